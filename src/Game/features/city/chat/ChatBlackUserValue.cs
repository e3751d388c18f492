namespace Game;

/// <summary>One blocked sender: the player id as decimal text and the nickname at the time of blocking.</summary>
public class ChatBlackUserValue
{
    public string userid = "";
    public string username = "";
}
