namespace Game;

/// <summary>One owned hero, also made from hero rewards. <c>is_on</c>: 1 the main hero, 2 a lineup member,
/// 4 a partner, 8 benched; <c>hpos</c> is the lineup position 1 to 6, 0 when the hero stands nowhere.
/// <c>isNew</c>, <c>isRevivable</c> and <c>isLock</c> are the client's own flags.</summary>
public class HeroValue
{
    public int htid;
    public int hero_id;
    public string? hero_name;
    public int hero_level;
    public int qua;
    public int num;
    public int physical_add;
    public int strength_add;
    public int magic_add;
    public int relive_level;
    public int is_on;
    public int nature_add;
    public int form_id;
    public int hpos;
    public int exp;
    public bool isNew;
    public bool isRevivable;
    public int awaken_lv;
    public AwakeEquipVO? awaken_equip;
    public List<AwakenSkillVO>? awaken_skill;
    public List<AwakenSkillVO>? awaken_wash_skill;
    public int daoheng_lv;
    public int now_exp;
    public int race_type;
    public int race_level;
    public int isLock;
}
