#nullable disable

namespace Game;

/// <summary>A limited offer's goods: <c>type</c> the goods "bid,id,num", <c>price</c> the normal and <c>limit_price</c>
/// the discount price in gold.</summary>
[XmlRow]
public class XmlBoughtLimit
{
    public int id;
    public string name;
    public int relate_to;
    public int weaght;
    public string type;
    public int price;
    public int limit_price;
}
