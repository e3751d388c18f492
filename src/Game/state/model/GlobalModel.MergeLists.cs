/*
 * Wraps the single-record methods for callers that hold whole records or lists. Removing a list
 * passes each record to the record overload, which skips null and hands the key to the overload
 * that does the work, so the side effects of the single forms occur once per record. The lists
 * themselves must not be null. They must also not be the model's own lists, because changing a
 * List while foreach walks it throws.
 */
namespace Game;

// The list forms of the single-record operations, and the removal by a record's key; null records are skipped.
public partial class GlobalModel
{
    /// <summary>
    /// Overload resolution picks the single form, since v is a HeroValue. Records are added in list
    /// order, so the rules for an early hero run before the later ones are present.
    /// </summary>
    public void AddHero(List<HeroValue> list) { foreach (var v in list) AddHero(v); }
    /// <summary>
    /// The key is htid; other fields of value may be out of date without affecting which hero goes.
    /// A bare null literal does not compile here, as it fits the list overload too.
    /// </summary>
    public void RemoveHero(HeroValue? value) { if (value != null) RemoveHero(value.htid); }
    public void RemoveHero(List<HeroValue> list) { foreach (var v in list) RemoveHero(v); }

    public void AddHeroDebris(List<HeroDebrisValue> list) { foreach (var v in list) AddHeroDebris(v); }
    /// <summary>
    /// The key is etid, not id, so another fragment record with the same id stays.
    /// </summary>
    public void RemoveHeroDebris(HeroDebrisValue? value) { if (value != null) RemoveHeroDebris(value.etid); }
    public void RemoveHeroDebris(List<HeroDebrisValue> list) { foreach (var v in list) RemoveHeroDebris(v); }

    /// <summary>
    /// Red dots are refreshed after each piece: three added pieces mean three refreshes, and an
    /// empty list means none.
    /// </summary>
    public void AddEquip(List<EquipValue> list) { foreach (var v in list) AddEquip(v); }
    public void RemoveEquip(EquipValue? value) { if (value != null) RemoveEquip(value.etid); }
    public void RemoveEquip(List<EquipValue> list) { foreach (var v in list) RemoveEquip(v); }

    public void AddEquipFragment(List<EquipFragmentValue> list) { foreach (var v in list) AddEquipFragment(v); }
    public void RemoveEquipFragment(EquipFragmentValue? value) { if (value != null) RemoveEquipFragment(value.etid); }
    public void RemoveEquipFragment(List<EquipFragmentValue> list) { foreach (var v in list) RemoveEquipFragment(v); }

    /// <summary>
    /// Two dresses with the same item_id in one list leave a single entry in the user's collection.
    /// </summary>
    public void AddEquipDress(List<EquipDressValue> list) { foreach (var v in list) AddEquipDress(v); }
    public void RemoveEquipDress(EquipDressValue? value) { if (value != null) RemoveEquipDress(value.etid); }
    public void RemoveEquipDress(List<EquipDressValue> list) { foreach (var v in list) RemoveEquipDress(v); }

    /// <summary>
    /// Collect and relive checks run per item, so each sees the items added up to that point.
    /// </summary>
    public void AddDirect(List<DirectValue> list) { foreach (var v in list) AddDirect(v); }
    public void RemoveDirect(DirectValue? value) { if (value != null) RemoveDirect(value.etid); }
    public void RemoveDirect(List<DirectValue> list) { foreach (var v in list) RemoveDirect(v); }

    public void AddTreasure(List<TreasureValue> list) { foreach (var v in list) AddTreasure(v); }
    public void RemoveTreasure(TreasureValue? value) { if (value != null) RemoveTreasure(value.etid); }
    /// <summary>
    /// Refreshes the buff red dot for each treasure actually found; an etid that matches nothing is
    /// passed over.
    /// </summary>
    public void RemoveTreasure(List<TreasureValue> list) { foreach (var v in list) RemoveTreasure(v); }

