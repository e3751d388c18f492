using Platform.UI;

namespace Game;

/// <summary>Counts a label's 32-bit number to a new value.</summary>
public class UITweenNumber : NumberTween
{
    public int from;
    public int to;

    protected override long From => from;
    protected override long To => to;

    /// <summary>From the label's number when its text is digits only, else from 0.</summary>
    public static UITweenNumber? Begin(UILabel label, int to, float time, string? text, bool isFore, VoidEventHandler? onFinish) =>
        Begin(label, (int)Math.Clamp(ReadDigits(label), int.MinValue, int.MaxValue), to, time, text, isFore, onFinish);

    public static UITweenNumber? Begin(UILabel label, int from, int to, float time, string? text, bool isFore, VoidEventHandler? onFinish) =>
        Start<UITweenNumber>(label, from, to, time, text, isFore, onFinish, t => (t.from, t.to) = (from, to));

    /// <summary>From the digits in the label's text (0 without any), shown in <paramref name="format"/>.</summary>
    public static UITweenNumber? Begin(UILabel label, int to, string format, float time, string? text, bool isFore, VoidEventHandler? onFinish)
    {
        var from = (int)Math.Clamp(ReadOnlyDigits(label), int.MinValue, int.MaxValue);
        if (from == to) return null;
        var tween = Begin(label, from, to, time, text, isFore, onFinish)!;
        tween.stringFormat = format ?? "";
        return tween;
    }
}
