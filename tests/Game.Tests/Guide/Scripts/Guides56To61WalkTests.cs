using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 56 to 61 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides56To61WalkTests
{
    const string Main = "AnchorBottom/Navigations/Main";

    /// <summary>Guide 56 up to its fourth fate ball, holed.</summary>
    internal static GuideWalk FateBall()
    {
        var walk = new GuideWalk();
        walk.Gate(156);
        walk.Goto("GuideOpen56");
        walk.AtStep(56001);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(56003);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Fate"));
        walk.AtStep(56006);
        return walk;
    }

    static Node Ball(GuideWalk walk) =>
        GuideController.ComponentsUnder<UIFateBallItemRenderer>(walk.Module("Fate/FatePanel/FateMain/FateBall"))[3].Node;

    [Fact]
    public void Guide_56_raises_the_fourth_fate_ball_shows_the_attribute_plate_and_ends_on_its_line()
    {
        using var walk = FateBall();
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

    [Fact]
    public void Guide_57_leads_from_the_idle_view_to_the_campaign_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        walk.Gate(157);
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
        SocketManager.GetInstance().PushMessage(6, 6, null);
        walk.Quiet();
        walk.Gate(45);
        walk.Goto(ModuleName.Genuine);
        walk.AtStep(61100);
        walk.TapInHole(walk.City(Main));
        walk.AtStep(61102);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Genuine"));
        walk.AtStep(61003);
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
        var cell = walk.Module(GuideController.FormationBackups).Children.First(c => c.ActiveSelf && c.FindChild("Setup") != null);
        Assert.Equal(walk.Runner.CalculateBounds(cell.FindChild("Setup")!).Center, setup.Center);
        walk.TapInHole(cell.FindChild("Setup")!);
        walk.AtStep(61012);
        walk.TapLine();
        walk.Ended();
        Assert.Contains(walk.World.Requests(), r => r.StartsWith("6-"));
    }
}
