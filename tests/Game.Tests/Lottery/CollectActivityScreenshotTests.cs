/*
 * Draws the collector screen, a handbook's detail, the bonus summary and the handbook list in a
 * real window. Both facts skip when DISPLAY is unset or empty, build a ViewScene with a
 * SamplePlayer, and give ViewShots.Draw a list of png names and a callback whose round number
 * decides what is put on the screen: round 0 for the first name, round 1 for the second. Server
 * data must have arrived before a view is stepped and drawn, so requests are followed by a wait,
 * through Replied or Fetch. The CollectActivityModel is held by the ModelManager, outside the
 * scene, so both facts destroy and remove it at the end.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Lottery;

/// <summary>The collections' bonus summary and the handbook list over the sample player's favour heroes, equipment and treasure collections
/// and the test server's handbook bonuses, drawn in a real window (under a virtual X display) into artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CollectActivityScreenshotTests
{
    /// <summary>The three groups as the collector screen hands them to the summary.</summary>
    static List<List<CollectActivitySumValue>> Groups(GlobalModel global) =>
    [
        [.. global.DaohengHeroes.Select(h => new CollectActivitySumValue { id = h.hero_id, is_have = h.is_have, activate = h.activate, type = "hero" })],
        [.. global.EquipCollect.Select(e => new CollectActivitySumValue { id = e.id, level = e.level, activate = e.activate, type = "item" })],
        [.. global.TreasuresCollect.Select(e => new CollectActivitySumValue { id = e.id, level = e.level, activate = e.activate, type = "treasure" })],
    ];

    /// <summary>
    /// Sends one request and runs the player until the model raises the answer event, so the caller
    /// can read the model on return.
    /// </summary>
    static void Fetch(CollectActivityModel model, Action<CollectActivityModel> send, string answer, SamplePlayer player)
    {
        bool arrived = false;
        NotificationObserver seen = _ => arrived = true;
        // The observer is in place before the send, so an answer raised at once is not missed, and
        // it is removed after the wait so that repeated fetches leave no observers behind.
        model.AddObserver(answer, seen);
        send(model);
        player.Until(() => arrived, answer);
        model.RemoveObserver(answer, seen);
    }

    /// <summary>The collector screen as the training list opens it, on its treasure tab (the handbook's dots lit), and
    /// a handbook's detail opened from its handbook button.</summary>
    [SkippableFact]
    public void The_collector_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // A reply counts as in when no blocking ConnectAlert stands and the socket manager keeps
        // no request; a null alert instance also passes as not blocking.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        Config.IsHideNewModules = false;
        ViewShots.Draw(scene, "collector screen", ["collect-activity.png", "collect-handbook-detail.png"], round =>
        {
            GlobalModel.GetUser().level = 75;
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.CollectActivity);
            scene.Step();
            Replied();
            scene.StepFor(0.5f);
            var screen = ModuleManager.Current!.GetComponent<CollectActivityController>()!;
            // Tabs counts from 0, so index 2 is the third tab, the treasures.
            screen.Canvas!.Tabs[2]!.value = true;
            scene.StepFor(1f);
            // Round 0 stops on the treasure tab for the first image; round 1 goes through the same
            // opening steps and then on to the detail.
            if (round == 0) return;
            // the handbook button, then handbook 302 (one ready cell, one activated)
            screen.OnCollectCanvasTrigger(CollectActivityEventType.ON_CLICK_Collect, 3);
            Replied();
            scene.StepFor(0.5f);
            // OfType drops cells whose Data is null or of another type, and First throws if
            // handbook 302 is not listed, so a missing handbook fails here and not as an empty
            // picture.
            var entry = screen.HandbookCanvas!.Entries.Select(e => e.Data).OfType<CollectHandbookOpenItemValue>().First(e => e.xmlHandbook!.id == 302);
            screen.HandbookCanvas.OnClickHandler(CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL, entry);
            Replied();
            scene.StepFor(1f);
        });
        ModelManager.GetInstance().Get(nameof(CollectActivityModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(CollectActivityModel));
    }

    [SkippableFact]
    public void The_collection_summary_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "collection summary", ["collect-activity-sum.png", "collect-handbook.png"], round =>
        {
            var model = ModelManager.GetModel<CollectActivityModel>();
            if (round == 1)
            {
                // Both answers are fetched before the list is made: one brings the open handbooks,
                // the other the state behind their red dots.
                Fetch(model, m => m.DoOpenCollectHandbook(), CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, player);
                Fetch(model, m => m.DoOpenCollectHandbookDetail(), CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT, player);
                var host = new Platform.Engine.Node(ModuleName.CollectActivity, scene.AddModuleLayer());
                var list = AssetManager.LoadAtModule(CollectHandbookCanvas.TemplateName, ModuleName.CollectActivity)!.Instantiate(host).GetComponent<CollectHandbookCanvas>()!;
                // The rows come from the model, so Data carries nothing; assigning it, even null,
                // is what makes the list build its entries.
                list.Data = null;
                scene.StepFor(0.5f);
                return;
            }
            // The summary adds the handbook bonuses to the sums of the groups, so they have to be
            // in the model before Show.
            Fetch(model, m => m.DoGetAttributeAdd(), CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS, player);
            CollectActivitySumPopup.Show(Groups(player.Global));
            scene.StepFor(0.5f);
        });
        CollectActivitySumPopup.Instance?.Close();
        ModelManager.GetInstance().Get(nameof(CollectActivityModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(CollectActivityModel));
    }
}
