/*
 * Shows one hero's head icon with the plate and frame of its quality, or hides the item for null.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>The hero chosen as strengthen material; hidden while none is chosen.</summary>
public class HeroStrengthenMaterial : Component
{
    public Node? heroItem;
    public UISprite? itemColor;
    public UISprite? itemFrame;
    public UISprite? itemIcon;

    public void SetHero(HeroValue? value)
    {
        heroItem?.SetActive(value != null);
        // The node is switched before this return, so null still hides it; without a table row the
        // sprites stay unchanged.
        if (value == null || XmlModel.Get<XmlHero>(value.hero_id) is not { } row) return;
        PanelIcon.Set(itemColor, itemFrame, itemIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), row.head_icon, row.quality, PanelIcon.HeroFrame);
    }
}
