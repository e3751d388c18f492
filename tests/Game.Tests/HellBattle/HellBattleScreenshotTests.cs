/*
 * Draws nine pictures of the prison and its merchant, with one scene and one sample player serving
 * all rounds. Each round's action brings up a state, the callback lets it settle, and
 * ViewShots.Draw takes care of the picture. The order of the shots matters, because a run started
 * or a reply file replaced in one round is still there in the next.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.HellBattle;

/// <summary>The prison screen and its panels over the sample player and the test server's run, drawn in a real window
/// (under a virtual X display), one picture each in artifacts/: the rounds follow one run; the prison merchant last.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HellBattleScreenshotTests
{
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "HellBattle", "fixtures");

    [SkippableFact]
    public void The_prison_screens_draw_under_X()
    {
        // Without a display the test is reported as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (44, 3);
        // Waits until no blocking connect alert is up and no request is still kept. An alert that
        // was never made counts as not blocking.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        // The step comes before the wait, which would end at once if nothing had been asked yet.
        // The 0.3 seconds afterwards let the screen take in the replies.
        void Settle()
        {
            scene.Step();
            Replied();
            scene.StepFor(0.3f);
        }
        HellBattleController Open()
        {
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.HellBattle);
            var screen = ModuleManager.Current!.GetComponent<HellBattleController>()!;
            Settle();
            return screen;
        }
        HellBattleModel Model() => ModelManager.GetModel<HellBattleModel>();
        // Replaces a single reply in the player's folder. The copy stays for the later rounds
        // until it is overwritten.
        void Use(string variant, int cmd) =>
            File.Copy(Path.Combine(Variants, variant, $"33-{cmd}.json"), Path.Combine(player.Folder, $"33-{cmd}.json"), overwrite: true);

        (string File, Action Open)[] shots =
        [
            ("hell-battle-entry.png", () => Open()),
            ("hell-battle-mystery.png", () => Open().OnClickMysteryShop()),
            ("hell-battle-buy.png", () =>
            {
                Open();
                Model().DoPreBuyHellResquest();
            }),
            ("hell-battle-yesterday-buff.png", () =>
            {
                // Starts the run that the following rounds go on with.
                Open().OnClickStart();
            }),
            ("hell-battle-run.png", () =>
            {
                Open();
                Model().DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = 2 });
            }),
            ("hell-battle-section-reward.png", () =>
            {
                var screen = Open();
                Model().HellId = 252505;
                Model().Silver = 1200;
                screen.OnStartBreakHell(new BattleHellRewardValue
                {
                    section_star = 12,
                    reward =
                    [
                        new() { star = 6, reward = [new() { bid = 6, id = 12093, num = 5, ctype = "item_consume" }] },
                        new() { star = 12, reward = [new() { bid = 6, id = 12001, num = 2, ctype = "item_consume" }, new() { bid = 6, id = 12202, num = 1, ctype = "item_consume" }] },
                    ],
                });
            }),
            ("hell-battle-auto.png", () =>
            {
                var screen = Open();
                Use("auto-lost", 13);
                // Takes Copy as present, which relies on the earlier rounds having started the run
                // and chosen a bonus.
                screen.Copy!.OnClickAuto();
            }),
            ("hell-battle-win-buff.png", () =>
            {
                // Copied before Open, since the opening is what asks for 33-1; the automatic round
                // could copy its 33-13 afterwards.
                Use("choice-and-quick", 1);
                Open();
            }),
            ("hell-store.png", () =>
            {
                scene.AddModuleLayer();
                ModuleManager.Show(ModuleName.HellStore);
            }),
        ];
        // The file names and the actions come from the same array, so the round index picks the
        // action that belongs to the picture.
        ViewShots.Draw(scene, "prison screens", [.. shots.Select(s => s.File)], round =>
        {
            shots[round].Open();
            Settle();
            scene.StepFor(1f);
        });
    }
}
