namespace Game.Tests.Framework.Net;

/// <summary>Waiting for real sockets: runs a frame step until a condition holds or a generous deadline passes.</summary>
static class Wait
{
    /// <summary>
    /// How long a test waits for what a peer on loopback owes it. Only a broken test waits this long: the suite runs
    /// many processes side by side, often on a busy machine, where a reply can take seconds and a walk through a
    /// guide's fights and lines, some fifteen seconds alone, took over a minute in a loaded run.
    /// </summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(180);

    public static void Until(Func<bool> condition, Action? frame = null, string? what = null)
    {
        var end = DateTime.UtcNow + Deadline;
        while (true)
        {
            frame?.Invoke();
            if (condition()) return;
            if (DateTime.UtcNow > end) throw new TimeoutException("timed out waiting for " + (what ?? "a condition"));
            Thread.Sleep(1);
        }
    }

    public static T Result<T>(Task<T> task) =>
        task.Wait(Deadline) ? task.Result : throw new TimeoutException("timed out waiting for the server");

    public static void Done(Task task)
    {
        if (!task.Wait(Deadline)) throw new TimeoutException("timed out waiting for the server");
    }
}
