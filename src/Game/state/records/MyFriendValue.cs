namespace Game;

/// <summary>One friend; also an entry of the treasure-map dungeon's invitation list. <c>status</c> 1: stamina can be
/// given now; <see cref="MORE"/>: the "more" entry the friend model adds at the end of a full list.</summary>
public class MyFriendValue
{
    public const int MORE = 110;

    public int user_id;
    public string? nickname;
    public int level;
    public int btscore;
    public int status;
    public int onls;
    public string? huid;
}
