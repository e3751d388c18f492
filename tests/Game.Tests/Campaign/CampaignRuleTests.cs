/*
 * Tests the campaign model's own arithmetic without a server, on small tables that the tests put
 * into the shared XmlModel. The constructor resets the process state, fills the tables and only
 * then takes the model; Dispose undoes this so that no rows reach other tests. Most tests build a
 * current chapter with Chapter, play a fight with Win and read the changed nodes, stars, chests
 * and events. Requests the model tries to send are seen only through the captured log.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>The campaign model's local rules over tables of its own, without a server: stars and chests after a
/// win, first fights, reward texts.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignRuleTests : IDisposable
{
    readonly LoggingOn mLogging = new();
    readonly LogCapture mLog = new();
    readonly DungeonModel mModel;

    public CampaignRuleTests()
    {
        Framework.Core.ProcessState.Reset();
        // The row names 66002 as the next chapter but no row is added for it, which the test of
        // the last node relies on.
        Rows(new XmlDungeon { id = 66001, star_level = "5,10,15", all_stars = 30, next_dungeon = 66002 });
        Rows(new XmlStronghold { id = 101001, fight_times = 3 }, new XmlStronghold { id = 101002, fight_times = 3, next_stronghold = 101003 });
        mModel = ModelManager.GetModel<DungeonModel>();
    }

    public void Dispose()
    {
        Framework.Core.ProcessState.Reset();
        XmlModel.GetInstance().RemoveXml(nameof(XmlDungeon));
        XmlModel.GetInstance().RemoveXml(nameof(XmlStronghold));
        mLog.Dispose();
        mLogging.Dispose();
    }

    /// <summary>
    /// Replaces the whole table of the type, so a second call drops the rows of the first. Rows are
    /// keyed by the text of their id, and a repeated id keeps the last row. The type needs a public
    /// field named id, as it is read by reflection.
    /// </summary>
    static void Rows<T>(params T[] rows) where T : class
    {
        var table = new OrderedDictionary<string, object>();
        foreach (var row in rows) table[typeof(T).GetField("id")!.GetValue(row)!.ToString()!] = row;
        XmlModel.GetInstance().RemoveXml(typeof(T).Name);
        XmlModel.GetInstance().AddXml(typeof(T).Name, table);
    }

    /// <summary>
    /// Adds the chapter, enters it and sets the overall total to its stars, so that the total and
    /// the chapter start out equal.
    /// </summary>
    FubenDungeonListVO Chapter(int stars, int[] chests, params DungeonNpcArmyInfoVO[] nodes)
    {
        var chapter = new FubenDungeonListVO { dungeon_id = 66001, is_open = 1, cur_star = stars, change = chests, npc_info = nodes };
        mModel.mGeneralDungeonList.Add(chapter);
        mModel.EnterDungeonMap(chapter);
        mModel.mCurDungeonAllStar = stars;
        return chapter;
    }

    /// <summary>
    /// UpdateFightSuccess takes no arguments and reads the node and degree from the model, so both
    /// are set first.
    /// </summary>
    void Win(int npc, int degree)
    {
        mModel.mCurFightNpcId = npc;
        mModel.mCurDegree = degree;
        mModel.UpdateFightSuccess();
    }

    /// <summary>
    /// With no server to receive it, a request for the star state is counted by the line logged on
    /// sending.
    /// </summary>
    int CollectStarAsks => mLog.Messages().Count(m => m.StartsWith("发送数据: 4 - 18 ", StringComparison.Ordinal));

    [Fact]
    public void A_win_gives_one_star_at_most_and_lights_every_chest_whose_threshold_it_reaches_but_a_claimed_one()
    {
        var node = new DungeonNpcArmyInfoVO { npc_id = 101001, is_beat = 1, degree = 1 };
        var chapter = Chapter(9, [2, 0, 0], node);

        // A win at degree 3 lifts the node from 1 to 2 only, and the chapter from 9 to 10 stars.
        // Against the thresholds 5, 10 and 15 this lights the second chest; the first is at 2,
        // claimed, and stays so.
        Win(101001, 3);
        Assert.Equal((2, 10, 10), (node.degree, chapter.cur_star, mModel.mCurDungeonAllStar));
        Assert.Equal([2, 1, 0], chapter.change);
        Assert.Equal(1, chapter.isRedPoint);
        Assert.Equal(1, node.fight);

        Win(101001, 2);
        Win(101001, 1);
        Assert.Equal((2, 10), (node.degree, chapter.cur_star));
        // Wins that earn no star still count as fights. The count then stays at 3, the row's
        // fight_times, although five wins are played in all.
        Assert.Equal(3, node.fight);
        Win(101001, 3);
        Win(101001, 3);
        Assert.Equal((3, 11, 3), (node.degree, chapter.cur_star, node.fight));
    }

    [Fact]
    public void Only_a_total_of_exactly_six_asks_the_collect_star_state()
    {
        var first = new DungeonNpcArmyInfoVO { npc_id = 101001, is_beat = 1 };
        Chapter(5, [0, 0, 0], first, new DungeonNpcArmyInfoVO { npc_id = 101002 });

        Win(101001, 1);
        Assert.Equal((6, 1), (mModel.mCurDungeonAllStar, CollectStarAsks));
        // The total goes from 6 to 7 and the count stays at 1: the question is tied to reaching
        // six, not to being past it.
        Win(101002, 1);
        Assert.Equal((7, 1), (mModel.mCurDungeonAllStar, CollectStarAsks));
    }

    [Fact]
    public void A_win_without_a_chapter_a_row_or_the_node_changes_nothing_but_the_next_node()
    {
        var events = new List<string>();
        mModel.AddObserver(DungeonEventType.GENERAL_DUNGEON_FIGHT_SUCCESS, _ => events.Add("success"));
        Win(101001, 1);
        Assert.Empty(events);

        var next = new DungeonNpcArmyInfoVO { npc_id = 101003 };
        var chapter = Chapter(0, [0, 0, 0], next);
        Win(101009, 1);
        Assert.Empty(events);
        Assert.True(mLog.Has("DungeonModel: no XmlStronghold row 101009"));

        // Node 101002 has a row but is not in the chapter, so no star is given; its
        // next_stronghold, 101003, is opened all the same and success is announced.
        Win(101002, 1);
        Assert.Equal(["success"], events);
        Assert.Equal((0, 1, true), (chapter.cur_star, next.show, next.isPlay));
    }

    [Fact]
    public void The_last_nodes_first_clear_notifies_the_next_chapter_even_without_a_row_for_the_one_after()
    {
        // Drops the constructor's rows, leaving one node that leads to a new chapter instead of
        // another node.
        Rows(new XmlStronghold { id = 101001, next_mission_id = 66002 });
        var next = new FubenDungeonListVO { dungeon_id = 66002, npc_info = [new DungeonNpcArmyInfoVO { npc_id = 101004 }] };
        mModel.mGeneralDungeonList.Add(next);
        Chapter(0, [0, 0, 0], new DungeonNpcArmyInfoVO { npc_id = 101001 });
        var events = new List<string>();
        foreach (var name in new[] { DungeonEventType.DUNGEON_OPEN_NEXT_ALERT, DungeonEventType.GENERAL_DUNGEON_RESULT })
            mModel.AddObserver(name, _ => events.Add(name));

        Win(101001, 1);

        Assert.Equal((1, 1), (next.is_open, next.npc_info[0].show));
        // Opening the next chapter must work on the entry already in the list, without adding a
        // third for the one after.
        Assert.Equal(2, mModel.mGeneralDungeonList.Count);
        Assert.Equal(["DungeonOpenNextAlert", "GeneralDungeonResult"], events);
    }

    /// <summary>
    /// A beaten node counts as a first fight again only at a higher degree: beaten at 1 and asked
    /// at 2 is true, asked at 1 is false. Without a chapter, or for a node outside it, the answer
    /// is false.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, bool> FirstFights => new()
    {
        // entered, node asked, is_beat, degree, asked degree -> first fight
        { false, 101001, 0, 0, 1, false },
        { true, 101009, 0, 0, 1, false },
        { true, 101001, 0, 0, 1, true },
        { true, 101001, 1, 1, 1, false },
        { true, 101001, 1, 1, 2, true },
        { true, 101001, 1, 3, 3, false },
    };

    [Theory, MemberData(nameof(FirstFights))]
    public void A_first_fight_is_a_node_of_the_current_chapter_not_beaten_or_only_below_the_degree(bool entered, int asked, int beat, int degree, int at,
        bool first)
    {
        var node = new DungeonNpcArmyInfoVO { npc_id = 101001, is_beat = beat, degree = degree };
        if (entered) Chapter(0, [], node);

        Assert.Equal(first, mModel.IsFirstFightTheNode(asked, at));
        // The battle code asks through its own hook, which must agree with the model.
        Assert.Equal(first, BattleHooks.Features.IsFirstFightTheNode(asked, at));
    }

    /// <summary>
    /// A text is kind, id and count. Kind 9 has no kind text, so its expected value starts with the
    /// space; a text with a part missing, or an empty one, gives null.
    /// </summary>
    public static TheoryData<string, string?> Rewards => new()
    {
        { "1,3001,1", "item 1/3001x1" },
        { "2,3001,5", "item_freagment 2/3001x5" },
        { "7,10001,1", "hero 7/10001x1" },
        { "8,10001,30", "hero_fragment 8/10001x30" },
        { "12,9001,2", "genuine_energy 12/9001x2" },
        { "9,99901,500", " 9/99901x500" },
        { "6,12001", null },
        { "", null },
    };

    [Theory, MemberData(nameof(Rewards))]
    public void A_reward_text_becomes_a_resource_with_its_kind_text(string text, string? expected)
    {
        var value = mModel.GetResourceValue(text);
        Assert.Equal(expected, value == null ? null : value.ctype + " " + value.bid + "/" + value.id + "x" + value.num);
    }

    [Fact]
    public void Chest_texts_stars_and_the_pass_rule_read_as_the_screens_need_them()
    {
        // The middle entry has only two parts and is skipped without stopping the ones after it.
        mModel.OpenDungeonBoxReward("6,12001,5|1,3001|9,99901,20000", 0);
        Assert.Equal(["6/12001x5", "9/99901x20000"], mModel.mGeneralDungeonBoxReward.Select(i => i.type + "/" + i.id + "x" + i.count));

        mModel.mGeneralDungeonList.Add(new FubenDungeonListVO { dungeon_id = 1, cur_star = 4 });
        mModel.mGeneralDungeonList.Add(new FubenDungeonListVO { dungeon_id = 2, cur_star = -1 });
        mModel.mGeneralDungeonList.Add(new FubenDungeonListVO { dungeon_id = 3, cur_star = 3 });
        // 4 + 3 = 7: the negative count adds nothing. With int.MaxValue added, the sum stays at
        // the maximum instead of wrapping round to a negative number.
        Assert.Equal(7, mModel.GetCurStarCount());
        mModel.mGeneralDungeonList.Add(new FubenDungeonListVO { dungeon_id = 4, cur_star = int.MaxValue });
        Assert.Equal(int.MaxValue, mModel.GetCurStarCount());
        mModel.mGeneralDungeonList.RemoveAt(3);

        // An empty list passes, and one unbeaten node is enough to fail.
        Assert.True(mModel.isNormalDungeonPass([]));
        Assert.True(mModel.isNormalDungeonPass([new DungeonNpcArmyInfoVO { is_beat = 1 }]));
        Assert.False(mModel.isNormalDungeonPass([new DungeonNpcArmyInfoVO { is_beat = 1 }, new DungeonNpcArmyInfoVO()]));
    }
}
