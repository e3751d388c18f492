using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A figure shown as the invariant decimal text, written into the label's own characters: counters that
/// change at every drop or encounter then make no string.</summary>
public static class NumberText
{
    public static void Show(UILabel? label, long value)
    {
        if (label == null) return;
        Span<char> figure = stackalloc char[20];
        value.TryFormat(figure, out int length, default, CultureInfo.InvariantCulture);
        label.SetCharacters(figure[..length]);
    }
}
