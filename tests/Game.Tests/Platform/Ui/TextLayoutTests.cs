/*
 * Pins down text layout by its numbers: where lines break, how wide and high the result is, and
 * where characters and links sit. Text goes through Markup.Parse, then TextLayout.Layout with a
 * font and settings, and the tests read glyphs and positions off the LaidOutText. Ideographs
 * advance by exactly the font size, so most expectations can be worked out by hand. A second class
 * lays many texts into one reused pair of buffers and compares a full description of the result
 * with a fresh layout.
 */
using Platform.UI.Text;

namespace Game.Tests.PlatformUi;

public class TextLayoutTests
{
    static readonly UIFont Font = FontLibrary.Get("msyh");

    /// <summary>
    /// A width or height of 0 sets no limit, so by default only newlines in the text break it.
    /// </summary>
    static LaidOutText Lay(string text, int size = 20, float width = 0, int spacingY = 0, float height = 0) =>
        TextLayout.Layout(Markup.Parse(text), Font, new TextSettings(size, width, height, 0, spacingY));

    static string[] Lines(LaidOutText t)
    {
        var lines = new string[t.LineCount];
        foreach (var g in t.Glyphs)
        {
            int line = (int)MathF.Round(g.Top / (t.FontSize));
            lines[line] += char.ConvertFromUtf32(g.Codepoint);
        }
        return lines;
    }

    [Fact]
    public void FontsCoverBothScriptsAndEveryNameMapsToThem()
    {
        Assert.Same(FontLibrary.Get("py"), FontLibrary.Get("msyh"));
        foreach (var c in "Aé中文龍，。ぁ1€")
            Assert.True(Font.Covers(c), $"no glyph for {c}");
        // Faces are tried by index: Latin comes from face 0 and ideographs from face 1.
        Assert.Equal(0, Font.FaceFor('A'));
        Assert.Equal(1, Font.FaceFor('中'));
        Assert.Equal(20f, Font.Advance('中', 20), 2);
    }

    [Fact]
    public void ChineseBreaksBetweenAnyCharactersAndKeepsClosingPunctuation()
    {
        // five ideographs of 20 units in a width of 50: two per line, the comma never leads a line
        var t = Lay("一二三四，五六", width: 50);
        // The third line could hold 三四, but the comma would then lead the next line, so 四 moves
        // down with it. Four lines of 20 make the height of 80.
        Assert.Equal(["一二", "三", "四，", "五六"], Lines(t));
        Assert.Equal(4, t.LineCount);
        Assert.Equal(80, t.Height);
    }

    [Fact]
    public void LatinBreaksAtSpacesAndSplitsOnlyOverlongWords()
    {
        // The width is seven letters and a half-unit margin against rounding. Two words of three
        // and their space fit, the space at the break yields no glyph, and the ten-letter word is
        // cut into 7 + 3.
        float w = Font.Advance('a', 20) * 7;
        var t = Lay("aaa aaa aaaaaaaaaa", width: w + 0.5f);
        Assert.Equal(["aaa aaa", "aaaaaaa", "aaa"], Lines(t));
        Assert.True(t.Width <= w + 0.5f);
    }

