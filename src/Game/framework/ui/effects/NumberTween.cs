using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Counts a label's number from one value to another over a time, with a text before or after
/// the number; the 32- and 64-bit forms share this. Counting runs in game time.
/// </summary>
public abstract class NumberTween : Component
{
    public VoidEventHandler? onFinished;
    public float delayTime = 1;
    public string text = "";
    public bool isFore;
    /// <summary>A standard numeric format ("N0" for group separators); empty for plain digits.</summary>
    public string stringFormat = "";
    public UILabel? label;
    public float currentTime;
    public float currentValue;
    public float deltaValue;

    protected abstract long From { get; }
    protected abstract long To { get; }

    /// <summary>Starts the count from the start value.</summary>
    public void SetEnable()
    {
        currentTime = 0;
        currentValue = From;
        deltaValue = To - From;
        Enabled = true;
    }

    protected override void Start()
    {
        currentValue = From;
        deltaValue = To - From;
    }

    protected override void Update(float deltaTime)
    {
        if (label == null) return;
        if (TimedValue.Step(ref currentTime, delayTime, deltaTime, ref currentValue, deltaValue)) Finish();
        else Show((long)currentValue);
    }

    void Finish()
    {
        Enabled = false;
        Show(To);
        onFinished?.Invoke();
    }

    void Show(long value)
    {
        var number = Format(value);
        label!.Text = isFore ? text + number : number + text;
    }

    string Format(long value)
    {
        if (string.IsNullOrEmpty(stringFormat)) return value.ToString(CultureInfo.InvariantCulture);
        try
        {
            return value.ToString(stringFormat, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            Logger.Log("Number format '" + stringFormat + "' on '" + Node.Path + "' is not a numeric format; plain digits shown", false);
            stringFormat = "";
            return value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The label's text read as a number when it is digits only, else 0.</summary>
    protected static long ReadDigits(UILabel label)
    {
        var t = label.Text;
        return t.Length > 0 && t.All(char.IsAsciiDigit) && long.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>The label's text with every other character dropped, read as a number (0 without digits).</summary>
    protected static long ReadOnlyDigits(UILabel label)
    {
        var digits = new string(label.Text.Where(char.IsAsciiDigit).ToArray());
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>Sets up the label's tween (reusing one it has; a format set earlier stays) and starts it; nothing when the values agree.</summary>
    protected static T? Start<T>(UILabel label, long from, long to, float time, string? text, bool isFore, VoidEventHandler? onFinish, Action<T> setRange)
        where T : NumberTween, new()
    {
        if (from == to) return null;
        var tween = label.Node.GetComponent<T>() ?? label.Node.AddComponent<T>();
        tween.label = label;
        setRange(tween);
        tween.delayTime = time;
        tween.text = text ?? "";
        tween.isFore = isFore;
        tween.onFinished = onFinish;
        tween.SetEnable();
        return tween;
    }
}
