namespace Game;

// Counts and yes/no questions over the lists.
public partial class GlobalModel
{
    /// <summary>Untouched spare copies of a hero: benched, never levelled, relived, fed or raced.</summary>
    public int GetHeroesCountByID(int id, int self) =>
        mHeroes.Count(h => h.is_on == 8 && h.hero_id == id && h.htid != self && h.relive_level == 0 && h.hero_level == 1
            && h.daoheng_lv == 0 && h.now_exp == 0 && h.race_type == 0);

    /// <summary>Unworn copies of an equipment piece other than the one being worked on.</summary>
    public int GetEquipCountByID(int id, int etid) => mEquips.Count(e => e.item_id == id && e.hero_id == 0 && e.etid != etid);

    public int GetTresaureCountByID(int id) => mTreasures.Count(t => t.item_id == id && t.hero_id == 0);

    public int GetEquipsCountCanCollectById(int id) => mEquips.Count(e => e.item_id == id && e.level == 1 && e.hpos == 0);

    public int GetTreasuresCountCanCollectById(int id) =>
        mTreasures.Count(t => t.item_id == id && t.level == 0 && t.hpos == 0 && t.refine == 0 && t.evolve_lv == 0 && t.evolve_exp == 0);

    public int GetDressCountCanCollectById(int id) => mEquipDresses.Count(d => d.item_id == id && d.level == 0 && d.hpos == 0);

    /// <summary>2 when a partner has the hero id, else 1 when a main or lineup hero has it, else 0.</summary>
    public int IsPartnerOrLineup(int id)
    {
        if (mHeroes.Exists(h => h.is_on == 4 && h.hero_id == id)) return 2;
        return mHeroes.Exists(h => (h.is_on == 1 || h.is_on == 2) && h.hero_id == id) ? 1 : 0;
    }

    public bool isHasLeisureTreasureStone() => mTreasureStones.Exists(g => g.hpos == 0);

    /// <summary>True when the player owns a dress and wears none.</summary>
    public bool IsCanEquipDress => mEquipDresses.Count > 0 && !mEquipDresses.Exists(d => d.hpos > 0);

    /// <summary>True when the robbing data holds a treasure whose every fragment is owned.</summary>
    public bool CheckTreasureFargmentCompose =>
        Features.SnatchTreasure?.fragment?.Exists(t => t.frag != null && t.frag.TrueForAll(f => f.num > 0)) ?? false;

    /// <summary>True when <paramref name="list"/> holds no awakening skill with that id.</summary>
    public bool GetAwakenSkill(List<AwakenSkillVO>? list, int id) => list == null || !list.Exists(s => s.id == id);

    /// <summary>Whether an unworn piece of that slot beats the equipment <paramref name="equipId"/> (any piece when
    /// the slot is empty, <paramref name="equipId"/> 0).</summary>
    public bool GetHigherQuality(int equipId, int minor_type)
    {
        int current = equipId == 0 ? 0 : XmlModel.Get<XmlItemArm>(equipId)?.quality ?? 0;
        return GetBackupEquips().Exists(e => XmlModel.Get<XmlItemArm>(e.item_id) is { } x
            && x.minor_type == minor_type && (equipId == 0 || x.quality > current));
    }

    /// <summary>The same for treasures; only treasures of exactly that slot count.</summary>
    public bool GetTreasureHigherQuality(int treasureId, int minor_type)
    {
        int current = treasureId == 0 ? 0 : XmlModel.Get<XmlItemTreasure>(treasureId)?.quality ?? 0;
        return GetBackupTreasures(minor_type, 0).Exists(t => XmlModel.Get<XmlItemTreasure>(t.item_id) is { } x
            && x.minor_type == minor_type && (treasureId == 0 || x.quality > current));
    }
}
