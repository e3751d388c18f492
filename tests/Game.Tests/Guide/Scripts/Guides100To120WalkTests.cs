using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The relive guide from its gate and the development guide, walked by taps on the loopback city.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides100To120WalkTests
{
    /// <summary>Guide 100 from its gate to the relive button in the hole.</summary>
    internal static GuideWalk ToRelive()
    {
        var walk = new GuideWalk();
        walk.Gate(98);
        walk.Goto("GuideRelive100");
        walk.World.Until(() => walk.Step == 100001 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the lineup navigation");
        walk.TapInHole(walk.City(Guides10To13.FormationNavigation));
        walk.World.Until(() => walk.Step == 100003 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the relive tab");
        walk.TapInHole(walk.Module(Guides100To120.Toggle2));
        walk.World.Until(() => walk.Step == 100005 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the relive button");
        return walk;
    }

    [Fact]
    public void A_relive_the_hero_cannot_take_leaves_guide_100_waiting_with_input_blocked_until_the_waits_limit()
    {
        using var walk = ToRelive();
        Assert.Equal(GuideController.Down, GuideController.HELPER);
        walk.World.Requests();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        walk.World.Until(() => walk.Step == 100006, "the relive's wait");
        Assert.True(walk.Runner!.Blocking);
        Assert.False(walk.Runner.Overlay!.Node.ActiveInHierarchy);
        // The sample leader lacks what a relive costs: the panel says so and sends nothing, and no failure event
        // exists to end the wait, so the wait's limit ends the guide with input given back.
        walk.Ended();
        Assert.DoesNotContain("2-9", walk.World.Requests());
    }
}
