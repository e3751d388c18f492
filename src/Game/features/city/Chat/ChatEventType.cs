namespace Game;

/// <summary>The notices of the chat model.</summary>
public static class ChatEventType
{
    /// <summary>A message arrived (data: the <see cref="ChatMessageValue"/>), on any channel.</summary>
    public const string RECV_SUCCEED = "RecvSucceed";
    /// <summary>The private-chat partner changed (no data).</summary>
    public const string SHOW_PRIVATE = "ShowPrivate";
}

/// <summary>The chat channels a message names.</summary>
public static class ChatChannel
{
    public const int World = 0;
    public const int Broadcast = 1;
    public const int Guild = 2;
    public const int Private = 3;
    public const int Notice = 5;
    public const int Toast = 6;
    public const int Toast2 = 7;
    public const int Newcomer = 8;
    /// <summary>No tab chosen yet.</summary>
    public const int None = -1;
}
