namespace Game;

/// <summary>
/// The shop's traffic and every purchase paid with money: the recruitment packages and their draws, the item goods
/// bought with gold, the VIP packs, the coupon goods and super gifts, the VIP progress, coupon payments, and the
/// pending purchase with the server's recharge push. The city creates it before its own start-up queries of
/// (22,1), (22,3) and (25,2), so these handlers read those replies too. Every pair shows the waiting overlay.
/// </summary>
public partial class ShopModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    string mShowType = "";
    int mShopID;
    List<ShopValue> mData = [];

    /// <summary>A VIP pack can be bought: set by the city's first (25,2) reply, cleared by one whose "can_buy" is 0.</summary>
    public bool NewVipGift;

    /// <summary>A VIP goods row of the goods list still has purchases left today.</summary>
    public bool NewDayVipGift;

    ListCollection mListVipLimitShop = new();
    List<XmlCharge>? mCharges;
    ASObject? mGoods;

    /// <summary>The purchase on its way through the SDK or the coupon popup; the payment bridge sets it, the
    /// recharge push or a coupon payment clears it, the next purchase replaces it.</summary>
    public ShopBuyData? TmpBuyData;

    readonly ListCollection superGiftList = new();

    public ShopModel()
    {
        RegisterRecruitCallbacks();
        mSocketManager.RegisterCallback(22, 3, GetItemListCallback, true);
        mSocketManager.RegisterCallback(22, 4, BuyItemCallback, true);
        RegisterPackCallbacks();
        RegisterCouponCallbacks();
        RegisterRechargeCallbacks();
    }

    /// <summary>The tab the shop selects next ("1" goods, "2" VIP packs, "3" coupon goods, else recruitment), any
    /// value kept as its text; a tab set tells an open shop to switch.</summary>
    public object? ShowType
    {
        get => mShowType;
        set
        {
            mShowType = TypeHelper.ToString(value);
            if (mShowType.Length > 0) NotifyAnObserver(ShopEventType.SHOP_WIN_CHANGE, null);
        }
    }

    /// <summary>Forgets the tab choice once the shop has followed it; an empty choice notifies nothing.</summary>
    public void ClearShowType() => ShowType = "";

    /// <summary>Every recharge row, in table order, taken once: at the first use after the tables are loaded (a
    /// model made on the login screen, before the archive, must not keep an empty table for the session).</summary>
    public List<XmlCharge> Charges => mCharges is { Count: > 0 } kept ? kept : mCharges = XmlModel.GetAll<XmlCharge>();

    /// <summary>The recruitment packages of the last (22,1) reply, in server order.</summary>
    public List<ShopValue> Packages => mData;

    /// <summary>The VIP packs of the last (25,2) reply.</summary>
    public ListCollection ListVipLimitShop => mListVipLimitShop;

    /// <summary>The super gifts of the last (22,15) reply; the one collection is refilled by each.</summary>
    public ListCollection GetAllSuperGiftList() => superGiftList;

    /// <summary>The arguments of the last goods purchase sent.</summary>
    public ASObject? Goods => mGoods;

    public void DoGetItemList() => mSocketManager.PushMessage(22, 3, new ASObject());

    /// <summary>Buys goods: <paramref name="args"/> holds "shopid" and "num"; it is kept for the reply's toast and notice.</summary>
    public void DoBuyItem(ASObject args)
    {
        mGoods = args;
        mSocketManager.PushMessage(22, 4, args);
    }

    // The box-opening activity buys on the same pairs with "type" and reads its own replies.
    static bool IsOtherFeature(ASObject? request) => request != null && request.ContainsKey("type");

    void GetItemListCallback(ASObject? response, ASObject? request)
    {
        if (IsOtherFeature(request) || !ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        var level = GlobalModel.GetUser().level;
        var kept = new List<ShopGoodsValue>();
        var vipLeft = false;
        foreach (var goods in ReplyValues.Records<ShopGoodsValue>(response!.GetValueOrDefault("shopList"), "shopList"))
        {
            var row = XmlModel.Get<XmlItemShop>(goods.shopid);
            if (row == null || level < row.open_lv) continue;
            if (row.limit_vip > 0 && goods.bproc >= 1) vipLeft = true;
            kept.Add(goods);
        }
        NewDayVipGift = vipLeft;
        RulesHooks.Marks.UpdateFlag("Shop", NewDayVipGift || NewVipGift, 0);
        kept.Sort(ShopComparer.Instance.Compare);
        var list = new ListCollection();
        foreach (var goods in kept) list.Add(goods);
        NotifyAnObserver(ShopEventType.GET_ITEM_LIST_SUCC, list);
    }

    void BuyItemCallback(ASObject? response, ASObject? request)
    {
        if (IsOtherFeature(request)) return;
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        var row = XmlModel.Get<XmlItemShop>(TypeHelper.ToInt32(mGoods?.GetValueOrDefault("shopid")));
        LabelAlert.Show("购买成功,获得" + TypeHelper.ToString(mGoods?.GetValueOrDefault("num")) + "个" + row?.name, null);
        NotifyAnObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, mGoods);
    }
}
