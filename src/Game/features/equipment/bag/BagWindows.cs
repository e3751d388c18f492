using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>The bag screen's own windows: made from the module's template as a child of the screen at scale 1.</summary>
static class BagWindows
{
    public static T? Create<T>(Node parent, string template) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, BagController.Module)?.Instantiate(parent);
        if (node == null) return null;
        node.LocalScale = Vector3.One;
        var window = node.GetComponent<T>();
        if (window == null) node.Destroy();
        return window;
    }
}
