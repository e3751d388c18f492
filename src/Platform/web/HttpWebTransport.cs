using System.Net.Http;

namespace Platform.Web;

/// <summary>The real transport: one shared <see cref="HttpClient"/>; bodies are read in chunks so progress moves.</summary>
public sealed class HttpWebTransport : IWebTransport
{
    const int ChunkBytes = 16 * 1024;

    static readonly HttpClient sClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebReply> SendAsync(WebMethod method, string url, Action<long, long> progress, CancellationToken token)
    {
        using var request = new HttpRequestMessage(method == WebMethod.Head ? HttpMethod.Head : HttpMethod.Get, url);
        using var response = await sClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (method == WebMethod.Head) return new WebReply(status, []);

        long total = response.Content.Headers.ContentLength ?? -1;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = total > 0 ? new MemoryStream((int)Math.Min(total, int.MaxValue)) : new MemoryStream();
        var buffer = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            body.Write(buffer, 0, read);
            progress(body.Length, total);
        }
        if (total >= 0 && body.Length != total)
            throw new IOException($"body cut after {body.Length} of {total} bytes");
        // A body of the length announced fills the stream's buffer exactly: it is the reply's bytes, not copied again
        // (the configuration archive is megabytes, taken while the login road makes its rows).
        return new WebReply(status, body.Length == body.Capacity ? body.GetBuffer() : body.ToArray());
    }
}
