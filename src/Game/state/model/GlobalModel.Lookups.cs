/*
 * Finds owned records by scanning the model's lists with List.Find. The ByTID forms mostly compare
 * the record key (htid or etid), while the ByID forms mostly compare the kind (hero_id or
 * item_id), where a second record of the same kind is not reached. The returned object is the
 * stored one, and the update methods rely on this: they look a record up here and then write the
 * new values into it.
 */
namespace Game;

// Lookups: the first matching record in list order, or null.
public partial class GlobalModel
{
    public HeroValue? GetHeroByTID(int tid) => mHeroes.Find(h => h.htid == tid);
    public EquipValue? GetEquipByTID(int etid) => mEquips.Find(e => e.etid == etid);
    public EquipFragmentValue? GetEquipFragmentByTID(int etid) => mEquipFragments.Find(e => e.etid == etid);
    public EquipDressValue? GetEquipDressByTID(int etid) => mEquipDresses.Find(e => e.etid == etid);
    public DirectValue? GetDirectByTID(int etid) => mDirect.Find(e => e.etid == etid);
    public TreasureValue? GetTreasureByTID(int etid) => mTreasures.Find(e => e.etid == etid);
    public HeroDebrisValue? GetHeroDebrisByTID(int etid) => mHeroDebris.Find(e => e.etid == etid);
    public TacticsFragmentValue? GetTacticsFragmentByTID(int etid) => mTacticsFragments.Find(e => e.etid == etid);
    public StoneValue? GetStoneByTID(int etid) => mStones.Find(e => e.etid == etid);
    public GenuineValue? GetGenuineByTID(int etid) => mGenuines.Find(e => e.etid == etid);
    public AwakeBagValue? GetAwakeEquipByTID(int etid) => mAwakeEquips.Find(e => e.etid == etid);
    public TreasureStoneValue? GetTreasureStoneByTID(int etid) => mTreasureStones.Find(e => e.etid == etid);

    public HeroValue? GetHeroByID(int id) => mHeroes.Find(h => h.hero_id == id);
    /// <summary>
    /// Accepts every positive is_on, so a hero with is_on 4 is found here but not by
    /// GetFormationHeroByID, which takes just 1 and 2.
    /// </summary>
    public HeroValue? GetLineupHeroByID(int id) => mHeroes.Find(h => h.hero_id == id && h.is_on > 0);
    public HeroValue? GetFormationHeroByID(int id) => mHeroes.Find(h => h.hero_id == id && (h.is_on == 1 || h.is_on == 2));
    public HeroValue? GetMainHero() => mHeroes.Find(h => h.is_on == 1);
    /// <summary>
    /// Zero or a negative position means no place, so it must not match a hero whose own hpos is 0.
    /// InvalidateHeroAt depends on this null for unworn things.
    /// </summary>
    public HeroValue? GetHeroByHPos(int hpos) => hpos <= 0 ? null : mHeroes.Find(h => h.hpos == hpos);
    public DaoHengHeroValue? GetDaohengHeroByID(int id) => mDaohengHeroes.Find(d => d.hero_id == id);
    public HeroDebrisValue? GetHeroDebrisByID(int id) => mHeroDebris.Find(d => d.id == id);
    /// <summary>
    /// Reads num from the first match without summing, and gives 0 when there is no record.
    /// </summary>
    public int GetHeroDebrisNumByID(int id) => GetHeroDebrisByID(id)?.num ?? 0;

    public DirectValue? GetDirectByID(int id) => mDirect.Find(e => e.item_id == id);
    public EquipFragmentValue? GetEquipFragmentByID(int id) => mEquipFragments.Find(e => e.item_id == id);
    public EquipDressValue? GetEquipDressByID(int id) => mEquipDresses.Find(e => e.item_id == id);
    public TreasureValue? GetTreasureByID(int id) => mTreasures.Find(e => e.item_id == id);
    public GenuineValue? GetGenuineByID(int id) => mGenuines.Find(e => e.item_id == id);
    public AwakeBagValue? GetAwakeEquipByID(int id) => mAwakeEquips.Find(e => e.item_id == id);
    public TacticsFragmentValue? GetTacticsFragmentByID(int fragID) => mTacticsFragments.Find(e => e.item_id == fragID);

    /// <summary>
    /// Position and item_id must both match, because several pieces can share one position.
    /// </summary>
    public EquipValue? GetEquipsByHPos(int hpos, int id) =>
        hpos <= 0 ? null : mEquips.Find(e => e.hpos == hpos && e.item_id == id);

    public EquipDressValue? GetSetupDress() => mEquipDresses.Find(d => d.hpos > 0);
    public TacticsValue? GetTacticsByActive() => mTactics.Find(t => t.is_on == 1);
    /// <summary>
    /// Tactics are keyed by fid for updates; tid is an ordinary field that UpdateTactics
    /// overwrites.
    /// </summary>
    public TacticsValue? GetTacticsByID(int ID) => mTactics.Find(t => t.fid == ID);
    public TacticsValue? GetTacticsByTID(int tid) => mTactics.Find(t => t.tid == tid);

    public CollectInfoVO? GetEquipCollectByID(int id) => mEquipCollect.Find(c => c.id == id);
    public CollectInfoVO? GetTreasuresCollectByID(int id) => mTreasuresCollect.Find(c => c.id == id);
    public CollectInfoVO? GetDressCollectByID(int id) => mDressCollect.Find(c => c.id == id);
}
