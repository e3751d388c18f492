namespace Game;

/// <summary>The sender summary of a chat message.</summary>
public class ChatUserValue
{
    public int playerId;
    public int heroId;
    public int headId;
    public int level;
    public long power;
}
