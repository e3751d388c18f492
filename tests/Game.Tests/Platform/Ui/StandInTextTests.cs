using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Art;
using Platform.UI.Text;

namespace Game.Tests.PlatformUi;

public class StandInTextTests
{
    const string Digits = """
        { "image": "", "sprites": [
          { "name": "red_5", "x": 0, "y": 0, "w": 30, "h": 40, "text": "5", "color": "e53935" },
          { "name": "plain", "x": 0, "y": 0, "w": 30, "h": 40 } ] }
        """;

    [Fact]
    public void A_sprite_of_an_atlas_without_a_picture_writes_the_text_and_colour_it_names()
    {
        using var log = new LogCapture();
        var atlas = UIAtlas.Parse("Digits", Digits, _ => throw new InvalidOperationException("no picture is asked for"));
        Assert.Null(atlas.Image);
        Assert.False(log.Mentions(LogLevel.Warning, "atlas Digits"));

        using var ui = new UiScene();
        var sprite = ui.Add("n").AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = "red_5";
        sprite.SetDimensions(30, 40);
        var shape = Assert.Single(Assert.Single(ui.Ui.BuildDrawList().Items).Shapes!);
        Assert.Equal(ArtShapeKind.Caption, shape.Kind);
        Assert.Equal("5", shape.Caption);
        Assert.Equal(Color.TryParseHex("e53935", out var red) ? red : default, shape.Top);

        sprite.SpriteName = "plain"; // no text named: the usual stand-in
        Assert.NotEqual(ArtShapeKind.Caption, ui.Ui.BuildDrawList().Items[0].Shapes![0].Kind);
    }

    [Fact]
    public void Copies_of_one_sprite_share_a_painting_and_a_resized_copy_paints_its_own_size()
    {
        var atlas = UIAtlas.Parse("Digits", Digits, _ => throw new InvalidOperationException("no picture is asked for"));
        using var ui = new UiScene();
        var first = ui.Add("a").AddComponent<UISprite>();
        first.Atlas = atlas;
        first.SpriteName = "plain";
        first.SetDimensions(30, 40);
        var copy = first.Node.Instantiate(first.Node.Parent).GetComponent<UISprite>()!;

        var items = ui.Ui.BuildDrawList().Items;
        Assert.Same(items[0].Shapes, items[1].Shapes);

        copy.SetDimensions(60, 20);
        var fresh = ui.Add("b").AddComponent<UISprite>();
        fresh.Atlas = atlas;
        fresh.SpriteName = "plain";
        fresh.SetDimensions(60, 20);
        items = ui.Ui.BuildDrawList().Items;
        Assert.Equal(3, items.Count);
        Assert.NotEqual(items[0].Shapes, items[1].Shapes);
        Assert.Same(items[1].Shapes, items[2].Shapes);
    }

