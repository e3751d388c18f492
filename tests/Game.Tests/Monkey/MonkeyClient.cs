using System.Diagnostics;
using Game.Tests.Login;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Monkey;

/// <summary>
/// The client the random player plays: the whole game from its start scene against the loopback servers, with a
/// data folder of its own, logged in as a fixture account. It runs fixed frames, so game time only moves by them.
/// A client that quit is started again on the same data folder.
/// </summary>
sealed class MonkeyClient : IDisposable
{
    public const string Account = "hero01";
    const string Password = "123456";
    public const float Frame = 1f / 60;
    /// <summary>Real milliseconds a reply is waited for without moving game time.</summary>
    const int Patience = 1000;
    /// <summary>The frame length while a late reply is waited for.</summary>
    const float WaitFrame = 0.1f;
    const int MaxWaitFrames = 400;
    /// <summary>Frames after entering the city, longer than a toast's life.</summary>
    const int GreetingFrames = 150;
    /// <summary>Windows over the login screen closed, at most, before entering.</summary>
    const int MaxWindows = 4;

    readonly string mData = Path.Combine(Path.GetTempPath(), "GameClient-monkey", Guid.NewGuid().ToString("N"));
    LoginScreen mScreen;

    public MonkeyClient() => mScreen = Start();

    LoginScreen Start() => new(realCity: true, dataPath: mData);

    public HeadlessHost Host => mScreen.Host;
    public LoginScreen Screen => mScreen;

    /// <summary>Game time since the client started, across restarts.</summary>
    public double Time { get; private set; }
    public int Logins { get; private set; }
    public int Restarts { get; private set; }

    public UIRoot? Root => UIRoot.Find(Host.Scene);

    public bool InCity => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true };

    public bool Quit => Host.Runtime.App.QuitRequested;

    public void Step(float seconds = Frame)
    {
        mScreen.Step(seconds);
        Time += seconds;
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>A request on the open connection awaits a reply that the game server is going to send.</summary>
    bool OwedReply => SocketManager.GetInstance() is { IsConnected: true } socket && socket.KeptRequests.Any(r => !mScreen.Game.LeftUnanswered(r.Sn, r.Dest, r.Cmd));

    /// <summary>Nothing asked of the servers is unanswered and no waiting overlay blocks input.</summary>
    public bool Quiet => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }
                         && Host.Runtime.Web.RunningCount == 0;

    /// <summary>
    /// Lets the requests under way be answered: first in frames that move no game time, so a reply that takes longer
    /// on a busy machine leaves the game where it was and a seed replays alike, for as long as the server owes a
    /// reply (and a real second for the content host's); what the server never answers is waited for in game time,
    /// up to a bound beyond the overlay's own time-out, where the oracles judge what is still up.
    /// </summary>
    public void Settle()
    {
        // A screen opened by the last frame starts in the next one, and asks for its data there.
        Step(0);
        var patience = Stopwatch.StartNew();
        while (!Quiet && (patience.ElapsedMilliseconds < Patience || OwedReply))
        {
            if (patience.Elapsed > Framework.Net.Wait.Deadline) throw new TimeoutException("timed out waiting for the server's replies");
            Thread.Sleep(1);
            Step(0);
        }
        for (var i = 0; i < MaxWaitFrames && !Quiet; i++)
        {
            Thread.Sleep(1);
            Step(WaitFrame);
        }
    }

    /// <summary>
    /// Logs in from the login screen (a restart or a logout brought it) and enters the city. The road runs frames as
    /// long as the real time between them, as the window does: its downloads time out in real seconds. Once in the
    /// city, fixed frames let the first replies and the greeting toasts pass, so every step after starts alike.
    /// </summary>
    public void Login()
    {
        var lines = new RoadLog();
        Log.AddSink(lines);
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
            Log.RemoveSink(lines);
        }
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
        mScreen.Until(() => mScreen.Screen != null || InCity, "the login screen");
        if (InCity) return;
        // The login connects to the chosen server: before the server list has come (later on a busy machine) it
        // would connect to none.
        mScreen.Until(() => mScreen.Model.ChannelValue is { port: > 0 }, "the chosen server");
        mScreen.Settle();
        // A remembered name without its password in memory would open the account window on enter.
        if (mScreen.Label("Bottom/AccountButton/Label") != Account || string.IsNullOrEmpty(mScreen.Model.LoginAccount.password))
        {
            var logged = false;
            mScreen.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
            mScreen.Model.DoAccountLogin(new AccountValue { username = Account, password = Password });
            mScreen.Until(() => logged, "the account login");
        }
        CloseWindows();
        var box = OndraHelper.Get<UIToggle>(mScreen.Screen!.Node, "Bottom/Protocol/Box");
        if (box is { value: false }) mScreen.Click("Bottom/Protocol/Box");
        mScreen.Click("Bottom/EnterButton");
        mScreen.Until(() => InCity, "the city");
        Settle();
        Steps(GreetingFrames);
        Settle();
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
            mScreen.Click(close);
            Settle();
        }
    }

    /// <summary>The open roots and the alerts' texts, for a road that got stuck.</summary>
    string Showing()
    {
        var ui = Host.Scene.UIRoot;
        var roots = Enumerable.Range(0, ui.ChildCount).Select(ui.GetChild).Where(n => n.ActiveSelf).Select(n => n.Name);
        var alerts = mScreen.Live<Alert>().Select(a => a.uiText?.Text);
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
        try { Directory.Delete(mData, recursive: true); } catch (IOException) { }
    }
}
