using System.Collections.Concurrent;
using System.Text;

namespace Platform.Web;

/// <summary>
/// A transport for headless tests: replies are set per address path (the query is ignored) and
/// every request is journalled as "GET /path?query". Unset paths answer 404; a path set to stall
/// never answers until the request is aborted or times out; a path set to fail throws as a
/// broken connection would.
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    readonly ConcurrentDictionary<string, Func<WebReply?>> mRoutes = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<string> mJournal = new();

    /// <summary>The requests seen, in order, as method and path with query.</summary>
    public IReadOnlyList<string> Journal => mJournal.ToArray();

    public void Reply(string path, int status, byte[] body) => mRoutes[path] = () => new WebReply(status, body);

    public void Reply(string path, string text, int status = 200) => Reply(path, status, Encoding.UTF8.GetBytes(text));

    public void Stall(string path) => mRoutes[path] = () => null;

    public void Fail(string path) => mRoutes[path] = () => throw new IOException("connection reset");

    public void Remove(string path) => mRoutes.TryRemove(path, out _);

    public async Task<WebReply> SendAsync(WebMethod method, string url, Action<long, long> progress, CancellationToken token)
    {
        var uri = new Uri(url, UriKind.Absolute);
        mJournal.Enqueue((method == WebMethod.Head ? "HEAD " : "GET ") + uri.PathAndQuery);
        if (!mRoutes.TryGetValue(uri.AbsolutePath, out var route)) return new WebReply(404, []);
        var reply = route();
        if (reply == null)
        {
            await Task.Delay(Timeout.Infinite, token).ConfigureAwait(false);
            throw new OperationCanceledException(token);
        }
        token.ThrowIfCancellationRequested();
        var r = reply.Value;
        if (method == WebMethod.Head) return r with { Body = [] };
        progress(r.Body.Length, r.Body.Length);
        return r;
    }
}
