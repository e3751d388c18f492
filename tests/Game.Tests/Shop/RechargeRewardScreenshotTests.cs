/*
 * Draws one picture of each recharge and reward page by bringing the page to a settled state and
 * handing it to ViewShots.Draw. Shots pairs a file name with the steps that open its page, so the
 * round number Draw passes back picks the steps for the picture of the same index. The steps go
 * through Page or Relax, or show a module directly, and wait for data before they run the scene
 * on. One scene and one player serve all rounds, so every round first closes the popups and
 * returns to Home.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Shop;

/// <summary>The recharge-reward pages against the test server, drawn in a real window (under a virtual X display),
/// one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class RechargeRewardScreenshotTests
{
    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("first-charge.png", (scene, player) => Page<FirstChargeController>(scene, player, FirstChargeController.Module, 2)),
        ("recharge-relax.png", (scene, player) => Relax(scene, player, 6)),
        ("recharge-relax-discount.png", (scene, player) =>
        {
            var page = Relax(scene, player, 75);
            // The toggle is switched only after Relax has seen the page's data, and the extra 0.8
            // seconds let the discount view settle before the picture.
            page.DiscountToggle!.value = true;
            scene.StepFor(0.8f);
        }),
        ("recharge-relax-luxury.png", (scene, player) =>
        {
            Relax(scene, player, 6).OnClickLuxury();
            scene.StepFor(0.8f);
        }),
        ("month-card.png", (scene, player) =>
        {
            var page = Page<MonthCardController>(scene, player, MonthCardController.Module, 18);
            player.Until(() => page.Data != null, "the cards");
        }),
        ("month-card-recharge.png", (scene, player) =>
        {
            var page = Page<MonthCardController>(scene, player, MonthCardController.Module, 18);
            player.Until(() => page.Data != null, "the cards");
            MonthCardRechargePopup.Show("1200", "3800", null);
            scene.StepFor(0.8f);
        }),
        ("reward-center.png", (scene, player) =>
        {
            scene.AddModuleLayer();
            ModuleManager.Show(RewardCenterController.Module);
            scene.Step();
            var screen = scene.Live<RewardCenterController>().Single();
            // Only active children count, so the picture waits for exactly three filled rows, not
            // merely for the screen to exist.
            player.Until(() => screen.List!.Children.Count(c => c.ActiveSelf) == 3, "the rewards");
            scene.StepFor(1f);
        }),
        ("gift-code.png", (scene, player) =>
        {
            scene.AddModuleLayer();
            ModuleManager.Show(ActiveNumController.Module);
            scene.StepFor(0.3f);
            scene.Live<ActiveNumController>().Single().Input!.value = "VIP888";
            scene.StepFor(0.3f);
        }),
        ("gift-code-page.png", (scene, player) => Page<GiftCodeController>(scene, player, GiftCodeController.Module, 7)),
    ];

    /// <summary>
    /// Opens the activity hub on one page. The model's default module and id are written before
    /// Show, so the hub opens on them; T must be a component on the node of the page it loads. Two
    /// waits follow, for the page itself and then for no request left unanswered.
    /// </summary>
    static T Page<T>(ViewScene scene, SamplePlayer player, string module, int id) where T : Platform.Engine.Component
    {
        scene.AddModuleLayer();
        var model = ModelManager.GetModel<MoreActivityModel>();
        model.defaultModule = module;
        model.defaultId = id;
        ModuleManager.Show(MoreActivityController.Module);
        scene.Step();
        var hub = scene.Live<MoreActivityController>().Single();
        player.Until(() => hub.Page != null, module);
        player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        scene.StepFor(0.8f);
        return hub.Page!.GetComponent<T>()!;
    }

    /// <summary>
    /// Page waits for replies but not for this controller's Data, so Relax waits for that too and
    /// settles the scene once more. The id picks the event: 6 and 75 are used above.
    /// </summary>
    static RechargeRelaxController Relax(ViewScene scene, SamplePlayer player, int id)
    {
        var page = Page<RechargeRelaxController>(scene, player, RechargeRelaxController.Module, id);
        player.Until(() => page.Data != null, "the event");
        scene.StepFor(0.8f);
        return page;
    }

    [SkippableFact]
    public void The_recharge_reward_pages_draw_under_X()
    {
        // Without a display no window can open, so the test reports itself as skipped, not failed,
        // and stops before it builds the scene.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        try
        {
            ViewShots.Draw(scene, "recharge rewards", [.. Shots.Select(s => s.File)], round =>
            {
                RewardPreviewPopup.Instance?.Close();
                MonthCardRechargePopup.Instance?.Close();
                ModuleManager.Show(ModuleName.Home);
                Shots[round].Open(scene, player);
            });
        }
        finally
        {
            // The finally block runs before the player and the scene are disposed, so popups left
            // by the last or a failed round close while their scene still exists.
            RewardPreviewPopup.Instance?.Close();
            MonthCardRechargePopup.Instance?.Close();
        }
    }
}
