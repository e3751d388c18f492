using System.Diagnostics;
using Bench.Client;
using Game;
using Game.Tests.Activity;
using Game.Tests.Login;
using Network;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Bench.Hostile;

/// <summary>
/// What hostile replies cost the logged-in client (hero01 on the loopback servers, headless): the fate bonus at a
/// fate level far past the table, the favour screen over food lists of 50, 1,000, 20,000 and again 50 entries (its
/// nodes, the reply's cost through its frame, and the CPU of a frame over 300 frames), the reward popup over 50 and 17,000 rewards and the away report over 50 and 20,000 kinds (its nodes, and the time from the
/// show through its first frame), a stored report whose attacking army is its six cards 34,683 times over (the wall
/// time from the request to the result, given up after 120 s), and the peak allocation of decoding bodies of millions
/// of empty records, which the decode budget refuses, and the hub's list pages and the level gift popup opened over
/// list replies of 50 and 20,000 entries, each the same object holding as many rewards (the nodes made and the time and
/// allocation from the opening through its first frame with the list, beside the goal of the 20,000: within twice the
/// time of the 50 and at most 2,000 more nodes). The replies reach the models' handlers as the router hands them over.
/// Run: dotnet run -c Release --project bench/Bench -- --hostile
/// </summary>
static class HostileRepliesBench
{
    public const string Flag = "--hostile";
    const float Frame = 1f / 60;

    static TextWriter Out = Console.Out;
    static LoginScreen mScreen = null!;
    static UIRoot mRoot = null!;

    public static int Run()
    {
        Out = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        EngineKinds.Register();
        UIKinds.Register();
        ViewBehaviourKinds.Register();
        using var screen = mScreen = new LoginScreen(realCity: true);
        CityRoad.LogIn(screen, remembered: false);
        CityRoad.Enter(screen);
        Settle();
        mRoot = UIRoot.Find(screen.Host.Scene)!;
        Fate();
        Foods();
        Rewards();
        AwayReport();
        Army();
        Decode();
        Lists();
        return 0;
    }

    static void Fate()
    {
        var user = GlobalModel.GetUser();
        int kept = user.fate_lv;
        foreach (var level in new[] { 10_006_101, int.MaxValue })
        {
            user.fate_lv = level;
            long start = Stopwatch.GetTimestamp();
            var bonus = HeroHelper.GetFateAttribute();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Out.WriteLine($"fate bonus at level {level}: {ms:F3} ms (life +{bonus.hp})");
            // A walk of every number up to the level: the larger one would take some ten minutes.
            if (ms > 1000)
            {
                Out.WriteLine($"fate bonus at level {int.MaxValue}: not run, about {ms * (int.MaxValue - 6101.0) / (level - 6101) / 60_000:F0} min at that rate");
                break;
            }
        }
        user.fate_lv = kept;
    }

