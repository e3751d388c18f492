/*
 * Answers queries over the owned lists by scanning them and testing the record's state, often
 * together with its static XML row. Where a row is needed, a null row leaves the record out. For
 * worn items hpos 0 means not worn and a positive hpos names the position, while heroes are sorted
 * by is_on, with 8 as the bench. The lists are new but the records are shared with the model, so a
 * change to a returned record changes the model. The material queries build on SpareHeroes for
 * heroes and on ExpTreasureType for treasures.
 */
namespace Game;

// Filtered views: new lists, in list order, of the model's own records.
public partial class GlobalModel
{
    public List<HeroValue> GetBackupHeroes() =>
        mHeroes.FindAll(h => h.is_on == 8 && XmlModel.Get<XmlHero>(h.hero_id) is { go_out: 0 });

    /// <summary>
    /// Compares hero_id, not the instance id htid, so a benched second copy of a hero who already
    /// stands in the lineup or as a partner is left out as well.
    /// </summary>
    public List<HeroValue> GetBackupHeroesNoFri()
    {
        var standing = GetLineupAndPartnerHeroes();
        return GetBackupHeroes().FindAll(h => !standing.Exists(s => s.hero_id == h.hero_id));
    }

    public List<HeroValue> GetLineupHeroes() => mHeroes.FindAll(h => h.is_on == 1 || h.is_on == 2);
    public List<HeroValue> GetPartnerHeroes() => mHeroes.FindAll(h => h.is_on == 4);
    public List<HeroValue> GetLineupAndPartnerHeroes() => mHeroes.FindAll(h => h.is_on == 4 || h.is_on == 1 || h.is_on == 2);
    /// <summary>
    /// Goes by hpos and not by is_on, unlike the lineup and partner views.
    /// </summary>
    public List<HeroValue> GetFormationHeroes() => mHeroes.FindAll(h => h.hpos > 0);

    /// <summary>Benched, untouched-by-relive heroes other than <paramref name="self"/>.</summary>
    List<HeroValue> SpareHeroes(int self, bool anyRelive, Func<XmlHero, bool> row) =>
        mHeroes.FindAll(h => h.is_on == 8 && h.htid != self && (anyRelive || h.relive_level == 0)
            && XmlModel.Get<XmlHero>(h.hero_id) is { } xml && row(xml));

    /// <summary>
    /// Above 3000 value_exp the quality does not matter; from 1 to 3000 it may be at most 4. So
    /// 3500 with quality 5 passes, 500 with quality 5 fails, and 0 fails at any quality.
    /// </summary>
    public List<HeroValue> GetAllMaterialHeros(int self) =>
        SpareHeroes(self, false, x => x.value_exp > 3000 || (x.value_exp > 0 && x.quality <= 4));

    /// <summary>
    /// Has no lower bound on value_exp, so a hero with 0 and quality 2 appears here although
    /// GetAllMaterialHeros leaves it out.
    /// </summary>
    public List<HeroValue> GetMaterialHeroes(int self) =>
        SpareHeroes(self, false, x => x.value_exp <= 3000 && x.quality <= 2);

    /// <summary>
    /// Passes true for anyRelive, so heroes with a relive level are offered too, unlike in the two
    /// views above.
    /// </summary>
    public List<HeroValue> GetExpMaterialHeroes(int self) => SpareHeroes(self, true, x => x.value_exp > 3000);

    public List<EquipValue> GetBackupEquips() => mEquips.FindAll(e => e.hpos == 0);
    /// <summary>
    /// Position 0 marks unworn equipment, so without this guard a request for 0 would return the
    /// whole backup.
    /// </summary>
    public List<EquipValue> GetEquipsByHPos(int hpos) => hpos <= 0 ? new() : mEquips.FindAll(e => e.hpos == hpos);
    public List<EquipValue> GetEquipsByMinorType(int minorType) =>
        mEquips.FindAll(e => XmlModel.Get<XmlItemArm>(e.item_id)?.minor_type == minorType);

    /// <summary>
    /// Has no guard on hpos: 0 looks among unworn equipment. The first match in list order is
    /// returned, or null if there is none.
    /// </summary>
    public EquipValue? GetEquipsByHPosAndType(int hpos, int type) =>
        mEquips.Find(e => e.hpos == hpos && XmlModel.Get<XmlItemArm>(e.item_id)?.minor_type == type);

    public List<EquipDressValue> GetBackupDresses() => mEquipDresses.FindAll(d => d.hpos == 0);

    static XmlItemTreasure? TreasureRow(TreasureValue t) => XmlModel.Get<XmlItemTreasure>(t.item_id);

    public TreasureValue? GetTreasureByHPosAndType(int hpos, int type) =>
        mTreasures.Find(t => t.hpos == hpos && TreasureRow(t)?.minor_type == type);

    /// <summary>
    /// Takes the slot's own kind and the kind three above it, which for 5 and 6 is the experience
    /// kind of ExpTreasureType: asking for 6 gives kinds 6 and 9.
    /// </summary>
    public List<TreasureValue> GetBackupTreasures(int minor_type, int excludeTid) =>
        mTreasures.FindAll(t => t.hpos == 0 && t.etid != excludeTid
            && TreasureRow(t) is { } x && (x.minor_type == minor_type || x.minor_type == minor_type + 3));

