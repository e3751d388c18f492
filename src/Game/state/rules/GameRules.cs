/*
 * Forwards each call made through the state hook to the static helper that does the work:
 * HeroHelper for cached stats and unions, NavigationHelper for the checks, EquipBuffRedDot and
 * EquipNotUse for the rest. The class keeps no state, so behaviour is changed in the helpers, not
 * here. Install has to run before any state operation that should reach these rules.
 */
namespace Game;

/// <summary>The game rules as the player state's single-record operations reach them: the attribute cache,
/// the red-dot checks and the collection and washing red dots. <see cref="Install"/> puts them in place of the stand-in.</summary>
public sealed class GameRules : IStateRules
{
    public static void Install() => StateHooks.Rules = new GameRules();

    /// <summary>
    /// Besides dropping the hero's entry, this schedules a combat-power request half a second after
    /// the first drop of a burst, so many calls in a row cause one request.
    /// </summary>
    public void InvalidateAttributeCache(int htid) => HeroHelper.InvalidateAttributeCache(htid);
    /// <summary>
    /// Drops the entry of each lineup hero in turn; the drops share one pending power request.
    /// </summary>
    public void InvalidateLineupHeroAttrbuteCache() => HeroHelper.InvalidateLineupHeroAttrbuteCache();
    public void CheckUnionHero(HeroValue hero) => HeroHelper.CheckUnionHero(hero);

    public void CheckHero(HeroValue value) => NavigationHelper.CheckHero(value);
    public void CheckHeroRelive(HeroValue value) => NavigationHelper.CheckHeroRelive(value);
    public void CheckHeroDress() => NavigationHelper.CheckHeroDress();
    public void CheckHeroDebris(HeroDebrisValue value) => NavigationHelper.CheckHeroDebris(value);
    public void CheckEquip(EquipValue value) => NavigationHelper.CheckEquip(value);
    public void CheckEquipFragment(EquipFragmentValue value) => NavigationHelper.CheckEquipFragment(value);
    public void CheckDirect(DirectValue value) => NavigationHelper.CheckDirect(value);
    public void CheckDirectRelive(DirectValue value) => NavigationHelper.CheckDirectRelive(value);
    public void CheckCollect(DirectValue value) => NavigationHelper.CheckCollect(value);
    public void CheckTreasure(TreasureValue value) => NavigationHelper.CheckTreasure(value);
    public void CheckTactics(TacticsFragmentValue value) => NavigationHelper.CheckTactics(value);
    public void CheckTreasureStone() => NavigationHelper.CheckTreasureStone();

    public void SetEquipBuffRedDot(int id) => EquipBuffRedDot.SetEquipBuffRedDot(id);
    public void SetTreasureBuffRedDot(int id) => EquipBuffRedDot.SetTreasureBuffRedDot(id);
    public void SetEquipNotWash() => EquipNotUse.SetEquipNotWash();
}
