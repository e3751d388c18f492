using Platform.UI.Art;
using Platform.UI.Text;

namespace Game.Tests.PlatformUi;

/// <summary>Captions of stand-in plates: a player read clipped sprite names ("qualit", "incomp", "disabl") and
/// captions running past small plates; a caption now says what the picture is and fits inside it.</summary>
public class StandInCaptionTests
{
    [Theory]
    [InlineData("stone_icon_normal", "宝石")]
    [InlineData("upgrade_icon_disable", "升华")]
    [InlineData("fragment_flag", "碎片")]
    [InlineData("incomplete", "残页")]
    [InlineData("awakenFlag", "觉醒")]
    [InlineData("being_fronted", "已上阵")]
    [InlineData("being_have", "已拥有")]
    [InlineData("qualification_12", "资质12")]
    [InlineData("race_type1", "族1")]
    [InlineData("forge_quality_03", "锻造3")]
    [InlineData("s_vip_0", "VIP0")]
    [InlineData("mark_神", "神")]
    [InlineData("god_mark", "神")]            // the god corner of a hero cell, named in Latin letters
    [InlineData("relive_2", "+2")]            // a card's advancement badge
    [InlineData("icon_元宝", "元宝")]
    [InlineData("h10001", "h10001")]          // a data icon name stays whole
    [InlineData("hero_icon_6", "hero6")]
    [InlineData("monster", "monster")]        // longer than six letters: not cut
    [InlineData("icon", "icon")]
    public void A_caption_says_what_the_picture_is(string sprite, string caption) => Assert.Equal(caption, StandInCaption.For(sprite));

