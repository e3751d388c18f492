namespace Game;

/// <summary>One member of the own guild.</summary>
public class FamilyMemberInfoValue
{
    public int contribute;
    public string? nickname;
    public int level;
    public int hero_id;
    public int family_place;
    /// <summary>1 online, 4 offline two days, 5 three days, 6 seven days, anything else offline.</summary>
    public int onls;
    public int btscore;
    public int order_num;
    public int user_id;
    public string? build_str;
    /// <summary>The guild's own guild-war group id, set by the client.</summary>
    public string? huid;
}
