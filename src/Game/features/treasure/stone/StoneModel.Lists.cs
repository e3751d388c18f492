namespace Game;

// The filtered list the stone list views show and the sell list, with their upkeep. Both hold the owned
// records themselves, so a merge shows through them; a stone without a row is never listed.
public partial class StoneModel
{
    static XmlFushi? Row(StoneValue? stone) => stone == null ? null : XmlModel.Get<XmlFushi>(stone.item_id);

    /// <summary>A 0 filter lets every stone through that test; the list becomes the current filtered list.</summary>
    public ListCollection GetStoneByFilter(int suit, int quality, int type, int level, int star, bool ignoreSuit) =>
        Select(stone => Passes(stone, suit, quality, type, star, ignoreSuit) && (level == 0 || stone.level == level));

    /// <summary>As <see cref="GetStoneByFilter"/>, with a least level, one stone left out and only stones
    /// without any additional line.</summary>
    public ListCollection GetStoneByFilterRange(int suit, int quality, int type, int level, int star, bool ignoreSuit, int ignoreTid) =>
        Select(stone => Passes(stone, suit, quality, type, star, ignoreSuit) && (level == 0 || stone.level >= level)
            && stone.etid != ignoreTid && !CheckHasPropery(stone));

    /// <summary>No array keeps every star, an empty one none.</summary>
    public ListCollection GetStoneByStar(int[]? stars, bool ignoreSuit, bool ignorePropery) =>
        Select(stone => (stars == null || Array.IndexOf(stars, Row(stone)!.star) >= 0)
            && !(ignoreSuit && stone.suit != 0) && !(ignorePropery && CheckHasPropery(stone)));

    static bool Passes(StoneValue stone, int suit, int quality, int type, int star, bool ignoreSuit)
    {
        var row = Row(stone)!;
        return (quality == 0 || stone.color == quality) && (type == 0 || row.minor_type == type) && (suit == 0 || row.suit == suit)
            && (star == 0 || row.star == star) && !(ignoreSuit && stone.suit != 0);
    }

    ListCollection Select(Predicate<StoneValue> keep)
    {
        var kept = mGlobalModel.Stones.FindAll(stone => Row(stone) != null && keep(stone));
        kept.Sort(StoneValueComparer.Instance);
        mSelectStones = new ListCollection(kept);
        return mSelectStones;
    }

    /// <summary>Every owned stone of the slot, worn or not; the current filtered list stays.</summary>
    public ListCollection GetStoneByType(int type)
    {
        var stones = mGlobalModel.Stones.FindAll(stone => Row(stone)?.minor_type == type);
        stones.Sort(StoneValueComparer.Instance);
        return new ListCollection(stones);
    }

    public int GetStoneByTypeWithoutOnEquip(int type) => mGlobalModel.Stones.FindAll(stone => Row(stone)?.minor_type == type && stone.suit == 0).Count;

    public bool CheckHasPropery(StoneValue stone) => stone.stone_add_data != null && Array.Exists(stone.stone_add_data, line => line != null);

    /// <summary>Built once: the sellable bag stones, walked from the end of the sorted owned list, so in the
    /// reverse of the stone order. Sorting sorts the owned list itself.</summary>
    public ListCollection GetSellStones()
    {
        if (mSellStones != null) return mSellStones;
        var owned = mGlobalModel.Stones;
        owned.Sort(StoneValueComparer.Instance);
        mSellStones = new ListCollection();
        for (int i = owned.Count - 1; i >= 0; i--)
            if (owned[i].suit == 0 && Row(owned[i])?.sell_able == 1) mSellStones.Add(new StoneCheckValue { stone = owned[i] });
        return mSellStones;
    }

    /// <summary>The smelting candidates of one quality: bag stones with a main line, none of <paramref name="usedTids"/>.</summary>
    public ListCollection GetSmeltStones(List<int> usedTids, int quality, bool sort)
    {
        var stones = mGlobalModel.Stones.FindAll(stone => (stone.wash_add?.Length ?? 0) > 0 && stone.suit == 0
            && Row(stone)?.quality == quality && !usedTids.Contains(stone.etid));
        var list = new ListCollection(stones);
        list.Sort(Compare);
        return list;
    }

    /// <summary>More main lines first; owned stones carry one each, so they all compare equal.</summary>
    public int Compare(object? objA, object? objB) =>
        ((objB as StoneValue)?.wash_add?.Length ?? 0).CompareTo((objA as StoneValue)?.wash_add?.Length ?? 0);

    public StoneValue? GetStoneByTID(int tid)
    {
        foreach (StoneValue stone in mSelectStones ?? []) if (stone.etid == tid) return stone;
        return null;
    }

    public StoneCheckValue? GetSellStoneByTID(int tid)
    {
        foreach (StoneCheckValue entry in mSellStones ?? []) if (entry.stone?.etid == tid) return entry;
        return null;
    }

    /// <summary>A gone stone leaves the filtered list, a changed one redraws; a stone the list lacks stays out
    /// until the view rebuilds its list.</summary>
    public void UpdateStone(StoneValue? value)
    {
        if (mSelectStones == null || value == null || Row(value) == null) return;
        if (GetStoneByTID(value.etid) is not { } listed) return;
        if (value.num < 1) mSelectStones.Remove(listed);
        else mSelectStones.UpdateItem(listed);
    }

    public void UpdateStone(int tid)
    {
        if (GetStoneByTID(tid) is { num: < 1 } listed) mSelectStones!.Remove(listed);
    }

    public void UpdateSellStone(int tid)
    {
        if (GetSellStoneByTID(tid) is { stone.num: < 1 } entry) mSellStones!.Remove(entry);
    }

    void DropFromLists(int tid)
    {
        if (GetStoneByTID(tid) is { } listed) mSelectStones!.Remove(listed);
        if (GetSellStoneByTID(tid) is { } entry) mSellStones!.Remove(entry);
    }

    public void SetStoneNoSelect()
    {
        foreach (var stone in mGlobalModel.Stones) stone.isSelect = false;
    }
}
