using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>The guides a won idle boss fight starts, walked by taps against the loopback server: guide 14 in the
/// fight against the boss after stage 661003, then guide 110 on the idle box; guides 15 and 19 after 661004 and
/// 661005.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdleBossGuidesLoopbackTests
{
    [Fact]
    public void A_won_boss_fight_at_stage_661003_plays_guide_14_and_then_the_idle_box_of_guide_110()
    {
        using var walk = new OpeningWalk();
        var idle = ModelManager.GetModel<HandUpModel>();
        walk.WaitForReplies();
        walk.World.Scene.Tap(walk.World.Navigation("HangUp"));
        walk.Until(() => idle.HandUpBattleListValue?.gid == 661003, "the idle state");
        // The win takes the stage to the first box's.
        walk.StageAfterNextFight(661005);
        walk.WaitForReplies();
        walk.World.Scene.TapBox(walk.Root(Guides10To13.StartBoss));
        walk.Reach(14001);
        Assert.True(ModelManager.GetModel<BattleModel>().IsGuide);
        walk.Reach(14002);
        walk.TalkTo(14013);
        walk.Reach(14014);
        walk.ConfirmResult();
        walk.Reach(110001);
        Assert.DoesNotContain(110000, walk.Ran);
        walk.TalkTo(110002);
        walk.Reach(110003);
        walk.Until(() => ModelManager.GetModel<HandUpModel>().HandUpBattleListValue?.gid == 661005, "the idle state after the fight");
        walk.TapInHole(walk.Root(Guides100To120.Box));
        walk.Reach(110004);
        walk.World.Settle(0.5f);
        walk.TapInHole(walk.Root(Guides100To120.BoxGetReward));
        walk.Reach(110006);
        walk.TapInHole(walk.Root(Guides19To21.RewardConfirm));
        walk.Until(() => walk.Runner == null, "the end of guide 110");
        Assert.Equal(0, walk.Model.Step);
    }

    /// <summary>Guide 15 (stage 661004) and guide 19 (661005): lines in the held fight, the fight, the result, the end.</summary>
    [Theory]
    [InlineData(661004, 15000, 15002, 15013, 15014, 1013)]
    [InlineData(661005, 19000, 19002, 19011, 19012, 1017)]
    public void A_won_boss_fight_plays_its_guide_to_the_result_and_ends(int stage, int first, int firstLine, int fight, int result, int point)
    {
        using var walk = new OpeningWalk();
        var idle = ModelManager.GetModel<HandUpModel>();
        walk.StageAfterNextFight(stage);
        walk.WaitForReplies();
        walk.World.Scene.Tap(walk.World.Navigation("HangUp"));
        walk.Until(() => idle.HandUpBattleListValue?.gid == stage, "the idle state");
        walk.WaitForReplies();
        walk.World.Scene.TapBox(walk.Root(Guides10To13.StartBoss));
        walk.Reach(first + 1);
        Assert.True(ModelManager.GetModel<BattleModel>().IsGuide);
        walk.Reach(firstLine);
        walk.TalkTo(fight);
        walk.Reach(result);
        walk.ConfirmResult();
        walk.Until(() => walk.Runner == null, "the end of the guide");
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        Assert.Equal(0, walk.Model.Step);
        Assert.Equal(point, walk.Model.LastSent);
    }
}
