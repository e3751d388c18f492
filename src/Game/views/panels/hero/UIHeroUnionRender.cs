using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>One fetter of the detail popup: green when active, grey when not, with the unlock hint in red when there is one.</summary>
public class UIHeroUnionRender : HeroLineRenderer
{
    const int LineWidth = 510;

    protected override void CommitData()
    {
        if (mData is not UnionValue union || mTitle == null || mDescription == null) return;
        if (XmlModel.Get<XmlUnion>(union.id) is not { } row) return;
        mTitle.Text = row.name ?? "";
        if (union.isActive)
        {
            (mTitle.Color, mDescription.Color, mDescription.Text) = (ColorConfig.DarkGreen, ColorConfig.Minium, row.info ?? "");
        }
        else if (string.IsNullOrEmpty(union.msg))
        {
            (mTitle.Color, mDescription.Color, mDescription.Text) = (ColorConfig.Gray, ColorConfig.Gray, row.info ?? "");
        }
        else
        {
            (mTitle.Color, mDescription.Color) = (ColorConfig.Gray, ColorConfig.White);
            mDescription.Text = "[ff0000](" + union.msg + ")[-][808080FF]" + row.info;
        }
        PanelText.PlaceAfter(mTitle, mDescription, 15, LineWidth);
    }
}
