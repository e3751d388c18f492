using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>A fetter as a plain list line for other hero screens: green and brown when active, grey when not.</summary>
public class UIHeroUnionTextRenderer : UIItemRenderer
{
    public UILabel? title;
    public UILabel? description;

    protected override void CommitData()
    {
        if (mData is not UnionValue union || title == null || description == null) return;
        var row = XmlModel.Get<XmlUnion>(union.id);
        title.Text = row?.name ?? "";
        description.Text = row?.info ?? "";
        title.Color = union.isActive ? ColorConfig.DarkGreen : ColorConfig.Gray;
        description.Color = union.isActive ? ColorConfig.Minium : ColorConfig.Gray;
        PanelText.PlaceAfter(title, description, 5, null);
    }
}
