/*
 * Drives the observer registry of Model through its public calls: persistent observers, which may
 * share a name, and the once observer, of which a name holds one at a time. Observers append a
 * text to the shared calls list, a notification is sent, and the list is compared with the
 * expected texts in order. xUnit builds a new instance of the class for each test, so model and
 * calls start empty. The collection attribute keeps this class from running in parallel with
 * others of the same collection, because the log capture touches state outside the instance.
 */
namespace Game.Tests.Framework.Core;

[Collection(GlobalStateCollection.Name)]
public class ModelTests : IDisposable
{
    readonly Model model = new();
    readonly List<string> calls = [];
    readonly LoggingOn logging = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        // Released in the reverse of the order in which they were made.
        log.Dispose();
        logging.Dispose();
    }

    /// <summary>
    /// A target whose method can be registered as an observer. It has no equality of its own, so
    /// two screens with the same id are still different targets when delegates are compared.
    /// </summary>
    sealed class Screen(List<string> calls, string id)
    {
        public void OnChange(object? data) => calls.Add(id + ":" + data);
    }

    [Fact]
    public void An_observer_added_twice_runs_twice_and_one_removal_leaves_one()
    {
        var screen = new Screen(calls, "s");
        model.AddObserver("Update", screen.OnChange);
        model.AddObserver("Update", screen.OnChange);
        model.NotifyAnObserver("Update", 1);
        Assert.Equal(["s:1", "s:1"], calls);
        // Emptied so that the next assertion sees only what the second notification adds.
        calls.Clear();
        // An equal observer (same target and method) removes it.
        model.RemoveObserver("Update", new NotificationObserver(screen.OnChange));
        model.NotifyAnObserver("Update", 2);
        Assert.Equal(["s:2"], calls);
        model.RemoveObserver("Update", screen.OnChange);
        Assert.False(model.HasObserver("Update"));
    }

    [Fact]
    public void Observers_run_in_the_order_added_and_another_target_removes_nothing()
    {
        var a = new Screen(calls, "a");
        var b = new Screen(calls, "b");
        model.AddObserver("E", a.OnChange);
        model.AddObserver("E", b.OnChange);
        model.AddObserver("Other", b.OnChange);
        // The new screen shares the id "a" but is another object, so its delegate equals none that
        // is registered and both observers stay. Null data adds no text, hence "a:" and "b:".
        model.RemoveObserver("E", new Screen(calls, "a").OnChange);
        model.NotifyAnObserver("E", null);
        Assert.Equal(["a:", "b:"], calls);
    }

    [Fact]
    public void A_notification_calls_the_set_registered_when_it_began()
    {
        var late = new Screen(calls, "late");
        var removed = new Screen(calls, "removed");
        model.AddObserver("E", _ =>
        {
            // The first observer changes the registrations in the middle of a notification. In
            // that round "removed" still runs and "late" does not; the next round shows the
            // reverse.
            calls.Add("first");
            model.RemoveObserver("E", removed.OnChange);
            model.AddObserver("E", late.OnChange);
        });
        model.AddObserver("E", removed.OnChange);
        model.NotifyAnObserver("E", 0);
        Assert.Equal(["first", "removed:0"], calls);
        calls.Clear();
        model.NotifyAnObserver("E", 1);
        Assert.Equal(["first", "late:1"], calls);
    }

    [Fact]
    public void A_once_observer_runs_after_the_persistent_ones_at_the_next_notification_only()
    {
        model.AddObserver("E", d => calls.Add("persistent"));
        model.AddOnceObserver("E", d => calls.Add("once:" + d));
        model.NotifyAnObserver("E", 1);
        model.NotifyAnObserver("E", 2);
        Assert.Equal(["persistent", "once:1", "persistent"], calls);
        Assert.False(model.HasOnceObserver("E"));
    }

    [Fact]
    public void A_second_once_observer_of_a_name_is_logged_and_ignored()
    {
        model.AddOnceObserver("Load", d => calls.Add("first"));
        // The second registration is dropped rather than replacing the first, so the notification
        // below yields "first".
        model.AddOnceObserver("Load", d => calls.Add("second"));
        Assert.True(log.Has("Observer already add:Load"));
        model.NotifyAnObserver("Load", null);
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void A_once_observer_registered_by_a_persistent_one_runs_in_the_same_notification()
    {
        // Passes only if the once observer is looked up after the persistent ones have run; a
        // lookup at the start of the notification would find none.
        model.AddObserver("E", _ => model.AddOnceObserver("E", d => calls.Add("once")));
        model.NotifyAnObserver("E", null);
        Assert.Equal(["once"], calls);
    }

    [Fact]
    public void A_once_observer_cannot_re_register_itself_from_its_own_call()
    {
        void Once(object? data)
        {
            calls.Add("once");
            // The name still counts as taken while its once observer runs, so this call is refused
            // and logged. The entry is gone afterwards, which is why the second notification adds
            // nothing.
            model.AddOnceObserver("E", Once);
        }
        model.AddOnceObserver("E", Once);
        model.NotifyAnObserver("E", null);
        model.NotifyAnObserver("E", null);
        Assert.Equal(["once"], calls);
        Assert.True(log.Has("Observer already add:E"));
    }

    [Fact]
    public void Remove_all_keeps_once_observers()
    {
        model.AddObserver("A", _ => calls.Add("a"));
        model.AddOnceObserver("A", _ => calls.Add("once"));
        // Clears the persistent observers only; the notification below still reaches the once
        // observer.
        model.RemoveAllObserver();
        Assert.False(model.HasObserver("A"));
        model.NotifyAnObserver("A", null);
        Assert.Equal(["once"], calls);
    }

    [Fact]
    public void Failures_of_observers_reach_the_caller()
    {
        model.AddObserver("E", _ => throw new InvalidOperationException("observer"));
        Assert.Throws<InvalidOperationException>(() => model.NotifyAnObserver("E", null));
    }

    [Fact]
    public void After_destroy_every_call_is_ignored_and_a_screen_can_still_tear_down()
    {
        var screen = new Screen(calls, "s");
        model.AddObserver("E", screen.OnChange);
        // The calls after this one must neither throw nor register anything, so a screen may
        // remove its observers after the model is gone.
        model.Destroy();
        model.RemoveObserver("E", screen.OnChange);
        model.RemoveObserver("E");
        model.RemoveOnceObserver("E");
        model.AddObserver("E", screen.OnChange);
        model.AddOnceObserver("E", screen.OnChange);
        model.NotifyAnObserver("E", 1);
        Assert.Empty(calls);
        Assert.False(model.HasObserver("E"));
        Assert.False(model.HasOnceObserver("E"));
    }

    [Fact]
    public void Destroying_the_model_from_an_observer_stops_the_notification()
    {
        // Although a notification otherwise calls the set it began with, destroying the model cuts
        // it short: neither the second persistent observer nor the once observer runs.
        model.AddObserver("E", _ => { calls.Add("first"); model.Destroy(); });
        model.AddObserver("E", _ => calls.Add("second"));
        model.AddOnceObserver("E", _ => calls.Add("once"));
        model.NotifyAnObserver("E", null);
        Assert.Equal(["first"], calls);
    }
}
