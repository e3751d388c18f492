/*
 * Checks that a UILabel fed through SetCharacters can't be told from one fed through Text. Label
 * builds a label in a UiScene, and Shown flattens its layout, markup and draw item into one
 * string, so a single comparison covers them all. The theory runs Texts in order through one
 * reused label per shape and compares each result with a new label in a new scene. The two facts
 * cover the character storage itself: a copy must not follow later writes to its source, and
 * reserved labels must take characters without allocating.
 */
using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game.Tests.PlatformUi;

/// <summary>A label given characters (a countdown formatted in place) reads, lays out, sizes and draws exactly as the
/// same text given as a string, whatever came before it on the same label.</summary>
public class LabelCharactersTests
{
    /// <summary>
    /// The order matters, since one label goes through the list: a countdown changes only its last
    /// digit, then come markup, an empty text, a long one to wrap, line breaks and a broken tag.
    /// The last entry repeats an earlier one, to catch anything left over from the texts between.
    /// </summary>
    static readonly string[] Texts =
    [
        "00:09:54",
        "00:09:53",
        "下次遇敌：12s",
        "[ff0000]今晚[-] 八点 [[]b] [url=p|7]张三[/url]",
        "",
        "一二三四五六七八九十一二三四五 long latin words wrap",
        "a\nb\n中",
        "[unclosed",
        "00:09:53",
    ];

    public static TheoryData<UILabelOverflow, UIPivot, bool> Shapes => new()
    {
        { UILabelOverflow.ShrinkContent, UIPivot.Center, true },
        { UILabelOverflow.ResizeFreely, UIPivot.Right, true },
        { UILabelOverflow.ResizeHeight, UIPivot.TopLeft, true },
        { UILabelOverflow.ClampContent, UIPivot.Bottom, true },
        { UILabelOverflow.ResizeFreely, UIPivot.Center, false },
    };

    static UILabel Label(UiScene ui, UILabelOverflow overflow, UIPivot pivot, bool encoding)
    {
        var label = ui.Add("label").AddComponent<UILabel>();
        label.Pivot = pivot;
        label.Overflow = overflow;
        label.SupportEncoding = encoding;
        label.SetDimensions(120, 40);
        label.FontSize = 20;
        return label;
    }

    /// <summary>Everything the label shows: its size, its laid-out glyphs and characters, its colours and links,
    /// and the draw item it adds.</summary>
    static string Shown(UiScene ui, UILabel label)
    {
        // Reading Layout here, before Width, Height and the draw list, applies the same order of
        // reads to both labels being compared.
        var t = label.Layout;
        var m = t.Markup;
        var glyphs = string.Join(" ", t.Glyphs.Select(g => $"{g.Codepoint}@{g.X:F1},{g.Top:F1}/{g.Source}"));
        var chars = string.Join(" ", Enumerable.Range(0, t.CharacterCount).Select(i => label.GetCharacterPosition(i).ToString()));
        // A negative index means that the character has no colour or link of its own, and is
        // written as "-"; other indices are resolved, so the values are compared and not their
        // positions in the lists.
        var marks = string.Join(" ", Enumerable.Range(0, m.Length).Select(i =>
            (m.ColourOf[i] < 0 ? "-" : m.Colours[m.ColourOf[i]].ToHex()) + "/" + (m.LinkOf[i] < 0 ? "-" : m.Links[m.LinkOf[i]])));
        // An empty text may add no draw item, which leaves this part blank; a second text item
        // would make SingleOrDefault throw.
        var item = ui.Ui.BuildDrawList().Items.Where(i => i.Kind == UIDrawKind.Text).Select(i => $"{i.Rect}|{i.World}|{i.Tint}").SingleOrDefault();
        return $"{label.Width}x{label.Height}|{label.FinalFontSize}|{m.Plain}|{t.LineCount}|{glyphs}|{chars}|{marks}|{item}";
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Characters_show_exactly_as_the_same_string(UILabelOverflow overflow, UIPivot pivot, bool encoding)
    {
        using var reused = new UiScene();
        var byCharacters = Label(reused, overflow, pivot, encoding);
        // The reused label is never reset. Indices 1, 4 and 7 go in as strings and the other six
        // as characters, so the label switches form in both directions.
        foreach (var (text, at) in Texts.Select((t, i) => (t, i)))
        {
            // Every other text comes as a string, so each form follows the other on the same label.
            if (at % 3 == 1) byCharacters.Text = text;
            else byCharacters.SetCharacters(text.ToCharArray());
            using var fresh = new UiScene();
            var byString = Label(fresh, overflow, pivot, encoding);
            byString.Text = text;
            Assert.Equal(Shown(fresh, byString), Shown(reused, byCharacters));
            Assert.Equal(text, byCharacters.Text);
            Assert.True(byCharacters.Characters.SequenceEqual(text));
        }
    }

    [Fact]
    public void A_copy_keeps_the_characters_it_was_made_with()
    {
        using var ui = new UiScene();
        var label = Label(ui, UILabelOverflow.ResizeFreely, UIPivot.Center, true);
        label.SetCharacters("00:00:05");
        // The source is rewritten after the copy is made, with a text of equal length: if the two
        // shared a buffer, the copy would read "00:00:04" too.
        var copy = label.Node.Instantiate(ui.Root).GetComponent<UILabel>()!;
        label.SetCharacters("00:00:04");
        Assert.Equal("00:00:05", copy.Text);
        Assert.Equal("00:00:05", copy.Layout.Markup.Plain);
        Assert.Equal("00:00:04", label.Layout.Markup.Plain);
    }

    [Fact]
    public void A_reserved_label_keeps_its_text_and_writes_its_first_characters_without_allocating()
    {
        using var ui = new UiScene();
        var label = Label(ui, UILabelOverflow.ResizeFreely, UIPivot.Center, true);
        label.SetCharacters("59");
        label.ReserveCharacters(24);
        Assert.Equal("59", label.Text);
        var given = Label(ui, UILabelOverflow.ResizeFreely, UIPivot.Center, true);
        given.Text = "boss";
        given.ReserveCharacters(8);
        Assert.Equal("boss", given.Text);
        // The 24 characters end at "se" and fill the first label's reservation exactly; their
        // first eight, up to "后开始", fill the second's.
        Span<char> text = stackalloc char[24];
        "30分钟\n后开始, twenty-four secs".AsSpan(0, 24).CopyTo(text);
        // The counter covers this thread only, so work on other threads doesn't disturb it. Text
        // is read only after the measurement, since making a string would count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        label.SetCharacters(text);
        given.SetCharacters(text[..8]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("30分钟\n后开始, twenty-four se", label.Text);
        Assert.Equal("30分钟\n后开始", given.Text);
    }
}
