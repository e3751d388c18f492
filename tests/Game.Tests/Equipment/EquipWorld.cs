using Game.Tests.Framework.Net;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Equipment;

/// <summary>
/// The equipment tests' world: the shipped assets on a headless scene, the rows of <see cref="EquipRows"/>, the
/// shared alerts, a level-10 player with 100000 silver and the test server on loopback over one of the fixture
/// folders beside these tests.
/// </summary>
sealed class EquipWorld : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Equipment", "fixtures");

    public readonly ViewScene Scene = new();
    public readonly GameServer Server;
    public readonly List<(string Name, object? Data)> Notified = [];

    public EquipWorld(string folder = "equip")
    {
        StateHooks.Alerts = new SharedAlerts();
        EquipRows.Add();
        Player.InitUser(new ASObject { ["id"] = 880000, ["level"] = 10, ["silver"] = 100000, ["gold"] = 100 });
        Server = new GameServer(Path.Combine(Fixtures, folder));
        Server.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", Server.Port);
        Wait.Until(() => router.IsConnected, () => Scene.Step(0), "the connection");
    }

    public GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    public EquipModel Model => ModelManager.GetModel<EquipModel>();

    /// <summary>Records every notification <paramref name="names"/> of the equipment model in <see cref="Notified"/>.</summary>
    public void Watch(params string[] names)
    {
        foreach (var name in names) Model.AddObserver(name, data => Notified.Add((name, data)));
    }

    /// <summary>The next request the server received.</summary>
    public ReceivedRequest Next() => Wait.Result(Server.NextRequestAsync(Wait.Deadline));

    /// <summary>Steps frames until every kept request has had its reply.</summary>
    public void Settle() => Wait.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, () => Scene.Step(0), "the replies");

    public List<string> Toasts() => [.. Scene.Live<LabelAlert>().Select(t => t.label!.Text)];

    public void Dispose()
    {
        Scene.Dispose();
        Server.Stop();
    }
}
