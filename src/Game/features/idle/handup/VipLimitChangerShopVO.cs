namespace Game;

/// <summary>One limited VIP offer: its limited recharge row, the seconds left and its 1-based place in the list.</summary>
public class VipLimitChangerShopVO
{
    public int id;
    public int cimte;
    public int order;

    /// <summary>Back to a new record's values, for a reply read into the record again.</summary>
    public VipLimitChangerShopVO Cleared()
    {
        id = cimte = order = 0;
        return this;
    }
}
