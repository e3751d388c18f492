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

    /// <summary>
    /// How long a wait on a client goes on once the client owes the server nothing, no request of its own waiting for
    /// a reply: what the condition waits for can then come only from a push or a delay of its own, which loopback and
    /// the frames bring within moments even on a busy machine.
    /// </summary>
    public static readonly TimeSpan NothingOwed = TimeSpan.FromSeconds(10);

    /// <summary>More requests than any wait of a test sees sent: a client past it asks again and again, in a loop
    /// that each reply feeds.</summary>
    public const int MostRequests = 200;

    /// <summary>As <see cref="Until(Func{bool}, Action?, string?)"/>, failing as soon as the client has owed nothing for
    /// <see cref="NothingOwed"/> (a reply that has come and gone without the condition will not bring it later), or
    /// has sent more than <see cref="MostRequests"/> requests while it waited (it asks in a loop).</summary>
    public static void UntilReplied(Func<bool> condition, Action frame, string what)
    {
        var end = DateTime.UtcNow + Deadline;
        DateTime? idleSince = null;
        var sockets = SocketManager.GetInstance();
        int firstSn = sockets.LastSn;
        while (true)
        {
            frame();
            if (condition()) return;
            var now = DateTime.UtcNow;
            if (now > end) throw new TimeoutException("timed out waiting for " + what);
            if (SocketManager.GetInstance().LastSn - firstSn > MostRequests)
                throw new TimeoutException($"the client has sent over {MostRequests} requests waiting for {what}: it asks in a loop");
            if (SocketManager.GetInstance().KeptRequestCount > 0) idleSince = null;
            else if ((idleSince ??= now) + NothingOwed < now)
                throw new TimeoutException($"no reply is owed and {what} has not come");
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
