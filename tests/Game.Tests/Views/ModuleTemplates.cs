using Platform.Engine;
using Platform.Templates;

namespace Game.Tests.Views;

/// <summary>Every shipped module template as a detached copy, for sweeps over the templates' own layout.</summary>
static class ModuleTemplates
{
    /// <summary>A detached copy never wakes, so no screen code runs on it.</summary>
    public static IEnumerable<(string Path, Node Copy)> Copies(ViewScene scene)
    {
        var assets = scene.Host.Runtime.Assets;
        foreach (var path in assets.List(typeof(Template)).Where(p => p.StartsWith("Modules/", StringComparison.Ordinal)))
            if (assets.Load<Template>(path)?.Instantiate(new Node("Detached")) is { } copy) yield return (path, copy);
    }

    public static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));
}
