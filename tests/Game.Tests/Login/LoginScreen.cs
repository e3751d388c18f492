using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>
/// The whole client from its start scene, headless, against the loopback test server: a content
/// host serving a copy of the fixture site (its addresses rewritten to the ports in use), a game
/// server with the account book, an empty data folder, and the shipped assets with plain "City"
/// and "Guide" modules unless the real city is asked for. Frames are as long as the real time between them, as in the window.
/// </summary>
public sealed class LoginScreen : IDisposable
{
    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-login", Guid.NewGuid().ToString("N"));
    readonly string mOperator = LoginSettings.OperatorAddress;
    readonly string mTestHost = Config.CdnTestHost;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly string mPassword = CfgMgr.Ins.zipPassword;
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly IShellLogin mLogin = ShellHooks.Login;
    readonly int mServerId = Config.ServerId;
    readonly PlatformTarget mTarget = Config.Target;
    // The channel file's dataset sets these; a later fixture of this process expects the ones it found.
    readonly Action mRestoreDataset = KeepDataset();
    readonly IConnectionHost mConnectionHost = SocketManager.Host;
    readonly System.Diagnostics.Stopwatch mClock = new();

    public readonly GameServer Game = new();
    public readonly ContentHost Content;
    internal readonly FakeQuickSdk Sdk = new();
    public readonly HeadlessHost Host;

    static LoginScreen()
    {
        EngineKinds.Register();
        UIKinds.Register();
        ViewBehaviourKinds.Register();
    }

    /// <param name="realCity">Keeps the shipped city module in place of the plain one.</param>
    /// <param name="dataPath">The data folder, kept by the caller (a later start may read it); default a fresh one of its own.</param>
    /// <param name="pixels">The screen's size in pixels, for a caller that draws it into a window of that size; default the design size.</param>
    /// <summary>The rules in place before the game started here.</summary>
    readonly IStateRules mRules = StateHooks.Rules;

    public LoginScreen(string define = "NW_TEST", Action<LoginScreen>? before = null, bool realCity = false, string? dataPath = null,
        (int Width, int Height)? pixels = null)
    {
        var assets = Path.Combine(mRoot, "assets");
        TestAssets.CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        File.WriteAllText(Path.Combine(assets, "Channel", EnvUtil.channelDefineFileName), define);
        // With the real city the real guide runs too: a plain "Guide" stayed behind as an empty layer over the city.
        if (!realCity) TestAssets.WritePlainModules(assets, ModuleName.City, ModuleName.Guide);
        var content = Path.Combine(mRoot, "content");
        TestAssets.CopyFolder(FixtureArchive.Dir, content);

        ProcessState.Reset();
        Config.IsLogined = false;
        EnvUtil.ResetChannelMap();
        EnvUtil.ChannelDefine = "";
        QuickMgr.DisposeInstance();
        QuickMgr.Sdk = Sdk;
        ShellHooks.Login = new LoginShell();
        var book = new AccountBook(FixtureStore.DefaultFolder);
        Game.Accounts = book;
        Game.Start();
        Content = ContentHost.Start(0, content);
        Content.Accounts = book;
        foreach (var file in Directory.GetFiles(Path.Combine(content, ContentHost.SiteFolder), "*.xml", SearchOption.AllDirectories))
            File.WriteAllText(file, File.ReadAllText(file).Replace("127.0.0.1:8002", "127.0.0.1:" + Content.Address.Port)
                .Replace("port=\"8001\"", "port=\"" + Game.Port + "\""));
        LoginSettings.OperatorAddress = "http://{host}:" + Content.Address.Port;

        Host = new HeadlessHost(new RuntimeOptions { AssetRoot = assets, DataPath = dataPath ?? Path.Combine(mRoot, "data"), PixelWidth = pixels?.Width ?? 640, PixelHeight = pixels?.Height ?? 1136 });
        before?.Invoke(this);
        Index.Boot(Host.Scene);
        // The start-up object read the shipped content host's address; this one is on another port.
        Config.CdnTestHost = Content.Address.ToString();
        CfgMgr.Ins.zipPassword = FixtureArchive.Key.Password;
        mClock.Start();
    }

    static Action KeepDataset()
    {
        var kept = (Config.XmlPath, Config.XmlVersion, Config.ScriptVersion, Config.Timeout, Config.IsShowVip, Config.IsShowStory, Config.PayWay,
            Config.IsCanPay, Config.Awaken, Config.Share, Config.NewHeroShop, Config.PreHost, Config.Relive, Config.IsSkip, Config.TextureType,
            Config.GroupWarRequestTime);
        return () => (Config.XmlPath, Config.XmlVersion, Config.ScriptVersion, Config.Timeout, Config.IsShowVip, Config.IsShowStory, Config.PayWay,
            Config.IsCanPay, Config.Awaken, Config.Share, Config.NewHeroShop, Config.PreHost, Config.Relive, Config.IsSkip, Config.TextureType,
            Config.GroupWarRequestTime) = kept;
    }

