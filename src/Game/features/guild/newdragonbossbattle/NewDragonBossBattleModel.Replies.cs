/*
 * Turns the server's replies into notices for the screen and keeps what later replies need. The
 * list reply comes first: it stores the attack counts and, when a dragon is alive, the list, then
 * asks for that dragon's state. The state reply does not bring these itself, so they are copied
 * onto it. The field dragon_id, set by the requests, tells the attack and purchase replies which
 * dragon to refresh.
 */
namespace Game;

/// <summary>The multi-dragon boss's replies: the list, a dragon's state, the attack, the top ten and a purchase.</summary>
public partial class NewDragonBossBattleModel
{
    public const string BoughtText = "购买成功";

    void OnGetDragonData(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var info = ObjectHelper.Get<NewDragonBossInfoData>(response);
        // Cleared first, so it stays 0 when no dragon is alive; the request below sets it again
        // for a summoned one.
        dragon_id = 0;
        (mnum, bnum) = (info.mnum, info.bnum);
        // With several dragons alive, the first in the server's order is shown.
        if (info.listvo?.Find(dragon => dragon.alive == 1) is { } summoned)
        {
            summoned.select = 1;
            mBossData = info.listvo;
            DoGetFamilyBossInfoRequest(new ASObject { ["dragon_id"] = summoned.draid });
            // No list notice is raised here, as it would hide the battle view.
            return;
        }
        NotifyAnObserver(NewDragonBossBattlEventType.GET_DRAGONDATA_RESULT, info);
    }

    void OnGetFamilyBossInfo(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var state = ObjectHelper.Get<DragonBossBattleVO>(ReplyValues.Entry(response, "bossInfo"));
        state.cnum = state.bproc;
        (state.mnum, state.bnum, state.listBoss) = (mnum, bnum, mBossData);
        NotifyAnObserver(NewDragonBossBattlEventType.GET_FAMILY_BOSSINFO_RESULT, state);
    }

    void OnDragonFight(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is BattleFightValue { actionResult.result: ActionResult.OK })
            NotifyAnObserver(NewDragonBossBattlEventType.BEGIN_FAMILY_DRAGONFIGHT_RESULT, new ASObject { ["dragon_id"] = dragon_id });
    }

    void OnGetDragonTopTen(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var rows = ObjectHelper.Get<List<BossBattleTopListVO>>(ReplyValues.Entry(response, "listvo") ?? Array.Empty<object>());
        // Places follow the order of the reply, from 1; a reply without rows gives an empty list.
        for (int i = 0; i < rows.Count; i++) rows[i].rank = i + 1;
        NotifyAnObserver(NewDragonBossBattlEventType.GET_DRAGON_TOPTEN_RESULE, rows);
    }

    void OnBuyDragonProc(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        StateHooks.Alerts.ShowToast(BoughtText);
        // Counted here so that the next state carries the new count, from which the next price is
        // worked out.
        bnum++;
        if (dragon_id == 0) DoGetDragonDataRequest();
        else NotifyAnObserver(NewDragonBossBattlEventType.BUY_DRAGONPROC_RESULT, new ASObject { ["dragon_id"] = dragon_id });
    }

    /// <summary>The gold of one bought attack: with <c>price</c> "a,b,c", a + b × <paramref name="bought"/>, at most c;
    /// null, with a log line, for a text that is not three whole numbers. A text of several "|" entries reads its first.</summary>
    public static int? Price(string? price, int bought)
    {
        // "10,5,30" costs 10 with none bought, 25 after three, and 30 after five, where 35 is cut
        // to the limit.
        var parts = (price ?? "").Split('|')[0].Split(',');
        if (parts.Length >= 3 && ReplyValues.TryReadInt(parts[0], out int first) && ReplyValues.TryReadInt(parts[1], out int step)
            && ReplyValues.TryReadInt(parts[2], out int most))
            return (int)Math.Min((long)first + (long)step * bought, most);
        Logger.Log("NewDragonBossBattleModel: no attack price in \"" + price + "\"", true);
        return null;
    }
}
