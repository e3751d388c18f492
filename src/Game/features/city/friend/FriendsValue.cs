namespace Game;

/// <summary>A player the server proposes or a search finds.</summary>
public class FriendsValue
{
    public int user_id;
    public string? nickname;
    public int level;
    public int btscore;
    public int status;
    public int onls;
}
