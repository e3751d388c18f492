namespace Game;

/// <summary>The game rules that the single-record operations keep in step: the per-hero attribute cache
/// (<c>HeroHelper</c>) and the red-dot and new-item rules (<c>NavigationHelper</c>). The rules install their
/// implementation in <see cref="StateHooks.Rules"/>; until then nothing is cached and no mark is raised.</summary>
public interface IStateRules
{
    void InvalidateAttributeCache(int htid);
    void InvalidateLineupHeroAttrbuteCache();
    /// <summary>Drops the cache of every lineup hero whose fetters include <paramref name="hero"/>.</summary>
    void CheckUnionHero(HeroValue hero);

    void CheckHero(HeroValue value);
    void CheckHeroRelive(HeroValue value);
    void CheckHeroDress();
    void CheckHeroDebris(HeroDebrisValue value);
    void CheckEquip(EquipValue value);
    void CheckEquipFragment(EquipFragmentValue value);
    void CheckDirect(DirectValue value);
    void CheckDirectRelive(DirectValue value);
    void CheckCollect(DirectValue value);
    void CheckTreasure(TreasureValue value);
    void CheckTactics(TacticsFragmentValue value);
    void CheckTreasureStone();

    /// <summary><c>EquipBuffRedDot.SetEquipBuffRedDot</c>: the equipment-collection entry's red dot.</summary>
    void SetEquipBuffRedDot(int id);
    /// <summary><c>EquipBuffRedDot.SetTreasureBuffRedDot</c>: the treasure-collection entry's red dot.</summary>
    void SetTreasureBuffRedDot(int id);
    /// <summary><c>EquipNotUse.SetEquipNotWash</c>: the never-washed worn equipment's red dot.</summary>
    void SetEquipNotWash();
}
