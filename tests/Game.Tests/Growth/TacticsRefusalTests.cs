/*
 * Drives three refused requests through the screen: composing, activating and feeding with gold.
 * Each test sets up the refusal with Fail, taps the button, lets Replied wait until no request is
 * kept, and then compares both the recorded alerts and the player's model. Fail has to come before
 * the tap, and the hooks are made just before it, so the lists compared hold what the tap caused.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Growth;

/// <summary>Refused tactics requests on the screens: the standard alerts, and neither the records nor the tab change.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsRefusalTests
{
    [Fact]
    public void A_refused_compose_toasts_and_leaves_the_tactic_locked_with_its_compose_block()
    {
        using var world = new TacticsWorld();
        world.Player.Fail(31, 2, 0);
        // Tactic 5 starts locked, so moving to it brings up the compose block.
        world.Model.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, world.Tactic(5));
        world.Scene.StepFor(1.5f);
        using var hooks = new RecordingHooks();
        world.Tap("Check/Bottom/Compose/Confirm");
        world.Replied();

        Assert.Equal(["ShowToast:阵法残页不足"], hooks.Matching("ShowToast"));
        Assert.Equal(0, world.Tactic(5).combine);
        Assert.True(world.Shown("Check/Bottom/Compose"));
        // An accepted compose takes this stack from 79 to 19, so 79 shows that nothing was spent.
        Assert.Equal(79, world.Global.GetTacticsFragmentByID(4005)!.num);
    }

    [Fact]
    public void A_refused_activation_keeps_the_active_tactic()
    {
        using var world = new TacticsWorld();
        world.Player.Fail(31, 3, 0);
        world.Model.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, world.Tactic(2));
        world.Scene.StepFor(1.5f);
        using var hooks = new RecordingHooks();
        world.Tap("Check/Bottom/Active");
        world.Replied();

        Assert.Equal(["ShowToast:阵法未激活"], hooks.Matching("ShowToast"));
        Assert.Equal([1], world.Global.Tactics.Where(t => t.is_on == 1).Select(t => t.fid));
        Assert.True(world.Shown("Check/Bottom/Active"));
    }

    [Fact]
    public void A_gold_feed_refused_for_gold_opens_the_gold_shortage_and_floats_nothing()
    {
        using var world = new TacticsWorld();
        world.Tap("Menu/Tab/TabStrengthen");
        world.Scene.StepFor(2f);
        // With 99902 the refusal ends in the gold shortage alert, where the 0 used above ends in a
        // toast.
        world.Player.Fail(31, 10, 99902);
        using var hooks = new RecordingHooks();
        world.Tap("Strengthen/Bottom/Fragment/GoldToggle");
        world.Tap("Strengthen/Bottom/Fragment/GoldStrengthen");
        world.Replied();

        Assert.Equal(["ShowGoldShortage"], hooks.Matching("ShowGold"));
        Assert.Null(LabelPopup.Instance);
        Assert.All(world.Global.Tactics, t => Assert.Equal((5, 20), (t.level, t.exp)));
        Assert.Equal("20/250", world.Text("Strengthen/Bottom/Experience/ProgressBar/Label"));
    }
}
