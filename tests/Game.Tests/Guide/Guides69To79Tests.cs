/*
 * Walks each guide from its start to its end by pressing the nodes it points at, with the server's
 * replies coming from the loopback server. Most tests open with Gate, which raises the guide by a
 * level; guides 73 and 75 use shared walks from LateGuideWalks for their opening part. Tap,
 * TapAnywhere and Goto take the step expected next, with 0 for the end of the guide. Step numbers
 * need not rise evenly, and guide 69 runs on into 71, so the numbers in a test trace the guide's
 * real path. Until is used where a popup, overlay or reply arrives after the step has begun.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The feature guides 69 to 79 against the loopback server, each started as a player meets it and walked by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides69To79Tests : IDisposable
{
    readonly LateGuideWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Guide_78_is_its_popup_alone()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen78"));
        Assert.Equal(78000, mWorld.At);
        // Closing the one popup leaves no further step, so the guide goes straight to its end.
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void The_second_entry_of_guide_73_shows_its_row_then_the_activity_dungeons()
    {
        // This gate enters guide 73 at 73012, past the linkage steps that the other test of guide
        // 73 walks.
        var runner = mWorld.Gate(GuideGates.Level("GuideOpen73b"));
        Assert.Equal((73012, "GuideOpen73b"), (mWorld.At, runner.Popup!.Data?.id));
        mWorld.Goto(73014);
        mWorld.Until(() => runner.Popup.Node.ActiveSelf, "the second popup");
        Assert.Equal("ActivityDungeon1", runner.Popup.Data?.id);
        // The ring is hidden for activity dungeons, so its absence also shows that the popup was
        // refreshed for the new row.
        Assert.False(runner.Popup.Circle!.ActiveSelf);
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
    }

    /// <summary>
    /// Ends with a slash so that the names of the puzzle's children can be appended directly.
    /// </summary>
    const string Puzzle = "CityBoss/Center/CityBossPuzzle(Clone)/";

    [Fact]
    public void Guide_75_starts_on_a_newcomers_boss_screen_and_leads_through_the_fight_and_the_puzzles_tips()
    {
        LateGuideWalks.CityBossToFight(mWorld);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Module("CityBoss/Bottom/FightBoss"), 75004);
        // The player must be able to act during the fight, so step 75004 does not block input. The
        // guide moves on to 75005 when the fight ends, without a tap.
        Assert.False(mWorld.Runner!.Blocking);
        mWorld.World.NextRequest(24, 35);
        mWorld.Until(() => mWorld.At == 75005, "the end of the fight");
        mWorld.TapAnywhere(75006);
        // Looks at the parent of the tips, the puzzle itself. A puzzle not yet made and one still
        // hidden both fail the pattern, so the wait covers both.
        mWorld.Until(() => ModuleManager.Parent?.Find(Puzzle + "Tips")?.Parent is { ActiveInHierarchy: true }, "the puzzle");
        mWorld.TapAnywhere(75007);
        // The three parts must be pressed in order, as each press moves the guide to the step that
        // points at the next; after the third it points at the close button.
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part1"), 75008);
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part2"), 75009);
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part3"), 75010);
        mWorld.Tap(mWorld.Module(Puzzle + "Close"), 75011);
        mWorld.TapAnywhere(75012);
        mWorld.TapAnywhere(75013);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
        // Find may give null here, and Assert.False fails on null, so the puzzle must still exist
        // and merely be hidden.
        Assert.False(ModuleManager.Parent?.Find(Puzzle + "Tips")?.Parent!.ActiveInHierarchy);
    }

    /// <summary>
    /// The index counts from 0, so 2 is the third tab and 3 the fourth. The toggles are looked up
    /// at the call, so the screen must be open by then.
    /// </summary>
    static UIToggle Tab(LateGuideWorld w, string bar, int index) => LateGuideSteps.Toggles(w.Module(bar))[index];

    [Fact]
    public void Guide_69_points_at_the_equipment_screens_third_tab_and_always_goes_on_to_the_bags_in_guide_71()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen69"));
        mWorld.Goto(69100);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Main"), 69102);
        // The numbers fall from 69102 to 69003: the steps from 69100 on lead to the screen and
        // then join the guide's lower-numbered ones.
        mWorld.Tap(mWorld.City("AnchorBottom/SubNavigations/Equip"), 69003);
        mWorld.Tap(Tab(mWorld, "Equip/Menu/Tab", 2).Node, 69004);
        // Guide 69 does not end here; the tap opens the popup of guide 71, and the same walk
        // continues to the bag's third tab.
        mWorld.TapAnywhere(71000);
        Assert.Equal("TreasureCollect", mWorld.Runner!.Popup!.Data?.id);
        mWorld.Goto(71001);
        mWorld.Tap(mWorld.City("AnchorBottom/SubNavigations/Bag"), 71003);
        mWorld.Tap(Tab(mWorld, "Bag/Menu/Tab", 2).Node, 71004);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_70_leads_from_the_activity_hall_into_the_prison_its_store_and_the_first_exchange()
    {
        // The level is given as a plain number here instead of being looked up from a row's name.
        mWorld.Gate(25);
        Assert.Equal(70000, mWorld.At);
        mWorld.Goto(70001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), 70003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the prison's entry");
        mWorld.Tap(HallImage(ModuleName.HellBattle), 70004);
        mWorld.TapAnywhere(70007);
        mWorld.Tap(mWorld.Module("HellBattle/HellBattleNormal/Border/HellStore"), 70009);
        mWorld.Tap(Tab(mWorld, "HellStoreNew/TabBackground/Grid", 3).Node, 70011);
        // The path serves both the wait and the press, so the cell waited for is the cell tapped.
        const string Use = "HellStoreNew/ScrollView/ListContent/HellStoreExchangeItemRenderer(Clone)/Use";
        // The exchange cells come with the tab's reply; the step waits for them at its delay.
        mWorld.Until(() => ModuleManager.Parent?.Find(Use) != null && mWorld.Runner!.Overlay!.Node.ActiveSelf, "the first exchange cell");
        mWorld.Tap(mWorld.Module(Use), 0);
        Assert.True(mWorld.Ended);
    }

    /// <summary>The picture of the activity hall's entry of <paramref name="module"/>.</summary>
    Platform.Engine.Node HallImage(string module, bool activity = true) =>
        mWorld.Module(activity ? GuideController.ActivityList : GuideController.TrainingList).Children
            .First(c => c.ActiveSelf && c.GetComponent<UIItemRenderer>() is { } r
                && (activity ? (r.Data as ActivityValue)?.module : (r.Data as TrainningValue)?.module) == module).FindChild("Image")!;

    [Fact]
    public void Guide_72_points_at_the_expedition_in_the_training_hall()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen72"));
        mWorld.Goto(72001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Training"), 72003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the expedition's entry");
        // The training hall has its own list and its own kind of data, so activity: false switches
        // both the cells searched and the type their module is read from.
        mWorld.Tap(HallImage("Expedition", activity: false), 72004);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_73_waits_for_the_linkage_data_and_leads_through_the_second_tab_and_a_strengthen_popup()
    {
        LateGuideWalks.LinkageToCell(mWorld);
        var cell = mWorld.Module("Linkage/Strengthen/ScrollView/Layout").GetComponentInChildren<UILinkageStrengthenRender>()!;
        var button = cell.Node.FindChild("Button")!;
        // The strip springs to its selected skill after its data came: the hole waits for it and stays on the button.
        mWorld.Until(() => mWorld.Runner!.Overlay!.Data.Width > 0, "the hole on the first cell");
        // One more second lets the strip come to rest, so the check catches a hole that was cut
        // early and left behind as the button moved.
        mWorld.World.Settle(1f);
        // Hole and button are measured in the same frame. Centres less than 1 apart together with
        // equal widths mean the hole lies on this button and not on a neighbour.
        var (hole, at) = (mWorld.Runner!.Overlay!.Data, mWorld.Runner.CalculateBounds(button));
        Assert.True(Vector2.Distance(LateGuideWorld.Centre(hole), LateGuideWorld.Centre(at)) < 1 && hole.Width == at.Width,
            $"the hole {hole} is not on the first cell's button {at}");
        mWorld.Tap(button, 73007);
        mWorld.TapAnywhere(73008);
        // The strengthen popup stays open over the screen, and its close button is the guide's
        // next target.
        mWorld.Tap(mWorld.Module("Linkage/LinkageStrengthenPopup(Clone)/Close"), 73010);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_74_points_at_the_forge_and_ends_with_the_popup_of_the_diamond_battle()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen74"));
        mWorld.Goto(74100);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Main"), 74102);
        mWorld.Tap(mWorld.City("AnchorTop/SubNavigations/Dragon"), 74003);
        var forge = mWorld.Module("Dragon/Border/BtnForge");
        mWorld.Tap(forge, 74004);
        // Leaving the forge brings up the popup of the diamond battle, the guide's last step, so
        // Goto(0) closes it and ends the guide.
        mWorld.TapAnywhere(74005);
        Assert.Equal("DiamondBattle", mWorld.Runner!.Popup!.Data?.id);
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_79_points_at_the_treasure_stones_in_the_activity_hall()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen79"));
        mWorld.Goto(79001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), 79003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the treasure stones' entry");
        // The same entry and steps close guide 250, so a change to 79001 to 79004 affects that
        // walk as well.
        mWorld.Tap(HallImage("TreasureStone"), 79004);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }
}
