namespace Game;

/// <summary>One inventory list as the equipment screen shows it: the snapshots and the carrying capacity of that kind.</summary>
public class ItemModelValue
{
    public ListCollection item = new();
    public int max;
}
