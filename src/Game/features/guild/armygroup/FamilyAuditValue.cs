namespace Game;

/// <summary>One applicant to the own guild.</summary>
public class FamilyAuditValue
{
    public string? nickname;
    public int level;
    public int hero_id;
    public int btscore;
    public int order_num;
    public int user_id;
}
