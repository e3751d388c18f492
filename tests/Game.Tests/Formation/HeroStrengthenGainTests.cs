/*
 * Checks the toast shown after a hero is strengthened, with the real attribute rules installed in
 * place of whatever StateHooks held. The test opens the popup at level 10, merges a level 11 hero
 * into the player, and raises the success event by hand. The toast must match the difference in
 * life that HeroHelper calculates, and a repeat of the event must show none.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The strengthen panel's gain toast with the client's own rules and a hero whose row has base and growth figures.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroStrengthenGainTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Read before the constructor installs the game rules, as field initialisers run first;
    /// Dispose puts it back for the tests that follow.
    /// </summary>
    readonly IStateRules mRules = StateHooks.Rules;

    public HeroStrengthenGainTests() => GameRules.Install();

    public void Dispose()
    {
        StateHooks.Rules = mRules;
        mScene.Dispose();
    }

    [Fact]
    public void A_level_gained_toasts_the_stats_it_added_and_one_that_adds_nothing_toasts_nothing()
    {
        AttributeRows.Add();
        ConfigRows.Add(new XmlHeroLevelUp { id = 1, name = "银币", lv = [.. Enumerable.Range(1, 60).Select(l => 100 * l)] });
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 40, ["max_level"] = 60, ["silver"] = 100000 });
        var hero = new HeroValue { htid = 7, hero_id = AttributeRows.Hero, hero_level = 10, num = 1, is_on = 8 };
        player.AddHero(hero);
        var bag = new Node("Hero", mScene.AddModuleLayer());
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, bag, null, false)!;
        mScene.Step();
        mScene.Step();
        // Kept as a plain number before UpdateHero, so the gain stays right even if the merge
        // writes into the same hero object.
        var before = HeroHelper.CalculateAttribute(hero).hp;

        var merged = player.UpdateHero(new HeroValue { htid = 7, hero_id = AttributeRows.Hero, hero_level = 11, num = 1, is_on = 8 })!;
        var gained = HeroHelper.CalculateAttribute(merged).hp - before;
        Assert.True(gained > 0);
        ModelManager.GetModel<HeroModel>().NotifyAnObserver(HeroEventType.STRHENGTHEN_SUCCEED, new ASObject { ["hero"] = merged, ["type"] = 2 });
        mScene.Step();
        var labels = new List<UILabel>();
        LabelPopup.Instance!.Node.GetComponentsInChildren(labels);
        var toast = labels.Single().Text;
        Assert.StartsWith("[00e600]生命+" + PanelText.Whole(gained), toast);
        // The second figure is the user's level, 40, and not max_level, which is 60.
        Assert.Equal("等级: 11/40", popup.Node.Find("HeroStrengthen/Bottom/NowAttribute")!.GetComponent<UILabel>()!.Text);

        // The first toast has to be gone before the event is repeated. The hero has not changed
        // since then, so the gain is zero and Instance must stay null.
        LabelPopup.Instance.Node.Destroy();
        mScene.Step();
        ModelManager.GetModel<HeroModel>().NotifyAnObserver(HeroEventType.STRHENGTHEN_SUCCEED, new ASObject { ["hero"] = merged, ["type"] = 2 });
        mScene.Step();
        Assert.Null(LabelPopup.Instance);
    }
}
