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
    /// <summary><paramref name="reliveCap"/>: the channel's highest relive level (the test channel's is 10).</summary>
    internal static GuideWalk ToRelive(int? reliveCap = null)
    {
        var walk = new GuideWalk();
        if (reliveCap is { } cap) Config.Relive = cap;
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
        // The leader stands at relive level 2, which a channel of that cap makes the highest.
        using var walk = ToRelive(reliveCap: 2);
        Assert.Equal(GuideController.Down, GuideController.HELPER);
        walk.World.Requests();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        walk.World.Until(() => walk.Step == 100006, "the relive's wait");
        Assert.True(walk.Runner!.Blocking);
        Assert.False(walk.Runner.Overlay!.Node.ActiveInHierarchy);
        // The panel says the hero cannot go higher and sends nothing, and no failure event
        // exists to end the wait, so the wait's limit ends the guide with input given back.
        walk.Ended();
        Assert.DoesNotContain("2-9", walk.World.Requests());
    }

    /// <summary>The leader (relive level 2, level 98) pays the third step's pearls from the bag: the relive succeeds,
    /// line 238 follows, a tap on the success popup closes it, and the idle navigation leads to the idle panel, where
    /// the boss button gets its standing arrow as the guide ends.</summary>
    [Fact]
    public void A_relive_the_leader_can_pay_goes_on_through_the_success_popup_to_the_idle_panels_arrow()
    {
        using var walk = ToRelive();
        var leader = ModelManager.GetModel<GlobalModel>().GetHeroByTID(10001)!;
        Assert.Equal(2, leader.relive_level);
        walk.World.Requests();
        walk.TapInHole(walk.Module(Guides100To120.Relive));
        Assert.Equal(10001, walk.World.NextRequest(2, 9).Args!["htid"]);
        walk.World.Until(() => walk.Step == 100008 && walk.Runner?.Talker?.Description is { Text.Length: > 0 }, "line 238");
        Assert.Equal(3, ModelManager.GetModel<GlobalModel>().GetHeroByTID(10001)!.relive_level);
        Assert.Contains(XmlModel.Get<XmlTeach>(238)!.dialogue!, walk.Runner!.Talker!.Description!.Text);
        walk.TapLine();
        walk.World.Until(() => walk.Step == 100009, "the success popup's click");
        var popup = walk.Root(Guides100To120.ReliveSucc);
        Assert.False(walk.Runner!.Blocking);
        walk.Tap(popup);
        walk.World.Until(() => HeroReliveSuccPopup.Instance == null, "the success popup closed");
        walk.World.Until(() => walk.Step == 100011 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the idle navigation (at " + walk.Step + ")");
        walk.TapInHole(walk.City(Guides10To13.HangUpNavigation));
        walk.Ended();
        Assert.NotNull(OndraHelper.GetNode(walk.World.Scene.Root, "City/AnchorHangUp/Foreground/Bottom/GuideArrow(Clone)"));
    }
}
