/*
 * Sends the optional gift requests and turns their replies into notifications for the page. The
 * last good reply to the opening request is kept in OpenOptionalGiftValue, null until there is
 * one. A claim's reply leaves that object alone: its observer brings the counters up to date.
 */
namespace Game;

/// <summary>The optional gifts ("自选豪礼", hub rows 5501-5505): the gifts and counters (24,56) and a claim of n of one
/// gift (24,57). A failure shows its message in the message dialog.</summary>
public class OptionalGiftModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenOptionalGiftValue? mOpenOptionalGiftValue;

    public OpenOptionalGiftValue? OpenOptionalGiftValue => mOpenOptionalGiftValue;

    public OptionalGiftModel()
    {
        mSocketManager.RegisterCallback(24, 56, OpenOptionalGiftCallback, true);
        mSocketManager.RegisterCallback(24, 57, GetOptionalGiftCallback, true);
    }

    public void DoOpenOptionalGift(int activity_id) => mSocketManager.PushMessage(24, 56, new ASObject { ["activity_id"] = activity_id });

    public void DoGetOptionalGift(int activity_id, int sid, int num) =>
        mSocketManager.PushMessage(24, 57, new ASObject { ["activity_id"] = activity_id, ["sid"] = sid, ["num"] = num });

    void OpenOptionalGiftCallback(ASObject? response, ASObject? request)
    {
        // Here the result block sits under "actionResult", while a claim's reply is the block
        // itself. A failure keeps the earlier value and notifies nobody.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        mOpenOptionalGiftValue = ObjectHelper.Get<OpenOptionalGiftValue>(response);
        NotifyAnObserver(OptionalGiftEventType.ON_OPEN_OPTIONAL_GIFT_SUCCEED, mOpenOptionalGiftValue);
    }

    void GetOptionalGiftCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        // Observers get the request, since it holds the sid and num they need to book the claim.
        NotifyAnObserver(OptionalGiftEventType.ON_GET_OPTIONAL_GIFT_SUCCEED, request);
    }
}
