using System.Collections.Concurrent;

namespace Platform.Web;

/// <summary>
/// The runtime's web requests. <see cref="Get"/> and <see cref="Head"/> start a transfer on the
/// transport at once; <see cref="Pump"/>, which the runtime calls at the start of every frame on
/// the main thread, publishes progress, applies time-outs and completes finished requests there.
/// </summary>
public sealed class WebRequests
{
    readonly IWebTransport mTransport;
    readonly Func<double> mNow;
    readonly List<WebRequest> mRunning = new();
    readonly ConcurrentQueue<(WebRequest Request, WebReply? Reply, Exception? Failure)> mFinished = new();

    /// <param name="now">Seconds on the clock that time-outs are measured by.</param>
    public WebRequests(IWebTransport transport, Func<double> now)
    {
        mTransport = transport;
        mNow = now;
    }

    public IWebTransport Transport => mTransport;

    /// <summary>Requests not yet completed on the main thread.</summary>
    public int RunningCount => mRunning.Count;

    /// <summary>Whether every request under way has finished its transfer and waits only for the next <see cref="Pump"/>.</summary>
    public bool TransfersDone => mFinished.Count == mRunning.Count;

    public WebRequest Get(string url, float timeout = 0) => Send(WebMethod.Get, url, timeout);

    public WebRequest Head(string url, float timeout = 0) => Send(WebMethod.Head, url, timeout);

    WebRequest Send(WebMethod method, string url, float timeout)
    {
        var request = new WebRequest(method, url, timeout, mNow());
        mRunning.Add(request);
        _ = Run(request);
        return request;
    }

    async Task Run(WebRequest request)
    {
        try
        {
            var reply = await Task.Run(() => mTransport.SendAsync(request.Method, request.Url, request.ReportProgress, request.Token)).ConfigureAwait(false);
            // An abort that raced the last byte still counts as an abort.
            mFinished.Enqueue(request.Token.IsCancellationRequested
                ? (request, null, new OperationCanceledException())
                : (request, reply, null));
        }
        catch (Exception e)
        {
            mFinished.Enqueue((request, null, e));
        }
    }

    /// <summary>Main thread, once per frame.</summary>
    public void Pump()
    {
        while (mFinished.TryDequeue(out var done))
        {
            mRunning.Remove(done.Request);
            done.Request.Finish(done.Reply, done.Failure);
        }
        double now = mNow();
        foreach (var request in mRunning)
        {
            request.PublishProgress();
            if (request.Timeout > 0 && now - request.StartTime >= request.Timeout && !request.Token.IsCancellationRequested)
                request.TimeOut();
        }
    }
}
