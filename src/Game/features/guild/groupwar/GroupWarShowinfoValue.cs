namespace Game;

/// <summary>The guild war's next or current event.</summary>
public class GroupWarShowinfoValue
{
    /// <summary>1 to 3 preliminary, 4 city, 5 stronghold, 6 palace.</summary>
    public int sid;
    /// <summary>0 waiting for the next contest, 1 a contest is running, 2 the week's war is over.</summary>
    public int flag;
    public int ctime;
    public int cfight;
}
