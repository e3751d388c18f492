using Platform.UI;

namespace Game;

/// <summary>One piece count (2, 4, 6 or 8, set by the template) of a suit entry: "N个:" and what its first stage adds
/// when the suit has a bonus there.</summary>
public class UIGenuineSuitDetailCellItemRenderer : UIItemRenderer
{
    public int need;

    // What the stage's first level adds; the template's empty label stays for a stage the suit lacks.
    UILabel? mLblContent;
    UILabel? mLblNum;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mLblNum != null) return;
        mLblContent = OndraHelper.GetLabel(this, "Label");
        mLblNum = OndraHelper.GetLabel(this, "Num");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not XmlZhenqiSuit suit) return;
        var effect = need switch { 2 => suit.effect_2, 4 => suit.effect_4, 6 => suit.effect_6, 8 => suit.effect_8, _ => null };
        // An empty stage leaves the cell as its template draws it.
        if (string.IsNullOrEmpty(effect)) return;
        mLblNum?.Text = need + "个:";
        mLblContent?.Text = GenuineSuitText.FirstStage(suit, need / 2 - 1);
    }
}
