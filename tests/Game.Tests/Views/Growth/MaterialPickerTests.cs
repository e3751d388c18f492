/*
 * Exercises StrengthenMaterialPopup in its treasure, hero and crystal modes, which are chosen by
 * the type of the target passed to Show. Each test fills the player's lists, shows the picker with
 * Picked as callback and lets Started run two steps so that the cells exist. Tick then taps a
 * row's check box, while Rows and Labels read back the list, the chosen count and the experience.
 * Confirm hands the choice to mPicked; going back or jumping to another module leaves it empty.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Growth;

[Collection(GlobalStateCollection.Name)]
public sealed class MaterialPickerTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// One entry for each time the picker handed over a choice, so an empty list means that the
    /// callback did not run.
    /// </summary>
    readonly List<List<object>> mPicked = [];

    public MaterialPickerTests()
    {
        MaterialRows.Add();
        // Level 30 lies between the two open points, 40 and 1, of the tips test at the end.
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
    }

    public void Dispose() => mScene.Dispose();

    void Picked(object? list) => mPicked.Add((List<object>)list!);

    /// <summary>
    /// Takes Show's result as it comes and lets two frames pass, after which cells and labels can
    /// be read.
    /// </summary>
    StrengthenMaterialPopup Started(StrengthenMaterialPopup? popup)
    {
        mScene.Step();
        mScene.Step();
        return popup!;
    }

    static List<object> Rows(StrengthenMaterialPopup popup) => [.. popup.DataProvider.Cast<object>()];

    static string Text(StrengthenMaterialPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static (string count, string exp) Labels(StrengthenMaterialPopup popup) => (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Exp/Label"));

    /// <summary>
    /// Taps the check box of the cell that shows the given row, matched by reference through the
    /// renderer's Data. A row scrolled out of sight has no cell, and First then throws, so tests
    /// should tick rows near the top.
    /// </summary>
    void Tick(StrengthenMaterialPopup popup, object row)
    {
        var list = popup.Node.Find("Content/ListContent")!.GetComponent<UIListContent>()!;
        var cell = list.Children.First(c => c.GetComponent<UIItemRenderer>()!.Data == row);
        // The box sits directly in the cell or inside the nested treasure or hero renderer,
        // depending on the mode, so the three places are tried in turn.
        var check = cell.Find("CheckBox") ?? cell.Find("BagTreasureSellRenderer(Clone)/CheckBox") ?? cell.Find("HeroSellItemRenderer(Clone)/CheckBox");
        mScene.Tap(check!);
    }

    [Fact]
    public void Treasure_mode_lists_unworn_unrefined_experience_treasures_of_the_target_kind_best_first_never_the_target()
    {
        var target = MaterialRows.Target(mPlayer);
        // Added before the spares yet expected second, which shows that the list is sorted and not
        // left in the order of adding.
        mPlayer.Treasures.Add(new TreasureValue { etid = 50, item_id = 5204, num = 1 });
        var spare = MaterialRows.ExpTreasures(mPlayer, 3);
        var popup = Started(StrengthenMaterialPopup.Show(target, null, Picked));

        var listed = Rows(popup).Cast<TreasureCheckValue>().Select(r => r.treasure!.etid);
        // Treasure 2, worth 400, comes first; 1 and 3, worth 100 each, come last and keep their
        // order. The target is missing from the list.
        Assert.Equal([2, 50, 1, 3], listed);
        Assert.Equal("选择宝物", Text(popup, "Top/TitleBg/Title"));
        Assert.False(popup.Node.Find("JumpTipsView")!.ActiveSelf);
        Assert.Equal(Config.RealHeight - 296 + 50, popup.Node.Find("Content")!.GetComponent<UIPanel>()!.ClipRegion.W);
        Assert.NotNull(spare);
        // The list's clip, and so its first row, starts below the title board, not against it.
        var list = popup.Node.Find("Content")!;
        // The panel's clip is relative to its own node, so the node's height is added to bring it
        // into the popup's coordinates, in which the board is measured. Y grows upwards, so the
        // clip's top must lie at least 4 below the board's lower edge.
        var clipTop = list.LocalPosition.Y + list.GetComponent<UIPanel>()!.LocalClipRect.YMax;
        var board = UIBounds.Calculate(popup.Node, popup.Node.Find("Top/TitleBg")!);
        Assert.True(clipTop <= board.YMin - 4, $"the list's clip reaches {clipTop}, the title board starts at {board.YMin}");
    }

    [Fact]
    public void The_eleventh_treasure_is_unticked_again_with_the_toast_and_confirm_hands_the_ten_back()
    {
        var target = MaterialRows.Target(mPlayer);
        var spare = MaterialRows.ExpTreasures(mPlayer, 11);
        // The one left out is a large one, listed near the top, where a cell shows it.
        var callers = spare.Where((_, i) => i != 9).Cast<object>().ToList();
        var popup = Started(StrengthenMaterialPopup.Show(target, callers, Picked));
        // Treasures with an odd number give 100 and those with an even one 400. Without number 10
        // there remain six odd and four even ones, 2200 in all.
        Assert.Equal(("10", (6 * 100 + 4 * 400).ToString()), Labels(popup));

        var eleventh = Rows(popup).Cast<TreasureCheckValue>().First(r => r.treasure == spare[9]);
        Assert.False(eleventh.isSelected);
        // The tap selects the row for a moment, then the limit of ten takes it back; the row, the
        // toast and the count must all agree.
        Tick(popup, eleventh);
        Assert.False(eleventh.isSelected);
        Assert.Equal(StrengthenMaterialPopup.LimitReached, mScene.Live<LabelAlert>().Single().Node.GetComponentInChildren<UILabel>()!.Text);
        Assert.Equal("10", Labels(popup).count);

        mScene.Tap(popup.Node.Find("Bottom/Confirm")!);
        Assert.Equal(callers, Assert.Single(mPicked));
        // What is handed back is equal to the caller's list but a different object, so the caller
        // may keep or change either one.
        Assert.NotSame(callers, mPicked[0]);
        Assert.Null(StrengthenMaterialPopup.Instance);
    }

    /// <summary>
    /// The picker works on its own copy of the choice: ticks change the labels at once but reach
    /// the caller through Confirm alone.
    /// </summary>
    [Fact]
    public void Back_after_ticking_hands_nothing_and_leaves_the_callers_list_unchanged()
    {
        var target = MaterialRows.Target(mPlayer);
        var spare = MaterialRows.ExpTreasures(mPlayer, 3);
        var callers = new List<object> { spare[0] };
        var popup = Started(StrengthenMaterialPopup.Show(target, callers, Picked));
        var rows = Rows(popup).Cast<TreasureCheckValue>().ToList();
        Tick(popup, rows.First(r => r.treasure == spare[1]));
        // This one came in ticked, so the tap takes it out. What is left is the second treasure,
        // worth 400.
        Tick(popup, rows.First(r => r.treasure == spare[0]));
        Assert.Equal(("1", "400"), Labels(popup));

        mScene.Tap(popup.Node.Find("Top/Back")!);
        Assert.Empty(mPicked);
        Assert.Equal([spare[0]], callers);
        Assert.Null(StrengthenMaterialPopup.Instance);
    }

    /// <summary>
    /// In radio mode a new tick replaces the one before it instead of adding to it, and a tap on
    /// the ticked row clears the choice.
    /// </summary>
    [Fact]
    public void Single_choice_keeps_only_the_last_ticked_treasure_and_unticking_it_leaves_none()
    {
        var target = MaterialRows.Target(mPlayer);
        var quality5 = new[] { 60, 61 }.Select(id => new TreasureValue { etid = id, item_id = 5201, num = 1 }).ToList();
        mPlayer.Treasures.AddRange(quality5);
        // The isNoExp flag makes the picker list these plain 5201 treasures, the ones made for
        // this test.
        var popup = Started(StrengthenMaterialPopup.Show(target, null, Picked, isRadio: true, isNoExp: true));
        var rows = Rows(popup).Cast<TreasureCheckValue>().ToList();
        Assert.Equal([60, 61], rows.Select(r => r.treasure!.etid));

        Tick(popup, rows[0]);
        Tick(popup, rows[1]);
        Assert.Equal([false, true], rows.Select(r => r.isSelected));
        Assert.Equal([quality5[1]], popup.SelectItems);
        Tick(popup, rows[1]);
        Assert.Equal([false, false], rows.Select(r => r.isSelected));
        Assert.Empty(popup.SelectItems);
        Assert.Equal(("0", "0"), Labels(popup));
    }

    [Fact]
    public void Hero_mode_lists_benched_heroes_worth_experience_and_sums_what_they_give()
    {
        var hero = MaterialRows.TargetHeroIn(mPlayer);
        var spare = MaterialRows.MaterialHeroes(mPlayer, 3);
        var popup = Started(StrengthenMaterialPopup.Show(hero, null, Picked));
        var rows = Rows(popup).Cast<HeroCheckValue>().ToList();
        Assert.Equal(["选择英雄"], [Text(popup, "Top/TitleBg/Title")]);
        // The expected order comes from the comparer itself, wrapped because OrderBy wants an
        // IComparer. OrderBy is stable, so equal heroes stay in the order they were made.
        Assert.Equal(spare.OrderBy(h => h, Comparer<HeroValue>.Create(HeroValueComparer.Instance.Compare)), rows.Select(r => r.hero));
        Assert.DoesNotContain(rows, r => r.hero == hero);
        Tick(popup, rows.First(r => r.hero == spare[0]));
        Tick(popup, rows.First(r => r.hero == spare[1]));
        // The experience is the sum over the two ticked heroes, 900 together.
        Assert.Equal(("2", "900"), Labels(popup));
    }

    /// <summary>
    /// Crystals have a lower limit than the ten for treasures: five come in chosen and the sixth is
    /// refused with a toast. The experience label stays at 0 even with five chosen.
    /// </summary>
    [Fact]
    public void Crystal_mode_stops_at_five_and_its_experience_stays_zero()
    {
        var crystals = MaterialRows.Crystals(mPlayer, 6);
        // The cast chooses the crystal overload, which works with a null target.
        var popup = Started(StrengthenMaterialPopup.Show((TreasureStoneValue?)null, crystals.Take(5), Picked));
        var rows = Rows(popup).Cast<TreasureStoneCheckValue>().ToList();
        Assert.Equal(crystals, rows.Select(r => r.stone));
        Assert.Equal("选择结晶", Text(popup, "Top/TitleBg/Title"));
        Tick(popup, rows[5]);
        Assert.False(rows[5].isSelected);
        Assert.Single(mScene.Live<LabelAlert>());
        Assert.Equal(("5", "0"), Labels(popup));
    }

    /// <summary>
    /// The picker is shown twice without closing, so the tips laid out for treasures must be
    /// rearranged for crystals: the first label moves to the middle at its old height, and the
    /// second label and picture are hidden.
    /// </summary>
    [Fact]
    public void An_empty_list_shows_both_tips_for_treasures_and_one_centred_tip_for_crystals()
    {
        var popup = Started(StrengthenMaterialPopup.Show(MaterialRows.Target(mPlayer), null, Picked));
        var tips = popup.Node.Find("JumpTipsView")!;
        Assert.True(tips.ActiveSelf);
        Assert.Equal(["可在夺宝中获得更多的宝物", "可在商城购买经验宝物包"], new[] { Text(popup, "JumpTipsView/Label1"), Text(popup, "JumpTipsView/Label2") });
        Assert.Equal("store_n", tips.Find("Sprite2")!.GetComponent<UISprite>()!.SpriteName);
        // Read before the second Show, which moves the label; afterwards the old height would be
        // lost.
        var height = tips.Find("Label1")!.LocalPosition.Y;

        // The nodes held in tips are checked again after this call, so the open popup has to be
        // reused and not replaced.
        StrengthenMaterialPopup.Show((TreasureStoneValue?)null, null, Picked);
        Assert.True(tips.ActiveSelf);
        Assert.Equal("可在赌石中获得五星结晶", Text(popup, "JumpTipsView/Label1"));
        Assert.Equal((0f, height), (tips.Find("Label1")!.LocalPosition.X, tips.Find("Label1")!.LocalPosition.Y));
        Assert.Equal("dushi", tips.Find("Sprite1")!.GetComponent<UISprite>()!.SpriteName);
        Assert.False(tips.Find("Label2")!.ActiveSelf);
        Assert.False(tips.Find("Sprite2")!.ActiveSelf);
    }

    [Fact]
    public void A_locked_tip_shows_the_gate_and_an_open_one_jumps_and_closes_the_picker()
    {
        // Added before the tips are tapped, as each jump is checked against its module's open
        // point. The player's level 30 is below 40, so the first is locked, and above 1, so the
        // second is open.
        ConfigRows.Add(new XmlOpenConditions { id = ModuleName.SnatchTreasure, name = "夺宝", open_point = 40, point_out = "40级开放" },
            new XmlOpenConditions { id = ModuleName.Shop, name = "商城", open_point = 1, point_out = "1级开放" });
        var popup = Started(StrengthenMaterialPopup.Show(MaterialRows.Target(mPlayer), null, Picked));
        mScene.Tap(popup.Node.Find("JumpTipsView/Sprite1")!);
        // The toast joins the module's name and its point_out text, and the picker stays open.
        Assert.Equal("夺宝40级开放", mScene.Live<LabelAlert>().Single().Node.GetComponentInChildren<UILabel>()!.Text);
        Assert.NotNull(StrengthenMaterialPopup.Instance);

        mScene.Tap(popup.Node.Find("JumpTipsView/Sprite2")!);
        Assert.Null(StrengthenMaterialPopup.Instance);
        // The jump leaves the page to show in the shop model and closes the picker without handing
        // over a choice.
        Assert.Equal("1", ModelManager.GetModel<ShopModel>().ShowType);
        Assert.Empty(mPicked);
    }
}
