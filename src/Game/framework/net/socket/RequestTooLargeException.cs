namespace Network;

/// <summary>A request whose frame cannot fit the send buffer; it is refused before anything is queued.</summary>
public sealed class RequestTooLargeException : Exception
{
    public RequestTooLargeException(int dest, int cmd, int frameLength, int limit)
        : base($"request {dest}-{cmd} needs a frame of {frameLength} bytes; at most {limit} can be sent") { }
}
