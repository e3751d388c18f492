namespace Game;

/// <summary>
/// The shop's traffic. So far the item goods bought with gold: the goods list (22,3) and a purchase (22,4).
/// Replies to requests that carry "type" belong to the box-opening activity, which sends on the same pairs.
/// </summary>
public partial class ShopModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    ASObject? mGoods;

    /// <summary>A VIP goods row of the goods list still has purchases left today.</summary>
    public bool NewDayVipGift;

    /// <summary>A VIP pack can be bought (set by the city's start-up query).</summary>
    public bool NewVipGift;

    public const string SHOP_WIN_CHANGE = "Shop_win_change";

    string mShowType = "";

    /// <summary>The tab the shop selects, any value kept as its text; a tab set tells the open shop to switch.</summary>
    public object? ShowType
    {
        get => mShowType;
        set
        {
            mShowType = TypeHelper.ToString(value);
            if (mShowType.Length > 0) NotifyAnObserver(SHOP_WIN_CHANGE, mShowType);
        }
    }

    /// <summary>The purchase being paid; the SDK bridge sets it before it orders.</summary>
    public ShopBuyData? TmpBuyData;

    public ShopModel()
    {
        mSocketManager.RegisterCallback(22, 3, GetItemListCallback, true);
        mSocketManager.RegisterCallback(22, 4, BuyItemCallback, true);
        RegisterCouponCallbacks();
    }

    public void DoGetItemList() => mSocketManager.PushMessage(22, 3, new ASObject());

    /// <summary>Buys goods: <paramref name="args"/> holds "shopid" and "num"; it is kept for the reply's toast and notice.</summary>
    public void DoBuyItem(ASObject args)
    {
        mGoods = args;
        mSocketManager.PushMessage(22, 4, args);
    }

    static bool IsOtherFeature(ASObject? request) => request != null && request.ContainsKey("type");

    void GetItemListCallback(ASObject? response, ASObject? request)
    {
        if (IsOtherFeature(request) || !ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        var level = ModelManager.GetModel<GlobalModel>().User.level;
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