    /// <summary>
    /// Finds spare copies of one item that are still untouched: not worn, not levelled, not refined
    /// and not evolved.
    /// </summary>
    public List<TreasureValue> GetBackupTreasuresByID(int id, int excludeTid) =>
        mTreasures.FindAll(t => t.item_id == id && t.etid != excludeTid && t.hpos == 0 && t.level == 0
            && t.refine == 0 && t.evolve_exp == 0 && t.evolve_lv == 0);

    public List<TreasureValue> GetTreasuresByMinorType(int minorType) =>
        mTreasures.FindAll(t => TreasureRow(t)?.minor_type == minorType);

    public List<TreasureValue> GetTreasuresByHPos(int hpos) => hpos <= 0 ? new() : mTreasures.FindAll(t => t.hpos == hpos);

    /// <summary>The experience treasure kind that feeds a treasure slot kind: 9 for 6, 8 for 5, none for others.</summary>
    static int ExpTreasureType(int minorType) => minorType switch { 6 => 9, 5 => 8, _ => 0 };

    public List<TreasureValue> GetAllMaterialTreasures(int minorType, int self)
    {
        int expType = ExpTreasureType(minorType);
        // Kinds other than 5 and 6 end here. Going on with expType 0 would still admit treasures
        // of the asked kind up to quality 4.
        if (expType == 0) return new();
        // For minorType 6 this takes kind 9 at any quality and kind 6 up to quality 4. Level is
        // not tested, so a levelled treasure can be offered.
        return mTreasures.FindAll(t => t.hpos == 0 && t.etid != self && t.refine == 0 && t.evolve_exp == 0 && t.evolve_lv == 0
            && TreasureRow(t) is { } x && (x.minor_type == expType || (x.minor_type == minorType && x.quality <= 4)));
    }

    public List<TreasureValue> GetExpMaterialTreasures(int minorType, int self)
    {
        int expType = ExpTreasureType(minorType);
        if (expType == 0) return new();
        return mTreasures.FindAll(t => t.hpos == 0 && t.etid != self && TreasureRow(t)?.minor_type == expType);
    }

    /// <summary>
    /// Takes quality 5 exactly, the quality that GetAllMaterialTreasures refuses for the slot's own
    /// kind.
    /// </summary>
    public List<TreasureValue> GetNoExpMaterialTreasures(int minorType, int excludeTid) =>
        mTreasures.FindAll(t => t.hpos == 0 && t.etid != excludeTid && t.level == 0 && t.evolve_exp == 0 && t.evolve_lv == 0
            && TreasureRow(t) is { } x && x.minor_type == minorType && x.quality == 5);

    public List<GenuineValue> GetBackupGenuines() => mGenuines.FindAll(g => g.hpos == 0);

    public List<GenuineValue> GetBackupGenuinesExceptExp(int hpos)
    {
        // Leaves out what is worn at the given position, but keeps items worn at other positions
        // along with the unworn ones. Rows whose upgrade_able is not 1 are dropped.
        var result = mGenuines.FindAll(g => g.hpos != hpos && XmlModel.Get<XmlZhenqi>(g.item_id) is { upgrade_able: 1 });
        // Clears the marks on the model's own records, so calling this again wipes a selection
        // made since the last call.
        foreach (var orb in result) orb.check = false;
        return result;
    }

    public List<GenuineValue> GetGenuinesByHPos(int hpos) => hpos <= 0 ? new() : mGenuines.FindAll(g => g.hpos == hpos);

    public List<StoneValue> GetStoneByMinorType(int type) =>
        mStones.FindAll(s => XmlModel.Get<XmlFushi>(s.item_id) is { } x && x.minor_type == type);

    /// <summary>
    /// Stones keep their position in suit, not in hpos; 0 is not guarded and returns the stones
    /// whose suit is 0.
    /// </summary>
    public List<StoneValue> GetStoneByHPos(int hpos) => mStones.FindAll(s => s.suit == hpos);
    public List<StoneValue> GetStoneAllSuit() => mStones.FindAll(s => s.suit > 0);

    /// <summary>
    /// MarkOwned turns activate from 0 to 1, so an equipment or treasure entry joins these views
    /// after the first push for that item.
    /// </summary>
    public List<CollectInfoVO> GetEquipByActivate() => mEquipCollect.FindAll(c => c.activate == 1);
    public List<CollectInfoVO> GetTreasureByActivate() => mTreasuresCollect.FindAll(c => c.activate == 1);
    public List<CollectInfoVO> GetDressByActivate() => mDressCollect.FindAll(c => c.activate == 1);

    /// <summary>
    /// Filters treasure stones, not treasures; the quality comes from the gem's XML row.
    /// </summary>
    public List<TreasureStoneValue> GetTreasureBackupByQuality(int quality) =>
        mTreasureStones.FindAll(g => g.hpos == 0 && XmlModel.Get<XmlItemTreasureGem>(g.item_id)?.quality == quality);
}
