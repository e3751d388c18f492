/*
 * Checks when a hero may advance, what the popup shows for the next step and what its buttons hand
 * over, with no server: the user, silver and items go straight into GlobalModel. Open shows the
 * popup and steps the scene once before anything is read; Slots and Text then find the drawn parts
 * by path. Several tests call HeroRelivePopup.Reset to redraw the open popup for another hero
 * state, and the slots fetched earlier stay usable. The hero's steps and costs come from the rows
 * DetailRows adds. Config.Relive caps the relive level and is global, so Dispose restores it.
 */
using Game.PartHeroPopup;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class HeroRelivePopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Read before the constructor body sets the cap to 10, so Dispose can restore the earlier
    /// value.
    /// </summary>
    readonly int mRelive = Config.Relive;
    readonly GlobalModel mGlobal;

    public HeroRelivePopupTests()
    {
        DetailRows.Add();
        Config.Relive = 10;
        mGlobal = ModelManager.GetModel<GlobalModel>();
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 60, ["silver"] = 50000L });
        // These stocks are the left-hand figures in the slots: three of item 12020 read "3/2"
        // where two are needed, and one treasure 5001 reads "1/1".
        mGlobal.AddDirect(new DirectValue { etid = 1, item_id = 12020, num = 3 });
        mGlobal.AddTreasure(new TreasureValue { etid = 2, item_id = 5001 });
    }

    public void Dispose()
    {
        Config.Relive = mRelive;
        mScene.Dispose();
    }

    /// <summary>
    /// The default is_on of 2 makes this a hero other than the main one, which has 1. The hero is
    /// passed to the popup but not added to GlobalModel.
    /// </summary>
    static HeroValue Guan(int relive, int level = 60, int isOn = 2) =>
        new() { htid = 7, hero_id = DetailRows.Guan, hero_name = "", hero_level = level, relive_level = relive, is_on = isOn, qua = 5 };

    HeroRelivePopup Open(HeroValue hero, EventHandler? handler = null)
    {
        var popup = HeroRelivePopup.Show(hero, handler)!;
        mScene.Step();
        return popup;
    }

    /// <summary>
    /// Hidden slots are kept in the list, so an index means a fixed place in the grid whether or
    /// not that slot is in use.
    /// </summary>
    static List<HeroReliveMaterial> Slots(HeroRelivePopup popup) =>
        popup.Node.Find("Content/Attribute/Materials/Grid")!.Children.Select(c => c.GetComponent<HeroReliveMaterial>()!).ToList();

    static string Text(HeroRelivePopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The third column becomes Config.Relive. Zhang has is_on = 1, which the star rule lets
    /// through, so the missing table must be what refuses it. Level 10 under a cap of 10 and level
    /// 0 under a cap of 0 both count as being at the top.
    /// </summary>
    public static TheoryData<string, HeroValue, int, string> Refusals => new()
    {
        { "no advancement table", new HeroValue { hero_id = DetailRows.Zhang, is_on = 1 }, 10, "此英雄不能进阶" },
        { "a benched hero below four stars", new HeroValue { hero_id = DetailRows.Weak, is_on = 8 }, 10, "此英雄不能进阶" },
        { "at the highest level", Guan(10), 10, "此英雄已进阶至最高等级" },
        { "no level allowed at all", Guan(0), 0, "此英雄已进阶至最高等级" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_hero_that_cannot_advance_gets_a_toast_and_no_popup(string what, HeroValue hero, int highest, string toast)
    {
        Config.Relive = highest;
        Assert.Null(HeroRelivePopup.Show(hero, null));
        mScene.Step();
        // Comparing both results as one tuple lets the assertion carry the case's name in its
        // failure message.
        Assert.True((toast, (HeroRelivePopup?)null) == (Assert.Single(mScene.Live<LabelAlert>()).label!.Text, HeroRelivePopup.Instance), what);
    }

    [Fact]
    public void The_main_hero_below_four_stars_may_still_advance()
    {
        // The same row is refused in Refusals with is_on = 8; is_on = 1 alone makes the
        // difference.
        Assert.NotNull(HeroRelivePopup.Show(new HeroValue { htid = 3, hero_id = DetailRows.Weak, is_on = 1, hero_level = 60 }, null));
    }

    [Fact]
    public void Silver_takes_the_label_and_the_treasure_the_first_slot()
    {
        var popup = Open(Guan(0));
        Assert.Equal("消耗银币:     5000", Text(popup, "Content/Silver/Label"));
        var slots = Slots(popup);
        // The silver cost goes to the label and uses no slot, so the treasure is first in the grid
        // and the other three places stay hidden.
        Assert.Equal([true, false, false, false], slots.Select(s => s.Node.ActiveSelf));
        Assert.Equal(("1/1", ColorConfig.Green), (slots[0].number!.Text, slots[0].number!.Color));
        Assert.IsType<TreasureValue>(slots[0].mData);
        Assert.Equal("", popup.Tips);
    }

    [Fact]
    public void An_entry_after_silver_takes_the_slot_of_its_place_less_the_silver_before_it_and_copies_take_the_last()
    {
        var popup = Open(Guan(1));
        var slots = Slots(popup);
        Assert.Equal([true, true, false, true], slots.Select(s => s.Node.ActiveSelf));
        Assert.Equal((5001, 12020), (((TreasureValue)slots[0].mData!).item_id, ((DirectValue)slots[1].mData!).item_id));
        // Slot 3 is kept for copies of the hero, so it is used while slot 2 is empty. It reads
        // "0/1" because the hero on show does not count as its own copy.
        Assert.Equal(("3/2", "0/1"), (slots[1].number!.Text, slots[3].number!.Text));
        Assert.Equal(DetailRows.Guan, ((HeroValue)slots[3].mData!).hero_id);
        Assert.Equal("材料不足", popup.Tips);

        // Stock is counted when the popup is drawn, so the new copy shows after Reset: "0/1"
        // becomes "1/1" and the tip clears.
        mGlobal.AddHero(new HeroValue { htid = 8, hero_id = DetailRows.Guan, hero_level = 1, is_on = 8 });
        HeroRelivePopup.Reset(Guan(1));
        Assert.Equal(("1/1", ""), (slots[3].number!.Text, popup.Tips));
    }

    [Fact]
    public void The_tip_is_the_last_failing_rule()
    {
        // Step 3: silver short, then the item short, then the level too low.
        var popup = Open(Guan(2, level: 99));
        // Level 99 just meets the level rule, so the item's tip replaces the silver's. At 98 the
        // level rule fails as well and, being checked after them, has the last word.
        Assert.Equal("材料不足", popup.Tips);
        HeroRelivePopup.Reset(Guan(2, level: 98));
        Assert.Equal("99级才能继续进阶", popup.Tips);
        // Step 4 lists the item first and the silver last.
        HeroRelivePopup.Reset(Guan(3));
        Assert.Equal("银币不足", popup.Tips);
        // At the top the relive rule speaks last.
        HeroRelivePopup.Reset(Guan(10));
        Assert.Equal("此英雄已进阶至最高等级", popup.Tips);
    }

    [Fact]
    public void A_step_that_changes_the_hero_shows_the_other_figure_after_and_the_own_name_on_both_sides()
    {
        var popup = Open(Guan(4));
        // Children without a body render give null and are dropped, which leaves the figure before
        // at index 0 and the figure after at index 1.
        var cards = popup.Node.Find("Content/Card")!.Children.Select(c => c.GetComponent<UIHeroBodyRender>()).Where(c => c != null).ToList();
        Assert.Equal((DetailRows.Guan, DetailRows.Zhang), (cards[0]!.Data!.hero_id, cards[1]!.Data!.hero_id));
        Assert.Equal(5, cards[1]!.Data!.relive_level);
        Assert.Equal(("关羽", "关羽"), (Text(popup, "Content/Attribute/Before/Name"), Text(popup, "Content/Attribute/After/Name")));
        Assert.Equal(("+4", "+5"), (Text(popup, "Content/Attribute/Before/Relive"), Text(popup, "Content/Attribute/After/Relive")));
        // Broken and unknown cost entries take no slot; a copy rule not starting with 1 asks for none.
        Assert.All(Slots(popup), s => Assert.Equal(s.mData is DirectValue, s.Node.ActiveSelf));
    }

    [Fact]
    public void An_index_beyond_the_table_reads_as_no_step()
    {
        // The cap is raised above 20 so that the top-level rule cannot answer first; what remains
        // is a step index for which the table has no entry.
        Config.Relive = 40;
        var popup = Open(Guan(20));
        Assert.All(Slots(popup), s => Assert.False(s.Node.ActiveSelf));
        Assert.Equal("", popup.Tips);
    }

    [Fact]
    public void Advance_hands_over_a_step_that_passes_refuses_one_that_does_not_and_closing_reports_null_first()
    {
        var told = new List<object?>();
        var hero = Guan(0);
        var popup = Open(hero, sender => told.Add(sender));
        mScene.Tap(popup.Node.Find("Border/Bottom/Relive")!);
        Assert.Equal([hero], told);

        // Reset keeps the handler. The item is short at this step, so the tap must give a toast
        // and leave the list at one report.
        HeroRelivePopup.Reset(Guan(2, level: 99));
        mScene.Tap(popup.Node.Find("Border/Bottom/Relive")!);
        Assert.Single(told);
        Assert.Equal("材料不足", mScene.Live<LabelAlert>()[^1].label!.Text);

        var closedWhileOpen = false;
        // The handler is swapped for one that looks at Instance while it runs, which shows that
        // the null report comes before the popup is cleared.
        popup.Handler = sender =>
        {
            told.Add(sender);
            closedWhileOpen = HeroRelivePopup.Instance != null;
        };
        mScene.Tap(popup.Node.Find("Border/Bottom/Back")!);
        Assert.Equal([hero, null], told);
        Assert.True(closedWhileOpen);
        Assert.Null(HeroRelivePopup.Instance);
    }

    [Fact]
    public void The_material_list_has_a_row_per_step_with_a_level_rule_up_to_the_highest_level()
    {
        // Relive level 4 has no level rule, so the list goes from 3 to 5. With the cap at 2, rows
        // 1 and 2 remain; with the cap at 0, none do.
        Assert.Equal([1, 2, 3, 5], HeroReliveMaterialPopup.Rows(DetailRows.Guan).Cast<ASObject>().Select(r => (int)r["level"]!));
        Config.Relive = 2;
        Assert.Equal(2, HeroReliveMaterialPopup.Rows(DetailRows.Guan).Count);
        Config.Relive = 0;
        Assert.Empty(HeroReliveMaterialPopup.Rows(DetailRows.Guan));
        Assert.Empty(HeroReliveMaterialPopup.Rows(99999));
    }

    [Fact]
    public void The_preview_opens_a_new_material_list_each_time_and_its_close_destroys_it()
    {
        var popup = Open(Guan(0));
        var preview = popup.Node.Find("Content/Attribute/Materials/Preview")!;
        mScene.Tap(preview);
        // The first list now covers the button.
        UIEventListener.Get(preview).onClick!(preview);
        mScene.Step();
        var lists = mScene.Live<HeroReliveMaterialPopup>();
        Assert.Equal(2, lists.Count);
        var list = lists[0];
        // The four active rows are levels 1, 2, 3 and 5, under the cap of 10 set in the
        // constructor.
        Assert.Equal(4, list.List!.Children.Count(c => c.ActiveSelf));
        mScene.Tap(list.Node.Find("Title/Close")!);
        // Closing one list leaves the other alive, so the two are separate instances.
        Assert.Single(mScene.Live<HeroReliveMaterialPopup>());
    }
}
