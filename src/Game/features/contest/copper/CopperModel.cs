namespace Game;

/// <summary>
/// The orchard occupation game's model: the pages of dest 30 commands 1 to 7 (the peach plots own 11 to 25), the
/// orchard notice push, and the region and page last loaded. The occupation battle itself goes through
/// <see cref="BattleModel"/>, which also takes the (30, 2) reply; this model only tells the screens to reload.
/// Every reply becomes one notice (<see cref="CopperEventType"/>); a failure only raises its alert.
/// </summary>
public class CopperModel : Model
{
    public const int Dest = 30;
    public const int PageCmd = 1, OccupyCmd = 2, FindCmd = 3, MailCmd = 4, NewsCmd = 5, DropCmd = 6, ExtendCmd = 7;
    public const string NewPeento = "new_peento";
    public const string ExtendedToast = "成功延长占领时间8小时";
    const int NoticeDest = 100, NoticeCmd = 102;

    readonly SocketManager mSocketManager;
    readonly BattleModel mBattleModel;
    int mRegion = 1;
    int mPage = 1;

    /// <summary>Region and page of the page last loaded, whichever screen asked.</summary>
    public int Region => mRegion;
    public int Page => mPage;

    public CopperModel()
    {
        mSocketManager = SocketManager.GetInstance();
        // Taken first: it registers (30, 2) as a battle record, which this model's handler then reads too.
        mBattleModel = ModelManager.GetModel<BattleModel>();
        mSocketManager.RegisterCallback(Dest, PageCmd, GetCopperCallback, true);
        mSocketManager.RegisterCallback(Dest, OccupyCmd, OccupPeentoPosCallback, true);
        mSocketManager.RegisterCallback(Dest, FindCmd, FindpeentoCallback, true);
        mSocketManager.RegisterCallback(Dest, MailCmd, OpenPeentoMailCallback, true);
        mSocketManager.RegisterCallback(Dest, NewsCmd, OpenServerOccupCallback, true);
        mSocketManager.RegisterCallback(Dest, DropCmd, DropPeentoTreeCallback, true);
        mSocketManager.RegisterCallback(Dest, ExtendCmd, OverPeentoTimeCallback, true);
        // A push: no request of it waits, so it keeps the overlay setting the player model gave it.
        mSocketManager.RegisterCallback(NoticeDest, NoticeCmd, NoticeCallback, false);
    }

    /// <summary>(30, 1) {"region_id", "page_id"}.</summary>
    public void DoGetCopperRequest(ASObject args) => mSocketManager.PushMessage(Dest, PageCmd, args);

    public void DoGetCopperRequest(int region, int page) => DoGetCopperRequest(new ASObject { ["region_id"] = region, ["page_id"] = page });

    /// <summary>Fights for a slot {"region_id", "page_id", "page_pos"}: the battle model sends (30, 2).</summary>
    public void DoOccupPeentoPosRequest(ASObject args) => mBattleModel.StartBattle(new BattlePeentoValue
    {
        region_id = Int(args, "region_id"), page_id = Int(args, "page_id"), page_pos = Int(args, "page_pos"),
    });

    /// <summary>(30, 3) {"tree_id", "region_id"}: the page of that region with a free orchard of that type.</summary>
    public void DoFindpeentoRequest(ASObject args) => mSocketManager.PushMessage(Dest, FindCmd, args);

    /// <summary>(30, 4) {"page"}: one page of the player's orchard battle mails, from 1.</summary>
    public void DoOpenPeentoMailRequest(ASObject args) => mSocketManager.PushMessage(Dest, MailCmd, args);

    /// <summary>(30, 5), no arguments: the server-wide robbery news.</summary>
    public void DoOpenServerOccupRequest() => mSocketManager.PushMessage(Dest, NewsCmd, null);

    /// <summary>(30, 6) {"region_id", "page_id", "page_pos"}: gives a held orchard up.</summary>
    public void DoDropPeentoTreeRequest(ASObject args) => mSocketManager.PushMessage(Dest, DropCmd, args);

