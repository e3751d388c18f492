using System.Globalization;
using System.Text.Json;
using Platform.UI.Tweening;

namespace Platform.Animation;

/// <summary>The transform value one curve of a clip drives.</summary>
public enum ClipProperty { PositionX, PositionY, PositionZ, Rotation, ScaleX, ScaleY, ScaleZ }

/// <summary>How a curve runs between two keys.</summary>
public enum ClipInterpolation { Linear, Hermite }

/// <summary>A key of a clip curve: a time in seconds, a value, and for Hermite curves its slopes.</summary>
public readonly record struct ClipKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>One animated value of one node below the player ("" is the player's own node).</summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, ClipProperty property, ClipInterpolation interpolation, IReadOnlyList<ClipKey> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        Path = path;
        Property = property;
        Interpolation = interpolation;
        Keys = [.. keys.OrderBy(k => k.Time)];
        if (interpolation == ClipInterpolation.Hermite)
            mHermite = new AnimationCurve([.. Keys.Select(k => new CurveKey(k.Time, k.Value, k.InSlope, k.OutSlope))]);
    }

    readonly AnimationCurve? mHermite;

    public string Path { get; }
    public ClipProperty Property { get; }
    public ClipInterpolation Interpolation { get; }
    public IReadOnlyList<ClipKey> Keys { get; }

    /// <summary>The value at <paramref name="time"/>; held at the first and last key outside them.</summary>
    public float Evaluate(float time)
    {
        if (mHermite != null) return mHermite.Evaluate(time);
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int i = 0;
        while (keys[i + 1].Time < time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
    }
}

/// <summary>
/// A named key-frame animation of node transforms: curves of position, rotation (degrees) and
/// scale components for nodes below the player, a length in seconds and a loop flag. Stored as
/// JSON in a file ending in ".clip":
/// <code>{ "length": 0.5, "loop": false, "curves": [
///   { "path": "Body", "property": "rotation", "interpolation": "hermite", "keys": [[0, 0], [0.25, 8, 0, 0], [0.5, 0]] } ] }</code>
/// Properties: "position.x", "position.y", "position.z", "rotation", "scale.x", "scale.y",
/// "scale.z". A key is [time, value] or, for Hermite curves, [time, value, inSlope, outSlope]
/// (slopes default to 0: the curve eases into and out of the key).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<ClipCurve> curves)
    {
        Name = name;
        Length = Math.Max(0, length);
        Loop = loop;
        Curves = curves;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves { get; }

    static readonly Dictionary<string, ClipProperty> sProperties = new(StringComparer.Ordinal)
    {
        ["position.x"] = ClipProperty.PositionX, ["position.y"] = ClipProperty.PositionY, ["position.z"] = ClipProperty.PositionZ,
        ["rotation"] = ClipProperty.Rotation,
        ["scale.x"] = ClipProperty.ScaleX, ["scale.y"] = ClipProperty.ScaleY, ["scale.z"] = ClipProperty.ScaleZ,
    };

    /// <summary>Reads a clip; anything off-format throws <see cref="InvalidDataException"/> naming the clip and the fault.</summary>
    public static AnimationClip Parse(string name, string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new InvalidDataException($"clip {name}: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault(name, "the file must hold one object");
            float length = root.TryGetProperty("length", out var l) && l.ValueKind == JsonValueKind.Number ? l.GetSingle()
                : throw Fault(name, "needs a numeric \"length\"");
            if (length <= 0 || !float.IsFinite(length)) throw Fault(name, "\"length\" must be positive");
            bool loop = root.TryGetProperty("loop", out var lp) && lp.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fault(name, "\"loop\" must be true or false"),
            };
            if (!root.TryGetProperty("curves", out var cs) || cs.ValueKind != JsonValueKind.Array) throw Fault(name, "needs a \"curves\" list");
            var curves = new List<ClipCurve>();
            int index = 0;
            foreach (var c in cs.EnumerateArray()) curves.Add(ReadCurve(name, index++, c));
            return new AnimationClip(name, length, loop, curves);
        }
    }

    static ClipCurve ReadCurve(string clip, int index, JsonElement c)
    {
        string where = $"curve {index}";
        if (c.ValueKind != JsonValueKind.Object) throw Fault(clip, where + " must be an object");
        string path = c.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
        string prop = c.TryGetProperty("property", out var pr) && pr.ValueKind == JsonValueKind.String ? pr.GetString()! : "";
        if (!sProperties.TryGetValue(prop, out var property)) throw Fault(clip, $"{where}: unknown property \"{prop}\"");
        string interp = c.TryGetProperty("interpolation", out var ip) && ip.ValueKind == JsonValueKind.String ? ip.GetString()! : "linear";
        var interpolation = interp switch
        {
            "linear" => ClipInterpolation.Linear,
            "hermite" => ClipInterpolation.Hermite,
            _ => throw Fault(clip, $"{where}: interpolation must be \"linear\" or \"hermite\", not \"{interp}\""),
        };
        if (!c.TryGetProperty("keys", out var ks) || ks.ValueKind != JsonValueKind.Array || ks.GetArrayLength() == 0)
            throw Fault(clip, where + " needs a non-empty \"keys\" list");
        var keys = new List<ClipKey>();
        foreach (var k in ks.EnumerateArray())
        {
            if (k.ValueKind != JsonValueKind.Array || k.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw Fault(clip, where + ": a key is a list of numbers");
            var n = k.EnumerateArray().Select(v => v.GetSingle()).ToArray();
            if (n.Length == 2) keys.Add(new ClipKey(n[0], n[1]));
            else if (n.Length == 4 && interpolation == ClipInterpolation.Hermite) keys.Add(new ClipKey(n[0], n[1], n[2], n[3]));
            else throw Fault(clip, $"{where}: key [{string.Join(",", n.Select(v => v.ToString(CultureInfo.InvariantCulture)))}] needs time,value (hermite also time,value,in,out)");
        }
        return new ClipCurve(path, property, interpolation, keys);
    }

    static InvalidDataException Fault(string clip, string what) => new($"clip {clip}: {what}");
}
