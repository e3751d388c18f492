/*
 * Binds one FuLiLibaoServerListValue to a pack cell. Start finds the nodes and gives the contents
 * list its cell; CommitData refills the list and sets the prices, discount, button and arrow. Buy
 * clicks and item clicks both leave through eventHandler, which the page sets. The cell does not
 * change the pack, so after a purchase the page updates it and has the cell redraw.
 */
using Platform.UI;

namespace Game;

/// <summary>One welfare pack: its contents in a list, its full and discounted price, the discount and the buy
/// button; an arrow hints at more contents than the list shows at once.</summary>
public class UIWelfareGiftItemRenderer : UIItemRenderer
{
    public const string ON_CLICK_BUY = "OnClickBuy";
    public const string Gold = "{daoju_05} ";
    /// <summary>The contents the list shows without scrolling.</summary>
    const int Shown = 3;

    /// <summary>
    /// Kept for the cell's whole life and refilled at each commit, not replaced.
    /// </summary>
    readonly ListCollection mListCollection = new();
    UIListContent? mListContent;
    UIButton? mBtnBuy;
    UILabel? mLblBuy;
    UILabel? mLblOldPrice;
    UILabel? mLblNowPrice;
    UILabel? mLblDiscount;
    UISprite? mSprArrow;

    public UIButton? BuyButton => mBtnBuy;
    public UILabel? BuyLabel => mLblBuy;
    public UILabel? OldPriceLabel => mLblOldPrice;
    public UILabel? NowPriceLabel => mLblNowPrice;
    public UILabel? DiscountLabel => mLblDiscount;
    public UISprite? Arrow => mSprArrow;
    public ListCollection Contents => mListCollection;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mListContent.eventHandler = OnClickItem;
        }
        mBtnBuy = OndraHelper.GetButton(this, "Buy");
        mLblBuy = OndraHelper.GetLabel(this, "Buy/Label");
        mLblOldPrice = OndraHelper.GetLabel(this, "Buy/OldPrice");
        mLblNowPrice = OndraHelper.GetLabel(this, "Buy/NowPrice");
        mLblDiscount = OndraHelper.GetLabel(this, "Discount");
        mSprArrow = OndraHelper.GetSprite(this, "Arrow");
        mBtnBuy?.onClick.Add(OnClickBuy);
        base.Start();
    }

    /// <summary>The contents' clicks go to the page, which opens the item's detail.</summary>
    void OnClickItem(string type, object? data) => eventHandler?.Invoke(type, data);

    protected override void CommitData()
    {
        if (Data is not FuLiLibaoServerListValue pack) return;
        mListCollection.Clear();
        foreach (var reward in pack.list ?? []) mListCollection.Add(reward.ToValueByBID());
        if (mListContent != null)
        {
            // The collection is the same object each time; passing through null makes the next
            // assignment a real change of provider.
            mListContent.DataProvider = null;
            mListContent.DataProvider = mListCollection;
        }
        mLblDiscount?.Text = pack.discount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only 1 can be bought; another value, such as the 2 the page sets after a purchase,
        // disables the button and reads "已购买".
        mBtnBuy?.isEnabled = pack.buys == 1;
        mLblBuy?.Text = pack.buys == 1 ? "购买" : "已购买";
        Price(mLblOldPrice, pack.gold);
        Price(mLblNowPrice, NowPrice(pack.gold, pack.discount));
        // Three contents fit and hide the arrow, four show it; a missing list counts as none.
        mSprArrow?.Node.SetActive((pack.list?.Count ?? 0) > Shown);
    }

    /// <summary>The discounted price, by whole gold (999 at 50 is 499).</summary>
    public static int NowPrice(int gold, int discount) => gold * discount / 100;

    static void Price(UILabel? label, int gold)
    {
        if (label == null) return;
        // Joins the constant prefix and the amount: 499 becomes "{daoju_05} 499".
        label.Text = Gold + gold;
        // Has to follow the text change, so that the refresh works on the new price; a label
        // without this component just keeps the text.
        label.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }

    public void OnClickBuy()
    {
        // Without a handler or a bound pack the click is dropped.
        if (eventHandler != null && Data is FuLiLibaoServerListValue pack) eventHandler(ON_CLICK_BUY, pack);
    }

    protected override void OnDestroy() => mBtnBuy?.onClick.Remove(OnClickBuy);
}
