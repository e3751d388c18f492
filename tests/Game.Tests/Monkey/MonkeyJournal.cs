using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.Monkey;

/// <summary>
/// A run's steps as lines ("#12 [City] Tap City/AnchorBottom/Navigations/Dungeon @-91,-513 x2"), read back for a replay, and their
/// digest. A tap names its widget by path and, where several widgets share the path, the point it was tapped at
/// ("@X,Y", whole design pixels); older journals without points replay the first widget on the path.
/// </summary>
public static partial class MonkeyJournal
{
    public const string Twice = " x2";
    public const string Then = " then ";

    /// <summary>A widget as a tap names it: its path and the point of the tap, when recorded.</summary>
    public readonly record struct Spot(string Path, Vector2? At);

    [GeneratedRegex(@"^#(\d+) \[([^\]]*)\] (\w+) ?(.*)$")]
    private static partial Regex LineForm();

    [GeneratedRegex(@"^(.*?)(?: @(-?\d+),(-?\d+))?$")]
    private static partial Regex SpotForm();

    [GeneratedRegex(@"^(.*) by (-?\d+),(-?\d+)$")]
    private static partial Regex DragForm();

    [GeneratedRegex(@"^(-?\d+),(-?\d+)$")]
    private static partial Regex PointForm();

    [GeneratedRegex(@"^(\d+) frames$")]
    private static partial Regex WaitForm();

    /// <summary>The hex SHA-256 of the lines, each ended by a newline: two runs alike give one digest.</summary>
    public static string Digest(IEnumerable<MonkeyStep> steps)
    {
        var text = new StringBuilder();
        foreach (var step in steps) text.Append(step).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    public static void Write(string path, IEnumerable<MonkeyStep> steps)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllLines(path, steps.Select(s => s.ToString()));
    }

    /// <summary>Reads a journal; a line that is not a step throws <see cref="FormatException"/> naming the file and line.</summary>
    public static List<MonkeyStep> Read(string path)
    {
        var steps = new List<MonkeyStep>();
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            var m = LineForm().Match(line);
            if (!m.Success || !Enum.TryParse<MonkeyMove>(m.Groups[3].Value, out var move) || !Readable(move, m.Groups[4].Value))
                throw new FormatException($"{path}:{number}: not a step: {line}");
            steps.Add(new MonkeyStep(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value, move, m.Groups[4].Value));
        }
        return steps;
    }

    static bool Readable(MonkeyMove move, string target) => move switch
    {
        MonkeyMove.Tap or MonkeyMove.Home => target.Length > 0,
        MonkeyMove.Drag => DragForm().IsMatch(target),
        MonkeyMove.Ground => PointForm().IsMatch(target),
        MonkeyMove.Wait => WaitForm().IsMatch(target),
        MonkeyMove.Login => target.Length > 0,
        _ => true,
    };

    public static string Name(Spot spot) =>
        spot.At is { } at ? FormattableString.Invariant($"{spot.Path} @{MathF.Round(at.X):F0},{MathF.Round(at.Y):F0}") : spot.Path;

    /// <summary>A tap's widgets (one, or a widget then the screen's close) and whether it was a double tap.</summary>
    public static (List<Spot> Spots, bool Twice) Taps(string target)
    {
        var twice = target.EndsWith(Twice, StringComparison.Ordinal);
        if (twice) target = target[..^Twice.Length];
        return (target.Split(Then).Select(ReadSpot).ToList(), twice);
    }

    public static (Spot From, Vector2 By) Drag(string target)
    {
        var m = DragForm().Match(target);
        return (ReadSpot(m.Groups[1].Value), new Vector2(Number(m.Groups[2]), Number(m.Groups[3])));
    }

    public static Vector2 Point(string target)
    {
        var m = PointForm().Match(target);
        return new Vector2(Number(m.Groups[1]), Number(m.Groups[2]));
    }

    public static int Frames(string target) => (int)Number(WaitForm().Match(target).Groups[1]);

    static Spot ReadSpot(string text)
    {
        var m = SpotForm().Match(text);
        return new Spot(m.Groups[1].Value, m.Groups[2].Success ? new Vector2(Number(m.Groups[2]), Number(m.Groups[3])) : null);
    }

    static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);
}
