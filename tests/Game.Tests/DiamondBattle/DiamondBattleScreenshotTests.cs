/*
 * Draws the contest and store screens one after another in a single window and saves a picture of
 * each. `Shots` pairs a file name with the steps that bring up its screen, and the test runs the
 * pair chosen by the round number. Those steps build on `Screen`, which opens the contest, and
 * `Started`, which goes on into the mining view. They get a `replied` callback that blocks until
 * the server has answered, because a picture taken earlier would show an unfilled screen.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.DiamondBattle;

/// <summary>The mining contest's start panel, mining view, dig, ranking and today's gains, and the red-diamond store,
/// over the sample player and the test server's contest, drawn in a real window (under a virtual X display), one
/// picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DiamondBattleScreenshotTests
{
    static DiamondBattleController Screen(ViewScene scene, Action replied)
    {
        // A new dig record for each opening keeps a dig begun in an earlier picture from being
        // resumed in this one.
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv, user.diamond, user.hero_id) = (75, 3, new DiamondBattleUserVal(), 10001);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.DiamondBattle);
        var screen = ModuleManager.Current!.GetComponent<DiamondBattleController>()!;
        scene.Step();
        // Waits twice: the second call covers requests sent while the first half second is played.
        replied();
        scene.StepFor(0.5f);
        replied();
        scene.StepFor(0.5f);
        return screen;
    }

    static DiamondBattleController Started(ViewScene scene, Action replied)
    {
        var screen = Screen(scene, replied);
        // Hides the top-three panel directly instead of claiming, so no reward popup gets into the
        // picture.
        screen.DriveCanvas!.Node.SetActive(false);
        screen.OnStartTrigger(DiamondBattleStartCanvas.ClickStart, null);
        scene.Step();
        replied();
        // Six seconds pass the ready count and the bubbles, after which the heaps can be chosen.
        scene.StepFor(6f);
        return screen;
    }

    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("diamond-battle.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.DriveCanvas!.Node.SetActive(false);
            // Long enough for three news lines at one every 1.5 s.
            scene.StepFor(5f);
        }),
        ("diamond-battle-top3.png", (scene, replied) => { Screen(scene, replied); scene.StepFor(2.5f); }),
        ("diamond-battle-mining.png", (scene, replied) => Started(scene, replied)),
        ("diamond-battle-dig.png", (scene, replied) =>
        {
            var screen = Started(scene, replied);
            // Calls the click handler with the fifth heap's data in place of a tap. `Started` must
            // have run first, since the cells get their data from the heaps' reply.
            screen.BattleCanvas!.OnClickItem(DiamondBattleBattleItemRenderer.CLICK_BATTLE_ITEM, screen.BattleCanvas.Cells[4].Data);
            scene.StepFor(2.5f);
        }),
        ("diamond-battle-rank.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.DriveCanvas!.Node.SetActive(false);
            screen.OnStartTrigger(DiamondBattleStartCanvas.ClickRank, null);
            scene.Step();
            replied();
        }),
        ("diamond-battle-gains.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.DriveCanvas!.Node.SetActive(false);
            screen.OnStartTrigger(DiamondBattleStartCanvas.ClickReward, null);
            scene.Step();
            replied();
        }),
        ("diamond-store.png", (scene, replied) =>
        {
            // The store does not go through `Screen`, so it has to add the module layer itself
            // before showing the module.
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.DiamondBattleStore);
            scene.Step();
            replied();
        }),
    ];

    [SkippableFact]
    public void The_mining_contest_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        LoginModel.GetInstance().Parameter.server_id = 1;
        // Settled means that no blocking connect alert is up and no request is still kept. A
        // missing alert counts as not blocking.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        try
        {
            // The file names and the openers come from the same array, so `round` picks the steps
            // that belong to the file being drawn.
            ViewShots.Draw(scene, "mining contest screens", [.. Shots.Select(s => s.File)], round =>
            {
                // A popup left by the round before would cover the next screen.
                RewardPopup.Hide();
                Shots[round].Open(scene, Replied);
                scene.StepFor(1f);
            });
        }
        finally
        {
            // The models live in a shared manager and would carry their state into later tests.
            // `?.` allows for a model that was not created because a round failed early.
            ModelManager.GetInstance().Get(nameof(DiamondBattleModel))?.Destroy();
            ModelManager.GetInstance().Remove(nameof(DiamondBattleModel));
            ModelManager.GetInstance().Get(nameof(DiamondBattleStroeModel))?.Destroy();
            ModelManager.GetInstance().Remove(nameof(DiamondBattleStroeModel));
        }
    }
}
