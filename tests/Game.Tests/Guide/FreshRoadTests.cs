using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// A fresh registration played through the whole client and the score-keeping test server on loopback, by taps: the
/// prologue, the story and guides 10 to 13 in one runner, then the end the leader's quality chooses; a relogin in the
/// middle resumes at the step the server returns for the save point it holds.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadTests
{
    const string IdleArrow = "City/AnchorHangUp/Foreground/Bottom/GuideArrow(Clone)";

    [Fact]
    public void A_new_woman_plays_the_prologue_and_guides_10_to_13_in_one_runner_and_ends_at_the_idle_panels_arrow()
    {
        try
        {
            using var road = new FreshRoad();
            road.Register("road02", sex: 2);
            road.PlayTo(10001);
            road.PlayTo(13028);
            var user = GlobalModel.GetUser();
            Assert.Equal((10002, 4), (user.hero_id, XmlModel.Get<XmlHero>(user.hero_id)!.quality));
            road.Play(() => road.Runner == null, "the end of the chain");
            Assert.Single(road.Runners);
            Assert.Equal(9000, road.Ran[0]);
            Assert.Equal([1005, 1006, 1009, 1011], road.SavePoints.Where(p => p >= 1005));
            Assert.Equal(1, user.is_newer);
            Assert.Equal(661003, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            // The recruit of the shop took the second slot and the strengthen raised it a level.
            var lineup = ModelManager.GetModel<GlobalModel>().GetLineupHeroes();
            Assert.Equal([(10002, 1), (1003, 2)], lineup.Select(h => (h.hero_id, h.hpos)).OrderBy(h => h.hpos));
            Assert.Equal(2, lineup.Single(h => h.hpos == 2).hero_level);
            Assert.NotNull(OndraHelper.GetNode(road.Screen.Host.Scene.UIRoot, IdleArrow));
            Assert.Equal(0, road.Model.Step);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        }
        finally { GuideScripts.Reset(); }
    }

    [Fact]
    public void A_new_man_logs_in_again_after_the_lineup_save_point_resumes_at_guide_12_and_goes_on_into_guide_100()
    {
        var store = Path.Combine(Path.GetTempPath(), "GameClient-fresh", Guid.NewGuid().ToString("N"), "accounts.json");
        try
        {
            using (var road = new FreshRoad(store))
            {
                road.Register("road01", sex: 1);
                road.Play(() => road.SavePoints.Contains(1009), "the lineup's save point");
                Assert.Equal(1009, road.World.Book.StepOf("road01"));
            }
            using (var again = new FreshRoad(store))
            {
                again.World.EnterCity("road01", "pw01");
                again.PlayTo(12000);
                Assert.Equal(12000, again.Ran[0]);
                Assert.Equal((12000, 0), (GlobalModel.GetUser().step_point, GlobalModel.GetUser().is_newer));
                again.PlayTo(13028);
                Assert.Equal(3, XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id)!.quality);
                again.Play(() => again.Runner?.Popup is { Node.ActiveSelf: true }, "the relive popup");
                Assert.Equal("[ffff00]英雄进阶开启了\n进阶后资质大大提升", again.Runner!.Popup!.Description!.Text);
                again.PlayTo(100001);
                Assert.Single(again.Runners);
                Assert.Equal([1009, 1011], again.SavePoints.Where(p => p >= 1005));
                Assert.Equal(661003, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            }
        }
        finally
        {
            GuideScripts.Reset();
            try { Directory.Delete(Path.GetDirectoryName(store)!, recursive: true); } catch (IOException) { }
        }
    }
}
