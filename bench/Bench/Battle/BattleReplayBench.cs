using System.Diagnostics;
using Game;
using Platform.Hosting;
using TestServer;

namespace Bench.Battle;

/// <summary>
/// The long stored report (30 rounds, six cards a side) replayed by the real battle screen, and again by the idle
/// panel's view as an automatic idle fight, on a headless host at dt 1/60 from the moment the report is handed over
/// to the moment its result shows, reported as simulated seconds per wall second at each of the three speeds, the
/// two hosts side by side. The content fixtures' tables and the shipped templates are the ones the client plays
/// with; every course is played, nothing is skipped.
/// Run: dotnet run -c Release --project bench/Bench -- --replay
/// </summary>
static class BattleReplayBench
{
    public const string Flag = "--replay";
    const float Dt = 1f / 60;
    static readonly float[] Speeds = [1.3f, 2.8f, 4.2f];
    const int Rounds = 5;
    const int FrameBudget = 60 * 60 * 30;

    public static int Run()
    {
        // The figures go to the console; the client's own log lines and load warnings do not.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        Platform.Engine.EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        ViewBehaviourKinds.Register();
        var fight = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "game", BattleFixtures.FileOf("20-1-long")));
        output.WriteLine($"long report: {Network.ProtobufCoder.Decode<BattleFightValue>(fight).battleInfo!.result!.Length} courses, 12 cards, dt 1/60");
        foreach (var speed in Speeds)
            foreach (var idle in new[] { false, true })
            {
                Replay(fight, speed, idle); // warm-up: the first run loads templates and compiles the paths
                var runs = Enumerable.Range(0, Rounds).Select(_ => Replay(fight, speed, idle)).ToList();
                double simulated = runs[0].Simulated;
                var perWall = runs.Select(r => r.Simulated / r.Wall).Order().ToList();
                output.WriteLine($"{(idle ? "idle view  " : "battle screen")} speed {speed}: {simulated:F1} s simulated ({runs[0].Frames} frames), " +
                                 $"median {perWall[perWall.Count / 2]:F0} simulated s per wall s (min {perWall[0]:F0}, max {perWall[^1]:F0}), " +
                                 $"{runs.Select(r => r.Wall).Order().ElementAt(Rounds / 2) * 1000:F0} ms wall");
            }
        return 0;
    }

    /// <summary>One replay in a fresh process state, by the battle screen or the idle view; the wall time counts only
    /// the frames.</summary>
    static (double Simulated, double Wall, int Frames) Replay(byte[] fight, float speed, bool idle)
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
        var recorder = new ResultWatch();
        BattleHooks.Recorder = recorder;
        using var host = new HeadlessHost(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136, RandomSeed = HeadlessHost.DefaultRandomSeed });
        host.LoadScene("Main", _ => { });
        LoadTables();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = int.Parse(BattleFixtures.PlayerId), ["nickname"] = BattleFixtures.PlayerName, ["level"] = 40 });

        var report = Network.ProtobufCoder.Decode<BattleFightValue>(fight);
        BattlePlaybackModel model = idle ? ModelManager.GetModel<HandUpModel>() : ModelManager.GetModel<BattleModel>();
        model.TimeScale = speed;
        model.TimeStep = Array.IndexOf(Speeds, speed) + 1;
        var watch = Stopwatch.StartNew();
        if (idle) HandOverIdle(host, report);
        else
        {
            model.Type = BattleType.Report;
            ((BattleModel)model).StartBattle(report);
        }
        int frames = 0;
        while (!recorder.ResultShown)
        {
            if (++frames > FrameBudget) throw new InvalidOperationException($"the replay did not reach its result in {FrameBudget} frames");
            UpdateManager.GetInstance().Update(Dt);
            host.Step(Dt);
        }
        watch.Stop();
        return (frames * (double)Dt, watch.Elapsed.TotalSeconds, frames);
    }

    /// <summary>The report as the idle loop's automatic fight reply, then the view made and started as the idle panel does.</summary>
    static void HandOverIdle(HeadlessHost host, BattleFightValue report)
    {
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol { Dest = 42, Cmd = 6, Response = new ASObject { ["data"] = report } });
        var node = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)!.Instantiate(host.Scene.UIRoot);
        node.GetComponent<HandUpBattleController>()!.BattleStart();
    }

    static readonly Lazy<List<(string Table, string Text)>> Tables = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin");
        var tables = new List<(string, string)>();
        foreach (var line in File.ReadAllLines(Path.Combine(folder, "Config.txt")))
        {
            if (line.Length == 0 || line.StartsWith('?')) continue;
            var parts = line.Split('=');
            string file = parts[0].Trim(), table = parts[1].Trim();
            var path = Path.Combine(folder, file.EndsWith(".xml", StringComparison.Ordinal) ? file : file + ".xml");
            if (File.Exists(path)) tables.Add((table, File.ReadAllText(path)));
        }
        return tables;
    });

    static void LoadTables()
    {
        foreach (var (table, text) in Tables.Value) XmlModel.GetInstance().AddXml(table, XmlTableReader.ReadXml(text, table));
    }

    sealed class ResultWatch : IBattleRecorder
    {
        public bool ResultShown;

        public void Logic(string entry)
        {
            if (entry.StartsWith("result ", StringComparison.Ordinal)) ResultShown = true;
        }

        public void Presentation(string entry) { }
    }
}
