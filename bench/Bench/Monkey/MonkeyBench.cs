using Game.Tests.Monkey;

namespace Bench.Monkey;

/// <summary>
/// The tests' random player for a long run: the whole client against the loopback server for STEPS steps from
/// SEED, printing steps per second, the screens visited and every oracle's figure; a broken oracle prints the seed
/// and the steps that led there, and the run exits with status 1.
/// Run: dotnet run -c Release --project bench/Bench -- --monkey 100000 1
/// </summary>
static class MonkeyBench
{
    public const string Flag = "--monkey";

    public static int Run(string[] args)
    {
        if (args.Length < 3 || !int.TryParse(args[1], out var steps) || !int.TryParse(args[2], out var seed) || steps <= 0)
        {
            Console.Error.WriteLine("usage: --monkey STEPS SEED");
            return 2;
        }
        // The figures go to the console; the client's own log lines and load warnings do not.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        Platform.Engine.EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        Game.ViewBehaviourKinds.Register();
        using var player = new MonkeyPlayer(new MonkeyOptions
        {
            Steps = steps,
            Seed = seed,
            Progress = r => output.WriteLine($"step {r.Steps}: {r.Steps / r.Seconds:F0} steps/s, {r.Screens.Count} screens, {r.Returns} returns, {r.Logins} logins"),
        });
        try
        {
            output.WriteLine(player.Run());
            return 0;
        }
        catch (MonkeyFault fault)
        {
            output.WriteLine(fault.Message);
            return 1;
        }
    }
}