    /// <summary>Level digits drawn sprite by sprite under their bare digit names: a captioned plate shrank them to a
    /// few pixels, so the digit is written as large as its cell, and only a lone digit is taken for one.</summary>
    [Theory]
    [InlineData("7", true)]
    [InlineData("0", true)]
    [InlineData("12", false)]
    [InlineData("a", false)]
    [InlineData("num_7", false)]
    public void A_lone_digit_sprite_without_art_is_written_as_its_digit(string name, bool written)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, name, 18, 24, shapes);
        if (!written)
        {
            Assert.NotEqual([ArtShapeKind.Caption], shapes.Select(s => s.Kind));
            return;
        }
        var shape = Assert.Single(shapes);
        Assert.Equal((ArtShapeKind.Caption, name), (shape.Kind, shape.Caption));
        Assert.InRange(shape.Thickness, 18f, 24f); // the caption's font size
    }

    /// <summary>Hub buttons side by side: "首充" was drawn twice the size of "限时\n神将" (the line break counted as a
    /// character, the title measured as one line), and a two-character title ran past its button.</summary>
    [Fact]
    public void Neighbouring_icon_titles_of_one_and_two_lines_come_out_alike_and_inside_their_icons()
    {
        var sizes = new List<float>();
        foreach (var title in new[] { "首充", "限时\n神将" })
        {
            var shapes = new List<ArtShape>();
            StandInPainter.PaintText(title, Color.White, 95, 95, shapes);
            var caption = Assert.Single(shapes);
            sizes.Add(caption.Thickness);
            foreach (var line in title.Split('\n'))
            {
                var laid = TextLayout.Layout(Markup.Parse(line), FontLibrary.Standard, new TextSettings((int)MathF.Round(caption.Thickness)));
                Assert.InRange(laid.Width, 1, 95);
            }
        }
        Assert.Equal(sizes[0], sizes[1], 0.5f);
    }

    /// <summary>A large missing picture was a bare plate: a body read as nothing. Its owner's text now sits on it (a
    /// picture the open art has no icon or portrait for).</summary>
    [Theory]
    [InlineData(300, 440, "赵云")]
    [InlineData(300, 440, "诸葛亮的很长的名字")]
    [InlineData(90, 90, "b10001")]
    public void A_missing_picture_given_a_text_writes_it_across_its_plate(int w, int h, string text)
    {
        using var ui = new UiScene();
        var texture = ui.Add("n").AddComponent<UITexture>();
        texture.TexturePath = "Sprite/Background/no_such_picture";
        texture.SetDimensions(w, h);
        if (w >= 160) Assert.DoesNotContain(Shapes(), s => s.Kind == ArtShapeKind.Caption); // the usual large stand-in: a bare plate

        texture.StandInText = text;
        var caption = Assert.Single(Shapes(), s => s.Kind == ArtShapeKind.Caption);
        Assert.Equal(text, caption.Caption);
        Assert.True(caption.Thickness >= StandInCaption.MinSize);
        var laid = TextLayout.Layout(Markup.Parse(Markup.Escape(text)), FontLibrary.Standard, new TextSettings((int)MathF.Round(caption.Thickness)));
        Assert.InRange(laid.Width, 1, w); // the text fits across the plate
        Assert.Contains(Shapes(), s => s.Kind == ArtShapeKind.Fill);

        IReadOnlyList<ArtShape> Shapes() => Assert.Single(ui.Ui.BuildDrawList().Items).Shapes!;
    }

    /// <summary>A text that would shrink below a readable size on a small plate is left out, as an icon's caption is.</summary>
    [Fact]
    public void A_text_too_long_for_its_small_plate_leaves_the_plate_bare()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.PaintCaptioned("诸葛亮的很长的名字", 40, 40, shapes);
        Assert.NotEmpty(shapes);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
    }

    /// <summary>The lineup view's extra heads read "tactics" and "collection" in English on their plates.</summary>
    [Theory]
    [InlineData("head_Tactics", "兵法")]
    [InlineData("head_Collection", "收集")]
    public void A_plate_of_a_tactics_or_collection_entry_is_captioned_in_chinese(string sprite, string caption)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 98, 96, shapes);
        Assert.Equal(caption, Assert.Single(shapes, s => s.Kind == ArtShapeKind.Caption).Caption);
    }

    /// <summary>A card's missing frame picture was an opaque plate over the card's body; from a folder of frames it is a rim.</summary>
    [Theory]
    [InlineData("Sprite/CardFrame/hero_5", true)]
    [InlineData("Sprite/Background/city_5", false)]
    public void A_missing_picture_from_a_folder_of_frames_is_drawn_as_a_frame(string path, bool frame)
    {
        using var ui = new UiScene();
        var texture = ui.Add("n").AddComponent<UITexture>();
        texture.TexturePath = path;
        texture.SetDimensions(300, 420);
        var kinds = Assert.Single(ui.Ui.BuildDrawList().Items).Shapes!.Select(s => s.Kind).ToList();
        Assert.Equal(frame, !kinds.Contains(ArtShapeKind.Fill));
        Assert.Contains(ArtShapeKind.Frame, kinds);
    }

    /// <summary>A hero card's missing awakening aura was an opaque plate over the whole card, hiding the hero's name.</summary>
    [Fact]
    public void A_missing_awakening_aura_is_a_rim_that_leaves_the_card_in_sight()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "AwakeSkill_龙魂", 300, 420, shapes);
        Assert.Equal([ArtShapeKind.Frame], shapes.Select(s => s.Kind));
    }

    [Theory]
    [InlineData("""{ "name": "a", "w": 1, "h": 1, "color": "ff0000" }""", "needs a \"text\"")]
    [InlineData("""{ "name": "a", "w": 1, "h": 1, "text": "a", "color": "red" }""", "rrggbb")]
    public void A_stand_in_colour_needs_a_text_and_a_hex_form(string sprite, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => UIAtlas.Parse("Bad", "{ \"image\": \"\", \"sprites\": [" + sprite + "] }", _ => null));
        Assert.Contains(fault, e.Message);
    }
}
