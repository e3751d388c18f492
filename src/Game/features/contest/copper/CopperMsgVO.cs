namespace Game;

/// <summary>One line of the server-wide orchard robbery news; the message comes from the server and is shown escaped.</summary>
public class CopperMsgVO
{
    public string? message;
    public string? time_str;
}
