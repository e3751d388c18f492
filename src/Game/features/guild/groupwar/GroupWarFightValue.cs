/*
 * Plain data with public fields and no logic: text fields may be null, and numbers stay 0 until
 * something sets them.
 */
namespace Game;

/// <summary>One fighter of a guild-war duel.</summary>
public class GroupWarFightValue
{
    public int hero_id;
    public string? name;
    public string? fname;
    public string? pid;
    public int level;
    public string? sid;
    public string? pattern;
    public string? huid;
    public int curhp;
    public int maxhp;
    public int iself;
    public int power;
    public int curnum;
}
