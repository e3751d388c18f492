namespace Game;

/// <summary>One image of the activity hall: the module it opens (also its sprite and open-condition key), its side, red dot and days until it opens.</summary>
public class ActivityValue
{
    public string module = "";
    public int dir;
    public bool isLast;
    public bool flag;
    public int time;
}
