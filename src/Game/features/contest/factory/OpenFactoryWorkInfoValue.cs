namespace Game;

/// <summary>The alchemy furnace, the reply of the work-state request; stopped while <c>ctime</c> is 0 or less.</summary>
public class OpenFactoryWorkInfoValue
{
    public ActionResult? actionResult;
    /// <summary>Peach pills the player owns.</summary>
    public int vgold;
    /// <summary>Quick productions used today.</summary>
    public int daynum;
    public int lv;
    /// <summary>Peaches fed into the current level.</summary>
    public int exp;
    /// <summary>Seconds of production left.</summary>
    public int ctime;
    /// <summary>Seconds until the normal extension may be used again.</summary>
    public int cold_time;
}
