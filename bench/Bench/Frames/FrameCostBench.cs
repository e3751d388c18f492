using System.Diagnostics;
using System.Numerics;
using Game;
using Game.Tests.Monkey;
using Platform.Engine;
using Platform.UI;

namespace Bench.Frames;

/// <summary>
/// What each frame of the real screens costs, headless, through the widget tree and the draw list the window
/// draws, on the loopback servers' data as hero01 sees it: the city with its monsters walking and standing
/// empty, the chat screen after 200 lines, the mail and friends lists while a finger drags them, and a stored
/// battle report playing at each speed. For each: the CPU time of a frame (update, layout and the draw list)
/// as its median and 99th percentile over 2,000 frames of 1/60 s, and the bytes the frame allocates in the
/// steady state, each beside its goal.
/// Run: dotnet run -c Release --project bench/Bench -- --frames
/// </summary>
static class FrameCostBench
{
    public const string Flag = "--frames";
    const int Frames = 2000, Warmup = 300;
    const float Frame = 1f / 60;
    const double CpuGoalMs = 4;

    static TextWriter Out = Console.Out;

    public static int Run(string[] args)
    {
        Out = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        EngineKinds.Register();
        UIKinds.Register();
        ViewBehaviourKinds.Register();
        using var client = new MonkeyClient();
        client.Login();

        Measure(client, "city, monsters walking", 0);
        ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.INIT_MONSTER, Enumerable.Repeat(0, 16).ToList());
        Measure(client, "city standing still", 0);

        OpenChat(client);
        Measure(client, "chat, 200 lines", 0);
        Close(client);

        foreach (var module in new[] { ModuleName.Mail, ModuleName.Friend })
        {
            ModuleManager.Show(module);
            client.Settle();
            var list = Largest<UIScrollView>(client);
            Measure(client, $"{module} list dragged", 0, frame => Drag(client, list, frame));
            Close(client);
        }

        foreach (var step in new[] { 1, 2, 3 }) MeasureBattle(client, step);
        return 0;
    }

    static void Measure(MonkeyClient client, string name, long byteGoal, Action<int>? before = null)
    {
        var root = client.Root!;
        for (int i = 0; i < Warmup; i++) Frame1(client, root, before, i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[Frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame1(client, root, before, Warmup + i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Print(name, times, allocated / (double)Frames, byteGoal);
    }

    static void Frame1(MonkeyClient client, UIRoot root, Action<int>? before, int frame)
    {
        before?.Invoke(frame);
        client.Step(Frame);
        root.BuildDrawList();
    }

    static void Print(string name, double[] times, double bytesPerFrame, double byteGoal)
    {
        Array.Sort(times);
        double median = times[times.Length / 2], p99 = times[(int)(times.Length * 0.99)];
        Out.WriteLine($"{name,-28} CPU per frame: median {median,6:F3} ms, 99th percentile {p99,6:F3} ms over {times.Length} frames"
            + $" (goal 99th at most {CpuGoalMs} ms: {Verdict(p99 <= CpuGoalMs)})");
        Out.WriteLine($"{"",-28} allocated per frame: {bytesPerFrame,8:F1} bytes (goal at most {byteGoal}: {Verdict(bytesPerFrame <= byteGoal)})");
    }

    static string Verdict(bool met) => met ? "meets its goal" : "misses its goal";

    /// <summary>The chat screen on the world channel after 200 lines came in through the model's push.</summary>
    static void OpenChat(MonkeyClient client)
    {
        var chat = ModelManager.GetModel<ChatModel>();
        for (int i = 0; i < 200; i++)
        {
            var message = new ChatMessageValue
            {
                channelId = ChatChannel.World, playerId = 900000 + i, playerName = "玩家" + i, vip = 1 + i % 5, mtime = 1766800000 + i * 60,
                msg = "第" + i + "条：今晚八点[00ff00]帮战[-]，大家准时上线，不见不散！",
                data = new ChatUserValue { playerId = 900000 + i, level = 40, power = 123456, heroId = 10001 },
            };
            var list = chat.GetMessages(ChatChannel.World)!;
            list.Add(message);
            if (list.Count > ChatModel.MessageHistory) list.RemoveAt(0);
        }
        ModuleManager.Show(ModuleName.Chat);
        client.Settle();
    }

    /// <summary>A finger on the list, moving up and down its height once a second, held for the whole run.</summary>
    static void Drag(MonkeyClient client, UIScrollView? list, int frame)
    {
        if (list == null) return;
        var centre = list.Node.WorldPosition;
        float offset = 150 * MathF.Sin(frame * MathF.Tau / 60);
        client.Host.MovePointer(new Vector2(centre.X, centre.Y + offset));
        if (frame == 0) client.Host.PressPointer();
    }

    static T? Largest<T>(MonkeyClient client) where T : Component
    {
        var all = new List<T>();
        ModuleManager.Current?.GetComponentsInChildren(all, includeInactive: false);
        // The list with the most rows is the one a player scrolls.
        return all.MaxBy(c =>
        {
            var cells = new List<UIItemRenderer>();
            c.Node.GetComponentsInChildren(cells);
            return cells.Count;
        });
    }

    static void Close(MonkeyClient client)
    {
        client.Host.ReleasePointer();
        ModuleManager.Hide();
        client.Settle();
    }

    /// <summary>The stored report replayed at one speed, as often as it takes for 2,000 frames of playing.</summary>
    static void MeasureBattle(MonkeyClient client, int step)
    {
        var root = client.Root!;
        var times = new List<double>(Frames);
        long allocated = 0;
        int warm = 0;
        while (times.Count < Frames)
        {
            ModelManager.GetModel<ReportModel>().DoReport("report-1");
            BattleController? battle = null;
            for (int i = 0; i < 2000 && battle == null; i++)
            {
                Thread.Sleep(1);
                client.Step(Frame);
                battle = client.Screen.Live<BattleController>().FirstOrDefault(b => b.IsStarted);
            }
            if (battle == null) throw new InvalidOperationException("the stored report did not open");
            // The speed button, as a player steps it (hero01 is past the level that opens the third step).
            var speed = OndraHelper.GetSprite(battle, "Foreground/Bottom/Speed")!;
            for (int i = 0; i < 3 && speed.SpriteName != "speed_x" + step; i++) client.Screen.Click(speed.Node);
            while (times.Count < Frames && !Finished(client, battle))
            {
                if (warm++ < Warmup)
                {
                    Frame1(client, root, null, 0);
                    continue;
                }
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Frame1(client, root, null, 0);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The result's confirmation ends the battle as a player's tap does.
            if (client.Screen.Live<BattleFinishController>().FirstOrDefault() is { } finish) finish.OnClickConfirm();
            else ModuleManager.Hide();
            for (int i = 0; i < 600 && client.Screen.Live<BattleController>().Count > 0; i++) client.Step(Frame);
            client.Settle();
        }
        Print($"battle at speed {step}", times.ToArray(), allocated / (double)times.Count, 256);
    }

    /// <summary>Gone, or showing its result: the frames after that are the result screen's, not the battle's.</summary>
    static bool Finished(MonkeyClient client, BattleController battle) =>
        battle.Node.IsDestroyed || battle.Node.IsDestroying || client.Screen.Live<BattleFinishController>().Count > 0;
}