    /// <summary>
    /// The samples mix narrow and wide letters, spaces, ideographs and a comma, so that the place
    /// where a word must be split moves as the width grows.
    /// </summary>
    [Theory]
    [InlineData("i iiiiiiW")]
    [InlineData("a bbbbbbbbbbbbMMMM")]
    [InlineData("Lv.5 玩家名字Wwwwwwwwwwwwwwwwww")]
    [InlineData("x yyyyyyy中zzzz WWWW")]
    [InlineData("i iiiiiiW，中文")]
    public void NoWrappedLineIsWiderThanTheWidth(string text)
    {
        // Whatever the width, a line holds more than one glyph only when they all fit, and
        // closing punctuation leads a line only when the line before could spare no glyph.
        for (float width = 20; width <= 120; width += 0.5f)
        {
            var t = Lay(text, width: width);
            // Glyphs with the same top form a line. Grouping keeps the order of first appearance,
            // so index l - 1 is the line above l.
            var byLine = t.Glyphs.GroupBy(g => g.Top).ToList();
            for (int l = 1; l < byLine.Count; l++)
                Assert.False(byLine[l].First().Codepoint == '，' && byLine[l - 1].Count() > 1, $"width {width}: a line starts with the comma");
            // A line of one glyph is exempt, since a glyph wider than the limit still has to go
            // somewhere.
            foreach (var line in byLine)
                if (line.Count() > 1)
                    Assert.True(line.Max(g => g.X + g.Advance) <= width + 0.01f,
                        $"width {width}: line '{string.Concat(line.Select(g => char.ConvertFromUtf32(g.Codepoint)))}' is {line.Max(g => g.X + g.Advance)} wide");
        }
    }

    [Fact]
    public void NewlinesSpacingAndPrintedSize()
    {
        var t = Lay("ab\n\n中", spacingY: 4);
        Assert.Equal(3, t.LineCount);
        // Spacing goes between lines only: three lines of 20 and two gaps of 4 make 68. The third
        // line starts at 2 * (20 + 4) = 48, and its character has index 4 because both newlines
        // are counted.
        Assert.Equal(3 * 20 + 2 * 4, t.Height);
        Assert.Equal(Math.Max(Font.Advance('a', 20) + Font.Advance('b', 20), 20), t.Width, 3);
        Assert.Equal((0f, 48f), t.CharacterPosition(4)); // 中 on the third line
    }

    [Fact]
    public void CharacterPositionsFollowTheVisibleText()
    {
        var t = Lay("[ff0000]中[-]ab", size: 30);
        // Tags take no index, so the three visible characters are 0 to 2 although the source
        // string is longer.
        Assert.Equal(3, t.CharacterCount);
        Assert.Equal((0f, 0f), t.CharacterPosition(0));
        Assert.Equal(30f, t.CharacterPosition(1).Left, 2);
        Assert.Equal(30f + Font.Advance('a', 30), t.CharacterPosition(2).Left, 2);
    }

    [Fact]
    public void HeightLimitCutsLines()
    {
        // Six ideographs at two to a line need three lines, 60 high. Only two whole lines fit in
        // 45, so the height is 40 and not the limit itself.
        var t = Lay("一二三四五六", width: 40, height: 45);
        Assert.Equal(2, t.LineCount);
        Assert.Equal(40, t.Height);
    }

    [Fact]
    public void AlignmentShiftsEachLine()
    {
        var markup = Markup.Parse("中\n中中");
        var t = TextLayout.Layout(markup, Font, new TextSettings(20, Alignment: TextAlignment.Center, AlignWidth: 100));
        // Centred in 100, a line of 20 starts at (100 - 20) / 2 = 40 and a line of 40 at 30. Index
        // 2 opens the second line, as the newline is index 1.
        Assert.Equal(40, t.CharacterPosition(0).Left, 2);
        Assert.Equal(30, t.CharacterPosition(2).Left, 2);
        // Without an AlignWidth the widest line is the reference: 40 - 20 = 20.
        var r = TextLayout.Layout(markup, Font, new TextSettings(20, Alignment: TextAlignment.Right));
        Assert.Equal(20, r.CharacterPosition(0).Left, 2);
    }

    [Fact]
    public void LinkUnderAPoint()
    {
        var t = Lay("[url=p1]ab[/url]cd");
        Assert.Equal("p1", t.LinkAt(2, 10));
        // One unit in from the right edge is the d, outside the link; y = 30 is below the only
        // line, which is 20 high.
        Assert.Null(t.LinkAt(t.Width - 1, 10));
        Assert.Null(t.LinkAt(2, 30));
    }

