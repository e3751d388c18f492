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

    /// <summary>Guide 120 from the won 661008 fight with a box due to its relive button in the hole (120026);
    /// <paramref name="reliveCap"/>: the channel's highest relive level.</summary>
    static OpeningWalk ToGuide120Relive(int? reliveCap = null)
    {
        var walk = new OpeningWalk();
        if (reliveCap is { } cap) Config.Relive = cap;
        var idle = ModelManager.GetModel<HandUpModel>();
        walk.DueBox(661008, 661000);
        walk.WaitForReplies();
        walk.World.Scene.Tap(walk.World.Navigation("HangUp"));
        walk.Until(() => idle.HandUpBattleListValue?.gid == 661008, "the idle state");
        walk.WaitForReplies();
        walk.World.Scene.TapBox(walk.Root(Guides10To13.StartBoss));
        walk.World.Settle(0.3f);
        walk.World.Scene.TapBox(walk.Root(Guides10To13.FightStart));
        walk.Reach(120000);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        walk.ConfirmResult();
        walk.Reach(120002);
        walk.TalkTo(120003);
        walk.TapInHole(walk.Root(Guides100To120.Box));
        walk.Reach(120005);
        walk.TalkTo(120006);
        walk.World.Settle(0.3f);
        walk.TapInHole(walk.Root(Guides100To120.BoxGetReward));
        walk.Reach(120008);
        walk.Until(() => walk.TryRoot(Guides19To21.RewardConfirm) != null && walk.Runner!.Overlay!.Node.ActiveSelf, "the reward popup's confirm (at " + walk.Last + ")");
        walk.TapInHole(walk.Root(Guides19To21.RewardConfirm));
        walk.Reach(120009);
        walk.ToBackupOf(2, 120011, 120013, 120015);
        var placed = walk.AnswerLineup(3);
        walk.TapInHole(walk.Module(Guides100To120.FirstBackupLineup));
        walk.Reach(120020);
        Assert.DoesNotContain(120018, walk.Ran);
        Assert.Contains(ModelManager.GetModel<GlobalModel>().GetLineupHeroes(), h => h.htid == placed.htid && h.hpos == 3);
        walk.TalkTo(120021);
        walk.TapInHole(walk.Module(Guides100To120.StrengthenMore));
        walk.Reach(120023);
        walk.TalkTo(120024);
        walk.TapInHole(walk.Module(Guides100To120.Toggle2));
        walk.Reach(120026);
        return walk;
    }

    /// <summary>The idle state at 661008 with its box due: the won boss fight starts guide 120, which walks the box
    /// and its reward, the third lineup slot, a strengthening, a relive, the boss fight it drives itself and the star
    /// panel to its end at the boss button.</summary>
    [Fact]
    public void A_won_boss_fight_at_stage_661008_with_a_box_due_plays_guide_120_to_its_end()
    {
        using var walk = ToGuide120Relive();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        walk.Reach(120101);
        walk.Until(() => walk.Runner is { Blocking: false }, "the success popup's click");
        walk.World.Scene.TapBox(walk.Root(Guides100To120.ReliveSucc + "/Background"));
        walk.Reach(120029);
        walk.TalkTo(120030);
        walk.TapInHole(walk.World.Navigation("HangUp"));
        walk.Reach(120032);
        walk.TapInHole(walk.Root(Guides10To13.StartBoss));
        walk.Reach(120033);
        walk.TapInHole(walk.Root(Guides10To13.FightStart));
        walk.Reach(120200);
        Assert.True(ModelManager.GetModel<BattleModel>().IsGuide);
        walk.Reach(120202);
        walk.ConfirmResult();
        walk.Reach(120034);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        walk.TalkTo(120035);
        walk.TapInHole(walk.Root(Guides100To120.CollectStarButton));
        walk.Reach(120037);
        walk.TapInHole(walk.Root(Guides100To120.CollectStarClose));
        walk.Reach(120038);
        walk.TalkTo(120039);
        walk.Reach(120040);
        walk.TapInHole(walk.Root(Guides10To13.StartBoss));
        walk.Until(() => walk.Runner == null, "the end of guide 120");
        Assert.Equal(0, walk.Model.Step);
    }

    /// <summary>Guide 120's placing refused by the server: the guide ends at once with input back, the lineup as it was.</summary>
    [Fact]
    public void A_refused_placing_at_120016_ends_guide_120()
    {
        using var walk = new OpeningWalk();
        walk.WaitForReplies();
        walk.Start(120009);
        walk.ToBackupOf(2, 120011, 120013, 120015);
        File.WriteAllText(System.IO.Path.Combine(walk.World.Player.Folder, "2-5.json"),
            "{\"body\": {\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"上阵失败\"}}}");
        walk.TapInHole(walk.Module(Guides100To120.FirstBackupLineup));
        walk.Reach(120016);
        walk.Until(() => walk.Runner == null, "the end of guide 120");
        Assert.DoesNotContain(120017, walk.Ran);
        Assert.Equal(0, walk.Model.Step);
        Assert.Single(ModelManager.GetModel<GlobalModel>().GetLineupHeroes());
    }

    /// <summary>A relive the placed hero cannot take (the channel's cap stands at its relive level): the panel sends
    /// nothing, no failure event comes, and the wait's limit ends guide 120 at 120027 with input back.</summary>
    [Fact]
    public void A_refused_relive_leaves_guide_120_waiting_at_120027_until_the_waits_limit()
    {
        // The bench's first hero, placed at 120016, stands at relive level 5.
        using var walk = ToGuide120Relive(reliveCap: 5);
        Assert.Equal(5, ModelManager.GetModel<FormationModel>().selectHero!.hero!.relive_level);
        walk.World.Requests();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        walk.Reach(120027);
        Assert.True(walk.Runner!.Blocking);
        walk.Until(() => walk.Runner == null, "the end of guide 120");
        Assert.DoesNotContain("2-9", walk.World.Requests());
        Assert.DoesNotContain(120028, walk.Ran);
        Assert.Equal(0, walk.Model.Step);
    }
}
