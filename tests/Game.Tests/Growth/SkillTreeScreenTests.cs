/*
 * Plays the talent screen in a CityWorld: the tree tab with its points and conditions, the tab for
 * choosing skills, and the page that turns crystals into points. Open shows the screen and takes
 * its first (2,27) request, after which a test taps, takes the request with Next, waits in Replied
 * and reads the labels. Some actions only patch what is shown and others ask for the tree again,
 * so the requests that follow an action are checked too. Cell, Choices and Pick find list entries
 * by their data.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>
/// The talent screen over the city against the test server (the sample talent state: node 1 at level 3, nodes 2 and 4
/// at 1, the repeatable node 7 at 2, 7 of 12 points invested, two crystal conversions left, node 4 replacing the normal
/// attack skill), driven by taps.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SkillTreeScreenTests : IDisposable
{
    readonly CityWorld mWorld = GrowthScreens.Veteran();

    public void Dispose() => mWorld.Dispose();

    void Replied() => GrowthScreens.Replied(mWorld);

    ReceivedRequest Next(int dest, int cmd) => mWorld.Player.Next(dest, cmd);

    static string Text(Node root, string path) => GrowthScreens.Text(root, path);
    static bool Shown(Node root, string path) => root.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// Draining first keeps the login's own (2,27) from being taken for the one this opening sends.
    /// The controller is returned after the reply has been drawn.
    /// </summary>
    SkillTreeController Open()
    {
        mWorld.Player.Drain();
        ModuleManager.Show(ModuleName.SkillTree);
        mWorld.Settle(0.2f);
        var screen = ModuleManager.Current!.GetComponent<SkillTreeController>()!;
        Next(2, 27);
        Replied();
        mWorld.Settle(0.2f);
        return screen;
    }

    List<string> Toasts() => GrowthScreens.Toasts(mWorld);

    /// <summary>
    /// Finds the cell by its node's key and throws when there is none. The sample tree has each key
    /// once, so First is enough.
    /// </summary>
    UISkillTreeItemRenderer Cell(SkillTreeController screen, int key) => screen.Tree!.Cells.First(c => ((SkillTreeItemValue)c.Data!).skill_type == key);

    [Fact]
    public void Opening_draws_the_tree_tab_without_an_error_before_its_view_has_started()
    {
        // The capture starts before the screen opens, because the errors it looks for would come
        // while the views are being made.
        using var log = new LogCapture();
        var screen = Open();
        Assert.Equal("", log.Errors());
        // Free points are the total less those invested: 12 - 7 = 5.
        Assert.Equal(("已投入点数: 7", "可用点数: 5"), (Text(screen.Tree!.Node, "Top/PointUse"), Text(screen.Tree.Node, "Top/PointHas")));
    }

    [Fact]
    public void Learning_sends_the_next_rows_id_and_patches_the_points_and_the_node_without_asking_again()
    {
        var screen = Open();
        var tree = screen.Tree!.Node;
        Assert.Equal(("已投入点数: 7", "可用点数: 5"), (Text(tree, "Top/PointUse"), Text(tree, "Top/PointHas")));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], screen.Tree.Cells.Select(c => ((SkillTreeItemValue)c.Data!).skill_type));
        // No node has been tapped yet, so the details at the bottom belong to node 1, which starts
        // selected.
        Assert.Equal("等级: 3 -> 4", Text(tree, "Bottom/SkillInfo/Level"));
        Assert.True(Shown(tree, "Bottom/Learn"));

        mWorld.Scene.Tap(tree.Find("Bottom/Learn")!);
        Assert.Equal(104, Convert.ToInt32(Next(2, 28).Args!["id"]));
        Replied();
        Assert.Equal("升级成功", Toasts()[^1]);
        // One point moves from free to invested (7 to 8, 5 to 4) and the level line goes on to the
        // next step.
        Assert.Equal(("已投入点数: 8", "可用点数: 4", "等级: 4 -> 5"), (Text(tree, "Top/PointUse"), Text(tree, "Top/PointHas"), Text(tree, "Bottom/SkillInfo/Level")));
        Assert.Equal("4/5", Text(Cell(screen, 1).Node, "Label"));

        // Node 3 needs 3 invested points only: learnable, and its first level is "learned".
        mWorld.Scene.Tap(Cell(screen, 3).Node);
        Assert.Equal(("等级: 0 -> 1", false), (Text(tree, "Bottom/SkillInfo/Level"), Shown(tree, "Bottom/Condition")));
        mWorld.Scene.Tap(tree.Find("Bottom/Learn")!);
        // Node 3 is at level 0, so its first row is sent. The toast for a first level differs from
        // the one for a further level.
        Assert.Equal(301, Convert.ToInt32(Next(2, 28).Args!["id"]));
        Replied();
        Assert.Equal("学习成功", Toasts()[^1]);
        // Neither of the two learnings asked for the tree again, so the numbers on the screen come
        // from patching.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 2 && r.Cmd == 27);
        // The held state is patched along with the labels: 7 points and two learnings make 9.
        Assert.Equal(9, ModelManager.GetModel<SkillTreeModel>().GetHeroNatureListValue!.listvo!.pointdata![0]);
    }

    /// <summary>
    /// With 7 points invested, node 3 (asks 3) can be learned and node 7 (asks 10) cannot. Node 5
    /// asks 6, which is met, but its row condition is not, and one unmet condition is enough to
    /// hide the button. The text lists the met condition as well.
    /// </summary>
    public static TheoryData<int, string, bool, bool> Conditions => new()
    {
        // node key, condition text, learn shown, condition block shown
        { 1, "无", true, false },
        { 3, "整个天赋树点数最少已分配3", true, false },
        { 4, "需要在强体至少分配5点", false, true },
        { 5, "需要在锐锋至少分配5点\n整个天赋树点数最少已分配6", false, true },
        { 7, "整个天赋树点数最少已分配10", false, true },
    };

    [Theory, MemberData(nameof(Conditions))]
    public void A_nodes_conditions_decide_its_learn_button_and_text(int key, string text, bool learn, bool condition)
    {
        var screen = Open();
        var tree = screen.Tree!.Node;
        mWorld.Scene.Tap(Cell(screen, key).Node);
        Assert.Equal((text, learn, condition), (Text(tree, "Bottom/Condition/Label"), Shown(tree, "Bottom/Learn"), Shown(tree, "Bottom/Condition")));
        // Compares cell by cell, so the tapped node must be highlighted and the one selected
        // before must have lost it.
        Assert.Equal(screen.Tree.Cells.Select(c => ((SkillTreeItemValue)c.Data!).skill_type == key), screen.Tree.Cells.Select(c => Shown(c.Node, "HighLight")));
    }

    [Fact]
    public void Both_conditions_hold_at_exactly_the_rows_level_above_and_exactly_the_points_asked()
    {
        var screen = Open();
        var tree = screen.Tree!.Node;
        var node = (SkillTreeItemValue)Cell(screen, 5).Data!;
        // Node 5 is at level 0, so this is its first row, the one whose limits decide whether it
        // can be learned.
        var row = node.CurrentRow()!;
        // The node above learned to exactly its row's level (an ordinary row of level 5), and exactly the 7 points
        // invested asked of the whole tree.
        var above = XmlModel.Get<XmlTree>(row.limit_1)!;
        Assert.Equal(5, above.talent_lv);
        // The level is set on the model's node directly, with no request, and reaches the limit
        // without passing it. The tap comes after both changes, since it makes the bottom part
        // evaluate the conditions.
        ModelManager.GetModel<SkillTreeModel>().GetSkillTreeItemByID(row.limit_1)!.nowLevel = above.talent_lv;
        // Raises the asked points from 6 to 7, equal to those invested, so a strict comparison
        // would fail here.
        row.limit_2 = 7;
        mWorld.Scene.Tap(Cell(screen, 5).Node);
        Assert.Equal((true, false), (Shown(tree, "Bottom/Learn"), Shown(tree, "Bottom/Condition")));
    }

    [Fact]
    public void Row_conditions_draw_the_arrow_from_the_node_above_and_unmet_nodes_are_covered()
    {
        var screen = Open();
        // nodes 4, 5 and 6 hang on rows of the nodes above them; node 7 needs points only
        Assert.Equal([true, true, true, false, false, false, false], screen.Tree!.Cells.Select(c => Shown(c.Node, "Arrow")));
        // Node 4 is covered although it already has a level, because the row it hangs on is still
        // below level 5.
        Assert.Equal([false, false, false, true, true, true, true], screen.Tree.Cells.Select(c => Shown(c.Node, "Disable")));
        // The cells are in key order and stand in three columns 200 apart; node 7 is alone in the
        // middle one.
        Assert.Equal([0f, 200f, 400f, 0f, 200f, 400f, 200f], screen.Tree.Cells.Select(c => c.Node.LocalPosition.X));
        // The repeatable node shows only its count, while an ordinary node shows level and
        // maximum, such as 4/5.
        Assert.Equal("2", Text(Cell(screen, 7).Node, "Label"));
    }

    [Fact]
    public void A_reset_asks_first_then_asks_for_the_tree_again()
    {
        var screen = Open();
        mWorld.Scene.Tap(screen.Tree!.Node.Find("Top/PointReset")!);
        mWorld.Settle(0.2f);
        // Single also proves that just one question is open. Nothing about the reset is sent
        // before its yes button is tapped.
        var alert = mWorld.Scene.Live<Alert>().Single();
        Assert.Equal(SkillTreeTreeController.ResetQuestion, alert.uiText!.Text);
        mWorld.Scene.Tap(alert.yesButton!);
        Next(2, 29);
        Replied();
        // A reset changes every node, and unlike learning it is followed by a new request for the
        // whole tree.
        Next(2, 27);
        Replied();
        // Looks through all the toasts, since this one need not be the last after two replies.
        Assert.Contains("重置天赋点数成功", Toasts());
    }

    /// <summary>
    /// Sets the toggle's value instead of tapping it, then lets the view that belongs to it appear.
    /// </summary>
    void Tab(SkillTreeController screen, int index)
    {
        screen.Toggles[index]!.value = true;
        mWorld.Settle(0.1f);
    }

    /// <summary>
    /// Pairs each choice with the text on its button, in list order: "own" is the entry without a
    /// node, the others carry their node's key.
    /// </summary>
    static List<(string name, string button)> Choices(SkillTreeSkillController view) =>
        [.. view.ListSkill!.Cast<SkillTreeSkillItemValue>().Select(c => (c.skills == null ? "own" : "node " + c.skills.skill_type,
            UILabelText(view, c)))];

    /// <summary>
    /// The cell is found through the choice it holds, so the position of the cells does not matter.
    /// </summary>
    static string UILabelText(SkillTreeSkillController view, SkillTreeSkillItemValue choice)
    {
        var list = view.Node.Find("BackupSkills/ScrollView/ListContent")!.GetComponent<UIListContent>()!;
        var cell = list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == choice);
        return Text(cell, "Change/Label");
    }

    [Fact]
    public void The_choice_lists_mark_the_skill_in_use_and_the_unlearned_ones_and_a_replacement_writes_the_users_skill()
    {
        var screen = Open();
        Tab(screen, 1);
        var view = screen.Skills!;
        Assert.False(screen.Tree!.Node.ActiveSelf);
        Assert.Equal("替 换", Text(view.NormalSkill!.Node, "Change/Label"));

        mWorld.Scene.Tap(view.SpecialSkill!.Node.Find("Change")!);
        mWorld.Settle(0.1f);
        Assert.True(view.IsChoosing);
        // No rage talent learned: the own skill in use, both talent skills not yet active.
        Assert.Equal([("own", "已装备"), ("node 5", "暂未激活"), ("node 6", "暂未激活")], Choices(view));

        // Back from the choice page stays on the screen; choosing the tab again shows the current skills too.
        mWorld.Scene.Tap(screen.Node.Find("Top/Back")!);
        // The first Back only leaves the choice page; the screen itself must still be the current
        // module.
        Assert.False(view.IsChoosing);
        Assert.Same(screen, ModuleManager.Current!.GetComponent<SkillTreeController>());

        mWorld.Scene.Tap(view.NormalSkill.Node.Find("Change")!);
        mWorld.Settle(0.1f);
        // Node 4 replaces the normal skill in the sample, so here the own skill is the one that
        // can be put back.
        Assert.Equal([("own", "替 换"), ("node 4", "已装备")], Choices(view));
        var own = view.ListSkill!.Cast<SkillTreeSkillItemValue>().First();
        var list = view.Node.Find("BackupSkills/ScrollView/ListContent")!.GetComponent<UIListContent>()!;
        mWorld.Scene.Tap(list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == own).Find("Change")!);
        var sent = Next(2, 30).Args!;
        // Going back to the own skill is sent as key 0 and id 0, with type 1 for the normal skill.
        Assert.Equal((1, 0, 0), (Convert.ToInt32(sent["type"]), Convert.ToInt32(sent["skill_tpye"]), Convert.ToInt32(sent["id"])));
        Replied();
        // A replacement asks for the tree again, so this request has to be taken and answered
        // before the result is read.
        Next(2, 27);
        Replied();
        // The user's skill is now the hero's own one, so the change reaches the user and not only
        // the talent state.
        Assert.Equal(100011, GlobalModel.GetUser().normalskill_id);
        Assert.Equal("替换成功", Toasts()[^1]);
        Assert.False(view.IsChoosing);
    }

    [Fact]
    public void Absorbing_more_crystals_than_conversions_left_sends_nothing_and_two_send_their_etids()
    {
        var screen = Open();
        mWorld.Scene.Tap(screen.Tree!.Node.Find("Top/PointHas/Add")!);
        mWorld.Settle(0.1f);
        var view = screen.Points!;
        Assert.True(view.Node.ActiveSelf);
        Assert.Equal(("总天赋点: 12", "结晶转化的天赋点: 2/10", "剩余结晶可转化天赋点数: 2"),
            (Text(view.Node, "Top/SumPoint"), Text(view.Node, "Bottom/GemPoint"), Text(view.Node, "Bottom/Tips")));

        mWorld.Scene.Tap(view.Node.Find("Bottom/Change")!);
        Assert.Equal("请先选择结晶", Toasts()[^1]);
        // Three crystals can be picked although only two conversions are left; the limit is
        // checked when Change is tapped.
        Pick(view, 3);
        Assert.Equal(3, view.SelectItems.Count);
        Assert.Equal([true, true, true, false, false], view.GemSlots.Select(s => Shown(s.Node, "Stone")));
        mWorld.Scene.Tap(view.Node.Find("Bottom/Change")!);
        Assert.Equal("剩余转化次数不足", Toasts()[^1]);
        // Neither the tap with no crystal nor the one with too many may have sent anything.
        // Draining also clears the queue for the request below.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 2 && r.Cmd == 31);

        Pick(view, 2);
        // Read before the conversion, because the selection is empty once the reply has been
        // handled.
        var etids = string.Join("|", view.SelectItems.Select(c => c.etid));
        mWorld.Scene.Tap(view.Node.Find("Bottom/Change")!);
        mWorld.Settle(0.2f);
        mWorld.Scene.Tap(mWorld.Scene.Live<Alert>().Single().yesButton!);
        Assert.Equal(etids, Next(2, 31).Args!["istr"]);
        Replied();
        mWorld.Settle(0.2f);
        // Two crystals give two points, 12 to 14, and use up the two conversions that were left.
        Assert.Equal(("总天赋点: 14", "剩余结晶可转化天赋点数: 0"), (Text(view.Node, "Top/SumPoint"), Text(view.Node, "Bottom/Tips")));
        Assert.Empty(view.SelectItems);
        Assert.NotNull(RewardPopup.Instance);
    }

    /// <summary>Opens the crystal picker from the first slot and ticks the first <paramref name="count"/> crystals afresh.</summary>
    void Pick(SkillTreePointController view, int count)
    {
        // The picker opens from any state of the slots, with the crystals of the last pick still
        // ticked.
        mWorld.Scene.Tap(view.GemSlots[0].Node);
        mWorld.Settle(0.2f);
        var popup = StrengthenMaterialPopup.Instance!;
        var list = popup.Node.Find("Content/ListContent")!.GetComponent<UIListContent>()!;
        // A tap on a ticked box clears it, so the old ticks are removed first. Otherwise picking 2
        // after 3 would untick those two and leave the third.
        foreach (TreasureStoneCheckValue row in popup.DataProvider)
            if (row.isSelected) mWorld.Scene.Tap(list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == row).Find("CheckBox")!);
        // Takes the rows from the top of the popup's list, or fewer if it is shorter, and copies
        // them before the taps begin.
        foreach (var row in popup.DataProvider.Cast<TreasureStoneCheckValue>().Take(count).ToList())
            mWorld.Scene.Tap(list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == row).Find("CheckBox")!);
        // The selection reaches the view only with Confirm, so SelectItems and the slots are read
        // after this and the settle.
        mWorld.Scene.Tap(popup.Node.Find("Bottom/Confirm")!);
        mWorld.Settle(0.2f);
    }
}
