using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// One new player's whole opening on one account, by taps on the score-keeping test server: registration, the
/// prologue and guides 10-13, the idle bosses' guides with the second recruitment chain between them
/// (<see cref="FreshIdle"/>), then the campaign's first chapter into guides 20 and 21 and the guide nodes' 23-27
/// (<see cref="FreshCampaign"/>). The opening ends marked past (`is_newer` 1) with its closing log line, and every
/// save point of the chain goes out once, in the chain's order.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadWholeTests
{
    [Fact]
    public void A_new_woman_plays_the_whole_opening_chain_on_one_account_by_taps()
    {
        try
        {
            using var logging = new LoggingOn();
            using var log = new LogCapture();
            using var road = new FreshRoad();
            FreshIdle.Opening(road, "whole01", sex: 2);
            FreshIdle.BossGuides14And15(road);
            FreshIdle.SecondRecruitmentChain(road);
            FreshIdle.LaterBosses(road);
            FreshCampaign.Play(road);

            Assert.Equal(1, GlobalModel.GetUser().is_newer);
            Assert.Contains(log.Messages(), m => m.Contains(Guides19To21.Finished, StringComparison.Ordinal));
            Assert.Equal([1005, 1006, 1009, 1011, 1012, 1013, 1015, 1016, 1017, 1018, 1019, 1020], road.SavePoints.Where(p => p >= 1005));
            Assert.Equal(0, road.Model.Step);
            Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        }
        finally { GuideScripts.Reset(); }
    }
}
