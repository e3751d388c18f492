/*
 * Sends the card's three requests over the socket and turns each accepted reply into an observer
 * notification. The constructor registers the reply callbacks, so the model must exist before its
 * Do methods can have any effect on a page. Only the state reply (24,50) is stored, in mInfo; a
 * claim or a purchase leaves that copy as it was, so current state has to be requested again.
 */
namespace Game;

/// <summary>The special month card ("月卡", hub row 5101): its state (24,50), a reward's claim (24,51) and the
/// purchase (24,64). A failure shows its message as a toast.</summary>
public class SpecialMonthCardModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    SpecialMonthCardOpenInfoValue? mInfo;

    public SpecialMonthCardOpenInfoValue? Info => mInfo;

    public SpecialMonthCardModel()
    {
        mSocketManager.RegisterCallback(24, 50, OpenSpecialMonthCardCallback, true);
        mSocketManager.RegisterCallback(24, 51, GetSpecialMonthCardCallback, true);
        mSocketManager.RegisterCallback(24, 64, BuySpecialMonthCardCallback, true);
    }

    public void DoOpenSpecialMonthCard() => mSocketManager.PushMessage(24, 50, null);

    /// <param name="type">1 a level reward, 2 a day reward.</param>
    public void DoGetSpecialMonthCard(int type, int id) => mSocketManager.PushMessage(24, 51, new ASObject { ["type"] = type, ["id"] = id });

    public void DoBuySpecialMonthCard() => mSocketManager.PushMessage(24, 64, null);

    void OpenSpecialMonthCardCallback(ASObject? response, ASObject? request)
    {
        // The state reply carries its result block under "actionResult"; the claim and purchase
        // replies are checked whole, as the result block itself.
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mInfo = ObjectHelper.Get<SpecialMonthCardOpenInfoValue>(response);
        NotifyAnObserver(SpecialMonthCardType.ON_OPEN_SPECIAL_MONTH_CARD_SUCCEED, null);
    }

    void GetSpecialMonthCardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        // Hands on the request, not the reply: its "type" and "id" tell the observer which reward
        // was claimed.
        NotifyAnObserver(SpecialMonthCardType.ON_GET_SPECIAL_MONTH_CARD_SUCCEED, request);
    }

    void BuySpecialMonthCardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        NotifyAnObserver(SpecialMonthCardType.ON_BUY_SPECIAL_MONTH_CARD_SUCCEED, null);
    }
}
