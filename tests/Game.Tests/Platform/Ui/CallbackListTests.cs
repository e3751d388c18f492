/*
 * Checks what UICallbackList does when a callback invokes the very list that is running it. Each
 * test logs the calls in order and bounds the recursion with a depth counter or a flag. Each also
 * invokes the list a second time from outside, which shows that nested runs leave it usable.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class CallbackListTests
{
    [Fact]
    public void ARunStartedFromInsideARunHasItsOwnSnapshotAndTheOuterRunGoesOnWithItsOwn()
    {
        var list = new UICallbackList();
        var log = new List<string>();
        int depth = 0;
        list.Add(() =>
        {
            log.Add("a" + depth);
            // Stopping at depth 2 makes three runs out of one outer Invoke. The deepest run
            // finishes first, hence b2, b1, b0.
            if (depth == 2) return;
            depth++;
            list.Invoke();
            depth--;
        });
        list.Add(() => log.Add("once" + depth), oneShot: true);
        list.Add(() => log.Add("b" + depth));

        list.Invoke();
        // The one-shot left the list as the outermost run began, so the nested runs skip it.
        Assert.Equal(["a0", "a1", "a2", "b2", "b1", "once0", "b0"], log);

        // Again, on the snapshots kept from the first time.
        log.Clear();
        list.Invoke();
        Assert.Equal(["a0", "a1", "a2", "b2", "b1", "b0"], log);
    }

    [Fact]
    public void ChangesMadeDuringARunShowInTheRunsStartedAfterThemButNotInTheRunsAlreadyGoing()
    {
        var list = new UICallbackList();
        var log = new List<string>();
        Action late = () => log.Add("late");
        Action gone = () => log.Add("gone");
        bool nest = true;
        list.Add(() =>
        {
            log.Add("first");
            if (!nest) return;
            nest = false;
            list.Add(late);
            // The outer run has yet to reach this callback and still calls it from its snapshot,
            // so "gone" comes last in the log; the nested run, started after the removal, skips
            // it.
            list.Remove(gone);
            list.Add(() => log.Add("late once"), oneShot: true);
            list.Invoke();
        });
        list.Add(gone);

        list.Invoke();
        Assert.Equal(["first", "first", "late", "late once", "gone"], log);

        log.Clear();
        list.Invoke();
        Assert.Equal(["first", "late"], log);
    }

    [Fact]
    public void AFailingCallbackInANestedRunIsLoggedAndBothRunsFinishAndNestAgainLater()
    {
        using var capture = new LogCapture();
        var list = new UICallbackList();
        var log = new List<string>();
        int depth = 0;
        list.Add(() =>
        {
            log.Add("outer" + depth);
            if (depth > 0) throw new InvalidOperationException("nested callback list boom");
            depth++;
            list.Invoke();
            // Reached only if the list swallows the nested run's exception. Depth is then 0 again,
            // and the second Invoke repeats the same four entries.
            depth--;
        });
        list.Add(() => log.Add("after" + depth));

        list.Invoke();
        list.Invoke();

        Assert.Equal(["outer0", "outer1", "after1", "after0", "outer0", "outer1", "after1", "after0"], log);
        Assert.Equal(2, capture.CountMentions(LogLevel.Error, "nested callback list boom"));
    }
}
