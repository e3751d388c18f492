using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Guild;

/// <summary>
/// The guild screen opened from the city's 军团 against the loopback server, as the player named by the enter record
/// (no guild, unless <see cref="GuildWorld.Member"/> puts him in one). Toasts and messages are recorded.
/// </summary>
sealed class GuildScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Guild", "fixtures");
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;
    public readonly List<bool> HandUpIcon = [];

    public GuildScreen(Action<ASObject>? profile = null, bool open = true)
    {
        World = new CityWorld(profile);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        World.Global.AddObserver(GlobalEventType.SHOW_HAND_UP_ICON, data => HandUpIcon.Add((bool)data!));
        if (open) Open();
    }

    public void Dispose()
    {
        Hooks.Dispose();
        World.Dispose();
    }

    public void Open()
    {
        World.Navigation(ModuleName.ArmyGroup).GetComponent<UIButton>()!.onClick.Invoke();
        World.Settle(0.1f);
    }

    public ArmyGroupController Screen => World.Scene.Live<ArmyGroupController>().Single();
    public ArmyGroupModel Model => ModelManager.GetModel<ArmyGroupModel>();
    public ArmyGroupListWin List => Screen.armyGroupListWin!;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    /// <summary>The next request of (dest, cmd), the others skipped. The client runs while it waits: it hands on one
    /// socket event a frame, so a push behind the city's own replies takes a while to be answered.</summary>
    public ReceivedRequest Next(int dest, int cmd)
    {
        for (int tries = 0; tries < 200; tries++)
        {
            World.Settle(0.05f);
            foreach (var request in World.Player.Drain())
                if (request.Dest == dest && request.Cmd == cmd) return request;
        }
        throw new TimeoutException($"no request ({dest}, {cmd})");
    }

    /// <summary>The requests the server has had since the last look, as "dest-cmd".</summary>
    public List<string> Requests() => [.. World.Player.Drain().Select(r => r.Dest + "-" + r.Cmd)];

    public void ShowsList(int rows) => Until(() => List.IsShowing && List.ListContent?.DataProvider?.Count == rows, rows + " rows of guilds");

    public void ShowsMain() => Until(() => Screen.armyGroupMainWin!.IsShowing && Screen.armyGroupMainWin.Data != null, "the main window");

    /// <summary>Answers the guild's pairs from the tests' own set <paramref name="set"/> from now on.</summary>
    public void Answer(string set)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Fixtures, set)))
            File.Copy(file, Path.Combine(World.Player.Folder, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Sends the push of the shipped "pushes/guild" folder, or of the shipped pushes when <paramref name="guild"/> is false.</summary>
    public void Push(int dest, int cmd, bool guild = true)
    {
        var pushes = Path.Combine(World.Player.Folder, FixtureStore.PushFolder);
        if (guild) File.Copy(Path.Combine(pushes, "guild", dest + "-" + cmd + ".json"), Path.Combine(pushes, dest + "-" + cmd + ".json"), overwrite: true);
        World.Player.Server.PushFixtureAsync(dest, cmd).Wait(TimeSpan.FromSeconds(10));
    }

    public static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    public Alert OnlyAlert() => Assert.Single(World.Scene.Live<Alert>());

    public T Cell<T>(Func<FamilyListValue, bool> which) where T : UIArmyGroupListItemRenderer =>
        World.Scene.Live<T>().First(c => c.Node.ActiveInHierarchy && c.Data is FamilyListValue row && which(row));
}
