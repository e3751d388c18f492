/*
 * Drives the exchange tab and its hero picker in a test scene over hand-made rows and reads the
 * outcome from the views' data and labels. The constructor adds the hero rows that Hero() refers
 * to, and tests that need owned heroes first clear and refill the hero list of the shared
 * GlobalModel. The picker is opened either through its own Show or through the tab's add button,
 * and the scene is stepped before its rows and labels are read. Dispose puts back the static
 * screen aspect that the ring test overwrites.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The exchange's rules without a server: which heroes the picker offers, the one-choice rule, the target
/// cells for lists longer or shorter than the ring, and the ring's scale on wide screens.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroExchangeViewTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// Saved by the field initializer, which runs before the constructor body and any test body, so
    /// it holds the value from before the ring test changes it.
    /// </summary>
    readonly float mAspect = Config.Aspect;

    public HeroExchangeViewTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mScene.AddModuleLayer();
        // Gives row ids 911 to 914. 12 and 13 are the accepted aptitudes, while 11 and 14 lie just
        // outside on either side.
        foreach (var aptitude in new[] { 11, 12, 13, 14 })
            ConfigRows.Add(new XmlHero { id = 900 + aptitude, name = "资质" + aptitude, quality = 4, qualifications = aptitude });
    }

    public void Dispose()
    {
        // Config.Aspect is static and outlives this instance, so a value left here would reach the
        // next test.
        Config.Aspect = mAspect;
        mScene.Dispose();
    }

    /// <summary>
    /// The defaults describe a hero the picker accepts once its aptitude is 12 or 13, so a test
    /// names only what it changes. Hero(1, 13) points at row 913; an aptitude outside 11 to 14
    /// would have no row from the constructor.
    /// </summary>
    static HeroValue Hero(int htid, int aptitude, int level = 1, int relive = 0, int isOn = 8) =>
        new() { htid = htid, hero_id = 900 + aptitude, hero_level = level, relive_level = relive, is_on = isOn, num = 1 };

    /// <summary>
    /// Each refused case differs from the accepted first case in one value only, so a failure names
    /// the rule that broke.
    /// </summary>
    [Theory]
    [InlineData("a benched level-1 hero of aptitude 13, never reborn", 13, 1, 0, 8, true)]
    [InlineData("the same at aptitude 12", 12, 1, 0, 8, true)]
    [InlineData("at level 2", 13, 2, 0, 8, false)]
    [InlineData("reborn once", 13, 1, 1, 8, false)]
    [InlineData("in the lineup", 13, 1, 0, 1, false)]
    [InlineData("a partner", 13, 1, 0, 4, false)]
    [InlineData("aptitude 11", 11, 1, 0, 8, false)]
    [InlineData("aptitude 14", 14, 1, 0, 8, false)]
    public void The_picker_offers_only_spare_level_one_heroes_of_aptitude_12_or_13(string what, int aptitude, int level, int relive, int isOn, bool offered)
    {
        var hero = Hero(1, aptitude, level, relive, isOn);
        // With a single hero passed in, Any() tells whether that hero was kept; the case's
        // description becomes the failure message.
        Assert.True(offered == HeroExchangeSelectController.Qualifying([hero]).Any(), what);
    }

    /// <summary>
    /// Replaces the player's heroes, opens the picker and steps twice so that callers can read rows
    /// and labels. The list that receives the picker's result stays local, so a test that checks
    /// what OK hands over has to call Show itself.
    /// </summary>
    HeroExchangeSelectController Picker(List<HeroValue> heroes)
    {
        mPlayer.Heroes.Clear();
        mPlayer.Heroes.AddRange(heroes);
        var chosen = new List<object?>();
        var picker = HeroExchangeSelectController.Show(HeroExchangeCenterController.SelectMode, data => chosen.Add(data), null)!;
        mScene.Step();
        mScene.Step();
        return picker;
    }

    /// <summary>
    /// Finds the row afresh on each call. OfType passes over entries that are not hero rows, and
    /// Single fails when the hero is absent or listed twice.
    /// </summary>
    static HeroCheckValue Row(HeroExchangeSelectController picker, int htid) => picker.Candidates.OfType<HeroCheckValue>().Single(r => r.hero!.htid == htid);

    static string Count(HeroExchangeSelectController picker) => picker.Node.Find("Bottom/Bottom/LabelNum")!.GetComponent<Platform.UI.UILabel>()!.Text;

    [Fact]
    public void Ticking_a_second_candidate_unticks_the_first_and_the_count_stays_at_one()
    {
        var picker = Picker([Hero(1, 12), Hero(2, 13), Hero(3, 13, level: 5)]);
        // Hero 3 is missing because it is at level 5. Order() keeps the check independent of the
        // order in which the picker sorts its rows.
        Assert.Equal([1, 2], picker.Candidates.OfType<HeroCheckValue>().Select(r => r.hero!.htid).Order());
        Assert.Equal("0/1", Count(picker));
        Assert.Equal("已选择英雄", picker.Node.Find("Bottom/Bottom/LabelDesc")!.GetComponent<Platform.UI.UILabel>()!.Text);

        foreach (var htid in new[] { 1, 2 })
        {
            // The row is marked first and Change raised after it, for hero 1 and then hero 2. The
            // second round has to clear the mark on row 1 and replace the chosen hero, which
            // leaves (false, true) and a count of 1/1.
            Row(picker, htid).isSelected = true;
            picker.OnListTrigger(HeroExchangeSelectController.Change, Row(picker, htid));
        }
        Assert.Equal((false, true), (Row(picker, 1).isSelected, Row(picker, 2).isSelected));
        Assert.Equal([2], picker.SelectItems.OfType<HeroValue>().Select(h => h.htid));
        Assert.Equal("1/1", Count(picker));

        // Unticking clears only the mark: the hero stays chosen.
        Row(picker, 2).isSelected = false;
        picker.OnListTrigger(HeroExchangeSelectController.Change, Row(picker, 2));
        Assert.Equal([2], picker.SelectItems.OfType<HeroValue>().Select(h => h.htid));
    }

    [Fact]
    public void Tapping_check_boxes_chooses_one_hero_and_ok_hands_it_over()
    {
        // Kept by the test, unlike in Picker(), because the callback's argument is checked at the
        // end.
        var chosen = new List<object?>();
        mPlayer.Heroes.Clear();
        mPlayer.Heroes.AddRange([Hero(1, 12), Hero(2, 13)]);
        var picker = HeroExchangeSelectController.Show(HeroExchangeCenterController.SelectMode, data => chosen.Add(data), null)!;
        mScene.Step();
        mScene.Step();
        // Inactive children are left out, so that indexes 0 and 1 are cells that can be tapped.
        var cells = picker.Node.GetComponentInChildren<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        mScene.Tap(cells[0].Find("CheckBox")!);
        mScene.Tap(cells[1].Find("CheckBox")!);
        // The hero is read from the tapped cell instead of being taken as htid 2, so the test does
        // not depend on the sort order.
        var second = (HeroCheckValue)cells[1].GetComponent<UIHeroExchangeSelectItemRenderer>()!.Data!;
        Assert.Equal([second.hero!.htid], picker.SelectItems.OfType<HeroValue>().Select(h => h.htid));
        Assert.False(((HeroCheckValue)cells[0].GetComponent<UIHeroExchangeSelectItemRenderer>()!.Data!).isSelected);
        // Checks the drawn toggle as well as the data: clearing isSelected alone would leave the
        // first box looking ticked.
        Assert.False(cells[0].Find("CheckBox")!.GetComponent<Platform.UI.UIToggle>()!.value);

        mScene.Tap(picker.Node.Find("Bottom/Bottom/BtnOK")!);
        // The callback must have run exactly once, with a sequence holding just the second cell's
        // hero, and the picker must be gone right after the tap.
        Assert.Equal([second.hero], Assert.IsAssignableFrom<IEnumerable<object>>(Assert.Single(chosen)));
        Assert.Null(HeroExchangeSelectController.Instance);
    }

    [Fact]
    public void The_picker_starts_empty_and_ok_without_a_choice_toasts_and_stays()
    {
        var view = HeroExchangeWorld.Host(mScene);
        mPlayer.Heroes.Clear();
        mPlayer.Heroes.Add(Hero(1, 12));
        // Goes through the tab's own button rather than Show, so the empty start is checked for
        // the way the tab opens the picker.
        view.Center!.OnClickAddHero();
        mScene.Step();
        mScene.Step();
        var picker = HeroExchangeSelectController.Instance!;
        Assert.Empty(picker.SelectItems);
        Assert.All(picker.Candidates.OfType<HeroCheckValue>(), r => Assert.False(r.isSelected));
        picker.OnClickOK();
        mScene.Step();
        // Single also proves that one toast is live, not several.
        Assert.Equal(HeroExchangeSelectController.ChooseOne, mScene.Live<LabelAlert>().Single().label!.Text);
        Assert.Same(picker, HeroExchangeSelectController.Instance);
        picker.OnClickClose();
        mScene.Step();
        Assert.Null(HeroExchangeSelectController.Instance);
    }

    [Fact]
    public void Target_cells_take_the_first_six_ids_and_empty_those_a_shorter_list_lacks()
    {
        // All eight ids have rows, so a cell ends up empty because of the list's length and not
        // because a row is missing.
        ConfigRows.Add(Enumerable.Range(1, 8).Select(i => new XmlHero { id = 1000 + i, name = "目标" + i, quality = 3, qualifications = 12 }).ToArray());
        var center = HeroExchangeWorld.Host(mScene).Center!;
        center.SetHeroTarget([1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008]);
        // The cast turns anything but an int into null, so an empty cell compares as null. Ids
        // 1007 and 1008 find no cell.
        Assert.Equal(new int?[] { 1001, 1002, 1003, 1004, 1005, 1006 }, center.Targets.Select(t => t.Data as int?));
        // The same six cells are filled again: the first two take the new ids, and the other four
        // must drop 1003 to 1006.
        center.SetHeroTarget([1007, 1008]);
        mScene.Step();
        Assert.Equal(new int?[] { 1007, 1008, null, null, null, null }, center.Targets.Select(t => t.Data as int?));
        Assert.Equal("[00A8FF]目标7[-]", center.Targets[0].Node.Find("Name")!.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.False(center.Targets[2].Node.Find("Name")!.ActiveSelf);
        // An emptied cell cannot be chosen.
        var told = new List<string>();
        center.Targets[2].eventHandler = (name, _) => told.Add(name);
        center.Targets[2].OnClick();
        Assert.Empty(told);
    }

    /// <summary>
    /// The design aspect is 0.5625, where the scale is 1. At 0.75 the expected scale is 0.5625 /
    /// 0.75 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.5625f, 1f)]
    public void The_target_ring_shrinks_only_on_screens_wider_than_the_design(float aspect, float scale)
    {
        // Must be set before the tab is made, since the test reads the ring's scale straight after
        // Host.
        Config.Aspect = aspect;
        var center = HeroExchangeWorld.Host(mScene).Center!;
        Assert.Equal(scale, center.Node.Find("HeroTarget")!.LocalScale.X, 3);
        // Local positions do not include the parent's scale, so both aspects expect the same six
        // points, in the order of Targets once round the ring.
        Assert.Equal(
            [(-120f, 170f), (120f, 170f), (249f, 0f), (120f, -170f), (-120f, -170f), (-249f, 0f)],
            center.Targets.Select(t => (t.Node.LocalPosition.X, t.Node.LocalPosition.Y)));
    }
}
