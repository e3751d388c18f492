using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Views.Sources;

/// <summary>
/// The shared views against the test server on loopback: the shipped assets on a stepped headless
/// engine, the content host's tables in the store, the sample player's heroes and treasures, and a
/// game server whose fixtures are the shipped ones with a test's variants laid over them.
/// </summary>
sealed class SourcesWorld : IDisposable
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "fixtures", "game");
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "Views", "Sources", "fixtures");
    public static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin");

    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-sources", Guid.NewGuid().ToString("N"));
    readonly bool mShowVip = Config.IsShowVip;
    readonly int mRelive = Config.Relive;

    public readonly ViewScene Scene = new();
    public readonly GameServer Server;
    public readonly GlobalModel Player;

    /// <summary>The module layer as the city gives it: its origin at the top middle of the screen.</summary>
    public Platform.Engine.Node ModuleLayer { get; private set; } = null!;

    public SourcesWorld(string? variant = null)
    {
        Directory.CreateDirectory(mFolder);
        foreach (var file in Directory.GetFiles(Shipped, "*.json")) File.Copy(file, Path.Combine(mFolder, Path.GetFileName(file)));
        if (variant != null)
            foreach (var file in Directory.GetFiles(Path.Combine(Variants, variant), "*.json"))
                File.Copy(file, Path.Combine(mFolder, Path.GetFileName(file)), overwrite: true);
        LoadTables();
        Config.Relive = 5;
        Player = ModelManager.GetModel<GlobalModel>();
        Player.InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["nickname"] = "[ff0000]玩家", ["hero_id"] = 1052, ["gold"] = 1000, ["seyen"] = 260 });
        Player.GetHeroCallback(Fixture("2-1"), null);
        Player.GetTreasureCallback(Fixture("3-14"), null);
        AddModuleLayer();
        Server = new GameServer(mFolder);
        Server.Start();
    }

    /// <summary>Puts the module layer into the scene (again after a reload).</summary>
    public void AddModuleLayer() => ModuleLayer = Scene.AddModuleLayer();

    /// <summary>A panel from its controls template, started, under the UI root.</summary>
    public T Panel<T>(string template) where T : Platform.Engine.Component
    {
        var node = AssetManager.LoadAtControls(template)!.Instantiate(Scene.Root);
        Scene.Step();
        return node.GetComponent<T>()!;
    }

    /// <summary>Every table the content host's index names, parsed as the loading screen parses them, once per test run.</summary>
    static readonly Lazy<List<(string Name, OrderedDictionary<string, object> Rows)>> Parsed = new(() =>
    {
        var tables = new List<(string, OrderedDictionary<string, object>)>();
        foreach (var line in File.ReadAllLines(Path.Combine(Tables, "Config.txt")))
        {
            var parts = line.Split('=', StringSplitOptions.TrimEntries);
            if (line.StartsWith('?') || parts.Length != 2) continue;
            var path = Path.Combine(Tables, parts[0].EndsWith(".xml") ? parts[0] : parts[0] + ".xml");
            if (File.Exists(path)) tables.Add((parts[1], XmlTableReader.ReadXml(File.ReadAllText(path), parts[1])));
        }
        return tables;
    });

    static void LoadTables()
    {
        var store = XmlModel.GetInstance();
        foreach (var (name, rows) in Parsed.Value) store.AddXml(name, rows);
    }

    ASObject Fixture(string name)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(mFolder, name + ".json")))!["body"];
        return (ASObject)FixtureStore.ToAmf(node)!;
    }

    public static SocketManager Router => SocketManager.GetInstance();

    public void Connect()
    {
        Router.Start("127.0.0.1", Server.Port);
        Wait.Until(() => Router.IsConnected, () => Scene.Step(0), "the connection");
        Wait.Until(() => Server.ConnectionCount == 1, what: "the server to hold the connection");
    }

    /// <summary>The next request the server reads, pumping frames meanwhile (a request leaves on the router's frame).</summary>
    public ReceivedRequest NextRequest()
    {
        var next = Server.NextRequestAsync(Wait.Deadline);
        Wait.Until(() => next.IsCompleted, () => Scene.Step(0.001f), "the next request");
        return next.Result;
    }

    /// <summary>Frames until <paramref name="condition"/> holds, on a clock that barely moves.</summary>
    public void Until(Func<bool> condition, string what) => Wait.Until(condition, () => Scene.Step(0.001f), what);

    public void Dispose()
    {
        Server.Stop();
        Config.IsShowVip = mShowVip;
        Config.Relive = mRelive;
        Scene.Dispose();
        try { Directory.Delete(mFolder, recursive: true); } catch (IOException) { }
    }
}
