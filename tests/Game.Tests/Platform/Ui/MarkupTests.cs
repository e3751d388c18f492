/*
 * Parses tagged strings with Markup.Parse and checks the result per character: Plain holds the
 * visible text, while ColourOf and LinkOf run parallel to it and index into Colours and Links. The
 * cases cover nesting, malformed tags, which must stay visible, escaping of text that contains
 * tags, links, and a very long run of brackets.
 */
using Platform.UI;
using Platform.UI.Text;

namespace Game.Tests.PlatformUi;

public class MarkupTests
{
    /// <summary>
    /// A negative index means that no tag colours the character, so the label's own colour applies;
    /// this is returned as "label".
    /// </summary>
    static string ColourAt(MarkupText t, int i) =>
        t.ColourOf[i] < 0 ? "label" : t.Colours[t.ColourOf[i]].ToHex();

    [Fact]
    public void NestedTagsRestoreThePreviousColour()
    {
        var t = Markup.Parse("a[ff0000]b[00ff00]c[-]d[-]e");
        Assert.Equal("abcde", t.Plain);
        Assert.Equal(["label", "ff0000", "00ff00", "ff0000", "label"],
            Enumerable.Range(0, 5).Select(i => ColourAt(t, i)));
    }

    [Theory]
    [InlineData("[808080FF]grey", "grey", "808080")]
    [InlineData("[ff000080]half", "half", "ff000080")]
    [InlineData("[FFCC33] [guild]", " [guild]", "ffcc33")] // unclosed colour and a bracket that is no tag
    public void EightDigitAndUnclosedTags(string text, string plain, string colour)
    {
        var t = Markup.Parse(text);
        Assert.Equal(plain, t.Plain);
        Assert.Equal(colour, ColourAt(t, 0));
    }

    [Theory]
    [InlineData("[-]x", "x")]                 // a close without an open is dropped
    [InlineData("[ff00]x", "[ff00]x")]        // not a colour: shown as written
    [InlineData("[ff0000", "[ff0000")]        // no closing bracket
    [InlineData("[zzzzzz]x", "[zzzzzz]x")]
    [InlineData("a[[]b", "a[b")]
    [InlineData("", "")]
    public void MalformedMarkupNeverHidesText(string text, string plain) =>
        Assert.Equal(plain, Markup.Parse(text).Plain);

    [Theory]
    [InlineData("[ff0000]red[-]")]
    [InlineData("[url=x]hi[/url]")]
    [InlineData("a[[]b [-] [[[]]]")]
    [InlineData("普通[00ff00]文字")]
    public void EscapedTextShowsLiterally(string hostile)
    {
        // The outer colour shows whether the escaping holds: an unescaped [-] in the text would
        // end it early. The "!" at index hostile.Length must be back to the label's colour, so the
        // real close still works.
        var t = Markup.Parse("[ffff00]" + Markup.Escape(hostile) + "[-]!");
        Assert.Equal(hostile + "!", t.Plain);
        Assert.All(Enumerable.Range(0, hostile.Length), i => Assert.Equal("ffff00", ColourAt(t, i)));
        Assert.Equal("label", ColourAt(t, hostile.Length));
    }

    [Fact]
    public void LinksMarkTheirCharacters()
    {
        // The link covers indices 0 and 1; the space at index 2 lies after [/url] and has none.
        // The colour is nested inside the link and reads back in lower case.
        var t = Markup.Parse("[url=张三|501|30][00A8FF]张三[-][/url] 说:hi");
        Assert.Equal("张三 说:hi", t.Plain);
        Assert.Equal("张三|501|30", t.Links[t.LinkOf[0]]);
        Assert.Equal(t.LinkOf[0], t.LinkOf[1]);
        Assert.Equal(-1, t.LinkOf[2]);
        Assert.Equal("00a8ff", ColourAt(t, 1));
    }

    [Fact]
    public void HostileBracketsStayLinear()
    {
        // No bracket here opens a valid tag, so all 200,002 characters must come back as plain
        // text.
        var text = new string('[', 200_000) + "x]";
        var t = Markup.Parse(text);
        Assert.Equal(text.Length, t.Plain.Length);
    }
}
