/*
 * Merges single records of worn and stored gear into the model's lists. Updates find the owned
 * record by etid, compare it with the incoming one, drop the attribute caches of affected heroes,
 * and only then copy the fields, because the comparison needs the old values. Removals set num to
 * 0 on the record taken out, so code still holding it reads an empty stack. Treasures and genuines
 * reuse the cache helpers defined here.
 */
namespace Game;

// Single-record operations on equipment, equipment fragments, dresses and awakening equipment.
public partial class GlobalModel
{
    public void AddEquip(EquipValue? value)
    {
        // The rules run only for a record that was really added; this return also keeps a null
        // value from being dereferenced below.
        if (!RecordList.Add(mEquips, value)) return;
        Rules.CheckEquip(value!);
        Rules.SetEquipBuffRedDot(value!.item_id);
        Rules.SetEquipNotWash();
    }

    public EquipValue? UpdateEquip(EquipValue value)
    {
        var owned = GetEquipByTID(value.etid);
        if (owned == null) return null;
        // Runs while owned.hpos still holds the old position. A move from 2 to 5 drops the caches
        // of the heroes at 2 and 5; a level change at 3 touches just the hero at 3.
        if (owned.level != value.level || owned.hpos != value.hpos || owned.evolve_lv != value.evolve_lv || owned.refine != value.refine)
            InvalidateWearers(owned.hpos, value.hpos);

        owned.item_id = value.item_id;
        owned.level = value.level;
        owned.hero_id = value.hero_id;
        owned.num = value.num;
        owned.sellPrice = value.sellPrice;
        owned.hpos = value.hpos;
        owned.property_add = value.property_add;
        owned.wash_data = value.wash_data;
        owned.evolve_lv = value.evolve_lv;
        owned.evolve_show = value.evolve_show;
        owned.refine = value.refine;
        owned.refine_exp = value.refine_exp;
        // Called after the copy, so the check sees the new item_id and the updated record in the
        // list.
        Rules.SetEquipBuffRedDot(owned.item_id);
        Rules.SetEquipNotWash();
        return owned;
    }

    public void RemoveEquip(int tid)
    {
        // The returned record is needed afterwards: its item_id can no longer be looked up by
        // etid.
        var removed = RecordList.Remove(mEquips, e => e.etid == tid);
        if (removed == null) return;
        removed.num = 0;
        Rules.SetEquipBuffRedDot(removed.item_id);
        Rules.SetEquipNotWash();
    }

    /// <summary>Drops the cached attributes of the hero at the old position and, when the thing moved, of the hero
    /// at the new one.</summary>
    void InvalidateWearers(int oldHpos, int newHpos)
    {
        InvalidateHeroAt(oldHpos);
        // Skipped when the position is unchanged, so one hero is not invalidated twice.
        if (newHpos != oldHpos) InvalidateHeroAt(newHpos);
    }

    void InvalidateHeroAt(int hpos)
    {
        // No hero is found for position 0 or an empty place, and then there is nothing to drop.
        // Caches are keyed by htid, not by position.
        var hero = GetHeroByHPos(hpos);
        if (hero != null) Rules.InvalidateAttributeCache(hero.htid);
    }

    public void AddEquipFragment(EquipFragmentValue? value)
    {
        if (RecordList.Add(mEquipFragments, value)) Rules.CheckEquipFragment(value!);
    }

    public EquipFragmentValue? UpdateEquipFragment(EquipFragmentValue value)
    {
        var owned = GetEquipFragmentByTID(value.etid);
        if (owned == null) return null;
        owned.item_id = value.item_id;
        owned.num = value.num;
        Rules.CheckEquipFragment(value);
        return owned;
    }

    public void RemoveEquipFragment(int tid)
    {
        var removed = RecordList.Remove(mEquipFragments, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }

    public void AddEquipDress(EquipDressValue? value)
    {
        if (!RecordList.Add(mEquipDresses, value)) return;
        // The user's collection list is created on first need and holds a dress's item_id once,
        // however many dresses of that kind are added.
        var collection = mUser.collection ??= new List<int>();
        if (!collection.Contains(value!.item_id)) collection.Add(value.item_id);
        // The whole lineup is invalidated, not one wearer, whenever a dress is added.
        Rules.InvalidateLineupHeroAttrbuteCache();
    }

    public EquipDressValue? UpdateEquipDress(EquipDressValue value)
    {
        var owned = GetEquipDressByTID(value.etid);
        if (owned == null) return null;
        if (owned.level != value.level || owned.hpos != value.hpos) InvalidateHeroAt(owned.hpos);
        owned.item_id = value.item_id;
        owned.major_type = value.major_type;
        owned.level = value.level;
        owned.hpos = value.hpos;
        return owned;
    }

    public void RemoveEquipDress(int tid)
    {
        var removed = RecordList.Remove(mEquipDresses, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }

    public void AddAwakeEquip(AwakeBagValue? value) => RecordList.Add(mAwakeEquips, value);

    public AwakeBagValue? UpdateAwakeEquip(AwakeBagValue value)
    {
        var owned = GetAwakeEquipByTID(value.etid);
        if (owned == null) return null;
        owned.item_id = value.item_id;
        owned.num = value.num;
        return owned;
    }

    public void RemoveAwakeEquip(int tid)
    {
        var removed = RecordList.Remove(mAwakeEquips, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }
}
