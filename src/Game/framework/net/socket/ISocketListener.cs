namespace Network;

/// <summary>Receives the connection's events on the main thread, one per frame.</summary>
public interface ISocketListener
{
    void OnConnected();
    void OnDisconnected();
    void OnSend(SocketProtocol message);
    void OnReceive(SocketProtocol message);
    void OnConnectFailed(int error);
    void OnReceiveFailed(int error);

    /// <summary>A reply frame arrived but could not be decoded; <paramref name="frame"/> holds its header, no body.</summary>
    void OnReceiveFailed(int error, SocketProtocol frame) => OnReceiveFailed(error);
    void OnLog(string msg);
}
