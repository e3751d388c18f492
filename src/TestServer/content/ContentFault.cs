using System.Collections.Concurrent;

namespace TestServer.Content;

/// <summary>
/// What the content host does wrong for one path: answer with <see cref="Status"/> in place of
/// the file, wait <see cref="Delay"/> before answering, send only the first
/// <see cref="StallAfterBytes"/> bytes of the body and then hold the connection open, or
/// <see cref="Close"/> the connection without answering.
/// </summary>
public sealed record ContentFault
{
    public int? Status { get; init; }
    public TimeSpan Delay { get; init; }
    public int? StallAfterBytes { get; init; }
    public bool Close { get; init; }
}

/// <summary>Faults by request path (the query ignored, e.g. "/qz2/Channel/channel_ver.txt"), set and cleared by tests.</summary>
public sealed class ContentFaults
{
    readonly ConcurrentDictionary<string, ContentFault> mFaults = new(StringComparer.Ordinal);

    public void Set(string path, ContentFault fault) => mFaults[path] = fault;

    public void Remove(string path) => mFaults.TryRemove(path, out _);

    public void Clear() => mFaults.Clear();

    internal ContentFault? For(string target)
    {
        int query = target.IndexOfAny(['?', '#']);
        return mFaults.TryGetValue(query < 0 ? target : target[..query], out var fault) ? fault : null;
    }
}
