using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game;

/// <summary>An action log of a battle: what the model sends, hands out and notifies (the logic stream) and what
/// the screens play (the presentation stream). Production installs the silent one.</summary>
public interface IBattleRecorder
{
    /// <summary>False: every entry is dropped, and an interpolated one is never even formatted.</summary>
    bool Records => true;

    void Logic(string entry);
    void Presentation(string entry);

    // Interpolated entries (formatted in the invariant culture) cost nothing while the recorder drops them.
    void Logic([InterpolatedStringHandlerArgument("")] ref BattleEntry entry)
    {
        if (entry.Formatting) Logic(entry.ToStringAndClear());
    }

    void Presentation([InterpolatedStringHandlerArgument("")] ref BattleEntry entry)
    {
        if (entry.Formatting) Presentation(entry.ToStringAndClear());
    }
}

/// <summary>An interpolated recorder entry, formatted in the invariant culture only when the recorder records.</summary>
[InterpolatedStringHandler]
public ref struct BattleEntry
{
    DefaultInterpolatedStringHandler mText;

    public BattleEntry(int literalLength, int formattedCount, IBattleRecorder recorder, out bool formatting)
    {
        Formatting = formatting = recorder.Records;
        mText = formatting ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public bool Formatting { get; }

    public void AppendLiteral(string value) => mText.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => mText.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => mText.AppendFormatted(value, format);
    public void AppendFormatted(string? value) => mText.AppendFormatted(value);

    public string ToStringAndClear() => mText.ToStringAndClear();
}

public sealed class NoBattleRecorder : IBattleRecorder
{
    public static readonly NoBattleRecorder Instance = new();

    public bool Records => false;
    public void Logic(string entry) { }
    public void Presentation(string entry) { }
}
