using System.Diagnostics;
using Game.Tests.Login;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Monkey;

/// <summary>
/// The client the random player plays: the whole game from its start scene against the loopback servers, with a
/// data folder of its own, logged in as the run's account. It runs fixed frames, and none begins before the traffic
/// has come to rest (every request sent has been answered in full, every download and post has finished), so what a
/// frame sees never depends on how fast a thread or a socket was. The device clock and the servers' clocks are the
/// player's own: they start at <see cref="Dawn"/> and move only with the frames of the player's moves, so neither the
/// wall clock nor the time the way in took reaches the game. A client that quit is started again on the same data
/// folder.
/// </summary>
sealed class MonkeyClient : IDisposable
{
    const string Password = "123456";
    public const float Frame = 1f / 60;
    /// <summary>When the player's clock starts (UTC): a weekday morning, away from the timed events' hours.</summary>
    public static readonly DateTime Dawn = new(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>Real time a frame waits for the traffic to come to rest before it runs anyway (and is counted).</summary>
    static readonly TimeSpan RestBound = TimeSpan.FromSeconds(20);
    /// <summary>The frame length while a reply that is not coming is waited for (its overlay times out).</summary>
    const float WaitFrame = 0.1f;
    const int MaxWaitFrames = 400;
    /// <summary>Frames of no game time that hand the main thread what has arrived, at most, in one settling.</summary>
    const int MaxDrainFrames = 2000;
    /// <summary>Frames after entering the city, longer than a toast's life.</summary>
    const int GreetingFrames = 150;
    /// <summary>Windows over the login screen closed, at most, before entering.</summary>
    const int MaxWindows = 4;
    /// <summary>The way in gives up after this many frames and this much real time both.</summary>
    const int MaxRoadFrames = 3600;
    static readonly TimeSpan RoadBound = TimeSpan.FromSeconds(30);

    readonly string mData = Path.Combine(Path.GetTempPath(), "GameClient-monkey", Guid.NewGuid().ToString("N"));
    readonly Func<DateTime> mDeviceClock = TimeHelper.DeviceUtcNow;
    readonly TimeZoneInfo mDeviceZone = TimeHelper.DeviceZone;
    LoginScreen mScreen;
    double mPlayed;
    bool mOnRoad;

    public MonkeyClient(MonkeyAccount account)
    {
        Account = account;
        // A random player cannot follow a guide's hole (the overlay swallows every other tap); the guides are walked
        // by their own tests.
        GuideScripts.Steps = new Dictionary<int, Action<GuideController>>();
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        TimeHelper.DeviceUtcNow = () => Dawn.AddSeconds(mPlayed);
        mScreen = Start();
    }

    LoginScreen Start()
    {
        var screen = new LoginScreen(realCity: true, dataPath: mData);
        long Now() => new DateTimeOffset(Dawn.AddSeconds(mPlayed)).ToUnixTimeMilliseconds();
        screen.Game.Clock = Now;
        screen.Game.Accounts!.Clock = () => Now() / 1000;
        screen.Content.Operator.Clock = () => DateTimeOffset.FromUnixTimeMilliseconds(Now());
        // The client's copy of the server clock outlives a reset of the models: it starts from the player's clock,
        // not from wherever the process's last client (another play, another test) left it.
        TimeHelper.ServerTime = Now() / 1000;
        return screen;
    }

    public MonkeyAccount Account { get; }
    public HeadlessHost Host => mScreen.Host;
    public LoginScreen Screen => mScreen;

    /// <summary>Game time since the client started, across restarts.</summary>
    public double Time { get; private set; }
    public int Logins { get; private set; }
    public int Restarts { get; private set; }
    /// <summary>Frames that ran before the traffic came to rest, after waiting <see cref="RestBound"/>: each may part a replay.</summary>
    public int Unrested { get; private set; }

    public UIRoot? Root => UIRoot.Find(Host.Scene);

    public bool InCity => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true };

    public bool Quit => Host.Runtime.App.QuitRequested;

