/*
 * Merges single hero, hero fragment and favour records, and keeps the fields that heroes and
 * favour records share in step. UpdateHero and UpdateDaohengHero both compare old with new first,
 * drop the caches that the difference makes stale, and then copy into the stored object. Adding a
 * hero also marks its favour record as owned. An update whose key is unknown returns null and
 * changes nothing.
 */
namespace Game;

// Single-record operations on heroes, hero fragments and favour records.
public partial class GlobalModel
{
    public void AddHero(HeroValue? value)
    {
        if (!RecordList.Add(mHeroes, value)) return;
        var favour = GetDaohengHeroByID(value!.hero_id);
        // Favour records exist for heroes not yet owned, so gaining the hero turns is_have from 0
        // to 1; other values are left alone.
        if (favour != null && favour.is_have == 0) favour.is_have = 1;
        Rules.CheckHero(value);
    }

    public HeroValue? UpdateHero(HeroValue value)
    {
        var owned = GetHeroByTID(value.htid);
        if (owned == null) return null;

        // Must stay ahead of the field copy, which would make both records equal.
        if (HeroStandingDiffers(owned, value))
        {
            // Entering or leaving state 4 affects the whole lineup, so both the old and the new
            // is_on are tested. A change from 4 to 0 counts just as 0 to 4 does.
            if (owned.is_on == 4 || value.is_on == 4) Rules.InvalidateLineupHeroAttrbuteCache();
            Rules.InvalidateAttributeCache(owned.htid);
            if (owned.is_on != value.is_on) Rules.CheckUnionHero(owned);
        }
        // A skill id the owned record lacks makes its cache stale. Missing lists count as empty,
        // so a first skill arriving on a hero with a null list also triggers this.
        foreach (var skill in value.awaken_skill ?? [])
            if (owned.awaken_skill == null || !owned.awaken_skill.Exists(s => s.id == skill.id))
                Rules.InvalidateAttributeCache(owned.htid);

        // Remembered here because hero_level is overwritten below, while the relive check has to
        // wait until the new values are in place.
        bool levelChanged = owned.hero_level != value.hero_level;
        owned.hero_id = value.hero_id;
        owned.hero_name = value.hero_name;
        owned.hero_level = value.hero_level;
        owned.qua = value.qua;
        owned.physical_add = value.physical_add;
        owned.strength_add = value.strength_add;
        owned.magic_add = value.magic_add;
        owned.relive_level = value.relive_level;
        owned.is_on = value.is_on;
        owned.nature_add = value.nature_add;
        owned.form_id = value.form_id;
        owned.hpos = value.hpos;
        owned.exp = value.exp;
        owned.awaken_lv = value.awaken_lv;
        // Slots are copied one by one into the hero's own slot object, so references to that
        // object stay valid. A null incoming record empties the slots.
        CopyAwakeSlots(value.awaken_equip, owned.awaken_equip ??= new AwakeEquipVO());
        // The list itself is taken over, not copied, so owned and value share it from here on.
        owned.awaken_skill = value.awaken_skill;
        owned.daoheng_lv = value.daoheng_lv;
        owned.now_exp = value.now_exp;
        owned.race_type = value.race_type;
        owned.race_level = value.race_level;
        if (levelChanged) Rules.CheckHeroRelive(owned);
        return owned;
    }

    static bool HeroStandingDiffers(HeroValue a, HeroValue b) =>
        a.hero_level != b.hero_level || a.physical_add != b.physical_add || a.relive_level != b.relive_level
        || a.hpos != b.hpos || a.is_on != b.is_on || a.awaken_lv != b.awaken_lv
        || !SameAwakeSlots(a.awaken_equip, b.awaken_equip);

    // A hero without the slot record wears nothing in any of the four slots.
    static bool SameAwakeSlots(AwakeEquipVO? a, AwakeEquipVO? b)
    {
        // Replacing null by a fresh record makes null and an untouched AwakeEquipVO compare equal,
        // so no cache is dropped for that difference.
        a ??= new AwakeEquipVO();
        b ??= new AwakeEquipVO();
        return a.awaken_equip1 == b.awaken_equip1 && a.awaken_equip2 == b.awaken_equip2
            && a.awaken_equip3 == b.awaken_equip3 && a.awaken_equip4 == b.awaken_equip4;
    }

    static void CopyAwakeSlots(AwakeEquipVO? from, AwakeEquipVO into)
    {
        from ??= new AwakeEquipVO();
        into.awaken_equip1 = from.awaken_equip1;
        into.awaken_equip2 = from.awaken_equip2;
        into.awaken_equip3 = from.awaken_equip3;
        into.awaken_equip4 = from.awaken_equip4;
    }

    public void RemoveHero(int tid)
    {
        var removed = RecordList.Remove(mHeroes, h => h.htid == tid);
        // Whoever still holds the removed hero sees num 0.
        if (removed != null) removed.num = 0;
    }

    public void AddHeroDebris(HeroDebrisValue? value)
    {
        if (RecordList.Add(mHeroDebris, value)) Rules.CheckHeroDebris(value!);
    }

    public HeroDebrisValue? UpdateHeroDebris(HeroDebrisValue value)
    {
        var owned = GetHeroDebrisByTID(value.etid);
        if (owned == null) return null;
        owned.id = value.id;
        owned.num = value.num;
        Rules.CheckHeroDebris(value);
        return owned;
    }

    public void RemoveHeroDebris(int tid)
    {
        var removed = RecordList.Remove(mHeroDebris, d => d.etid == tid);
        if (removed != null) removed.num = 0;
    }

    public void AddDaohengHero(DaoHengHeroValue? value) => RecordList.Add(mDaohengHeroes, value);

    public void RemoveDaohengHero(int heroID) => RecordList.Remove(mDaohengHeroes, d => d.hero_id == heroID);

    public DaoHengHeroValue? UpdateDaohengHero(DaoHengHeroValue value)
    {
        // Favour records are matched by hero_id, unlike heroes, which are matched by htid.
        var owned = GetDaohengHeroByID(value.hero_id);
        if (owned == null) return null;

        // The chosen hero takes the new favour only when it is that hero: a record of another hero would overwrite it.
        var hero = GetHeroByTID(ModelManager.GetModel<DaoHengModel>().HeroTid);
        // The hero is looked up by its htid but compared by hero_id, since favour belongs to the
        // kind of hero.
        if (hero != null && hero.hero_id == value.hero_id)
        {
            hero.daoheng_lv = value.daoheng_lv;
            hero.now_exp = value.now_exp;
            // Needs the old owned values, so it precedes the copy. A changed activate reaches the
            // whole lineup and already covers the hero; a changed daoheng_lv alone, say 3 to 4,
            // drops just this hero's cache.
            if (owned.activate != value.activate) Rules.InvalidateLineupHeroAttrbuteCache();
            else if (owned.daoheng_lv != value.daoheng_lv) Rules.InvalidateAttributeCache(hero.htid);
        }
        owned.hero_id = value.hero_id;
        owned.race = value.race;
        owned.quality = value.quality;
        owned.daoheng_lv = value.daoheng_lv;
        owned.is_have = value.is_have;
        owned.now_exp = value.now_exp;
        owned.need_exp = value.need_exp;
        owned.baoji = value.baoji;
        return owned;
    }
}
