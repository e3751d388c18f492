using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The counting effect of the result screens: every 0.01 s (at most once a frame) each label shows random digits,
/// as many as its final value has, and on the 30th tick the final values; then it stops. Digits come from the
/// shared seeded source, so a seeded run rolls the same way. It dies with its node.
/// </summary>
public sealed class RollingDigits : Component
{
    public const int Ticks = 30;
    public const float Interval = 0.01f;

    readonly List<(UILabel? label, long value)> mLabels = [];
    float mTime;
    int mCount;

    public int Count => mCount;

    /// <summary>Rolls these labels from the next frame on; a running roll starts again with them.</summary>
    public static RollingDigits Begin(Node node, params (UILabel? label, long value)[] labels)
    {
        var roll = node.GetComponent<RollingDigits>() ?? node.AddComponent<RollingDigits>();
        roll.mLabels.Clear();
        roll.mLabels.AddRange(labels);
        roll.mTime = 0;
        roll.mCount = 0;
        roll.Enabled = true;
        return roll;
    }

    protected override void Update(float deltaTime)
    {
        mTime += deltaTime;
        if (mTime < Interval) return;
        mTime -= Interval;
        mCount++;
        bool last = mCount >= Ticks;
        foreach (var (label, value) in mLabels)
        {
            if (label == null) continue;
            var final = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Text = last ? final : Random(final.Length);
        }
        if (last) Enabled = false;
    }

    static string Random(int length)
    {
        var digits = new char[length];
        for (int i = 0; i < length; i++) digits[i] = (char)('0' + Runtime.Current.Random.Range(0, 9));
        return new string(digits);
    }
}
