/*
 * Gathers the figures of one run in plain mutable fields, which the player's Run and Replay hand
 * back to the tests. Some tests compare the figures of two runs, such as Digest, GameSeconds and
 * Returns, while ToString lays them out as text for the test output.
 */
namespace Game.Tests.Monkey;

/// <summary>The figures of a run.</summary>
public sealed class MonkeyReport
{
    public int Seed, Steps, Logins, Restarts, Returns, MostLayers, LongestHome, ErrorLines, KnownLines, Unrested, Missed;
    /// <summary>
    /// Two plays of a seed must agree on GameSeconds; Seconds only serves the printed time and
    /// rate, so it may differ.
    /// </summary>
    public double Seconds, GameSeconds, LongestOverlay;
    public string Account = "", Digest = "";
    /// <summary>What was played: "seed N", or the journal a replay played.</summary>
    public string Run = "";
    public readonly Dictionary<MonkeyMove, int> Moves = new();
    /// <summary>
    /// Ordinal order keeps the printed list independent of the machine's culture.
    /// </summary>
    public readonly SortedSet<string> Screens = new(StringComparer.Ordinal);
    public MonkeyHoldings? First, Last;
    /// <summary>The steps played, as the journal writes them.</summary>
    public IReadOnlyList<MonkeyStep> Journal = [];

    /// <summary>
    /// The floor of 1e-3 keeps the rate finite when Seconds is 0.
    /// </summary>
    public override string ToString() => string.Join("\n",
        $"{Run} as {Account}: {Steps} steps in {Seconds:F1} s ({Steps / Math.Max(Seconds, 1e-3):F0} steps/s), {GameSeconds:F0} s of game time",
        $"journal sha256 {Digest}",
        "moves: " + string.Join(", ", Moves.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}")) + (Missed > 0 ? $" ({Missed} replayed moves found no widget)" : ""),
        $"logins {Logins}, restarts {Restarts}, returns to the city {Returns} (longest {LongestHome} moves)",
        $"most layers open {MostLayers} (bound {MonkeyOracles.MaxLayers}), longest overlay {LongestOverlay:F1} s (time-out {Config.Timeout} s)",
        $"error lines {ErrorLines} ({KnownLines} more of faults mended elsewhere let through), frames run before the traffic came to rest {Unrested}",
        $"first return: {First}", $"last return:  {Last}",
        $"screens visited as {Account} ({Screens.Count}): {string.Join(" ", Screens)}");
}
