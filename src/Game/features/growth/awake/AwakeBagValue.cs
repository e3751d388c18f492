namespace Game;

/// <summary>An awakening item in the bag; <c>isShow</c> 1 makes its popup view-only.</summary>
public class AwakeBagValue
{
    public int etid;
    public int item_id;
    public int num;
    public int isShow;
}