    [Theory]
    [InlineData("qualification_12", 60, 60)]
    [InlineData("stone_10", 60, 60)]
    [InlineData("being_fronted", 70, 30)]
    [InlineData("silver", 26, 26)]
    [InlineData("icon_元宝", 30, 30)]
    [InlineData("race_type1", 28, 28)]
    public void A_plate_caption_stays_inside_its_plate(string sprite, float w, float h)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, w, h, shapes);
        var caption = Assert.Single(shapes, s => s.Kind == ArtShapeKind.Caption);
        Assert.Equal(StandInCaption.For(sprite), caption.Caption);
        var laid = TextLayout.Layout(Markup.Parse(Markup.Escape(caption.Caption!)), FontLibrary.Standard, new TextSettings((int)MathF.Round(caption.Thickness)));
        Assert.InRange(laid.Width, 1, w);
        Assert.InRange(laid.Height, 1, h);
    }

    /// <summary>The light behind a result title drew as a large framed plate, an empty box around the title: a light
    /// glows at any size, while a large backdrop stays a plate.</summary>
    [Theory]
    [InlineData("light_overlay", 420, 220, true)]
    [InlineData("title_glow", 300, 300, true)]
    [InlineData("shine", 40, 40, true)]
    [InlineData("light_bg", 420, 220, false)]
    [InlineData("reward_panel", 420, 220, false)]
    [InlineData("city_bottom_bar_bg", 640, 128, false)] // a toolbar, not a gauge's capsule
    public void A_light_glows_and_a_backdrop_stays_a_plate(string sprite, float w, float h, bool glows)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, w, h, shapes);
        bool glow = shapes.Count == 1 && shapes[0].Kind == ArtShapeKind.Fill && shapes[0].Radius == Math.Min(w, h) / 2;
        Assert.Equal(glows, glow);
        if (!glows) Assert.True(shapes[0].Radius <= 18, "a backdrop is rounded like a capsule");
    }

    /// <summary>The light of a chosen cell, slot or row, drawn a little larger than what it marks, was a grey disc that
    /// spilled out of the slot and greyed the cell: it is a lit rim hugging the thing it marks, inside its own
    /// rectangle, and a thin light stays a glowing bar.</summary>
    [Theory]
    [InlineData("select_glow", 104, 104)]
    [InlineData("slot_glow", 128, 128)]
    [InlineData("select_glow", 590, 100)]
    [InlineData("tab_highlight", 134, 60)]
    public void A_selection_light_is_a_rim_inside_its_rectangle(string sprite, float w, float h)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, w, h, shapes);
        var rim = Assert.Single(shapes, s => s.Kind == ArtShapeKind.Frame);
        float inset = Math.Min(w, h) * 0.05f;
        Assert.True(rim.X >= inset && rim.Y >= inset && rim.X + rim.W <= w - inset && rim.Y + rim.H <= h - inset, "the rim spills out of the slot");
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Fill && s.Top.A > 0.3f); // the cell beneath stays in sight
        StandInPainter.Paint(null, "exp_glow", 364, 18, shapes);
        Assert.Equal([ArtShapeKind.Fill], shapes.Select(s => s.Kind));
    }

    /// <summary>The strengthen views' empty material slots were gold-framed plates that read as filled cells; a pedestal
    /// named by its level ("peitai_1") was an empty box under the evolution's treasure.</summary>
    [Fact]
    public void An_empty_slot_is_sunk_and_a_pedestal_a_stage()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "slot_bg", 92, 92, shapes);
        Assert.True(Luminance(shapes[0].Top) < Luminance(StandInPalette.PlateDark), "an empty slot reads as a plate");
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Frame && s.Top.A > 0.5f);
        var pedestal = new List<ArtShape>();
        StandInPainter.Paint(null, "pedestal", 320, 200, pedestal);
        StandInPainter.Paint(null, "peitai_1", 320, 200, shapes);
        Assert.Equal(pedestal.Select(p => (p.Kind, p.X, p.Y, p.W, p.H)), shapes.Select(p => (p.Kind, p.X, p.Y, p.W, p.H)));
        var low = shapes[^1];
        StandInPainter.Paint(null, "peitai_3", 320, 200, shapes);
        Assert.True(shapes[^1].Thickness > low.Thickness && shapes[^1].Top != low.Top, "a higher pedestal looks the same");
    }

    static float Luminance(Platform.Engine.Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>A popup's full-screen shade drew 62% dark whatever its template asked, and a bright lineup read through
    /// a celebration over it: at full alpha it now leaves at most an eighth of the light, while a shade the template
    /// lowers (a battle's result over the field) and a figure's shadow stay see-through.</summary>
    [Theory]
    [InlineData("overlay", 1f, 0.85f, 0.9f)]
    [InlineData("black_bg", 1f, 0.85f, 0.9f)]
    [InlineData("overlay", 0.69f, 0.55f, 0.65f)] // "000000b0"
    [InlineData("hero_shadow", 1f, 0.5f, 0.65f)]
    public void A_full_screen_shade_hides_the_screen_under_it(string sprite, float alpha, float least, float most)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 640, 1136, shapes);
        var shade = Assert.Single(shapes);
        Assert.Equal((ArtShapeKind.Fill, 0f, 0f, 0f), (shade.Kind, shade.Top.R, shade.Top.G, shade.Top.B));
        Assert.InRange(shade.Top.A * alpha, least, most);
    }

    /// <summary>Tabs whose base is "Btn_tabB_s1" under a chosen "Btn_tabA_s1" drew one orange button for both, so no tab
    /// read as chosen: the base is a greyer button, no brighter than the chosen one and light enough for the dark
    /// brown label some tabs write on it; a tab not open yet ("_s4") a grey one.</summary>
    [Fact]
    public void A_tab_that_is_not_chosen_is_a_greyer_button_than_the_chosen_one()
    {
        (float Light, float Colour) Body(string sprite)
        {
            var shapes = new List<ArtShape>();
            StandInPainter.Paint(null, sprite, 140, 60, shapes);
            // The body the label lies on: the largest fill from the top edge (the edge's fill lies lower).
            var body = shapes.Where(s => s.Kind == ArtShapeKind.Fill && s.Y == 0).MaxBy(s => s.W * s.H)!;
            var fills = new[] { body.Top, body.Bottom };
            return (fills.Average(Luminance), fills.Average(c => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B))));
        }
        var (chosen, other, closed) = (Body("Btn_tabA_s1"), Body("Btn_tabB_s1"), Body("Btn_tabB_s4"));
        Assert.True(other.Colour < chosen.Colour * 0.6f && other.Light <= chosen.Light, $"an unchosen tab {other} reads like the chosen one {chosen}");
        var label = Platform.UI.ColorMath.FromRgb(0x6b3a10);
        Assert.True(other.Light - Luminance(label) > 0.3f, "the dark label drowns on the unchosen tab");
        Assert.True(closed.Colour < other.Colour && closed != other, "a closed tab reads like an open one");
        // The tab faces some rows draw instead, a festival's theme after them; the row's underline stays a line.
        Assert.Equal((chosen, other, other), (Body("tab_select"), Body("tab_normal"), Body("tab_normal_mc")));
        Assert.Equal(chosen, Body("tab_selected"));
        var line = new List<ArtShape>();
        StandInPainter.Paint(null, "tab_select_line", 110, 5, line);
        Assert.Equal([ArtShapeKind.Fill], line.Select(s => s.Kind));
    }

    [Fact]
    public void A_caption_that_cannot_be_read_at_any_size_the_plate_allows_is_left_out()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "qualification_12", 24, 24, shapes);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
        StandInPainter.Paint(null, "relive_succ", 300, 90, shapes); // a ribbon under its own label
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
    }

    /// <summary>Raw sprite names reached the screen as captions ("h10001" on every head, "flag1", "zuhui1", "S"): a
    /// caption that is an identifier rather than a word leaves the plate bare.</summary>
    [Theory]
    [InlineData("h10001")]
    [InlineData("item12202")]
    [InlineData("flag1")]
    [InlineData("zuhui1")]
    [InlineData("flag_s")]
    [InlineData("monster")]
    public void A_plate_never_writes_an_identifier(string sprite)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 90, 90, shapes);
        Assert.NotEmpty(shapes);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
    }

    /// <summary>Stars were gold discs that read as coins in every star row.</summary>
    [Theory]
    [InlineData("star", false)]
    [InlineData("card_star", false)]
    [InlineData("star-disable", true)]
    public void A_star_is_a_star(string sprite, bool unearned)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 24, 24, shapes);
        Assert.All(shapes, s => Assert.Equal((ArtShapeKind.Caption, "★"), (s.Kind, s.Caption)));
        Assert.True(FontLibrary.Standard.Covers('★'));
        // An unearned star reads on the dark map ground: one opaque grey star, neither gold nor over a dark copy.
        var top = shapes[^1].Top;
        Assert.Equal(unearned, Math.Max(top.R, Math.Max(top.G, top.B)) - Math.Min(top.R, Math.Min(top.G, top.B)) < 0.15f); // grey, not gold
        if (unearned) Assert.True(Assert.Single(shapes).Top is { R: > 0.5f, A: 1f }, "the unearned star is dim");
        StandInPainter.Paint(null, "star_up", 300, 90, shapes); // the promotion's title ribbon under its own label
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
    }

    [Theory]
    [InlineData("check_mark", ArtShapeKind.Caption)]  // a tick, not the word
    [InlineData("lock", ArtShapeKind.Frame)]          // a padlock: shackle, body, keyhole
    [InlineData("icon_shine", ArtShapeKind.Fill)]
    [InlineData("stone_3", ArtShapeKind.Fill)]        // a gem mark too small for a word
    public void Marks_read_by_their_shape(string sprite, ArtShapeKind first)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 16, 16, shapes);
        Assert.Equal(first, shapes[0].Kind);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption && s.Caption != "✔");
        Assert.True(FontLibrary.Standard.Covers('✔'));
    }
}
