using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>One side of the refine comparison: name in its quality tag, refine level and its attribute text.</summary>
public class TreasureRefineAttribute : Component
{
    public UILabel? itemName;
    public UILabel? itemLevel;
    public UILabel? refineAttribute;

    public void SetName(XmlItemTreasure? value)
    {
        if (value != null) itemName?.Text = ColorConfig.GetColorStr(value.quality) + value.name;
    }

    public void SetRefine(int value) => itemLevel?.Text = "+" + value;

    public void SetRefineAttribute(string? value) => refineAttribute?.Text = value ?? "";
}
