using Game.Tests.City;
using Game.Tests.Idle;
using Platform.Engine;
using TestServer;

namespace Game.Tests.Lottery;

/// <summary>The idle panel in the city against the loopback server, and the task screen opened from its mission
/// button; the requests the server saw kept in order, and the tests' own reply variants.</summary>
sealed class TaskWorld : IDisposable
{
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "Lottery", "fixtures");

    public readonly PanelWorld Panel;

    public TaskWorld() => Panel = new PanelWorld();

    public CityWorld City => Panel.City;
    public BecomeStrongModel Model => ModelManager.GetModel<BecomeStrongModel>();
    public BecomeStrongController? Screen => City.Scene.Live<BecomeStrongController>().SingleOrDefault();
    public List<ReceivedRequest> Requests => Panel.Requests;

    /// <summary>Answers (dest, cmd) from now on with a file of the tests' own folder.</summary>
    public void Answer(int dest, int cmd, string variant) =>
        File.Copy(Path.Combine(Variants, $"{dest}-{cmd}-{variant}.json"), Path.Combine(City.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>Taps the idle panel's mission button and waits for both lists.</summary>
    public BecomeStrongController Open()
    {
        City.Scene.Tap(Panel.At("Foreground/Top/BecomeStrong"));
        Replied();
        var screen = Screen ?? throw new InvalidOperationException("the task screen did not open");
        City.Until(() => screen.Shown is { Count: > 0 }, "the daily tasks");
        Settle();
        return screen;
    }

    /// <summary>Lets the rows' entry animation end.</summary>
    public void Settle() => City.Settle(1);

    public void Replied()
    {
        Panel.Replied();
        City.Scene.Step();
    }

    /// <summary>The (dest, cmd) pairs of dest 32 received since <paramref name="from"/>.</summary>
    public List<(int, int)> Tasks(int from = 0) => Requests.Skip(from).Where(r => r.Dest == 32).Select(r => (r.Dest, r.Cmd)).ToList();

    public List<T> Rows<T>() where T : class => Screen!.Shown!.Cast<T>().ToList();

    /// <summary>The live cells of the list drawing the record with this id.</summary>
    public T Cell<T>(int id) where T : UIItemRenderer =>
        City.Scene.Live<T>().Single(c => c.Node.ActiveInHierarchy && c.Data is List_taskValue t && t.id == id);

    public Node TabFlag(bool achievement) => (achievement ? Screen!.TabAchievement : Screen!.TabEveryday)!.Node;

    public void Dispose()
    {
        RewardPopup.Hide();
        RewardPreviewPopup.Instance?.Node.Destroy();
        Panel.Dispose();
    }
}
