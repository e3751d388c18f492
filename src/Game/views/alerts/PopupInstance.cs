using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game;

/// <summary>Building a shared popup from its template onto the popup layer, and telling whether a kept instance still lives.</summary>
static class PopupInstance
{
    /// <summary>A new copy of the loaded template on the popup layer, or null (nothing left behind) when there is no
    /// UI root to load and attach to, no template, or the template lacks the popup's component.</summary>
    public static T? Create<T>(Func<Template?> load, bool isModal, bool isOverlay) where T : Component
    {
        if (Runtime.CurrentOrNull?.Scene.UIRoot == null) return null;
        var node = load()?.Instantiate();
        if (node == null) return null;
        var popup = node.GetComponent<T>();
        if (popup == null)
        {
            node.Destroy();
            return null;
        }
        PopupManager.AddPopup(node, isModal, isOverlay, null);
        return popup;
    }

    /// <summary>The instance, or null once its view has been destroyed (or is going).</summary>
    public static T? Live<T>(T? instance) where T : Component =>
        instance != null && !instance.IsDestroyed && !instance.Node.IsDestroying && !instance.Node.IsDestroyed ? instance : null;
}
