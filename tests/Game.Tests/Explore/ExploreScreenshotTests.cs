/*
 * Draws seven views in one scene on a real window and saves a picture of each. ViewShots.Draw
 * calls back with a round number that is also the index into the file names, so the order of the
 * names and the branches on the round must change together. Rounds 0 and 1 show the exploration
 * screen, 2 to 4 the stone screen's shop, 5 and 6 the gallery views. Each round waits for its
 * replies before stepping on, so that no picture is taken of a view still without data.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Explore;

/// <summary>The exploration screen's list and its reward choice, the rune-stone shop with its dialog and a reward, and
/// the gallery's expedition area and totals over the sample player and the test server's
/// exploration, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ExploreScreenshotTests
{
    /// <summary>
    /// A reply file's content, with node 1 both in the list and named by istick, so the screen
    /// opens straight on the reward choice.
    /// </summary>
    const string Pending = "{\"body\": {\"actionResult\": {\"result\": 1}, \"listvo\": {\"listvo\": [{\"id\": 1, \"gift\": {\"bid\": 6, \"id\": 12001, \"num\": 3}, " +
        "\"rate\": \"1.5\", \"cang\": 1}], \"free\": 0, \"taxc\": 1, \"getnum\": 4, \"istick\": 1, \"ctime\": 0}}}";

    static void Screen(ViewScene scene, Action replied)
    {
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 3);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Explore);
        scene.Step();
        // Wait for the reply first, then let a second of scene time pass, so the picture shows the
        // filled screen and not its opening.
        replied();
        scene.StepFor(1f);
    }

    /// <summary>The stone screen with its exchange shop open, as its shop button opens it.</summary>
    static UIExploreShop Shop(ViewScene scene, Action replied)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Stone);
        scene.Step();
        scene.Step();
        var frame = ModuleManager.Current!.GetComponent<StoneController>()!;
        // Called directly in place of the shop button. The shop is read from the frame only after
        // the reply has come.
        frame.AddShopRender();
        scene.Step();
        replied();
        scene.StepFor(0.5f);
        return frame.Shop!;
    }

    [SkippableFact]
    public void The_exploration_screens_draw_under_X()
    {
        // Without a display no window can be opened, so the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // Counts as replied when no blocking connection alert is up and the socket manager keeps
        // no request waiting.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        string[] files = ["explore.png", "explore-reward.png", "explore-shop.png", "explore-exchange.png", "explore-stone-reward.png", "explore-area.png", "explore-total.png"];
        ViewShots.Draw(scene, "exploration screens", files, round =>
        {
            // Written before the screen opens in round 1, so round 0 still gets the player's own
            // state and shows the list.
            if (round == 1) File.WriteAllText(Path.Combine(player.Folder, "35-11.json"), Pending);
            if (round < 2)
            {
                Screen(scene, Replied);
                return;
            }
            if (round >= 5)
            {
                var user = GlobalModel.GetUser();
                (user.level, user.vip_lv, user.hero_id) = (75, 3, 10001);
                var gallery = new ExploreGallery(scene.AddModuleLayer());
                if (round == 5)
                {
                    // The fetch has to succeed before Open, because the view is handed the model's
                    // area as its data.
                    ExploreGallery.Fetch(m => m.DoInitialize(), ExploreEventType.INIT_SUCCEED, (c, what) => player.Until(c, what));
                    gallery.Open<UIExploreArea>(UIExploreArea.TemplateName, ExploreGallery.Model.Area);
                }
                else
                {
                    ExploreGallery.Fetch(m => m.DoInitTotal(), ExploreEventType.INIT_TOTAL_SUCCEED, (c, what) => player.Until(c, what));
                    gallery.Open<UIExploreTotal>(UIExploreTotal.TemplateName, ExploreGallery.Model.Total);
                }
                scene.StepFor(1f);
                return;
            }
            var shop = Shop(scene, Replied);
            // Opens the quantity dialog over the shop through the stone controller that is the
            // shop's parent, with the first cell's goods.
            if (round == 3) ((StoneController)shop.Node.Parent!.GetComponent<StoneController>()!).OpenExchange((ExploreShopValue)shop.Cells![0]!);
            if (round == 4)
            {
                ModelManager.GetModel<ExploreModel>().DoExchange(4, 1);
                scene.Step();
                Replied();
            }
            scene.StepFor(0.5f);
        });
        // The model is registered in a static manager and would outlive this test. It is destroyed
        // while still registered, since it is looked up by name, and then removed.
        ModelManager.GetInstance().Get(nameof(ExploreModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(ExploreModel));
    }
}