    public void Step(float seconds = Frame)
    {
        Rest();
        // An answer that arrives while the frame runs waits for the next one, however quick the server was.
        SocketManager.GetInstance().MarkArrivals();
        mScreen.Step(seconds);
        Time += seconds;
        if (!mOnRoad) mPlayed += seconds;
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Nothing asked of the servers is unanswered or waits for the main thread, and no waiting overlay blocks input.</summary>
    public bool Quiet => SocketManager.GetInstance().KeptRequestCount == 0 && !Arrived && ConnectAlert.Instance is not { IsBlocking: true }
                         && HttpHelper.UnderWay == 0;

    /// <summary>Replies, downloads or posts that have come in and wait for a frame to hand them over.</summary>
    bool Arrived => SocketManager.GetInstance().Traffic is { Queued: > 0 } || Host.Runtime.Web.RunningCount > 0;

    /// <summary>
    /// Lets the requests under way be answered: frames of no game time hand over what arrived (each frame takes one
    /// reply, and a reply may ask again); a request that gets no reply is waited for in game time, up to a bound beyond
    /// the overlay's own time-out, where the oracles judge what is still up.
    /// </summary>
    public void Settle()
    {
        // A screen opened by the last frame starts in the next one, and asks for its data there.
        Step(0);
        for (var i = 0; i < MaxWaitFrames; i++)
        {
            // What a frame sent is judged once its answer is in, however long the answer took.
            Rest();
            for (var d = 0; d < MaxDrainFrames && Arrived; d++)
            {
                Step(0);
                Rest();
            }
            if (Quiet) return;
            Step(WaitFrame);
        }
    }

    /// <summary>
    /// Waits in real time, never in game time, until the traffic has come to rest. Traffic that stays as it was through
    /// a whole bound is not waited for again until it moves: each frame run meanwhile is counted.
    /// </summary>
    void Rest()
    {
        if (AtRest(out var traffic)) return;
        if (traffic == mStuck)
        {
            Unrested++;
            return;
        }
        var waited = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!AtRest(out traffic))
        {
            if (waited.Elapsed > RestBound)
            {
                mStuck = traffic;
                Unrested++;
                return;
            }
            spin.SpinOnce(sleep1Threshold: 30);
        }
    }

    /// <summary>What the traffic was when a frame last ran without its rest.</summary>
    (Network.SocketTraffic?, (long, long, bool)?)? mStuck;

    bool AtRest(out (Network.SocketTraffic?, (long, long, bool)?) traffic)
    {
        var client = SocketManager.GetInstance().Traffic;
        var server = client is { } c ? mScreen.Game.TrafficOf(c.LocalPort) : null;
        traffic = (client, server);
        if (HttpHelper.UnderWay > 0 || !Host.Runtime.Web.TransfersDone) return false;
        if (client is not { } mine) return true;
        if (mine.Status == Network.ENetStatus.Connecting) return false;
        if (mine.Status != Network.ENetStatus.Connected) return true;
        if (mine.SendQueued || server is not { } theirs) return false;
        // A connection the server has closed has nothing more coming once its end has been read.
        if (!theirs.Open) return mine.Ended && mine.Received == theirs.Written;
        return theirs.Answered == mine.Sent && theirs.Written == mine.Received;
    }

    /// <summary>
    /// Logs in from the login screen (a restart or a logout brought it) and enters the city, making the role of a new
    /// account on the way. The way in runs fixed frames too, but on a stopped clock: however many frames the loading
    /// takes, the player's clock reads the same in the city. Once there, fixed frames let the first replies and the
    /// greeting toasts pass, so every step after starts alike.
    /// </summary>
    public void Login()
    {
        var lines = new RoadLog();
        Log.AddSink(lines);
        mOnRoad = true;
        try
        {
            Road();
        }
        catch (TimeoutException e)
        {
            throw new MonkeyFault($"{e.Message}; the screen shows {Showing()}; the road's last lines:\n    {string.Join("\n    ", lines.Last)}");
        }
        finally
        {
            mOnRoad = false;
            Log.RemoveSink(lines);
        }
        Settle();
        Steps(GreetingFrames);
        Settle();
        Logins++;
    }

    /// <summary>The last lines logged on the way, for a road that got stuck.</summary>
    sealed class RoadLog : ILogSink
    {
        const int Kept = 30;
        readonly Queue<string> mLines = new();

        public string[] Last
        {
            get
            {
                lock (mLines) return mLines.ToArray();
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (mLines)
            {
                mLines.Enqueue(level + " " + message.Replace('\n', ' '));
                while (mLines.Count > Kept) mLines.Dequeue();
            }
        }
    }

    void Road()
    {
        if (Quit) Restart();
        Until(() => mScreen.Screen != null || InCity, "the login screen", 0);
        if (InCity) return;
        // The login connects to the chosen server: before the server list has come it would connect to none.
        Until(() => mScreen.Model.ChannelValue is { port: > 0 }, "the chosen server");
        Settle();
        // A new account exists only in the book of the server it was registered with: a restart starts a new one.
        if (Account.NewRole != null) mScreen.Game.Accounts!.Register(Account.Name, Account.Password, Account.Password);
        // A remembered name without its password in memory would open the account window on enter.
        if (mScreen.Label("Bottom/AccountButton/Label") != Account.Name || string.IsNullOrEmpty(mScreen.Model.LoginAccount.password))
        {
            var logged = false;
            mScreen.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
            mScreen.Model.DoAccountLogin(new AccountValue { username = Account.Name, password = Account.Password });
            Until(() => logged, "the account login");
        }
        CloseWindows();
        var box = OndraHelper.Get<UIToggle>(mScreen.Screen!.Node, "Bottom/Protocol/Box");
        if (box is { value: false }) Click(mScreen.Screen!.Node.Find("Bottom/Protocol/Box")!);
        var loaded = false;
        ModelManager.GetModel<GlobalModel>().AddOnceObserver(GlobalEventType.COMPLETE, _ => loaded = true);
        Click(mScreen.Screen!.Node.Find("Bottom/EnterButton")!);
        Until(() => InCity || Creation != null || loaded, "the city", 0);
        // What follows the initial data may take game time: at the tutorial's start step the city opens a second later.
        Until(() => InCity || Creation != null, "the city after the initial data");
        if (Creation is { } create) MakeRole(create);
    }

