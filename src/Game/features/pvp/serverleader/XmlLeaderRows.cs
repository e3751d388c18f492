#nullable disable

namespace Game;

/// <summary>One prestige level of the server leader: the experience that fills it and the two bonus texts
/// ("attribute,amount" entries joined by "|"), the leader's and the candidates', and every player's of the server.</summary>
[XmlRow]
public class XmlLeaderAdd
{
    public int lv;
    public int need_exp;
    public string leader_add;
    public string all_add;
}

/// <summary>The gold price of becoming a candidate while <c>buy_num</c> candidates are already there.</summary>
[XmlRow]
public class XmlLeaderBuy
{
    public int id;
    public int buy_num;
    public int need_gold;
}

/// <summary>The reward of worshipping the leader ("bid,id,num" entries joined by "|"); row 1 is the one shown.</summary>
[XmlRow]
public class XmlLeaderLike
{
    public int id;
    public string reward;
    public string reward_2;
}
