/*
 * Drives the guide locators on screens opened in a CityWorld, and checks that the hole, the drag
 * switch and the next step follow from each other. The tests that run a guide hand StartIn a small
 * step table, wait until the overlay or the cell's drag component shows the locator has found its
 * cell, compare the hole with bounds measured from the cell, then click and read `ran` to see
 * which step began. The hall theory over entry lists starts no guide and inspects the cells
 * directly. The step table, the module manager and HELPER are static, so each test leaves the
 * table reset behind it.
 */
using System.Numerics;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The locators on the screens the city opens against the loopback server, each on a list that is still filling when
/// the locator is called (the screen opened in the same step) and on one already filled: the hole on the right cell,
/// the press that cannot scroll the list, and the click that goes on.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideLocatorScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees screens or
    /// steps of another through this field.
    /// </summary>
    readonly CityWorld mWorld = new();

    public GuideLocatorScreensTests() => mWorld.Settle(0.5f);

    public void Dispose()
    {
        // StartIn replaces the static step table. Without this reset, later tests would look up
        // their steps in this test's table.
        GuideScripts.Reset();
        mWorld.Dispose();
    }

    /// <summary>
    /// The limits are strict: a centre 1 unit off on both axes passes (distance 1.41), one exactly
    /// 2 units off on one axis fails. Width and height are checked apart, so a hole with the right
    /// centre but the wrong size fails too.
    /// </summary>
    static void AssertNear(UIRect expected, UIRect actual)
    {
        Assert.True(Vector2.Distance(expected.Center, actual.Center) < 2 && MathF.Abs(expected.Width - actual.Width) < 2
            && MathF.Abs(expected.Height - actual.Height) < 2, $"hole {actual} where {expected} was due");
    }

    /// <summary>A chapter's picture where it stands: its cover's centre, the size of all its widgets.</summary>
    static UIRect Picture(GuideController runner, Node chapter)
    {
        var all = runner.CalculateBounds(chapter);
        // The centre comes from the cover alone. The chapter's other widgets may reach further on
        // one side, which would pull the centre of the joint bounds off the cover.
        var cover = runner.CalculateBounds(chapter.Find("Cover")!).Center;
        return UIRect.FromCenter(cover.X, cover.Y, all.Width, all.Height);
    }

    /// <summary>
    /// Moves the centre by dx and dy with y pointing up, and keeps each size left null: Shift(r,
    /// -2, -2) is r moved two units left and two down.
    /// </summary>
    static UIRect Shift(UIRect r, float dx, float dy, float? w = null, float? h = null) =>
        UIRect.FromCenter(r.Center.X + dx, r.Center.Y + dy, w ?? r.Width, h ?? r.Height);

    /// <summary>The target's click as its listener hears it, its own handlers first.</summary>
    static void Click(Node target) => UIEventListener.Get(target).OnClick();

    /// <summary>
    /// True for an enabled drag component and also for a cell that has none, since null does not
    /// match the pattern. So Assert.False proves that a component exists and is switched off, while
    /// Assert.True only proves that nothing is switched off.
    /// </summary>
    static bool CanScroll(Node cell) => cell.GetComponentInChildren<UIDragScrollView>() is not { Enabled: false };

    void Until(Func<bool> condition, string what) => mWorld.Until(condition, what);

    /// <summary>
    /// Step 500 opens the screen and calls the locator at once, so its list still has to fill; step
    /// 501 finds the same list filled. Both indexes count from 0, which is why ShowDungeon(1, ...)
    /// is checked against the second active chapter.
    /// </summary>
    [Fact]
    public void ShowDungeon_waits_for_a_chapter_list_that_fills_late_and_on_a_filled_one_only_for_its_delay()
    {
        var (runner, ran) = GuideLocatorTests.StartIn(mWorld,
            (500, r => { ModuleManager.Show(ModuleName.Dungeon); r.ShowDungeon(1, 1f); }),
            (501, r => r.ShowDungeon(0, 0.5f)),
            (502, r => r.AddClick(r.NextAction)));
        var list = runner.GetModuleObject(GuideController.DungeonList)!;
        // An active overlay node is the sign that the list has filled and the hole has been
        // placed; before that there may be no second cell to read.
        Until(() => runner.Overlay!.Node.ActiveSelf, "the hole on the second chapter");
        var cell = list.Children.Where(c => c.ActiveSelf).ElementAt(1);
        AssertNear(Picture(runner, cell), runner.Overlay!.Data);
        Assert.Equal(new Vector3(0, 1, 0), GuideController.HELPER);
        Assert.False(runner.Blocking);
        Assert.False(CanScroll(cell));

        // The cover takes the chapter's press.
        Click(cell.Find("Cover")!);
        // No frame runs between the click and this check: the click itself starts step 501, and it
        // also gives the pressed chapter its scrolling back.
        Assert.Equal([500, 501], ran);
        Assert.True(CanScroll(cell));
        // On a filled list the highlight waits for its delay, every click swallowed meanwhile.
        Assert.True(runner.Blocking);
        // 0.3 s is short of the 0.5 s that step 501 asks for, so the first chapter must still
        // scroll freely here.
        mWorld.Settle(0.3f);
        var first = list.Children.First(c => c.ActiveSelf);
        Assert.True(CanScroll(first));
        // The drag switch is the signal this time, because it belongs to the first chapter itself
        // and turns off only when the locator takes that cell.
        Until(() => !CanScroll(first), "the hole on the first chapter");
        AssertNear(Picture(runner, first), runner.Overlay.Data);
        Click(first.Find("Cover")!);
        Assert.Equal([500, 501, 502], ran);
    }

    /// <summary>
    /// Each locator meets both states of a list across the steps: 600 opens the lineup and waits
    /// for the bodies, 601 finds the heads already there, 602 leaves for Home and goes on by its
    /// own timer, and 603 opens the lineup afresh and waits for new heads.
    /// </summary>
    [Fact]
    public void ShowFormationBody_polls_a_grid_that_fills_late_and_ShowFormationHead_finds_a_filled_list_and_a_late_one()
    {
        var (runner, ran) = GuideLocatorTests.StartIn(mWorld,
            (600, r => { ModuleManager.Show(ModuleName.Formation); r.ShowFormationBody(2); }),
            (601, r => r.ShowFormationHead(1)),
            (602, r => { ModuleManager.Show(ModuleName.Home); r.DelayCallNext(0.2f); }),
            (603, r => { ModuleManager.Show(ModuleName.Formation); r.ShowFormationHead(2); }),
            (604, r => r.AddClick(r.NextAction)));
        Until(() => runner.Overlay!.Node.ActiveSelf, "the hole on the third body");
        var body = runner.GetModuleObject(GuideController.FormationBodies)!.Children.Where(c => c.ActiveSelf).ElementAt(2);
        // The hole has a fixed size of 300 by 360 around the body's centre, whatever the size of
        // the body's own widgets.
        AssertNear(UIRect.FromCenter(runner.CalculateBounds(body).Center.X, runner.CalculateBounds(body).Center.Y, 300, 360), runner.Overlay!.Data);
        // These nodes must exist but be hidden once the body locator has run; the null-forgiving
        // reads would throw if a path no longer led to a node.
        Assert.False(runner.GetModuleObject(GuideController.IntensifyMaster)!.ActiveSelf);
        Assert.False(runner.GetModuleObject(GuideController.PanelOneKeyIntensify)!.ActiveSelf);
        // The attribute row's one-key strengthen stays: it is the player's, and guide 130's.
        Assert.True(runner.GetModuleObject(GuideController.OneKeyIntensify)!.ActiveInHierarchy);
        Assert.False(CanScroll(body));

        // The heads are there by now: the hole goes on the second at once.
        Click(body);
        // Step 601 has begun within the click, so its hole can be checked below without waiting.
        Assert.Equal([600, 601], ran);
        var heads = runner.GetModuleObject(GuideController.FormationHeads)!;
        var head = heads.Children.Where(c => c.ActiveSelf).ElementAt(1);
        // The hole is the head as drawn (its pivot is its left edge).
        AssertNear(Platform.UI.UIBounds.Calculate(runner.Node, head), runner.Overlay.Data);
        Assert.False(CanScroll(head));

        // A new lineup screen: its head list is empty in the step that opens it, and the hole waits for its layout.
        Click(head);
        // Nothing is clicked between 602 and 603: the 0.2 s delay carries the guide on.
        Until(() => ran.Contains(603), "the lineup opened again");
        var later = runner.GetModuleObject(GuideController.FormationHeads)!;
        // Shows that the screen was really built again. With the old list still in place, the wait
        // below would only repeat the filled case.
        Assert.NotSame(heads, later);
        // The count comes first because ElementAt(2) throws on a list with fewer than three active
        // cells, and this condition is tried while the list is still filling.
        Until(() => later.Children.Count(c => c.ActiveSelf) > 2 && !CanScroll(later.Children.Where(c => c.ActiveSelf).ElementAt(2)), "the hole on the third head");
        var third = later.Children.Where(c => c.ActiveSelf).ElementAt(2);
        AssertNear(Platform.UI.UIBounds.Calculate(runner.Node, third), runner.Overlay.Data);
        Click(third);
        Assert.Equal([600, 601, 602, 603, 604], ran);
    }

    [Fact]
    public void ShowFormationBackup_waits_for_the_bench_lists_next_layout_and_puts_the_hole_on_the_cells_lineup_button()
    {
        var (runner, ran) = GuideLocatorTests.StartIn(mWorld,
            (700, r => { ModuleManager.Show(ModuleName.Formation); r.DelayCallNext(0.5f); }),
            (701, r =>
            {
                // The locator is called before the bench list is filled, so the fill that follows
                // is the next layout it waits for.
                r.ShowFormationBackup(0);
                // What the step before the locator does in a guide: the screen fills its bench list.
                var formation = ModuleManager.Current!.GetComponent<FormationController>()!;
                formation.backupController!.ChangeType(FormationBackupType.Hero, 2, 0);
                formation.backupController.Node.SetActive(true);
            }),
            (702, r => r.AddClick(r.NextAction)));
        Until(() => runner.Overlay!.Node.ActiveSelf, "the hole on the first bench hero");
        // The cells are gathered by component from the whole subtree, and the first one with an
        // active node is the one index 0 should mean.
        var cells = new List<UIFormationBackupHeroRenderer>();
        runner.GetModuleObject(GuideController.FormationBackups)!.GetComponentsInChildren(cells);
        var cell = cells.First(c => c.Node.ActiveSelf);
        var button = cell.lineup!;
        // The hole keeps the button's size, with its centre two units left and two down.
        AssertNear(Shift(runner.CalculateBounds(button.Node), -2, -2), runner.Overlay!.Data);
        Assert.False(runner.Blocking);
        Assert.False(CanScroll(cell.Node));
        // The press goes through the button component and not through the node's listener, so the
        // test waits for step 702 to be recorded.
        button.OnClick();
        Until(() => ran.Contains(702), "the lineup button's click");
    }

    /// <summary>
    /// Runs the same course for both halls: step 800 gives the hall a second to fill, 801 looks up
    /// an entry that exists, and 802 one that does not.
    /// </summary>
    [Theory]
    [InlineData(ModuleName.Activity, "Arena")]
    [InlineData(ModuleName.Training, "Expedition")]
    public void A_hall_entry_is_found_by_its_feature_with_its_tweens_finished_and_a_missing_one_leaves_the_guide_waiting(string hall, string entry)
    {
        void Show(GuideController r, string name)
        {
            if (hall == ModuleName.Activity) r.ShowActivityRender(name);
            else r.ShowTrainingRender(name);
        }
        var (runner, ran) = GuideLocatorTests.StartIn(mWorld,
            (800, r => { ModuleManager.Show(hall); r.DelayCallNext(1f); }),
            (801, r => Show(r, entry)),
            (802, r => Show(r, "NoSuchFeature")));
        Until(() => ran.Contains(801), "the hall");
        var list = runner.GetModuleObject(hall + "/ScrollView/ListContent")!;
        // The cell is picked by the module name in its data, whichever of the two value types the
        // hall uses. A cell without a renderer or with other data counts as no match.
        var cell = list.Children.First(c => c.ActiveSelf && c.GetComponent<UIItemRenderer>()?.Data switch
        {
            ActivityValue a => a.module == entry,
            TrainningValue t => t.module == entry,
            _ => false,
        });
        // The hole, the drag switch and the click all belong to the Image child, not to the cell
        // around it.
        var image = cell.FindChild("Image")!;
        AssertNear(runner.CalculateBounds(image), runner.Overlay!.Data);
        Assert.Equal(new Vector3(0, -1, 0), GuideController.HELPER);
        Assert.False(image.GetComponent<UIDragScrollView>()!.Enabled);

        Click(image);
        Assert.Equal([800, 801, 802], ran);
        Assert.True(image.GetComponent<UIDragScrollView>()!.Enabled);
        // The unknown name leaves step 802 waiting: the guide is still alive after 5 s and has
        // ended after 10.5 s, so the wait limit lies between the two.
        mWorld.Settle(5f);
        Assert.False(runner.IsEnded);
        mWorld.Settle(5.5f);
        Assert.True(runner.IsEnded);
    }

    /// <summary>
    /// Checks the screens' data without running a guide: each name listed must have a cell whose
    /// Image can be pressed and has a drag component for a locator to switch off.
    /// </summary>
    [Theory]
    [InlineData(ModuleName.Activity, "SnatchTreasure,Arena,LockDemonTower,MatchMagical,Ghost,Copper,HellBattle,TreasureStone,DragonQuest,HeroChallance,AttributeGame,WarFamily")]
    [InlineData(ModuleName.Training, "Expedition,Fighting")]
    public void Every_hall_entry_a_guide_looks_up_is_a_cell_with_an_image_that_takes_the_press(string hall, string entries)
    {
        ModuleManager.Show(hall);
        mWorld.Settle(1f);
        var list = ModuleManager.Parent!.Find(hall + "/ScrollView/ListContent")!;
        var cells = list.Children.Where(c => c.ActiveSelf).Select(c => (Cell: c, Module: c.GetComponent<UIItemRenderer>()?.Data switch
        {
            ActivityValue a => a.module,
            TrainningValue t => t.module,
            _ => null,
        })).ToList();
        foreach (var entry in entries.Split(','))
        {
            // Find on a list of value tuples returns the default tuple when nothing matches, so a
            // missing entry gives a null Cell, and the next assertion can report which modules the
            // hall does list.
            var cell = cells.Find(c => c.Module == entry).Cell;
            Assert.True(cell != null, hall + " lists no " + entry + ": " + string.Join(" ", cells.Select(c => c.Module)));
            var image = cell.FindChild("Image");
            // Both components are needed: the box collider lets the Image receive a press, and the
            // drag component is what has to be switched off while the hole is on it.
            Assert.True(image?.GetComponent<UIDragScrollView>() != null && image.GetComponent<UIBoxCollider>() != null, entry + "'s Image takes no press");
        }
    }

    /// <summary>
    /// Steps 900 and 901 form a poll: while the map is missing, 901 goes back to 900, which shows
    /// the screen again and returns after 0.1 s. OpenID is set before the screen first opens.
    /// </summary>
    [Fact]
    public void ShowDungeonNode_puts_a_fixed_hole_beside_a_drawn_stage_node_and_its_frame_takes_the_press()
    {
        var (runner, ran) = GuideLocatorTests.StartIn(mWorld,
            (900, r => { ModelManager.GetModel<DungeonModel>().OpenID = 66002; ModuleManager.Show(ModuleName.Dungeon); r.DelayCallNext(0.1f); }),
            (901, r => { if (r.GetModuleObject(GuideController.DungeonMap) == null) r.BackAction(); else r.ShowDungeonNode(1); }),
            (902, r => r.AddClick(r.NextAction)));
        Until(() => runner.Overlay!.Node.ActiveSelf, "the hole on the second stage");
        var node = runner.GetModuleObject(GuideController.DungeonMap)!.GetComponent<DungeonMapController>()!.cpoint[1]!;
        var r = runner.CalculateBounds(node);
        // The hole measures 165 by 160 whatever the node's size, with its centre 8 units left of
        // the node's and 10 above it.
        AssertNear(UIRect.FromCenter(r.Center.X - 8, r.Center.Y + 10, 165, 160), runner.Overlay!.Data);
        Assert.Equal(new Vector3(1, 0, 0), GuideController.HELPER);
        var frame = node.Find("HeadBorder")!;
        Assert.False(frame.GetComponent<UIDragScrollView>()!.Enabled);
        Click(frame);
        // Only the last id is compared, because the poll may have recorded 900 and 901 several
        // times.
        Assert.Equal(902, ran[^1]);
        Assert.True(frame.GetComponent<UIDragScrollView>()!.Enabled);
    }
}
