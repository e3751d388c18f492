using Platform.UI;

namespace Game;

/// <summary>A cell of the workshop's multi-pick lists: the picker's cell over a template that keeps the icon at "Item"
/// and the pick mark on it.</summary>
public class UIStoneItemMutiSelectRender : UIStoneItemRender
{
    public new const string TemplateName = "StoneItemMuriSelectRender";

    protected override string IconPath => "Item";
    protected override string SelectPath => "Icon/Select";
}
