/*
 * Draws one super gift and reports its clicks. Start binds a single contents collection to the
 * inner list, and CommitData refills that collection for each gift. Clicks on the contents and on
 * the buy button leave through the same eventHandler, told apart by their type; only CLICK_REWARD
 * carries the gift.
 */
using Platform.UI;

namespace Game;

/// <summary>One super gift: its name, price in yuan, purchase limit, contents and the buy button, closed once the
/// limit is reached.</summary>
public class SuperGiftItemRenderer : UIItemRenderer
{
    public const string CLICK_REWARD = "clickReward";

    /// <summary>
    /// Bound once in Start, so it must be cleared and refilled, never replaced.
    /// </summary>
    readonly ListCollection mListCollection = new();
    UIListContent? mListContent;
    UIButton? mBtnBuy;
    UILabel? mLblBtn;
    UILabel? mLblTittle;
    UILabel? mLblPrice;
    UILabel? mLblLimit;

    public ListCollection Contents => mListCollection;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mBtnBuy = OndraHelper.GetButton(this, "BtnBuy");
        mLblBtn = OndraHelper.GetLabel(this, "BtnBuy/Label");
        mLblTittle = OndraHelper.GetLabel(this, "Tittle/TittleLabel");
        mLblPrice = OndraHelper.GetLabel(this, "Price");
        mLblLimit = OndraHelper.GetLabel(this, "Limit");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mListContent.DataProvider = mListCollection;
            // Looks up eventHandler at click time, so a handler assigned after Start still gets
            // the clicks.
            mListContent.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        mBtnBuy?.onClick.Add(OnClickReward);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ShopItemData gift) return;
        // Escaped so that markup characters in a name are drawn as text.
        if (mLblTittle != null) mLblTittle.Text = UILabel.Escape(gift.name ?? "");
        if (mLblPrice != null) mLblPrice.Text = UIShopCouponItemRenderer.Yuan(gift.price);
        // With no limit the label is hidden and its text left as it was.
        mLblLimit?.Node.SetActive(gift.timesLimit >= 1);
        if (gift.timesLimit >= 1 && mLblLimit != null)
            mLblLimit.Text = "限购：" + RecruitTexts.Text(gift.timesLimitEvery) + "/" + RecruitTexts.Text(gift.timesLimit);
        mListCollection.Clear();
        foreach (var thing in gift.purchaseThings ?? []) mListCollection.Add(thing.ToResourceValue().ToValueByBID());
        // Open when the item is missing or its times_limit is below 1, whatever the counts say;
        // otherwise while timesLimitEvery is under timesLimit. With a limit of 3, a count of 2 is
        // open and 3 is sold out.
        var open = (gift.item?.times_limit ?? 0) < 1 || gift.timesLimitEvery < gift.timesLimit;
        if (mBtnBuy != null) mBtnBuy.isEnabled = open;
        if (mLblBtn != null) mLblBtn.Text = open ? "购买" : "已售罄";
    }

    public virtual void OnClickReward()
    {
        AudioManager.GetInstance().PlaySound("normal_button");
        if (Data is ShopItemData gift) eventHandler?.Invoke(CLICK_REWARD, gift);
    }
}
