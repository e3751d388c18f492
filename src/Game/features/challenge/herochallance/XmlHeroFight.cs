#nullable disable

namespace Game;

/// <summary>A challengeable hero: its race tab, token cost per fight, level gate, the fragment won and how many make
/// the hero, and the VIP level of the twelve-fight button.</summary>
[XmlRow]
public class XmlHeroFight
{
    public int id;
    public int hero_id;
    public string hero_name;
    public int race;
    public int order;
    public int cost;
    public int open_lv;
    public int hero_piece;
    public int need_piece;
    public int fight_message;
    public int vip;
}
