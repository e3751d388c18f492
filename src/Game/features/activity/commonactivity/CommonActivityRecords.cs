namespace Game;

/// <summary>A general mission activity as the server describes it: title, description, time left and missions.</summary>
public class CommonActivityVO
{
    public ActionResult? actionResult;
    public string? aname;
    public string? time_str;
    /// <summary>The description; a backslash followed by "n" marks a line break.</summary>
    public string? desc;
    public List<CommonActivityValue>? list;
    public int remainingTime;
}

/// <summary>One mission: the player's progress towards its target and its rewards.</summary>
public class CommonActivityValue
{
    public int cpro;
    public int neednum;
    public List<ResourceValue>? list;
    /// <summary>The mission kind, the key of its <see cref="XmlFuliNew"/> row.</summary>
    public int chtype;
    /// <summary>0 not granted, 1 or 2 granted.</summary>
    public int rget;
}
