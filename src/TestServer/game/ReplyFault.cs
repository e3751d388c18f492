namespace TestServer;

/// <summary>
/// A fault applied to one reply: the next reply of the pair (or of any pair when Dest is null).
/// Several settings may be combined; they apply in the order listed.
/// </summary>
public sealed class ReplyFault
{
    public int? Dest { get; init; }
    public int? Cmd { get; init; }

    /// <summary>Send nothing at all for the request.</summary>
    public bool Drop { get; init; }
    /// <summary>Close the connection instead of replying.</summary>
    public bool Close { get; init; }
    /// <summary>Keep the reply until <see cref="GameServer.ReleaseHeldReplies"/>: a reply delayed past any time-out.</summary>
    public bool Hold { get; init; }
    /// <summary>Replace the body with one that is not AMF3 (a date marker) under the AMF3 flag.</summary>
    public bool UndecodableBody { get; init; }
    /// <summary>Send the fixture's body under the protocol-buffer flag, for a pair the client has not registered.</summary>
    public bool AsUnregisteredProtobuf { get; init; }
    /// <summary>The body sent in place of the fixture's, as it goes on the wire under the fixture's format flag: a
    /// mutated or forged reply.</summary>
    public byte[]? Body { get; init; }
    /// <summary>Bytes written before the frame.</summary>
    public byte[]? GarbageBefore { get; init; }
    /// <summary>A second frame written in the same chunk as the reply.</summary>
    public PushFrame? CoalescedPush { get; init; }
    /// <summary>Cut the written bytes at these offsets; each piece is its own write.</summary>
    public int[]? SplitAt { get; init; }

    internal bool Matches(ReceivedRequest request) =>
        (Dest == null || Dest == request.Dest) && (Cmd == null || Cmd == request.Cmd);
}

/// <summary>A push: a frame with sequence number 0 that answers no request.</summary>
public sealed record PushFrame(int Dest, int Cmd, object? Body, BodyFormat Format = BodyFormat.Amf3, long? Time = null);
