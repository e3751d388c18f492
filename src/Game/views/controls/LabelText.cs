using System.Globalization;
using System.Runtime.CompilerServices;
using Platform.UI;

namespace Game;

/// <summary>
/// An interpolated text written into a label's own characters (<see cref="UILabel.SetCharacters"/>), formatted in the
/// invariant culture: a countdown that shows a new text every second then makes no string. The texts of
/// <see cref="RemainTime"/> and <see cref="TimeHelper"/> come as values that format in place.
/// </summary>
public static class LabelText
{
    /// <summary>Longer texts are not shown: no countdown comes near.</summary>
    public const int Longest = 1024;

    [ThreadStatic] static char[]? tBuffer;

    /// <summary>Shows the text in <paramref name="label"/>, if there is one; a text longer than <see cref="Longest"/>
    /// leaves the label as it was, with a warning.</summary>
    public static void Show(UILabel? label, ref Handler text)
    {
        if (label == null) return;
        if (text.TryFinish(out var characters)) label.SetCharacters(characters);
        else Platform.Diagnostics.Log.Warning($"a label's text is longer than {Longest} characters; not shown");
    }

    /// <summary>The text, appended into this thread's buffer.</summary>
    [InterpolatedStringHandler]
    public ref struct Handler
    {
        MemoryExtensions.TryWriteInterpolatedStringHandler mText;
        readonly Span<char> mBuffer;

        public Handler(int literalLength, int formattedCount, out bool shouldAppend)
        {
            mBuffer = tBuffer ??= new char[Longest];
            mText = new MemoryExtensions.TryWriteInterpolatedStringHandler(literalLength, formattedCount, mBuffer, CultureInfo.InvariantCulture, out shouldAppend);
        }

        public bool AppendLiteral(string value) => mText.AppendLiteral(value);
        public bool AppendFormatted<T>(T value) => mText.AppendFormatted(value);
        public bool AppendFormatted<T>(T value, string? format) => mText.AppendFormatted(value, format);
        public bool AppendFormatted(string? value) => mText.AppendFormatted(value);

        // The generic AppendFormatted tests its value for the formatting interfaces, which boxes a value type until
        // the method's optimized code replaces its first one (some thirty calls: half a minute of a countdown).
        public bool AppendFormatted(RemainTime.DayLeft value) => AppendInPlace(value);
        public bool AppendFormatted(TimeHelper.ChineseTime value) => AppendInPlace(value);
        public bool AppendFormatted(TimeHelper.ClockTime value) => AppendInPlace(value);

        bool AppendInPlace<T>(T value) where T : ISpanFormattable
        {
            Span<char> room = stackalloc char[Room];
            return value.TryFormat(room, out int written, default, CultureInfo.InvariantCulture)
                ? mText.AppendFormatted((ReadOnlySpan<char>)room[..written])
                : mText.AppendFormatted(value.ToString(null, CultureInfo.InvariantCulture));
        }

        /// <summary>Room for any time text on the stack.</summary>
        const int Room = 64;

        internal bool TryFinish(out ReadOnlySpan<char> characters)
        {
            bool fits = MemoryExtensions.TryWrite(mBuffer, ref mText, out int written);
            characters = fits ? mBuffer[..written] : default;
            return fits;
        }
    }
}