    /// <summary>The role creation screen, where a new account's way in leads.</summary>
    static Node? Creation => ModuleManager.Current is { Name: ModuleName.Create } create && create.GetComponent<CreateCharacterController>() is { IsStarted: true } ? create : null;

    /// <summary>Makes a new account's role on the creation screen: the sex step's next, the name typed, then create.</summary>
    void MakeRole(Node create)
    {
        Click(create.Find("AnchorBottom/NextStep")!);
        Settle();
        create.Find("AnchorBottom/Nickname")!.GetComponent<UIInput>()!.value = Account.NewRole!;
        Click(create.Find("AnchorBottom/Create")!);
        Until(() => InCity, "the city after making the role " + Account.NewRole);
    }

    /// <summary>Fixed frames until the condition holds; the way in gives up only when both its frames and real time run out.</summary>
    void Until(Func<bool> condition, string what, float frame = Frame)
    {
        var clock = Stopwatch.StartNew();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > MaxRoadFrames && clock.Elapsed > RoadBound) throw new TimeoutException("timed out waiting for " + what);
            Step(frame);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses and releases at the centre of the node's collider, as a player's tap.</summary>
    void Click(Node node)
    {
        var collider = node.GetComponent<UIBoxCollider>()!;
        var at = node.WorldPosition + new System.Numerics.Vector3(collider.Center, 0);
        Host.MovePointer(new System.Numerics.Vector2(at.X, at.Y));
        Host.PressPointer();
        Step();
        Host.ReleasePointer();
        Step();
    }

    /// <summary>
    /// Closes the login screen's windows (the server list, the account, age or agreement window) that a player's
    /// tap left open, through their own buttons, until the enter button is the one a tap reaches.
    /// </summary>
    void CloseWindows()
    {
        for (var i = 0; i < MaxWindows; i++)
        {
            var enter = mScreen.Screen!.Node.Find("Bottom/EnterButton")!;
            var root = Root!;
            if (root.Raycast(new System.Numerics.Vector2(enter.WorldPosition.X, enter.WorldPosition.Y)) == enter) return;
            var windows = MonkeyTargets.Reachable(root, root.ScreenSize).FindAll(t => t.Node.Path.Contains("Window(Clone)/", StringComparison.Ordinal));
            var close = windows.Find(t => t.Node.Name == "Close").Node ?? windows.Find(t => t.Node.Name == "Button").Node;
            if (close == null) return;
            Click(close);
            Settle();
        }
    }
    /// <summary>The open roots and the alerts' texts, for a road that got stuck.</summary>
    string Showing()
    {
        var ui = Host.Scene.UIRoot;
        var roots = Enumerable.Range(0, ui.ChildCount).Select(ui.GetChild).Where(n => n.ActiveSelf).Select(n => n.Name);
        var alerts = mScreen.Live<Alert>().Select(a => a.uiText?.Text).Concat(mScreen.Live<LabelAlert>().Select(t => t.label?.Text));
        var enter = mScreen.Screen?.Node.Find("Bottom/EnterButton");
        var hit = enter == null ? null : Root?.Raycast(new System.Numerics.Vector2(enter.WorldPosition.X, enter.WorldPosition.Y))?.Path;
        var login = mScreen.Screen != null
            ? $" (server {mScreen.Label("Bottom/ChannelButton/Label")}, account {mScreen.Label("Bottom/AccountButton/Label")}, a tap on enter reaches {hit ?? "nothing"})"
            : "";
        return string.Join(", ", roots) + login + (alerts.Any() ? "; alerts: " + string.Join(" | ", alerts) : "");
    }

    /// <summary>The window closed: a new start of the client on the same data folder.</summary>
    void Restart()
    {
        mScreen.Dispose();
        mScreen = Start();
        Restarts++;
    }

    public void Dispose()
    {
        mScreen.Dispose();
        GuideScripts.Reset();
        TimeHelper.DeviceUtcNow = mDeviceClock;
        TimeHelper.DeviceZone = mDeviceZone;
        try { Directory.Delete(mData, recursive: true); } catch (IOException) { }
    }
}
