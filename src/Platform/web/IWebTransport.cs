namespace Platform.Web;

public enum WebMethod
{
    Get,
    Head,
}

/// <summary>A finished transfer: the status line's code and the body (empty for HEAD).</summary>
public readonly record struct WebReply(int Status, byte[] Body);

/// <summary>
/// Moves one request over the wire off the main thread. It reports received bytes (and the
/// expected total, -1 when unknown) through <paramref name="progress"/>, returns the reply of any
/// status, and throws for a transfer that did not complete (no connection, a reset, a cut body).
/// Cancelling <paramref name="token"/> ends the transfer with an <see cref="OperationCanceledException"/>.
/// </summary>
public interface IWebTransport
{
    Task<WebReply> SendAsync(WebMethod method, string url, Action<long, long> progress, CancellationToken token);
}
