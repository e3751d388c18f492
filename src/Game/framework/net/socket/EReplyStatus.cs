namespace Network;

/// <summary>Kinds of queued connection events.</summary>
public enum EReplyStatus
{
    InitializeFailed = 0,
    Connected = 1,
    ConnectFailed = 2,
    Sent = 3,
    SendFailed = 4,
    Received = 5,
    ReceiveFailed = 6,
    Disconnected = 7,
}
