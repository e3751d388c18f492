/*
 * Sends node, elite and activity challenges through DungeonModel and checks what a win, a loss or
 * a refusal leaves in the model, the event list, the log and the alerts. A node test loads the
 * chapters and shows the city, sends the challenge, lets PlayBattle run the fight to its end, and
 * then reads the results. Where a fight leads to a further request, or is refused, Replied must
 * come before the checks so that the answer has been handled. State lives in a CampaignWorld that
 * xUnit rebuilds with the class for each test.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>The fights the campaign model starts, played through the real battle screen against the test server,
/// and what each changes when it ends.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignFightTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    /// <summary>
    /// A null list gives an empty string; otherwise entries read type/id x count, as in 6/12001x2.
    /// </summary>
    static string Items(IEnumerable<ItemValue>? items) => string.Join(" ", (items ?? []).Select(i => i.type + "/" + i.id + "x" + i.count));

    [Fact]
    public void The_first_clear_of_a_chapters_last_node_opens_the_next_chapter_and_puts_the_one_after_it_locked_in_front()
    {
        var chapter = w.LoadChapters();
        // Counted before the fight and compared at the end: the star total finishes at 10, not 6,
        // so this win must send no further request 18.
        int asked = w.Sent(18);
        // The battle screen opens only while the city is shown, so this has to come before the
        // challenge.
        w.City.SetActive(true);

        Model.DoChallengeNpc(1, 101006);
        w.Player.Until(() => w.BattleOpen, "the battle screen");
        Assert.Equal("通关一次或达到VIP5后可直接跳过", ModelManager.GetModel<BattleModel>().SkipTips);
        w.PlayBattle();

        var node = chapter.npc_info[2];
        Assert.Equal((1, 1, 1), (node.is_beat, node.degree, node.fight));
        var opened = Model.GetDungeonData(66003)!;
        Assert.Equal((1, 1, 0), (opened.is_open, opened.npc_info[0].show, opened.npc_info[1].show));
        // The locked chapter is inserted at index 0, which is why it is read from the list by
        // position while the opened one is found by its id.
        var locked = (FubenDungeonListVO)Model.mGeneralDungeonList[0]!;
        Assert.Equal((66004, 0, 0, 3), (locked.dungeon_id, locked.is_open, locked.cur_star, locked.all_stars));
        Assert.Equal([0], locked.change);
        // The locked chapter has ten node slots; just the first holds a real node, and the others
        // keep id 0.
        Assert.Equal([101009, 0, 0, 0, 0, 0, 0, 0, 0, 0], locked.npc_info.Select(n => n.npc_id));
        Assert.Equal(4, Model.mGeneralCount);
        Assert.Equal((2, 10), (chapter.cur_star, Model.mCurDungeonAllStar));
        Assert.Equal(["DungeonOpenNextAlert", "GeneralDungeonResult True", "GeneralDungeonFightSuccess", "GeneralDungeonUpdate 66002",
            "DungeonFightExtraResult"], w.Events);
        Assert.Equal("6/12001x2 6/12002x1", Items(Model.mExtraReward));
        // First-fight state is kept per degree: the win at degree 1 leaves degree 2 still
        // unfought.
        Assert.False(Model.IsFirstFightTheNode(101006, 1));
        Assert.True(Model.IsFirstFightTheNode(101006, 2));
        Assert.True(w.Log.Has("副本战斗胜利！"));
        Assert.Equal(asked, w.Sent(18));
    }

    [Fact]
    public void A_win_that_brings_the_total_to_exactly_six_stars_asks_the_collect_star_state_and_opens_the_next_node()
    {
        var chapter = w.LoadChapters();
        // Both counters sit one star short of their marks. The degree 1 win adds one star, taking
        // the chapter from 2 to 3, which marks its first chest, and the total from 5 to 6, which
        // triggers request 18.
        chapter.cur_star = 2;
        Model.mCurDungeonAllStar = 5;
        int asked = w.Sent(18);
        w.City.SetActive(true);

        Model.DoChallengeNpc(1, 101005);
        w.PlayBattle();
        // PlayBattle ends before the answer to request 18 is certain to be in; without this wait
        // GetCollectStarSuccess could be missing from the events.
        w.Replied();

        Assert.Equal(asked + 1, w.Sent(18));
        Assert.Equal((1, 3, 6), (chapter.npc_info[1].degree, chapter.cur_star, Model.mCurDungeonAllStar));
        Assert.Equal((1, true), (chapter.npc_info[2].show, chapter.npc_info[2].isPlay));
        Assert.Equal([1, 0, 0], chapter.change);
        Assert.Equal(1, chapter.isRedPoint);
        Assert.True(w.Log.Has("开放下一节点！"));
        Assert.Equal(["GeneralDungeonFightSuccess", "GeneralDungeonUpdate 66002", "GetCollectStarSuccess"], w.Events);
    }

    [Fact]
    public void A_lost_node_fight_changes_nothing_and_a_refused_one_starts_no_battle()
    {
        var chapter = w.LoadChapters();
        w.City.SetActive(true);
        // DoChallengeNpc takes a degree and a node but no chapter, so the chapter holding the node
        // is entered first.
        Model.EnterDungeonMap(Model.GetDungeonData(66001)!);

        Model.DoChallengeNpc(3, 101002);
        w.PlayBattle();
        Assert.Equal((1, 3, 3), (Model.GetDungeonData(66001)!.npc_info[1].is_beat, Model.GetDungeonData(66001)!.npc_info[1].degree,
            Model.GetDungeonData(66001)!.npc_info[1].fight));
        Assert.True(w.Log.Has("副本战斗失败！"));
        Assert.Empty(w.Events);

        Model.EnterDungeonMap(chapter);
        Model.DoChallengeNpc(1, 101009);
        w.Replied();
        // One scene step gives a wrongly started battle the chance to open before its absence is
        // checked.
        w.Scene.Step();
        Assert.Equal(["dialog:关卡尚未开启"], w.Alerts.Shown);
        Assert.False(w.BattleOpen);
    }

    [Fact]
    public void Without_the_city_shown_a_node_fight_only_waits_for_the_battle_a_script_plays()
    {
        w.LoadChapters();

        Model.DoChallengeNpc(1, 101005);
        w.Replied();
        w.Scene.Step();

        Assert.False(w.BattleOpen);
        Assert.Equal((101005, 1), (Model.mCurFightNpcId, Model.mCurDegree));
    }

    [Fact]
    public void A_won_elite_fight_asks_the_elite_list_again_and_a_refused_one_shows_the_dialog()
    {
        Model.DoChallengeEliteNpc(301001);
        w.PlayBattle();
        // Takes the repeated list request, 4/4, that the win sends; its answer then raises
        // EliteDungeonResult.
        w.Player.Next(4, 4);
        w.Replied();

        Assert.Equal(["EliteDungeonFightSuccess", "EliteDungeonResult"], w.Events);
        Assert.True(w.Log.Has("精英副本战斗胜利！"));

        Model.DoChallengeEliteNpc(301003);
        w.Replied();
        w.Scene.Step();
        Assert.Equal(["dialog:精英副本尚未开启"], w.Alerts.Shown);
        Assert.False(w.BattleOpen);
    }

    [Fact]
    public void Activity_tries_are_spent_by_wins_and_only_by_a_lost_money_stage()
    {
        Model.DoGetActivityFuben();
        w.Replied();
        var money = Model.GetActivityDungeonDataByType(1)!;
        var other = Model.GetActivityDungeonDataByType(2)!;
        // One try is set so that a win is visible as a drop to 0 and a loss in the money stage as
        // no change here.
        other.proc = 1;

        // The money stage's report always ends with the player's side beaten: its damage pays.
        Model.DoChallengeActivityNpc(250001);
        w.PlayBattle();
        Assert.Equal((1, 1), (money.proc, other.proc));
        Assert.True(w.Log.Has("活动副本战斗失败！"));

        Model.DoChallengeActivityNpc(240001);
        w.PlayBattle();
        Assert.Equal((1, 0), (money.proc, other.proc));
        Assert.True(w.Log.Has("活动副本战斗胜利！"));

        // Replaces the answers to 4/13: 250001 keeps its own report through bodyFiles, and other
        // dungeon ids fall back to the lost report of node 101002.
        w.Answer(4, 13, "{\"format\": \"protobuf\", \"record\": \"BattleFightValue\", \"select\": \"dungeon_id\", " +
            "\"bodyFile\": \"battle/4-2-101002-w2.bin\", \"bodyFiles\": {\"250001\": \"battle/4-13-w1.bin\"}}");
        Model.DoChallengeActivityNpc(240001);
        w.PlayBattle();
        Assert.Equal((1, 0), (money.proc, other.proc));
        Model.DoChallengeActivityNpc(250001);
        w.PlayBattle();
        Assert.Equal((0, 0), (money.proc, other.proc));
        // All four fights, won or lost, raise the same event with False.
        Assert.Equal(4, w.Events.Count(e => e == "ActivityDungeonResult False"));
    }
}
