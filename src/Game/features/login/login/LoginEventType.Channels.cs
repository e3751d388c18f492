namespace Game;

public static partial class LoginEventType
{
    /// <summary>The server list is loaded and the default server chosen.</summary>
    public const string LOAD_COMPLETE = "LoadComplete";

    /// <summary>A server was chosen; the data is the <see cref="ChannelValue"/>.</summary>
    public const string SET_CHANNEL = "SetChannel";
}
