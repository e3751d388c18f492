using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// A fresh registration played on past the first city guides by taps, on the score-keeping test server: the won boss
/// of the role's own idle stage starts the next guide of the chain: 661003's guide 14 and then the idle box's 110,
/// 661004's guide 15 under its boss story.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadOnTests
{
    const string StartBoss = "City/AnchorHangUp/Foreground/Bottom/StartBoss";

    [Fact]
    public void A_new_woman_past_guide_13_taps_the_idle_bosses_and_their_won_fights_play_guide_14_the_idle_box_guide_and_guide_15()
    {
        try
        {
            using var road = new FreshRoad();
            road.Register("road03", sex: 2);
            road.Play(() => road.Ran.Contains(13028) && road.Runner == null, "the end of guide 13");
            Assert.Equal(661003, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            road.Tap(OndraHelper.GetNode(road.Screen.Host.Scene.UIRoot, StartBoss)!);
            road.PlayTo(14000);
            // Guide 14's end jumps into the idle box guide past its battle wait.
            road.PlayTo(110001);
            Assert.DoesNotContain(110000, road.Ran);
            road.Play(() => road.Ran.Contains(110007) && road.Runner == null, "the end of the idle box guide");
            Assert.Equal(661004, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            Assert.Equal(0, road.Model.Step);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);

            // 661004's boss story opens over the fight guide 15 holds (the login turned stories on); closing it
            // leaves the waves to the guide, which plays to its end.
            Assert.True(Config.IsShowStory);
            road.Tap(OndraHelper.GetNode(road.Screen.Host.Scene.UIRoot, StartBoss)!);
            road.PlayTo(15000);
            road.Play(() => road.Ran.Contains(15015) && road.Runner == null, "the end of guide 15");
            Assert.Equal(661005, ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
            Assert.Equal(road.SavePoints.Distinct(), road.SavePoints);
            Assert.Contains(1013, road.SavePoints);
        }
        finally { GuideScripts.Reset(); }
    }
}
