namespace Game;

public static class CupPlayEventType
{
    public const string OPEN_CUP_INFO_RESULT = "OpenCupInfoResult";
    public const string GET_CUP_REWARD_RESULT = "GetCupRewardResult";
    public const string ON_CLICK_ITEM = "on_click_item";
}

/// <summary>The cups game's prizes (24,40): ten, each marked once taken.</summary>
public class CupPlayInfoVO
{
    public ActionResult? actionResult;
    public List<CupPlayValue>? reward;
}

/// <summary>One prize of the cups game: a reward reference's fields with <c>get</c>, 1 once the player has taken it.
/// (The reference itself is a protocol-buffer contract that takes no subtypes, so the prize carries its fields.)</summary>
public class CupPlayValue
{
    public int tid, bid, id;
    public long num;
    public string? ctype;
    public int get;

    public ResourceValue Resource() => new() { tid = tid, bid = bid, id = id, num = num, ctype = ctype };
}

public interface ICupPlayModel : IModel
{
    void DoOpenCupInfoRequest();
    void DoGetCupRewardRequest();
}

/// <summary>The cups game's traffic: the prizes (24,40) and a pick (24,41), behind the waiting overlay; the server
/// hands out the prize (the cup clicked is not sent).</summary>
public class CupPlayModel : Model, ICupPlayModel
{
    public const int Dest = 24, OpenCmd = 40, RewardCmd = 41;

    readonly SocketManager mSocket = SocketManager.GetInstance();

    public CupPlayModel()
    {
        mSocket.RegisterCallback(Dest, OpenCmd, OnOpenCupInfo, true);
        mSocket.RegisterCallback(Dest, RewardCmd, OnGetCupReward, true);
    }

    public void DoOpenCupInfoRequest() => mSocket.PushMessage(Dest, OpenCmd, null);

    public void DoGetCupRewardRequest() => mSocket.PushMessage(Dest, RewardCmd, null);

    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true);

    void OnOpenCupInfo(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(CupPlayEventType.OPEN_CUP_INFO_RESULT, ObjectHelper.Get<CupPlayInfoVO>(response));
    }

    void OnGetCupReward(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        if (ReplyValues.Entry(response, "reward") is { } reward)
            NotifyAnObserver(CupPlayEventType.GET_CUP_REWARD_RESULT, ObjectHelper.Get<ResourceValue>(reward));
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, OpenCmd, OnOpenCupInfo);
        mSocket.RemoveCallback(Dest, RewardCmd, OnGetCupReward);
        base.Destroy();
    }
}
