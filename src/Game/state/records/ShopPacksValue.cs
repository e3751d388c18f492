namespace Game;

/// <summary>The VIP pack of one VIP level: its goods row and whether it was bought; the purchase counts only when a
/// goods cell wraps a VIP goods row.</summary>
public class ShopPacksValue
{
    public XmlItemShop? item;
    public int isBuy;
    public int bproc;
    public int proc_count;
}
