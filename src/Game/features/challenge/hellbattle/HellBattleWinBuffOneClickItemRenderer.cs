/*
 * Shows one offer of a group and answers presses in two ways: the cell's own listener raises
 * ClickBuffSelect with the offer, while the overlay's listener only shows a toast with the reason
 * for the lock. The cell never sets isSelect; the group does that and then has the cell redraw.
 */
using Platform.UI;

namespace Game;

/// <summary>One bonus of a one-click group: attribute and percent, its price, the mark when chosen and the lock over
/// one that cannot be chosen, which tells why when pressed.</summary>
public class HellBattleWinBuffOneClickItemRenderer : UIItemRenderer
{
    public static readonly string ClickBuffSelect = "ClickBuffSelect";
    public const string TooFewStars = "没有足够星数激活加成", EarlierFirst = "请先激活前面的关卡加成";

    UILabel? mLbl, mStar;
    UISprite? mTips, mOverlay;

    protected override void Start()
    {
        mLbl = OndraHelper.GetLabel(this, "Label");
        mTips = OndraHelper.GetSprite(this, "Tips");
        mOverlay = OndraHelper.GetSprite(this, "Overlay");
        mStar = OndraHelper.GetLabel(this, "LabelStar/Sprite/Label");
        // The offer is looked up at the press, so a cell given new data reports the new offer.
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ClickBuffSelect, mData);
        if (mOverlay != null) UIEventListener.Get(mOverlay.Node).onClick = _ => OnClickOverlay();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleWinBuffVO offer) return;
        HellViews.Text(mLbl, "[f8e406]" + HellLevels.AttributeName(offer.type) + "\n[01fd30]+" + offer.value + "%");
        HellViews.Text(mStar, HellLevels.Number(offer.star));
        mTips?.Node.SetActive(offer.isSelect);
        mOverlay?.Node.SetActive(offer.enable != 0);
    }

    public void OnClickOverlay()
    {
        if (mData is not HellBattleWinBuffVO offer) return;
        // The overlay appears for any non-zero enable, but only 1 and 2 have a message; other
        // values show no toast.
        if (offer.enable == 1) StateHooks.Alerts.ShowToast(TooFewStars);
        else if (offer.enable == 2) StateHooks.Alerts.ShowToast(EarlierFirst);
    }
}
