namespace Game;

/// <summary>
/// God wishing ("神社许愿", hub row 88): the activity state by list type (44,1), buying and using a discount card
/// (44,2), the wish (44,3) and the four list claims (44,4)-(44,7). It keeps the last state while the player stays
/// logged in: a wish replaces it whole, a claim refreshes only <c>sx</c>. A failure shows its message in the
/// message dialog and changes nothing.
/// </summary>
public class GodWishingModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenGodWisherValue? mOpenGodWisherValue;
    ProcGodWisherListValue? mProcGodWisherListValue;

    public OpenGodWisherValue? OpenGodWisherListValue => mOpenGodWisherValue;
    public ProcGodWisherListValue? ProcGodWisherListValue => mProcGodWisherListValue;

    public GodWishingModel()
    {
        mSocketManager.RegisterCallback(44, 1, GetGodListCallback, true);
        mSocketManager.RegisterCallback(44, 2, BuyDiscountWishCallback, true);
        mSocketManager.RegisterCallback(44, 3, ProcWishCallback, true);
        mSocketManager.RegisterCallback(44, 4, (r, q) => ClaimCallback(r, q, GodWishingEventType.DAY_WISH_PROC_SUCCEED), true);
        mSocketManager.RegisterCallback(44, 5, (r, q) => ClaimCallback(r, q, GodWishingEventType.REPLACE_WISH_SHOP_SUCCEED), true);
        mSocketManager.RegisterCallback(44, 6, (r, q) => ClaimCallback(r, q, GodWishingEventType.DAY_WISH_PAY_SUCCEED), true);
        mSocketManager.RegisterCallback(44, 7, (r, q) => ClaimCallback(r, q, GodWishingEventType.DAY_WISH_CONSUME_SUCCEED), true);
    }

    public void DoGetGodList(GodWishType type) => mSocketManager.PushMessage(44, 1, new ASObject { ["type"] = (int)type });

    /// <summary>Card type 1 the 80% card, 2 the 90% card: used when owned, else bought and used.</summary>
    public void DoBuyDiscountWish(int type) => mSocketManager.PushMessage(44, 2, new ASObject { ["type"] = type });

    public void DoProcWish(int ticket) => mSocketManager.PushMessage(44, 3, new ASObject { ["ticket"] = ticket });

    public void DoDayWishProc(int id) => Claim(4, id);

    public void DoReplaceWishShop(int id) => Claim(5, id);

    public void DoDayWishPayShop(int id) => Claim(6, id);

    public void DoDayWishConsumeShop(int id) => Claim(7, id);

    void Claim(int cmd, int id) => mSocketManager.PushMessage(44, cmd, new ASObject { ["id"] = id });

    void GetGodListCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var reply = ObjectHelper.Get<OpenGodWisherListValue>(response);
        if (reply.listvo == null)
        {
            Logger.Log("神社许愿: (44,1) without listvo", true);
            return;
        }
        mOpenGodWisherValue = reply.listvo;
        NotifyAnObserver(GodWishingEventType.GET_GOD_LIST_SUCCEED, mOpenGodWisherValue);
    }

    /// <summary>The purchase answers its result fields at the top level.</summary>
    void BuyDiscountWishCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        NotifyAnObserver(GodWishingEventType.BUY_DISCOUNT_WISH_SUCCEED, request);
    }

    void ProcWishCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var reply = ObjectHelper.Get<ProcGodWisherListValue>(response);
        mProcGodWisherListValue = reply;
        if (reply.listvo != null) mOpenGodWisherValue = reply.listvo;
        else Logger.Log("神社许愿: (44,3) without listvo; the state stays", true);
        NotifyAnObserver(GodWishingEventType.PROC_WISH_SUCCEED, reply);
    }

    /// <summary>Of a claim the client takes only the new <c>sx</c>: the list views update their row themselves.</summary>
    void ClaimCallback(ASObject? response, ASObject? request, string eventName)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var reply = ObjectHelper.Get<ProcGodWisherListValue>(response);
        mProcGodWisherListValue = reply;
        if (reply.listvo != null && mOpenGodWisherValue != null) mOpenGodWisherValue.sx = reply.listvo.sx;
        NotifyAnObserver(eventName, request);
    }
}
