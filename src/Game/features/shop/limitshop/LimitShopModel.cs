namespace Game;

/// <summary>The limited offer's requests.</summary>
public interface ILimitShopModel : IModel
{
    void DoGetLimitShop(int type);
    void DoBuyShopGoods(int type);
    LimitShopValue? Data { get; }
}

/// <summary>The limited offer after a won challenge: the offer of a kind (22,9) and its purchase (22,10). A failure
/// shows its message in the message dialog.</summary>
public class LimitShopModel : Model, ILimitShopModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();
    LimitShopValue? mData;
    int mType;

    public LimitShopValue? Data => mData;

    /// <summary>Raised after the alert of a refused offer request (no data), so an open popup can close.</summary>
    public const string GET_LIMIT_SHOP_FAILED = "GetLimitShopFailed";

    public LimitShopModel()
    {
        mSocket.RegisterCallback(22, 9, InitCallback, true);
        mSocket.RegisterCallback(22, 10, BuyGoodsCallback, true);
    }

    public void DoGetLimitShop(int type)
    {
        mType = type;
        mSocket.PushMessage(22, 9, new ASObject { ["type"] = type });
    }

    public void DoBuyShopGoods(int type) => mSocket.PushMessage(22, 10, new ASObject { ["type"] = type });

    void InitCallback(ASObject? response, ASObject? request)
    {
        if (response == null) return;
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT))
        {
            NotifyAnObserver(GET_LIMIT_SHOP_FAILED, null);
            return;
        }
        mData = ObjectHelper.Get<LimitShopValue>(response);
        mData.type = mType;
        NotifyAnObserver(LimitShopEventType.GET_LIMIT_SHOP_SUCCEED, null);
    }

    /// <summary>The purchase answers its result fields at the top level.</summary>
    void BuyGoodsCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        NotifyAnObserver(LimitShopEventType.BUY_SHOP_GOODS_SUCCEED, null);
    }
}