    /// <summary>The favour screen opened once, its food list then answered with 50, 1,000, 20,000 and 50 foods in turn.</summary>
    static void Foods()
    {
        var model = ModelManager.GetModel<DaoHengModel>();
        var global = ModelManager.GetModel<GlobalModel>();
        model.HeroTid = global.Heroes.First(h => global.GetDaohengHeroByID(h.hero_id) is { is_have: 1 }).htid;
        ModuleManager.Show(ModuleName.DaoHeng);
        Settle();
        var screen = mScreen.Live<DaoHengController>().Single();
        foreach (var count in new[] { 50, 1_000, 20_000, 50 })
        {
            var foods = Enumerable.Range(0, count).Select(i => (object?)new ASObject
            {
                ["id"] = 6000 + i, ["item_id"] = 12201, ["major_type"] = 6, ["minor_type"] = 30, ["quality"] = 2, ["award_exp"] = 20, ["num"] = 1,
            }).ToArray();
            long before = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            Reply(27, 1, new ASObject { ["actionResult"] = Passed(), ["foodList"] = foods });
            Headless();
            double shown = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < 30; i++) Headless();
            GC.Collect();
            var times = Enumerable.Range(0, 300).Select(_ => Headless()).Order().ToList();
            Out.WriteLine($"favour screen, {count,6} foods: {Nodes(screen.Node),7} nodes, {shown,7:F1} ms and {allocated >> 20,3} MB from the reply "
                          + $"through its frame, then CPU per frame median {times[150]:F3} ms, 99th percentile {times[297]:F3} ms");
        }
        ModuleManager.Hide();
        Settle();
    }

    static void Rewards()
    {
        foreach (var count in new[] { 50, 17_000 })
        {
            var rewards = Enumerable.Range(0, count).Select(i => new ResourceValue { bid = 6, id = 12201, num = i + 1 }).ToList();
            Shown($"reward popup, {count,6} rewards", "the show", () => RewardPopup.Show(rewards, null), () => RewardPopup.Instance!.Node, RewardPopup.Hide);
        }
    }

    /// <summary>The away report over reward texts of 50 and 20,000 kinds: summed by kind and id, then shown.</summary>
    static void AwayReport()
    {
        foreach (var count in new[] { 50, 20_000 })
        {
            var text = string.Join("|", Enumerable.Range(1, count).Select(i => "7," + i + ",1"));
            Shown($"away report, {count,6} kinds", "the reward text",
                () => HangUpFastRewardPopup.Show(HandUpController.GetOutLineRewardList(new HandUpLeaveValue { reward = text }), null, "", "离线挂机报告", 95, 0, "确 定"),
                () => HangUpFastRewardPopup.Instance!.Node, HangUpFastRewardPopup.Hide);
        }
    }

    /// <summary>A popup's nodes, and the time and allocation from <paramref name="show"/> through its first frame.</summary>
    static void Shown(string what, string from, Action show, Func<Node> popup, Action hide)
    {
        long before = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        show();
        Headless();
        Headless();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Out.WriteLine($"{what}: {Nodes(popup()),7} nodes, {ms:F1} ms and {allocated >> 20} MB from {from} through its first frame");
        hide();
        Settle();
    }

    static void Army()
    {
        var stored = File.ReadAllBytes(Path.Combine(FixtureStore.DefaultFolder, "battle", "20-1.bin"));
        var report = ProtobufCoder.Decode<BattleFightValue>(stored);
        var army = report.battleInfo!.akArmy;
        report.battleInfo.akArmy = [.. Enumerable.Range(0, 34_683).Select(i => army[i % army.Length])];
        // The server sends nothing for the request: the report, too long for one uncompressed frame, reaches the
        // handler as the router hands a decoded report over.
        mScreen.Game.InjectFault(new ReplyFault { Dest = 20, Cmd = 1, Drop = true });
        var battle = ModelManager.GetModel<BattleModel>();
        bool ended = false;
        NotificationObserver end = _ => ended = true;
        battle.AddObserver(BattleEventType.BATTLE_FINISH, end);
        battle.AddObserver(BattleEventType.BATTLE_ERROR, end);
        long start = Stopwatch.GetTimestamp();
        ModelManager.GetModel<ReportModel>().DoReport("report-1");
        mScreen.Step(Frame);
        Reply(20, 1, new ASObject { ["data"] = ProtobufCoder.Decode<BattleFightValue>(ProtobufCoder.Encode(report)!) });
        while (!ended && Stopwatch.GetElapsedTime(start).TotalSeconds < 120) mScreen.Step(Frame);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Out.WriteLine($"report with an army of 34683 cards: {(ended ? "its result" : "no result")} after {seconds:F1} s of wall time");
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, end);
        battle.RemoveObserver(BattleEventType.BATTLE_ERROR, end);
    }

    /// <summary>Bodies of empty records, two bytes each on the wire: the attacking army in the report's battle block, the
    /// report's own rewards, and the quick idle fight's reward list.</summary>
    static void Decode()
    {
        Decode("4,000,000 empty cards of a report's army", typeof(BattleFightValue), Repeated(3, 4_000_000, within: 2));
        Decode("8,000,000 empty rewards of a report", typeof(BattleFightValue), Repeated(4, 8_000_000));
        Decode("8,000,000 empty rewards of a quick idle fight", typeof(HandUpQuickBattleValue), Repeated(2, 8_000_000));
    }

    static byte[] Repeated(int field, int count, int within = 0)
    {
        var entries = new byte[count * 2];
        for (int i = 0; i < count; i++) entries[i * 2] = (byte)(field << 3 | 2);
        if (within == 0) return entries;
        var body = new List<byte> { (byte)(within << 3 | 2) };
        for (int length = entries.Length; ; length >>= 7)
        {
            body.Add((byte)(length >= 0x80 ? length & 0x7F | 0x80 : length));
            if (length < 0x80) break;
        }
        body.AddRange(entries);
        return [.. body];
    }

    static void Decode(string what, Type type, byte[] bytes)
    {
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        string outcome;
        try
        {
            ProtobufCoder.Decode(bytes, type);
            outcome = "decoded";
        }
        catch (InvalidDataException)
        {
            outcome = "refused";
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Out.WriteLine($"decoding {what} ({bytes.Length >> 20} MB): {allocated / 1048576.0:F2} MB allocated, {(allocated - ProtobufCoder.MaxDecodedBytes) / 1024.0:F0} KB "
                      + $"past the budget of {ProtobufCoder.MaxDecodedBytes >> 20} MB, {outcome}");
    }

    /// <summary>Each list screen opened with its list reply of 50 entries (once unmeasured, as a warm-up), then of
    /// 20,000, each three times (the figures of the opening of median time): the reply is the body on the wire in place of the test server's, as an encoder writes one that names
    /// one entry again and again.</summary>
    static void Lists()
    {
        foreach (var list in LongLists.All)
        {
            Opened(list, 50);
            var few = Median(list, 50);
            var many = Median(list, 20_000);
            if (few.Nodes == 0 || many.Nodes == 0)
            {
                Out.WriteLine($"list {list.Name}: the screen did not show its list");
                continue;
            }
            Out.WriteLine($"list {list.Name,-24}     50 entries: {few.Nodes,6} nodes, {few.Ms,7:F1} ms, {few.Bytes / 1048576.0,7:F2} MB, the opening through its first frame with the list");
            Out.WriteLine($"list {list.Name,-24} 20,000 entries: {many.Nodes,6} nodes ({many.Nodes - few.Nodes:+0;-0}, goal at most +2000), {many.Ms,7:F1} ms "
                          + $"({many.Ms / few.Ms:F2} times, goal within 2), {many.Bytes / 1048576.0,7:F2} MB, a body of {many.Body / 1024.0:F1} KB"
                          + (many.Nodes - few.Nodes <= 2000 && many.Ms <= 2 * few.Ms ? "" : "  MISSED"));
        }
    }

    static (int Nodes, double Ms, long Bytes, int Body) Median(LongList list, int entries) =>
        Enumerable.Range(0, 3).Select(_ => Opened(list, entries)).OrderBy(o => o.Ms).ElementAt(1);

    /// <summary>The screen's nodes, and the time and allocation (every thread's: the body is decoded off the main thread)
    /// from its opening through the first frame that shows the reply's rows; it is closed again after.</summary>
    static (int Nodes, double Ms, long Bytes, int Body) Opened(LongList list, int entries)
    {
        var writer = new Network.AMF3.AMFWriter();
        writer.WriteAMF3Data(list.Body(entries));
        var body = writer.ToArray();
        mScreen.Game.InjectFault(new ReplyFault { Dest = list.Dest, Cmd = list.Cmd, Body = body });
        GC.Collect();
        long before = GC.GetTotalAllocatedBytes(precise: true), start = Stopwatch.GetTimestamp();
        LongLists.Open(list);
        Node? root = null;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 30)
        {
            mScreen.Step(Frame);
            mRoot.BuildDrawList();
            root = LongLists.Root(list, mScreen.Host.Scene);
            // The screen's rows come only from the reply: the server sends the body in place of its own.
            if (root != null && LongLists.Shown(root) > 0) break;
            Thread.Yield();
        }
        Headless();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        int nodes = root == null ? 0 : Nodes(root);
        ModuleManager.Hide();
        Settle();
        return (nodes, ms, allocated, body.Length);
    }

    static ASObject Passed() => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    static void Reply(int dest, int cmd, ASObject body) =>
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = dest, Cmd = cmd, Response = body });

    static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);

    static double Headless()
    {
        long start = Stopwatch.GetTimestamp();
        mScreen.Step(Frame);
        mRoot.BuildDrawList();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static bool Quiet => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true };

    static void Settle()
    {
        for (int i = 0; i < 400 && !Quiet; i++)
        {
            Thread.Sleep(1);
            mScreen.Step(0.1f);
        }
        mScreen.Step(Frame);
    }
}
