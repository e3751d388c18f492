using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A figure shown as the invariant decimal text, written into the label's own characters: counters that
/// change at every drop or encounter then make no string.</summary>
public static class NumberText
{
    public static void Show(UILabel? label, long value) => Show(label, value, "");

    /// <summary>The figure followed by <paramref name="suffix"/> ("5分钟\n后开始"), still without a string made.</summary>
    public static void Show(UILabel? label, long value, string suffix)
    {
        if (label == null) return;
        // The suffixes are short captions; a long one goes to the heap rather than the stack.
        Span<char> text = suffix.Length <= 64 ? stackalloc char[20 + 64] : new char[20 + suffix.Length];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[length..]);
        label.SetCharacters(text[..(length + suffix.Length)]);
    }
}
