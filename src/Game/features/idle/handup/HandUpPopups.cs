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

    /// <summary>Empties a cell grid for a redraw: the old cells leave its layout at once, before their destruction.</summary>
    public static void ClearCells(Platform.Engine.Node grid)
    {
        for (int i = grid.ChildCount - 1; i >= 0; i--)
        {
            var old = grid.GetChild(i);
            old.SetActive(false);
            old.Destroy();
        }
    }

    /// <summary>A cell of <paramref name="template"/> under <paramref name="grid"/> that drags its scroll view and shows
    /// <paramref name="record"/>.</summary>
    public static void AddCell(Platform.Engine.Node grid, Platform.Templates.Template template, object record)
    {
        var node = template.Instantiate(grid);
        node.LocalScale = System.Numerics.Vector3.One;
        if (node.GetComponent<UIDragScrollView>() == null) node.AddComponent<UIDragScrollView>();
        if (node.GetComponent<UIItemRenderer>() is { } cell) cell.Data = record;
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
