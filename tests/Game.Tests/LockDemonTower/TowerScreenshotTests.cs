/*
 * Renders the tower module in several states and hands the pictures to ViewShots, one round per
 * entry of a shot table. The test sets up a scene, a sample player and the user's levels, then
 * passes the file names and a callback. In a round the callback confirms a reward popup that is
 * still open, runs the entry's action and lets the scene settle. An action opens the module, in
 * most entries after writing a new tower reply to the player's folder, and may then call the
 * screen or model to raise its popup.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.LockDemonTower;

/// <summary>The tower screen and its popups over the sample player and the test server's tower (floor 6 above the
/// cleared 5), drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TowerScreenshotTests
{
    [SkippableFact]
    public void The_tower_and_its_popups_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (44, 3);
        void Settle()
        {
            scene.Step();
            // A blocking connection alert or a request still kept by the socket manager means the
            // reply has not been handled, and a picture taken then would show the waiting state.
            player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
            scene.StepFor(0.3f);
        }
        LockDemonTowerModule Open(string? state = null)
        {
            // The reply is written before the module is shown, so that its opening request finds
            // it. The state follows the result field inside the body. With null the file stays as
            // it stands, so tower.png has to come first to show the player's unchanged tower.
            if (state != null)
                File.WriteAllText(Path.Combine(player.Folder, "8-1.json"), "{\"body\": {\"actionResult\": {\"result\": 1}, " + state + "}}");
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.LockDemonTower);
            var screen = ModuleManager.Current!.GetComponent<LockDemonTowerModule>()!;
            Settle();
            return screen;
        }
        var model = ModelManager.GetModel<LockDemonTowerModel>();

        (string File, Action Open)[] shots =
        [
            ("tower.png", () => Open()),
            ("tower-sweep-reward.png", () =>
            {
                Open("\"cur\": 5, \"max\": 5, \"reset_num\": 1, \"num\": 3, \"flooreward\": [5]");
                model.DoWipeOutTower(5);
            }),
            ("tower-special-reward.png", () => Open("\"cur\": 10, \"max\": 12, \"reset_num\": 1, \"num\": 3").OnLookCurFloorSpecialReward()),
            ("tower-all-special.png", () => Open("\"cur\": 13, \"max\": 12, \"reset_num\": 1, \"num\": 3, \"flooreward\": [5]").OnRewardPreview()),
            ("tower-gold-buy.png", () => Open("\"cur\": 6, \"max\": 5, \"reset_num\": 0, \"num\": 3, \"flooreward\": [5]").OnReset()),
        ];
        ViewShots.Draw(scene, "demon-locking tower", [.. shots.Select(s => s.File)], round =>
        {
            TowerRewardPopup.Instance?.OnClickConfirm();
            shots[round].Open();
            Settle();
            scene.StepFor(1f);
        });
    }
}
