namespace Game;

/// <summary>The welfare gift packs (hub row 6301): the page's state (24,70) and the purchase of one pack (24,71),
/// whose reply is the result block itself. A failure shows its message as a toast, or its code's alert.</summary>
public class WelfareGiftModel : Model
{
    public const string OPEN_WELFARE_GIFT_SUCCEED = "OpenWelfareGiftSucceed";
    public const string GET_WELFARE_GIFT_SUCCEED = "GetWelfareGiftSucceed";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public WelfareGiftModel()
    {
        mSocketManager.RegisterCallback(24, 70, OpenWelfareGiftCallback, true);
        mSocketManager.RegisterCallback(24, 71, GetWelfareGiftCallback, true);
    }

    public void DoOpenWelfareGift(int activity_id) => mSocketManager.PushMessage(24, 70, new ASObject { ["activity_id"] = activity_id });

    public void DoGetWelfareGift(int activity_id, int id, int num) =>
        mSocketManager.PushMessage(24, 71, new ASObject { ["activity_id"] = activity_id, ["id"] = id, ["num"] = num });

    void OpenWelfareGiftCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(OPEN_WELFARE_GIFT_SUCCEED, ObjectHelper.Get<OpenFuLiLibaoServerListValue>(response));
    }

    void GetWelfareGiftCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        NotifyAnObserver(GET_WELFARE_GIFT_SUCCEED, request);
    }
}