    /// <summary>The served file of a request path such as "/qz2/Channel/test.xml".</summary>
    public string SitePath(string path) => Path.Combine(mRoot, "content", ContentHost.SiteFolder, path.TrimStart('/'));

    public Platform.Storage.LocalSettings Settings => Host.Runtime.Settings;

    public LoginController? Screen => Live<LoginController>().FirstOrDefault();

    public LoginModel Model => LoginModel.GetInstance();

    public List<T> Live<T>() where T : Component
    {
        var all = new List<T>();
        foreach (var root in Host.Scene.Roots) root.GetComponentsInChildren(all, includeInactive: false);
        return all.FindAll(c => !c.Node.IsDestroying && !c.Node.IsDestroyed);
    }

    public Node? UiChild(string name) => Host.Scene.UIRoot.Children.FirstOrDefault(n => n.Name == name && !n.IsDestroying && !n.IsDestroyed);

    public Alert? Dialog => Live<Alert>().FirstOrDefault();

    /// <summary>The content host's requests by path, without the query.</summary>
    public List<string> Paths => Content.Requests.Select(r => r.Split(' ')[1].Split('?')[0]).ToList();

    public int Count(string path) => Paths.Count(p => p.EndsWith(path, StringComparison.Ordinal));

    public string Label(string path) => OndraHelper.GetLabel(Screen!.Node, path)!.Text;

    /// <summary>One frame as long as the real time since the last one (or <paramref name="seconds"/>).</summary>
    public void Step(float? seconds = null)
    {
        float elapsed = (float)mClock.Elapsed.TotalSeconds;
        mClock.Restart();
        Host.Step(seconds ?? elapsed);
    }

    public void Until(Func<bool> condition, string what, float? seconds = null) =>
        Framework.Net.Wait.Until(condition, () =>
        {
            Step(seconds);
            Thread.Sleep(1);
        }, what);

    /// <summary>
    /// Half-second frames for <paramref name="seconds"/> of the screen's time, each after a few
    /// real milliseconds so that aborted and finished transfers come back between them.
    /// </summary>
    public void FastForward(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.5f)
        {
            Thread.Sleep(10);
            Step(0.5f);
        }
    }

    /// <summary>Frames for a quarter second of real time, so that replies under way land.</summary>
    public void Settle()
    {
        var end = DateTime.UtcNow.AddMilliseconds(250);
        while (DateTime.UtcNow < end)
        {
            Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>Presses and releases at the centre of the node's collider.</summary>
    public void Click(Node node)
    {
        var collider = node.GetComponent<UIBoxCollider>()!;
        var at = node.WorldPosition + new System.Numerics.Vector3(collider.Center, 0);
        Host.MovePointer(new System.Numerics.Vector2(at.X, at.Y));
        Host.PressPointer();
        Step(1f / 60);
        Host.ReleasePointer();
        Step(1f / 60);
    }

    public void Click(string path) => Click(OndraHelper.GetNode(Screen!.Node, path)!);

    /// <summary>
    /// The login screen shows <paramref name="server"/> and its announcement check has closed. A
    /// remembered server carries no operator host, so its check asks nothing and stays open, hidden.
    /// </summary>
    public void UntilReady(string server = "本地一服", bool remembered = false)
    {
        Until(() => Screen != null && Label("Bottom/ChannelButton/Label") == server
                    && (remembered || (UiChild(ModuleName.PreAnnouncement) == null && Count(OperatorReplies.LoginMessagePath) > 0)),
            "the chosen server with its check done");
        Settle();
    }

    public void Dispose()
    {
        // An empty scene destroys every screen and dialog, so their process-wide counts end too.
        Host.LoadScene("Empty", _ => { });
        ProcessState.Reset();
        // The game's start installs its own rules; a later fixture of this process expects the ones it found.
        StateHooks.Rules = mRules;
        QuickMgr.DisposeInstance();
        Game.Stop();
        Content.Stop();
        Host.Dispose();
        Config.IsLogined = false;
        Config.CdnTestHost = mTestHost;
        EnvUtil.ChannelDefine = mDefine;
        EnvUtil.ResetChannelMap();
        CfgMgr.Ins.zipPassword = mPassword;
        LoginSettings.OperatorAddress = mOperator;
        QuickMgr.Sdk = mSdk;
        ShellHooks.Login = mLogin;
        Config.ServerId = mServerId;
        Config.Target = mTarget;
        mRestoreDataset();
        SocketManager.Host = mConnectionHost;
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }
}
