namespace Game;

// The lists the crystal screens show: treasures that take crystals, the two crystal lists (one shared collection)
// and the hole list of the chosen treasure.
public partial class TreasureStoneModel
{
    /// <summary>A new list of the owned treasures that have holes (quality 4 and up, kinds 5 and 6), in treasure order.</summary>
    public ListCollection TreasureListCollection
    {
        get
        {
            var list = new ListCollection();
            foreach (var treasure in mGlobalModel.Treasures)
                if (XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { quality: >= 4, minor_type: 5 or 6 }) list.Add(treasure);
            list.Sort(TreasureComparer.Instance);
            return list;
        }
    }

    /// <summary>The free crystals, best first; with the <c>etid</c> of a crystal (<paramref name="id"/> 1 or more)
    /// that crystal heads the list (an empty record when none has it) and is not listed again.</summary>
    public ListCollection TreasureStoneListCollection(int id)
    {
        mTtreasureStonesList.Clear();
        TreasureStoneValue? head = null;
        foreach (var stone in mGlobalModel.TreasureStones)
        {
            if (id >= 1 && stone.etid == id) head = stone;
            else if (stone.position == 0) mTtreasureStonesList.Add(stone);
        }
        mTtreasureStonesList.Sort(TreasureStoneComparer.Instance);
        if (id >= 1) mTtreasureStonesList.Insert(0, head ?? new TreasureStoneValue());
        return mTtreasureStonesList;
    }

    /// <summary>The free crystals the wheel takes (known ones of quality 5 or less), best first, in the same collection.</summary>
    public ListCollection GambleStoneList
    {
        get
        {
            mTtreasureStonesList.Clear();
            foreach (var stone in mGlobalModel.TreasureStones)
                if (stone.position == 0 && XmlModel.Get<XmlItemTreasureGem>(stone.item_id) is { quality: <= 5 }) mTtreasureStonesList.Add(stone);
            mTtreasureStonesList.Sort(TreasureStoneComparer.Instance);
            return mTtreasureStonesList;
        }
    }

    /// <summary>Chooses the treasure to inlay and rebuilds its holes: each takes its threshold and lock state and
    /// the crystal the treasure holds there. The entries are made once and reused for every later treasure. A
    /// row lists four thresholds; more are ignored, and a crystal that names no hole 1 to 4 is left out.</summary>
    public void UpdateSelectedTreasure(TreasureValue data)
    {
        mSelectedTreasure = data;
        var thresholds = RuleText.Split(XmlModel.Get<XmlItemTreasure>(data.item_id)?.add_position, ',');
        foreach (var entry in mListTreasureStoneInsertValue) entry.treasureStone = null;
        if (thresholds.Length > Holes) Logger.Log("宝物 " + data.item_id + " 的孔位多于" + Holes + "个，只用前" + Holes + "个", false);
        for (int i = 0; i < thresholds.Length && i < Holes; i++)
        {
            int level = RuleText.TryInt(thresholds[i], out int t) ? t : 0;
            if (i < mListTreasureStoneInsertValue.Count)
            {
                var entry = mListTreasureStoneInsertValue[i];
                entry.isLock = data.refine < level;
                entry.openLevel = level;
            }
            else
                mListTreasureStoneInsertValue.Add(new TreasureStoneInsertValue { isShow = true, pos = i + 1, isLock = data.refine < level, openLevel = level });
        }
        foreach (var stone in mGlobalModel.TreasureStones)
        {
            if (stone.hpos != data.etid) continue;
            if (stone.position >= 1 && stone.position <= mListTreasureStoneInsertValue.Count)
                mListTreasureStoneInsertValue[stone.position - 1].treasureStone = stone;
            else Logger.Log("结晶 " + stone.etid + " 的孔位 " + stone.position + " 不存在", false);
        }
        NotifyAnObserver(TreasureStoneEventType.UPDATE_SELECTED_TREASURE, mListTreasureStoneInsertValue);
    }
}
