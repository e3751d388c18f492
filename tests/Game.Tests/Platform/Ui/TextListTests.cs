/*
 * Exercises a text list that feeds paragraphs into a label of fixed size, where the newest ones
 * that fit are shown and older ones are cut away. Feed builds the scene, label and list and hands
 * over the scene, which the calling test disposes. Expected counts come from a line height
 * measured on the label itself, not from a fixed number.
 */
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class TextListTests
{
    static (UiScene Ui, UILabel Label, UITextList List) Feed(int width = 300, int height = 100)
    {
        var ui = new UiScene();
        var node = ui.Add("feed");
        var label = node.AddComponent<UILabel>();
        label.Overflow = UILabelOverflow.ClampContent;
        label.FontSize = 20;
        label.SetDimensions(width, height);
        var list = node.AddComponent<UITextList>();
        ui.Step();
        return (ui, label, list);
    }

    /// <summary>
    /// Measures by overwriting the label's text, so the tests call it before adding paragraphs.
    /// </summary>
    static float LineHeight(UILabel label)
    {
        label.Text = "一";
        return label.PrintedSize.Y;
    }

    [Fact]
    public void LinesAreAddedBelowAndTheNewestThatFitAreShown()
    {
        var (ui, label, list) = Feed();
        using var scene = ui;
        int fit = (int)(100 / LineHeight(label));
        Assert.InRange(fit, 2, 6);
        for (int i = 1; i <= fit + 3; i++) list.Add("第" + i + "行");
        var shown = label.Text.Split('\n');
        Assert.Equal(fit, shown.Length);
        Assert.Equal("第" + (fit + 3) + "行", shown[^1]);
        // Of fit + 3 paragraphs the last fit remain, so the first one shown is number 4 whatever
        // the line height.
        Assert.Equal("第4行", shown[0]);
        Assert.Equal(fit + 3, list.ParagraphCount);
    }

    [Fact]
    public void PastTheHistoryTheOldestParagraphsAreDropped()
    {
        var (ui, _, list) = Feed();
        using var scene = ui;
        for (int i = 1; i <= 130; i++) list.Add("消息" + i);
        // 130 added and 100 kept leaves numbers 31 to 130.
        Assert.Equal(100, list.ParagraphCount);
        Assert.Equal("消息31", list.Paragraphs.First());
        Assert.Equal("消息130", list.Paragraphs.Last());
    }

    [Fact]
    public void AWrappedParagraphTakesTheRoomOfItsLinesAndMarkupIsKept()
    {
        var (ui, label, list) = Feed(width: 120, height: 100);
        using var scene = ui;
        float line = LineHeight(label);
        list.Add("旧的一行");
        // Six wide characters to a line of 120 at size 20: three lines.
        list.Add("[ff0000]" + new string('长', 15) + "[-]");
        // The old line stays only if its one line and the three wrapped ones fit in 100; at a line
        // height of 20 they take 80.
        var expected = line * 4 <= 100 ? "旧的一行\n[ff0000]" : "[ff0000]";
        Assert.StartsWith(expected, label.Text);
        Assert.EndsWith("[-]", label.Text);
        // Thirty characters at six to a line make five lines, which leaves no room for an earlier
        // paragraph.
        list.Add(new string('满', 30));
        Assert.Equal(new string('满', 30), label.Text);
    }

    [Fact]
    public void ClearingEmptiesTheLabel()
    {
        var (ui, label, list) = Feed();
        using var scene = ui;
        list.Add("一");
        list.Clear();
        Assert.Equal("", label.Text);
        Assert.Equal(0, list.ParagraphCount);
    }
}
