/*
 * Fixes the widget type of the generic Get for labels, sprites and buttons; null means either a
 * missing path, which is logged, or a node without that widget, which is not.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

public static partial class OndraHelper
{
    public static UILabel? GetLabel(Node trans, string subnode) => Get<UILabel>(trans, subnode);

    /// <summary>
    /// Reads the component's node before any lookup, so a null component throws instead of giving
    /// null.
    /// </summary>
    public static UILabel? GetLabel(Component component, string subnode) => Get<UILabel>(component.Node, subnode);

    public static UISprite? GetSprite(Node trans, string subnode) => Get<UISprite>(trans, subnode);

    public static UISprite? GetSprite(Component component, string subnode) => Get<UISprite>(component.Node, subnode);

    public static UIButton? GetButton(Node trans, string subnode) => Get<UIButton>(trans, subnode);

    public static UIButton? GetButton(Component component, string subnode) => Get<UIButton>(component.Node, subnode);
}
