using System.Globalization;

namespace Platform.UI.Tweening;

/// <summary>A key of a curve: where it stands, and the slopes that come in to it and go out of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A curve given by keys with tangents, evaluated as a cubic Hermite between neighbouring keys and
/// held flat outside the first and last key.
/// </summary>
public sealed class AnimationCurve
{
    readonly CurveKey[] keys;

    public AnimationCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A two-key curve from (0, 0) to (1, 1) given by its end slopes.</summary>
    public static AnimationCurve Hermite(float startSlope, float endSlope) =>
        new(new CurveKey(0, 0, 0, startSlope), new CurveKey(1, 1, endSlope, 0));

    /// <summary>Reads keys "time,value[,inTangent,outTangent]" joined by ";"; anything else throws <see cref="FormatException"/>.</summary>
    public static AnimationCurve Parse(string text)
    {
        var keys = new List<CurveKey>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var n = part.Split(',');
            if (n.Length is not (2 or 4)) throw new FormatException($"curve key '{part}' needs time,value or time,value,in,out");
            var f = Array.ConvertAll(n, x => float.Parse(x.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture));
            keys.Add(n.Length == 4 ? new CurveKey(f[0], f[1], f[2], f[3]) : new CurveKey(f[0], f[1]));
        }
        return keys.Count > 0 ? new AnimationCurve([.. keys]) : throw new FormatException("a curve needs at least one key");
    }

    public string ToText() => string.Join(";", keys.Select(k => string.Create(CultureInfo.InvariantCulture,
        $"{k.Time},{k.Value},{k.InTangent},{k.OutTangent}")));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        int i = 0;
        while (keys[i + 1].Time < time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
