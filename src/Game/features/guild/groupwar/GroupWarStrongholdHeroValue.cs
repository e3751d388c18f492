namespace Game;

/// <summary>One of a stronghold holder's five heroes.</summary>
public class GroupWarStrongholdHeroValue
{
    public string? name;
    public int hero_id;
    public int level;
}
