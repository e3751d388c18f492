using Game.Tests.Monkey;

namespace Bench.Monkey;

/// <summary>
/// The tests' random player for a long run: the whole client against the loopback server for STEPS steps from each
/// SEED in turn (each seed plays its account: hero01, veteran01 or a new one), printing steps per second, the journal's
/// digest, the screens visited per account and every oracle's figure, then one line naming every account played and
/// the error lines logged. A broken oracle prints the seed, the steps that led there and the journal written for a
/// replay, and the run exits with status 1. "--monkey-replay FILE" plays such a journal as written.
/// Run: dotnet run -c Release --project bench/Bench -- --monkey 20000 1 [2 3...]
///      dotnet run -c Release --project bench/Bench -- --monkey-replay FILE
/// </summary>
static class MonkeyBench
{
    public const string Flag = "--monkey";
    public const string ReplayFlag = "--monkey-replay";

    public static int Run(string[] args)
    {
        var replay = args[0] == ReplayFlag;
        var seeds = new List<int>();
        var steps = 0;
        if (replay ? args.Length != 2 || !File.Exists(args[1])
                : args.Length < 3 || !int.TryParse(args[1], out steps) || steps <= 0 || !args.Skip(2).All(a => int.TryParse(a, out _)))
        {
            Console.Error.WriteLine(replay ? $"usage: {ReplayFlag} FILE (a journal a run wrote)" : $"usage: {Flag} STEPS SEED [SEED...]");
            return 2;
        }
        seeds.AddRange(args.Skip(2).Select(int.Parse));
        // The figures go to the console; the client's own log lines and load warnings do not.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        Platform.Engine.EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        Game.ViewBehaviourKinds.Register();
        void Progress(MonkeyReport r) =>
            output.WriteLine($"step {r.Steps}: {r.Steps / r.Seconds:F0} steps/s, {r.Screens.Count} screens, {r.Returns} returns, {r.Logins} logins, {r.ErrorLines} error lines");
        var played = new List<MonkeyReport>();
        try
        {
            if (replay) Keep(MonkeyPlayer.Replay(args[1], new MonkeyOptions { Progress = Progress }), "replay.steps");
            foreach (var seed in seeds)
            {
                using var player = new MonkeyPlayer(new MonkeyOptions { Steps = steps, Seed = seed, Progress = Progress });
                var again = played.Count(r => r.Seed == seed && r.Run.StartsWith("seed", StringComparison.Ordinal));
                Keep(player.Run(), again == 0 ? $"seed-{seed}.steps" : $"seed-{seed}.{again + 1}.steps");
            }
        }
        catch (MonkeyFault fault)
        {
            output.WriteLine(fault.Message);
            return 1;
        }
        finally
        {
            foreach (var report in played) output.WriteLine(report);
        }
        // Kept for passing runs too, so that two runs can be compared line by line.
        void Keep(MonkeyReport report, string file)
        {
            played.Add(report);
            var journal = Path.Combine(Path.GetTempPath(), "GameClient-monkey", file);
            MonkeyJournal.Write(journal, report.Journal);
            output.WriteLine($"{report.Run}: every step in {journal}");
        }
        output.WriteLine($"accounts played: {string.Join(", ", played.Select(r => $"{r.Account} ({r.Run})"))}; "
                         + $"error lines {played.Sum(r => r.ErrorLines)}; {played.Sum(r => r.Steps)} steps");
        return 0;
    }
}
