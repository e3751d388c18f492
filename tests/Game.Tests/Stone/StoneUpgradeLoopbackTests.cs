/*
 * Runs the strengthening view on a StoneScreen: a test opens it by sending an event to the frame,
 * picks material in the list, presses the upgrade button and compares the view with the player's
 * state. The request it watches for has Dest 31 and Cmd 18, and its istr carries the picked ids.
 * Stones are looked up again by etid after a reply, because the view has to hold the stone as the
 * player's state has it by then. Expected ids and counts rest on the sample player's data, so a
 * change there can break these tests without any change in the view.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>Strengthening on loopback: the material list, choosing by hand, by stars and for one level, the
/// confirmation before feeding a high-star stone, the request, the level-rise card, and the head strip.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneUpgradeLoopbackTests : IDisposable
{
    // Bag stones without additional lines: 50054, 50110 and 50118 are 6-star, 50059 and 50115 1-star level 1,
    // 50063 and 50075 slot-1 stones at level 21.
    const int Worked = 50072;
    readonly StoneScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    /// <summary>
    /// Sends the event straight to the frame instead of clicking through the tabs, then steps the
    /// scene twice before handing out the view.
    /// </summary>
    StoneUpgradeController Open(string how, StoneValue stone)
    {
        mScreen.Frame.EventHandler(how, stone);
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return mScreen.Frame.UpgradeView!;
    }

    /// <summary>
    /// Looks the stone up afresh on each call. The result is null once a stone has been used up, so
    /// this is meant for stones still owned.
    /// </summary>
    StoneValue Owned(int etid) => mScreen.Global.GetStoneByTID(etid)!;

    static List<StoneValue> Candidates(StoneUpgradeController view) => view.MaterialList!.Candidates!.Cast<StoneValue>().ToList();

    /// <summary>
    /// Finds a cell by the stone it shows; First throws when the stone has no cell in the layout.
    /// </summary>
    static UIStoneItemMutiSelectRender Cell(StoneUpgradeController view, int etid) =>
        view.MaterialList!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemMutiSelectRender>()!).First(c => c.Stone?.etid == etid);

    /// <summary>
    /// A pick is a toggle: picking a chosen stone a second time takes it out again.
    /// </summary>
    void Pick(StoneUpgradeController view, int etid)
    {
        Cell(view, etid).OnClick();
        mScreen.Scene.Step();
    }

    [Fact]
    public void Hand_picks_are_sent_in_picking_order_and_a_level_rise_opens_the_card_and_empties_the_material()
    {
        var stone = Owned(Worked);
        var view = Open(StoneEventType.SHOW_UPGRADE, stone);
        Assert.True(view.IsStrengthShown);
        Assert.False(view.IsWashShown);
        var candidates = Candidates(view);
        // The stone being worked on, worn stones and stones for which CheckHasPropery holds must
        // not be offered as material.
        Assert.DoesNotContain(candidates, s => s.etid == Worked || s.suit != 0 || mScreen.Model.CheckHasPropery(s));
        // The 16 comes from the sample bag; adding or removing a plain stone there changes it.
        Assert.Equal(16, candidates.Count);
        // The qualities must already stand in ascending order. Stones of equal quality may come in
        // any order among themselves.
        Assert.Equal(candidates.Select(s => XmlModel.Get<XmlFushi>(s.item_id)!.quality).Order(), candidates.Select(s => XmlModel.Get<XmlFushi>(s.item_id)!.quality));

        Assert.Equal(["请选择下方符石进行强化"], TapUpgrade(view));
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 18);

        Pick(view, 50115);
        Pick(view, 50059);
        Pick(view, 50046);
        // The second pick of 50115 removes it, which leaves 50059 and 50046. That is the order of
        // picking and not of the ids, and the request below must keep it.
        Pick(view, 50115);
        Assert.Equal([50059, 50046], view.SelectList.Select(s => s.etid));
        Assert.True(Cell(view, 50059).IsSelect);
        Assert.False(Cell(view, 50115).IsSelect);
        // The expected level is worked out by StoneUpgradePreview from the same picks, so this
        // checks that the panel shows the preview. Rise must be true, or the level-rise card
        // further down would not be tested.
        var reached = StoneUpgradePreview.Of(mScreen.Model, stone, view.SelectList);
        Assert.True(reached.Rise);
        Assert.Equal("lv." + reached.Level, mScreen.Text(view.UpgradeDesc!, "Level"));
        Assert.True(view.UpgradeDesc!.Node.Find("Level")!.GetComponent<TweenAlpha>()!.Enabled);

        TapUpgrade(view);
        var sent = mScreen.Player.Next(31, 18);
        // The ids are joined by commas with none at the end.
        Assert.Equal((Worked, "50059,50046"), (Convert.ToInt32(sent.Args!["etid"]), sent.Args["istr"]?.ToString()));
        mScreen.Replied();
        mScreen.Scene.Step();

        var card = StoneUpgradeSuccPopup.Instance!;
        Assert.Equal(("Lv.1", "Lv.2"), (mScreen.Text(card, "LvArrow/LevelL"), mScreen.Text(card, "LvArrow/LeveB")));
        Assert.Equal(2, Owned(Worked).level);
        // The view must show the stone held by the player's state after the reply. A view left on
        // an outdated object would go on showing the old level.
        Assert.Same(Owned(Worked), view.Data);
        // Material used up must vanish from three places: the picks, the candidates and the
        // player's own stones. An id left among the picks could be sent again.
        Assert.Empty(view.SelectList);
        Assert.DoesNotContain(Candidates(view), s => s.etid is 50059 or 50046);
        Assert.Null(mScreen.Global.GetStoneByTID(50059));
        Assert.Equal("lv.2", mScreen.Text(view.UpgradeDesc!, "Level"));

        mScreen.Click(card.Node);
        Assert.Null(StoneUpgradeSuccPopup.Instance);
    }

    /// <summary>
    /// Returns the toasts that follow the click, so a refusal can be checked in one step. Callers
    /// that expect a request ignore the result.
    /// </summary>
    List<string> TapUpgrade(StoneUpgradeController view)
    {
        mScreen.Click(view.MaterialList!, "Bottom/Upgrade");
        return mScreen.Toasts();
    }

    [Fact]
    public void A_six_star_stone_in_the_material_asks_first_and_no_declines_without_a_request()
    {
        var view = Open(StoneEventType.SHOW_UPGRADE, Owned(Worked));
        // First a 1-star stone, whose request goes out without a question. This shows that the
        // alert below is due to the 6-star stone.
        Pick(view, 50059);
        TapUpgrade(view);
        mScreen.Player.Next(31, 18);
        mScreen.Replied();

        Pick(view, 50054);
        TapUpgrade(view);
        // Single also fails if two alerts are open.
        var alert = mScreen.Scene.Live<Alert>().Single();
        Assert.Equal(StoneListMutiUpgradeRender.HighStarText, alert.uiText!.Text);
        alert.OnClickNo();
        mScreen.Scene.Step();
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 18);

        // Nothing is picked again here: declining has to keep 50054 chosen, so that pressing the
        // button once more asks again and Yes sends it.
        TapUpgrade(view);
        mScreen.Scene.Live<Alert>().Single().OnClickYes();
        Assert.Equal("50054", mScreen.Player.Next(31, 18).Args!["istr"]?.ToString());
    }

    [Fact]
    public void Stars_confirmed_twice_change_nothing_an_empty_set_clears_and_one_level_takes_only_level_one_stones()
    {
        var view = Open(StoneEventType.SHOW_UPGRADE, Owned(Worked));
        var list = view.MaterialList!;
        mScreen.Click(list, "Bottom/AutoSelect");
        var popup = list.StarPopup!;
        mScreen.Click(popup, "Grid/Button6");
        mScreen.Click(popup, "Confirm");
        Assert.False(popup.Node.ActiveSelf);
        // Button6 stands for 6 stars, and the bag has three such stones that can serve as
        // material.
        Assert.Equal([50054, 50110, 50118], view.SelectList.Select(s => s.etid).Order());

        Pick(view, 50110);
        // The star set is the same as the one just confirmed, so the call must not choose anew:
        // 50110, taken out by hand, stays out.
        list.SelectByStars([6]);
        Assert.Equal([50054, 50118], view.SelectList.Select(s => s.etid).Order());

        // An empty set differs from the last one and clears everything, including the isSelect
        // flags on the stones, which the cells would otherwise still show.
        list.SelectByStars([]);
        Assert.Empty(view.SelectList);
        Assert.DoesNotContain(Candidates(view), s => s.isSelect);

        mScreen.Click(list, "Bottom/AutoSelect");
        Assert.True(popup.Node.ActiveSelf);
        // SelectAll works as a switch: the first click takes all six star counts, the second drops
        // them and hides the tick on each button.
        mScreen.Click(popup, "SelectAll");
        Assert.Equal([1, 2, 3, 4, 5, 6], popup.SelectList);
        mScreen.Click(popup, "SelectAll");
        Assert.Empty(popup.SelectList);
        Assert.All(Enumerable.Range(1, 6), star => Assert.False(popup.Node.Find("Grid/Button" + star + "/Sprite")!.ActiveSelf));

        // 50072 is level 1 with more gathered than its level needs: nothing is chosen.
        mScreen.Click(list, "Bottom/UpgradeOne");
        Assert.Empty(view.SelectList);
        var worked = Owned(Worked);
        // With nothing gathered the whole need of level 1 has to come from material, so the button
        // now has something to choose.
        worked.exp = 0;
        mScreen.Click(list, "Bottom/UpgradeOne");
        Assert.NotEmpty(view.SelectList);
        Assert.All(view.SelectList, s => Assert.Equal(1, s.level));
        int need = mScreen.Model.GetXmlStoneLv(1, XmlModel.Get<XmlFushi>(worked.item_id)!.quality)!.need_exp;
        // The choice stops at the stone that covers the need. With a need of 10 and stones worth 4
        // each it would take three: the first two give 8, within 0 to 9, and the third makes 12.
        Assert.InRange(StoneUpgradePreview.MaterialExp(mScreen.Model, view.SelectList.SkipLast(1)), 0, need - 1);
        Assert.True(StoneUpgradePreview.MaterialExp(mScreen.Model, view.SelectList) >= need);
    }

    [Fact]
    public void The_head_strips_seven_cells_stand_apart_inside_its_clip()
    {
        var view = Open(StoneEventType.SHOW_HERO_UPGRADE, mScreen.Global.GetStoneByHPos(5)[0]);
        var strip = view.Node.Find("HeadPanel/ScrollView")!;
        var clip = strip.GetComponent<UIPanel>()!;
        // Bounds are taken in the strip's own space and sorted by left edge, so comparing
        // neighbours is enough to find an overlap. Cells that just touch pass.
        var cells = strip.Find("ListContent")!.Children.Where(c => c.ActiveSelf).Select(c => UIBounds.Calculate(strip, c)).OrderBy(b => b.XMin).ToList();
        Assert.Equal(7, cells.Count);
        for (var i = 1; i < cells.Count; i++) Assert.True(cells[i].XMin >= cells[i - 1].XMax, $"cell {i} starts at {cells[i].XMin}, over the one before it (to {cells[i - 1].XMax})");
        var area = clip.LocalClipRect;
        // Since the cells are sorted and stand apart, the first left edge and the last right edge
        // decide whether the row fits the clip.
        Assert.InRange(cells[0].XMin, area.XMin, area.XMax);
        Assert.InRange(cells[^1].XMax, area.XMin, area.XMax);
        // The strip is drawn small to fit, but a slot's level keeps a size a player reads.
        var levels = strip.Find("ListContent")!.Children.Where(c => c.ActiveSelf && c.Find("Level")!.ActiveSelf)
            .Select(c => c.Find("Level/Label")!).ToList();
        Assert.NotEmpty(levels);
        // The size is the font size times the label's scale relative to the strip. A font of 36 at
        // half the strip's scale gives 18, the smallest that passes.
        Assert.All(levels, label => Assert.True(label.GetComponent<UILabel>()!.FontSize * label.LossyScale.Y / strip.LossyScale.Y >= 18,
            "a slot's level is drawn at " + label.GetComponent<UILabel>()!.FontSize * label.LossyScale.Y / strip.LossyScale.Y));
    }

    [Fact]
    public void The_head_strip_shows_the_wearer_and_his_six_slots_and_an_empty_slot_refuses()
    {
        var worn = mScreen.Global.GetStoneByHPos(5)[0];
        var view = Open(StoneEventType.SHOW_HERO_UPGRADE, worn);
        var strip = view.HeadList.Cast<object>().ToList();
        Assert.Same(mScreen.Global.GetHeroByHPos(5), strip[0]);
        // The hero comes first and the six slots follow. An empty slot still carries a StoneValue,
        // with etid 0 and its minorType set, so it can be told by its id and its place.
        var slots = strip.Skip(1).Cast<EquipPromoteItemValue>().Select(e => (StoneValue)e.equip!).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], slots.Select(s => s.minorType));
        Assert.Equal(3, slots.Count(s => s.etid == 0));
        // Of the six slots only the one with the stone being worked on is marked.
        Assert.Equal([worn.etid], strip.Skip(1).Cast<EquipPromoteItemValue>().Where(e => e.isSelected).Select(e => ((StoneValue)e.equip!).etid));

        view.EventHandler(UIGoodsItemRenderer.ITEM_CLICK, slots.First(s => s.etid == 0));
        Assert.Contains(StoneUpgradeController.EmptySlotText, mScreen.Toasts());
        // Needs a second worn stone at position 5; the sample hero has three. Clicking it must
        // move both the view and its upgrade panel to that stone.
        var other = slots.First(s => s.etid > 0 && s.etid != worn.etid);
        view.EventHandler(UIGoodsItemRenderer.ITEM_CLICK, other);
        Assert.Same(other, view.Data);
        Assert.Same(other, view.UpgradeDesc!.Data);

        // A bag stone has no wearer: with no lineup slot chosen yet the strip holds the stone alone.
        Assert.Null(FormationModel.GetInstance().selectHero);
        var bag = Open(StoneEventType.SHOW_HERO_UPGRADE, Owned(Worked));
        Assert.Equal([Worked], bag.HeadList.Cast<EquipPromoteItemValue>().Select(e => ((StoneValue)e.equip!).etid));
    }

    [Fact]
    public void A_bag_stone_shows_the_hero_of_the_lineup_slot_chosen_and_a_worn_stone_its_own_wearer()
    {
        // The chosen lineup slot lives in the model behind GetInstance and not in the view, so it
        // has to be set before the view opens.
        FormationModel.GetInstance().selectHero = new FormationItemValue { hpos = 6 };
        var bag = Open(StoneEventType.SHOW_HERO_UPGRADE, Owned(Worked));
        Assert.Same(mScreen.Global.GetHeroByHPos(6), bag.HeadList[0]);
        Assert.Equal(5, bag.HeadList.Cast<object>().Skip(1).Count(e => ((StoneValue)((EquipPromoteItemValue)e).equip!).etid > 0));
        // The strip shows the slots of position 6, and the bag stone is in none of them, so no
        // slot is marked.
        Assert.DoesNotContain(bag.HeadList.Cast<object>().Skip(1), e => ((EquipPromoteItemValue)e).isSelected);

        var worn = mScreen.Global.GetStoneByHPos(5)[0];
        var view = Open(StoneEventType.SHOW_HERO_UPGRADE, worn);
        // Position 6 is still chosen in the lineup, yet the stone's own wearer at position 5 wins.
        Assert.Same(mScreen.Global.GetHeroByHPos(5), view.HeadList[0]);
        // The stone's own screen shows the stone alone whatever the lineup holds.
        Assert.Single(Open(StoneEventType.SHOW_UPGRADE, Owned(Worked)).HeadList);
    }

    [Fact]
    public void The_wash_tab_refuses_a_stone_under_level_five_and_go_back_closes_the_view()
    {
        // The worked stone is level 1, so the request for the wash tab ends in a toast and the
        // view falls back to strengthening.
        var view = Open(StoneEventType.SHOW_WASH, Owned(Worked));
        Assert.Contains(StoneUpgradeController.WashLevelText, mScreen.Toasts());
        Assert.True(view.IsStrengthShown);
        // Relies on the sample having a bag stone of level 5 or more; First throws otherwise.
        var high = mScreen.Global.Stones.First(s => s.suit == 0 && s.level >= 5);
        mScreen.Click(view.Node.Find("GoBack")!);
        Assert.Null(mScreen.Frame.UpgradeView);
        var wash = Open(StoneEventType.SHOW_WASH, high);
        Assert.True(wash.IsWashShown);
        Assert.False(wash.IsStrengthShown);
    }
}
