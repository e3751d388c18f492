namespace Game;

// The recharge goods the package pays in, looked up by price for offers that name only what they cost.
public partial class ShopModel
{
    /// <summary>The first recharge row of the package's charge type priced <paramref name="price"/>; null when none is.</summary>
    public XmlCharge? GetRechargeXmlByPrice(int price) =>
        XmlModel.GetAll<XmlCharge>().FirstOrDefault(row => row.charge_type == Config.ChargeType && row.price == price);
}
