#nullable disable

namespace Game;

/// <summary>One level of the route, ids 1 to N in table order. <c>level_style</c> 1 battle, 2 treasure, 3 altar;
/// <c>level_style_01</c> keys the level's content ("106" picks the second sprite set); <c>level_next_levelid</c>
/// the one or two levels ("a|b") that entering this one opens; <c>position</c> "x,y" on the map.</summary>
[XmlRow]
public class XmlAttributegameRoute
{
    public int id;
    public string level_style_01;
    public string level_next_levelid;
    public string position;
    public int level_style;
}

/// <summary>A battle level's content; the client shows its score <c>level_num</c>.</summary>
[XmlRow]
public class XmlAttributeGameLevel
{
    public int id;
    public int level_num;
    public string reward;
    public string rule;
    public string difficulty;
}

/// <summary>A treasure level's possible rewards: entries joined by "|", of which the first two numbers are kind and id.</summary>
[XmlRow]
public class XmlAttributeGameTreasure
{
    public int id;
    public string random;
    public string reward;
}

/// <summary>The look of a blessing: name, description and icon.</summary>
[XmlRow]
public class XmlAttributegameAltar
{
    public int id;
    public string name;
    public string info;
    public string add_attribute;
    public string icon;
}

/// <summary>A box of the exchange: its price in score (also what buys it), name, previewed contents and sprite "box_" + id.</summary>
[XmlRow]
public class XmlAttributeGameReward
{
    public int id;
    public int exchang_num;
    public string random;
    public string name;
    public string reward;
}
