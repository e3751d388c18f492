/*
 * Looks up the fragment's table row by item_id and fills whichever of the cell's sprites and name
 * label exist.
 */
using Platform.UI;

namespace Game;

/// <summary>A tactics fragment's icon in its quality frame, from its fragment row.</summary>
public class UITacticsFragIconRender : UIItemRenderer
{
    protected override void CommitData()
    {
        // Without a fragment or its row, the cell keeps its previous look.
        if (Data is not TacticsFragmentValue fragment || XmlModel.Get<XmlFormationFragment>(fragment.item_id) is not { } row) return;
        if (OndraHelper.GetSprite(this, "Color") is { } color) color.SpriteName = "frame_color_" + row.quality;
        if (OndraHelper.GetSprite(this, "Icon") is { } icon) icon.SpriteName = row.fargment_pic ?? "";
        if (OndraHelper.GetSprite(this, "Border") is { } border) border.SpriteName = "item_frame_" + row.quality;
        // The name is escaped before colouring, so brackets in it show as text instead of acting
        // as markup.
        if (Node.Find("Name")?.GetComponent<UILabel>() is { } name)
            name.Text = ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), ColorConfig.GetColorStr(row.quality));
    }
}
