#nullable disable

namespace Game;

/// <summary>The silver one cornucopia use pays at a player level, before a critical multiplier.</summary>
[XmlRow]
public class XmlBuyCoin
{
    public int lv;
    public int get_coin;
}

/// <summary>A cornucopia chest: its point threshold and its rewards ("bid,id,num" entries joined by "|").</summary>
[XmlRow]
public class XmlBuyCoinGift
{
    public int time;
    public string gift;
}
