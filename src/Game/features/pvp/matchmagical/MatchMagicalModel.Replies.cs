/*
 * Turns the server's replies into records, observer events and toasts. Each callback checks the
 * result first and notifies nobody on failure. The bracket is stored in the model before its event
 * goes out, while the week and the player's own matches travel only as the event's payload.
 * Sign-up and lineup refresh ask for the week again to bring the page up to date.
 */
namespace Game;

// The replies of (21, 1) to (21, 8). Sign-up, lineup refresh, cheer, worship and the creation carry their result at
// the top level; the others under "actionResult". A key the week or bracket reply lacks reads as 0 or an empty list.
public partial class MatchMagicalModel
{
    public const string SignUpDone = "报名成功";
    public const string ReplaceDone = "更换成功";
    public const string WorshipDone = "膜拜成功，恭喜获得";
    public const string WorshipGain = "耐力值";

    /// <summary>
    /// A missing champion becomes an empty record and the worship counts always have two elements,
    /// so the sign-up page can read last_champ and worship[1] without checks.
    /// </summary>
    void GetMatchMagicalCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        var week = new MatchMagicalVO
        {
            sign_status = Int(response, "sign_status"),
            wchamp = ReplyValues.Records<MatchMagicalWchamp>(ReplyValues.Entry(response, "wchamp"), "worship options"),
            worship = Worship(ReplyValues.Entry(response, "worship")),
            last_champ = ObjectHelper.Get<MatchMagicalLastChamp>(ReplyValues.Entry(response, "last_champ")) ?? new MatchMagicalLastChamp(),
            lefttime = Int(response, "lefttime"),
        };
        NotifyAnObserver(MatchMagicalEventType.GET_MATCH_MAGICAL_RESULT, week);
    }

    /// <summary>Used and allowed worships; a missing or unreadable element counts as 0.</summary>
    static List<int> Worship(object? value)
    {
        // Always gives two numbers: a list of [3] becomes [3, 0], and a value that is no list
        // becomes [0, 0].
        var list = value as System.Collections.IList;
        int At(int i) => list != null && i < list.Count && ReplyValues.TryReadInt(list[i], out int n) ? n : 0;
        return [At(0), At(1)];
    }

    static int Int(ASObject? response, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(response, key), out int n) ? n : 0;

    void MagicSginUpCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        StateHooks.Alerts.ShowToast(SignUpDone);
        // This reply brings no week record. The new request is what changes the sign-up button, by
        // way of GET_MATCH_MAGICAL_RESULT.
        DoGetMatchMagicalRequest();
    }

    void ReplaceMagicHeroCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        StateHooks.Alerts.ShowToast(ReplaceDone);
        DoGetMatchMagicalRequest();
    }

    void MagicBattleReviseCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        // Both fields are set before the event, because observers read the stages back from
        // MagicBattleReviseVO and the sign-up page reads LeftTiem.
        mMagicBattleReviseVO = ReplyValues.Records<MagicBattleReviseVO>(ReplyValues.Entry(response, "listvo"), "magic match stages");
        mLeftTime = Int(response, "lefttime");
        NotifyAnObserver(MatchMagicalEventType.GET_MAGIC_BATTLE_REVISE_RESULT, mLeftTime);
    }

    void CheerBattleCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true)) NotifyAnObserver(MatchMagicalEventType.CHEER_BATTLE_RESULT, null);
    }

    void MatchMyGameCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(MatchMagicalEventType.MATCH_MY_GAME_RESULT,
            ReplyValues.Records<MatchMagicalMyGameVO>(ReplyValues.Entry(response, "listvo"), "own magic matches"));
    }

    void WorshipChampCallback(ASObject? response, ASObject? request)
    {
        // Checked without the dialog, so the refusal below can be shown as a toast instead.
        if (ActionResult.Check(response, false))
        {
            // The reply's own amount is not read: Gcum must have been set before the request. With
            // Gcum at 20 the toast reads 膜拜成功，恭喜获得20耐力值.
            StateHooks.Alerts.ShowToast(WorshipDone + Gcum + WorshipGain);
            NotifyAnObserver(MatchMagicalEventType.WORSHIP_CHAMP_RESULT, null);
            return;
        }
        // Without the dialog a refusal of status 0 would say nothing.
        if (ObjectHelper.Get<ActionResult>(response) is { result: ActionResult.FAIL, status: 0 } failure) StateHooks.Alerts.ShowToast(failure.msg ?? "");
    }

    void CreatMatchMagicalCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true)) ModuleManager.Show(ModuleName.MatchMagical);
    }
}
