namespace Game;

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
