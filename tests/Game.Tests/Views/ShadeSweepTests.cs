using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// The shade a popup template lays behind itself (its first child: a full-screen shade sprite at depth 0) dims the screen
/// below as the popup layer's own overlay does: a lighter one leaves the screen below reading as live. Shades that start
/// clear and are faded in by their code, and invisible click catchers, are no dimming and are left out.
/// </summary>
public sealed class ShadeSweepTests
{
    static readonly string[] ShadeSprites = ["overlay", "lock_mask", "mask", "black_bg"];

    [Fact]
    public void Every_popup_shade_dims_fully()
    {
        using var scene = new ViewScene();
        var assets = scene.Host.Runtime.Assets;
        var shades = 0;
        var weak = new List<string>();
        foreach (var path in assets.List(typeof(Template)).Where(p => p.StartsWith("Modules/", StringComparison.Ordinal)))
        {
            // A detached copy never wakes: only the template's own settings are looked at.
            var copy = assets.Load<Template>(path)?.Instantiate(new Node("Detached"));
            if (copy is not { ChildCount: > 0 } || copy.GetChild(0).GetComponent<UISprite>() is not { } shade) continue;
            if (!ShadeSprites.Contains(shade.SpriteName) || shade.Depth != 0 || shade.Width < 640 || shade.Height < 1136) continue;
            var c = shade.Color;
            var black = c.R == 0 && c.G == 0 && c.B == 0;
            var white = c.R == 1 && c.G == 1 && c.B == 1;
            if (!(black || white) || c.A < 0.05f) continue; // a coloured backdrop, or a clear catcher
            shades++;
            if (c.A < 1) weak.Add($"{path}:{shade.Node.Name} at alpha {c.A:0.00}");
        }
        Assert.True(shades > 0, "the sweep found no popup shade");
        Assert.True(weak.Count == 0, "popup shades lighter than the popup layer's:\n" + string.Join("\n", weak));
    }
}
