#nullable disable

namespace Game;

/// <summary>What a box may give, for the box-opening page: <c>show</c> lists rewards "bid,id,num" joined by "|".</summary>
[XmlRow]
public class XmlShowBaoxiang
{
    public int id;
    public string name;
    public string show;
}
