namespace Game;

/// <summary>The favour record of one hero (<c>sliver</c> is spelled as the server sends it).</summary>
public class DaoHengHeroValue
{
    public int hero_id;
    public int race;
    public int quality;
    public int daoheng_lv;
    public int is_have;
    public int now_exp;
    public int need_exp;
    public string? baoji;
    public int is_bj;
    public int activate;
    public int is_on;
    public string? buff;
    public int need_num;
    public int sliver;
}
