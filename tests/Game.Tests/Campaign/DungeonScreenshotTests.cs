/*
 * Draws the campaign screen in eight states, one picture each, with all of them opened in one
 * scene over one player. Every entry of the table starts from Screen, which sets the user's
 * numbers, adds a module layer and shows the campaign; Activity builds on it by switching the tab.
 * Entries then go deeper by calling the controllers' own handlers instead of tapping. The test
 * walks the table by round number, lets a second of scene time pass after each opener, and is
 * skipped when there is no DISPLAY.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Campaign;

/// <summary>The campaign screen, a chapter's map, the elite and activity tabs and the ranking over the sample player
/// and the test server's campaign, drawn in a real window (under a virtual X display), one picture each in
/// artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DungeonScreenshotTests
{
    static DungeonModel Model => ModelManager.GetModel<DungeonModel>();

    /// <summary>
    /// The user's level and bars are set before the module is shown, so the first draw already has
    /// them. The frame before the wait lets the screen send its opening requests; the returned
    /// screen then has its chapters, which the entries below look up.
    /// </summary>
    static DungeonController Screen(ViewScene scene, Action replied)
    {
        var user = GlobalModel.GetUser();
        (user.level, user.exp, user.max_exp, user.orders, user.orders_max) = (44, 1200, 5000, 9, 10);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Dungeon);
        var screen = ModuleManager.Current!.GetComponent<DungeonController>()!;
        scene.Step();
        replied();
        return screen;
    }

    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("dungeon.png", (scene, replied) => Screen(scene, replied)),
        ("dungeon-map.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.OnClickItem(DungeonEventType.GENERAL_DUNGEON, Model.GetDungeonData(66002));
        }),
        ("dungeon-node-fight.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            // 101004 beaten once with two of its three tries left: a beaten, an open and a locked difficulty.
            Model.GetDungeonData(66002)!.npc_info[0].fight = 1;
            screen.OnClickItem(DungeonEventType.GENERAL_DUNGEON, Model.GetDungeonData(66002));
            scene.Step();
            screen.Map!.OnNodeClick(101004);
        }),
        ("dungeon-elite-tab.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            // Setting the toggle's value switches the tab as a tap would. The frame and the wait
            // after it bring in the stages before the picture.
            screen.tabElite!.value = true;
            scene.Step();
            replied();
        }),
        ("dungeon-activity.png", (scene, replied) => Activity(scene, replied)),
        ("dungeon-farm.png", (scene, replied) =>
            Activity(scene, replied).OnClickItem(DungeonEventType.ACTIVITY_DUNGEON, Model.GetActivityDungeonDataByType(1))),
        ("dungeon-activity-stages.png", (scene, replied) =>
        {
            var screen = Activity(scene, replied);
            // A cost_energy of 1 marks the kind as open and proc is its tries left. Both are set
            // before the click, which otherwise might refuse to open the stages.
            Model.GetActivityDungeonDataByType(2)!.cost_energy = 1;
            Model.GetActivityDungeonDataByType(2)!.proc = 1;
            screen.OnClickItem(DungeonEventType.ACTIVITY_DUNGEON, Model.GetActivityDungeonDataByType(2));
        }),
        ("dungeon-rank.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.OnClickItem(DungeonEventType.GENERAL_DUNGEON, Model.GetDungeonData(66002));
            scene.Step();
            screen.Map!.OnClickRank();
            scene.Step();
            // The ranking's lines come from the server, so the entry waits for them after asking.
            replied();
        }),
    ];

    /// <summary>
    /// The half second after the replies lets the tab's movement run before a caller opens
    /// something over it.
    /// </summary>
    static DungeonController Activity(ViewScene scene, Action replied)
    {
        var screen = Screen(scene, replied);
        screen.tabActivity!.value = true;
        scene.Step();
        replied();
        scene.StepFor(0.5f);
        return screen;
    }

    [SkippableFact]
    public void The_campaign_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "campaign screens", [.. Shots.Select(s => s.File)], round =>
        {
            Shots[round].Open(scene, Replied);
            scene.StepFor(1f);
        });
    }
}