    /// <summary>(30, 7) {"region_id", "page_id", "page_pos"}: buys 8 more hours of a held orchard.</summary>
    public void DoOverPeentoTimeRequest(ASObject args) => mSocketManager.PushMessage(Dest, ExtendCmd, args);

    void GetCopperCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(request, "region_id"), out int region)) mRegion = region;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(request, "page_id"), out int page)) mPage = page;
        NotifyAnObserver(CopperEventType.GET_COPPER_RESULT, new ASObject
        {
            [CopperEventType.USER_INFO] = ReplyValues.Records<CopperUserInfoVO>(ReplyValues.Entry(response, "selfinfo"), "selfinfo"),
            [CopperEventType.PAGE_INFO] = ReplyValues.Records<CopperPageInfoVO>(ReplyValues.Entry(response, "pageinfo"), "pageinfo"),
        });
    }

    /// <summary>Won or lost, a fought battle changes the page: the screens reload it. A refusal is the battle model's.</summary>
    void OccupPeentoPosCallback(ASObject? response, ASObject? request)
    {
        if (response?.GetValueOrDefault("data") is BattleFightValue { actionResult.result: ActionResult.OK })
            NotifyAnObserver(CopperEventType.OCCUP_PEENTO_POS_RESULT, null);
    }

    void FindpeentoCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false, true)) return;
        StateHooks.Alerts.ShowToast(result.msg ?? "");
        NotifyAnObserver(CopperEventType.FINDPEENTO_RESULT, new ASObject
        {
            ["page_id"] = ReplyValues.Entry(response, "page_id"), ["region_id"] = ReplyValues.Entry(response, "region_id"),
        });
    }

    void OpenPeentoMailCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, true))
        {
            if (result.result == ActionResult.FAIL && result.status == 0) StateHooks.Alerts.ShowToast(result.msg ?? "");
            return;
        }
        NotifyAnObserver(CopperEventType.OPEN_PEENTO_MAIL_RESULT, ReplyValues.Records<CopperMailVO>(ReplyValues.Entry(response, "mailinfo"), "mailinfo"));
    }

    void OpenServerOccupCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(CopperEventType.OPEN_SERVER_OCCUP_RESULT, ReplyValues.Records<CopperMsgVO>(ReplyValues.Entry(response, "mailinfo"), "mailinfo"));
    }

    /// <summary>The give-up's result stands at the top of the reply itself.</summary>
    void DropPeentoTreeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        NotifyAnObserver(CopperEventType.OCCUP_PEENTO_POS_RESULT, null);
    }

    void OverPeentoTimeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        StateHooks.Alerts.ShowToast(ExtendedToast);
        NotifyAnObserver(CopperEventType.OCCUP_PEENTO_POS_RESULT, null);
    }

    /// <summary>Someone took or lost an orchard: the page last loaded is asked again, whether or not a screen shows it.</summary>
    void NoticeCallback(ASObject? response, ASObject? request)
    {
        if (ObjectHelper.Get<NoticeValue>(response).type != NewPeento) return;
        DoGetCopperRequest(mRegion, mPage);
    }

    static int Int(ASObject args, string key) => ReplyValues.TryReadInt(args.GetValueOrDefault(key), out int value) ? value : 0;

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, PageCmd, GetCopperCallback);
        mSocketManager.RemoveCallback(Dest, OccupyCmd, OccupPeentoPosCallback);
        mSocketManager.RemoveCallback(Dest, FindCmd, FindpeentoCallback);
        mSocketManager.RemoveCallback(Dest, MailCmd, OpenPeentoMailCallback);
        mSocketManager.RemoveCallback(Dest, NewsCmd, OpenServerOccupCallback);
        mSocketManager.RemoveCallback(Dest, DropCmd, DropPeentoTreeCallback);
        mSocketManager.RemoveCallback(Dest, ExtendCmd, OverPeentoTimeCallback);
        mSocketManager.RemoveCallback(NoticeDest, NoticeCmd, NoticeCallback);
        base.Destroy();
    }
}
