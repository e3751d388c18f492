namespace Network;

/// <summary>One message on the connection, or one queued connection event (its kind in Status, its code in Sn).</summary>
public sealed class SocketProtocol
{
    public int Status { get; set; }
    public int Sn { get; set; }
    public int Dest { get; set; }
    public int Cmd { get; set; }
    /// <summary>Server time in milliseconds since the Unix epoch; 0 or less means none.</summary>
    public long Time { get; set; }
    /// <summary>The encoded body of a request.</summary>
    public byte[]? Request { get; set; }
    /// <summary>The decoded body of a reply: an ASObject, or any other decoded value.</summary>
    public object? Response { get; set; }

    /// <summary>Bytes allocated to inflate and decode the received message, counted against the receive queue's budget.</summary>
    internal long DecodedSize { get; set; }

    /// <summary>A request message of the client's own pool, taken back once it is sent.</summary>
    internal bool IsPooled { get; init; }
}
