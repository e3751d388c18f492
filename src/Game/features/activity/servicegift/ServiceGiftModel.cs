namespace Game;

/// <summary>The new-server gift's model; so far its information request. The city reads the (24,5) reply of its own
/// request (type 1) and leaves this one, which carries no type, alone.</summary>
public class ServiceGiftModel : Model
{
    public void DoNewServerInfoRequest() => SocketManager.GetInstance().PushMessage(24, 5, null);
}
