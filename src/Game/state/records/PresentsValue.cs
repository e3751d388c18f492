namespace Game;

/// <summary>The progress of a gift activity, read whole from its reply; <c>can_get_reward</c> are the rewards that can be claimed.</summary>
public class PresentsValue
{
    public ActionResult? actionResult;
    public string? aname;
    public string? time_str;
    public string? desc;
    public int count;
    public int next_count;
    public List<ResourceValue>? can_get_reward;
}
