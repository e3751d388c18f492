namespace Game;

/// <summary>The orchard furnace, the reply of the work-state request; stopped while <c>ctime</c> is 0 or less.</summary>
public class OpenFactoryWorkInfoValue
{
    public ActionResult? actionResult;
    public int vgold;
    public int daynum;
    public int lv;
    public int exp;
    public int ctime;
    public int cold_time;
}