    [Fact]
    public void AFileThatIsNoFaceIsRefusedWithAClearError()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse("junk", new byte[64]));
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse("ttc", "ttcf"u8.ToArray().Concat(new byte[60]).ToArray()));
        // The first 400 bytes of a real font keep a valid start, so this reaches the checks on
        // data that lies beyond the end.
        var truncated = File.ReadAllBytes(Font.Faces[0].Path)[..400];
        Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse("cut", truncated));
    }
}

/// <summary>A label reads and lays out each new text into the buffers of the last one: nothing of the old text may show through.</summary>
public class TextReuseTests
{
    static readonly UIFont Font = FontLibrary.Get("msyh");

    /// <summary>
    /// Flattens glyphs, character positions, colours and links into one string, so that a leftover
    /// in any of them shows up as a plain text difference. A negative index in ColourOf or LinkOf
    /// means none and is printed as a dash.
    /// </summary>
    static string Describe(LaidOutText t)
    {
        var m = t.Markup;
        var glyphs = string.Join(" ", t.Glyphs.Select(g => $"{g.Codepoint}@{g.X:F1},{g.Top:F1}/{g.Source}"));
        var chars = string.Join(" ", Enumerable.Range(0, t.CharacterCount).Select(i => t.CharacterPosition(i).ToString()));
        var marks = string.Join(" ", Enumerable.Range(0, m.Plain.Length).Select(i =>
            (m.ColourOf[i] < 0 ? "-" : m.Colours[m.ColourOf[i]].ToHex()) + "/" + (m.LinkOf[i] < 0 ? "-" : m.Links[m.LinkOf[i]])));
        return $"{m.Plain}|{t.Width:F1}x{t.Height:F1}|{t.LineCount}|{glyphs}|{chars}|{marks}";
    }

    [Fact]
    public void Each_text_laid_into_one_instance_reads_as_if_laid_alone()
    {
        // The order matters: long texts come before short and empty ones, and marked-up texts
        // before plain ones, so stale glyphs, colours or links would have something to show
        // through.
        string[] texts =
        [
            "[url=张三|501|30][00A8FF]张三[-][/url] 说：今晚八点[00ff00]帮战[-]，大家准时上线，不见不散！",
            "00:09:54",
            "a[[]b [-] [ff0000]红",
            "",
            "一二三四，五六七八九十 long latin words wrap here",
            "00:09:53",
            "[ffff00]只有颜色",
        ];
        var settings = new TextSettings(20, MaxWidth: 120, SpacingY: 2);
        var markup = new MarkupText();
        var laid = new LaidOutText();
        // Characters read from a span go through the same markup into a buffer of their own.
        var fromCharacters = new MarkupText();
        var laidFromCharacters = new LaidOutText();
        // The buffers are kept across both passes, so the literal pass starts on what the markup
        // pass left behind.
        foreach (bool literal in new[] { false, true })
            foreach (var text in texts)
            {
                // The reference gets new objects on every turn. For the literal pass it parses
                // escaped text, which must read the same as unescaped text parsed literally.
                var alone = TextLayout.Layout(literal ? Markup.Parse(Markup.Escape(text)) : Markup.Parse(text), Font, settings);
                TextLayout.Layout(Markup.Parse(text, markup, literal), Font, settings, laid);
                Assert.Equal(Describe(alone), Describe(laid));
                TextLayout.Layout(Markup.Parse(text.AsSpan(), fromCharacters, literal), Font, settings, laidFromCharacters);
                Assert.Equal(Describe(alone), Describe(laidFromCharacters));
            }
    }

    [Fact]
    public void The_shared_empty_results_are_never_refilled()
    {
        // The Empty instances are shared, so filling one would change what its other holders see.
        // Passing one as a target must therefore throw.
        Assert.Throws<InvalidOperationException>(() => Markup.Parse("x", MarkupText.Empty));
        Assert.Throws<InvalidOperationException>(() => TextLayout.Layout(Markup.Parse("x"), Font, new TextSettings(20), LaidOutText.Empty));
    }
}
