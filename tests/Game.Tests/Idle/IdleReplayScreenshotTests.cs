using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Idle;

/// <summary>The idle replay drawn in one real window (under a virtual X display) over the test server's automatic
/// fight: a skill with its numbers in flight, then the victory banner; and the panel's stage-box popup and the idle
/// result summary over the test server's tables. The idle panel that hosts the view comes
/// later; this scene makes the view as the panel will.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class IdleReplayScreenshotTests
{
    static HandUpBattleController Replay(ViewScene scene, SamplePlayer player)
    {
        bool shown = false;
        player.Global.AddObserver(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, _ => shown = true);
        // The picture before left its fight in play; the idle loop asks for no fight while one is shown.
        var idle = ModelManager.GetModel<HandUpModel>();
        idle.IsInBattle = false;
        var state = new HandUpBattleListValue { gid = 661003, ctime = 0, actionResult = new ActionResult { result = 1 } };
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol { Dest = 42, Cmd = 1, Response = new ASObject { ["data"] = state } });
        player.Until(() => shown, "the automatic fight");
        var view = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)!.Instantiate(scene.Root).GetComponent<HandUpBattleController>()!;
        view.BattleStart();
        return view;
    }

    static void StepUntil(ViewScene scene, Func<bool> condition, string what)
    {
        for (int i = 0; i < 60 * 90; i++)
        {
            scene.StepFor(1f / 60, 1f / 60);
            if (condition()) return;
        }
        throw new Xunit.Sdk.XunitException(what + " never came");
    }

    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("idle-replay.png", (scene, player) =>
        {
            Replay(scene, player);
            StepUntil(scene, () => scene.Live<UIHandUpBattleNumberRenderer>().Count > 0, "a damage number");
            scene.StepFor(0.15f, 1f / 60);
        }),
        ("idle-victory.png", (scene, player) =>
        {
            Replay(scene, player);
            StepUntil(scene, () => scene.Live<HandUpBattleFinish>().Count > 0, "the result banner");
            scene.StepFor(1.2f, 1f / 60);
        }),
        // The stage box after the first one claimed, from the test server's box table, with the bar full.
        ("idle-box-popup.png", (scene, _) =>
        {
            HandUpBoxRewardPopup.Show(661005, true, (_, _) => { });
            scene.StepFor(0.3f, 1f / 60);
        }),
        ("idle-result-popup.png", (scene, _) =>
        {
            HandUpBattleRewardPopup.Show(new HandUpLeaveValue { silver = 128000, uexp = 5400, reward = "6,12001,5|6,12002,2|1,3001,1|3,5001,1|7,10001,1" },
                null, scene.Root);
            scene.StepFor(0.3f, 1f / 60);
        }),
    ];

    [SkippableFact]
    public void The_idle_replay_its_victory_banner_and_the_idle_popups_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "idle replay", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene, player));
    }
}
