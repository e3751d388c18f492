/*
 * Shows one treasure's icon, or hides the item for null; icon and quality come from the table row
 * found by item_id.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>The treasure chosen as strengthen material; hidden while none is chosen.</summary>
public class TreasureStrengthenMaterial : Component
{
    public Node? treasureItem;
    public UISprite? itemColor;
    public UISprite? itemFrame;
    public UISprite? itemIcon;

    public void SetTreasure(TreasureValue? value)
    {
        treasureItem?.SetActive(value != null);
        // Null has already hidden the item above; without a table row the sprites stay as they
        // were.
        if (value == null || XmlModel.Get<XmlItemTreasure>(value.item_id) is not { } row) return;
        PanelIcon.Set(itemColor, itemFrame, itemIcon, PanelIcon.Atlas(PanelIcon.TreasureIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
    }
}
