namespace Game;

/// <summary>The notices and list events of the chat.</summary>
public static class ChatEventType
{
    public const string SEND_SUCCEED = "SendSucceed";
    public const string RECV_SUCCEED = "RecvSucceed";
    public const string CLICK_NAME = "ClickName";
    public const string SHOW_PRIVATE = "ShowPrivate";
}
