/*
 * Checks the stone views one by one on a StoneScreen: the details popup, the description panel,
 * the inlay tab, the refine popup, the set list and the choosing popup, together with the text and
 * colour rules of StoneText. Popups get a callback that writes into mEvents, so a test compares
 * what a button reported without the rest of the screen acting on it. Stones and table rows are
 * altered before the view is opened or the hero chosen, since the views read them at that point.
 * Sample heroes are addressed by position, and several expected values depend on what they wear.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>The stone screen's views over the sample player: the details' gates and set tiers, the pickers' panels,
/// the inlay tab's set lines, glow and attribute sum, and the refine popup's locks and prices.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneViewTests : IDisposable
{
    readonly StoneScreen mScreen = new();
    /// <summary>
    /// Collects what the popups report, in the order of the clicks.
    /// </summary>
    readonly List<(string Type, object? Data)> mEvents = [];

    public void Dispose() => mScreen.Dispose();

    StoneInsertController Insert => mScreen.Insert;

    /// <summary>
    /// The slot comes from the stone's XmlFushi row. Single demands exactly one stone there, so an
    /// empty slot or a doubled one fails at once.
    /// </summary>
    StoneValue Worn(int hpos, int slot) => mScreen.Global.GetStoneByHPos(hpos).Single(s => XmlModel.Get<XmlFushi>(s.item_id)!.minor_type == slot);

    /// <summary>
    /// Opens the popup with the recording callback and steps twice before use. With isCheck true it
    /// is read-only, and hpos 0 stands for no wearer.
    /// </summary>
    StonePopup Details(StoneValue stone, bool isCheck, int hpos)
    {
        var popup = StonePopup.Show(stone, isCheck, (type, data) => mEvents.Add((type, data)), hpos)!;
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return popup;
    }

    /// <summary>
    /// A row has either a reported event or a toast. Wash is tried at 4 and 5 and Upgrade at 29 and
    /// 30, the levels on both sides of their limits; Drop at level 30 and Replace at level 1 go
    /// through.
    /// </summary>
    [Theory]
    [InlineData(4, "Wash", null, StonePopup.WashRefusal)]
    [InlineData(5, "Wash", StoneEventType.SHOW_HERO_WASH, null)]
    [InlineData(29, "Upgrade", StoneEventType.SHOW_HERO_UPGRADE, null)]
    [InlineData(30, "Upgrade", null, StonePopup.UpgradeRefusal)]
    [InlineData(30, "Drop", StoneEventType.DROP_STONE, null)]
    [InlineData(1, "Replace", StoneEventType.SHOW_LIST_POPUP, null)]
    public void The_details_wash_from_level_five_upgrade_below_thirty_and_report_and_close_or_toast_and_stay(int level, string button, string? reported, string? toast)
    {
        var stone = Worn(1, 1);
        stone.level = level;
        var popup = Details(stone, false, 1);
        mScreen.Click(popup, button);
        Assert.Equal(reported == null ? [] : [(reported, (object?)stone)], mEvents);
        Assert.Equal(toast == null ? [] : [toast], mScreen.Toasts());
        // A reported action closes the popup, while a refusal leaves it open.
        Assert.Equal(reported == null, StonePopup.Instance != null);
    }

    [Fact]
    public void The_no_extra_lines_hint_shows_while_none_of_an_owned_stones_four_slots_holds_a_line()
    {
        var stone = Worn(1, 1);
        // The player state gives every owned stone four slots, empty where no line was washed.
        Assert.Equal(4, stone.stone_add_data!.Length);
        var kept = stone.stone_add_data;
        // Four empty slots, not a missing array: the hint has to look at the contents, as the
        // array's length is 4 either way.
        stone.stone_add_data = new StoneAddWashValue?[4];
        Assert.True(Details(stone, true, 1).Node.Find("NoAttribute2Desc")!.ActiveSelf);
        // Closes the first popup, so the second reading comes from one opened after the data has
        // changed.
        mScreen.Click(StonePopup.Instance!, "Confirm");

        // One line in the third slot is enough to hide the hint; a check of the first slot alone
        // would miss it.
        stone.stone_add_data = [null, null, kept.FirstOrDefault(l => l != null) ?? new StoneAddWashValue { line = 3, type = 1, value = "10" }, null];
        var popup = Details(stone, true, 1);
        Assert.False(popup.Node.Find("NoAttribute2Desc")!.ActiveSelf);
    }

    [Fact]
    public void A_read_only_details_popup_offers_only_confirm_and_close_and_reports_nothing()
    {
        var popup = Details(Worn(1, 1), true, 0);
        // The filter keeps the order of the names given, so the result lists the visible buttons
        // in that order.
        Assert.Equal(["Confirm", "Close"], new[] { "Wash", "Upgrade", "Drop", "Replace", "Confirm", "Close" }.Where(b => popup.Node.Find(b)!.ActiveSelf));
        mScreen.Click(popup, "Confirm");
        Assert.Null(StonePopup.Instance);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void The_set_tiers_are_green_as_far_as_the_wearer_reaches_them_and_all_brown_without_a_wearer()
    {
        // Position 2 wears four of set 21 and two of set 31.
        string[] Tiers(StoneValue stone, int hpos) => Details(stone, false, hpos).Node.Find("SuitAttribute")!.GetComponent<UILabel>()!.Text.Split('\n');
        var four = Tiers(Worn(2, 1), 2);
        // Four worn stones reach the tiers for two and four but not the one for six. The first 12
        // characters are the 8 of the colour tag and the 4 of the tier's heading.
        Assert.Equal(["[00ff00]2件套:", "[00ff00]4件套:", "[643C14]6件套:"], four.Select(t => t[..12]));
        Assert.All(four, t => Assert.EndsWith("[-]", t));
        // The stone in slot 5 belongs to the other set, of which two are worn, so only its first
        // tier is green.
        Assert.Equal(["[00ff00]", "[643C14]", "[643C14]"], Tiers(Worn(2, 5), 2).Select(t => t[..8]));
        // The same stone as in the first case, but with position 0: without a wearer nothing is
        // counted, and the lines also lack the closing colour tag.
        var none = Tiers(Worn(2, 1), 0);
        Assert.All(none, t => Assert.StartsWith("[643C14]", t));
        Assert.All(none, t => Assert.DoesNotContain("[-]", t));
    }

    [Fact]
    public void The_description_panel_unlocks_a_line_every_five_levels_and_shows_a_line_at_most_at_its_maximum()
    {
        // Works on a copy, so that the level and lines set here do not reach the stone the hero
        // wears.
        var stone = new StoneValue();
        stone.Copy(Worn(1, 1));
        stone.level = 12;
        stone.stone_add_data = [new StoneAddWashValue { type = 2, value = "999", line = 1 }, null, null, null];
        var panel = AssetManager.LoadAtModule(StoneDescRender.TemplateName, ModuleName.Stone)!.Instantiate(ModuleManager.Parent)!.GetComponent<StoneDescRender>()!;
        panel.Data = stone;
        mScreen.Scene.Step();
        string Line(int n) => mScreen.Text(panel, "Attribute2/Grid/Attr" + n);
        // The stored 999 exceeds this line's maximum, so the panel shows the maximum, 144, and a
        // share of 100%.
        Assert.Equal("[00ff00]攻击+144 (100%)", Line(1));
        Assert.Equal(StoneDescRender.Washable, Line(2));
        Assert.Equal((StoneDescRender.LockText(15), StoneDescRender.LockText(20)), (Line(3), Line(4)));
        Assert.Equal("[A3A3A3]符石[ff0000]15[-]级解锁", Line(3));
        Assert.Equal("unlock", panel.Node.Find("Attribute2/Grid/Attr4/Icon")!.GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>
    /// Position 5 wears three stones but reaches only a tier of two, so two lights are on and the
    /// third stone stays dark. Position 2 reaches two tiers with one set and one with another,
    /// which makes three lines and six lights.
    /// </summary>
    [Theory]
    [InlineData(5, 1, new[] { 0, 1 })]
    [InlineData(6, 2, new[] { 0, 1, 2, 3 })]
    [InlineData(2, 3, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(1, 3, new[] { 0, 1, 2, 3, 4, 5 })]
    public void The_inlay_tab_writes_a_line_per_set_tier_reached_and_lights_as_many_of_its_stones(int hpos, int lines, int[] lit)
    {
        mScreen.ChooseHero(hpos);
        // Position 1 is left for position 2 and chosen again, so the lines and lights are checked
        // after the tab has been redrawn for another hero.
        if (hpos == 1) mScreen.ChooseHero(2);
        if (hpos == 1) mScreen.ChooseHero(1);
        var text = Insert.SuitText!.Text;
        Assert.Equal(lines, text.Split('\n').Length);
        // Expects the set's name and a single digit in brackets in white, then the effect in
        // yellow with its colour tag closed.
        Assert.All(text.Split('\n'), line => Assert.Matches(@"^\[ffffff\].+\(\d\) \[ffea00\].+\[-\]$", line));
        Assert.Equal(lit, Enumerable.Range(0, 6).Where(i => Insert.Lights[i]!.Node.ActiveSelf));
        Assert.Equal(StoneInsertController.SuitTitleOn, Insert.SuitTitle!.Text);
    }

    [Fact]
    public void A_hero_without_stones_shows_six_empty_slots_with_their_tips_and_no_attribute()
    {
        // A suit of 0 marks a stone as unworn. It is set before the hero is chosen, because the
        // tab is filled at that point.
        foreach (var stone in mScreen.Global.GetStoneByHPos(5)) stone.suit = 0;
        mScreen.ChooseHero(5);
        // An empty slot's icon is not switched off but kept at an alpha of 0.005, and its value is
        // null.
        Assert.All(Insert.Parts, part => Assert.Equal((0.005f, null), (part!.icon!.Alpha, part.value)));
        Assert.All(Insert.Levels, level => Assert.False(level!.Node.ActiveSelf));
        Assert.All(Insert.Washs, wash => Assert.Equal("", wash!.Text));
        Assert.Equal((StoneInsertController.SuitTitleOff, ""), (Insert.SuitTitle!.Text, Insert.SuitText!.Text));
        Assert.True(Insert.AttributeTips!.Node.ActiveSelf);
        Assert.DoesNotContain(Insert.AttributeLabels, label => label.Node.ActiveSelf);
        // The expected sprite is worked out per slot from the number of unworn stones of that
        // kind. The stones just taken off count as spares here.
        Assert.Equal(Enumerable.Range(1, 6).Select(slot => mScreen.Model.GetStoneByTypeWithoutOnEquip(slot) > 0 ? "add" : "add_c"),
            Insert.Tips.Select(tip => tip!.SpriteName));
    }

    [Fact]
    public void An_empty_slot_with_no_unset_stone_of_its_kind_reads_add_c_and_one_with_a_spare_reads_add()
    {
        foreach (var stone in mScreen.Global.GetStoneByHPos(5)) stone.suit = 0;
        // Must follow the loop above: a kind 2 stone taken off the hero has become a spare and has
        // to be removed as well, or the slot would read add.
        mScreen.Global.Stones.RemoveAll(s => s.suit == 0 && XmlModel.Get<XmlFushi>(s.item_id)?.minor_type == 2);
        Assert.Equal(0, mScreen.Model.GetStoneByTypeWithoutOnEquip(2));
        Assert.True(mScreen.Model.GetStoneByTypeWithoutOnEquip(1) > 0);
        mScreen.ChooseHero(5);
        Assert.Equal(("add", "add_c"), (Insert.Tips[0]!.SpriteName, Insert.Tips[1]!.SpriteName));
    }

    [Fact]
    public void The_attribute_sum_writes_rates_with_one_decimal_and_flat_values_plainly()
    {
        mScreen.ChooseHero(1);
        var labels = Insert.AttributeLabels.Where(l => l.Node.ActiveSelf).Select(l => l.Text).ToList();
        var crit = Worn(1, 4);
        // The crit stone gives 0.004 per level as a fraction, so level 20 makes 0.08, written as
        // 8.0%. Rates keep one decimal even when it is zero; flat values such as attack carry no
        // percent sign.
        Assert.Contains("暴击:[ffff00] +" + RuleText.OneDecimal(0.004f * crit.level * 100) + "%", labels);
        Assert.Contains(labels, l => l.StartsWith("攻击:[ffff00] +", StringComparison.Ordinal) && !l.EndsWith('%'));
        Assert.Equal("12.5", RuleText.OneDecimal(12.46f));
        Assert.Equal("3.0", RuleText.OneDecimal(3));
    }

    /// <summary>
    /// The grade rises with the share: below a quarter is 2, from a quarter 3, from a half 4, from
    /// three quarters 5, and the full maximum or more is 6. With a maximum of "12%" the value 9 is
    /// three quarters and gives 5. A maximum that is zero or cannot be read as a number gives 2 and
    /// must not cause a failure.
    /// </summary>
    [Theory]
    [InlineData(0f, "600", 2)]
    [InlineData(149f, "600", 2)]
    [InlineData(150f, "600", 3)]
    [InlineData(300f, "600", 4)]
    [InlineData(599f, "600", 5)]
    [InlineData(600f, "600", 6)]
    [InlineData(900f, "600", 6)]
    [InlineData(9f, "12%", 5)]
    [InlineData(50f, "", 2)]
    [InlineData(50f, "0", 2)]
    [InlineData(50f, "很多", 2)]
    public void A_value_is_coloured_by_its_share_of_the_maximum(float value, string max, int grade) =>
        Assert.Equal(grade, StoneText.ShareGrade(value, max));

    /// <summary>
    /// With num_type 2 the value is a fraction, so 0.104 reads 10.4%. With 3 it is in tenths of a
    /// percent, so 25 reads 2.5%. With 1 it is shown as it is, without an exponent even at 1234567.
    /// The products with 20 are there because float multiplication leaves stray digits that must
    /// not appear.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 2f, "2%")]
    [InlineData(0.104f, 2f, "10.4%")]
    [InlineData(0.0045f, 2f, "0.45%")]
    [InlineData(25f, 3f, "2.5%")]
    [InlineData(1663f, 1f, "1663")]
    [InlineData(0.1f, 1f, "0.1")]
    [InlineData(1234567f, 1f, "1234567")]
    [InlineData(0.004f * 20, 2f, "8%")]
    [InlineData(0.0046f * 20, 2f, "9.2%")]
    [InlineData(0.0022f * 20, 2f, "4.4%")]
    public void Values_read_without_float_noise_in_their_attributes_unit(float value, float kind, string shown)
    {
        var row = new XmlNumericBaseCell { num_type = kind };
        Assert.Equal(shown, StoneText.Value(value, row));
        // CellValue is compared only for num_type 2, where it has to agree with Value.
        if (kind == 2) Assert.Equal(shown, StoneText.CellValue(value, row));
    }

    /// <summary>
    /// For a rate, a bare 0.12 is turned into 12%, while text that already has a percent sign or is
    /// no number is passed through. A flat maximum stays as written.
    /// </summary>
    [Theory]
    [InlineData(2f, "0.12", "12%")]
    [InlineData(2f, "12%", "12%")]
    [InlineData(1f, "600", "600")]
    [InlineData(2f, "很多", "很多")]
    public void A_rates_maximum_is_shown_in_the_unit_of_its_value(float kind, string max, string shown) =>
        Assert.Equal(shown, StoneText.ShownMax(max, new XmlNumericBaseCell { num_type = kind }, StoneText.Value));

    /// <summary>
    /// Refines a copy, so the worn stone keeps its own attributes. The number asked for becomes
    /// attributes worth 100, 200 and so on, and decides how many locks the popup shows.
    /// </summary>
    StoneRefinePopup Refine(int attributes)
    {
        var stone = new StoneValue();
        stone.Copy(Worn(1, 1));
        stone.wash_add = Enumerable.Range(0, attributes).Select(i => new TacticsAttributeValue { type = 2, value = 100 * (i + 1), cu = 1 }).ToArray();
        var popup = StoneRefinePopup.Show(stone, (type, data) => mEvents.Add((type, data)))!;
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return popup;
    }

    [Fact]
    public void Locking_the_first_and_third_of_three_gives_lock_string_13_at_the_two_lock_price_and_the_last_open_one_stays_open()
    {
        var popup = Refine(3);
        // The popup has four locks, and those beyond the stone's attributes are hidden.
        Assert.Equal([true, true, true, false], popup.Locker.Select(l => l.Node.ActiveSelf));
        Assert.Equal("20", mScreen.Text(popup, "Cost/Value"));
        popup.OnClickLock(0);
        popup.OnClickLock(2);
        // The index of a lock counts from 0 but the string counts from 1, so locks 0 and 2 give
        // "13". The price follows the number of locks: 20 with none, 50 with one, 120 with two.
        Assert.Equal(("13", "120"), (popup.LockString, mScreen.Text(popup, "Cost/Value")));
        // Locking the last open attribute would leave nothing to refine. The click is refused with
        // a toast, and the lock string stays as it was.
        popup.OnClickLock(1);
        Assert.Equal([StoneRefinePopup.OneOpenRefusal], mScreen.Toasts());
        Assert.Equal("13", popup.LockString);
        mScreen.Click(popup, "Refine");
        var order = (ASObject)mEvents.Single().Data!;
        Assert.Equal((StoneEventType.DO_REFINE, "13", popup.Data is StoneValue s ? s.etid : 0), (mEvents[0].Type, order["lock"], order["etid"]));
        // Refine only reports the order; the popup stays open with its locks.
        Assert.NotNull(StoneRefinePopup.Instance);
        // The same call unlocks a locked attribute, which leaves "3" and the price for one lock.
        popup.OnClickLock(0);
        Assert.Equal(("3", "50"), (popup.LockString, mScreen.Text(popup, "Cost/Value")));
    }

    [Fact]
    public void One_refinable_attribute_can_never_be_locked_and_a_lock_count_without_a_price_costs_nothing()
    {
        var popup = Refine(1);
        popup.OnClickLock(0);
        Assert.Equal("", popup.LockString);
        Assert.Equal([StoneRefinePopup.OneOpenRefusal], mScreen.Toasts());
        // The cost text holds pairs of lock count and price. A count of 1 has no pair here, so the
        // result is 0 and not a neighbour's price; a row without any cost text gives 0 too.
        Assert.Equal(0, StoneRefinePopup.Price(new XmlFushi { casting_cost = "0,20|2,120" }, 1));
        Assert.Equal(0, StoneRefinePopup.Price(new XmlFushi(), 0));
        Assert.EndsWith("攻击+100 [00ff00](最大600)[-]", mScreen.Text(popup, "Attribute"));
    }

    [Fact]
    public void A_picture_or_aura_name_that_would_leave_its_folder_is_refused_and_drawn_as_the_stand_in()
    {
        var hero = mScreen.Global.GetHeroByHPos(3)!;
        var row = XmlModel.Get<XmlHero>(hero.hero_id)!;
        (row.body_img, row.awaken_eff) = ("../../settings/archive", "1,..\\evil|2,a/b");
        // At this awakening level the aura is meant to show, so its node comes on even though its
        // names are refused.
        hero.awaken_lv = 2;
        using var log = new LogCapture();
        mScreen.ChooseHero(3);
        Assert.Null(Insert.HeroImage!.TexturePath);
        Assert.True(Insert.AwakeEffect!.Node.ActiveSelf);
        Assert.Null(Insert.AwakeEffect.Atlas);
        // Three refusals match the three names set above: the picture and both entries of the aura
        // text. The picture is left without a texture path and the aura without an atlas.
        Assert.Equal(3, log.Messages(Platform.Diagnostics.LogLevel.Warning).Count(m => m.Contains("resource name refused")));

        row.awaken_eff = "";
        mScreen.ChooseHero(4);
        Assert.False(Insert.AwakeEffect.Node.ActiveSelf);
    }

    [Fact]
    public void The_set_list_fills_a_cell_per_set_row_in_table_order_and_hides_the_rest()
    {
        var popup = UIStoneSuitDescPopup.Show()!;
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        var sets = XmlModel.GetAll<XmlFushiSet>();
        Assert.Equal(6, popup.Contents.Count);
        // The popup has a fixed six cells. The expected visibility comes from the table, so the
        // check still holds when the number of sets changes.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < sets.Count), popup.Contents.Select(c => c.Node.ActiveSelf));
        Assert.Equal(sets[0].name + "套装", mScreen.Text(popup.Contents[0], "Name"));
        // The second piece of the description belongs to the tier of four stones, which is why
        // index 1 goes with Label2.
        Assert.Equal("4个：" + sets[0].suit_desc!.Split('|')[1], mScreen.Text(popup.Contents[0], "Label2"));
        Assert.Equal("stone_icon_" + sets[0].id, popup.Contents[0].Node.GetComponent<UISprite>()!.SpriteName);
        // A second Show hands back the open popup and does not build another.
        Assert.Same(popup, UIStoneSuitDescPopup.Show());
        mScreen.Click(popup, "Confirm");
        Assert.Null(UIStoneSuitDescPopup.Instance);
    }

    [Fact]
    public void The_stone_choosing_popup_offers_the_shop_only_when_it_has_no_stone_and_its_cells_put_a_stone_on()
    {
        // The popup is built from its template instead of through a Show call, so its callback is
        // set by hand before any data or click.
        var popup = AssetManager.LoadAtModule(UIStoneListPopup.TemplateName, ModuleName.Stone)!.Instantiate(ModuleManager.Parent)!.GetComponent<UIStoneListPopup>()!;
        popup.onTrigger = (type, data) => mEvents.Add((type, data));
        popup.Data = new ListCollection();
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        Assert.True(popup.Node.Find("Tips")!.ActiveSelf && popup.Node.Find("Shop")!.ActiveSelf);
        Assert.Equal("选择符石", mScreen.Text(popup, "Top/Title"));

        var stone = Worn(1, 2);
        // New data is given to the same open popup, so the tip and the shop button shown for the
        // empty list must be hidden again.
        popup.Data = new ListCollection(new[] { stone });
        mScreen.Scene.Step();
        Assert.False(popup.Node.Find("Tips")!.ActiveSelf || popup.Node.Find("Shop")!.ActiveSelf);
        var cell = popup.ListContent!.Children[0].GetComponent<UIStonePutOnRender>()!;
        Assert.Equal("+1", mScreen.Text(cell, "Level/Label"));
        mScreen.Click(cell, "Insert");
        mScreen.Click(popup, "Top/Back");
        // A cell's Insert reports its stone and Back reports a close with no data, both through
        // the popup's one callback and in click order.
        Assert.Equal([(StoneEventType.PUT_ON_STONE, (object?)stone), (StoneEventType.CLOSE_POPUP, null)], mEvents);
    }
}
