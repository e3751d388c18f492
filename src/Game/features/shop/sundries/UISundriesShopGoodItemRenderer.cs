/*
 * Draws one goods of the sundries shop and reports its buy button. Start finds the nodes and
 * builds the price cell once; CommitData then redraws from the current record, with NewCell
 * supplying cells for the contents strip. A click on the contents is answered here with the item's
 * details, while the buy click goes out through eventHandler for the page to open its quantity
 * window.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The sundries shop's goods cell: the price as an item cell, the purchases left, the contents in a strip of item
/// cells and the buy button "Change", enabled while purchases are left; the button raises "BuyShopGoods" with the
/// record.
/// </summary>
public class UISundriesShopGoodItemRenderer : UIItemRenderer
{
    public const string TemplateName = "SundriesShopGoodItemRenderer", Module = "SundriesShop";
    /// <summary>
    /// Must equal SundriesShopType.BUY_SHOP_GOODS, which the page's handler matches on.
    /// </summary>
    public const string BUY_SHOP_GOODS = "BuyShopGoods";
    const float ResetDelay = 0.5f;

    UIButton? mChange;
    UILabel? mTimes, mOldPrice;
    UIGoodsItemRenderer? mPrice;
    UIGrid? mGrid;
    UIScrollView? mScroll;
    readonly List<UIGoodsItemRenderer> mCells = new();

    public UIButton? Change => mChange;
    public UILabel? Times => mTimes;
    public UIGoodsItemRenderer? Price => mPrice;
    public IReadOnlyList<UIGoodsItemRenderer> Cells => mCells;

    protected override void Start()
    {
        mChange = OndraHelper.GetButton(this, "Change");
        mTimes = OndraHelper.GetLabel(this, "Times");
        mOldPrice = OndraHelper.GetLabel(this, "OldPrice/Price");
        mGrid = OndraHelper.Get<UIGrid>(this, "GoodsBg/RewardList");
        mScroll = OndraHelper.Get<UIScrollView>(this, "GoodsBg");
        // Without a "PriceItem" node the price cell hangs directly under this cell.
        var price = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "PriceItem") ?? Node);
        if (price != null)
        {
            price.LocalScale = new Vector3(0.6f, 0.6f, 1);
            price.Find("Name")?.SetActive(false);
            mPrice = price.GetComponent<UIGoodsItemRenderer>();
        }
        mChange?.onClick.Add(OnClickChange);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SundriesShopItemValue goods) return;
        mChange?.isEnabled = goods.hnum > 0;
        // Kind and id fall back separately: a record with kind 0, id 0 and gold 500 becomes
        // ResourceBid, 99902 and 500.
        var bid = goods.goldItemBid == 0 ? ResourceType.ResourceBid : goods.goldItemBid;
        var id = goods.goldItemId == 0 ? 99902 : goods.goldItemId;
        mPrice?.Data = new ResourceValue { bid = bid, id = id, num = goods.gold }.ToValueByBID();
        // Left over limit: hnum 3 and pnum 10 read "3/10".
        mTimes?.Text = "[00FF00]剩余次数:[-]\n[FFFFFF]" + goods.hnum + "/" + goods.pnum;
        mOldPrice?.Text = "{daoju_05}" + goods.oldold;
        // Comes after the text is set, so the refresh works on the new price.
        mOldPrice?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        RewardStrip.Fill(mCells, mGrid, goods.list, RewardStrip.ByKindNumber, NewCell);
        // The scroll is reset half a second after the strip is filled, not in the same call.
        if (mScroll != null) UIDelayCall.Begin(Node, ResetDelay, () => mScroll.ResetPosition());
    }

    /// <summary>
    /// Returns null when the grid, the template or its component is missing.
    /// </summary>
    UIGoodsItemRenderer? NewCell()
    {
        if (mGrid == null) return null;
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
        cell.eventHandler = (type, data) =>
        {
            if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
        };
        return cell;
    }

    void OnClickChange()
    {
        AudioManager.PlayButtonSound();
        // Passes the record itself, not a copy, so the quantity window's changeNum and the model's
        // countdown of hnum act on one object.
        if (Data is SundriesShopItemValue goods) eventHandler?.Invoke(BUY_SHOP_GOODS, goods);
    }
}
