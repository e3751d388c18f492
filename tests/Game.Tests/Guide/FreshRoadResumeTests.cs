using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// A new player who quits right after a save point of the opening chain and logs in again, by taps on the
/// score-keeping test server: the guide takes up where the chain stood and plays on to the chain's end, and no step
/// the player finished before the quit runs again. The save point's own step is one the quit broke off (its line
/// unread, its wait unspent); the lineup's second slot opens its screen again through 阵容 and the head, the only way to
/// its hero; the prologue's battle, which cannot be taken up in the middle, starts again (its story not told again). A quit after the chain's end starts nothing: the next boss fight's guide comes by its own trigger.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadResumeTests
{
    static readonly int[] LineupWayIn = [12000, 12001, 12002];

    /// <summary>Plays a new woman's road to <paramref name="quitAfter"/> in one process and quits; the steps it ran.</summary>
    static List<int> PlayAndQuit(string store, string account, Func<FreshRoad, bool> quitAfter, string what)
    {
        using var road = new FreshRoad(store);
        road.Register(account, sex: 2);
        road.Play(() => quitAfter(road), what);
        return [.. road.Ran];
    }

    static FreshRoad LogInAgain(string store, string account)
    {
        var again = new FreshRoad(store);
        again.World.EnterCity(account, "pw01");
        return again;
    }

    static string Store() => Path.Combine(Path.GetTempPath(), "GameClient-resume", Guid.NewGuid().ToString("N"), "accounts.json");

    static void Clean(string store)
    {
        GuideScripts.Reset();
        try { Directory.Delete(Path.GetDirectoryName(store)!, recursive: true); } catch (IOException) { }
    }

    [Theory]
    // save point, its step, the step the next login starts at
    [InlineData(1002, 9005, 9007)]
    // A battle is not taken up in the middle: the prologue's starts again, without its story.
    [InlineData(1003, 9023, 9007)]
    [InlineData(1004, 9039, 9007)]
    // The boss press sent the fight before the point: the boss has fallen, the line after the fight comes next.
    [InlineData(1005, 10005, 10013)]
    [InlineData(1006, 10013, 10013)]
    [InlineData(1009, 12003, 12000)]
    [InlineData(1011, 13006, 13006)]
    public void A_quit_after_a_save_point_resumes_the_chain_where_it_stood_and_shows_no_finished_step_again(int point, int pointStep, int resume)
    {
        var store = Store();
        string account = "res" + point;
        try
        {
            var before = PlayAndQuit(store, account, r => r.SavePoints.Contains(point), "save point " + point);
            Assert.Contains(pointStep, before);
            using var again = LogInAgain(store, account);
            again.Play(() => again.Ran.Contains(13028) && again.Runner == null, "the end of guide 13");
            Assert.Equal(resume, again.Ran[0]);
            Assert.Single(again.Runners);
            var allowed = point switch
            {
                1009 => [pointStep, .. LineupWayIn],
                1003 or 1004 => Enumerable.Range(9007, pointStep - 9007 + 1).ToArray(),
                _ => new[] { pointStep },
            };
            Assert.Empty(again.Ran.Intersect(before).Except(allowed));
            Assert.Equal(1, GlobalModel.GetUser().is_newer);
            Assert.Equal(661003, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
        }
        finally { Clean(store); }
    }

    [Fact]
    public void A_quit_after_guide_13_has_ended_starts_nothing_at_the_next_login()
    {
        var store = Store();
        try
        {
            PlayAndQuit(store, "res1013", r => r.Ran.Contains(13028) && r.Runner == null
                && !ModelManager.GetModel<HandUpModel>().IsInBossBattle, "the end of guide 13");
            using var again = LogInAgain(store, "res1013");
            again.Hold(2);
            Assert.Empty(again.Ran);
            Assert.Equal((TestServer.AccountBook.PastOpening, 1), (GlobalModel.GetUser().step_point, GlobalModel.GetUser().is_newer));
        }
        finally { Clean(store); }
    }

    /// <summary>Guide 13's third boss fight taken up on a role whose next boss (661004) gives no pass gift: the boss
    /// button sends the fight itself and no selection panel opens; the guide says so and goes on with that fight (held,
    /// or waited out when it already plays) to the chain's end, rather than ending.</summary>
    [Fact]
    public void A_third_boss_without_its_selection_panel_is_fought_and_the_chain_still_ends_as_it_does()
    {
        try
        {
            using var log = new LogCapture();
            using var road = new FreshRoad();
            road.World.Book.MakeRole("nopanel", "pw01", "无面板", 2, stepId: 1011, state => state.idle_stage = 661003);
            road.World.EnterCity("nopanel", "pw01");
            Assert.Equal(TestServer.AccountBook.PastOpening, GlobalModel.GetUser().step_point);
            // Past the opening, the login greets her first.
            FreshCampaignTests.CloseGreetings(road);
            road.Model.Execute(13014);
            road.Play(() => road.Ran.Contains(13028) && road.Runner == null && !ModelManager.GetModel<HandUpModel>().IsInBossBattle, "the end of guide 13");
            Assert.Contains(log.Messages(Platform.Diagnostics.LogLevel.Warning), m => m.StartsWith("[guide] no selection panel at 13017", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Messages(Platform.Diagnostics.LogLevel.Warning), m => m.StartsWith("[guide] the guide ends", StringComparison.Ordinal));
            Assert.Equal(661004, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        }
        finally { GuideScripts.Reset(); }
    }
}
