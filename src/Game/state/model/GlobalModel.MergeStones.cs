namespace Game;

// Single-record operations on rune stones and the derived bonus lines each stone carries.
public partial class GlobalModel
{
    public void AddStone(StoneValue? value)
    {
        if (RecordList.Add(mStones, value)) FormatStoneWashAddBuyOne(value!);
    }

    public StoneValue? UpdateStone(StoneValue value)
    {
        var owned = GetStoneByTID(value.etid);
        if (owned == null) return null;
        if (!owned.Equals(value)) Rules.InvalidateLineupHeroAttrbuteCache();
        owned.item_id = value.item_id;
        owned.level = value.level;
        owned.num = value.num;
        owned.suit = value.suit;
        owned.is_can = value.is_can;
        owned.exp = value.exp;
        owned.property_add = value.property_add;
        owned.stone_wash_data = value.stone_wash_data;
        owned.stone_add_data = value.stone_add_data;
        FormatStoneWashAddBuyOne(owned);
        return owned;
    }

    public void RemoveStone(int tid)
    {
        var removed = RecordList.Remove(mStones, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }

    /// <summary>Derives the bonus list from the main line, scaled by the level in place (so each record from the
    /// server is formatted exactly once), and spreads the extra washing lines into four slots by their line.</summary>
    public void FormatStoneWashAddBuyOne(StoneValue stone)
    {
        if (stone.property_add != null) stone.property_add.value *= stone.level;
        stone.wash_add = [stone.property_add];

        var slots = new StoneAddWashValue?[4];
        foreach (var line in stone.stone_add_data ?? [])
        {
            if (line == null) continue;
            if (line.line >= 1 && line.line <= 4) slots[line.line - 1] = line;
            else Platform.Diagnostics.Log.Warning("Stone " + stone.etid + " has a washing line out of range: " + line.line);
        }
        stone.stone_add_data = slots;
    }
}
