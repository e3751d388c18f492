namespace Game;

// Single-record operations on treasures and treasure gems, with the placement of gems into treasures.
public partial class GlobalModel
{
    public void AddTreasure(TreasureValue? value)
    {
        if (!RecordList.Add(mTreasures, value)) return;
        Rules.CheckTreasureStone();
        Rules.CheckTreasure(value!);
        Rules.SetTreasureBuffRedDot(value!.item_id);
    }

    public TreasureValue? UpdateTreasure(TreasureValue value)
    {
        var owned = GetTreasureByTID(value.etid);
        if (owned == null) return null;
        if (owned.level != value.level || owned.hpos != value.hpos || owned.refine != value.refine
            || owned.evolve_exp != value.evolve_exp || owned.evolve_lv != value.evolve_lv)
            InvalidateWearers(owned.hpos, value.hpos);

        owned.item_id = value.item_id;
        owned.num = value.num;
        owned.level = value.level;
        owned.hero_id = value.hero_id;
        owned.refine = value.refine;
        owned.exp = value.exp;
        owned.major_type = value.major_type;
        owned.hpos = value.hpos;
        owned.evolve_exp = value.evolve_exp;
        owned.evolve_lv = value.evolve_lv;
        Rules.SetTreasureBuffRedDot(owned.item_id);
        Rules.CheckTreasureStone();
        return owned;
    }

    public void RemoveTreasure(int tid)
    {
        var removed = RecordList.Remove(mTreasures, e => e.etid == tid);
        if (removed == null) return;
        removed.num = 0;
        Rules.SetTreasureBuffRedDot(removed.item_id);
    }

    /// <summary>Adds a gem; the gem red dot is checked again even when nothing was added.</summary>
    public void AddTreasureStone(TreasureStoneValue? value)
    {
        RecordList.Add(mTreasureStones, value);
        Rules.CheckTreasureStone();
    }

    public void RemoveTreasureStone(int tid)
    {
        var removed = RecordList.Remove(mTreasureStones, e => e.etid == tid);
        if (removed != null) removed.num = 0;
        Rules.CheckTreasureStone();
    }

    /// <summary>Merges a gem and moves it into, within or out of the gem list of the treasure concerned. The gem is
    /// found in a list by its etid, not by its hole: a replace answers the new gem and the old one of the same hole
    /// in either order, and each must move only itself.</summary>
    public TreasureStoneValue? UpdateTreasureStone(TreasureStoneValue value)
    {
        var owned = GetTreasureStoneByTID(value.etid);
        if (owned == null) return null;

        var from = owned.hpos != 0 ? GetTreasureByTID(owned.hpos) : null;
        owned.num = value.num;
        owned.hpos = value.hpos;
        owned.position = value.position;
        var to = owned.position > 0 ? GetTreasureByTID(owned.hpos) : null;
        if (from != null && from != to)
        {
            from.listStone.RemoveAll(s => s.etid == owned.etid);
            InvalidateHeroAt(from.hpos);
        }
        if (to == null) return owned;
        if (!to.listStone.Exists(s => s.etid == owned.etid)) to.listStone.Add(owned);
        InvalidateHeroAt(to.hpos);
        return owned;
    }

    public void UpdateTreasureStone(List<TreasureStoneValue> list)
    {
        foreach (var gem in list) UpdateTreasureStone(gem);
    }
}
