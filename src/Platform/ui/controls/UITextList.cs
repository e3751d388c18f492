using Platform.Engine;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>
/// A running list of paragraphs shown in a label, newest at the bottom: each <see cref="Add"/> appends one below the
/// others, the oldest is dropped once more than <see cref="paragraphHistory"/> are kept, and the label shows the
/// newest paragraphs that fit its height (the list is always scrolled to its end). Paragraphs keep their markup.
/// The label is <see cref="textLabel"/>, or the node's own when none is set.
/// </summary>
public sealed class UITextList : Component
{
    readonly List<(string Text, float Height)> mParagraphs = new();
    float mMeasuredWidth = -1;
    int mMeasuredSize = -1;
    // Measuring buffers, made on first use and never shared by a copy.
    MarkupText? mScratch;
    LaidOutText? mLaid;
    System.Text.StringBuilder? mBuilder;

    public UILabel? textLabel { get; set; }
    public int paragraphHistory { get; set; } = 100;

    public int ParagraphCount => mParagraphs.Count;

    public IEnumerable<string> Paragraphs => mParagraphs.Select(p => p.Text);

    UILabel? Label => textLabel ??= Node?.GetComponent<UILabel>();

    public void Add(string? text)
    {
        var label = Label;
        mParagraphs.Add((text ?? "", label == null ? 0 : Measure(label, text ?? "")));
        int over = mParagraphs.Count - Math.Max(1, paragraphHistory);
        if (over > 0) mParagraphs.RemoveRange(0, over);
        Show();
    }

    public void Clear()
    {
        mParagraphs.Clear();
        Show();
    }

    float Measure(UILabel label, string text)
    {
        var markup = Markup.Parse(text, mScratch ??= new MarkupText());
        return TextLayout.Layout(markup, label.Font, new TextSettings(label.FontSize, label.Width, 0, label.SpacingX, label.SpacingY),
            mLaid ??= new LaidOutText()).Height;
    }

    // From the newest paragraph back, as many as the label's height holds; the newest always shows.
    void Show()
    {
        var label = Label;
        if (label == null) return;
        if (label.Width != mMeasuredWidth || label.FontSize != mMeasuredSize)
        {
            (mMeasuredWidth, mMeasuredSize) = (label.Width, label.FontSize);
            for (int i = 0; i < mParagraphs.Count; i++) mParagraphs[i] = (mParagraphs[i].Text, Measure(label, mParagraphs[i].Text));
        }
        int first = mParagraphs.Count;
        float used = 0;
        while (first > 0)
        {
            float next = used + mParagraphs[first - 1].Height + (first < mParagraphs.Count ? label.SpacingY : 0);
            if (next > label.Height && first < mParagraphs.Count) break;
            used = next;
            first--;
        }
        var text = (mBuilder ??= new System.Text.StringBuilder()).Clear();
        for (int i = first; i < mParagraphs.Count; i++)
        {
            if (i > first) text.Append('\n');
            text.Append(mParagraphs[i].Text);
        }
        label.Text = text.ToString();
    }

    protected override void OnCloned(Component original, CloneMap map) => (mScratch, mLaid, mBuilder) = (null, null, null);
}
