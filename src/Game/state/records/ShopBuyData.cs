namespace Game;

/// <summary>A purchase handed to the recharge path: its price, its rewards and the recharge goods' row.</summary>
public class ShopBuyData
{
    public int buyId;
    public double price;
    public string gameLimitId = "0";
    public List<ResourceValue> awardList = new();
    public XmlCharge? xmlCharge;
}
