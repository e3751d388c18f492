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
    public void A_light_glows_and_a_backdrop_stays_a_plate(string sprite, float w, float h, bool glows)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, w, h, shapes);
        bool glow = shapes.Count == 1 && shapes[0].Kind == ArtShapeKind.Fill && shapes[0].Radius == Math.Min(w, h) / 2;
        Assert.Equal(glows, glow);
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
