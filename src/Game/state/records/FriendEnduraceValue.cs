namespace Game;

/// <summary>One endurance gift received from a friend.</summary>
public class FriendEnduraceValue
{
    public int tid;
    public int send_uid;
    public string? nickname;
    public int level;
    public int btscore;
    public int status;
    public string? huid;
}
