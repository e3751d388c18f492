/*
 * Turns server replies into kept state, toasts and notifications. Each callback checks the result
 * first and leaves the kept state alone when that fails. Data that is kept is stored before the
 * notification goes out, so an observer reading the model finds the new values. The elite and
 * final replies share one bracket record, while the hall and the ranking get a validTime that the
 * request methods compare with the server clock. Some handlers read their arguments back from the
 * request.
 */
namespace Game;

// The replies of (21,20) to (21,33). Sign-up, the bet, the lineup refresh and the switches carry their result at the
// top level; the others under "actionResult". A successful reply without one of its lists reads as an empty list.
public partial class StrongestMatchModel
{
    public const string NoStageToast = "本周活动人数不足未能开启，请期待下周活动";
    public const string SignedUpToast = "报名成功";
    public const string PanelFaultToast = "巅峰赛出了一些小问题，请稍后";
    public const string MatchingToast = "正在匹配对手，请稍等…";
    public const string BetToast = "竞猜成功";
    public const string LineupToast = "阵容刷新成功！";

    static IStateAlerts Alerts => StateHooks.Alerts;

    static bool Checked(ASObject? response) =>
        response != null && ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL);

    static bool CheckedTop(ASObject? response) => response != null && ActionResult.Check(response, ActionResult.Type.LABEL);

    /// <summary>
    /// A missing or unreadable argument gives 0, which for gid is also the value of the elite
    /// overview.
    /// </summary>
    static int Arg(ASObject? request, string name) => ReplyValues.TryReadInt(ReplyValues.Entry(request, name), out var value) ? value : 0;

    /// <summary>The first running stage of the list becomes the week's stage; a list without one is told once.</summary>
    void GetTopfightPanelCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        if (ReplyValues.Entry(response, "autosign") is System.Collections.IList sent)
        {
            var values = ObjectHelper.Get<List<int>>(sent);
            // The first reply fixes the array's length and later ones overwrite it in place. With
            // length 2, a reply of three values has its third ignored, and a reply of one leaves
            // element 1 as it was.
            mAutoSign ??= new int[values.Count];
            for (int i = 0; i < Math.Min(values.Count, mAutoSign.Length); i++) mAutoSign[i] = values[i];
        }
        var stages = ReplyValues.Records<TopFightPanelValue>(ReplyValues.Entry(response, "listvo"), "tournament stages");
        // An empty list ends here without toast or notification, and the stage already kept stays.
        if (stages.Count == 0) return;
        // Find takes the first match: open values 0, 1, 1 choose the second stage.
        if (stages.Find(s => s.open > 0) is { } running)
        {
            mTopFightValue = running;
            NotifyAnObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, running);
            return;
        }
        Alerts.ShowToast(NoStageToast);
        // The index is valid because an empty list has already returned. mTopFightValue is not
        // changed on this path.
        NotifyAnObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_NO_OPEN, stages[^1]);
    }

    void TopFightSginupCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedTop(response)) return;
        Alerts.ShowToast(SignedUpToast);
        NotifyAnObserver(StrongestMatchEventType.TOP_FIGHT_SIGNUP_SUCCESS, null);
    }

    /// <summary>The panel is kept whatever it holds; only one with the player and an opponent is shown, the
    /// opponents in their fighting order and the player's power as the player's own record has it.</summary>
    void TopFightTusedayCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        // A reply without the record gives an empty panel, which the check below turns into the
        // fault toast.
        var panel = ReplyValues.Entry(response, "listvo") is ASObject vo ? ObjectHelper.Get<TopFightTusedayPanelVO>(vo) : new TopFightTusedayPanelVO();
        mTopFightTusedayPanel = panel;
        if (panel.selfdata is not { nickname.Length: > 0 } self || panel.challenge is not { Length: > 0 } challenge)
        {
            Alerts.ShowToast(PanelFaultToast);
            return;
        }
        self.power = GlobalModel.GetUser().battle_num;
        // Sorts in place, so the kept panel has the fighting order too.
        Array.Sort(challenge, StrongestPreMatchRoleComparer.Instance);
        NotifyAnObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_SUCCESS, panel);
    }

    void TopFightTusedayPersonCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false))
        {
            Alerts.ShowToast(MatchingToast);
            return;
        }
        var outcome = ReplyValues.Entry(response, "listvo") is ASObject vo ? ObjectHelper.Get<TopFightTusedayRetValue>(vo) : null;
        // The reply only names the fight; the view's refresh follows when playback ends, through
        // OnPreBattleEnd. Without a record or with an empty key nothing is started or notified.
        if (outcome is { battle_key.Length: > 0 } fought) StartStrongestMatchPreBattle(fought.battle_key);
    }

    /// <summary>Fills the shared bracket record; the notification carries the group asked for.</summary>
    void TopFightWededayListCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        KeepBracket(response);
        NotifyAnObserver(StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS, Arg(request, "gid"));
    }

    void KeepBracket(ASObject? response)
    {
        // The record is reused and refilled, so an elite reply replaces the finals' rounds and the
        // reverse, and whoever holds the object sees the change. After Clear a new one is made.
        var bracket = mOpenTopFightWedndayRet ??= new OpenTopFightWedndayRetValue();
        bracket.listvo = ReplyValues.Records<TopFightWedndayRetVO>(ReplyValues.Entry(response, "listvo"), "tournament rounds");
        bracket.gid = ReplyValues.TryReadInt(ReplyValues.Entry(response, "gid"), out var gid) ? gid : 0;
    }

    void CheerWhatWinCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        // Decoded from the whole reply, because the total, the candidates and the player's bet are
        // read from its top level. The model keeps no copy; the list travels only with the
        // notification.
        var list = ObjectHelper.Get<OpenTopFightCheerListVO>(response);
        list.listvo ??= [];
        NotifyAnObserver(StrongestMatchEventType.CHEER_WHAT_WIN_SUCCESS, list);
    }

    void CheerWhoWinCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedTop(response)) return;
        // StrongestMatchGuessView answers this by closing its select view and requesting the list
        // again.
        NotifyAnObserver(StrongestMatchEventType.CHEER_WHO_WIN_SUCCESS, null);
        Alerts.ShowToast(BetToast);
    }

    /// <summary>The past terms, newest last as the hall steps them, kept for ten minutes.</summary>
    void GetTopPlayerOneCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var hall = ObjectHelper.Get<OpenTopFightPassTopListVO>(response);
        hall.listvo ??= [];
        // Reversed in place: terms sent as 5, 4, 3 are kept as 3, 4, 5.
        Array.Reverse(hall.listvo);
        // A reply taken at server time 1000 is valid until 1600; at 1600 itself DoGetTopPlayerOne
        // asks the server again.
        hall.validTime = TimeHelper.ServerTime + CacheSeconds;
        mOpenTopFightPassTopList = hall;
        NotifyAnObserver(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, null);
    }

    void GetTopPlayerTwoCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var ranking = ObjectHelper.Get<OpenTopFightSixteenTopListVO>(response);
        // The ranking keeps the order in which it was sent, unlike the hall.
        ranking.listvo ??= [];
        ranking.validTime = TimeHelper.ServerTime + CacheSeconds;
        mOpenTopFightSixteenTopList = ranking;
        NotifyAnObserver(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, null);
    }

    void CheckTopPlayerInfoCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        // The lineup goes straight to its popup; nothing is kept and no observer is told.
        CheckFormationPopup.Show(ObjectHelper.Get<CheckFormationValue>(response));
    }

    void ReplaceTopFightHeroCallback(ASObject? response, ASObject? request)
    {
        if (CheckedTop(response)) Alerts.ShowToast(LineupToast);
    }

    void GetTuePlayerOrderCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var ranking = ObjectHelper.Get<OpenTusdayTopListVO>(response);
        ranking.listvo ??= [];
        // No validTime is set here: DoGetTuePlayerOrder sends a request on each call.
        mOpenTusdayTopList = ranking;
        NotifyAnObserver(StrongestMatchEventType.GET_PRIMARY_RANK_SUCCESS, null);
    }

    void TopFightLastListCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        KeepBracket(response);
        // The payload is null, so observers find the group in the bracket record's gid.
        NotifyAnObserver(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, null);
    }

    /// <summary>The switch as sent: its toast, and its element of the kept flags when there are two.</summary>
    void AutoBattleSignCallback(ASObject? response, ASObject? request)
    {
        if (!CheckedTop(response)) return;
        int type = Arg(request, "type"), value = Arg(request, "value");
        // Any other pair gives no toast, but the notification below is still sent.
        string? toast = (type, value) switch
        {
            (1, 1) => "自动报名成功",
            (1, 0) => "您已取消自动报名",
            (2, 1) => "自动挑战成功",
            (2, 0) => "您已取消自动挑战",
            _ => null,
        };
        if (toast != null) Alerts.ShowToast(toast);
        // Types count from 1 and elements from 0: type 2 with value 1 sets flags[1] to 1. The type
        // test keeps an unreadable type, read as 0, from indexing element -1.
        if (mAutoSign is { Length: >= 2 } flags && type is 1 or 2) flags[type - 1] = value;
        NotifyAnObserver(StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS, null);
    }
}
