/*
 * Builds the talent model's node list from a small XmlTree table and hand-made learned entries,
 * with no server or scene. Rows next to each other with the same key form one node, so a key
 * interrupted by another key's row gives several nodes. Built passes learned entries to
 * InitSkillTreeListData and Nodes reads the result, while the last test gives its own table to
 * SkillTreeChoices. The models and the table are global, so both are reset before and after each
 * test.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.State.Rules;
using Game.Tests.Views;
using Platform.Diagnostics;

namespace Game.Tests.Growth;

/// <summary>The talent model's node list built from tree rows and learned entries, without a server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SkillTreeNodeTests : IDisposable
{
    // Node 1: rows 11-15 (levels 1-5); node 2: the repeatable row 21 (to level 10); node 3: row 31, then a row of node 1
    // again (16), then row 32: three nodes for key 3 and 1.
    const string Rows = """
        <fixture><XmlTree>
          <data id="11" belong="1" skill_tpye="1" talent_lv="1"/><data id="12" belong="1" skill_tpye="1" talent_lv="2"/>
          <data id="13" belong="1" skill_tpye="1" talent_lv="3"/><data id="14" belong="1" skill_tpye="1" talent_lv="4"/>
          <data id="15" belong="1" skill_tpye="1" talent_lv="5"/>
          <data id="21" belong="4" skill_tpye="2" talent_lv="10"/>
          <data id="31" belong="1" skill_tpye="3" talent_lv="1"/>
          <data id="16" belong="1" skill_tpye="1" talent_lv="1"/>
          <data id="32" belong="1" skill_tpye="3" talent_lv="2"/>
        </XmlTree></fixture>
        """;

    /// <summary>
    /// The table is removed before the fixture is loaded, so that the rows are the fixture's alone,
    /// and disposing of the models makes the next GetModel start from an empty one.
    /// </summary>
    public SkillTreeNodeTests()
    {
        ModelManager.DisposeInstance();
        XmlModel.GetInstance().RemoveXml(nameof(XmlTree));
        FixtureTables.LoadText(Rows);
    }

    public void Dispose()
    {
        ModelManager.DisposeInstance();
        XmlModel.GetInstance().RemoveXml(nameof(XmlTree));
    }

    /// <summary>
    /// The learned state is only passed to the build and is not stored in the model's
    /// GetHeroNatureListValue. Calls within one test get the same model, so a second call is a
    /// rebuild.
    /// </summary>
    static SkillTreeModel Built(params (int id, int num)[] learned)
    {
        var model = ModelManager.GetModel<SkillTreeModel>();
        model.InitSkillTreeListData(new GetHeroNatureListValue
        {
            listvo = new NatureTreeValue { skill_tree = [.. learned.Select(l => new NatureSkillValue { id = l.id, num = l.num })] },
        });
        return model;
    }

    /// <summary>
    /// Gives a new list of the same node objects: changing a node changes the model's node, while
    /// later changes to the model's list do not show here.
    /// </summary>
    static List<SkillTreeItemValue> Nodes(SkillTreeModel model) => [.. model.SkillTreeListCollection!.Cast<SkillTreeItemValue>()];

    /// <summary>
    /// Each case has the learned (row id, count) pairs and the level expected for each of the five
    /// nodes, in list order. Row 13 alone gives level 3, its talent_lv, without rows 11 and 12. Row
    /// 21 is repeatable and uses its count instead, so (21, 7) gives 7. Row 99 matches nothing and
    /// is ignored.
    /// </summary>
    public static TheoryData<string, (int, int)[], int[]> Levels => new()
    {
        { "rows 1 to 3 learned out of order", [(13, 0), (11, 0), (12, 0)], [3, 0, 0, 0, 0] },
        { "a lone third row", [(13, 0)], [3, 0, 0, 0, 0] },
        { "the repeatable node by its count", [(21, 7)], [0, 7, 0, 0, 0] },
        { "nothing learned", [], [0, 0, 0, 0, 0] },
        { "a key split by another key's row", [(31, 0), (16, 0), (32, 0)], [0, 0, 1, 1, 2] },
        { "an entry no row has", [(99, 4)], [0, 0, 0, 0, 0] },
    };

    /// <summary>
    /// The first argument only names the case in the test output.
    /// </summary>
    [Theory, MemberData(nameof(Levels))]
    public void A_nodes_level_is_its_highest_learned_row_or_the_repeatable_count(string _, (int, int)[] learned, int[] levels)
    {
        var nodes = Nodes(Built(learned));
        // The order of the table is kept: rows 11 to 15, 21, 31, 16 and 32 give the keys 1, 2, 3,
        // 1, 3.
        Assert.Equal([1, 2, 3, 1, 3], nodes.Select(n => n.skill_type));
        Assert.Equal(levels, nodes.Select(n => n.nowLevel));
        Assert.Equal([true, false, false, false, false], nodes.Select(n => n.isSelected));
        // Only the first node has several rows; row 16 has key 1 too but does not join it, because
        // other keys lie between.
        Assert.Equal([5, 1, 1, 1, 1], nodes.Select(n => n.skills.Count));
    }

    [Fact]
    public void A_rebuild_refills_the_same_list_and_a_lookup_finds_the_first_node_of_the_rows_key()
    {
        var model = Built((12, 0));
        var list = model.SkillTreeListCollection;
        Built((21, 3));
        Assert.Same(list, model.SkillTreeListCollection);
        Assert.Same(list, SkillTreeModel.CurrentNodes());
        // The second build learned only row 21 with count 3, and the level is found through the
        // row's id.
        Assert.Equal(3, model.GetSkillTreeItemByID(21)!.nowLevel);
        // Row 16 is in the fourth node, but the lookup goes by its key 1 and stops at the first
        // node that has it.
        Assert.Same(Nodes(model)[0], model.GetSkillTreeItemByID(16));
        Assert.Null(model.GetSkillTreeItemByID(99));

        // The screen sorts the model's list itself, in place, by key; equal keys keep no promised order.
        list!.Sort(SkillTreeComparer.Instance);
        Assert.Equal([1, 1, 2, 3, 3], list.Cast<SkillTreeItemValue>().Select(n => n.skill_type));
    }

    [Fact]
    public void The_row_of_a_level_beyond_an_ordinary_nodes_rows_is_its_last_with_a_warning()
    {
        var nodes = Nodes(Built((31, 0)));
        using var log = new LogCapture();
        Assert.Equal(31, nodes[2].CurrentRow()!.id);
        // This node has the single row 31, so level 4 is past its end: the last row is returned
        // and the log says so.
        nodes[2].nowLevel = 4;
        Assert.Equal(31, nodes[2].CurrentRow()!.id);
        Assert.True(log.Mentions(LogLevel.Warning, "talent node 3 is at level 4"));
        // A repeatable node has one row for all its levels, so level 9 still gives row 21.
        nodes[1].nowLevel = 9;
        Assert.Equal(21, nodes[1].CurrentRow()!.id);
        Assert.Equal(0, nodes[0].nowLevel);
        // A node not yet learned gives its first row, the one that would be learned next. A node
        // with no rows gives null.
        Assert.Equal(11, nodes[0].CurrentRow()!.id);
        Assert.Null(new SkillTreeItemValue { nowLevel = 1 }.CurrentRow());
    }

    [Fact]
    public void A_choice_list_whose_skill_in_use_names_a_row_of_no_node_offers_every_skill_and_warns()
    {
        // The rows loaded by the constructor have to go first, as this test needs its own table
        // with nororrage set.
        XmlModel.GetInstance().RemoveXml(nameof(XmlTree));
        FixtureTables.LoadText("""
            <fixture><XmlTree>
              <data id="11" belong="1" skill_tpye="1" talent_lv="1" nororrage="1"/>
              <data id="21" belong="4" skill_tpye="2" talent_lv="10" nororrage="2"/>
              <data id="31" belong="1" skill_tpye="3" talent_lv="1" nororrage="1"/>
              <data id="99" belong="1" skill_tpye="9" talent_lv="1"/>
            </XmlTree></fixture>
            """);
        var model = ModelManager.GetModel<SkillTreeModel>();
        // Here the state is stored in the model as well, because the choices are worked out from
        // the model and not only from the list. The third entry of normalskill_id names row 99 as
        // the skill in use, and the third of rageskill_id is 0.
        model.GetHeroNatureListValue = new GetHeroNatureListValue
        {
            listvo = new NatureTreeValue { skill_tree = [new() { id = 11 }], normalskill_id = [0, 0, 99], rageskill_id = [0, 0, 0] },
        };
        model.InitSkillTreeListData(model.GetHeroNatureListValue);
        // Row 99 is a row, but its key's node is gone from the list the screen shows.
        model.SkillTreeListCollection!.RemoveAt(3);

        using var log = new LogCapture();
        var normal = SkillTreeChoices.For(1, model, model.SkillTreeListCollection).Cast<SkillTreeSkillItemValue>().ToList();
        // The entry without a node is the hero's own skill and comes first. Nodes 1 and 3 follow
        // because their nororrage is 1.
        Assert.Equal([null, 1, 3], normal.Select(c => c.skills?.skill_type));
        // As the row in use matches no node, no entry is marked as in use and all three are
        // offered. Node 3 is not learned, so it is offered but not active.
        Assert.Equal([true, true, true], normal.Select(c => c.isBackup));
        Assert.Equal([true, true, false], normal.Select(c => c.isActive));
        Assert.True(log.Mentions(LogLevel.Warning, "the talent row 99 in use for skill kind 1 belongs to no node"));

        var rage = SkillTreeChoices.For(2, model, model.SkillTreeListCollection).Cast<SkillTreeSkillItemValue>().ToList();
        // With 0 in use for kind 2, the own skill is the one equipped and is not offered, while
        // node 2 is.
        Assert.Equal([(false, (int?)null), (true, 2)], rage.Select(c => (c.isBackup, c.skills?.skill_type)));
    }
}
