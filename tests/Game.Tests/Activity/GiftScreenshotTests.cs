/*
 * Draws eight gift and reward pages from test-server data and saves one picture of each. ViewShots
 * calls back with a round number, Open turns that round into a page, and each case waits for data
 * that proves the server's answer has reached the page. Module shows a screen on its own, while
 * Page goes through the activity hub. The whole run shares one scene and one player.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The gift lists against the test server, drawn in a real window (under a virtual X display), one picture
/// each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GiftScreenshotTests
{
    /// <summary>
    /// The order is tied to the switch in Open: round n draws the page for the n-th name, counted
    /// from zero, so a new picture needs a name here and a case there at the same position.
    /// </summary>
    static readonly string[] Files =
    [
        "level-gift.png", "sign-in.png", "service-gift.png", "service-gift-luxury.png", "online-reward.png", "growth-project.png", "hero-presents.png", "welfare-gift.png",
    ];

    /// <summary>
    /// Single throws unless exactly one live component of the type exists, so a module that failed
    /// to open, or one left from an earlier round, stops the run here.
    /// </summary>
    static T Module<T>(ViewScene scene, SamplePlayer player, string module) where T : Platform.Engine.Component
    {
        ModuleManager.Show(module);
        scene.Step();
        return scene.Live<T>().Single();
    }

    /// <summary>Opens the hub on <paramref name="module"/> and returns its page once it stands.</summary>
    static T Page<T>(ViewScene scene, SamplePlayer player, string module, int id) where T : Platform.Engine.Component
    {
        // The defaults are written before Show because the hub is opened without arguments and
        // takes the wanted module and id from this model.
        var model = ModelManager.GetModel<MoreActivityModel>();
        model.defaultModule = module;
        model.defaultId = id;
        ModuleManager.Show(MoreActivityController.Module);
        scene.Step();
        var hub = scene.Live<MoreActivityController>().Single();
        // The hub can be live before its page is, so the component is fetched only once Page is
        // set.
        player.Until(() => hub.Page != null, module);
        return hub.Page!.GetComponent<T>()!;
    }

    static void Open(ViewScene scene, SamplePlayer player, int round)
    {
        switch (round)
        {
            case 0:
                var gifts = Module<LevelGiftController>(scene, player, LevelGiftController.Module);
                player.Until(() => gifts.Rows.Count > 0, "the level gifts");
                break;
            case 1:
                var sign = Page<SignController>(scene, player, SignController.Module, 30);
                player.Until(() => sign.Rows.Count > 0, "the sign-in days");
                break;
            // Both service pictures share this opening. Round 2 stops at the ordinary days, and
            // round 3 goes on to the luxury list.
            case 2 or 3:
                var service = Module<ServiceGiftController>(scene, player, ServiceGiftController.Module);
                player.Until(() => service.Rows.Count > 0 && service.AllList.Exists(e => e.type == 2), "the new-server days");
                if (round == 2) break;
                scene.StepFor(0.3f);
                service.OnClickSpecial();
                // Having rows is not enough here, since the ordinary days already filled the list;
                // a row with flag 4 shows that the luxury days have replaced them.
                player.Until(() => service.Rows.Cast<ASObject>().Any(r => Convert.ToInt32(r["flag"]) == 4), "the luxury days");
                break;
            case 4:
                var online = Module<OnlineRewardController>(scene, player, OnlineRewardController.Module);
                player.Until(() => online.Step != null, "the online step");
                break;
            case 5:
                var growth = Page<GrowthProjectController>(scene, player, GrowthProjectController.Module, 3);
                // The pattern is also false for null, so the wait holds until Rows exists and has
                // an entry.
                player.Until(() => growth.Rows is { Count: > 0 }, "the growth plan");
                break;
            case 6:
                var presents = Page<HeroPresentsController>(scene, player, HeroPresentsController.Module, 15);
                player.Until(() => presents.TimeLabel!.Text.Length > 0, "the draws");
                break;
            case 7:
                var welfare = Page<WelfareGiftController>(scene, player, WelfareGiftController.Module, 6301);
                player.Until(() => welfare.Items.Count > 0 && welfare.Items[0].Data != null, "the packs");
                break;
        }
        scene.StepFor(0.8f);
    }

    [SkippableFact]
    public void The_gift_lists_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(scene, "gift lists", Files, round =>
        {
            scene.AddModuleLayer();
            Open(scene, player, round);
        });
    }
}
