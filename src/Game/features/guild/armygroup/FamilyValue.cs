namespace Game;

/// <summary>The paged guild list: the guilds loaded so far (ending in the next-page row after a full page), the prices of
/// creating a guild and the cool-down after leaving one.</summary>
public class FamilyValue
{
    public int can_create;
    public ListCollection listVO = new();
    public List<BuildSpendValue> spend_list = [];
    /// <summary>Seconds left before the player may join or create a guild; the list window counts it down here.</summary>
    public int ctime;
}
