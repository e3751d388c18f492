using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// Attaches screens and popups under the UI root (or a given parent), optionally modal (a
/// screen-sized click blocker) and dimmed (the "overlay" sprite behind everything of the popup).
/// A popup anchored away from the screen's middle row gets both shifted down by half the usable
/// height, so that they still cover the screen below it.
/// </summary>
public static class PopupManager
{
    const string OverlaySprite = "overlay";

    public static void AddPopup(Node? popup, bool isModal, bool isOverlay, Node? parent)
    {
        parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
        if (parent == null || popup == null) return;
        popup.SetParent(parent);
        popup.ResetLocalTransform();
        if (!popup.ActiveSelf) popup.SetActive(true);
        var anchoredAway = popup.WorldPosition.Y != 0;
        if (isModal)
        {
            var blocker = popup.AddComponent<UIBoxCollider>();
            blocker.Size = new Vector2(Config.RealWidth, Config.RealHeight);
            blocker.Center = anchoredAway ? new Vector2(0, -Config.RealHeight / 2) : Vector2.Zero;
        }
        if (isOverlay) AddOverlay(popup, anchoredAway);
    }

    public static void RemovePopup(Node? popup, bool isDestroy)
    {
        if (popup == null) return;
        if (isDestroy) popup.Destroy();
        else popup.SetActive(false);
    }

    static void AddOverlay(Node popup, bool anchoredAway)
    {
        var node = new Node(OverlaySprite, popup);
        node.SetAsFirstSibling();
        var sprite = node.AddComponent<UISprite>();
        sprite.Atlas = AssetManager.LoadAtCommon(ModuleName.Common, typeof(UIAtlas)) as UIAtlas;
        sprite.SpriteName = OverlaySprite;
        sprite.Depth = 0;
        var width = (int)(2 * Config.RealWidth);
        var height = (int)(2 * Config.RealHeight);
        sprite.SetDimensions(width, height);
        if (anchoredAway) node.LocalPosition = new Vector3(0, -height / 2f, 0);
    }
}
