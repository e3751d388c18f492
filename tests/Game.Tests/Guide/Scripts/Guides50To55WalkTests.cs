using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 50 to 55 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides50To55WalkTests
{
    [Fact]
    public void Guide_53_opens_the_elite_tab_its_second_stage_and_ends_on_the_fight_button()
    {
        using var walk = new GuideWalk();
        walk.Gate(153);
        walk.Goto("GuideOpen53");
        walk.AtStep(53001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Dungeon"));
        walk.AtStep(53003);
        walk.World.Requests();
        walk.TapInHole(walk.Module("Dungeon/TabElite"));
        walk.At(53006);
        // The elite tab's limited offer waits as the screen's icon while the guide runs.
        walk.World.Until(() => walk.World.Scene.Root.FindChild("LimitShopPopup(Clone)") is not { IsDestroyed: false, IsDestroying: false }, "the elite offer's icon");
        walk.World.Until(() => walk.Runner?.Overlay is { Node.ActiveInHierarchy: true }, "the second stage's hole");
        var cell = walk.Module(GuideController.DungeonList).Children.Where(c => c.ActiveSelf).ElementAt(1);
        walk.TapInHole(cell.FindChild("Cover")!);
        walk.AtStep(53008);
        walk.TapInHole(walk.Module("Dungeon/DungeonEliteFight(Clone)/Fight"));
        walk.Ended();
    }
}
