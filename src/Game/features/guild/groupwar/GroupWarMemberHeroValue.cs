namespace Game;

/// <summary>One guest of the banquet: <c>ftype</c> 1 or 2 a leader of the winning guild, 3 a member, else a helper.</summary>
public class GroupWarMemberHeroValue
{
    public int hero_id;
    public int ftype;
    public string? nickname;
    public string? platformid;
}
