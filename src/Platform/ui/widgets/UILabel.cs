using Platform.Engine;
using System.Numerics;
using Platform.UI.Draw;
using Platform.UI.Text;

namespace Platform.UI;

public enum UILabelOverflow { ShrinkContent, ClampContent, ResizeFreely, ResizeHeight }

public enum UILabelAlignment { Automatic, Left, Center, Right }

/// <summary>
/// Text with inline colour tags and links, laid out once per change and kept: newlines, wrapping
/// to the width, the printed size and each character's position. A tag's colour replaces the
/// label's colour for the characters under it; the label's alpha (and its panels') still applies.
/// </summary>
public sealed class UILabel : UIWidget
{
    // The text is a caller's string, or (null) characters copied into mChars by SetCharacters.
    string? mText = "";
    char[]? mChars;
    int mCharCount;
    string mFontName = FontLibrary.DefaultName;
    int mFontSize = 20;
    UILabelOverflow mOverflow = UILabelOverflow.ShrinkContent;
    UILabelAlignment mAlignment;
    int mSpacingX, mSpacingY, mMaxLineCount;
    bool mSupportEncoding = true;
    bool mDirty = true;
    bool mResizing;
    UIFont? mFont;
    UITextRun mRun = new();
    // Each label reads and lays out its text into buffers of its own, so a text changing every second makes no garbage.
    MarkupText? mMarkup;
    LaidOutText? mLaid;

    public string Text
    {
        get => mText ??= new string(mChars!, 0, mCharCount);
        set
        {
            value ??= "";
            if (mText != null ? value == mText : value.AsSpan().SequenceEqual(Characters)) return;
            mText = value;
            MarkDirty();
        }
    }

    /// <summary>The text's characters, read without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => mText != null ? mText.AsSpan() : mChars.AsSpan(0, mCharCount);

    /// <summary>
    /// Sets the text from characters the caller formats in place (a countdown, a counter), copying them into a buffer
    /// of the label's own: a text that changes every second then makes no new string. It reads and lays out exactly
    /// as the same characters given to <see cref="Text"/>, which makes the string only when it is read.
    /// </summary>
    public void SetCharacters(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (mChars == null || mChars.Length < characters.Length) mChars = new char[Math.Max(characters.Length, 16)];
        characters.CopyTo(mChars);
        mCharCount = characters.Length;
        mText = null;
        MarkDirty();
    }

    /// <summary>Makes the buffer <see cref="SetCharacters"/> writes into now, for a label that shows characters
    /// only from some moment of play on (a countdown that starts at a certain hour): its first write then makes
    /// nothing either. The text does not change.</summary>
    public void ReserveCharacters(int length)
    {
        if (mChars != null && mChars.Length >= length) return;
        var chars = new char[Math.Max(length, 16)];
        mChars.AsSpan(0, mCharCount).CopyTo(chars);
        mChars = chars;
    }

    /// <summary>Any name gives our Latin + CJK font pair.</summary>
    public string FontName
    {
        get => mFontName;
        set { mFontName = value ?? FontLibrary.DefaultName; mFont = null; MarkDirty(); }
    }

    public int FontSize
    {
        get => mFontSize;
        set { value = Math.Max(1, value); if (value == mFontSize) return; mFontSize = value; MarkDirty(); }
    }

    public UILabelOverflow Overflow { get => mOverflow; set { mOverflow = value; MarkDirty(); } }
    public UILabelAlignment Alignment { get => mAlignment; set { mAlignment = value; MarkDirty(); } }
    public int SpacingX { get => mSpacingX; set { mSpacingX = value; MarkDirty(); } }
    public int SpacingY { get => mSpacingY; set { mSpacingY = value; MarkDirty(); } }
    /// <summary>0: no limit.</summary>
    public int MaxLineCount { get => mMaxLineCount; set { mMaxLineCount = Math.Max(0, value); MarkDirty(); } }

    /// <summary>Off: the whole text shows literally, brackets and all.</summary>
    public bool SupportEncoding { get => mSupportEncoding; set { mSupportEncoding = value; MarkDirty(); } }

    public UITextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black;
    public float EffectDistance { get; set; } = 1f;

    public UIFont Font => mFont ??= FontLibrary.Get(mFontName);

    /// <summary>Makes text from servers and other players show literally inside a label with markup.</summary>
    public static string Escape(string? text) => Markup.Escape(text);

    /// <summary>The laid-out text, brought up to date.</summary>
    public LaidOutText Layout
    {
        get
        {
            if (mDirty) ProcessText();
            return mRun.Layout;
        }
    }

    public Vector2 PrintedSize => new(Layout.Width, Layout.Height);

