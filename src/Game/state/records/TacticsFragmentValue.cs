namespace Game;

/// <summary>One stack of tactics fragments; <c>selected</c> is the client's selection flag.</summary>
public class TacticsFragmentValue
{
    public int etid;
    public int item_id;
    public int num;
    public bool selected;
    public int compose_id;
}
