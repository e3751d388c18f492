using Game.Tests.Framework.Core;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 56 to 61 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides56To61WalkTests
{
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
}
