using Platform.Engine;

namespace Game;

/// <summary>How both development popups make and show their panels.</summary>
static class DevelopPanels
{
    /// <summary>A panel made from its template of the module "Formation" under <paramref name="host"/>, named like the template, hidden.</summary>
    public static T? Make<T>(Node host, string template) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Formation)?.Instantiate(host);
        if (node == null) return null;
        node.Name = template;
        node.SetActive(false);
        return node.GetComponent<T>();
    }

    /// <summary>Shows the panel and hands it its data.</summary>
    public static void Open<T>(T? panel, Action<T> data) where T : Component
    {
        if (panel == null) return;
        panel.Node.SetActive(true);
        data(panel);
    }
}
