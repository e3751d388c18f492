/*
 * Walks guides 62 to 68 by taps from gate to end, with the same rhythm of awaiting a step and then
 * tapping its target. Guides 65 and 66 run at two screen heights because their targets sit in
 * scrolling halls; guide 65 borrows HallCell from the tests of guides 56 to 61, while guide 66
 * checks the training hall itself. TacticsTab plays the opening of guide 68 and returns a running
 * walk for the caller to dispose. Static managers hold the shared state, hence
 * GlobalStateCollection.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 62 to 68 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides62To68WalkTests
{
    const string Main = "AnchorBottom/Navigations/Main";

    [Fact]
    public void Guide_62_leads_to_the_first_equipment_refine_button_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen62"));
        walk.Goto("GuideOpen62");
        walk.AtStep(62001);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Equip"));
        walk.AtStep(62003);
        // Takes the first active row that has a refine button, since a row may be inactive or lack
        // one. First throws when no row qualifies.
        var cell = walk.Module("Equip/ScrollView/EquipListContent").Children.First(c => c.ActiveSelf && c.FindChild("ButtonRefine") != null);
        walk.TapInHole(cell.FindChild("ButtonRefine")!);
        walk.AtStep(62004);
        walk.TapLine();
        walk.Ended();
    }

    [Fact]
    public void Guide_63_opens_the_campaign_on_its_activity_tab()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen63"));
        walk.Goto("GuideOpen63");
        walk.AtStep(63001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Dungeon"));
        walk.AtStep(63003);
        // Cleared before the tab is tapped, so the 4-11 asserted at the end was sent by opening
        // the activity tab and not by entering the campaign. That tap also ends the guide.
        walk.World.Requests();
        walk.TapInHole(walk.Module("Dungeon/TabActivity"));
        walk.Ended();
        Assert.Contains("4-11", walk.World.Requests());
    }

    [Fact]
    public void Guide_64_opens_the_guild_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen64"));
        walk.Goto("GuideOpen64");
        walk.AtStep(64001);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(64003);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/ArmyGroup"));
        walk.AtStep(64004);
        walk.TapLine();
        walk.Ended();
    }

    public static TheoryData<int> Heights() => new() { 960, 1136 };

    [Theory, MemberData(nameof(Heights))]
    public void Guide_65_keeps_its_arrow_on_the_orchard_during_its_line(int height)
    {
        using var walk = new GuideWalk(height);
        walk.Gate(GuideGates.Level("GuideOpen65"));
        walk.Goto("GuideOpen65");
        walk.AtStep(65101);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Activity"));
        // Read before the wait for 65003, so that HallCell sees the whole scroll. Threshold 1298
        // asks for 338 at height 960 and 162 at 1136, less its tolerance.
        float before = walk.Module(GuideController.ActivityScroll).LocalPosition.Y;
        walk.AtStep(65003);
        walk.TapInHole(HallGuides56To61WalkTests.HallCell(walk, ModuleName.Copper, 1298, before));
        walk.AtStep(65004);
        // Checked while the line is still showing, because the tap below ends the guide.
        Assert.True(walk.Runner!.Arrow!.Node.ActiveSelf, "the arrow stays on the orchard");
        walk.TapLine();
        walk.Ended();
    }

    [Theory, MemberData(nameof(Heights))]
    public void Guide_66_scrolls_the_training_hall_to_the_daily_fight_and_its_fight_button(int height)
    {
        using var walk = new GuideWalk(height);
        walk.Gate(GuideGates.Level("GuideOpen66"));
        walk.Goto("GuideOpen66");
        walk.AtStep(66001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Training"));
        var scroll = walk.Module(GuideController.TrainingScroll).GetComponent<UIScrollView>()!;
        walk.AtStep(66003);
        // HallCell does not fit here: it reads the activity hall's scroll and ActivityValue data,
        // while these cells carry TrainningValue. Only the cell's visibility is checked, not how
        // far the hall moved.
        var cell = walk.Module(GuideController.TrainingList).Children.First(c => c.GetComponent<UIItemRenderer>()?.Data is TrainningValue v && v.module == ModuleName.Fighting);
        var image = cell.FindChild("Image")!;
        var clip = scroll.panel.LocalClipRect;
        var shown = UIBounds.Calculate(scroll.Node, image);
        // Half a unit of slack at top and bottom absorbs rounding; the horizontal position is not
        // checked.
        Assert.True(shown.YMin >= clip.YMin - 0.5f && shown.YMax <= clip.YMax + 0.5f, $"the daily fight's cell {shown} lies outside the clip {clip}");
        walk.TapInHole(image);
        walk.AtStep(66004);
        walk.TapInHole(walk.Module("Fighting/BackgroundOne/FightButton"));
        walk.AtStep(66005);
        walk.TapLine();
        walk.Ended();
    }

    [Fact]
    public void Guide_67_opens_the_hero_screen_on_its_third_tab()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen67"));
        walk.Goto("GuideOpen67");
        walk.AtStep(67100);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(67102);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Hero"));
        walk.AtStep(67003);
        // Index 2 is the third toggle under the hero screen. Its value is checked at 67005 to show
        // that the tap really switched the tab, not just that the guide moved on.
        var third = GuideController.ComponentsUnder<UIToggle>(walk.Module(ModuleName.Hero))[2];
        walk.TapInHole(third.Node);
        walk.AtStep(67005);
        Assert.True(third.value);
        walk.TapLine();
        walk.Ended();
    }

    /// <summary>Guide 68 up to its strengthening tab, holed.</summary>
    internal static GuideWalk TacticsTab()
    {
        // The walk is returned at 68005 with the tab still untapped. The steps run 68100, 68102,
        // then back to 68002, so each wait names its exact number.
        var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen68"));
        walk.Goto("GuideOpen68");
        walk.AtStep(68100);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(68102);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Tactics"));
        walk.AtStep(68002);
        walk.TapLine();
        walk.AtStep(68005);
        return walk;
    }

    [Fact]
    public void Guide_68_strengthens_a_tactic_without_the_fragment_popup_and_ends_on_the_fourth_activity_stage_row()
    {
        using var walk = TacticsTab();
        walk.TapInHole(walk.Module("Tactics/Menu/Tab/TabStrengthen"));
        walk.AtStep(68007);
        // The strip of tactics centres on the active one before the screen names what it strengthens.
        var view = walk.Module("Tactics/Strengthen").GetComponent<TacticsStrengthenController>()!;
        // Reaching 68007 does not mean the screen has its tactic yet. Confirming before Data is
        // set would leave nothing to strengthen, so the wait comes before the tap.
        walk.World.Until(() => view.Data != null, "the tactic to strengthen");
        // Cleared after the wait, so the 31-10 below belongs to the confirm tap and not to the
        // loading of the screen.
        walk.World.Requests();
        walk.TapInHole(walk.Module("Tactics/Strengthen/Bottom/Fragment/Confirm"));
        walk.At(68011);
        Assert.Contains("31-10", walk.World.Requests());
        walk.TapLine();
        walk.AtStep(68200);
        // The last step is met by this Goto alone: no tap follows it, and the guide must end.
        walk.Goto("ActivityDungeon4");
        walk.Ended();
    }
}
