/*
 * Pins down how a number is laid out as a row of digit sprites, and how an emblem takes its
 * picture from a table row. The number tests build sprites under a shared frame root with a
 * made-up atlas, change the text, and read positions, scale and active state from the child nodes
 * straight away. Several compare two sprites brought to the same text by different routes, so
 * either route drifting from the other fails. The emblem test goes through the global XmlModel and
 * needs a frame step before its picture is checked.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class NumberSpriteTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose()
    {
        // XmlModel is reached through a global instance, so the emblem table is taken out again
        // before another test can see it.
        XmlModel.GetInstance().RemoveXml(nameof(XmlGVGZuHui));
        mFrames.Dispose();
    }

    /// <summary>
    /// Sprite names are "num_" plus the character, so the prefix handed to Create must be "num_"
    /// and texts may use only these twelve characters.
    /// </summary>
    static UIAtlas Digits(int width) =>
        new("Num", null, "0123456789+-".Select(c => new UISpriteData("num_" + c, 0, 0, width, 40)));

    [Fact]
    public void Five_digits_wider_than_the_limit_shrink_to_fit()
    {
        var sprite = NumberSprite.Create(mFrames.Root, Digits(30), "num_", new Vector3(5, 6, 0), 40, "", 100);
        sprite.pivot = UIPivot.Left;
        sprite.offset = 2;
        sprite.Number = "12345";

        // Five digits of 30 plus four gaps of 2 make 158. ActualWidth is the width before
        // shrinking; the limit of 100 shows only in Scale.
        Assert.Equal(158, sprite.ActualWidth);
        Assert.Equal(100f / 158, sprite.Scale, 5);
        var children = sprite.Node.Children;
        Assert.Equal(0, children[0].LocalPosition.X);
        // The gap shrinks with the digits: (30 + 2) * 100 / 158 = 20.25.
        Assert.Equal(20.25f, children[1].LocalPosition.X, 2);
        Assert.Equal("num_2", children[1].GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(new Vector3(5, 6, 0), sprite.Node.LocalPosition);
        Assert.Equal(40, sprite.Node.GetComponent<UIPanel>()!.Depth);
    }

    [Fact]
    public void A_shorter_number_keeps_the_sprite_objects_and_hides_the_spare_ones()
    {
        var sprite = NumberSprite.Create(mFrames.Root, Digits(20), "num_", Vector3.Zero, 1, "12345", 0);
        sprite.Number = "-7";

        // Spare sprites are switched off rather than destroyed, so the child count stays at the
        // longest text so far.
        Assert.Equal(5, sprite.Node.ChildCount);
        Assert.Equal([true, true, false, false, false], sprite.Node.Children.Select(c => c.ActiveSelf));
        // Centre pivot: the two sprites straddle the origin.
        Assert.Equal(-20, sprite.Node.GetChild(0).LocalPosition.X);
        Assert.Equal(0, sprite.Node.GetChild(1).LocalPosition.X);
        // A maximum width of 0 means no limit, so the scale stays 1.
        Assert.Equal(1, sprite.Scale);

        sprite.pivot = UIPivot.Right;
        // Two digits of 20 are 40 wide and shrink by 30 / 40; with a right pivot the row then
        // starts at -30 and ends at the origin.
        sprite.MaxWidth = 30;
        Assert.Equal(-30, sprite.Node.GetChild(0).LocalPosition.X, 3);
    }

    /// <summary>
    /// Lists hidden children too, so two sprites match only if their spare objects also agree in
    /// name, place and scale.
    /// </summary>
    static string Drawn(NumberSprite sprite) => string.Join(" ", sprite.Node.Children.Select(c =>
        $"{c.ActiveSelf}:{c.GetComponent<UISprite>()!.SpriteName}@{c.LocalPosition.X:F3}x{c.LocalScale.X:F3}")) + $" w{sprite.ActualWidth} s{sprite.Scale:F4}";

    [Fact]
    public void Characters_draw_and_read_as_the_same_text_given_as_a_string_and_a_copy_keeps_its_own()
    {
        var chars = NumberSprite.Create(mFrames.Root, Digits(30), "num_", Vector3.Zero, 1, "", 100);
        var text = NumberSprite.Create(mFrames.Root, Digits(30), "num_", Vector3.Zero, 1, "", 100);
        // Longer than the buffer's first size, shorter after it, empty, and a text read between two.
        foreach (var figure in (string[])["-123", "+999999999999", "7", "", "+12345678901234567890", "-42"])
        {
            chars.SetCharacters(figure.AsSpan());
            text.Number = figure;
            Assert.Equal(Drawn(text), Drawn(chars));
            Assert.Equal(figure, chars.num);
        }
        // The copy must own its characters: if it shared the buffer, writing "+5" to the source
        // would also change what the copy reads.
        var copy = chars.Node.Instantiate(mFrames.Root).GetComponent<NumberSprite>()!;
        chars.SetCharacters("+5");
        Assert.Equal(("-42", "+5"), (copy.num, chars.num));
    }

    [Fact]
    public void A_number_that_made_room_ahead_draws_as_one_grown_on_demand_and_adds_no_sprite_within_its_room()
    {
        // Leaves hidden children out, because the reserved sprite has spare ones that the fresh
        // sprite lacks.
        static string Shown(NumberSprite sprite) => string.Join(" ", sprite.Node.Children.Where(c => c.ActiveSelf).Select(c =>
            $"{c.GetComponent<UISprite>()!.SpriteName}@{c.LocalPosition.X:F3}x{c.LocalScale.X:F3}")) + $" w{sprite.ActualWidth} s{sprite.Scale:F4}";
        var reserved = NumberSprite.Create(mFrames.Root, Digits(30), "num_", Vector3.Zero, 1, "-12", 100);
        reserved.Reserve(8);
        var fresh = NumberSprite.Create(mFrames.Root, Digits(30), "num_", Vector3.Zero, 1, "-12", 100);
        Assert.Equal((8, Shown(fresh)), (reserved.Node.ChildCount, Shown(reserved)));

        // Eight characters just fill the reserved room, two leave most of it hidden, and ten go
        // beyond it.
        foreach (var figure in (string[])["-1234567", "+5", "-123456789"])
        {
            reserved.Number = figure;
            fresh.Number = figure;
            Assert.Equal(Shown(fresh), Shown(reserved));
        }
        // Eight reserved sprites grew by two for the ten-character figure, and the short figure
        // between added none.
        Assert.Equal(10, reserved.Node.ChildCount);
    }

    [Fact]
    public void A_guild_war_emblem_shows_its_rows_picture_and_an_empty_key_hides_it()
    {
        XmlModel.GetInstance().AddXml(nameof(XmlGVGZuHui), new OrderedDictionary<string, object>
        {
            ["3"] = new XmlGVGZuHui { id = "3", logo_pic = "zuhui_3" },
        });
        var node = new Node("Logo", mFrames.Root);
        var sprite = node.AddComponent<UISprite>();
        var logo = node.AddComponent<FamilyWarLogo>();
        logo.Depth = 7;
        logo.Data = "3";
        mFrames.Step();
        Assert.Equal(("zuhui_3", 7), (sprite.SpriteName, sprite.Depth));

        // The node is hidden during the assignment itself; no frame step comes between.
        logo.Data = "";
        Assert.False(node.ActiveSelf);
    }
}
