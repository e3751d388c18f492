using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// One new player's whole opening on one account, by taps on the score-keeping test server: registration, the
/// prologue and guides 10-13, the idle bosses' guides with the second recruitment chain between them
/// (<see cref="FreshIdle"/>), then the campaign's first chapter into guides 20 and 21 and the guide nodes' 23-27
/// (<see cref="FreshCampaign"/>). The opening ends marked past (`is_newer` 1) with its closing log line, and every
/// save point of the chain goes out once, in the chain's order. A man's leader is of quality 3: guide 13 hands him on
/// into guide 100, which relives that leader; a woman's is not and goes straight to the idle arrow.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FreshRoadWholeTests
{
    [Theory]
    [InlineData(2, "whole01", false)]
    [InlineData(1, "whole02", true)]
    public void A_new_player_plays_the_whole_opening_chain_on_one_account_by_taps(int sex, string account, bool relives)
    {
        try
        {
            using var logging = new LoggingOn();
            using var log = new LogCapture();
            using var road = new FreshRoad();
            FreshIdle.Opening(road, account, sex);
            Assert.Equal(relives, road.Ran.Contains(100013));
            Assert.Equal(relives ? 1 : 0, road.Sent.Count(r => r == (2, 9)));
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
