/*
 * Offers a way out when the player lacks stamina, endurance, silver or a needed item. Show records
 * the kind and id; Start binds the controls, subscribes to the shop and bag models and asks for
 * the goods list, whose arrival triggers the first draw. Use and OnBuy only send requests, and the
 * replies come back through OnUsed and OnBought, which refresh the numbers while the alert stays
 * open. The fields mItemid, mCurType and mShopid are settled while drawing and read by the click
 * handlers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Not enough stamina, endurance, silver or an item another item needs: offers to use a matching
/// item from the bag (once or ten times) and, but for silver, to buy one with gold from the item
/// shop. It draws when the shop's goods list arrives. One at a time.
/// </summary>
public partial class ItemAlert : UIAutoCommitBehaviour
{
    public const string TemplateName = "ItemAlert";
    /// <summary>
    /// Each entry is bid, item id and a third number. Here and in ENDURACE that number is the shop
    /// id to buy from; in SILVER it is the amount of silver the item gives.
    /// </summary>
    public static readonly string ORDERS = "6,12020,3209";
    public static readonly string ENDURACE = "6,12023,3210";
    /// <summary>
    /// Ordered from the largest amount to the smallest: CommitData takes the first one owned, so
    /// this order decides which item is offered.
    /// </summary>
    public static readonly string SILVER = "6,12160,10000000|6,12159,5000000|6,12014,1000000|6,12013,500000|6,12012,100000|6,12011,10000";
    public static readonly string OTHERS = "";

    const int StaminaItem = 12020;
    const int EnduranceItem = 12023;

    static ItemAlert? mInstance;

    string mType = "";
    string mCurType = "";
    int mItemid;
    int mShopid;
    /// <summary>
    /// Counts the buy results received by this alert; it is no clock value. It raises the shown
    /// price between goods lists.
    /// </summary>
    int mTime;
    List<ShopGoodsValue>? mData;
    ShopModel? mShopModel;
    BagModel? mBagModel;

    UIGoodsItemRenderer? mItem;
    UILabel? mItemDesc;
    UILabel? mLblTittle, mLblItem, mLblItemDesc, mLblItemDescEnd;
    UILabel? mLblTip, mLblTipItem, mLblTipDesc;
    UIButton? mBtnRecharge, mBtnUse, mBtnUseTen, mBtnClose;
    UILabel? mLblGold, mLblHave;

    public static ItemAlert? Instance => PopupInstance.Live(mInstance);

    public static void Show(string type, int id)
    {
        var guide = ModelManager.GetModel<GuideModel>();
        if (guide.IsGuiding)
        {
            LabelAlert.Show("资源不足", null);
            guide.NotifyAnObserver(GuideEventType.DESTROY_GUIDE, null);
            return;
        }
        // Silver can't be bought in this alert, so without any silver item in the bag there is
        // nothing to offer, and the popup listing where to earn it opens instead.
        if (type == SILVER && !Entries(SILVER).Any(e => Owned(e.Id) != null))
        {
            DropForwardPopup.Show(DropForwardPopup.SLIVER);
            return;
        }
        // An open alert is reused and takes the new kind. A new one has no goods list yet, so its
        // first draw waits for OnItemList.
        mInstance = Instance ?? PopupInstance.Create<ItemAlert>(() => AssetManager.LoadAtControls(TemplateName), false, false);
        if (mInstance == null) return;
        mInstance.mType = type ?? "";
        mInstance.mItemid = id;
        // Redrawn at once while the goods list is held, so that Buy never pays for the new kind under the old name and price.
        if (mInstance.mData != null) mInstance.InvalidNow();
    }

    /// <summary>The kind's entries: bid, item id and the kind's extra number.</summary>
    static List<(int Bid, int Id, int Extra)> Entries(string kind)
    {
        var entries = new List<(int, int, int)>();
        foreach (var entry in kind.Split('|'))
        {
            // An entry without exactly three whole numbers is dropped silently, so a kind can
            // yield an empty list, which callers must handle.
            var parts = entry.Split(',');
            if (parts.Length == 3 && int.TryParse(parts[0], out var bid) && int.TryParse(parts[1], out var id) && int.TryParse(parts[2], out var extra))
                entries.Add((bid, id, extra));
        }
        return entries;
    }

    /// <summary>
    /// Null means the player holds none of the item.
    /// </summary>
    static DirectValue? Owned(int id) => ModelManager.GetModel<GlobalModel>().GetDirectByID(id);

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Background/Title");
        mLblItem = OndraHelper.GetLabel(this, "Background/Shortage/Your");
        mLblItemDesc = OndraHelper.GetLabel(this, "Background/Shortage/Name");
        mLblItemDescEnd = OndraHelper.GetLabel(this, "Background/Shortage/Lack");
        mLblTip = OndraHelper.GetLabel(this, "Background/Tip/Use");
        mLblTipItem = OndraHelper.GetLabel(this, "Background/Tip/Item");
        mLblTipDesc = OndraHelper.GetLabel(this, "Background/Tip/Gain");
        mBtnRecharge = OndraHelper.GetButton(this, "Background/Buttons/Buy");
        mLblGold = OndraHelper.GetLabel(this, "Background/Buttons/Buy/Gold");
        mBtnUse = OndraHelper.GetButton(this, "Background/Buttons/Use");
        mBtnUseTen = OndraHelper.GetButton(this, "Background/Buttons/UseTen");
        mLblHave = OndraHelper.GetLabel(this, "Background/Have");
        mBtnClose = OndraHelper.GetButton(this, "Background/Close");
        var box = OndraHelper.GetSprite(this, "Box");
        ScreenCover.Fit(box);
        // The goods cell is a template of its own, placed under the Item node, or under the
        // alert's root if that node is missing.
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "Background/Item") ?? Node);
        cell?.ResetLocalTransform();
        mItem = cell?.GetComponent<UIGoodsItemRenderer>();
        mItemDesc = cell?.Find("Name")?.GetComponent<UILabel>();
        mBtnRecharge?.onClick.Add(OnBuy);
        mBtnUse?.onClick.Add(() => Use(1));
        mBtnUseTen?.onClick.Add(() => Use(10));
        mBtnClose?.onClick.Add(Close);

        mShopModel = ModelManager.GetModel<ShopModel>();
        mBagModel = ModelManager.GetModel<BagModel>();
        // Subscribed before the request below, so that its reply can't be missed. Each observer
        // added here needs its match in OnDestroy, or the models would go on calling a destroyed
        // alert.
        mShopModel.AddObserver(ShopEventType.GET_ITEM_LIST_SUCC, OnItemList);
        mShopModel.AddObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, OnBought);
        mBagModel.AddObserver(BagEventType.USE_ITEM_SUCCEED, OnUsed);
        mShopModel.DoGetItemList();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mShopModel?.RemoveObserver(ShopEventType.GET_ITEM_LIST_SUCC, OnItemList);
        mShopModel?.RemoveObserver(ShopEventType.BUY_ITEM_CALLBACK_RESULT, OnBought);
        mBagModel?.RemoveObserver(BagEventType.USE_ITEM_SUCCEED, OnUsed);
        if (mInstance == this) mInstance = null;
    }

    void OnItemList(object? data)
    {
        // Data of another type leaves mData null; the alert still draws, but CreatData then finds
        // no goods to price.
        mData = (data as ListCollection)?.OfType<ShopGoodsValue>().ToList();
        InvalidNow();
    }

    void OnBought(object? data)
    {
        // The goods list isn't requested again, so the count stands in for the new purchase. After
        // one, goods with proc_count 3 are priced as for 4.
        mTime++;
        CreatData(mTime, mCurType);
    }

    void OnUsed(object? data)
    {
        InvalidNow();
        // The redraw prices with 0 further purchases, so this second call brings the price back in
        // line with mTime.
        CreatData(mTime, mCurType);
    }

    /// <summary>Attaches this already built dialog through the popup layer, as <c>Show</c> does.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    public void Close()
    {
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    void Use(int count)
    {
        // The request names the owned record by its etid, not by the item id. If the player holds
        // none, nothing is sent.
        var owned = Owned(mItemid);
        if (owned != null) mBagModel?.DoUseDirect(owned.etid, count, 0);
    }

    void OnBuy()
    {
        // For OTHERS CreatData has already looked up the shop id. Otherwise it is the third number
        // of mCurType, which for silver would be an amount; PlaceButtons hides Buy for silver, and
        // that must stay so.
        var shopid = mType == OTHERS ? mShopid : Entries(mCurType).Select(e => e.Extra).FirstOrDefault();
        mShopModel?.DoBuyItem(new ASObject { ["shopid"] = shopid, ["num"] = 1 });
    }
}
