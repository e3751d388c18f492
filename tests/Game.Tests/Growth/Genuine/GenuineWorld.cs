using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Growth.Genuine;

/// <summary>
/// The qi-orb screen over the sample player on loopback (orbs 24001-24110 of kinds 8001-8040, the first 48 worn; one
/// summon item 12085, three advance items 12133; 500,000 silver), opened the way the city opens it.
/// <paramref name="arrange"/> changes the player before the screen opens.
/// </summary>
sealed class GenuineWorld : IDisposable
{
    public readonly ViewScene Scene;
    public readonly SamplePlayer Player;
    public Node Module { get; private set; } = null!;
    public readonly HashSet<string> Toasted = [];

    public GenuineWorld(int realHeight = 1136, Action<GlobalModel>? arrange = null, bool open = true)
    {
        Scene = new ViewScene();
        Config.RealHeight = realHeight;
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        GlobalModel.GetUser().silver = 500_000;
        arrange?.Invoke(Player.Global);
        if (open) Open();
    }

    /// <summary>Opens the screen and waits for its two replies.</summary>
    public void Open()
    {
        Scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Genuine);
        Module = ModuleManager.Current!;
        Replied();
    }

    public GlobalModel Global => Player.Global;
    public GenuineModel Model => ModelManager.GetModel<GenuineModel>();
    public GenuineController Screen => Module.GetComponent<GenuineController>()!;
    public GenuineGetController Draw => Module.Find("GenuineGet")!.GetComponent<GenuineGetController>()!;
    public GenuineBagController Store => Module.Find("GenuineBag")!.GetComponent<GenuineBagController>()!;
    public GenuineShopController Exchange => Module.Find("GenuineShop")!.GetComponent<GenuineShopController>()!;

    public Node Node(string path) => OndraHelper.GetNode(Module, path) ?? throw new InvalidOperationException("no " + path);
    public string Text(string path) => OndraHelper.GetLabel(Module, path)!.Text;

    /// <summary>The screen's tab of that caption.</summary>
    public Node Tab(string caption) => Node("Border/Tab").Children.First(t => t.GetComponent<ToggleTabController>()?.Data as string == caption);

    public void Tap(Node node)
    {
        Scene.Tap(node);
        Scene.Step();
    }

    /// <summary>Waits for the overlay and every kept request to settle, then lets the views redraw.</summary>
    public void Replied()
    {
        Player.Until(() =>
        {
            Collect();
            return ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0;
        }, "the reply");
        for (int i = 0; i < 10; i++)
        {
            Scene.Step(0.05f);
            Collect();
        }
    }

    public void Collect() => Toasted.UnionWith(Scene.Live<LabelAlert>().Select(t => t.label?.Text ?? ""));

    public ReceivedRequest Sent(int dest, int cmd) => Player.Next(dest, cmd);

    public void Answer(int cmd, string body) => File.WriteAllText(Path.Combine(Player.Folder, $"6-{cmd}.json"), "{\"body\": " + body + "}");

    public void Dispose()
    {
        Config.ApplyScreenSize(640, 1136);
        Player.Dispose();
        Scene.Dispose();
    }
}
