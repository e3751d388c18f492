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

    public enum Kind { Sprite, Colour, Alpha }

    /// <summary>Code draws in one state (a picture, a colour, or only an alpha as a fade does): whatever the state's own
    /// look put there (its picture, its tint) must not become the normal look, and what code set must.</summary>
    [Theory]
    [MemberData(nameof(StatesAndKinds))]
    public void What_code_sets_in_any_state_becomes_the_normal_look_without_that_states_own_look(string state, Kind kind)
    {
        (button.HoverSprite, button.PressedSprite, button.DisabledSprite) = ("btn_hover", "btn_down", "btn_grey");
        button.HoverColor = new Color(0.9f, 0.9f, 0.9f);
        var code = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var (normalSprite, normalColour) = kind switch
        {
            Kind.Sprite => ("cover_code", Color.White),
            Kind.Colour => ("cover_locked", code),
            _ => ("cover_locked", Color.White with { A = 0.4f }),
        };

        Enter(state);
        switch (kind)
        {
            case Kind.Sprite: sprite.SpriteName = "cover_code"; break;
            case Kind.Colour: sprite.Color = code; break;
            default: sprite.Alpha = 0.4f; break;
        }
        Leave(state);

        var looks = new List<(string?, Color)>();
        void Look() => looks.Add((sprite.SpriteName, sprite.Color));
        Look();
        Over(); Look();
        Press(); Look();
        Release(); Look();
        Away(); Look();
        button.isEnabled = false; Look();
        button.isEnabled = true; Look();
        Assert.Equal(new (string?, Color)[]
        {
            (normalSprite, normalColour),
            ("btn_hover", normalColour.Times(button.HoverColor)),
            ("btn_down", normalColour.Times(button.PressedColor)),
            ("btn_hover", normalColour.Times(button.HoverColor)),
            (normalSprite, normalColour),
            ("btn_grey", normalColour.Times(button.DisabledColor)),
            (normalSprite, normalColour),
        }, looks);
    }

    public static TheoryData<string, Kind> StatesAndKinds()
    {
        var data = new TheoryData<string, Kind>();
        foreach (var state in new[] { "normal", "hover", "pressed", "disabled" })
            foreach (var kind in Enum.GetValues<Kind>()) data.Add(state, kind);
        return data;
    }

    void Enter(string state)
    {
        if (state is "hover" or "pressed") Over();
        if (state == "pressed") Press();
        if (state == "disabled") button.isEnabled = false;
    }

    void Leave(string state)
    {
        if (state == "pressed") Release();
        if (state is "hover" or "pressed") Away();
        if (state == "disabled") button.isEnabled = true;
    }
}
