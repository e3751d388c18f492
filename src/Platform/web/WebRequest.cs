using System.Text;
using Platform.Engine;

namespace Platform.Web;

/// <summary>
/// One GET or HEAD request made through <see cref="WebRequests"/>. Its state changes only on the
/// main thread, at the start of a frame: <see cref="Progress"/> moves, then <see cref="IsDone"/>
/// turns true and <see cref="Completed"/> is raised once. A coroutine may yield the request to wait
/// for it. A request that is still running after <see cref="Timeout"/> seconds (unscaled clock
/// time; 0 waits for ever) or is aborted ends without success.
/// </summary>
public sealed class WebRequest : IYieldInstruction, IDisposable
{
    readonly CancellationTokenSource mCancel = new();
    long mReceived, mTotal = -1;
    bool mTimedOut;

    internal WebRequest(WebMethod method, string url, float timeout, double startTime)
    {
        Method = method;
        Url = url;
        Timeout = timeout;
        StartTime = startTime;
    }

    public WebMethod Method { get; }

    public string Url { get; }

    /// <summary>Seconds the request may run; 0 for no limit.</summary>
    public float Timeout { get; }

    internal double StartTime { get; }

    internal CancellationToken Token => mCancel.Token;

    public bool IsDone { get; private set; }

    /// <summary>A completed transfer whose status is 2xx.</summary>
    public bool IsSuccess => IsDone && Error == null && ResponseCode is >= 200 and < 300;

    /// <summary>The reply's status; 0 until one arrived or when none did.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Why the transfer did not complete ("aborted", "timeout" or the transport's message); null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>Body bytes received so far.</summary>
    public long ReceivedBytes { get; private set; }

    /// <summary>The download's share done, 0 to 1; 0 while the size is unknown, 1 once done.</summary>
    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Bytes.AsSpan(3) : Bytes);

    /// <summary>Raised on the main thread when the request is done, whatever the outcome.</summary>
    public event Action<WebRequest>? Completed;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Ends a running request at the next frame; a finished one is not touched.</summary>
    public void Abort()
    {
        if (IsDone) return;
        mCancel.Cancel();
    }

    /// <summary>Releases the request: a running one is aborted.</summary>
    public void Dispose() => Abort();

    // Called by the transport's thread.
    internal void ReportProgress(long received, long total)
    {
        Interlocked.Exchange(ref mReceived, received);
        Interlocked.Exchange(ref mTotal, total);
    }

    internal void PublishProgress()
    {
        ReceivedBytes = Interlocked.Read(ref mReceived);
        long total = Interlocked.Read(ref mTotal);
        Progress = total > 0 ? Math.Clamp(ReceivedBytes / (float)total, 0, 1) : 0;
    }

    internal void TimeOut()
    {
        mTimedOut = true;
        mCancel.Cancel();
    }

    internal void Finish(WebReply? reply, Exception? failure)
    {
        if (IsDone) return;
        if (reply is { } r && failure == null)
        {
            ResponseCode = r.Status;
            Bytes = r.Body;
            ReceivedBytes = r.Body.Length;
            Progress = 1;
        }
        else
        {
            Error = failure is OperationCanceledException ? (mTimedOut ? "timeout" : "aborted") : failure?.Message ?? "failed";
        }
        IsDone = true;
        mCancel.Dispose();
        var handlers = Completed;
        Completed = null;
        if (handlers == null) return;
        foreach (Action<WebRequest> handler in handlers.GetInvocationList())
        {
            try { handler(this); }
            catch (Exception e) { Diagnostics.Log.Error("Web request completion for " + Url + " failed: " + e); }
        }
    }
}
