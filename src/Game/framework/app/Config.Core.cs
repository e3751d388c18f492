namespace Game;

public static partial class Config
{
    /// <summary>Forces every conditional log line on; nothing in the client sets it.</summary>
    public static bool IsLocalDebug;
}
