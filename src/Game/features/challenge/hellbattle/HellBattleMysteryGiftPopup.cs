/*
 * Fills a popup from one HellRecordItemVO and passes the player's choice on. Start looks up the
 * controls by node path and hooks the two buttons; assigning Data stores the offer and calls
 * InvalidNow, and CommitData writes the offer into the controls. The popup sends no request
 * itself: the buy click hands the stored offer to eventHandler, which the owner has to set.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The mystery gift on offer: the gift, its star count, the former and the asked price. Buying reports
/// "DoBuyUnderHell" with the offer to the screen; closing destroys the popup.</summary>
public class HellBattleMysteryGiftPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HellBattleMysteryGiftPopup";
    const string Offer = "Background/DescBackground/NormalReward";

    Node? normalReward;
    UILabel? normalDescLabel, mOPriceLabel, mSPriceLabel;
    UIGoodsItemRenderer? goodsItem;
    UIButton? normalGetButton, closeButton;
    HellRecordItemVO? mData;
    public TypeEventHandler? eventHandler;

    public HellRecordItemVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        normalReward = OndraHelper.GetNode(this, Offer);
        normalDescLabel = OndraHelper.GetLabel(this, Offer + "/NormalDescLabel/Star/Label");
        goodsItem = OndraHelper.Get<UIGoodsItemRenderer>(this, Offer + "/GoodsItem");
        normalGetButton = OndraHelper.GetButton(this, Offer + "/NormalGetButton");
        mOPriceLabel = OndraHelper.GetLabel(this, Offer + "/OPriceLabel/Sprite/Label");
        mSPriceLabel = OndraHelper.GetLabel(this, Offer + "/SPriceLabel/Sprite/Label");
        closeButton = OndraHelper.GetButton(this, "Background/Close");
        // The cell's event type is ignored, so whatever event it raises opens the item's details.
        if (goodsItem != null) goodsItem.eventHandler = (_, data) => UIGoodsItemRenderer.ShowItem(data);
        normalGetButton?.onClick.Add(OnClickBuy);
        closeButton?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void OnDestroy()
    {
        closeButton?.onClick.Remove(OnClickClose);
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        // Without an offer the controls keep what they show.
        if (mData == null) return;
        HellViews.Text(normalDescLabel, HellLevels.Number(mData.tstar));
        // An offer without a gift leaves the cell's content as it was.
        if (goodsItem != null && mData.gift != null) goodsItem.Data = mData.gift.ToValueByBID();
        // A missing cost shows as 0 for both prices.
        HellViews.Text(mOPriceLabel, HellLevels.Number(mData.cost?.r ?? 0));
        HellViews.Text(mSPriceLabel, HellLevels.Number(mData.cost?.n ?? 0));
    }

    /// <summary>
    /// The popup stays open after this, and without a handler the click does nothing.
    /// </summary>
    public void OnClickBuy() => eventHandler?.Invoke(HellBattleEventType.DO_BUY_UNDER_HELL, mData);

    public void OnClickClose() => Node.Destroy();
}
