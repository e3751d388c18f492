namespace Game;

// The bag's item list, built from the player's items on first use, and the coupons counted in it.
public partial class BagModel
{
    List<DirectValue>? mDirects;

    /// <summary>The item list in the item order; made once, returned unchanged afterwards.</summary>
    public List<DirectValue> GetAllDirect()
    {
        if (mDirects != null) return mDirects;
        mDirects = [.. ModelManager.GetModel<GlobalModel>().Direct];
        mDirects.Sort(DirectValueComparer.Instance.Compare);
        return mDirects;
    }

    /// <summary>The coupons in the item list; 0 before <see cref="GetAllDirect"/> made it.</summary>
    public int GetCouponNum() => mDirects?.Find(d => d.item_id == GameConst.ITEM_ID_COUPON)?.num ?? 0;

    /// <summary>Drops the item list; the bag screen calls it when it closes.</summary>
    public void Clear() => mDirects = null;
}
