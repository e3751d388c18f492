namespace Game;

/// <summary>An order handed to the SDK.</summary>
public sealed class QuickOrderInfo
{
    public string goodsID = "";
    public string goodsName = "";
    public string goodsDesc = "";
    public string quantifier = "";
    public string cpOrderID = "";
    public string callbackUrl = "";
    public string extrasParams = "";
    public double price;
    public double amount;
    public int count;
}

/// <summary>What the SDK reports of a payment.</summary>
public sealed class QuickPayResult
{
    public string orderId = "";
    public string cpOrderId = "";
    public string extraParam = "";
}
