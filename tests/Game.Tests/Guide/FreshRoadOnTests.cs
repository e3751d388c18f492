using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// A fresh registration played on past the first city guides by taps, on the score-keeping test server: the won bosses
/// of the role's own idle stage start the next guides of the chain (14 and 110, 15 under its boss story, 19, 120),
/// and idling reaches guide 16's level gate between 15 and 19 (<see cref="FreshIdle"/>).
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadOnTests
{
    [Fact]
    public void A_new_woman_past_guide_13_plays_the_idle_bosses_guides_and_the_second_recruitment_chain_by_taps()
    {
        try
        {
            using var road = new FreshRoad();
            FreshIdle.Opening(road, "road03", sex: 2);
            FreshIdle.BossGuides14And15(road);
            FreshIdle.SecondRecruitmentChain(road);
            FreshIdle.LaterBosses(road);
            Assert.Equal(road.SavePoints.Distinct(), road.SavePoints);
            Assert.Superset(new HashSet<int> { 1012, 1013, 1015, 1016, 1017 }, road.SavePoints.ToHashSet());
        }
        finally { GuideScripts.Reset(); }
    }
}
