namespace Game;

/// <summary>A goods entry of the sundries shop: the goods id and how many the player holds.</summary>
public class SundriesShopItemValue
{
    public int id;
    public long hnum;
}
