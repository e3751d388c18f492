/*
 * Shows one HellBattleWinBuffVO and passes a button press, with that offer, to whoever set
 * eventHandler; the cell itself sends no request.
 */
using Platform.UI;

namespace Game;

/// <summary>One offered bonus: attribute and percent, its price in stars, a button enabled while it can be taken.</summary>
public class HellBattleWinBuffItemRenderer : UIItemRenderer
{
    public static readonly string ClickBuff = "onClickBuff";

    UILabel? mLbl, mStar;
    UIButton? mBtn;

    public UIButton? Button => mBtn;

    protected override void Start()
    {
        mLbl = OndraHelper.GetLabel(this, "Label");
        mBtn = OndraHelper.GetButton(this, "Btn");
        mStar = OndraHelper.GetLabel(this, "LabelStar/Sprite/Label");
        // mData is read when the button is pressed, so the handler gets the offer the cell holds
        // at that moment.
        mBtn?.onClick.Add(() => eventHandler?.Invoke(ClickBuff, mData));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleWinBuffVO offer) return;
        HellViews.Text(mLbl, "[f8e406]" + HellLevels.AttributeName(offer.type) + "\n[01fd30]+" + offer.value + "%");
        HellViews.Text(mStar, HellLevels.Number(offer.star));
        // Only cc decides whether the button works; the price is not compared with the run's stars
        // here.
        if (mBtn != null) mBtn.isEnabled = offer.cc != 0;
    }
}
