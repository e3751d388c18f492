using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Every close button of every shipped template, looked at as a player sees it: the "btn_close" picture has no art of
/// its own, so only its "×" says what it does (one mark everywhere: "关" reads as nothing and "关闭" crams the small
/// square), and a button reaching past the screen's side cannot be tapped whole.
/// </summary>
public sealed class CloseButtonSweepTests
{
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
                     where !texts.Contains("×")
                     select $"{b.Template}:{b.Button.Path} reads '{string.Join("/", texts)}'").ToList();
        Assert.True(blank.Count == 0, "close buttons that do not read as one:\n" + string.Join("\n", blank));
        // One size everywhere: a smaller mark reads as a speck on its button, a larger one crowds the rim.
        var odd = (from b in found
                   from label in Below(b.Button).Select(n => n.GetComponent<UILabel>()).OfType<UILabel>()
                   where label.Text == "×" && label.FontSize != 28
                   select $"{b.Template}:{b.Button.Path} marks its × at size {label.FontSize}").ToList();
        Assert.True(odd.Count == 0, "close marks not at size 28:\n" + string.Join("\n", odd));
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

    /// <summary>World rectangle of a widget as (x0, y0, x1, y1).</summary>
    static (float X0, float Y0, float X1, float Y1) Rect(UIWidget w)
    {
        var c = w.WorldCorners;
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    /// <summary>The frame a close button belongs to: among the sprites nearest it in the tree (its parent's, then its
    /// grandparent's ...), the smallest popup-sized one under its middle; shades, blockers and whole-screen plates
    /// are no frames.</summary>
    static (UISprite Sprite, (float X0, float Y0, float X1, float Y1) Rect)? Frame(Node button, UISprite own)
    {
        var r = Rect(own);
        float cx = (r.X0 + r.X1) / 2, cy = (r.Y0 + r.Y1) / 2;
        for (var up = button.Parent; up is { Name: not "Detached" }; up = up.Parent)
        {
            var frames = (from n in Below(up).Prepend(up)
                          let s = n.GetComponent<UISprite>()
                          where s != null && s != own && s.Width >= 200 && s.Height >= 120 && s.Width < 640
                                && s.SpriteName is not ("overlay" or "mask" or "black_bg")
                          let f = Rect(s)
                          where f.X0 <= cx && cx <= f.X1 && f.Y0 <= cy && cy <= f.Y1
                          orderby s.Width * s.Height
                          select (s, f)).ToList();
            if (frames.Count > 0) return frames[0];
        }
        return null;
    }

    [Fact]
    public void Every_close_button_sits_inside_its_frame_clear_of_the_rim()
    {
        // The frame's rim is drawn a few units in from its edge: a button on the edge reads as sticking out.
        const float rim = 8;
        // Its code sizes the frame to the rewards and places the close button itself, as the game lays it out.
        string[] laidOutByCode = ["Modules/HandUp/HangUpFastRewardPopup"];
        using var scene = new ViewScene();
        var outside = new List<string>();
        foreach (var b in CloseButtons(scene).Where(b => !laidOutByCode.Contains(b.Template)))
        {
            if (Frame(b.Button, b.Sprite) is not var (frame, f)) continue;
            var r = Rect(b.Sprite);
            if (r.X0 < f.X0 + rim || r.X1 > f.X1 - rim || r.Y0 < f.Y0 + rim || r.Y1 > f.Y1 - rim)
                outside.Add($"{b.Template}:{b.Button.Path} reaches {MathF.Max(MathF.Max(f.X0 + rim - r.X0, r.X1 - f.X1 + rim), MathF.Max(f.Y0 + rim - r.Y0, r.Y1 - f.Y1 + rim)):0} into the rim of {frame.Node.Path}");
        }
        Assert.True(outside.Count == 0, "close buttons on or past their frame's rim:\n" + string.Join("\n", outside));
    }
}
