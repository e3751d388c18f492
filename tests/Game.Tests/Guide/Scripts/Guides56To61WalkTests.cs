/*
 * Walks guides 56 to 61 by taps, checking along the way the requests they send and the screen they
 * end on. FateBall and QiOrbTab play the openings of guides 56 and 61 and return a running walk
 * that the caller disposes. The hall tests for guides 58 to 60 run at two screen heights and share
 * HallCell, which checks how far the activity hall has scrolled and returns the cell image to tap.
 * They must read the scroll position before waiting for the hall's step, because HallCell measures
 * movement from that value. Both classes use static managers and so join GlobalStateCollection.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 56 to 61 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides56To61WalkTests
{
    const string Main = "AnchorBottom/Navigations/Main";

    /// <summary>Guide 56 up to its fourth fate ball, holed.</summary>
    internal static GuideWalk FateBall()
    {
        // Both guide 56 tests start from here, so they differ only in how the server answers the
        // raise.
        var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen56"));
        walk.Goto("GuideOpen56");
        walk.AtStep(56001);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(56003);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Fate"));
        walk.AtStep(56006);
        return walk;
    }

    /// <summary>
    /// Index 3 is the fourth ball. The lookup needs the fate screen open, so it is called only
    /// after FateBall has reached 56006.
    /// </summary>
    static Node Ball(GuideWalk walk) =>
        GuideController.ComponentsUnder<UIFateBallItemRenderer>(walk.Module("Fate/FatePanel/FateMain/FateBall"))[3].Node;

    [Fact]
    public void Guide_56_raises_the_fourth_fate_ball_shows_the_attribute_plate_and_ends_on_its_line()
    {
        using var walk = FateBall();
        // Cleared so the equality below counts from the tap: exactly one 5-2 and no other request
        // of group 5. A second raise would fail it.
        walk.World.Requests();
        walk.TapInHole(Ball(walk));
        walk.AtStep(56008);
        Assert.Equal(["5-2"], walk.World.Requests().Where(r => r.StartsWith("5-")));
        // The plate is holed, and any tap goes on.
        Assert.Equal(walk.Runner!.CalculateBounds(walk.Module("Fate/Attribute/Background")).Center, walk.Runner.Overlay!.Data.Center);
        walk.TapBlocker(walk.Module("Fate/Attribute/Background"));
        walk.AtStep(56009);
        walk.TapLine();
        walk.Ended();
    }

    [Fact]
    public void Guide_56_ends_with_input_back_when_the_ball_cannot_be_raised()
    {
        using var walk = FateBall();
        walk.World.Player.Fail(5, 2, 0);
        walk.TapInHole(Ball(walk));
        walk.Ended();
        Assert.Equal(ModuleName.Fate, ModuleManager.Current?.Name);
    }

    /// <summary>
    /// The module is checked while the closing line is still up, which shows that the tap on the
    /// idle view opened the campaign before the guide ended.
    /// </summary>
    [Fact]
    public void Guide_57_leads_from_the_idle_view_to_the_campaign_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen57"));
        walk.Goto("GuideOpen57");
        walk.AtStep(57001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/HangUp"));
        walk.AtStep(57003);
        walk.TapInHole(walk.Root("City/AnchorHangUp/Foreground/Bottom/Dungeon"));
        walk.At(57006);
        Assert.Equal(ModuleName.Dungeon, ModuleManager.Current?.Name);
        walk.TapLine();
        walk.Ended();
    }

    /// <summary>Guide 61 from the qi orbs' own gate (level 45) to its qi-orb tab, holed.</summary>
    internal static GuideWalk QiOrbTab()
    {
        var walk = new GuideWalk();
        // A player meeting the orbs for the first time: the first hero wears none yet.
        walk.Answer(6, 6, "6-6-first-hero-bare.json");
        // The bare-hero answer matters only once 6-6 is asked again, so it is requested here and
        // left to settle before the gate starts the guide.
        SocketManager.GetInstance().PushMessage(6, 6, null);
        walk.Quiet();
        walk.Gate(45);
        walk.Goto(ModuleName.Genuine);
        // Step numbers do not simply rise along this path: 61100 and 61102 lead to the screen,
        // then the guide drops to 61003. Waits must therefore name the exact step rather than test
        // for "at least".
        walk.AtStep(61100);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(61102);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Genuine"));
        walk.AtStep(61003);
        // Cleared before the draw, so the 6-2 found below comes from this button.
        walk.World.Requests();
        walk.TapInHole(walk.Module("Genuine/GenuineGet/GenuineCtrl/BtnGenuine"));
        walk.AtStep(61005);
        Assert.Contains("6-2", walk.World.Requests());
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Formation"));
        walk.AtStep(61007);
        return walk;
    }

    [Fact]
    public void Guide_61_draws_qi_orbs_opens_the_lineup_tab_and_sets_the_first_orb_on_a_hero()
    {
        using var walk = QiOrbTab();
        walk.TapInHole(walk.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle7"));
        walk.AtStep(61009);
        var slot = GuideController.ComponentsUnder<UIFormationGenuineItemRenderer>(walk.Module("Formation/Lineup/HeroPanel/HeroGenuine"))[0];
        walk.TapInHole(slot.Node);
        walk.AtStep(61011);
        walk.World.Requests();
        var setup = walk.Runner!.Overlay!.Data;
        // The list may hold inactive cells or cells without a Setup child, so the first one with
        // both is taken. Comparing its centre with the hole's proves that the guide points at this
        // very cell before it is tapped.
        var cell = walk.Module(GuideController.FormationBackups).Children.First(c => c.ActiveSelf && c.FindChild("Setup") != null);
        Assert.Equal(walk.Runner.CalculateBounds(cell.FindChild("Setup")!).Center, setup.Center);
        walk.TapInHole(cell.FindChild("Setup")!);
        walk.AtStep(61012);
        walk.TapLine();
        walk.Ended();
        // The list was cleared at 61011, so the earlier draw's 6-2 cannot satisfy this; some group
        // 6 request must follow the setup tap.
        Assert.Contains(walk.World.Requests(), r => r.StartsWith("6-"));
    }
}

/// <summary>The activity hall's guides (58 tower, 59 magic match, 60 demon catch) at two screen heights: the hall
/// scrolls by T − height below T, then on until the cell shows.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HallGuides56To61WalkTests
{
    /// <summary>The hall opened by the guide and its cell of <paramref name="module"/> holed; the hall's scroll checked.</summary>
    internal static Node HallCell(GuideWalk walk, string module, float threshold, float before)
    {
        // The hall must already be open and its step reached, since the scroll has to be finished
        // when it is measured here. The caller's "before" is the same node's local Y from an
        // earlier moment.
        var scroll = walk.Module(GuideController.ActivityScroll).GetComponent<UIScrollView>()!;
        var clip = scroll.panel.LocalClipRect;
        float moved = scroll.Node.LocalPosition.Y - before;
        float height = Config.RealHeight;
        // At or above the threshold the hall may stay where it is but not move back. Below it, the
        // shortfall is the least distance: with threshold 1166 and height 960 it must move at
        // least 206, less half a unit of tolerance, so 205.5; at 1136 the least is 29.5. Moving
        // further is allowed.
        if (height >= threshold) Assert.True(moved >= 0, "the hall moved back");
        else Assert.True(moved >= threshold - height - 0.5f, $"scrolled {moved}, not at least {threshold - height}");
        var cell = walk.Module(GuideController.ActivityList).Children
            .First(c => c.GetComponent<UIItemRenderer>()?.Data is ActivityValue v && v.module == module);
        var image = cell.FindChild("Image")!;
        // The image's bounds are taken relative to the scroll node so they can be compared with
        // the panel's local clip. Only top and bottom are checked, again with half a unit of
        // slack.
        var shown = UIBounds.Calculate(scroll.Node, image);
        Assert.True(shown.YMin >= clip.YMin - 0.5f && shown.YMax <= clip.YMax + 0.5f, $"{module}'s cell {shown} lies outside the clip {clip}");
        return image;
    }

    /// <summary>
    /// Both heights lie below the thresholds used in this class (1166, 1562 and 2090), so a screen
    /// of either height calls for scrolling.
    /// </summary>
    public static TheoryData<int> Heights() => new() { 960, 1136 };

    [Theory, MemberData(nameof(Heights))]
    public void Guide_58_shows_the_tower_row_and_leads_to_the_tower_fight(int height)
    {
        using var walk = new GuideWalk(height);
        walk.Gate(GuideGates.Level("GuideOpen58"));
        walk.Goto(ModuleName.LockDemonTower);
        walk.AtStep(58002);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Activity"));
        // Taken after the tap that opens the hall but before the wait for 58004. Read after that
        // wait, it would already include the scroll and the measured movement would come out too
        // small.
        float before = walk.Module(GuideController.ActivityScroll).LocalPosition.Y;
        walk.AtStep(58004);
        walk.TapInHole(HallCell(walk, ModuleName.LockDemonTower, 1166, before));
        walk.AtStep(58007);
        walk.World.Requests();
        walk.TapInHole(walk.Module("LockDemonTower/InteractionPanel/FightButtn"));
        walk.Ended();
    }

    /// <summary>
    /// The largest threshold of the three: 2090 asks for at least 1130 of scroll at height 960 and
    /// 954 at 1136, each less the tolerance.
    /// </summary>
    [Theory, MemberData(nameof(Heights))]
    public void Guide_59_leads_to_the_magic_match_and_ends_on_its_line(int height)
    {
        using var walk = new GuideWalk(height);
        walk.Gate(GuideGates.Level("GuideOpen59"));
        walk.Goto("GuideOpen59");
        walk.AtStep(59102);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Activity"));
        float before = walk.Module(GuideController.ActivityScroll).LocalPosition.Y;
        walk.AtStep(59003);
        walk.TapInHole(HallCell(walk, ModuleName.MatchMagical, 2090, before));
        walk.AtStep(59004);
        walk.TapLine();
        walk.Ended();
        Assert.Equal(ModuleName.MatchMagical, ModuleManager.Current?.Name);
    }

    /// <summary>
    /// Threshold 1562 asks for 602 of scroll at height 960 and 426 at 1136, less the tolerance. The
    /// reward button is the last hole; only a line follows it.
    /// </summary>
    [Theory, MemberData(nameof(Heights))]
    public void Guide_60_leads_to_the_demon_catch_and_its_reward_button(int height)
    {
        using var walk = new GuideWalk(height);
        walk.Gate(GuideGates.Level("GuideOpen60"));
        walk.Goto("GuideOpen60");
        walk.AtStep(60003);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Activity"));
        float before = walk.Module(GuideController.ActivityScroll).LocalPosition.Y;
        walk.AtStep(60005);
        walk.TapInHole(HallCell(walk, ModuleName.Ghost, 1562, before));
        walk.AtStep(60007);
        walk.TapInHole(walk.Module("Ghost/GhostChoose/BottomInfo/Reward"));
        walk.AtStep(60008);
        walk.TapLine();
        walk.Ended();
    }
}
