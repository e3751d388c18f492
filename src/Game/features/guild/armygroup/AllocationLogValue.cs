namespace Game;

/// <summary>One line of the warehouse's giving log.</summary>
public class AllocationLogValue
{
    public string? timestr;
    public string? nickname;
    public List<ResourceValue> reward = [];
}
