using Game.Tests.Login;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Monkey;

/// <summary>
/// The client the random player plays: the whole game from its start scene against the loopback servers, with a
/// data folder of its own, logged in as a fixture account. It runs fixed frames, so game time only moves by them;
/// waiting for a reply sleeps a little real time between frames. A client that quit is started again on the same
/// data folder.
/// </summary>
sealed class MonkeyClient : IDisposable
{
    public const string Account = "hero01";
    const string Password = "123456";
    public const float Frame = 1f / 60;
    /// <summary>The frame length while a request is out: the wait moves game time as fast as replies allow.</summary>
    const float WaitFrame = 0.1f;
    const int MaxWaitFrames = 400;

    readonly string mData = Path.Combine(Path.GetTempPath(), "GameClient-monkey", Guid.NewGuid().ToString("N"));
    LoginScreen mScreen;

    public MonkeyClient() => mScreen = new LoginScreen(realCity: true, dataPath: mData);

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

    /// <summary>Nothing asked of the server is unanswered and no waiting overlay blocks input.</summary>
    public static bool Quiet => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true };

    /// <summary>
    /// Runs frames until the requests under way are answered and the overlay is gone, or until a bounded amount of
    /// game time (beyond the overlay's own time-out) has passed: the oracles judge what is still up then.
    /// </summary>
    public void Settle()
    {
        for (var i = 0; i < MaxWaitFrames && !Quiet; i++)
        {
            Thread.Sleep(1);
            Step(WaitFrame);
        }
        Step();
    }

    /// <summary>Logs in from the login screen (a restart or a logout brought it) and enters the city.</summary>
    public void Login()
    {
        if (Quit) Restart();
        Until(() => mScreen.Screen != null || InCity, "the login screen");
        if (InCity) return;
        mScreen.Settle();
        if (mScreen.Label("Bottom/AccountButton/Label") != Account)
        {
            var logged = false;
            mScreen.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
            mScreen.Model.DoAccountLogin(new AccountValue { username = Account, password = Password });
            Until(() => logged, "the account login");
        }
        var box = OndraHelper.Get<UIToggle>(mScreen.Screen!.Node, "Bottom/Protocol/Box");
        if (box is { value: false }) mScreen.Click("Bottom/Protocol/Box");
        mScreen.Click("Bottom/EnterButton");
        Until(() => InCity, "the city");
        mScreen.Settle();
        Settle();
        Logins++;
    }

    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => Step(), what);

    /// <summary>The window closed: a new start of the client on the same data folder.</summary>
    void Restart()
    {
        mScreen.Dispose();
        mScreen = new LoginScreen(realCity: true, dataPath: mData);
        Restarts++;
    }

    public void Dispose()
    {
        mScreen.Dispose();
        try { Directory.Delete(mData, recursive: true); } catch (IOException) { }
    }
}
