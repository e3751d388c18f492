using Game.Tests.Arena;
using Game.Tests.City;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Snatch;

/// <summary>
/// The robbing screen opened over the city against the loopback server as the enter record's player (level 44,
/// 20 endurance, 1,000 gold). Toasts and messages are recorded; the result screen of a fight is turned and confirmed
/// as a player would.
/// </summary>
sealed class SnatchScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public SnatchScreen(Action<ASObject>? profile = null, bool open = true)
    {
        World = new CityWorld(profile);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        if (open) Open();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        Hooks.Dispose();
        World.Dispose();
    }

    /// <summary>Opens the screen and waits for its first list to be drawn.</summary>
    public void Open()
    {
        ModuleManager.Show(ModuleName.SnatchTreasure);
        Until(() => World.Scene.Live<SnatchTreasureController>().Any(s => s.mBodys.Count > 0), "the figures");
    }

    public SnatchTreasureController Screen => World.Scene.Live<SnatchTreasureController>().Single();
    public SnatchTreasureModel Model => ModelManager.GetModel<SnatchTreasureModel>();
    public Node Root => ModuleManager.Current!;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    /// <summary>The next request of (dest, cmd), the others skipped, the client running meanwhile.</summary>
    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    /// <summary>The requests the server has had since the last look, as "dest-cmd".</summary>
    public List<string> Requests() => World.Requests();

    public static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    /// <summary>The figure of <paramref name="treaid"/>.</summary>
    public UISnatchTreasureBodyItemRenderer Figure(int treaid) => Screen.mBodys.Single(b => b.Data is SnatchTreasureItemValue { treaid: var t } && t == treaid);

    /// <summary>Clicks fragment <paramref name="index"/> of the figure of <paramref name="treaid"/>, as a tap does.</summary>
    public void TapFragment(int treaid, int index)
    {
        Figure(treaid).mFragBodys[index].GetComponent<UIEventListener>()!.OnClick();
        Settle(0.1f);
    }

    public SnatchTreasureItemValue? Selected => Model.selectTreasure;

    /// <summary>The ids of the treasures the icon row shows, in order.</summary>
    public List<int> Icons => [.. Screen.mHeadList!.DataProvider!.Cast<SnatchTreasureItemValue>().Select(t => t.treaid)];

    /// <summary>Opens the target list of the first missing fragment of the treasure shown first (5005's 5502).</summary>
    public SnatchTreasureEnemyListPopup OpenTargets(int treaid = 5005, int index = 1)
    {
        Settle(1.2f);
        TapFragment(treaid, index);
        Until(() => SnatchTreasureEnemyListPopup.Instance is { } list && list.mListContent?.DataProvider?.Count > 0, "the target list");
        Settle(0.1f);
        return SnatchTreasureEnemyListPopup.Instance!;
    }

    /// <summary>The live row of the target <paramref name="id"/>.</summary>
    public UISnatchTreasureEnemyItemRenderer Row(int id) =>
        World.Scene.Live<UISnatchTreasureEnemyItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is SnatchTreasureUserList { id: var i } && i == id);

    public void FinishFight() => ArenaScreen.FinishFight(World);
}
