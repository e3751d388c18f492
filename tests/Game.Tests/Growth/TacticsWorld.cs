using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>
/// The tactics screen over the sample player on loopback (eight tactics 31001-31008 for formations 1 to 8 of the
/// archive's rows, 1-4 unlocked and 1 active, all at level 5 with 20 experience), opened the way the city opens it.
/// <paramref name="arrange"/> changes the player's tactics before the screen opens.
/// </summary>
sealed class TacticsWorld : IDisposable
{
    public readonly ViewScene Scene;
    public readonly SamplePlayer Player;
    public Node Module { get; private set; } = null!;

    public readonly HashSet<string> Toasted = [];

    /// <param name="realHeight">The screen's height in design units; below the design's own height only a test
    /// sets it (the window keeps the design's shape when it is wider).</param>
    public TacticsWorld(int realHeight = 1136, Action<GlobalModel>? arrange = null)
    {
        Scene = new ViewScene();
        Config.RealHeight = realHeight;
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        arrange?.Invoke(Player.Global);
        Open();
    }

    /// <summary>Opens the screen (again, after a scene reload) and lets the strip settle.</summary>
    public void Open()
    {
        Scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Tactics);
        Module = ModuleManager.Current!;
        Scene.StepFor(2f);
    }

    public GlobalModel Global => Player.Global;
    public TacticsModel Model => ModelManager.GetModel<TacticsModel>();
    public TacticsCheckController Check => Module.Find("Check")!.GetComponent<TacticsCheckController>()!;
    public TacticsStrengthenController Strengthen => Module.Find("Strengthen")!.GetComponent<TacticsStrengthenController>()!;
    public TacticsValue Tactic(int fid) => Global.GetTacticsByID(fid)!;

    public Node Node(string path) => OndraHelper.GetNode(Module, path) ?? throw new InvalidOperationException("no " + path);
    public string Text(string path) => OndraHelper.GetLabel(Module, path)!.Text;
    public bool Shown(string path) => Node(path).ActiveInHierarchy;

    public void Tap(string path)
    {
        Scene.Tap(Node(path));
        Scene.Step();
    }

    /// <summary>Waits for the overlay and every kept request to settle, then lets the screen redraw.</summary>
    public void Replied()
    {
        Player.Until(() =>
        {
            Collect();
            return ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0;
        }, "the reply");
        for (int i = 0; i < 30; i++)
        {
            Scene.Step(0.05f);
            Collect();
        }
    }

    void Collect() => Toasted.UnionWith(Toasts());

    public ReceivedRequest Sent(int dest, int cmd) => Player.Next(dest, cmd);

    public List<string> Toasts() => Scene.Live<LabelAlert>().Select(t => t.label?.Text ?? "").ToList();

    public void Dispose()
    {
        Config.ApplyScreenSize(640, 1136);
        Player.Dispose();
        Scene.Dispose();
    }
}
