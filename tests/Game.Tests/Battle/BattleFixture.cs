using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Hosting;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>
/// A battle against the test server on loopback: a headless host whose asset root opens <see cref="BattleDriver"/>
/// as the "Battle" module, the content fixtures' tables in the configuration store, the sample player, recorders in
/// place of the alerts and the battle's neighbours, and a journal of the model's notices. Process-wide state is
/// reset before and after, so the tests that use it run one at a time.
/// </summary>
sealed class BattleFixture : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-battle", Guid.NewGuid().ToString("N"));
    readonly IConnectionHost mConnectionHost = SocketManager.Host;
    readonly IConnectOverlay mOverlay = SocketManager.Overlay;
    readonly IBattleHooks mBattleHooks = BattleHooks.Features;
    readonly IBattleRecorder mRecorder = BattleHooks.Recorder;

    public readonly RecordingHooks Alerts = new();
    public readonly RecordingBattleHooks Neighbours = new();
    public readonly List<string> Events = [];
    public readonly GameServer Server = new(FixtureStore.DefaultFolder);
    public readonly HeadlessHost Host;

    static BattleFixture()
    {
        Platform.Engine.EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        ViewBehaviourKinds.Register();
        Platform.Templates.ComponentKinds.Register<BattleDriver>();
        Platform.Templates.ComponentKinds.Register<TeamScreenStandIn>();
    }

    /// <param name="withScreen">false: no battle screens at all; the model's own paths only.</param>
    /// <param name="shippedAssets">true: the real battle screen of the shipped assets; false: a stand-in that only closes.</param>
    public BattleFixture(bool withScreen = true, int? seed = null, float? storedSpeed = null, bool shippedAssets = false, bool designSize = false)
    {
        Directory.CreateDirectory(mRoot);
        if (shippedAssets) LinkShippedAssets();
        if (withScreen)
        {
            // With the shipped assets the real screens play; the model's own tests keep quiet ones.
            if (!shippedAssets) AddModule("Battle", nameof(BattleDriver));
            if (!shippedAssets) AddModule("BattleTeam", nameof(TeamScreenStandIn));
        }
        Framework.Core.ProcessState.Reset();
        SocketManager.Host = new FakeConnectionHost();
        SocketManager.Overlay = new FakeOverlay();
        BattleHooks.Features = Neighbours;
        Host = designSize
            ? new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, RandomSeed = seed, PixelWidth = 640, PixelHeight = 1136 })
            : new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, RandomSeed = seed });
        if (storedSpeed is { } speed) Host.Runtime.Settings.SetFloat("7_" + BattleFixtures.PlayerId, speed);
        LoadTables();
        Player.InitUser(new ASObject { ["id"] = int.Parse(BattleFixtures.PlayerId), ["nickname"] = BattleFixtures.PlayerName, ["level"] = 40, ["sex"] = 1 });
        Server.Start();
        foreach (var name in new[] { BattleEventType.BATTLE_START, BattleEventType.BATTLE_FINISH, BattleEventType.BATTLE_ERROR })
            Model.AddObserver(name, data => Events.Add(name + (data == null ? "" : " " + data)));
    }

    /// <summary>The shipped asset root, folder by folder, beside the stand-in modules this fixture adds.</summary>
    void LinkShippedAssets()
    {
        var shipped = Platform.Resources.AssetStore.DefaultRoot;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
            if (Path.GetFileName(entry) != "Modules") Link(entry, Path.Combine(mRoot, Path.GetFileName(entry)));
        Directory.CreateDirectory(Path.Combine(mRoot, "Modules"));
        // Each module a real folder of links: a stand-in module this fixture adds goes beside the
        // shipped files of its folder ("Battle" ships its views), never through a link into them.
        foreach (var module in Directory.EnumerateDirectories(Path.Combine(shipped, "Modules")))
        {
            var folder = Directory.CreateDirectory(Path.Combine(mRoot, "Modules", Path.GetFileName(module))).FullName;
            foreach (var entry in Directory.EnumerateFileSystemEntries(module)) Link(entry, Path.Combine(folder, Path.GetFileName(entry)));
        }
    }

    static void Link(string target, string path)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    void AddModule(string name, string kind)
    {
        var folder = Path.Combine(mRoot, "Modules", name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + "Module.tpl.xml"),
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><template version=\"1\"><node><component kind=\"{kind}\"/></node></template>");
    }

    public static GlobalModel Player => ModelManager.GetModel<GlobalModel>();
    public static BattleModel Model => ModelManager.GetModel<BattleModel>();
    public static SocketManager Router => SocketManager.GetInstance();

    /// <summary>The content host's tables, as the loading screen would have stored them.</summary>
    internal static void LoadTables()
    {
        foreach (var line in File.ReadAllLines(Path.Combine(TestArchives.TableFolder, "Config.txt")))
        {
            if (line.Length == 0 || line.StartsWith('?')) continue;
            var parts = line.Split('=');
            string file = parts[0].Trim(), table = parts[1].Trim();
            var path = Path.Combine(TestArchives.TableFolder, file.EndsWith(".xml") ? file : file + ".xml");
            if (File.Exists(path)) XmlModel.GetInstance().AddXml(table, XmlTableReader.ReadXml(File.ReadAllText(path), table));
        }
    }

    public void Connect()
    {
        Router.Start("127.0.0.1", Server.Port);
        Until(() => Router.IsConnected, "the connection");
    }

    /// <summary>One frame as the game pumps it: the connection, then the engine with the modules' updates.</summary>
    public void Frame(float deltaTime = 1f / 60)
    {
        Router.Update(deltaTime);
        Host.Step(deltaTime);
    }

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, () => Frame(), what);

    public ReceivedRequest NextRequest() => Wait.Result(Server.NextRequestAsync(Patience));

    /// <summary>The battle module is attached and not being destroyed.</summary>
    public bool BattleOpen => Host.Scene.UIRoot.FindChild("Battle") is { IsDestroyed: false, IsDestroying: false };

    public void Dispose()
    {
        Framework.Core.ProcessState.Reset();
        Server.Stop();
        Alerts.Dispose();
        SocketManager.Host = mConnectionHost;
        SocketManager.Overlay = mOverlay;
        BattleHooks.Features = mBattleHooks;
        BattleHooks.Recorder = mRecorder;
        Host.Dispose();
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }
}
