using Platform.UI;

namespace Game;

/// <summary>The resources gained in the contest today, on the box opening's reward popup; an empty list shows its
/// notice instead of cells.</summary>
public class DiamondBattleRewardPopup : BoxActivityRewardPopup
{
    UILabel? mLblDesc;

    public UILabel? Notice => mLblDesc;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Popup/Label");
        mLblDesc?.Node.SetActive(false);
        base.Start();
    }

    protected override void CommitData()
    {
        base.CommitData();
        if (Data is not IEnumerable<ResourceValue> list) return;
        mTitle?.Text = DiamondBattleTexts.GainsTitle;
        mLblDesc?.Node.SetActive(!list.Any());
    }
}
