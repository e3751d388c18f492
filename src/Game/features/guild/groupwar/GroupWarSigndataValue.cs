namespace Game;

/// <summary>The stronghold sign-up: its state and the guilds signed up.</summary>
public class GroupWarSigndataValue
{
    /// <summary>0 none, 1 may sign up, 2 signed up.</summary>
    public int signf;
    public List<GroupWarSigninfoValue> signInfo = [];
}
