namespace Game;

/// <summary>The whole reply of (41,2): the opponent of a battle level.</summary>
public class AttributeGameBattleViewVO
{
    public ActionResult? actionResult;
    public AttributeGameBattleInfoVO? info;
}

/// <summary>The opponent the server picked; <c>rule</c> 1 doubles one random hero a side, 2 shuffles the positions.</summary>
public class AttributeGameBattleInfoVO
{
    public string? nickName;
    public int level;
    public string? family_name;
    public int power;
    public int level_num;
    public int rule;
    public int[]? heroId;
}

/// <summary>The "info" of the (41,3) reply: the fight's rewards, its stored report and whether it was won.</summary>
public class AttributeGameBattleVO
{
    public List<ResourceValue>? reward_info;
    public string? battle_key;
    public int win_flag;
}

/// <summary>The whole reply of (41,5): the blessings of one altar, in the server's order.</summary>
public class AttributeListVO
{
    public ActionResult? actionResult;
    public List<AttributeNatureInfoVO>? info;
}

/// <summary>One blessing: <c>id</c> is sent back to choose it, <c>aid</c> names its look in the altar table.</summary>
public class AttributeNatureInfoVO
{
    public int id;
    public string? value;
    public int type;
    public int money;
    public int finish;
    public int aid;
}
