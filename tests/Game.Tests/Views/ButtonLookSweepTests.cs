using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Every button of every shipped template, with a picture drawn on it by code as the screens do (covers, locks,
/// state icons), visited by the pointer: the button may show its own hover or pressed picture on the way, but once the
/// pointer has gone the picture is the one code drew, never the template's.
/// </summary>
public sealed class ButtonLookSweepTests
{
    /// <summary>Every button of every shipped Modules template whose target is a sprite, on a detached copy: a copy
    /// never wakes, so no screen code runs and the button meets only what the test draws.</summary>
    static IEnumerable<(string Path, UIButton Button, UISprite Sprite)> SpriteButtons(ViewScene scene)
    {
        foreach (var (path, copy) in ModuleTemplates.Copies(scene))
            foreach (var button in ModuleTemplates.Below(copy).Prepend(copy).Select(n => n.GetComponent<UIButton>()).OfType<UIButton>())
                if ((button.TweenTarget ?? button.Node.GetComponent<UIWidget>()) is UISprite sprite) yield return (path, button, sprite);
    }

    [Fact]
    public void Every_button_keeps_the_picture_code_drew_through_a_hover_and_a_press()
    {
        using var scene = new ViewScene();
        var checkedButtons = 0;
        var lost = new List<string>();
        foreach (var (path, button, sprite) in SpriteButtons(scene))
        {
            sprite.SpriteName = "drawn_by_code";
            button.OnHover(true);
            button.OnPress(true);
            button.OnPress(false);
            button.OnHover(false);
            var expected = !button.isEnabled && !string.IsNullOrEmpty(button.DisabledSprite) ? button.DisabledSprite : "drawn_by_code";
            if (sprite.SpriteName != expected) lost.Add($"{path}:{button.Node.Path} shows '{sprite.SpriteName}'");
            checkedButtons++;
        }
        Assert.True(checkedButtons > 0);
        Assert.True(lost.Count == 0, "buttons that put another picture back:\n" + string.Join("\n", lost));
    }

    /// <summary>A fade (code setting only the alpha) and a picture drawn in each state, on every shipped button: back in
    /// the normal state the button shows the code's picture and alpha with its own normal tint, never the hover, pressed
    /// or disabled tint it wore when code drew.</summary>
    [Fact]
    public void Every_button_takes_what_code_drew_in_any_state_as_its_normal_look_without_that_states_tint()
    {
        using var scene = new ViewScene();
        var states = new (string Name, Action<UIButton> Enter, Action<UIButton> Leave, float Alpha)[]
        {
            ("hover", b => b.OnHover(true), b => b.OnHover(false), 0.6f),
            ("pressed", b => { b.OnHover(true); b.OnPress(true); }, b => { b.OnPress(false); b.OnHover(false); }, 0.5f),
            ("disabled", b => b.isEnabled = false, b => b.isEnabled = true, 0.4f),
            ("normal", _ => { }, _ => { }, 0.3f),
        };
        var checkedButtons = 0;
        var wrong = new List<string>();
        foreach (var (path, button, sprite) in SpriteButtons(scene))
        {
            button.isEnabled = true;
            button.UpdateLook();
            var normal = sprite.Color;
            foreach (var (name, enter, leave, alpha) in states)
            {
                enter(button);
                (sprite.SpriteName, sprite.Alpha) = ("drawn_when_" + name, alpha);
                leave(button);
                var expected = ("drawn_when_" + name, normal with { A = alpha });
                if ((sprite.SpriteName, sprite.Color) != expected)
                    wrong.Add($"{path}:{button.Node.Path} after code drew when {name}: '{sprite.SpriteName}' {sprite.Color}");
            }
            checkedButtons++;
        }
        Assert.True(checkedButtons > 0);
        Assert.True(wrong.Count == 0, "buttons that kept a state's look as their normal one:\n" + string.Join("\n", wrong));
    }
}
