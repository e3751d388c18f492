namespace Game;

/// <summary>A tree kind: <c>quality</c> picks the picture, the outputs are the hourly produce in regions 1, 2 and 3
/// ("bid,id,num" entries joined by "|").</summary>
[XmlRow]
public class XmlFactory
{
    public int id;
    public int quality;
    public string? output_50;
    public string? output_80;
    public string? output_110;
    public string? name;
}

/// <summary>A good-and-evil tier: values from <c>num_down</c> to <c>num_up</c>; <c>loss_num</c> the decimal share lost
/// when robbed.</summary>
[XmlRow]
public class XmlFactoryEvaluate
{
    public int id;
    public string? name;
    public int num_down;
    public int num_up;
    public string? loss_num;
}

/// <summary>The burden of holding a tree from <c>hold_time</c> seconds on: <c>loss</c> the decimal share of the
/// holder's power removed, <c>color</c> a quality colour.</summary>
[XmlRow]
public class XmlFactoryOverload
{
    public int id;
    public int hold_time;
    public string? overload_des;
    public int color;
    public string? loss;
}

/// <summary>The income bonus of holding a tree from <c>time</c> seconds on; <c>add</c> a decimal fraction.</summary>
[XmlRow]
public class XmlFactoryTimeAdd
{
    public int id;
    public int time;
    public string? add;
}

/// <summary>A furnace level: <c>need_num</c> peaches fill it; <c>output_vgold</c> peach pills an hour.</summary>
[XmlRow]
public class XmlFactoryWork
{
    public int id;
    public int need_num;
    public int output_vgold;
}

/// <summary>The peach pills of one quick production at furnace level <c>lv</c>.</summary>
[XmlRow]
public class XmlFactoryWorkBuy
{
    public int lv;
    public int get_vgold;
}

/// <summary>A weekly ranking reward: area <c>belong</c> (40, 80 or 110), rank <c>ranking</c>, reward "bid,id,num".</summary>
[XmlRow]
public class XmlFactoryRanking
{
    public int id;
    public int belong;
    public int ranking;
    public string? reward;
}

/// <summary>A store row, looked up by a good's <c>sid</c>.</summary>
[XmlRow]
public class XmlFactoryShop
{
    public int id;
    public string? name;
    public int num;
    public int price;
    public string? discount;
    public int weight;
    public int level;
}
