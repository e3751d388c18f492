namespace Game;

// The bag's four lists. Each holds the player's own records (no copies), is built on its first request and
// kept until Clear, so a stack pushed later stays at the end until the list is built again.
public partial class BagModel
{
    ListCollection? mDirectCollection;
    ListCollection? mTreasureCollection;
    ListCollection? mDirectSellCollection;
    ListCollection? mTreasureSellCollection;

    /// <summary>The item list in the item order; made once, returned unchanged afterwards.</summary>
    public ListCollection GetAllDirect()
    {
        return mDirectCollection ??= Sorted(mGlobalModel.Direct, DirectValueComparer.Instance, DirectComparer.Instance.Compare);
    }

    /// <summary>The treasure list in the treasure order (worn ones first); made once.</summary>
    public ListCollection GetAllTreasures()
    {
        return mTreasureCollection ??= Sorted(mGlobalModel.Treasures, TreasureValueComparer.Instance, TreasureComparer.Instance.Compare);
    }

    /// <summary>The sellable stacks, unmarked; the player's own item list is sorted in place on the first call.</summary>
    public ListCollection GetAllDirectForSell()
    {
        if (mDirectSellCollection != null) return Unmarked(mDirectSellCollection);
        mGlobalModel.Direct.Sort(DirectValueComparer.Instance.Compare);
        mDirectSellCollection = [];
        foreach (var direct in mGlobalModel.Direct)
            if (XmlModel.Get<XmlItemDirect>(direct.item_id)?.sell_able == 1)
                mDirectSellCollection.Add(new DirectCheckValue { direct = direct });
        return mDirectSellCollection;
    }

    /// <summary>The sellable treasures no hero wears, unmarked; the player's treasure list is sorted in place on the first call.</summary>
    public ListCollection GetAllTreasureForSell()
    {
        if (mTreasureSellCollection != null) return Unmarked(mTreasureSellCollection);
        mGlobalModel.Treasures.Sort(TreasureValueComparer.Instance.Compare);
        mTreasureSellCollection = [];
        foreach (var treasure in mGlobalModel.Treasures)
            if (treasure.hpos < 1 && XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.sell_able == 1)
                mTreasureSellCollection.Add(new TreasureCheckValue { treasure = treasure });
        return mTreasureSellCollection;
    }

    /// <summary>The rows in the list's exchange-sort order. A stable sort goes first: the exchange sort alone takes
    /// about n²/2 comparisons on a shuffled bag (some 380 ms for 2,000 stacks), and on rows already in order it makes
    /// its single pass; equal rows keep their order either way.</summary>
    static ListCollection Sorted<T>(List<T> rows, IComparer<T?> order, ListCollection.CompareFunc compare) where T : class
    {
        var list = new ListCollection(rows.OrderBy(r => r, order).ToList());
        list.Sort(compare);
        return list;
    }

    static ListCollection Unmarked(ListCollection list)
    {
        foreach (var entry in list)
        {
            if (entry is DirectCheckValue direct) direct.isSelected = false;
            else if (entry is TreasureCheckValue treasure) treasure.isSelected = false;
        }
        return list;
    }

    public void UpdateDirect(DirectValue value) =>
        Apply(mDirectCollection, GetDirectByTID(value.etid), () => value);

    public void UpdateTreasure(TreasureValue value) =>
        Apply(mTreasureCollection, GetTreasureByTID(value.etid), () => value);

    public void UpdateDirectForSell(DirectValue value) =>
        Apply(mDirectSellCollection, GetDirectSellByTID(value.etid), () => new DirectCheckValue { direct = value });

    public void UpdateTreasureForSell(TreasureValue value) =>
        Apply(mTreasureSellCollection, GetTreasureSellByTID(value.etid), () => new TreasureCheckValue { treasure = value });

    /// <summary>A pushed record joins the list at its end, redraws its entry, or leaves the list when the
    /// shared record's count has come to 0; nothing happens to a list not built.</summary>
    static void Apply(ListCollection? list, object? entry, Func<object> wrap)
    {
        if (list == null) return;
        if (entry == null)
        {
            list.Add(wrap());
            return;
        }
        if (CountOf(entry) != 0) list.UpdateItem(entry);
        else list.Remove(entry);
    }

    /// <summary>The entry's shared record's count, which the player's model has already changed.</summary>
    static int CountOf(object entry) => entry switch
    {
        DirectValue d => d.num,
        TreasureValue t => t.num,
        DirectCheckValue c => c.direct?.num ?? 0,
        TreasureCheckValue c => c.treasure?.num ?? 0,
        _ => 0,
    };

    public DirectValue? GetDirectByTID(int tid) => Find<DirectValue>(mDirectCollection, d => d.etid == tid);

    public TreasureValue? GetTreasureByTID(int tid) => Find<TreasureValue>(mTreasureCollection, t => t.etid == tid);

    public DirectCheckValue? GetDirectSellByTID(int tid) => Find<DirectCheckValue>(mDirectSellCollection, c => c.direct?.etid == tid);

    public TreasureCheckValue? GetTreasureSellByTID(int tid) => Find<TreasureCheckValue>(mTreasureSellCollection, c => c.treasure?.etid == tid);

    /// <summary>The first stack of the item list with that configuration id.</summary>
    public DirectValue? GetDirectByItemID(int itemId) => Find<DirectValue>(mDirectCollection, d => d.item_id == itemId);

    static T? Find<T>(ListCollection? list, Func<T, bool> match) where T : class =>
        list?.OfType<T>().FirstOrDefault(match);

    /// <summary>The coupons the player owns. Counted from the player's own items, since the item list only
    /// hears of stacks added or emptied while the bag is open.</summary>
    public int GetCouponNum() => mGlobalModel.GetDirectByID(GameConst.ITEM_ID_COUPON)?.num ?? 0;

    /// <summary>Empties and drops the four lists; the bag screen calls it when it closes.</summary>
    public void Clear()
    {
        foreach (var list in new[] { mDirectCollection, mTreasureCollection, mDirectSellCollection, mTreasureSellCollection }) list?.Clear();
        mDirectCollection = mTreasureCollection = mDirectSellCollection = mTreasureSellCollection = null;
    }
}
