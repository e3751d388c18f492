using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Making the peach-plot popups and cells from the module's templates.</summary>
public static class FactoryViews
{
    public const string Module = ModuleName.Factory;

    /// <summary>A modal, dimmed popup of the module's template <paramref name="template"/>, kept in
    /// <paramref name="instance"/>: the open one while it lives, else a new one (null when none can be made).</summary>
    public static T? Popup<T>(ref T? instance, string template) where T : Component =>
        instance = PopupInstance.Live(instance) ?? PopupInstance.Create<T>(() => AssetManager.LoadAtModule(template, Module), true, true);

    /// <summary>A copy of the module's template <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public static Node? Make(string template, Node parent) => AssetManager.LoadAtModule(template, Module)?.Instantiate(parent);

    /// <summary>Closes a popup as its close button does.</summary>
    public static void Close(Component popup) => PopupManager.RemovePopup(popup.Node, true);

    /// <summary>Sets a label's text and draws its inline icons ("{name}") again; nothing without the label.</summary>
    public static void IconText(UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }

    /// <summary>Shows or hides a widget's node; nothing without it.</summary>
    public static void Show(Component? widget, bool shown) => widget?.Node.SetActive(shown);
}
