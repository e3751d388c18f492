using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game;

/// <summary>Building a shared popup from its template onto the popup layer, keeping its one instance, and telling whether a kept instance still lives.</summary>
static class PopupInstance
{
    /// <summary>A new copy of the loaded template on the popup layer, or null (nothing left behind) when there is no
    /// UI root to load and attach to, no template, or the template lacks the popup's component. A
    /// <paramref name="parent"/> puts it there rather than on the popup layer.</summary>
    public static T? Create<T>(Func<Template?> load, bool isModal, bool isOverlay, Node? parent = null) where T : Component
    {
        if ((parent ?? Runtime.CurrentOrNull?.Scene.UIRoot) == null) return null;
        var node = load()?.Instantiate();
        if (node == null) return null;
        var popup = node.GetComponent<T>();
        if (popup == null)
        {
            node.Destroy();
            return null;
        }
        PopupManager.AddPopup(node, isModal, isOverlay, parent);
        return popup;
    }

    /// <summary>The kept <paramref name="instance"/> while it lives, else a new copy of the controls template
    /// <paramref name="template"/>, kept in its place (null, as <see cref="Create"/> says, when none can be made).</summary>
    public static T? Reuse<T>(ref T? instance, string template, bool isModal, bool isOverlay) where T : Component =>
        instance = Live(instance) ?? Create<T>(() => AssetManager.LoadAtControls(template), isModal, isOverlay);

    /// <summary>Drops the kept <paramref name="instance"/> when it is <paramref name="popup"/> (a newer one stays).</summary>
    public static void Forget<T>(ref T? instance, T popup) where T : Component
    {
        if (instance == popup) instance = null;
    }

    /// <summary>The instance, or null once its view has been destroyed (or is going).</summary>
    public static T? Live<T>(T? instance) where T : Component =>
        instance != null && !instance.IsDestroyed && !instance.Node.IsDestroying && !instance.Node.IsDestroyed
        && !InAnotherScene(instance.Node) ? instance : null;

    /// <summary>Whether <paramref name="node"/> belongs to a scene that is no longer the running one (a client before a
    /// return to login, an earlier one in the same process): such a view can never show again.</summary>
    static bool InAnotherScene(Node node) =>
        node.Scene is { } scene && Runtime.CurrentOrNull?.Scene is { } current && scene != current;
}
