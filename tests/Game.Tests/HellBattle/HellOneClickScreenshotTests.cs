/*
 * Draws the prison's one-click popups, ranking and exchange shop into one picture each. A single
 * table pairs every file name with the steps that open its view, and ViewShots.Draw calls back
 * once per round to run those steps and let the view settle. Scene, player and model are shared by
 * all rounds, so what one opener leaves in the model is still there for the next.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.HellBattle;

/// <summary>The prison's one-click popups, its ranking and its exchange shop over the sample player and the test server's run, drawn in
/// a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HellOneClickScreenshotTests
{
    [SkippableFact]
    public void The_prison_one_click_popups_and_ranking_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (44, 3);
        // Steps one frame, then waits until no blocking alert stands and no request is kept; a
        // missing alert counts as not blocking. The further 0.3 s lets the view move on after the
        // reply.
        void Settle()
        {
            scene.Step();
            player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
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
        var model = ModelManager.GetModel<HellBattleModel>();
        HellStoreNewController OpenStore()
        {
            scene.AddModuleLayer();
            model.TopStar = 40;
            ModuleManager.Show(ModuleName.HellStoreNew);
            var store = ModuleManager.Current!.GetComponent<HellStoreNewController>()!;
            Settle();
            return store;
        }
        HellBattleRankItemRenderer? first = null;

        (string File, Action Open)[] shots =
        [
            ("hell-rank.png", () => Open().OnClickRank()),
            ("hell-rank-rewards.png", () =>
            {
                Open().OnClickRank();
                Settle();
                // The first row is looked up only once the ranking's reply has settled.
                first = ModuleManager.Current!.Find("HellBattleRankPanle/Popup/ScrollView/ListContent")!.Children[0].GetComponent<HellBattleRankItemRenderer>();
                first?.OnClickReward();
            }),
            ("hell-one-click-reward.png", () =>
            {
                var screen = Open();
                // Start, choice and state query go out one by one, each reply settling before the
                // next request.
                model.DoInitBreakHellRequest();
                Settle();
                model.DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = 5 });
                Settle();
                model.DoGetHellBattleRequest();
                Settle();
                screen.Copy!.OnClickOneClick();
            }),
            ("hell-one-click-buff.png", () => Open()),
            ("hell-exchange.png", () => OpenStore()),
            ("hell-exchange-count.png", () =>
            {
                var store = OpenStore();
                // Raises the cell's exchange event by hand with the first row of type 1, so no tap
                // has to hit a cell.
                store.OnTriggerEvent(UIHellStoreExchangeItemRenderer.ExchangeItem, model.GetHellExchangeListByType(1)[0]);
            }),
        ];
        ViewShots.Draw(scene, "prison one-click and ranking", [.. shots.Select(s => s.File)], round =>
        {
            // The round indexes the same table the file names came from, which keeps picture and
            // view paired.
            shots[round].Open();
            Settle();
            scene.StepFor(1f);
        });
    }
}
