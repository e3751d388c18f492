using Game.Tests.City;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Arena;

/// <summary>
/// The arena screen opened over the city against the loopback server, as the enter record's player (user id 880000,
/// rank 80 in the arena's fixtures). Toasts and messages are recorded; the result screen of a fight is turned and
/// confirmed as a player would.
/// </summary>
sealed class ArenaScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public ArenaScreen(Action<ASObject>? profile = null, bool open = true, DateTime? now = null, string? showType = null)
    {
        World = new CityWorld(profile, now: now);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        if (showType != null) ModelManager.GetModel<ArenaModel>().ShowType = showType;
        if (open) Open();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        Hooks.Dispose();
        World.Dispose();
    }

    public void Open()
    {
        ModuleManager.Show(ModuleName.Arena);
        World.Settle(0.1f);
    }

    public ArenaController Screen => World.Scene.Live<ArenaController>().Single();
    public ArenaModel Model => ModelManager.GetModel<ArenaModel>();
    public ListCollection? Shown => Screen.mListContent?.DataProvider;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    /// <summary>The next request of (dest, cmd), the others skipped, the client running meanwhile.</summary>
    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    /// <summary>The requests the server has had since the last look, as "dest-cmd".</summary>
    public List<string> Requests() => World.Requests();

    public void ShowsRows(int rows, string what) => Until(() => Shown?.Count == rows, rows + " rows of " + what);

    public void ShowsChallenges() => ShowsRows(9, "opponents");

    /// <summary>The live cell of the row whose record passes <paramref name="which"/>, the list scrolled to bring it in.</summary>
    public T Cell<T>(Func<object?, bool> which) where T : UIItemRenderer
    {
        // A list the city's red-dot check brings meanwhile rebinds the cells from the top: look again.
        for (int tries = 0; tries < 3; tries++)
        {
            if (World.Scene.Live<T>().FirstOrDefault(c => c.Node.ActiveInHierarchy && which(c.Data) && Visible(c)) is { } shown) return shown;
            int index = Shown!.Cast<object?>().ToList().FindIndex(d => which(d));
            if (index < 0) throw new InvalidOperationException("no such row");
            SpringPanel.Begin(Screen.panel!.Node, new System.Numerics.Vector3(0, Screen.mListContent!.itemSize * index - 284, 0), 8);
            World.Settle(1.5f);
            if (World.Scene.Live<T>().FirstOrDefault(c => c.Node.ActiveInHierarchy && which(c.Data)) is { } found) return found;
        }
        throw new InvalidOperationException("the row never came into view");
    }

    /// <summary>The cell's top lies inside the list's clip.</summary>
    bool Visible(Component cell)
    {
        var panel = Screen.panel!;
        float top = cell.Node.WorldPosition.Y, clipTop = panel.Node.WorldPosition.Y + panel.ClipRegion.Y + panel.ClipRegion.W / 2 + panel.ClipOffset.Y;
        return top <= clipTop + 1 && top - 200 >= clipTop - panel.ClipRegion.W - 1;
    }

    public UIArenaItemRenderer Row(int rank) => Cell<UIArenaItemRenderer>(d => d is ArenaDefianterInfoValue { order_num: var r } && r == rank);

    public UIArenaExchangeItemRenderer Offer(int exid) => Cell<UIArenaExchangeItemRenderer>(d => d is ArenaExchangeListValue { exid: var e } && e == exid);

    public static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    public void Push(int dest, int cmd) => Wait.Done(World.Player.Server.PushFixtureAsync(dest, cmd));

    /// <summary>Turns the first card of the fight's result screen and confirms it, as a player would.</summary>
    public void FinishFight() => FinishFight(World);

    /// <summary>Turns the first card of the fight's result screen over <paramref name="world"/> and confirms it.</summary>
    public static void FinishFight(CityWorld world)
    {
        world.Until(() => world.Scene.Live<BattleDragFinishController>().Any(d => d.Node.ActiveInHierarchy && d.Items.Count > 0), "the fight's result screen");
        world.Settle(1f);
        var draw = world.Scene.Live<BattleDragFinishController>().First();
        if (draw.Items is [var first, ..] && first.Node.ActiveInHierarchy) first.OnClick();
        world.Settle(1f);
        draw.OnClickConfirm();
        world.Settle(0.2f);
    }
}
