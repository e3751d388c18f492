using System.Text;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

public enum UIInputType { Standard, Password }

public enum UIInputValidation { None, Integer }

/// <summary>
/// A text field: pressed, it takes the keyboard; typed characters, paste and backspace edit the
/// value at its end, Enter submits. The value shows literally (no markup) in its label, with a
/// blinking caret while selected and the placeholder while empty. What is shown stays inside the
/// field's box at the label's own size: a longer value shows its end, where the caret is.
/// </summary>
public sealed class UIInput : Component, IUIKeyHandler, IUISelectHandler
{
    const float BlinkPeriod = 1f;
    const string Caret = "|";

    /// <summary>Room kept free between the shown text and the edge of the field's box.</summary>
    const float Padding = 10f;

    StringBuilder mValue = new();
    string mCached = "";
    bool mSelected;
    float mBlink;
    Color? mLabelColor;

    /// <summary>The input whose change or submit is being announced.</summary>
    [ThreadStatic] static UIInput? sCurrent;

    public static UIInput? current { get => sCurrent; private set => sCurrent = value; }

    UILabel? mLabel;
    string mDefaultText = "";

    public UILabel? label
    {
        get => mLabel;
        set { mLabel = value; mLabelColor = null; Refresh(); }
    }

    public string defaultText
    {
        get => mDefaultText;
        set { mDefaultText = value ?? ""; Refresh(); }
    }

    public Color defaultColor { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>The most UTF-16 units the value may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    public UIInputType inputType { get; set; }
    public UIInputValidation validation { get; set; }

    public UICallbackList onChange { get; private set; } = new();
    public UICallbackList onSubmit { get; private set; } = new();

    protected override void OnCloned(Component original, CloneMap map)
    {
        var o = (UIInput)original;
        mValue = new StringBuilder(o.mCached);
        onChange = o.onChange.CloneFor(map);
        onSubmit = o.onSubmit.CloneFor(map);
    }

    public bool isSelected => mSelected;

    public bool TakesText => mSelected;

    public string value
    {
        get => mCached;
        set
        {
            value ??= "";
            if (value == mCached) { Refresh(); return; }
            mValue.Clear();
            Append(value);
            Changed();
        }
    }

    protected override void Awake()
    {
        mLabel ??= Node.GetComponentInChildren<UILabel>(true);
        Refresh();
    }

    protected override void Update(float deltaTime)
    {
        if (!mSelected) return;
        float before = mBlink;
        mBlink = (mBlink + Scene!.Clock.UnscaledDeltaTime) % BlinkPeriod;
        if ((before < BlinkPeriod / 2) != (mBlink < BlinkPeriod / 2)) Refresh();
    }

    public void OnSelect(bool selected)
    {
        mSelected = selected;
        mBlink = 0;
        Refresh();
    }

    /// <summary>Gives up the keyboard.</summary>
    public void RemoveFocus()
    {
        if (mSelected) UIRoot.Find(Scene)?.Router.Select(null);
        mSelected = false;
        Refresh();
    }

    public void OnKeys(InputState input)
    {
        if (!mSelected) return;
        bool changed = false;
        foreach (var cp in input.TypedCodepoints) changed |= Append(char.ConvertFromUtf32(cp));
        if (!string.IsNullOrEmpty(input.PastedText)) changed |= Append(input.PastedText);
        if (input.BackspacePressed && mValue.Length > 0)
        {
            int cut = mValue.Length >= 2 && char.IsLowSurrogate(mValue[^1]) && char.IsHighSurrogate(mValue[^2]) ? 2 : 1;
            mValue.Length -= cut;
            changed = true;
        }
        if (changed) Changed();
        if (input.EnterPressed) Submit();
    }

    public void Submit()
    {
        onSubmit.InvokeAs(ref sCurrent, this);
    }

    /// <summary>Adds what fits and is allowed; returns whether anything was added.</summary>
    bool Append(string text)
    {
        bool any = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            int units = pair ? 2 : 1;
            if (c is '\n' or '\r' or '\t' || (c < 32 && !pair)) continue;
            if (validation == UIInputValidation.Integer && !(char.IsAsciiDigit(c) || (c == '-' && mValue.Length == 0))) continue;
            if (characterLimit > 0 && mValue.Length + units > characterLimit) break;
            mValue.Append(c);
            if (pair) mValue.Append(text[++i]);
            any = true;
        }
        return any;
    }

    void Changed()
    {
        mCached = mValue.ToString();
        Refresh();
        onChange.InvokeAs(ref sCurrent, this);
    }

    void Refresh()
    {
        var label = mLabel;
        if (label == null) return;
        mLabelColor ??= label.Color;
        bool empty = mValue.Length == 0;
        string shown = empty && !mSelected ? mDefaultText
            : inputType == UIInputType.Password ? new string('*', mCached.Length) : mCached;
        bool caret = mSelected && mBlink < BlinkPeriod / 2;
        label.Text = Markup(Tail(label, shown)) + (caret ? Caret : "");
        label.Color = empty && !mSelected ? defaultColor : mLabelColor.Value;
    }

    static string Markup(string text) => UILabel.Escape(text);

    /// <summary>The end of <paramref name="text"/> that fits the room beside a caret (kept whether it blinks on or off).</summary>
    string Tail(UILabel label, string text)
    {
        float room = Room(label);
        if (float.IsPositiveInfinity(room)) return text;
        var font = label.Font;
        float size = label.FontSize;
        float width = font.Advance(Caret[0], size);
        int start = text.Length;
        while (start > 0)
        {
            int from = start >= 2 && char.IsSurrogatePair(text[start - 2], text[start - 1]) ? start - 2 : start - 1;
            width += font.Advance(char.ConvertToUtf32(text, from), size) + label.SpacingX;
            if (width > room) break;
            start = from;
        }
        return text[start..];
    }

    /// <summary>
    /// The width the text may take: up to the far side of the field's box (less a margin) from where
    /// the label stands, and no more than a label of fixed width holds.
    /// </summary>
    float Room(UILabel label)
    {
        float room = label.Overflow == UILabelOverflow.ResizeFreely || label.Width <= 0 ? float.PositiveInfinity : label.Width;
        if (Node.GetComponent<UIWidget>() is { Width: > 0 } box && label.Node.Parent == Node)
        {
            float half = box.Width / 2f - Padding, x = label.Node.LocalPosition.X;
            float reach = label.Pivot.Offset().X switch
            {
                0 => half - x,
                1 => half + x,
                _ => 2 * (half - MathF.Abs(x)),
            };
            room = MathF.Min(room, MathF.Max(0, reach));
        }
        return room;
    }
}
