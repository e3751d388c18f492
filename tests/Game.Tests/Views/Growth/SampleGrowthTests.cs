/*
 * Runs the refine, strengthen and sell logic over a SamplePlayer instead of hand-made rows, so the
 * expected numbers come from that player's records and the config tables. The constructor builds
 * the scene and then the player on top of it, and Host places a view in that scene with the target
 * treasure already set. Requests a view sends are read back through the player's Next, and Until
 * steps onward to the visible result.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The growth views over the sample player and the shipped tables, against the play fixtures: what
/// scripts/play shows once the growth popup and the bag open these views.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SampleGrowthTests : IDisposable
{
    const int Target = 40244;

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public SampleGrowthTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Silver is set well above the 2000 the first refine step costs, so the refine test is not
        // stopped by the price.
        GlobalModel.GetUser().silver = 50000;
    }

    public void Dispose()
    {
        // The player was built on the scene, so it is released first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    T Host<T>(string template) where T : TreasureGrowthView
    {
        var view = AssetManager.LoadAtControls(template)!.Instantiate(mScene.Root).GetComponent<T>()!;
        // The treasure is assigned before the first step, so the view already has its data when
        // the scene runs.
        view.TreasureValue = mPlayer.Global.GetTreasureByTID(Target);
        mScene.Step();
        mScene.Step();
        return view;
    }

    [Fact]
    public void The_sample_treasure_refines_with_its_spare_copies_and_the_card_shows_the_first_step()
    {
        var view = Host<TreasureRefinePopup>("TreasureRefineView");
        var needs = view.Materials.Cast<ResourceNumValue>().ToList();
        // In each need, info.num is the amount asked and the outer num the amount owned: one copy
        // of 5006 is needed and two are there.
        Assert.Equal((3, 5006, 1L, 2), (needs[0].info!.bid, needs[0].info!.id, needs[0].info!.num, needs[0].num));
        Assert.Equal((12001, 2L), (needs[1].info!.id, needs[1].info!.num));
        Assert.Equal("消耗银币:    2000", view.Node.Find("Border/Bottom/Text/SilverCost")!.GetComponent<UILabel>()!.Text);

        view.OnClickRefine();
        Assert.Equal(Target, Convert.ToInt32(mPlayer.Next(3, 16).Args!["etid"]));
        mPlayer.Until(() => mScene.Root.Find("ScreenLocker") != null, "the success effect");
        // The card appears only after the locked effect has played out, hence the 1.2 seconds
        // before reading it.
        mScene.StepFor(1.2f);
        var target = TreasureRefineSuccPopup.Instance!.Node.Find("Attribute/Target")!.GetComponent<UILabel>()!.Text;
        Assert.Equal("[00ffff]生命: [00ff00]120\n[00ffff]生命加成: [00ff00]1%", target);
        Assert.Equal(1, mPlayer.Global.GetTreasureByTID(Target)!.refine);
    }

    [Fact]
    public void Auto_add_feeds_the_sample_s_experience_treasures_of_the_matching_kind_cheapest_first()
    {
        var view = Host<TreasureStrengthenPopup>("TreasureStrengthenView");
        view.OnClickAutoAdd();
        // Order matters in this comparison: both 5042 records come before the 5043 one.
        Assert.Equal([5042, 5042, 5043], view.SelectItems.Select(t => t.item_id));
        Assert.Equal("获得经验: 3000", view.Node.Find("Content/Text/ExpCount")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void The_sample_player_pays_with_twelve_coupons_and_sells_only_plain_benched_heroes()
    {
        var bag = ModelManager.GetModel<BagModel>();
        bag.GetAllDirect();
        Assert.Equal(12, bag.GetCouponNum());

        var forSell = ModelManager.GetModel<HeroModel>().GetAllHeroForSell().Cast<HeroCheckValue>().Select(r => r.hero!).ToList();
        Assert.NotEmpty(forSell);
        Assert.All(forSell, h => Assert.True(h is { is_on: 8, hero_level: 1 } && XmlModel.Get<XmlHero>(h.hero_id)!.quality <= 4));
    }
}
