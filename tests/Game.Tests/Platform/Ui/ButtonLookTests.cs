using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>
/// A screen that draws its own picture on a button (an open chapter's cover, a lock, a state icon) must keep it
/// through the pointer's visit: the mouse hovers everywhere on a desktop window, and each state change used to put
/// the template's picture back.
/// </summary>
public sealed class ButtonLookTests : IDisposable
{
    static readonly Color Drawn = new(0.5f, 0.6f, 0.7f);

    readonly UiScene ui = new();
    readonly UISprite sprite;
    readonly UIButton button;

    public ButtonLookTests()
    {
        var n = ui.Add("Cover");
        sprite = n.AddComponent<UISprite>();
        sprite.SpriteName = "cover_locked";
        sprite.SetDimensions(200, 120);
        n.AddComponent<UIBoxCollider>();
        button = n.AddComponent<UIButton>();
        Away();
    }

    public void Dispose() => ui.Dispose();

    void Over() { ui.Host.MovePointer(new Vector2(10, 10)); ui.Step(); }
    void Press() { ui.Host.PressPointer(); ui.Step(); }
    void Release() { ui.Host.ReleasePointer(); ui.Step(); }
    void Away() { ui.Host.MovePointer(new Vector2(0, 5000)); ui.Step(); }

    [Theory]
    // the looks over, pressed, released over, away, disabled, enabled again
    [InlineData(null, null, null, "cover_2 cover_2 cover_2 cover_2 cover_2 cover_2")]
    [InlineData("btn_hover", "btn_down", null, "btn_hover btn_down btn_hover cover_2 cover_2 cover_2")]
    [InlineData(null, null, "btn_grey", "cover_2 cover_2 cover_2 cover_2 btn_grey cover_2")]
    [InlineData("btn_hover", "", "btn_grey", "btn_hover cover_2 btn_hover cover_2 btn_grey cover_2")]
    public void A_picture_drawn_by_code_comes_back_after_each_state(string? hover, string? pressed, string? disabled, string looks)
    {
        (button.HoverSprite, button.PressedSprite, button.DisabledSprite) = (hover, pressed, disabled);
        sprite.SpriteName = "cover_2";
        sprite.Color = Drawn;

        var seen = new List<string?>();
        void Look() => seen.Add(sprite.SpriteName);
        Over(); Look();
        Press(); Look();
        Assert.Equal(Drawn.Times(button.PressedColor), sprite.Color);
        Release(); Look();
        Away(); Look();
        Assert.Equal(Drawn, sprite.Color);
        button.isEnabled = false; Look();
        button.isEnabled = true; Look();

        Assert.Equal(looks, string.Join(" ", seen));
        Assert.Equal(Drawn, sprite.Color);
    }

    [Fact]
    public void A_picture_drawn_while_the_pointer_is_over_stays_when_it_leaves()
    {
        button.HoverSprite = "btn_hover";
        button.onClick.Add(() => sprite.SpriteName = "cover_open");
        Over();
        Press();
        Release();
        Assert.Equal("cover_open", sprite.SpriteName);   // the click's own drawing shows at once
        Away();
        Assert.Equal("cover_open", sprite.SpriteName);

        // A normal look named in code shows at once, but waits while the hover picture is up.
        button.NormalSprite = "cover_3";
        Assert.Equal("cover_3", sprite.SpriteName);
        Over();
        button.NormalSprite = "cover_4";
        Assert.Equal("btn_hover", sprite.SpriteName);
        Away();
        Assert.Equal("cover_4", sprite.SpriteName);
    }
}
