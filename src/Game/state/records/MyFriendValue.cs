namespace Game;

/// <summary>One friend; also an entry of the treasure-map dungeon's invitation list.</summary>
public class MyFriendValue
{
    public int user_id;
    public string? nickname;
    public int level;
    public int btscore;
    public int status;
    public int onls;
    public string? huid;
}