    /// <summary>The font size the text is drawn at (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float FinalFontSize => Layout.FontSize > 0 ? Layout.FontSize : mFontSize;

    /// <summary>Sizes the label to its text: width and height when it never wraps, else the height for its width.</summary>
    public void ResizeToText()
    {
        var saved = mOverflow;
        mOverflow = saved == UILabelOverflow.ResizeFreely ? saved : UILabelOverflow.ResizeHeight;
        ProcessText();
        mOverflow = saved;
    }

    public override void MakePixelPerfect() => ResizeToText();

    /// <summary>Where character <paramref name="index"/> of the visible text starts, in the node's space:
    /// the left of the character and the top of its line.</summary>
    public Vector2 GetCharacterPosition(int index)
    {
        var layout = Layout;
        if (index < 0 || index >= layout.CharacterCount) throw new ArgumentOutOfRangeException(nameof(index));
        var (left, top) = layout.CharacterPosition(index);
        return new Vector2(mRun.Origin.X + left, mRun.Origin.Y - top);
    }

    /// <summary>The link under a world point (the last touch, for instance), or null.</summary>
    public string? GetUrlAtPosition(Vector3 world)
    {
        var layout = Layout;
        var local = Node.InverseTransformPoint(world);
        return layout.LinkAt(local.X - mRun.Origin.X, mRun.Origin.Y - local.Y);
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        // The run and the text buffers are helper objects the copy would share with the original: it makes its own,
        // and takes its text as a string.
        mText = Text;
        mChars = null;
        mCharCount = 0;
        mRun = new UITextRun();
        mMarkup = null;
        mLaid = null;
        mDirty = true;
    }

    protected override void UpdateSize()
    {
        if (mDirty && mOverflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) ProcessText();
    }

    protected override void OnResized()
    {
        if (!mResizing) MarkDirty();
    }

    void MarkDirty() => mDirty = true;

    void ProcessText()
    {
        mDirty = false;
        var into = mMarkup ??= new MarkupText();
        var markup = mText != null ? Markup.Parse(mText, into, literal: !mSupportEncoding)
            : Markup.Parse(mChars.AsSpan(0, mCharCount), into, literal: !mSupportEncoding);
        var laid = mLaid ??= new LaidOutText();
        var align = mAlignment switch
        {
            UILabelAlignment.Left => TextAlignment.Left,
            UILabelAlignment.Center => TextAlignment.Center,
            UILabelAlignment.Right => TextAlignment.Right,
            _ => Pivot.Offset().X switch { 0 => TextAlignment.Left, 1 => TextAlignment.Right, _ => TextAlignment.Center },
        };
        float wrap = mOverflow == UILabelOverflow.ResizeFreely ? 0 : Width;
        float limit = mOverflow is UILabelOverflow.ClampContent ? Height : 0;
        if (mMaxLineCount > 0)
        {
            float byLines = mMaxLineCount * (mFontSize + mSpacingY) - mSpacingY;
            limit = limit > 0 ? Math.Min(limit, byLines) : byLines;
        }
        var settings = new TextSettings(mFontSize, wrap, limit, mSpacingX, mSpacingY, align, wrap);
        TextLayout.Layout(markup, Font, settings, laid);
        if (mOverflow == UILabelOverflow.ShrinkContent)
            for (int size = mFontSize - 1; size >= 1 && (laid.Height > Height || laid.Width > Width); size--)
                TextLayout.Layout(markup, Font, settings with { FontSize = size }, laid);

        mResizing = true;
        if (mOverflow == UILabelOverflow.ResizeFreely) Width = (int)MathF.Ceiling(laid.Width);
        if (mOverflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) Height = (int)MathF.Ceiling(laid.Height);
        mResizing = false;
        if (mOverflow == UILabelOverflow.ResizeFreely && align != TextAlignment.Left)
            TextLayout.Layout(markup, Font, settings with { AlignWidth = Width }, laid);

        var rect = LocalRect;
        float py = Pivot.Offset().Y;
        mRun.Layout = laid;
        mRun.Font = Font;
        mRun.Origin = new Vector2(rect.XMin, rect.YMax - (rect.Height - laid.Height) * (1 - py));
    }

    internal override void Fill(UIDrawList list, int clip, float alpha)
    {
        var layout = Layout;
        if (layout.Glyphs.Count == 0) return;
        mRun.BaseColor = Color.WithAlpha(alpha);
        mRun.Effect = Effect;
        mRun.EffectColor = EffectColor;
        mRun.EffectDistance = EffectDistance;
        list.Add(new UIDrawItem { Kind = UIDrawKind.Text, World = Node.LocalToWorld, Rect = LocalRect, Tint = mRun.BaseColor, Clip = clip, Text = mRun });
    }
}
