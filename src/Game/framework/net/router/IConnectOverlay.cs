namespace Game;

/// <summary>
/// The network-wait overlay the router raises while a request waits (the shared ConnectAlert
/// view). With <c>check</c> true it stops the connection through <c>SocketManager.Stop(true)</c>
/// when no reply has hidden it within its time-out.
/// </summary>
public interface IConnectOverlay
{
    void Show(bool check);
    void Hide();
}
