using Platform.UI;

namespace Game;

/// <summary>What the idle panel's popups share: one instance each, made from the "HandUp" module's template as a
/// modal popup over the dimming overlay, and their fixed texts and buttons found by path.</summary>
static class HandUpPopups
{
    /// <summary>The kept <paramref name="instance"/> while it lives, else a new popup of <paramref name="template"/>
    /// kept in its place; null when the template is missing.</summary>
    public static T? Reuse<T>(ref T? instance, string template) where T : Platform.Engine.Component =>
        instance = PopupInstance.Live(instance) ?? PopupInstance.Create<T>(() => AssetManager.LoadAtModule(template, ModuleName.HandUp), true, true);

    public static void SetText(Platform.Engine.Component popup, string path, string text)
    {
        if (OndraHelper.GetLabel(popup, path) is { } label) label.Text = text;
    }

    /// <summary>Binds the button at <paramref name="path"/>, with the button sound first.</summary>
    public static void Bind(Platform.Engine.Component popup, string path, Action click)
    {
        if (OndraHelper.GetButton(popup, path) is { } button) button.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            click();
        });
    }
}
