using System.Net.Http;

namespace Game;

/// <summary>
/// One HTTP form post to an operator endpoint; the whole response text, or "error", reaches the
/// callback on the main thread. A request that times out is aborted and reports nothing.
/// </summary>
public static class HttpHelper
{
    public const string Error = "error";

    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    static int sUnderWay;

    /// <summary>Posts whose outcome has not yet been handed to the main thread (nor dropped by their time-out).</summary>
    internal static int UnderWay => Volatile.Read(ref sUnderWay);

    /// <summary>One request, shared by its pool-thread steps and its time-out.</summary>
    public sealed class HttpState
    {
        public required HttpRequestMessage request;
        public readonly CancellationTokenSource abort = new();
        public EventHandler? callback;
        public Dictionary<string, string>? args;
        public int waitTime;
        public volatile bool timeout;
        // The second form hands back the fields beside the text.
        public bool withRequest;

        // Bound to this request, so removing it never takes another request's time-out along.
        public void TimeoutCallback(object? parameter)
        {
            timeout = true;
            abort.Cancel();
            // Nothing reaches the caller; the log tells why the request ended.
            Logger.Log("HTTP " + LoggableUrl(request.RequestUri?.ToString() ?? "") + " timed out after " + waitTime + " ms and was aborted", false);
        }
    }

    /// <summary>
    /// Starts the post and returns at once. The body is the standard form encoding of
    /// <paramref name="args"/> in their order, so no value can add or change a field.
    /// </summary>
    public static void CreatePostHttpResponse(string url, Dictionary<string, string>? args, EventHandler? callback, int waitTime) =>
        Post(url, args, callback, waitTime, logged: true);

    /// <summary>
    /// The same request without the request line in the log; success hands the callback an object holding the
    /// fields under "request" and the text under "response". Failures and time-outs as above.
    /// </summary>
    public static void CreatePostHttpResponse2(string url, Dictionary<string, string>? args, EventHandler? callback, int waitTime) =>
        Post(url, args, callback, waitTime, logged: false);

    static void Post(string url, Dictionary<string, string>? args, EventHandler? callback, int waitTime, bool logged)
    {
        HttpState state;
        try
        {
            state = new HttpState
            {
                request = new HttpRequestMessage(HttpMethod.Post, url),
                callback = callback,
                args = args,
                waitTime = waitTime,
                withRequest = !logged,
            };
        }
        catch (Exception e)
        {
            Logger.Log("HTTP request not made: " + e.Message, false);
            Report(callback, Error);
            return;
        }
        if (logged) DebugUtil.LogColor("Request:\n" + LoggableUrl(url), false);
        Interlocked.Increment(ref sUnderWay);
        _ = Task.Run(() => Run(state));
    }

    static async Task Run(HttpState state)
    {
        try
        {
            await Answer(state).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref sUnderWay);
        }
    }

    static async Task Answer(HttpState state)
    {
        try
        {
            state.request.Content = new FormUrlEncodedContent(state.args ?? []);
        }
        catch (Exception e)
        {
            Fail(state, e);
            return;
        }
        UpdateManager.GetInstance().DelayCall(state.TimeoutCallback, state.waitTime / 1000f, state);
        string text;
        try
        {
            using var response = await Client.SendAsync(state.request, state.abort.Token).ConfigureAwait(false);
            if (state.timeout) return;
            response.EnsureSuccessStatusCode();
            text = await response.Content.ReadAsStringAsync(state.abort.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            if (state.timeout) return;
            UpdateManager.GetInstance().RemoveDelayCall(state.TimeoutCallback);
            Fail(state, e);
            return;
        }
        if (state.timeout) return;
        UpdateManager.GetInstance().RemoveDelayCall(state.TimeoutCallback);
        Report(state.callback, state.withRequest ? new ASObject { ["request"] = state.args, ["response"] = text } : text);
    }

    static void Fail(HttpState state, Exception e)
    {
        Logger.Log("HTTP " + LoggableUrl(state.request.RequestUri?.ToString() ?? "") + " failed: " + e.Message, false);
        Report(state.callback, Error);
    }

    static void Report(EventHandler? callback, object result)
    {
        if (callback != null) UpdateManager.GetInstance().DelayCallNextFrame(callback, result);
    }

    /// <summary>The URL with the values of secret-looking query fields masked.</summary>
    static string LoggableUrl(string url)
    {
        int query = url.IndexOf('?');
        return query < 0 ? url : url[..(query + 1)] + Redact.Form(url[(query + 1)..]);
    }
}
