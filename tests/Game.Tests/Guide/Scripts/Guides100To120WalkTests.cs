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

    [Fact]
    public void Guide_120_talks_and_leads_to_the_idle_box_and_its_popups_claim()
    {
        using var walk = new GuideWalk();
        // The guide starts where the won idle boss fight left the player: on the idle view.
        walk.Quiet();
        walk.Tap(walk.World.Navigation("HangUp"));
        walk.World.Until(() => ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        walk.World.Settle(0.5f);
        walk.Model.Execute(120001);
        Line(walk, 120002, 313);
        walk.World.Until(() => walk.Step == 120003 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the idle box");
        walk.TapInHole(walk.Root(Guides100To120.Box));
        Line(walk, 120005, 314);
        walk.World.Until(() => walk.Step == 120006 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the box popup's claim");
        // The hole stands on the popup's claim; the sample stage has no box due, so the claim is not pressed here
        // (guide 14's walk claims a due box through guide 110's same steps).
        var hole = walk.Runner!.Overlay!.Data;
        var claim = walk.Runner.GetLocalPosition(walk.Root(Guides100To120.BoxGetReward).WorldPosition);
        Assert.True(hole.Contains(new System.Numerics.Vector2(claim.X, claim.Y)), "the claim lies outside the hole " + hole);
        Assert.False(walk.Runner.Blocking);
    }

    [Fact]
    public void Guide_120_ends_quietly_at_120015_without_a_backup_list()
    {
        using var walk = new GuideWalk();
        walk.Model.Execute(120015);
        walk.Ended();
    }

    /// <summary>The line of <paramref name="row"/> shown at <paramref name="step"/>, then tapped away.</summary>
    static void Line(GuideWalk walk, int step, int row)
    {
        walk.World.Until(() => walk.Step == step && walk.Runner?.Talker?.Description is { Text.Length: > 0 }, "line " + row + " (at " + walk.Step + ")");
        Assert.Contains(XmlModel.Get<XmlTeach>(row)!.dialogue!, walk.Runner!.Talker!.Description!.Text);
        walk.TapLine();
    }
}
