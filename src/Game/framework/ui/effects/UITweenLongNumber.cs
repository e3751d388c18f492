using Platform.UI;

namespace Game;

/// <summary>Counts a label's 64-bit number to a new value (combat power).</summary>
public class UITweenLongNumber : NumberTween
{
    public long from;
    public long to;

    protected override long From => from;
    protected override long To => to;

    /// <summary>From the label's number when its text is digits only, else from 0.</summary>
    public static UITweenLongNumber? Begin(UILabel label, long to, float time, string? text, bool isFore, VoidEventHandler? onFinish) =>
        Begin(label, ReadDigits(label), to, time, text, isFore, onFinish);

    public static UITweenLongNumber? Begin(UILabel label, long from, long to, float time, string? text, bool isFore, VoidEventHandler? onFinish) =>
        Start<UITweenLongNumber>(label, from, to, time, text, isFore, onFinish, t => (t.from, t.to) = (from, to));

    /// <summary>From the digits in the label's text (0 without any), shown in <paramref name="format"/>.</summary>
    public static UITweenLongNumber? Begin(UILabel label, long to, string format, float time, string? text, bool isFore, VoidEventHandler? onFinish)
    {
        var from = ReadOnlyDigits(label);
        if (from == to) return null;
        var tween = Begin(label, from, to, time, text, isFore, onFinish)!;
        tween.stringFormat = format ?? "";
        return tween;
    }
}
