using System.Diagnostics;
using System.Numerics;
using Bench.Client;
using Game;
using Game.Tests.Login;
using Platform.Engine;
using Platform.Raylib;
using Platform.Raylib.UI;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Bench.Frames;

/// <summary>
/// What each frame of the real screens costs, on the loopback servers' data as hero01 sees it.
/// Headless (--frames), through the widget tree and the draw list the window draws: the city with its monsters
/// walking and standing empty, the chat screen after 200 lines, the mail, friends, shop (100 goods), daily task,
/// activity hub (and each of its pages), arena and guild member (200) lists while a finger drags them, the hero bag's 320 heroes flicked up again and again, and a stored battle report playing at each speed; for each, the CPU time of a frame (update, layout and
/// draw list) as its median and 99th percentile over 2,000 frames of 1/60 s, and the bytes a frame allocates in
/// the steady state.
/// In a real window (--frames window, under a display; 450x800, software GL under Xvfb): the city and a battle,
/// drawn unthrottled so that the window's own frame clock measures the work of a frame, not the wait for the next;
/// under each figure, what its slowest frames are made of and how long the threads waited for a processor
/// (<see cref="WindowFrameParts"/>).
/// Each figure is printed beside its goal. --frames profile runs the headless screens fifty times as long and prints
/// under each figure the call stacks its frames allocate on (<see cref="AllocationProfile"/>). --frames encounter runs
/// only the city standing still, for 600,000 frames (some 900 idle encounters) of the plain idle fight and as many of a
/// rich lineup's, and prints what one encounter allocates and on which stacks (one encounter alone is too small for the
/// runtime's allocation samples), and what each fight reply's decode allocates on the receive thread.
/// --frames objects does the same for some 90 encounters with every object counted: the bytes and objects of each
/// type per encounter, exact, and the stacks of the objects the runtime reported. --frames objects screens counts every
/// object of the headless screens' own 2,000 frames so: what is left there, once or often, by type and stack.
/// --at HH:MM[:SS] after any of these starts the clocks of the game server and the client at that time of day (UTC,
/// today), running on with the frames' own time, so that the figures do not depend on when the bench runs: the game
/// shows some things only at certain hours. Without it both clocks are the machine's.
/// Run: dotnet run -c Release --project bench/Bench -- --frames [window|profile|encounter|objects [screens]] [--at HH:MM[:SS]]
/// </summary>
static class FrameCostBench
{
    public const string Flag = "--frames";
    const int Frames = 2000, Warmup = 300;
    const float Frame = 1f / 60;

    static TextWriter Out = Console.Out;
    static LoginScreen mScreen = null!;
    static UIRoot mRoot = null!;
    /// <summary>Runs one frame and tells how long it took in milliseconds.</summary>
    static Func<double> mFrame = null!;
    static bool mWindow;
    /// <summary>In the window, what each measured frame's time is made of.</summary>
    static WindowFrameParts? mParts;
    static bool mProfile;
    /// <summary>Only the idle encounter's stacks, over many encounters.</summary>
    static bool mEncounter;
    /// <summary>The encounter's objects counted one by one, over fewer frames.</summary>
    static bool mObjects;
    /// <summary>The frames measured per screen: more when profiling, for enough allocation samples.</summary>
    static int mFrames = Frames;
    /// <summary>Headless, the CPU's share of a frame; in the window, half a 60 Hz frame, so that a slower machine or a
    /// fuller screen still keeps its frames.</summary>
    static double CpuGoalMs => mWindow ? 1000.0 / 120 : 4;

