namespace Game;

/// <summary>The chat channels a message names in its <c>channelId</c>.</summary>
public static class ChatChannelType
{
    public const int WORLD = 0;
    public const int BROADCAST = 1;
    public const int FAMILY = 2;
    public const int PRIVATE = 3;
    public const int ROOM = 4;
    public const int NOTICE = 5;
    public const int ALERT = 6;
    public const int F_ALERT = 7;
    public const int Popup = 8;
}
