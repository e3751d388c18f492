using System.Numerics;
using Game.Tests.City;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Idle;

/// <summary>
/// The idle panel as the city holds it, against the loopback server from the enter record on: the city opened, the
/// panel shown (its anchor scaled to 1) and the panel's first replies in. The requests the server saw are kept in
/// arrival order.
/// </summary>
sealed class PanelWorld : IDisposable
{
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "Idle", "fixtures", "panel");

    public readonly CityWorld City;
    public readonly List<ReceivedRequest> Requests = [];

    /// <param name="idleState">A (42,1) variant of the tests' own folder ("first-stage", "box-claimed", "now"), or
    /// null for the play fixture's.</param>
    public PanelWorld(Action<ASObject>? profile = null, bool awayReport = false, string? idleState = null)
    {
        City = new CityWorld(profile, open: false, awayReport: awayReport);
        if (idleState != null) Answer(42, 1, idleState);
        City.Open();
        City.City.anchorHangUp!.LocalScale = Vector3.One;
        Replied();
    }

    public HandUpController Panel => City.City.anchorHangUp!.GetComponent<HandUpController>()!;

    public HandUpModel Model => ModelManager.GetModel<HandUpModel>();

    public UserValue User => City.Global.User;

    /// <summary>Answers (dest, cmd) from now on with a variant file of the tests' own folder.</summary>
    public void Answer(int dest, int cmd, string variant) =>
        File.Copy(Path.Combine(Variants, $"{dest}-{cmd}-{variant}.json"), Path.Combine(City.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>Runs frames until no request waits for its reply, then takes in what the server received.</summary>
    public void Replied()
    {
        City.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        City.Scene.Step();
        Requests.AddRange(City.Player.Drain());
    }

    /// <summary>The (dest, cmd) pairs received so far, in order.</summary>
    public List<(int, int)> Pairs => Requests.Select(r => (r.Dest, r.Cmd)).ToList();

    public int Sent(int dest, int cmd) => Requests.Count(r => r.Dest == dest && r.Cmd == cmd);

    public Node At(string path) => City.City.anchorHangUp!.Find(path) ?? throw new InvalidOperationException("no " + path);

    public string Text(string path) => At(path).GetComponent<UILabel>()!.Text;

    public bool Shown(string path) => At(path).ActiveSelf;

    public List<string> Toasts => City.Scene.Live<LabelAlert>().Select(a => a.label?.Text ?? "").ToList();

    /// <summary>Sets the idle state and lets the panel redraw as after a reply.</summary>
    public void State(int gid, int ctime = 30, int hgbox = 0)
    {
        Model.HandUpBattleListValue = new HandUpBattleListValue { gid = gid, ctime = ctime, hgbox = hgbox, actionResult = new ActionResult { result = 1 } };
        Model.NotifyAnObserver(HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, null);
    }

    public void Dispose() => City.Dispose();
}
