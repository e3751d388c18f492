using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Guide;

/// <summary>
/// A new player's road through the real client and the loopback server: registration, role creation, the loading
/// screen's start of the guide over the city, and a step table of this test run by the real runner: save points
/// before their steps, a jump, a poll, a city button, a forwarded click, and the shortage alert that ends the guide.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideFreshRegistrationTests
{
    const string ShopButton = "AnchorBottom/Navigations/Shop";
    const string Detail = "Shop/PackageHeroCanvs/Group/Detail";

    static List<(string Key, int Step)> Drain(LoginScreen s)
    {
        var all = new List<(string, int)>();
        while (true)
        {
            try
            {
                var r = Framework.Net.Wait.Result(s.Game.NextRequestAsync(TimeSpan.FromMilliseconds(200)));
                all.Add((r.Dest + "," + r.Cmd, Convert.ToInt32(r.Args?.GetValueOrDefault("step_id") ?? 0)));
            }
            catch (Exception e) when (e is TimeoutException or AggregateException or OperationCanceledException) { return all; }
        }
    }

    [Fact]
    public void A_fresh_registration_runs_the_guide_from_the_loading_screen_over_the_city_until_a_shortage_ends_it()
    {
        var ran = new List<int>();
        var table = new Dictionary<int, Action<GuideController>>
        {
            [9000] = g => g.DelayCallNext(0.2f),
            [9001] = g => g.JumpAction(9003),
            [9003] = g => g.DelayCallNext(0.1f),
            // A poll: until the city has started, step 9003 waits again.
            [9004] = g => { if (ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }) g.NextAction(); else g.BackAction(); },
            [9005] = g => g.ShowNavigation(ShopButton),
            [9006] = g => g.DelayCallNext(0.3f),
            [9007] = g =>
            {
                var detail = g.GetModuleObject(Detail)!;
                g.ShowGuideObject(detail, GuideController.HELPER, 0, 0, 0, 0, 0);
                g.AddClickRender(detail);
            },
            [9008] = g => g.AddClick(g.NextAction),
        };
        GuideScripts.Steps = table.ToDictionary(p => p.Key, p => (Action<GuideController>)(g => { ran.Add(p.Key); p.Value(g); }));
        try
        {
            using var s = new LoginScreen(realCity: true);
            s.UntilReady();
            RegisterAndCreate(s);
            s.Until(() => s.UiChild(ModuleName.Guide) != null, "the guide");
            double guideAt = s.Host.Runtime.Scene.Clock.Time;
            s.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
            Assert.True(s.Host.Runtime.Scene.Clock.Time - guideAt >= 0.8, "the city opens a second after the guide");

            var user = GlobalModel.GetUser();
            Assert.Equal((9000, 0), (user.step_point, user.is_newer));
            // The city's own start at 9000 was refused: one runner, which ran 9000 once.
            s.Until(() => ran.Contains(9005), "the poll's end");
            Assert.Single(s.Live<GuideController>());
            Assert.Equal([9000, 9001, 9003, 9004], ran.Take(4));
            Assert.True(ran.Count(id => id == 9004) >= 1 && ran.SkipWhile(id => id != 9004).All(id => id is 9003 or 9004 or 9005));

            var road = Drain(s);
            var points = road.Where(r => r.Key == "1,4").Select(r => r.Step).ToList();
            Assert.Equal([1001, 1002], points);
            int create = road.FindIndex(r => r.Key == "1,1"), first = road.FindIndex(r => r.Key == "1,4"), enter = road.FindIndex(r => r.Key == "1,2");
            Assert.True(create < first && first < enter, string.Join(" ", road.Select(r => r.Key)));

            // The shop button's own action first, then the guide goes on.
            var runner = s.Live<GuideController>().Single();
            Assert.False(runner.Blocking);
            s.Click(OndraHelper.GetNode(ModuleManager.City!, ShopButton)!);
            s.Until(() => ModuleManager.Current?.Name == ModuleName.Shop && ran.Contains(9007), "the shop and the step on it");
            Assert.True(runner.Overlay!.Node.ActiveSelf);

            // A forwarded click: the target's own handlers, then the next step.
            s.Click(runner.GetModuleObject(Detail)!);
            s.Until(() => ran.Contains(9008), "the forwarded click");
            Assert.True(runner.Blocking);

            // A shortage during a guide is only a toast, and the guide ends.
            ItemAlert.Show(ItemAlert.SILVER, 0);
            s.Until(() => runner.IsEnded && s.UiChild(ModuleName.Guide) == null, "the guide's end");
            Assert.Equal(0, ModelManager.GetModel<GuideModel>().Step);
            Assert.Null(ItemAlert.Instance);
            Assert.Contains(s.Live<LabelAlert>(), t => t.label?.Text == "资源不足");
            Assert.Equal(1002, s.Game.Accounts!.StepOf(GlobalModel.GetUser().accountId ?? ""));
        }
        finally { GuideScripts.Reset(); }
    }

    static void RegisterAndCreate(LoginScreen s) => CityRoadTests.RegisterAndCreate(s, "fresh01");

    [Theory]
    // Past the opening chain, or a player who has done it, gets nothing at the city's start.
    [InlineData(22000, 0)]
    [InlineData(9000, 1)]
    [InlineData(13000, 1)]
    public void The_city_starts_no_guide_past_the_opening_chain_or_for_a_player_done_with_it(int step, int isNewer)
    {
        GuideScripts.Steps = new Dictionary<int, Action<GuideController>> { [step] = g => g.AddClick(g.NextAction) };
        try
        {
            using var world = new CityWorld(record => (record["step_point"], record["is_newer"]) = (step, isNewer));
            world.Settle(0.5f);
            Assert.Empty(world.Scene.Live<GuideController>());
            Assert.Equal(0, ModelManager.GetModel<GuideModel>().Step);
        }
        finally { GuideScripts.Reset(); }
    }

    [Fact]
    public void The_city_resumes_the_opening_chain_at_the_step_point_the_server_gives()
    {
        var ran = new List<int>();
        GuideScripts.Steps = new Dictionary<int, Action<GuideController>> { [13000] = g => { ran.Add(13000); g.AddClick(g.NextAction); } };
        try
        {
            using var world = new CityWorld(record => (record["step_point"], record["is_newer"]) = (13000, 0));
            world.Settle(0.5f);
            Assert.Equal([13000], ran);
            Assert.Single(world.Scene.Live<GuideController>());
        }
        finally { GuideScripts.Reset(); }
    }
}