    public static int Run(string[] args)
    {
        mWindow = args.Length > 1 && args[1] == "window";
        mProfile = args.Length > 1 && args[1] == "profile";
        mObjects = args.Length > 1 && args[1] == "objects";
        bool screens = mObjects && args.Contains("screens");
        mEncounter = args.Length > 1 && args[1] is "encounter" or "objects" && !screens;
        mProfile |= mObjects || mEncounter;
        // The screens' objects over the very frames --frames measures: what is left there, one-time or not, by stack.
        if (mProfile) mFrames = Frames * (screens ? 1 : mObjects ? 30 : mEncounter ? 300 : 50);
        if (mWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("--frames window needs a display: run it under xvfb-run -a");
            return 2;
        }
        if (!TryReadAt(args, out var at))
        {
            Console.Error.WriteLine("--at takes a time of day as HH:MM or HH:MM:SS (UTC)");
            return 2;
        }
        if (mObjects && Environment.GetEnvironmentVariable(ObjectsSwitch) == null) return RunCountingObjects(args);
        Out = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        EngineKinds.Register();
        UIKinds.Register();
        ViewBehaviourKinds.Register();
        using var screen = mScreen = new LoginScreen(realCity: true, pixels: mWindow ? (450, 800) : null);
        if (at is { } start) PinClocks(screen, start);
        CityRoad.LogIn(screen, remembered: false);
        CityRoad.Enter(screen);
        Settle();
        mRoot = UIRoot.Find(screen.Host.Scene)!;
        Out.WriteLine($"each screen's frames are measured after a warm-up of at least {Warmup} frames ({CityWarmup} for the city) " +
                      $"that runs on until an idle encounter has played under the screen from its start to its end (at most {EncounterWait} frames more)");
        if (mWindow) InWindow(() => CityAndBattle(steps: [1]));
        else if (mEncounter)
        {
            mFrame = Headless;
            ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.INIT_MONSTER, Enumerable.Repeat(0, 16).ToList());
            MeasureEncounters("city standing still, the plain idle fight");
            using (new BenchReplies().RichIdleFights())
                MeasureEncounters($"city standing still, idle fights of a rich lineup ({BenchReplies.RichIdleFight})");
        }
        else
        {
            mFrame = Headless;
            CityAndBattle(steps: []);
            Lists();
            foreach (var step in new[] { 1, 2, 3 }) MeasureBattle(step);
        }
        return 0;
    }

    const string ObjectsSwitch = "DOTNET_EnableEventPipe";

    /// <summary>The time of day after "--at", if any; false when it is there but not a time of day.</summary>
    static bool TryReadAt(string[] args, out TimeSpan? at)
    {
        at = null;
        int i = Array.IndexOf(args, "--at");
        if (i < 0) return true;
        if (i + 1 >= args.Length || !TimeSpan.TryParseExact(args[i + 1], [@"hh\:mm", @"hh\:mm\:ss"],
                System.Globalization.CultureInfo.InvariantCulture, out var time)) return false;
        at = time;
        return true;
    }

    /// <summary>Both clocks start at <paramref name="at"/> today (UTC) and run on with the screen's frames, so a
    /// run sees the same hours however long its frames take in real time; the device's zone is UTC.</summary>
    static void PinClocks(LoginScreen screen, TimeSpan at)
    {
        var start = DateTime.UtcNow.Date + at;
        var clock = screen.Host.Runtime.Clock;
        double begun = clock.UnscaledTime;
        DateTime Now() => start.AddSeconds(clock.UnscaledTime - begun);
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        TimeHelper.DeviceUtcNow = Now;
        screen.Game.Clock = () => new DateTimeOffset(Now()).ToUnixTimeMilliseconds();
    }

    /// <summary>The runtime counts objects one by one only when its tracing asks for it from the process start (it
    /// then allocates through its slow path): this runs the bench again so, its own start-up trace thrown away.</summary>
    static int RunCountingObjects(string[] args)
    {
        string trace = Path.Combine(Path.GetTempPath(), $"frames-start-{Environment.ProcessId}.nettrace");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(FrameCostBench).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[ObjectsSwitch] = "1";
        start.Environment["DOTNET_EventPipeOutputPath"] = trace;
        start.Environment["DOTNET_EventPipeConfig"] = "Microsoft-Windows-DotNETRuntime:0x200000:5";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        File.Delete(trace);
        return child.ExitCode;
    }

    static void CityAndBattle(int[] steps)
    {
        Measure("city, monsters walking", 0, warmup: CityWarmup);
        ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.INIT_MONSTER, Enumerable.Repeat(0, 16).ToList());
        Measure("city standing still", 0, warmup: CityWarmup);
        foreach (var step in steps) MeasureBattle(step);
    }

    static void Lists()
    {
        OpenChat();
        Measure("chat, 200 lines", 0);
        Close();
        using (new BenchReplies().ShopOfHundred().ServerSprintOfADay())
            foreach (var module in new[] { ModuleName.Mail, ModuleName.Friend, ModuleName.Shop, ModuleName.BecomeStrong, ModuleName.Activity, ModuleName.MoreActivity, ModuleName.Arena })
            {
                // The shop opens on its goods, the list a player scrolls there.
                if (module == ModuleName.Shop) ModelManager.GetModel<ShopModel>().ShowType = "1";
                ModuleManager.Show(module);
                Settle();
                var list = Largest<UIScrollView>();
                int rows = Rows();
                Measure($"{module} list of {rows} dragged", 0, frame => Drag(list, frame));
                if (module == ModuleName.MoreActivity) HubPages();
                Close();
            }
        GuildMembers();
        OpenHeroBag();
        var heroes = Largest<UIScrollView>();
        Measure("hero bag of 320 heroes flung", 0, frame => Fling(heroes, frame));
        Close();
    }

    /// <summary>Each page of the activity hub in turn, chosen by its button as a player taps it, its longest list
    /// dragged (a page without one is measured as it stands).</summary>
    static void HubPages()
    {
        var hub = ModuleManager.Current!.GetComponentInChildren<MoreActivityController>(includeInactive: true)!;
        var buttons = hub.Buttons?.OfType<MoreActivityBtnValue>().ToList() ?? [];
        foreach (var button in buttons)
        {
            if (button != hub.Selected) hub.OnChangeList(MoreActivityEventType.CLICK_ACTIVITY_BUTTON, button);
            Settle();
            if (hub.Page is not { } page)
            {
                Out.WriteLine($"activity hub page {button.moduleName} ({button.id}): no page made, not measured: misses its goal");
                continue;
            }
            var list = Largest<UIScrollView>(page);
            int rows = Rows(page);
            Measure($"hub page {button.moduleName} ({rows} rows)", 0, frame => Drag(list, frame));
        }
    }

    /// <summary>The guild's member window of 200 members dragged. hero01 is in no guild: for this screen alone the client
    /// takes it for the leader of the shared fixtures' guild, and its member list is the bench's own.</summary>
    static void GuildMembers()
    {
        var user = ModelManager.GetModel<GlobalModel>().User;
        var (id, name, place) = (user.family_id, user.family_name, user.family_place);
        (user.family_id, user.family_name, user.family_place) = (7001, "百战军团", FamilyPlace.Leader);
        try
        {
            using var replies = new BenchReplies().GuildOfTwoHundred(user.id);
            ModuleManager.Show(ModuleName.ArmyGroup);
            var guild = ModuleManager.Current!.GetComponentInChildren<ArmyGroupController>(includeInactive: true)!;
            // The main window comes with the guild's own reply; the member window opened before it would be closed by it.
            Until(() => guild.armyGroupMainWin is { IsShowing: true }, "the guild's main window");
            guild.OnEventHandler("Member", null);
            var win = guild.armyMemberWin!;
            Until(() => win.mMemberListContent?.DataProvider?.Count > 0, "the member list");
            Settle();
            int members = win.mMemberListContent!.DataProvider!.Count;
            var list = win.mMemberPanel!.Node.GetComponent<UIScrollView>();
            Measure($"guild list of {members} dragged", 0, frame => Drag(list, frame));
            Close();
        }
        finally
        {
            (user.family_id, user.family_name, user.family_place) = (id, name, place);
        }
    }

    /// <summary>The hero bag opened on its hero tab, once on first use (templates read, code first run) and once
    /// more after closing; each open and its first drawn frame are timed against one frame's budget.</summary>
    static void OpenHeroBag()
    {
        var heroes = ModelManager.GetModel<GlobalModel>().Heroes.Count;
        foreach (var round in new[] { "first", "again" })
        {
            if (round == "again") Close();
            long start = Stopwatch.GetTimestamp();
            ModuleManager.Show(ModuleName.Hero);
            mFrame();
            mFrame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            double budget = 1000.0 / 60;
            Out.WriteLine($"hero bag opening, {round} ({heroes} heroes): {ms:F1} ms for the open and its first frame, " +
                          $"goal one frame ({budget:F1} ms): {Verdict(ms <= budget)}");
            Settle();
        }
    }

    /// <summary>A flick up the list twice a second: six frames of a fast move, a release, and the list coasting on.</summary>
    static void Fling(UIScrollView? list, int frame)
    {
        if (list == null) return;
        var centre = list.Node.WorldPosition;
        int at = frame % 30;
        if (at == 0)
        {
            mScreen.Host.MovePointer(new Vector2(centre.X, centre.Y - 200));
            mScreen.Host.PressPointer();
        }
        else if (at < 6) mScreen.Host.MovePointer(new Vector2(centre.X, centre.Y - 200 + 80 * at));
        else if (at == 6) mScreen.Host.ReleasePointer();
    }

    static double Headless()
    {
        long start = Stopwatch.GetTimestamp();
        mScreen.Step(Frame);
        mRoot.BuildDrawList();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Runs <paramref name="body"/> with every frame drawn into a window the screen's size.</summary>
    static void InWindow(Action body)
    {
        var space = mScreen.Host.Runtime.Screen;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(space.PixelWidth, space.PixelHeight, "frames");
        RL.SetTargetFPS(0);
        var textures = new RaylibTextures();
        var pass = new UIRenderPass(textures);
        try
        {
            var parts = mParts = new WindowFrameParts();
            mFrame = () =>
            {
                long start = Stopwatch.GetTimestamp();
                mScreen.Step(Frame);
                long stepped = Stopwatch.GetTimestamp();
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                pass.Draw(mScreen.Host.Runtime);
                long drawn = Stopwatch.GetTimestamp();
                RL.EndDrawing();
                parts.Last = (Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
                return RL.GetFrameTime() * 1000.0;
            };
            body();
        }
        finally
        {
            pass.Dispose();
            textures.UnloadAll();
            RL.CloseWindow();
        }
    }

    // The city's steady state begins after its first monster poll (some 30 s in on the test server), whose reply reads the monsters'
    // atlases for the first time in the session.
    const int CityWarmup = 40 * 60;

    /// <param name="begun">Called once the warm-up is over, as the measured frames begin.</param>
    static void Measure(string name, long byteGoal, Action<int>? before = null, int warmup = Warmup, Action? begun = null)
    {
        warmup = WarmUp(before, warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        begun?.Invoke();
        var times = new double[mFrames];
        using var profile = mProfile ? new AllocationProfile(setApartIdleEncounter: !mEncounter, shown: mEncounter ? (mObjects ? 200 : 60) : 12, objects: mObjects,
            encounterGoalKB: mEncounter ? EncounterGoalKB : null) : null;
        mParts?.Begin();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < mFrames; i++)
        {
            before?.Invoke(warmup + i);
            if (profile == null)
            {
                times[i] = mFrame();
                mParts?.Measured(times[i]);
                continue;
            }
            bool encounter = InEncounter();
            long start = GC.GetAllocatedBytesForCurrentThread(), startStamp = Stopwatch.GetTimestamp();
            times[i] = mFrame();
            profile.Frame(i, GC.GetAllocatedBytesForCurrentThread() - start, encounter || InEncounter(), startStamp, Stopwatch.GetTimestamp());
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Print(name, times, allocated / (double)mFrames, byteGoal);
        profile?.Report(Out, mFrames);
    }

    /// <summary>Most frames a warm-up waits for an idle encounter to play under the screen: three of their intervals.</summary>
    const int EncounterWait = 35 * 60;

    /// <summary>
    /// A screen's first frames, not measured: at least <paramref name="frames"/>, and on until one idle encounter has
    /// played under the screen from its start to its end. What a screen pays once (the widget lists grown to the
    /// screen with an encounter over it, code run for the first time) is a player's first seconds there, not its
    /// steady state. Tells how many frames it ran.
    /// </summary>
    static int WarmUp(Action<int>? before, int frames)
    {
        int i = 0;
        // An encounter already playing as the screen opens counts only from its next start.
        bool was = InEncounter(), started = false, ended = false;
        for (; i < frames || (!ended && i < frames + EncounterWait); i++)
        {
            before?.Invoke(i);
            mFrame();
            bool now = InEncounter();
            started |= now && !was;
            ended |= started && !now;
            was = now;
        }
        return i;
    }

    /// <summary>Most an idle encounter may allocate on the frame thread, from its first frame to its last.</summary>
    const double EncounterGoalKB = 4;

    /// <summary>The city standing still over many idle encounters: what one encounter allocates, and what the decode of
    /// each automatic fight's reply allocates on the receive thread once its record sets are there (the warm-up's
    /// replies filled them).</summary>
    static void MeasureEncounters(string name)
    {
        var socket = SocketManager.GetInstance();
        var before = default(Network.DecodeCost);
        Measure(name, 0, warmup: CityWarmup, begun: () => before = socket.DecodeCostOf(HandUpDest, HandUpAutoCmd));
        var after = socket.DecodeCostOf(HandUpDest, HandUpAutoCmd);
        int replies = after.Replies - before.Replies;
        double each = replies == 0 ? 0 : (after.Bytes - before.Bytes) / (double)replies;
        Out.WriteLine($"{"",-28} idle fight replies decoded: {replies}, {each:F1} bytes each on the receive thread " +
                      $"(goal 0 after the first: {Verdict(replies > 0 && each == 0)})");
    }

    const int HandUpDest = 42, HandUpAutoCmd = 6;

    static bool InEncounter() => ModelManager.GetModel<HandUpModel>().IsInBattle;

    static void Print(string name, double[] times, double bytesPerFrame, double byteGoal)
    {
        Array.Sort(times);
        double median = times[times.Length / 2], p99 = times[(int)(times.Length * 0.99)];
        string what = mWindow ? "frame time in the window" : "CPU per frame";
        Out.WriteLine($"{name,-28} {what}: median {median,6:F3} ms, 99th percentile {p99,6:F3} ms over {times.Length} frames"
            + $" (goal 99th under {CpuGoalMs:0.#} ms: {Verdict(p99 <= CpuGoalMs)})");
        mParts?.Report(Out, $"{"",-28} ");
        if (!mWindow)
            Out.WriteLine($"{"",-28} allocated per frame: {bytesPerFrame,8:F1} bytes (goal at most {byteGoal}: {Verdict(bytesPerFrame <= byteGoal)})");
    }

    static string Verdict(bool met) => met ? "meets its goal" : "misses its goal";

    static bool Quiet => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true };

    /// <summary>Frames until <paramref name="done"/>; a screen that never gets there stops the bench, naming it.</summary>
    static void Until(Func<bool> done, string what)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            Thread.Sleep(1);
            mScreen.Step(Frame);
        }
        if (!done()) throw new InvalidOperationException(what + " did not come");
    }

    /// <summary>Frames until nothing asked of the server is unanswered, the waiting overlay gone.</summary>
    static void Settle()
    {
        // A screen just shown asks for its rows in its first frames: quiet before them is not settled.
        for (int i = 0; i < 3; i++) mScreen.Step(Frame);
        for (int i = 0; i < 400 && !Quiet; i++)
        {
            Thread.Sleep(1);
            mScreen.Step(0.1f);
        }
        mScreen.Step(Frame);
    }

    /// <summary>The chat screen on the world channel after 200 lines came in through the model's list.</summary>
    static void OpenChat()
    {
        var list = ModelManager.GetModel<ChatModel>().GetMessages(ChatChannel.World)!;
        for (int i = 0; i < 200; i++)
        {
            list.Add(new ChatMessageValue
            {
                channelId = ChatChannel.World, playerId = 900000 + i, playerName = "玩家" + i, vip = 1 + i % 5, mtime = 1766800000 + i * 60,
                msg = "第" + i + "条：今晚八点[00ff00]帮战[-]，大家准时上线，不见不散！",
                data = new ChatUserValue { playerId = 900000 + i, level = 40, power = 123456, heroId = 10001 },
            });
            if (list.Count > ChatModel.MessageHistory) list.RemoveAt(0);
        }
        ModuleManager.Show(ModuleName.Chat);
        Settle();
    }

    /// <summary>A finger on the list, moving up and down its height once a second, held for the whole run.</summary>
    static void Drag(UIScrollView? list, int frame)
    {
        if (list == null) return;
        var centre = list.Node.WorldPosition;
        float offset = 150 * MathF.Sin(frame * MathF.Tau / 60);
        mScreen.Host.MovePointer(new Vector2(centre.X, centre.Y + offset));
        if (frame == 0) mScreen.Host.PressPointer();
    }

    /// <summary>The rows of the longest list shown.</summary>
    static int Rows(Node? under = null)
    {
        var all = new List<UIListContent>();
        (under ?? ModuleManager.Current)?.GetComponentsInChildren(all, includeInactive: false);
        return all.Count == 0 ? 0 : all.Max(l => l.DataProvider?.Count ?? 0);
    }

    static T? Largest<T>(Node? under = null) where T : Component
    {
        var all = new List<T>();
        (under ?? ModuleManager.Current)?.GetComponentsInChildren(all, includeInactive: false);
        // The list with the most rows is the one a player scrolls.
        return all.MaxBy(c =>
        {
            var cells = new List<UIItemRenderer>();
            c.Node.GetComponentsInChildren(cells);
            return cells.Count;
        });
    }

    static void Close()
    {
        mScreen.Host.ReleasePointer();
        ModuleManager.Hide();
        Settle();
    }

    /// <summary>The stored report replayed at one speed, as often as it takes for 2,000 frames of playing.</summary>
    static void MeasureBattle(int step)
    {
        var times = new List<double>(mFrames);
        long allocated = 0, setUp = 0;
        int warm = 0, battles = 0;
        using var profile = mProfile ? new AllocationProfile(setApartIdleEncounter: false) : null;
        // The run queue's delays are counted over the battles' set-up frames too.
        mParts?.Begin();
        while (times.Count < mFrames)
        {
            if (mScreen.Live<BattleController>().Count > 0) throw new InvalidOperationException("the last battle did not close");
            ModelManager.GetModel<ReportModel>().DoReport("report-1");
            BattleController? battle = null;
            for (int i = 0; i < 2000 && battle == null; i++)
            {
                Thread.Sleep(1);
                mFrame();
                battle = mScreen.Live<BattleController>().FirstOrDefault(b => b.IsStarted);
            }
            if (battle == null) throw new InvalidOperationException("the stored report did not open");
            battles++;
            // The speed button, as a player steps it (hero01 is past the level that opens the third step).
            var speed = OndraHelper.GetSprite(battle, "Foreground/Bottom/Speed")!;
            for (int i = 0; i < 3 && speed.SpriteName != "speed_x" + step; i++) mScreen.Click(speed.Node);
            while (times.Count < mFrames && !Finished(battle))
            {
                if (warm++ < Warmup)
                {
                    mFrame();
                    continue;
                }
                // The frames that build the board (before the first course) and the result screen are the battle's
                // set-up, paid once per battle; the steady state is the courses playing.
                bool playing = battle.Replay.CourseIndex >= 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                double time = mFrame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (playing && !Finished(battle))
                {
                    times.Add(time);
                    mParts?.Measured(time);
                    allocated += bytes;
                }
                else setUp += bytes;
            }
            // A battle cut off by the frame count plays to its result unmeasured: left running, the next speed's
            // measure would take it (or its result) for its own battle.
            for (int i = 0; i < 20000 && !Finished(battle); i++) mFrame();
            // The result's confirmation ends the battle as a player's tap does.
            if (mScreen.Live<BattleFinishController>().FirstOrDefault() is { } finish) finish.OnClickConfirm();
            else ModuleManager.Hide();
            // Until the battle and its result are gone: a result still closing would end the next battle at its first frame.
            for (int i = 0; i < 600 && mScreen.Live<BattleController>().Count + mScreen.Live<BattleFinishController>().Count > 0; i++) mFrame();
            Settle();
        }
        Print($"battle at speed {step}", times.ToArray(), allocated / (double)times.Count, 256);
        Out.WriteLine($"{"",-28} board and result set up: {setUp / 1024.0 / battles,8:F1} KB per battle over {battles} battles");
        // The samples hold the set-up frames too, spread here over the frames of the courses.
        profile?.Report(Out, times.Count);
    }

    /// <summary>Gone, or showing its result: the frames after that are the result screen's, not the battle's.</summary>
    static bool Finished(BattleController battle) =>
        battle.Node.IsDestroyed || battle.Node.IsDestroying || mScreen.Live<BattleFinishController>().Count > 0;
}
