using System.Globalization;

namespace Game;

/// <summary>
/// The daily automatic fight (dest 34): the day's state and entering it (34, 1), drawing the extra bonus (34, 2),
/// the fight mail (34, 3) and the <c>auto</c> switch (34, 4). The server fights on its own; the model keeps the last
/// day record with today's battles and the mail list, which a failed reply never clears.
/// </summary>
public class FightingModel : Model
{
    public const int Dest = 34;
    /// <summary>The user record's counter of the module's red dot.</summary>
    public const int RedDotSlot = 16;

    readonly SocketManager mSocketManager;
    FightingDayVO? mFightingInfoVO;
    ListCollection mFightingBattleListContent = new();
    ListCollection mFightingMailInfoListContent = new();

    /// <summary>The last successful (34, 1) reply; null until the first.</summary>
    public FightingDayVO? FightingInfoVO => mFightingInfoVO;
    /// <summary>Today's battles (<see cref="FightingBattleVO"/>).</summary>
    public ListCollection FightingBattleListContent => mFightingBattleListContent;
    /// <summary>The fight mail (<see cref="FightingMailInfoVO"/>).</summary>
    public ListCollection FightingMailInfoListContent => mFightingMailInfoListContent;

    public FightingModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (1, FightingCallback);
        yield return (2, FightingAddCallback);
        yield return (3, FightingOpenServerFightCallback);
        yield return (4, AutoFightCallback);
    }

    /// <summary><paramref name="active"/> 0 asks for the day's state, 1 enters today's fight.</summary>
    public void DoInitializeFighting(int active)
    {
        mSocketManager.PushMessage(Dest, 1, new ASObject { ["active"] = active });
        Logger.Log("请求初始化战个痛数据！", false);
    }

    public void DoInitializeFightingAdd()
    {
        mSocketManager.PushMessage(Dest, 2, new ASObject());
        Logger.Log("请求战个痛加成数据！", false);
    }

    public void DoInitializeFightingMailInfo()
    {
        mSocketManager.PushMessage(Dest, 3, new ASObject());
        Logger.Log("请求战个痛战斗信息数据！", false);
    }

    public void DoAutoFightRequest() => mSocketManager.PushMessage(Dest, 4, new ASObject());

    /// <summary>A "bid,id,num" price as an item line; a missing or unreadable part reads as 0.</summary>
    public static ItemValue GetResourceValue(string? resourceStr)
    {
        var parts = (resourceStr ?? "").Split(',');
        int At(int i) => i < parts.Length && int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        return new ItemValue { type = At(0), id = At(1), count = At(2) };
    }

    void FightingCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result?.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            ClearRedDot();
            return;
        }
        mFightingInfoVO = ObjectHelper.Get<FightingDayVO>(response);
        mFightingBattleListContent = new ListCollection(mFightingInfoVO.info?.battle ?? []);
        NotifyAnObserver(FightingEventType.FIGHTING_INIT_RESULT, null);
        Logger.Log("战个痛初始化数据返回", false);
        if (ReplyValues.TryReadInt(ReplyValues.Entry(request, "active"), out int active) && active == 1) ClearRedDot();
    }

    static void ClearRedDot() => GlobalModel.GetUser().SetExtIcon(RedDotSlot, 0);

    void FightingAddCallback(ASObject? response, ASObject? request)
    {
        var block = ReplyValues.Entry(response, "actionResult");
        if (!ActionResult.Check(block, ActionResult.Type.LABEL))
        {
            // A gold shortage has its own alert; every other refusal says why once more.
            if (ObjectHelper.Get<ActionResult>(block) is { result: ActionResult.FAIL, status: not 99902 } failure) StateHooks.Alerts.ShowToast(failure.msg ?? "");
            return;
        }
        if (mFightingInfoVO?.info?.akinfo is not { } own) return;
        own.attribute = ObjectHelper.Get<FightingAttributeVO>(ReplyValues.Entry(response, "attribute"));
        own.costnum++;
        NotifyAnObserver(FightingEventType.FIGHTING_ADD_RESULT, null);
    }

    void FightingOpenServerFightCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.ResultOf(ReplyValues.Entry(response, "actionResult")) != ActionResult.OK) return;
        mFightingMailInfoListContent = new ListCollection(ReplyValues.Records<FightingMailInfoVO>(ReplyValues.Entry(response, "mailinfo"), "fight mail"));
        NotifyAnObserver(FightingEventType.FIGHTING_MAIL_INFO_RESULT, null);
    }

    void AutoFightCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT) || mFightingInfoVO?.info is not { } info) return;
        info.auto = info.auto == 1 ? 0 : 1;
        NotifyAnObserver(FightingEventType.FIGHTING_AUTO_RESULT, null);
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
