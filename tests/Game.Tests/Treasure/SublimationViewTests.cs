/*
 * Drives the sublimation tab in a hosted scene and checks its texts, costs, buttons and requests.
 * The constructor loads the config rows and a player with 100000 silver; Host then builds the
 * view, clears its material and assigns the treasure, which redraws it. Tests that send a step
 * call Connect first, which starts a test server on a folder of fixtures and waits for the socket.
 * What the view reports to its host lands in mTold. Player, models and socket manager are reached
 * through global accessors, so the class sits in the global-state collection.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.Treasure;

/// <summary>
/// The sublimation tab hosted as the growth popup holds it: the next state, the attribute lines, the costs of the
/// state and the spare treasure, and a step sent to the test server with its toast or its grade-change card.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SublimationViewTests : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Treasure", "fixtures");

    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// Collects each (type, data) pair the view passes to its Handler, so a test can check both
    /// that the host was told and that it was not.
    /// </summary>
    readonly List<(string, object?)> mTold = [];
    /// <summary>
    /// Stays null in tests that never call Connect, which is why Dispose stops it conditionally.
    /// </summary>
    GameServer? mServer;

    public SublimationViewTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        SublimationRows.Add();
        // 100000 silver covers every price in the cost row, the highest being 20000, so silver
        // stops a step only where a test lowers it.
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 60, ["silver"] = 100000 });
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer?.Stop();
    }

    /// <summary>
    /// Expects the treasure's spares and stones to be in the player already when the test counts
    /// what is held, because the costs are drawn from the assigned Data. CleanMaterial runs before
    /// Data so that no earlier choice is carried into the new treasure.
    /// </summary>
    TreasureUpgradeController Host(TreasureValue treasure)
    {
        var view = AssetManager.LoadAtModule(TreasureUpgradeController.TemplateName, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<TreasureUpgradeController>()!;
        view.Node.Name = TreasureUpgradeController.TemplateName;
        view.Handler = (type, data) => mTold.Add((type, data));
        mScene.Step();
        mScene.Step();
        view.CleanMaterial();
        view.Data = treasure;
        mScene.Step();
        return view;
    }

    /// <summary>
    /// The folder picks the fixtures the server answers from. The port is read only after Start,
    /// and the scene is stepped with zero time while waiting, so the wait does not move animations
    /// on.
    /// </summary>
    void Connect(string folder)
    {
        mServer = new GameServer(Path.Combine(Fixtures, folder));
        mServer.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
    }

    static string Text(TreasureUpgradeController view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;
    static bool Shown(TreasureUpgradeController view, string path) => view.Node.Find(path)!.ActiveInHierarchy;
    static bool ConfirmEnabled(TreasureUpgradeController view) => view.Node.Find("Bottom/Confirm")!.GetComponent<UIButton>()!.isEnabled;

    /// <summary>
    /// A step adds one to the segment; from segment 10 it moves to the next grade at segment 0. So
    /// 2/10 gives 3/0 and 5/9 gives 5/10, while 5/10 has no higher grade and turns Orange into Red
    /// at 0/0.
    /// </summary>
    [Theory]
    [InlineData(SublimationRows.Orange, 0, 0, SublimationRows.Orange, 0, 1)]
    [InlineData(SublimationRows.Orange, 2, 10, SublimationRows.Orange, 3, 0)]
    [InlineData(SublimationRows.Orange, 5, 9, SublimationRows.Orange, 5, 10)]
    [InlineData(SublimationRows.Orange, 5, 10, SublimationRows.Red, 0, 0)]
    public void The_target_card_shows_the_state_one_step_on(int item, int grade, int segment, int nextItem, int nextGrade, int nextSegment)
    {
        var view = Host(SublimationRows.Treasure(mPlayer, item, grade, segment));
        Assert.Equal((nextItem, nextGrade, nextSegment), (view.DataNext.item_id, view.DataNext.evolve_lv, view.DataNext.evolve_exp));
        Assert.Equal("evolve_" + nextGrade, view.Node.Find("Center/Card/UpgradeRight")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal("[00ff00]+" + nextSegment, Text(view, "Center/Card/UpgradeRight/Label"));
        // The progress label keeps the current segment out of 10, while the right card shows the
        // next one.
        Assert.Equal(segment + "/10", Text(view, "Center/Progress/Label"));
        Assert.True(Shown(view, "Center/Card/Arrow") && Shown(view, "Center/Card/UpgradeRight"));
    }

    [Fact]
    public void Before_the_treasure_changes_the_lines_compare_it_with_the_one_it_becomes()
    {
        // At 5/10 the left side is Orange and the right side is Red at 0/0. Red's base gain of 90
        // stands alone because it has no points yet, so the line may show a smaller number after
        // the change.
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 5, 10));
        Assert.Equal("[ff6600]龙纹剑[-] -> [ff0000]赤龙剑[-]", Text(view, "Center/Attribute/Name"));
        // p = 60: 30 + 2 × 60 against the red treasure's own gain per level.
        Assert.Equal("生命 +150 -> [00ff00]+90[-]", Text(view, "Center/Attribute/Right1"));
        Assert.Equal("生命+ 100 -> [00ff00]+ 150[-]\n暴击+ 12% -> [ffffff]+ 12%[-]", Text(view, "Center/Attribute/Right2"));
        // The alpha tween ends at 0.4 here, where the refining line compares two treasures, and at
        // 1 where it shows just one.
        Assert.Equal(0.4f, view.Node.Find("Center/Attribute/Right2")!.GetComponent<TweenAlpha>()!.to);
        Assert.True(Shown(view, "Center/Tips"));
    }

    /// <summary>
    /// NoBecome has no become_treasure, so 5/10 is its end. The gain is still worked out, 30 + 2 ×
    /// 60 = 150, but with no arrow to a next value, and the name line repeats the same treasure on
    /// both sides.
    /// </summary>
    [Fact]
    public void At_the_top_with_nothing_to_become_only_the_centred_source_card_stays_and_confirm_is_off()
    {
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.NoBecome, 5, 10));
        Assert.False(Shown(view, "Center/Card/Arrow") || Shown(view, "Center/Card/UpgradeRight") || Shown(view, "Center/Tips"));
        // With the right card hidden, the left one is moved to x = -39 so it stands in the middle.
        Assert.Equal(-39, view.Node.Find("Center/Card/UpgradeLeft")!.LocalPosition.X);
        Assert.False(ConfirmEnabled(view));
        Assert.Equal("生命 +150", Text(view, "Center/Attribute/Right1"));
        Assert.Equal("[ff6600]青玉剑[-] -> [ff6600]青玉剑[-]", Text(view, "Center/Attribute/Name"));
        // Choosing a spare treasure does not reopen a step that does not exist.
        view.Material!.ConfirmHandler(new List<object> { SublimationRows.Spares(mPlayer)[0] });
        Assert.False(ConfirmEnabled(view));
    }

    /// <summary>
    /// The points are ten per grade plus the segment: 1/4 is 14, giving 30 + 2 × 14 = 58, and the
    /// next step gives 30 + 2 × 15 = 60. The crit refining of 125 per mille shows as 12%, the half
    /// being dropped.
    /// </summary>
    [Fact]
    public void Each_point_adds_the_extra_gain_and_per_mille_refining_divides_whole()
    {
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 1, 4));
        Assert.Equal("每级强化属性: ", Text(view, "Center/Attribute/Left1"));
        Assert.Equal("生命 +58 -> [00ff00]+60[-]", Text(view, "Center/Attribute/Right1"));
        Assert.Equal("生命+ 100\n暴击+ 12%", Text(view, "Center/Attribute/Right2"));
        Assert.Equal("[ff6600]龙纹剑[-] -> [ff6600]龙纹剑[-]", Text(view, "Center/Attribute/Name"));
        Assert.Equal(1f, view.Node.Find("Center/Attribute/Right2")!.GetComponent<TweenAlpha>()!.to);
    }

    /// <summary>
    /// State 0_0 asks 5000 silver and two stones with one held, so a shortage is shown as it is.
    /// State 1_4 asks 8000 silver and one Spare; three copies are owned, but the strengthened one
    /// is not counted, which leaves two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5000L, 6, SublimationRows.Stone, 2L, 1)]
    [InlineData(1, 4, 8000L, 3, SublimationRows.Spare, 1L, 2)]
    public void The_state_s_costs_show_the_price_and_the_material_against_what_is_held(int grade, int segment, long silver, int bid, int id, long need, int held)
    {
        SublimationRows.Spares(mPlayer);
        mPlayer.Direct.Add(new DirectValue { etid = 7, item_id = SublimationRows.Stone, num = 1 });
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, grade, segment));
        Assert.Equal(silver, view.Material!.NeedSilver);
        // The price's icon sits where "{icon_silver}" was written.
        var cost = view.Node.Find("Bottom/Material/Cost")!;
        // Trim removes the blank room the icon's placeholder leaves in the label text.
        Assert.Equal(silver.ToString(), cost.GetComponent<UILabel>()!.Text.Trim());
        Assert.Single(cost.GetComponent<UIAddSpriteAtLabel>()!.Icons);
        var material = view.Material.MaterialNeed!;
        Assert.Equal((bid, id, need, held), (material.info!.bid, material.info.id, material.info.num, material.num));
    }

    /// <summary>
    /// Two ways to have no cost: cost row 1 exists but has no 3_3 entry, or the treasure names cost
    /// row 77, which is not in the table. Both must leave zero silver, an empty cost text and no
    /// needed material.
    /// </summary>
    [Theory]
    [InlineData("a cost row without this state", SublimationRows.Orange, 3, 3)]
    [InlineData("a cost key naming no row", SublimationRows.NoCostRow, 0, 0)]
    public void Without_a_cost_entry_nothing_of_the_previous_treasure_stays_and_confirm_stays_off(string what, int item, int grade, int segment)
    {
        var spare = SublimationRows.Spares(mPlayer)[0];
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 1, 4));
        view.Material!.ConfirmHandler(new List<object> { spare });
        // Shows that the same spare does open the step at 1/4, so the later refusal comes from the
        // missing cost and not from the spare.
        Assert.True(view.Material.IsCanUpgrade);

        view.CleanMaterial();
        view.Data = new TreasureValue { etid = 300, item_id = item, num = 1, level = 5, evolve_lv = grade, evolve_exp = segment };
        mScene.Step();
        // Choosing a spare again after the switch must not turn confirm on, since there is no
        // price to pay.
        view.Material.ConfirmHandler(new List<object> { spare });
        Assert.True((0L, "", null) == (view.Material.NeedSilver, Text(view, "Bottom/Material/Cost"), view.Material.MaterialNeed), what);
        Assert.False(view.Material.IsCanUpgrade, what);
        Assert.False(ConfirmEnabled(view), what);
    }

    /// <summary>A tap on the spare treasure's plus with no spare to offer still answers: the picker says where one is found.</summary>
    [Fact]
    public void The_plus_without_a_spare_to_offer_opens_the_picker_on_where_to_find_one()
    {
        // Spares is not called, so the treasure being sublimated is the only one this test adds to
        // the player.
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 1, 4));

        mScene.Tap(view.Node.Find("Bottom/Material/UpgradeMaterial/Add")!);
        mScene.Step();

        var picker = Assert.Single(mScene.Live<StrengthenMaterialPopup>());
        Assert.True(picker.Node.Find("JumpTipsView")!.ActiveInHierarchy);
        Assert.Equal("可在夺宝中获得更多的宝物", picker.Node.Find("JumpTipsView/Label1")!.GetComponent<UILabel>()!.Text);
        picker.Close();
    }

    [Fact]
    public void Confirm_without_a_spare_treasure_or_short_of_silver_sends_nothing()
    {
        Connect("sublime-step");
        var spares = SublimationRows.Spares(mPlayer);
        var view = Host(SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 1, 4));
        // OnClickConfirm is called directly, without a spare chosen, so the handler's own check
        // has to answer with the toast.
        view.OnClickConfirm();
        Assert.Equal(TreasureUpgradeController.ShortOfMaterial, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);

        view.Material!.ConfirmHandler(new List<object> { spares[0] });
        Assert.True(ConfirmEnabled(view));
        // One silver below the 8000 that state 1_4 costs. The button was already enabled by the
        // choice, so the shortage is caught on the click and opens the popup on where to get more.
        GlobalModel.GetUser().silver = 7999;
        view.OnClickConfirm();
        mScene.Step();
        Assert.NotNull(DropForwardPopup.Instance);
        var next = mServer!.NextRequestAsync(TimeSpan.FromMilliseconds(300));
        // Nothing may reach the server within 300 ms. Wait wraps the timed-out task's failure in
        // an AggregateException, so the throw is the passing case.
        Assert.Throws<AggregateException>(() => next.Wait());
    }

    [Fact]
    public void A_step_inside_the_grade_sends_both_treasures_toasts_and_redraws_for_the_new_state()
    {
        Connect("sublime-step");
        var spares = SublimationRows.Spares(mPlayer);
        var treasure = SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 1, 4);
        var view = Host(treasure);
        // The second spare is chosen, so a request that simply took the first one would fail on
        // etid1 = 202.
        view.Material!.ConfirmHandler(new List<object> { spares[1] });
        view.OnClickConfirm();
        var sent = Wait.Result(mServer!.NextRequestAsync(Wait.Deadline));
        Assert.Equal((3, 54, SublimationRows.Target, 202), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["etid1"])));

        Wait.Until(() => mScene.Live<LabelAlert>().Count > 0, () => mScene.Step(0), "the toast");
        Assert.Equal(TreasureUpgradeController.StepDone, mScene.Live<LabelAlert>()[0].label!.Text);
        Assert.Null(TreasureUpgradeEffectPopup.Instance);
        // The reply changes the same TreasureValue the test holds, from 1/4 to 1/5; the view then
        // redraws from it and drops the spent choice, which turns confirm off until another spare
        // is picked.
        Assert.Equal((1, 5), (treasure.evolve_lv, treasure.evolve_exp));
        Assert.Equal("5/10", Text(view, "Center/Progress/Label"));
        Assert.Null(view.Material.Choice);
        Assert.False(ConfirmEnabled(view));
        // Runs past the two seconds after which a grade change tells the host, to show that a step
        // inside a grade does not.
        mScene.StepFor(2.5f);
        Assert.Empty(mTold);
    }

    [Fact]
    public void A_grade_change_opens_the_card_that_closes_only_after_its_badge_and_tells_the_host_two_seconds_on()
    {
        Connect("sublime-grade");
        var spares = SublimationRows.Spares(mPlayer);
        var treasure = SublimationRows.Treasure(mPlayer, SublimationRows.Orange, 0, 10);
        // State 0_10 costs 9000 silver and one stone, so the stone is needed besides the chosen
        // spare.
        mPlayer.Direct.Add(new DirectValue { etid = 7, item_id = SublimationRows.Stone, num = 1 });
        var view = Host(treasure);
        view.Material!.ConfirmHandler(new List<object> { spares[0] });
        view.OnClickConfirm();
        // Stepping by zero keeps scene time still until the card appears, so the two-second delay
        // checked below is counted from its opening.
        Wait.Until(() => TreasureUpgradeEffectPopup.Instance != null, () => mScene.Step(0), "the grade-change card");
        var card = TreasureUpgradeEffectPopup.Instance!;
        Assert.Empty(mScene.Live<LabelAlert>());
        Assert.False(card.IsEvolve);
        mScene.Step();
        // An early tap on the overlay must leave the same card open, because the badge is still
        // moving.
        card.OnClickOverlay();
        mScene.Step();
        Assert.Same(card, TreasureUpgradeEffectPopup.Instance);

        // 1.8 seconds and then 0.4 more bracket the two-second mark: nothing is told before it,
        // and exactly one message with the treasure's etid after it.
        mScene.StepFor(1.8f);
        Assert.Empty(mTold);
        mScene.StepFor(0.4f);
        Assert.Equal([(TreasureGrowthView.UpdateEquipItemCell, (object?)SublimationRows.Target)], mTold);
        // It can be closed only once the badge has settled on the new grade.
        var badge = card.Node.Find("Quality")!.GetComponent<UISprite>()!;
        // Here time has to advance, in steps of 0.05, because CanClose depends on the badge
        // animation reaching its end.
        Wait.Until(() => card.CanClose, () => mScene.Step(0.05f), "the end of the badge animation");
        Assert.Equal(("evolve_1", 1f, 1f), (badge.SpriteName, badge.Alpha, badge.Node.LocalScale.X));
        card.OnClickOverlay();
        mScene.Step();
        Assert.Null(TreasureUpgradeEffectPopup.Instance);
        Assert.Equal((1, 0), (treasure.evolve_lv, treasure.evolve_exp));
    }
}
