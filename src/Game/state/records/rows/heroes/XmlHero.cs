/*
 * Holds the fixed data of one hero as plain fields; level and advancement curves are not stored
 * here but referred to by key, so one curve can serve several heroes.
 */
#nullable disable

namespace Game;

/// <summary>One hero template.</summary>
[XmlRow]
public class XmlHero
{
    public int id;
    public string name;
    public string info;
    public string head_icon;
    public string body_img;
    public int major_type;
    public int gender;
    public int race;
    /// <summary>Grade.</summary>
    public int quality;
    /// <summary>Aptitude rating.</summary>
    public int qualifications;
    /// <summary>Aptitude; 80 is neutral.</summary>
    public int physical;
    /// <summary>Aptitude; 80 is neutral.</summary>
    public int strength;
    /// <summary>Aptitude; 80 is neutral.</summary>
    public int magic;
    /// <summary>
    /// Base attack and hp are longs but their grow values are ints. An int product is computed in
    /// 32 bits before it is added to a long, so 30,000,000 * 100 would overflow unless one factor
    /// is widened first.
    /// </summary>
    public long base_attack;
    public long base_hp;
    public int base_physical_defend;
    public int base_magic_defend;
    public int grow_attack;
    public int grow_hp;
    public int grow_physical_defend;
    public int grow_magic_defend;
    public int normalskill_id;
    public int rageskill_id;
    public string union_id_group;
    public string awakeskill_id_group;
    public int sell_able;
    public int sell_type;
    /// <summary>
    /// A string, unlike sell_type beside it, so it must be parsed before any arithmetic.
    /// </summary>
    public string sell_num;
    public int decompose_able;
    public int value_exp;
    /// <summary>Key of its XmlHeroLevelUp curve.</summary>
    public int level_exp;
    /// <summary>Key of its XmlAwakeLevelUp curve.</summary>
    public int awake_consume;
    public int change_hero_id;
    public int improvement;
    public int show_cardbox;
    public int go_out;
    public string list_attribute;
    public int if_god;
    public string new_union;
    public int awaken_line;
    public string awaken_eff;
    public int drop_des;
    public string classic_voice;
    public string skill_voice;
    public int piece_id;
    /// <summary>
    /// XmlHerosDebris has its own compose_num; nothing here keeps the two equal.
    /// </summary>
    public int compose_num;
    public string halflen_img;
    public int attack_type;
}
