namespace Game;

/// <summary>A search node: its cell picture, quality (1 green, 2 blue, 3 purple, higher orange), reward "bid,id,num",
/// the double take's gold price (shown as written), its name and the rest it costs in seconds.</summary>
[XmlRow]
public class XmlSearching
{
    public int id;
    public string? res_type;
    public int quality;
    public string? gift;
    public string? weight;
    public string? first;
    public string? claim;
    public string? cost;
    public string? name;
    public int cd_time;
}

/// <summary>An expedition area: its name, the possible boss and exploration drops ("bid,id,num" joined by "|") and
/// the advised combat power.</summary>
[XmlRow]
public class XmlExploreArea
{
    public int id;
    public string? name;
    public string? open_need1;
    public string? open_need2;
    public string? boss_dropshow;
    public string? explore_dropshow;
    public int fighting_adv;
    public string? area_pic;
    public string? area_image;
    public int area_basis;
}

/// <summary>An expedition event: <c>type_id</c> 1 story, 2 monster, 3 boss, 4 robbery; the monster's name, power and
/// body picture, or the story text.</summary>
[XmlRow]
public class XmlExploreCase
{
    public int id;
    public string? name;
    public int area_id;
    public int type_id;
    public string? case_dec;
    public string? boss_id;
    public int quality;
    public int mon_power;
    public string? boss_img;
}

/// <summary>An adventure: its name, description and two answers joined by ",".</summary>
[XmlRow]
public class XmlExploreAdv
{
    public int id;
    public string? name;
    public string? dec;
    public string? select_dec;
}

/// <summary>An expedition duration, keyed by its length in seconds (also the cost id sent), priced "bid,id,num".</summary>
[XmlRow]
public class XmlExploreCost
{
    public int Length;
    public string? price;
    public int vip_req;
}
