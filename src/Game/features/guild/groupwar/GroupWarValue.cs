namespace Game;

/// <summary>The guild war's state for the viewer's guild: sign-up, the week's phase and the six contest days.</summary>
public class GroupWarValue
{
    /// <summary>2 the guild has signed up; 1 it may still sign up.</summary>
    public int sign_flag;
    public int ctime;
    /// <summary>1 sign-up open, 2 war in progress, 3 war over.</summary>
    public int passhow;
    public int join_num;
    /// <summary>Per contest day (preliminary 1 to 3, city, stronghold, palace): 0 not yet open, 1 open, 2 ended.</summary>
    public int[]? round;
    public int nlv;
    public int nday;
    public GroupWarShowinfoValue? showinfo;
}
