namespace Game;

/// <summary>A cost line with what the player owns of it: the need (<c>bid</c>, <c>id</c>, <c>num</c>,
/// <c>ctype</c>) and the owned count.</summary>
public class ResourceNumValue
{
    public ResourceValue? info;
    public int num;
}
