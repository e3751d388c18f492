using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Every close button of every shipped template, looked at as a player sees it: the "btn_close" picture has no art of
/// its own, so only its label says what it does, and a button reaching past the screen's side cannot be tapped whole.
/// </summary>
public sealed class CloseButtonSweepTests
{
    static readonly string[] Readable = ["×", "关闭"];

    static IEnumerable<(string Template, Node Button, UISprite Sprite)> CloseButtons(ViewScene scene)
    {
        var assets = scene.Host.Runtime.Assets;
        foreach (var path in assets.List(typeof(Template)).Where(p => p.StartsWith("Modules/", StringComparison.Ordinal)))
        {
            // A detached copy never wakes, so no screen code runs: only the template's own layout is looked at.
            var copy = assets.Load<Template>(path)?.Instantiate(new Node("Detached"));
            if (copy == null) continue;
            foreach (var sprite in Below(copy).Select(n => n.GetComponent<UISprite>()).OfType<UISprite>())
                if (sprite.SpriteName == "btn_close") yield return (path, sprite.Node!, sprite);
        }
    }

    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    [Fact]
    public void Every_close_button_reads_as_one()
    {
        using var scene = new ViewScene();
        var found = CloseButtons(scene).ToList();
        Assert.NotEmpty(found);
        var blank = (from b in found
                     let texts = Below(b.Button).Select(n => n.GetComponent<UILabel>()?.Text).OfType<string>().ToList()
                     where !texts.Any(t => Readable.Contains(t))
                     select $"{b.Template}:{b.Button.Path} reads '{string.Join("/", texts)}'").ToList();
        Assert.True(blank.Count == 0, "close buttons that do not read as one:\n" + string.Join("\n", blank));
    }

    [Fact]
    public void No_close_button_reaches_past_the_side_of_the_screen()
    {
        using var scene = new ViewScene();
        var half = Config.RealWidth / 2f;
        var outside = (from b in CloseButtons(scene)
                       let x = b.Button.WorldPosition.X
                       let w = b.Sprite.Width * b.Button.LossyScale.X / 2
                       where x - w < -half || x + w > half
                       select $"{b.Template}:{b.Button.Path} spans {x - w:0}..{x + w:0}").ToList();
        Assert.True(outside.Count == 0, "close buttons past the screen's side:\n" + string.Join("\n", outside));
    }
}
