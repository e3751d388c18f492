using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>
/// The stone screen over the sample player on loopback: opened as the city opens it, or embedded as the lineup's
/// stone panel embeds it (under a "HeroStone" node, "Menu" hidden, both handlers set, every host event kept in
/// <see cref="HostEvents"/>). The sample's lineup heroes wear six stones each but the ones at 5 (three of set 21)
/// and 6 (five of set 31); position 2 wears four of set 21 and two of set 31.
/// </summary>
sealed class StoneScreen : IDisposable
{
    public readonly ViewScene Scene;
    public readonly SamplePlayer Player;
    public readonly List<string> HostEvents = [];
    public readonly StoneController Frame;

    public StoneScreen(bool embedded = false, int width = 640, int height = 1136)
    {
        Scene = new ViewScene(width, height);
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        var layer = Scene.AddModuleLayer();
        if (embedded)
        {
            var panel = new Node("HeroStone", layer);
            Frame = AssetManager.LoadAtModule("StoneModule", ModuleName.Stone)!.Instantiate(panel).GetComponent<StoneController>()!;
            Frame.Handler = (type, _) => HostEvents.Add(type);
            Frame.Node.Find("Menu")!.SetActive(false);
            Frame.InsertView!.Handler = (type, _) =>
            {
                HostEvents.Add(type);
                if (type == "OnClickShop") Frame.OnClickShop();
            };
        }
        else
        {
            ModuleManager.Show(ModuleName.Stone);
            Frame = ModuleManager.Current!.GetComponent<StoneController>()!;
        }
        Scene.Step();
        Scene.Step();
    }

    public StoneInsertController Insert => Frame.InsertView!;
    public StoneModel Model => ModelManager.GetModel<StoneModel>();
    public GlobalModel Global => Player.Global;

    public void Replied() => Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>Clicks a node through its button or its click listener, then lets a frame pass.</summary>
    public void Click(Node node)
    {
        if (node.GetComponent<UIButton>() is { } button) button.OnClick();
        else if (node.GetComponent<UIEventListener>() is { } listener) listener.onClick?.Invoke(node);
        else throw new InvalidOperationException("nothing to click on " + node.Path);
        Scene.Step();
        Scene.Step();
    }

    public void Click(Component under, string path) => Click(under.Node.Find(path) ?? throw new InvalidOperationException("no " + path + " under " + under.Node.Path));

    public void ChooseHero(int hpos) => Click(Insert.Heads.First(h => (h.Data as HeroCheckValue)!.hero!.hpos == hpos).Node);

    public string Text(Component under, string path) => under.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    public List<string> Toasts() => Scene.Live<LabelAlert>().Select(t => t.label?.Text ?? "").ToList();

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
    }
}
