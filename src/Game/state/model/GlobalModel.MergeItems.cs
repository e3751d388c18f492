/*
 * Merges single records of items, genuines, tactics fragments and tactics. Most are matched by
 * etid, tactics by fid. Updates that bear on hero attributes drop the stale caches before copying,
 * and the rule checks for items and fragments follow the copy so that they meet the new counts.
 * UpdateAllTactics builds on UpdateTactics and then spreads level and experience over the rest of
 * the list.
 */
namespace Game;

// Single-record operations on consumable items, qi orbs, tactics and tactics fragments.
public partial class GlobalModel
{
    public void AddDirect(DirectValue? value)
    {
        // The three checks need a record that is really in the list, so a refused add stops here.
        if (!RecordList.Add(mDirect, value)) return;
        Rules.CheckDirect(value!);
        Rules.CheckCollect(value!);
        Rules.CheckDirectRelive(value!);
    }

    public DirectValue? UpdateDirect(DirectValue value)
    {
        var owned = GetDirectByTID(value.etid);
        if (owned == null) return null;
        owned.item_id = value.item_id;
        owned.num = value.num;
        // The checks come after num is stored; run earlier, they would find the old count in the
        // list.
        Rules.CheckCollect(value);
        Rules.CheckDirectRelive(value);
        return owned;
    }

    public void RemoveDirect(int tid)
    {
        var removed = RecordList.Remove(mDirect, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }

    public void AddGenuine(GenuineValue? value) => RecordList.Add(mGenuines, value);

    public GenuineValue? UpdateGenuine(GenuineValue value)
    {
        var owned = GetGenuineByTID(value.etid);
        if (owned == null) return null;
        // Passes both positions before hpos is overwritten. Going from 0 to 4 drops the cache of
        // the hero at 4 alone, since position 0 matches no hero.
        if (owned.level != value.level || owned.hpos != value.hpos) InvalidateWearers(owned.hpos, value.hpos);
        owned.item_id = value.item_id;
        owned.major_type = value.major_type;
        owned.level = value.level;
        owned.num = value.num;
        owned.hero_id = value.hero_id;
        owned.hpos = value.hpos;
        owned.position = value.position;
        owned.exp = value.exp;
        return owned;
    }

    public void RemoveGenuine(int tid)
    {
        var removed = RecordList.Remove(mGenuines, e => e.etid == tid);
        if (removed != null) removed.num = 0;
    }

    public void AddTacticsFragment(TacticsFragmentValue? value)
    {
        if (RecordList.Add(mTacticsFragments, value)) Rules.CheckTactics(value!);
    }

    public TacticsFragmentValue? UpdateTacticsFragment(TacticsFragmentValue value)
    {
        var owned = GetTacticsFragmentByTID(value.etid);
        if (owned == null) return null;
        owned.item_id = value.item_id;
        owned.num = value.num;
        Rules.CheckTactics(value);
        return owned;
    }

    public void RemoveTacticsFragment(int tid)
    {
        var removed = RecordList.Remove(mTacticsFragments, e => e.etid == tid);
        // The record has left the list, but other holders of it now read a count of 0.
        if (removed != null) removed.num = 0;
    }

    public TacticsValue? UpdateTactics(TacticsValue value)
    {
        // The search goes by fid because tid is itself among the fields being replaced.
        var owned = GetTacticsByID(value.fid);
        if (owned == null) return null;
        // Active state and level bear on the whole lineup, not on a single hero; experience alone
        // leaves the caches intact.
        if (owned.level != value.level || owned.is_on != value.is_on) Rules.InvalidateLineupHeroAttrbuteCache();
        owned.tid = value.tid;
        owned.level = value.level;
        owned.is_on = value.is_on;
        owned.exp = value.exp;
        owned.combine = value.combine;
        return owned;
    }

    /// <summary>The strengthening form: all tactics share one level and experience, so every other tactics takes
    /// the pushed ones.</summary>
    public TacticsValue? UpdateAllTactics(TacticsValue value)
    {
        // Goes first because it compares the old level with the pushed one to decide on the cache,
        // and it also sets the fields that are not shared, such as is_on and combine.
        var owned = UpdateTactics(value);
        foreach (var tactics in mTactics)
        {
            // This one was handled above. With fids 1, 2 and 3 and a pushed fid 2 at level 7,
            // tactics 1 and 3 get level 7 here but keep their own is_on.
            if (tactics.fid == value.fid) continue;
            tactics.exp = value.exp;
            tactics.level = value.level;
        }
        // Null when no tactics has the pushed fid; the loop has still run over the others.
        return owned;
    }
}
