namespace TestServer.Proxy;

/// <summary>
/// What the proxy does to the bytes of one direction. Settings may change while connections run;
/// each chunk read sees the settings of the moment.
/// </summary>
public sealed class Toxics
{
    /// <summary>Delay before each piece is forwarded, in milliseconds.</summary>
    public int LatencyMs { get; set; }
    /// <summary>Up to this many milliseconds more or less than the latency, drawn from the proxy's seeded random.</summary>
    public int JitterMs { get; set; }
    /// <summary>Forward at most this many bytes a second (0: unlimited).</summary>
    public int BytesPerSecond { get; set; }
    /// <summary>Cut every chunk into pieces of at most this many bytes, each forwarded on its own (0: whole chunks).</summary>
    public int SliceSize { get; set; }
    /// <summary>Close the connection once this many bytes have passed in this direction (null: never).</summary>
    public long? CloseAfterBytes { get; set; }
    /// <summary>Swallow everything: nothing is forwarded and nothing is closed.</summary>
    public bool BlackHole { get; set; }
    /// <summary>Abort the connection with a reset as soon as data arrives.</summary>
    public bool ResetOnData { get; set; }
    /// <summary>Bytes forwarded once, right after the next chunk; cleared when sent.</summary>
    public byte[]? InjectAfterNextChunk
    {
        get => Volatile.Read(ref mInjection);
        set => Volatile.Write(ref mInjection, value);
    }

    internal byte[]? mInjection;
}
