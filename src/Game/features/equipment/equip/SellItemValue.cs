namespace Game;

/// <summary>One entry of the selling window's selection: ticked or not, the instance id, the count sold (always
/// the whole stack), the unit price and the bag kind it is sold from.</summary>
public class SellItemValue
{
    public bool value;
    public int itid;
    public int num;
    public int sellPrice;
    public int sellType;
}
