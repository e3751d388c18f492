using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Every button of every shipped template, with a picture drawn on it by code as the screens do (covers, locks,
/// state icons), visited by the pointer: the button may show its own hover or pressed picture on the way, but once the
/// pointer has gone the picture is the one code drew, never the template's.
/// </summary>
public sealed class ButtonLookSweepTests
{
    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    [Fact]
    public void Every_button_keeps_the_picture_code_drew_through_a_hover_and_a_press()
    {
        using var scene = new ViewScene();
        var assets = scene.Host.Runtime.Assets;
        var checkedButtons = 0;
        var lost = new List<string>();
        foreach (var path in assets.List(typeof(Template)).Where(p => p.StartsWith("Modules/", StringComparison.Ordinal)))
        {
            // A detached copy never wakes, so no screen code runs: the button meets only what this test draws.
            var copy = assets.Load<Template>(path)?.Instantiate(new Node("Detached"));
            if (copy == null) continue;
            foreach (var button in Below(copy).Prepend(copy).Select(n => n.GetComponent<UIButton>()).OfType<UIButton>())
            {
                if ((button.TweenTarget ?? button.Node.GetComponent<UIWidget>()) is not UISprite sprite) continue;
                sprite.SpriteName = "drawn_by_code";
                button.OnHover(true);
                button.OnPress(true);
                button.OnPress(false);
                button.OnHover(false);
                var expected = !button.isEnabled && !string.IsNullOrEmpty(button.DisabledSprite) ? button.DisabledSprite : "drawn_by_code";
                if (sprite.SpriteName != expected) lost.Add($"{path}:{button.Node.Path} shows '{sprite.SpriteName}'");
                checkedButtons++;
            }
        }
        Assert.True(checkedButtons > 0);
        Assert.True(lost.Count == 0, "buttons that put another picture back:\n" + string.Join("\n", lost));
    }
}
