namespace Game;

/// <summary>The player's profile as the server reports it. Filled by field name, so every field keeps the server's
/// spelling. The bag expansion limits and the level cap start at the values the server assumes when it omits them.</summary>
public class UserValue
{
    public int id;
    public string? accountId;
    public string? nickname;
    public int level;
    public int hero_id;
    public int exp;
    public int sex;
    public int max_exp;
    public int is_newer;
    public int step_point;
    public int family_id;
    public string? family_name;
    public int family_place;
    public int fate_lv;
    public int gold;
    public long silver;
    public int vip_lv;
    public int vip_point;
    public int hero_soul;
    public int seyen;
    public long battle_num;
    public int orders;
    public int orders_max;
    public int order_left_time;
    public int order_full_time;
    public int endurace;
    public int endu_max;
    public int endu_left_time;
    public int endu_full_time;
    public ASObject? first_pay_flag;
    public int haspay;
    public int mcard;
    public int service_gift;
    public int[]? form_data;
    public int[]? activity_id;
    public List<int>? pay_money;
    public int feats;
    public DiamondBattleUserVal? diamond;
    public string? huid;
    public int fsign;
    public int fsiege;
    public int clb;
    public int godjade;
    public int money;
    public int[]? ext_icon;
    public int max_hero;
    public int max_direct;
    public int max_dress;
    public int max_equip;
    public int max_equip_fragment;
    public int max_treasure;
    public int max_treasure_fragment;
    public int max_genuine;
    public int max_level = 200;
    public int max_hero_expand = 300;
    public int max_direct_expand = 200;
    public int max_dress_expand = 200;
    public int max_equip_fragment_expand = 100;
    public int max_equip_expand = 200;
    public int max_treasure_expand = 200;
    public int max_treasure_fragment_expand = 200;
    public int max_genuine_expand = 200;
    public string? real_icon;
    public string? real_half_body;
    public string? real_full_body;
    public List<int>? collection;
    public string? cname;
    public HandUpLeaveValue? gj;
    public List<UserHeroPowerValue>? heroPower;
    public int createTime;
    public int normalskill_id;
    public int rageskill_id;

    /// <summary>Open lineup slots at player level <paramref name="value"/> (-1: the record's own level).</summary>
    public int GetLineupHeroCount(int value)
    {
        int lv = value == -1 ? level : value;
        if (lv < 2) return 1;
        if (lv <= 8) return 2;
        if (lv <= 11) return 3;
        if (lv <= 19) return 4;
        if (lv <= 29) return 5;
        return 6;
    }

    /// <summary>Open partner slots at player level <paramref name="value"/> (-1: the record's own level): one more
    /// every ten levels from 40, six from 90.</summary>
    public int GetLineupPartnerCount(int value)
    {
        int lv = value == -1 ? level : value;
        if (lv < 40) return 0;
        return Math.Min(6, (lv - 30) / 10);
    }

    /// <summary>
    /// The red-dot counter or feature switch in slot <paramref name="slot"/> of <see cref="ext_icon"/>; 0 for a
    /// slot the server did not send (a shorter array, or none), so no reader ever indexes past the end.
    /// </summary>
    public int GetExtIcon(int slot) => ext_icon != null && slot >= 0 && slot < ext_icon.Length ? ext_icon[slot] : 0;

    /// <summary>Writes a slot the server sent; a slot past the array's end (or no array) is left alone.</summary>
    public void SetExtIcon(int slot, int value)
    {
        if (ext_icon != null && slot >= 0 && slot < ext_icon.Length) ext_icon[slot] = value;
    }

    /// <summary>Open qi-orb slots at the own level: four open together at 35, then one more every five levels up to eight.</summary>
    public int OpenGenuineCount => level < 35 ? 0 : Math.Min(8, 4 + (level - 35) / 5);
}
