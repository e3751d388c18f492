namespace Game;

/// <summary>The luxury draw's page reply (24,20): the tiers, the day's score and draws, the final gift.</summary>
public class LuxuryDrawVO
{
    public ActionResult? actionResult;
    public List<LuxuryDrawItemVO>? item;
    public int scoreCur, scoreMax;
    public int levelFirCur, levelFirMax, levelTwoCur, levelTwoMax, levelThreeCur, levelThreeMax;
    /// <summary>1 once today's final gift is claimed.</summary>
    public int levelSpec;
    /// <summary>Received, not shown.</summary>
    public string? time_str;
    public List<ResourceValue>? item_reward;
    /// <summary>Set by the page.</summary>
    public int activity_id;
    public int remainingTime;
    /// <summary>Set by the page to the shown tier.</summary>
    public int type;
}

/// <summary>One tier: its number, the cost of a draw, the points a draw adds and the prize ring in grid order.</summary>
public class LuxuryDrawItemVO
{
    public int type;
    public ResourceValue? consume;
    public int point;
    public List<ResourceValue>? list;
}

/// <summary>
/// The luxury draw's traffic: the page (24,20), a draw (24,21) and the final gift (24,22), behind the waiting overlay
/// with the alert form of the result check. The server decides the prizes; a claimed gift reloads the page.
/// </summary>
public class LuxuryDrawModel : Model
{
    public const int Dest = 24, OpenCmd = 20, AwardCmd = 21, GiftCmd = 22;
    public const string OPEN_RESULT = "LuxuryDrawOpenResult", AWARD_RESULT = "LuxuryDrawAwardResult";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    ASObject? mObj;

    public LuxuryDrawModel()
    {
        mSocketManager.RegisterCallback(Dest, OpenCmd, OnOpen, true);
        mSocketManager.RegisterCallback(Dest, AwardCmd, OnAward, true);
        mSocketManager.RegisterCallback(Dest, GiftCmd, OnGift, true);
    }

    public void DoLuxuryDrawOpenRequest(ASObject obj)
    {
        mObj = obj;
        mSocketManager.PushMessage(Dest, OpenCmd, obj);
    }

    public void DoLuxuryDrawAwardRequest(ASObject obj) => mSocketManager.PushMessage(Dest, AwardCmd, obj);

    public void DoLuxuryDrawGiftRequest(ASObject obj) => mSocketManager.PushMessage(Dest, GiftCmd, obj);

    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true);

    static List<ResourceValue> Items(ASObject? response) => ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "item"), "item");

    void OnOpen(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(OPEN_RESULT, ObjectHelper.Get<LuxuryDrawVO>(response));
    }

    void OnAward(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(AWARD_RESULT, Items(response));
    }

    void OnGift(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        RewardPopup.Show(Items(response), null, RewardPopup.DefaultTitle, RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        if (mObj != null) DoLuxuryDrawOpenRequest(mObj);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OpenCmd, OnOpen);
        mSocketManager.RemoveCallback(Dest, AwardCmd, OnAward);
        mSocketManager.RemoveCallback(Dest, GiftCmd, OnGift);
        base.Destroy();
    }
}