    public void AddGenuine(List<GenuineValue> list) { foreach (var v in list) AddGenuine(v); }
    public void RemoveGenuine(GenuineValue? value) { if (value != null) RemoveGenuine(value.etid); }
    public void RemoveGenuine(List<GenuineValue> list) { foreach (var v in list) RemoveGenuine(v); }

    public void AddDaohengHero(List<DaoHengHeroValue> list) { foreach (var v in list) AddDaohengHero(v); }
    /// <summary>
    /// Favour records have hero_id as their key, matching UpdateDaohengHero.
    /// </summary>
    public void RemoveDaohengHero(DaoHengHeroValue? value) { if (value != null) RemoveDaohengHero(value.hero_id); }
    public void RemoveDaohengHero(List<DaoHengHeroValue> list) { foreach (var v in list) RemoveDaohengHero(v); }

    public void AddEquipCollect(List<CollectInfoVO> list) { foreach (var v in list) AddEquipCollect(v); }
    /// <summary>
    /// Collection entries go by id, and the three books are separate: removing id 5 here leaves id
    /// 5 in the other two.
    /// </summary>
    public void RemoveEquipCollect(CollectInfoVO? value) { if (value != null) RemoveEquipCollect(value.id); }
    public void RemoveEquipCollect(List<CollectInfoVO> list) { foreach (var v in list) RemoveEquipCollect(v); }

    public void AddTreasuresCollect(List<CollectInfoVO> list) { foreach (var v in list) AddTreasuresCollect(v); }
    public void RemoveTreasuresCollect(CollectInfoVO? value) { if (value != null) RemoveTreasuresCollect(value.id); }
    public void RemoveTreasuresCollect(List<CollectInfoVO> list) { foreach (var v in list) RemoveTreasuresCollect(v); }

    public void AddDressCollect(List<CollectInfoVO> list) { foreach (var v in list) AddDressCollect(v); }
    public void RemoveDressCollect(CollectInfoVO? value) { if (value != null) RemoveDressCollect(value.id); }
    public void RemoveDressCollect(List<CollectInfoVO> list) { foreach (var v in list) RemoveDressCollect(v); }

    public void AddAwakeEquip(List<AwakeBagValue> list) { foreach (var v in list) AddAwakeEquip(v); }
    public void RemoveAwakeEquip(AwakeBagValue? value) { if (value != null) RemoveAwakeEquip(value.etid); }
    public void RemoveAwakeEquip(List<AwakeBagValue> list) { foreach (var v in list) RemoveAwakeEquip(v); }

    /// <summary>
    /// The gem check follows every element, including one that was not added, but an empty list
    /// triggers no check.
    /// </summary>
    public void AddTreasureStone(List<TreasureStoneValue> list) { foreach (var v in list) AddTreasureStone(v); }
    /// <summary>
    /// Null returns before the gem check, whereas an etid that matches no gem still reaches it.
    /// </summary>
    public void RemoveTreasureStone(TreasureStoneValue? value) { if (value != null) RemoveTreasureStone(value.etid); }
    public void RemoveTreasureStone(List<TreasureStoneValue> list) { foreach (var v in list) RemoveTreasureStone(v); }

    public void RemoveStone(StoneValue? value) { if (value != null) RemoveStone(value.etid); }
    /// <summary>
    /// Stones are removed one at a time by etid, each ending with num 0.
    /// </summary>
    public void RemoveStone(List<StoneValue> list) { foreach (var v in list) RemoveStone(v); }

    public void RemoveTacticsFragment(TacticsFragmentValue? value) { if (value != null) RemoveTacticsFragment(value.etid); }
    /// <summary>
    /// Removal runs no tactics check, unlike adding or updating a fragment.
    /// </summary>
    public void RemoveTacticsFragment(List<TacticsFragmentValue> list) { foreach (var v in list) RemoveTacticsFragment(v); }
}
