using Game.Tests.Framework.Net;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>
/// The login road against the loopback test server: its account book answers the game server's
/// login pairs and the content host's registration form; the chosen servers "本地一服" and
/// "本地二服" both lead to the local game server. Frames pump the connection, the timers and the
/// scene as the start-up object does.
/// </summary>
sealed class AccountRoad : IDisposable
{
    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(150);

    readonly string mOperator = LoginSettings.OperatorAddress;
    readonly bool mLogined = Config.IsLogined;
    readonly int mServerId = Config.ServerId;
    readonly PlatformTarget mTarget = Config.Target;
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly IConnectionHost mHost = SocketManager.Host;

    public readonly AccountBook Book = new(FixtureStore.DefaultFolder);
    public readonly GameServer Game = new();
    public readonly ContentHost Content = ContentHost.Start(0, Framework.Configuration.TestArchives.FixtureDir);
    public readonly LoginScene Scene;
    public readonly List<string> Events = new();
    public readonly FakeQuickSdk Sdk = new();

    public AccountRoad(string define = "NW_TEST")
    {
        SocketManager.DisposeInstance();
        QuickMgr.DisposeInstance();
        QuickMgr.Sdk = Sdk;
        Game.Accounts = Book;
        Content.Accounts = Book;
        Game.Start();
        LoginSettings.OperatorAddress = "http://{host}:" + Content.Address.Port;
        Scene = new LoginScene(define);
        QuickHandle.Install(Scene.Host.Runtime);
        foreach (var name in new[]
                 {
                     LoginEventType.LOGIN_SUCCEED, LoginEventType.LOGIN_FAILED, LoginEventType.REGISTER_SUCCEED, LoginEventType.REGISTER_FAILED,
                     LoginEventType.CREATE_CHARACTER, LoginEventType.CREATE_FAILED, LoginEventType.ENTER_SUCCEED, LoginEventType.ENTER_FAILED,
                 })
            Model.AddObserver(name, data => Events.Add(data is string or null ? name + (data == null ? "" : " " + data) : name));
        Choose(ServerA);
    }

    public LoginModel Model => Scene.Model;

    public ChannelValue ServerA => Server("本地一服", "1");

    public ChannelValue ServerB => Server("本地二服", "2");

    ChannelValue Server(string name, string id) => new() { name = name, host = "127.0.0.1", port = Game.Port, flag = 1, serverid = id };

    public void Choose(ChannelValue server) => Model.SetChannel(server, false);

    public void Frame()
    {
        SocketManager.GetInstance().Update(1f / 60);
        Scene.Step();
    }

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, Frame, what);

    /// <summary>Waits for the event, then lets the traffic settle and returns every request the server saw meanwhile, as "dest-cmd".</summary>
    public List<ReceivedRequest> UntilEvent(string name)
    {
        Until(() => Events.Any(e => e.StartsWith(name, StringComparison.Ordinal)), "\"" + name + "\"");
        return Requests();
    }

    public List<ReceivedRequest> Requests()
    {
        var seen = new List<ReceivedRequest>();
        while (true)
        {
            try { seen.Add(Game.NextRequestAsync(Quiet).GetAwaiter().GetResult()); }
            catch (OperationCanceledException) { return seen; }
        }
    }

    public static string Keys(IEnumerable<ReceivedRequest> requests) => string.Join(" ", requests.Select(r => r.Key));

    public void Dispose()
    {
        Scene.Dispose();
        SocketManager.DisposeInstance();
        QuickMgr.DisposeInstance();
        Game.Stop();
        Content.Stop();
        LoginSettings.OperatorAddress = mOperator;
        Config.IsLogined = mLogined;
        Config.ServerId = mServerId;
        Config.Target = mTarget;
        QuickMgr.Sdk = mSdk;
        SocketManager.Host = mHost;
    }
}
