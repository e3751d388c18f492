using Platform.UI;

namespace Game;

/// <summary>What the bag cell and the put-on cell share: icon, name in the quality's colour, "+" and the number of
/// main attributes, the quality, and the attribute lines (the first three in "Attribute/Label1", the rest in
/// "Attribute/Label2").</summary>
public abstract class UIStoneSummaryRender : UIItemRenderer
{
    protected UILabel? mName, mLevel, mQuality, mAttribute1, mAttribute2;
    protected UIStoneIconRender? mRender;

    protected void BindSummary(string iconPath)
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mAttribute1 = OndraHelper.GetLabel(this, "Attribute/Label1");
        mAttribute2 = OndraHelper.GetLabel(this, "Attribute/Label2");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, iconPath);
    }

    /// <param name="shares">Colour each attribute by its share of the type's maximum.</param>
    protected void DrawSummary(StoneValue stone, XmlFushi row, bool shares)
    {
        mRender?.Data = stone;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        mLevel?.Text = "+" + (stone.wash_add?.Length ?? 0);
        mQuality?.Text = row.quality.ToString();
        var (first, second) = StoneText.CellLines(stone, shares ? row : null);
        mAttribute1?.Text = first;
        mAttribute2?.Text = second;
    }
}
