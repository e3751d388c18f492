/*
 * Checks small behaviours that act later or once: a delayed call tied to an object, activation of
 * objects by a list of delays, and a component that turns itself off. Time passes through
 * GameFrames, whose Step runs the scheduler first, then the engine, and adds to its clock last. A
 * callback therefore reads the time from before its own step.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class BehaviourTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    [Fact]
    public void A_second_delayed_call_on_the_same_object_replaces_the_first()
    {
        var node = new Node("Effect", mFrames.Root);
        var calls = new List<string>();
        UIDelayCall.Begin(node, 0.5f, () => calls.Add($"A {mFrames.Time:0.00}"));
        UIDelayCall.Begin(node, 1f, () => calls.Add($"B {mFrames.Time:0.00}"));

        mFrames.StepFor(2);

        // The call comes in the twentieth step of 0.05, while Time still reads 0.95. The call for
        // 0.5 seconds was dropped when the second one began.
        Assert.Equal(["B 0.95"], calls); // the step that brings the clock to 1 second
        Assert.Single(Enumerable.Range(0, node.ComponentCount).Select(node.GetComponentAt).OfType<UIDelayCall>());
    }

    [Fact]
    public void A_delayed_call_of_no_time_fires_on_the_next_frame_and_dies_with_its_object()
    {
        var node = new Node("Effect", mFrames.Root);
        var calls = 0;
        // Even a delay of zero does not call back inside Begin. Two steps follow, to show that the
        // call is made once and not repeated.
        UIDelayCall.Begin(node, 0, () => calls++);
        Assert.Equal(0, calls);
        mFrames.Step();
        mFrames.Step();
        Assert.Equal(1, calls);

        var doomed = new Node("Doomed", mFrames.Root);
        UIDelayCall.Begin(doomed, 0.2f, () => calls++);
        doomed.Destroy();
        mFrames.StepFor(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Delayed_activation_gives_objects_beyond_the_delays_no_delay()
    {
        var objects = Enumerable.Range(0, 3).Select(i => new Node("o" + i, mFrames.Root)).ToList();
        objects.ForEach(o => o.SetActive(false));
        var host = new Node("Host", mFrames.Root);
        var delayed = host.AddComponent<UIDelayActiveObjects>();
        delayed.objects.AddRange(objects);
        // Three objects but two delays: the third has no entry and is switched on without waiting,
        // ahead of the 0.5 and 1 second ones.
        delayed.delayTimes.AddRange([1f, 0.5f]);

        mFrames.Step(0.05f); // starts: the calls are scheduled
        mFrames.Step(0.05f);
        Assert.Equal([false, false, true], objects.Select(o => o.ActiveSelf));
        mFrames.StepFor(0.5f);
        Assert.Equal([false, true, true], objects.Select(o => o.ActiveSelf));
        mFrames.StepFor(0.5f);
        Assert.All(objects, o => Assert.True(o.ActiveSelf));

        var later = new Node("later", mFrames.Root);
        later.SetActive(false);
        var now = host.AddComponent<UIActiveObjects>();
        // The list may hold null entries; they are passed over and the other objects still become
        // active.
        now.objects.AddRange([later, null]);
        now.ActiveObject();
        Assert.True(later.ActiveSelf);
    }

    [Fact]
    public void A_disable_behaviour_switches_itself_off_when_it_starts()
    {
        var b = new Node("Dialog", mFrames.Root).AddComponent<DisableBehaviour>();
        mFrames.Step();
        Assert.False(b.Enabled);
    }
}
