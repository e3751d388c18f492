/*
 * Gives StateHooks.Rules a non-null default, so a caller can invoke a rule before the real ones
 * are assigned. Each method has an empty body and ignores its argument, so even null passes. Calls
 * are dropped, not queued: this class keeps no record that a later rule set could replay.
 */
namespace Game;

/// <summary>Stands in for the game rules until they are installed: no cache to drop, no mark to raise.</summary>
public sealed class NoStateRules : IStateRules
{
    public void InvalidateAttributeCache(int htid) { }
    public void InvalidateLineupHeroAttrbuteCache() { }
    public void CheckUnionHero(HeroValue hero) { }
    public void CheckHero(HeroValue value) { }
    public void CheckHeroRelive(HeroValue value) { }
    public void CheckHeroDress() { }
    public void CheckHeroDebris(HeroDebrisValue value) { }
    public void CheckEquip(EquipValue value) { }
    public void CheckEquipFragment(EquipFragmentValue value) { }
    public void CheckDirect(DirectValue value) { }
    public void CheckDirectRelive(DirectValue value) { }
    public void CheckCollect(DirectValue value) { }
    public void CheckTreasure(TreasureValue value) { }
    public void CheckTactics(TacticsFragmentValue value) { }
    public void CheckTreasureStone() { }
    public void SetEquipBuffRedDot(int id) { }
    public void SetTreasureBuffRedDot(int id) { }
    public void SetEquipNotWash() { }
}
