using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Hosting;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>
/// A battle against the test server on loopback: a headless host on the shipped assets, so that the real battle
/// screen opens as the "Battle" module, the content fixtures' tables in the configuration store, the sample player,
/// recorders in place of the alerts and the battle's neighbours, and a journal of the model's notices. Process-wide
/// state is reset before and after, so the tests that use it run one at a time.
/// </summary>
sealed class BattleFixture : IDisposable
{
    public static readonly TimeSpan Patience = Wait.Deadline;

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
        Platform.Templates.ComponentKinds.Register<TeamScreenStandIn>();
    }

    /// <param name="withScreen">false: no battle screens at all; the model's own paths only.</param>
    /// <param name="quietTeamScreen">true: the team battle opens a stand-in that plays nothing, for the team model's own tests.</param>
    /// <param name="screen">The screen's size in pixels; <paramref name="designSize"/> makes it 640 x 1136, else the host's default.</param>
    public BattleFixture(bool withScreen = true, int? seed = null, float? storedSpeed = null, bool quietTeamScreen = false, bool designSize = false,
        (int Width, int Height)? screen = null)
    {
        Directory.CreateDirectory(mRoot);
        if (withScreen) LinkShippedAssets();
        if (withScreen && quietTeamScreen) AddModule("BattleTeam", nameof(TeamScreenStandIn));
        Framework.Core.ProcessState.Reset();
        SocketManager.Host = new FakeConnectionHost();
        SocketManager.Overlay = new FakeOverlay();
        BattleHooks.Features = Neighbours;
        screen ??= designSize ? (640, 1136) : null;
        Host = screen is var (width, height)
            ? new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, RandomSeed = seed, PixelWidth = width, PixelHeight = height })
            : new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, RandomSeed = seed });
        if (storedSpeed is { } speed) Host.Runtime.Settings.SetFloat("7_" + BattleFixtures.PlayerId, speed);
        LoadTables();
        Player.InitUser(new ASObject { ["id"] = int.Parse(BattleFixtures.PlayerId), ["nickname"] = BattleFixtures.PlayerName, ["level"] = 40, ["sex"] = 1 });
        Server.Start();
        if (withScreen) Host.Runtime.AddFrameHook(_ => PlayDrawScreen());
        foreach (var name in new[] { BattleEventType.BATTLE_START, BattleEventType.BATTLE_FINISH, BattleEventType.BATTLE_ERROR })
            Model.AddObserver(name, data => Events.Add(name + (data == null ? "" : " " + data)));
    }

    /// <summary>The shipped asset root, folder by folder, beside the stand-in modules this fixture adds.</summary>
    void LinkShippedAssets()
    {
        var shipped = Platform.Resources.AssetStore.DefaultRoot;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
            if (Path.GetFileName(entry) is not ("Modules" or "Audio")) Link(entry, Path.Combine(mRoot, Path.GetFileName(entry)));
        Directory.CreateDirectory(Path.Combine(mRoot, "Modules"));
        // Each module a real folder of links: a stand-in module this fixture adds replaces one link in
        // its folder ("BattleTeam" keeps its views), never a shipped file through a link into it.
        foreach (var module in Directory.EnumerateDirectories(Path.Combine(shipped, "Modules")))
        {
            var folder = Directory.CreateDirectory(Path.Combine(mRoot, "Modules", Path.GetFileName(module))).FullName;
            foreach (var entry in Directory.EnumerateFileSystemEntries(module)) Link(entry, Path.Combine(folder, Path.GetFileName(entry)));
        }
        // The sound folders too, so that a test's own sounds go beside the shipped music.
        var audio = Directory.CreateDirectory(Path.Combine(mRoot, "Audio")).FullName;
        if (Directory.Exists(Path.Combine(shipped, "Audio")))
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, "Audio"))) Link(entry, Path.Combine(audio, Path.GetFileName(entry)));
    }

    /// <summary>A short silent sound "Audio/Battle/<paramref name="name"/>" (no battle sound ships).</summary>
    public void AddBattleSound(string name) => Framework.Shell.ShellFixture.WriteWav(mRoot, "Audio/Battle/" + name);

    static void Link(string target, string path)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    int mDrawFrames;

    /// <summary>The arena and robbery result never closes by itself: as a player would, turn the first card a second
    /// after it shows (on a victory) and confirm a second after that.</summary>
    void PlayDrawScreen()
    {
        var battle = Host.Scene.UIRoot.FindChild(ModuleName.Battle);
        if (battle == null || battle.IsDestroying || battle.GetComponentInChildren<BattleDragFinishController>() is not { } draw)
        {
            mDrawFrames = 0;
            return;
        }
        mDrawFrames++;
        if (mDrawFrames == 60 && draw.Items is [var first, ..] && first.Node.ActiveInHierarchy) first.OnClick();
        if (mDrawFrames == 120) draw.OnClickConfirm();
    }

    /// <summary>A module whose screen is one component of <paramref name="kind"/>, in place of the shipped one.</summary>
    void AddModule(string name, string kind)
    {
        var folder = Path.Combine(mRoot, "Modules", name);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + "Module.tpl.xml");
        // The link goes, never the shipped file behind it.
        File.Delete(path);
        File.WriteAllText(path,
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><template version=\"1\"><node><component kind=\"{kind}\"/></node></template>");
    }

    /// <summary>The idle state at stage <paramref name="gid"/>, as its (42,1) reply sets it; the next automatic fight
    /// is ten minutes away, beyond any battle test.</summary>
    public static void SetIdleStage(int gid, int box = 0)
    {
        ModelManager.GetModel<HandUpModel>();
        var idle = new HandUpBattleListValue { gid = gid, hgbox = box, ctime = 600, actionResult = new ActionResult { result = 1 } };
        Router.OnReceive(new Network.SocketProtocol { Dest = 42, Cmd = 1, Response = new ASObject { ["data"] = idle } });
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
