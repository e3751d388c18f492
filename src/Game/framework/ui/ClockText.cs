using Platform.UI;

namespace Game;

/// <summary>Countdowns that change every second: written into the label's own characters, so that a ticking clock
/// makes no new string.</summary>
public static class ClockText
{
    /// <summary>Shows <paramref name="second"/> as <see cref="TimeHelper.GetString"/> does.</summary>
    public static void Show(UILabel? label, long second)
    {
        if (label == null) return;
        Span<char> into = stackalloc char[TimeHelper.ClockLength];
        label.SetCharacters(TimeHelper.WriteClock(second, into));
    }

    /// <summary>Shows <paramref name="second"/> as <see cref="TimeHelper.GetString"/> does, between
    /// <paramref name="prefix"/> and <paramref name="suffix"/>.</summary>
    public static void Show(UILabel? label, long second, string prefix, string suffix)
    {
        if (label == null) return;
        Span<char> into = stackalloc char[prefix.Length + TimeHelper.ClockLength + suffix.Length];
        prefix.CopyTo(into);
        int length = prefix.Length + TimeHelper.WriteClock(second, into[prefix.Length..]).Length;
        suffix.CopyTo(into[length..]);
        label.SetCharacters(into[..(length + suffix.Length)]);
    }
}
