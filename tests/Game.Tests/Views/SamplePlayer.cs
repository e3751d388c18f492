using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Net;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Views;

/// <summary>
/// The game world the shared views are played in: the test server on loopback over a copy of the
/// play fixtures (so a test may swap a reply file), the configuration archive fetched from the
/// content host and parsed into the store, and the sample player's initial data loaded.
/// </summary>
sealed class SamplePlayer : IDisposable
{
    static readonly TimeSpan Patience = Wait.Deadline;
    static readonly string PlayFixtures = Path.Combine(AppContext.BaseDirectory, "fixtures", "game");
    static readonly string Failures = Path.Combine(AppContext.BaseDirectory, "Views", "fixtures", "failures");

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "GameClient-views", Guid.NewGuid().ToString("N"));
    public readonly GameServer Server;
    readonly ViewScene mScene;

    /// <summary><paramref name="fixtures"/> may change the copied reply files (the folder's path) before anything is asked.</summary>
    public SamplePlayer(ViewScene scene, Action<string>? fixtures = null)
    {
        mScene = scene;
        Copy(PlayFixtures, Folder);
        fixtures?.Invoke(Folder);
        Server = new GameServer(Folder);
        Server.Start();
        LoadArchive();
        var global = ModelManager.GetModel<GlobalModel>();
        global.InitUser(new ASObject { ["id"] = 880001, ["nickname"] = "旧名字", ["level"] = 20, ["vip_lv"] = 1, ["vip_point"] = 100, ["gold"] = 10, ["sex"] = 1, ["is_newer"] = 1 });
        var socket = SocketManager.GetInstance();
        socket.Start("127.0.0.1", Server.Port);
        Until(() => socket.IsConnected, "the connection");
        var complete = false;
        global.AddOnceObserver(GlobalEventType.COMPLETE, _ => complete = true);
        global.DoInitializeData();
        Until(() => complete, "the sample player's data");
        // The crystals arrive after the load is announced; their red-dot rule must not run in the middle of a test.
        Until(() => global.TreasureStones.Count > 0, "the sample player's crystals");
    }

    public GlobalModel Global => ModelManager.GetModel<GlobalModel>();

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>Parses the play fixtures' configuration archive into the store, fetched from a content host of its own.</summary>
    public static void LoadArchive()
    {
        using var host = ContentHost.Start(0, TestArchives.FixtureDir);
        using var http = new HttpClient();
        var bytes = Wait.Result(http.GetByteArrayAsync(new Uri(host.Address, "/qz2/Xml/test.rbin?version=1")));
        foreach (var table in TestArchives.Decoder().ParseConfigData(bytes)) XmlTableReader.ParseInto(XmlModel.GetInstance(), table);
    }

    /// <summary>Answers (dest, cmd) from now on with the failure of <paramref name="status"/> (a file of the tests' own folder).</summary>
    public void Fail(int dest, int cmd, int status) =>
        File.Copy(Path.Combine(Failures, $"{dest}-{cmd}-status-{status}.json"), Path.Combine(Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>Answers (dest, cmd) as the play fixtures do again.</summary>
    public void Restore(int dest, int cmd) =>
        File.Copy(Path.Combine(PlayFixtures, $"{dest}-{cmd}.json"), Path.Combine(Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public void Until(Func<bool> condition, string what) => Wait.UntilReplied(condition, () => mScene.Step(0), what);

    /// <summary>The next request of (dest, cmd), skipping the others.</summary>
    public ReceivedRequest Next(int dest, int cmd)
    {
        while (true)
        {
            var request = Wait.Result(Server.NextRequestAsync(Patience));
            if (request.Dest == dest && request.Cmd == cmd) return request;
        }
    }

    /// <summary>Every request the server has received and not yet handed out.</summary>
    public List<ReceivedRequest> Drain()
    {
        var all = new List<ReceivedRequest>();
        while (true)
        {
            try { all.Add(Wait.Result(Server.NextRequestAsync(TimeSpan.FromMilliseconds(200)))); }
            catch (Exception e) when (e is TimeoutException or AggregateException or OperationCanceledException) { return all; }
        }
    }

    public void Dispose()
    {
        Server.Stop();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
