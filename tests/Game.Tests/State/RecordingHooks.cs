/*
 * Stands in for three static hook slots at once, so a test can drive the player state and then
 * read what it called. Calls arrive through the interface methods, which reduce them to a name
 * plus the arguments worth asserting, joined by colons, and append them to one shared list. Tests
 * read that list directly or through a prefix filter. Because the slots are static, an instance
 * has to be disposed before other tests rely on them.
 */
using Game;

namespace Game.Tests.State;

/// <summary>Installs recorders in place of the views, rules and features the player state calls, and puts the
/// stand-ins back when disposed. Every call is kept as one line, in order.</summary>
sealed class RecordingHooks : IStateAlerts, IStateRules, IStateFeatures, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these three fields capture the hooks
    /// that were installed before this instance overwrites them.
    /// </summary>
    readonly IStateAlerts mAlerts = StateHooks.Alerts;
    readonly IStateRules mRules = StateHooks.Rules;
    readonly IStateFeatures mFeatures = StateHooks.Features;

    public readonly List<string> Calls = new();
    public SnatchTreasureValue? SnatchTreasure { get; set; }

    public RecordingHooks()
    {
        StateHooks.Alerts = this;
        StateHooks.Rules = this;
        StateHooks.Features = this;
    }

    /// <summary>
    /// Puts back what this instance found, not a fixed default. Nested recorders must therefore be
    /// disposed in reverse order, or an outer one's hooks end up installed again.
    /// </summary>
    public void Dispose()
    {
        StateHooks.Alerts = mAlerts;
        StateHooks.Rules = mRules;
        StateHooks.Features = mFeatures;
    }

    /// <summary>
    /// Returns a new list in call order. The prefix is compared ordinally and may match longer
    /// names: "CheckHero" also finds CheckHeroRelive, CheckHeroDress and CheckHeroDebris, while
    /// "CheckHero:" finds only CheckHero.
    /// </summary>
    public List<string> Matching(string prefix) => Calls.FindAll(c => c.StartsWith(prefix, StringComparison.Ordinal));

    void Add(string call) => Calls.Add(call);

    /// <summary>
    /// Closes the message at once: the line is added first, then the callback runs synchronously,
    /// so whatever the callback triggers is listed after the message.
    /// </summary>
    public void ShowMessage(string text, Action? onClose) { Add("ShowMessage:" + text); onClose?.Invoke(); }
    public void ShowToast(string text) => Add("ShowToast:" + text);
    public void ShowGoldShortage() => Add("ShowGoldShortage");
    public void ShowOrdersShortage() => Add("ShowOrdersShortage");
    public void ShowEnduraceShortage() => Add("ShowEnduraceShortage");

    public void InvalidateAttributeCache(int htid) => Add("Invalidate:" + htid);
    public void InvalidateLineupHeroAttrbuteCache() => Add("InvalidateLineup");
    public void CheckUnionHero(HeroValue hero) => Add("CheckUnionHero:" + hero.htid);
    public void CheckHero(HeroValue value) => Add("CheckHero:" + value.htid);
    public void CheckHeroRelive(HeroValue value) => Add("CheckHeroRelive:" + value.htid);
    public void CheckHeroDress() => Add("CheckHeroDress");
    public void CheckHeroDebris(HeroDebrisValue value) => Add("CheckHeroDebris:" + value.etid);
    public void CheckEquip(EquipValue value) => Add("CheckEquip:" + value.etid);
    public void CheckEquipFragment(EquipFragmentValue value) => Add("CheckEquipFragment:" + value.etid);
    public void CheckDirect(DirectValue value) => Add("CheckDirect:" + value.etid);
    public void CheckDirectRelive(DirectValue value) => Add("CheckDirectRelive:" + value.etid);
    public void CheckCollect(DirectValue value) => Add("CheckCollect:" + value.etid);
    public void CheckTreasure(TreasureValue value) => Add("CheckTreasure:" + value.etid);
    public void CheckTactics(TacticsFragmentValue value) => Add("CheckTactics:" + value.etid);
    public void CheckTreasureStone() => Add("CheckTreasureStone");

    public void SetEquipBuffRedDot(int id) => Add("SetEquipBuffRedDot:" + id);
    public void SetTreasureBuffRedDot(int id) => Add("SetTreasureBuffRedDot:" + id);
    public void SetEquipNotWash() => Add("SetEquipNotWash");
    public bool HasHeroNatureList { get; set; }
    /// <summary>
    /// Raises the flag as well as recording, so code that asks HasHeroNatureList afterwards sees
    /// the list as loaded; the reply's content is not kept.
    /// </summary>
    public void InitSkillTreeListData(ASObject reply) { Add("InitSkillTreeListData"); HasHeroNatureList = true; }
    public void InvalidateRewardCenter() => Add("InvalidateRewardCenter");
    public void InvalidateMail() => Add("InvalidateMail");
    public void CityUpdateVisible(string name, bool visible) => Add("CityUpdateVisible:" + name + ":" + visible);
    public void CityUpdateFlag(string name, bool value, int num) => Add("CityUpdateFlag:" + name + ":" + value + ":" + num);
    public void ArmyGroupUpdateFlag(ArmyNavigationUpdateFlagValue value) => Add("ArmyGroupUpdateFlag:" + value.type + ":" + value.state);
    public void BecomeStrongUpdateFlag(string type) => Add("BecomeStrongUpdateFlag:" + type);
    public void UpRoleInfoLevelUp() => Add("UpRoleInfoLevelUp");
    public void ShowCrossAccountDialog() => Add("ShowCrossAccountDialog");
    public void RetrunLogin() => Add("RetrunLogin");
}
