/*
 * Drives the real bag screen over a sample player whose requests are answered on loopback. A test
 * usually prepares configuration rows or the default tab, opens the bag, drains the requests sent
 * so far, then clicks and steps the scene so that windows and cells can update. Results are read
 * from the drawn cells, the toasts and dialogs, and the next request with a given destination and
 * command. Preparation has to come before opening, because the tab is chosen and the lists are
 * sorted at that point.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using static Game.Tests.Views.SampleScreen;
using Platform.UI;

namespace Game.Tests.Bags;

/// <summary>
/// The bag over the sample player on loopback: which tab it opens on, what each kind of item's use button does, the
/// sale and capacity requests, the pushes it forwards, the treasure cells and the refused collection tab.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BagScreenTests : IDisposable
{
    readonly SampleScreen mScreen = new();

    public void Dispose()
    {
        // The default tab is static and outlives the screen. Left at 1, it would make a later test
        // open on the treasures.
        BagModel.DefaultOpen = 0;
        mScreen.Dispose();
    }

    BagController Open() => mScreen.Open<BagController>(ModuleName.Bag);

    /// <summary>
    /// Looks through the active rows of the list and throws when none matches. A record far down a
    /// long list may have no drawn row, which is why tests first move their items up with OnTop.
    /// </summary>
    static T Cell<T>(BagController screen, Func<T, bool> match) where T : UIItemRenderer
    {
        var list = screen.List!;
        return list.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).First(match);
    }

    /// <summary>Sorts the items of <paramref name="itemIds"/> to the top of the item list, into the rows the list draws.</summary>
    static void OnTop(params int[] itemIds)
    {
        // A list_sort of -1 puts the item ahead of rows with 0 or more. Call this before opening
        // the bag, since the list is not sorted again afterwards.
        foreach (var id in itemIds) XmlModel.Get<XmlItemDirect>(id)!.list_sort = -1;
    }

    [Fact]
    public void The_bag_opens_on_the_tab_a_feature_asked_for_and_forgets_it_when_closed()
    {
        // Stands for a feature that sends the player to the treasures; it must be set before the
        // bag opens.
        BagModel.DefaultOpen = 1;
        var screen = Open();
        Assert.Equal((BagModel.TreasureBid, false, true), (screen.BagFlag, screen.Tabs[0]!.value, screen.Tabs[1]!.value));
        var treasures = mScreen.Global.Treasures.Count;
        Assert.Equal(treasures, screen.List!.DataProvider!.Count);
        Assert.Equal("携带数: [00ff00]" + treasures + "/400", Text(screen, "Bottom/LabelCapacity"));
        Assert.IsType<TreasureValue>(screen.List.DataProvider[0]);

        // Showing another module closes the bag. That resets the default tab and clears the
        // model's lists, so the lookup finds nothing although the player still owns the treasure.
        ModuleManager.Show(ModuleName.Home);
        mScreen.Scene.Step();
        Assert.Equal(0, BagModel.DefaultOpen);
        Assert.Null(ModelManager.GetModel<BagModel>().GetTreasureByTID(mScreen.Global.Treasures[0].etid));

        screen = Open();
        Assert.Equal(BagModel.DirectBid, screen.BagFlag);
        Assert.Equal("携带数: [00ff00]" + mScreen.Global.Direct.Count + "/400", Text(screen, "Bottom/LabelCapacity"));
    }

    [Theory]
    [InlineData(12207, "map")]       // a treasure map goes out by its configuration id
    [InlineData(12006, "choose")]    // a choose-one pack
    [InlineData(12092, "rename")]    // the rename card
    [InlineData(12014, "one")]       // a single item of a batch kind
    [InlineData(12204, "one")]       // many of a kind used one at a time
    [InlineData(12001, "window")]    // many of a batch kind
    [InlineData(12205, "window")]    // its key is owned
    public void Each_kind_of_item_is_used_its_own_way(int itemId, string outcome)
    {
        OnTop(itemId);
        var screen = Open();
        var stack = mScreen.Global.GetDirectByID(itemId)!;
        // Discards the requests sent while opening, so that what follows can be put down to the
        // click.
        mScreen.Player.Drain();
        Cell<UIBagDirectRenderer>(screen, c => c.Data == stack).OnClickUse();
        mScreen.Scene.Step();
        switch (outcome)
        {
            case "map":
                var map = mScreen.Player.Next(38, 1);
                Assert.Equal(itemId, Convert.ToInt32(map.Args!["item_id"]));
                mScreen.Settle();
                Assert.True(ModelManager.GetModel<TreasureMapModel>().mIsCaptain);
                break;
            case "choose":
                var window = screen.Node.GetComponentInChildren<BagSelectRewardWindowController>()!;
                Assert.Same(stack, window.Data);
                break;
            case "rename":
                Assert.NotEmpty(mScreen.Scene.Live<ChangeNamePopup>());
                break;
            case "one":
                var used = mScreen.Player.Next(3, 13);
                // A direct use sends the stack's etid, a count of 1 and inkey 0, without asking
                // for a number first.
                Assert.Equal((stack.etid, 1, 0), (Convert.ToInt32(used.Args!["etid"]), Convert.ToInt32(used.Args["num"]), Convert.ToInt32(used.Args["inkey"])));
                break;
            case "window":
                var use = screen.Node.GetComponentInChildren<BagUseWindowController>()!;
                Assert.True(use.Node.ActiveInHierarchy);
                Assert.Same(stack, use.Data);
                // The window allows at most 50 at once: a stack of 80 gives 50 and a stack of 12
                // gives 12. For 12205 the number of keys of item 12206 takes the place of 50,
                // since each use needs one.
                Assert.Equal(Math.Min(stack.num, itemId == 12205 ? mScreen.Global.GetDirectByID(12206)!.num : 50), use.Max);
                break;
        }
        // In the other cases the click may open a window or send the map request, but must not
        // send a use request yet.
        if (outcome != "one") Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 3 && r.Cmd == 13);
    }

    [Fact]
    public void A_choose_one_pack_opens_its_window_again_after_the_first_window_closed()
    {
        OnTop(12006);
        var screen = Open();
        var stack = mScreen.Global.GetDirectByID(12006)!;
        var cell = Cell<UIBagDirectRenderer>(screen, c => c.Data == stack);
        // The second round is the real check: after a cancel, the same cell must again lead to
        // exactly one live window, active and holding the same stack.
        for (int i = 0; i < 2; i++)
        {
            cell.OnClickUse();
            mScreen.Scene.Step();
            var window = Assert.Single(mScreen.Scene.Live<BagSelectRewardWindowController>());
            Assert.True(window.Node.ActiveInHierarchy);
            Assert.Same(stack, window.Data);
            window.OnClickCancel();
            mScreen.Scene.Step();
        }
    }

    [Theory]
    [InlineData(0, "需要1个神秘钥匙")]
    [InlineData(3209, null)]
    public void A_missing_key_is_named_or_offered_and_nothing_is_used(int buyShop, string? dialog)
    {
        // The key exists as a configuration row but the player is given no stack of it. With
        // buy_shop 0 the dialog can just name the missing key; with 3209 an item alert offers it
        // instead.
        ConfigRows.Add(new XmlItemDirect { id = 12999, name = "神秘钥匙", minor_type = 4, buy_shop = buyShop, head_icon = "item_钥匙" });
        XmlModel.Get<XmlItemDirect>(12205)!.need_item = 12999;
        OnTop(12205);
        var screen = Open();
        mScreen.Player.Drain();
        Cell<UIBagDirectRenderer>(screen, c => c.Data is DirectValue { item_id: 12205 }).OnClickUse();
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        if (dialog != null) Assert.Equal([dialog], mScreen.Scene.Live<Alert>().Select(a => a.uiText!.Text));
        else Assert.NotNull(ItemAlert.Instance);
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 3 && r.Cmd == 13);
    }

    [Fact]
    public void Only_a_material_has_no_use_button()
    {
        // Both items are moved up so that both have a drawn cell to compare. 12001 is the control
        // that shows the button is hidden for the material alone.
        OnTop(12203, 12001);
        var screen = Open();
        Assert.False(Cell<UIBagDirectRenderer>(screen, c => c.Data is DirectValue { item_id: 12203 }).Node.Find("ButtonUse")!.ActiveSelf);
        Assert.True(Cell<UIBagDirectRenderer>(screen, c => c.Data is DirectValue { item_id: 12001 }).Node.Find("ButtonUse")!.ActiveSelf);
    }

    [Fact]
    public void A_sale_sends_the_chosen_stacks_whole_in_choice_order_and_nothing_chosen_says_so()
    {
        var screen = Open();
        screen.OnClickSell();
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        var popup = SellItemPopup.Instance!;
        // Calls the popup's handler directly with an empty choice, bypassing the check boxes. The
        // answer is a toast.
        popup.Handler!(new List<object>());
        Assert.Equal([BagController.NothingChosen], mScreen.Toasts());

        var second = mScreen.Global.GetDirectByID(12002)!;
        var first = mScreen.Global.GetDirectByID(12001)!;
        mScreen.Player.Drain();
        // The choice is handed over as 12002 before 12001, against the order of their ids, to show
        // that the request keeps the order given. Each stack is written as etid, colon, count and
        // a closing bar, so stacks 52 with 4 and 51 with 9 would give "52:4|51:9|".
        popup.Handler!(new List<object> { second, first });
        var sent = mScreen.Player.Next(3, 5);
        Assert.Equal((6, $"{second.etid}:{second.num}|{first.etid}:{first.num}|"), (Convert.ToInt32(sent.Args!["bid"]), (string)sent.Args["istr"]!));
    }

    /// <summary>Opens the sell popup of the tab shown and finds the cell whose record matches.</summary>
    T SellCell<T>(BagController screen, Func<object?, bool> match) where T : UIItemRenderer
    {
        // The tab shown decides which kind of cell the popup draws, so T has to suit that tab.
        // Unlike Cell, the match is given the cell's record and not the cell.
        screen.OnClickSell();
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        var list = SellItemPopup.Instance!.Node.Find("ScrollView/List")!;
        return list.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).First(c => match(c.Data));
    }

    [Fact]
    public void An_item_sell_cell_shows_count_description_and_price_and_its_check_box_chooses_the_stack()
    {
        var screen = Open();
        // The first row: one the list's clip shows, so that a tap reaches it.
        var cell = SellCell<UIBagDirectSellRenderer>(screen, d => d is DirectCheckValue { direct: { } s } && XmlModel.Get<XmlItemDirect>(s.item_id) != null);
        var record = (DirectCheckValue)cell.Data!;
        var row = XmlModel.Get<XmlItemDirect>(record.direct!.item_id)!;
        // Names and descriptions are escaped because the label reads square brackets as markup; a
        // missing text counts as empty.
        Assert.Equal((UILabel.Escape(row.name ?? ""), "数量: " + record.direct!.num, UILabel.Escape(row.info ?? ""), row.sell_num.ToString()),
            (Text(cell, "Name"), Text(cell, "Number/Label"), Text(cell, "Description/Label"), Text(cell, "SilverCoin/Label")));
        Assert.Equal("item_frame_" + row.quality, cell.Node.Find("Item/Border")!.GetComponent<UISprite>()!.SpriteName);
        var box = cell.Node.Find("CheckBox")!.GetComponent<UIToggle>()!;
        Assert.False(box.value);
        // One tap must reach both the record's flag and the popup's selection, and a second tap
        // must undo both. The selection yields the stack itself, not the check record around it.
        mScreen.Scene.Tap(box.Node);
        Assert.True(record.isSelected);
        Assert.Equal([record.direct], SellItemPopup.Instance!.SelectItems);
        mScreen.Scene.Tap(box.Node);
        Assert.False(record.isSelected);
        Assert.Empty(SellItemPopup.Instance!.SelectItems);
    }

    [Fact]
    public void A_treasure_sell_cell_shows_the_treasure_parts_without_the_bags_marks_and_buttons_and_its_check_button_chooses_it()
    {
        BagModel.DefaultOpen = 1;
        var screen = Open();
        // Skips treasures without a configuration row, because the expected texts below are read
        // from that row.
        var cell = SellCell<UIBagTreasureSellRenderer>(screen, d => d is TreasureCheckValue { treasure: { } t } && XmlModel.Get<XmlItemTreasure>(t.item_id) != null);
        var record = (TreasureCheckValue)cell.Data!;
        var treasure = record.treasure!;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id)!;
        Assert.Equal((row.quality.ToString(), treasure.level.ToString(), TreasureHelper.GetBaseAttributeString(treasure), row.sell_num.ToString()),
            (Text(cell, "Quality/Label"), Text(cell, "Level/Label"), Text(cell, "Attribute/Base"), Text(cell, "SilverCoin/Label")));
        // Refinement shows as a green plus and number, such as "[00ff00]+3" for 3, and as an empty
        // text at 0.
        Assert.Equal(treasure.refine != 0 ? "[00ff00]+" + treasure.refine : "", Text(cell, "Item/Label"));
        Assert.Equal("qualification_" + row.qualifications, cell.Node.Find("Qualification/Sprite")!.GetComponent<UISprite>()!.SpriteName);
        // The grid shows one active slot per stone and stops at four, so six stones would still
        // give 4.
        Assert.Equal(Math.Min(treasure.listStone.Count, 4), cell.Node.Find("Item/StoneGrid")!.Children.Count(c => c.ActiveSelf));
        // These parts of the bag's own cell must be absent from the sell cell, not merely hidden.
        foreach (var part in new[] { "Item/New", "Item/RedDot", "SetupTips", "ButtonStrengthen", "ButtonRefine" }) Assert.Null(cell.Node.Find(part));

        var mark = cell.Node.Find("CheckBox/Mark")!;
        Assert.False(mark.ActiveSelf);
        mScreen.Scene.Tap(cell.Node.Find("CheckBox")!);
        Assert.True(mark.ActiveSelf && record.isSelected);
        Assert.Equal([treasure], SellItemPopup.Instance!.SelectItems);
        mScreen.Scene.Tap(cell.Node.Find("CheckBox")!);
        Assert.False(mark.ActiveSelf || record.isSelected);

        mScreen.Scene.Tap(cell.Node.Find("Item")!);
        mScreen.Scene.Step();
        // Either popup may answer, depending on the treasure, but together they must come to
        // exactly one.
        Assert.True(mScreen.Scene.Live<TreasureUnionPopup>().Count + mScreen.Scene.Live<TreasureBasePopup>().Count == 1);
    }

    [Fact]
    public void Buying_room_asks_for_the_next_steps_price_and_counts_it_in()
    {
        var screen = Open();
        screen.OnClickExpand();
        mScreen.Scene.Step();
        var prompt = Assert.Single(mScreen.Scene.Live<Alert>());
        Assert.Equal("购买5个道具背包携带数量\n需要花费20元宝", prompt.uiText!.Text);
        mScreen.Player.Drain();
        // Closing the prompt with YES is what sends the purchase; the request before it was only a
        // question to the player.
        prompt.Close(Alert.YES);
        var sent = mScreen.Player.Next(3, 8);
        Assert.Equal(6, Convert.ToInt32(sent.Args!["bid"]));
        mScreen.Settle();
        mScreen.Scene.Step();
        Assert.Contains("扩充成功", mScreen.Toasts());
        // The reply raises the limit by the step of 5, from 400 to 405, and the label follows
        // while the bag stays open.
        Assert.Equal("携带数: [00ff00]" + mScreen.Global.Direct.Count + "/405", Text(screen, "Bottom/LabelCapacity"));

        // Sets the limit directly to 500, where the next click answers with the full notice.
        mScreen.Global.User.max_direct = 500;
        screen.OnClickExpand();
        Assert.Contains(BagController.CapacityFull, mScreen.Toasts());
    }

    [Fact]
    public void Pushes_reach_the_open_lists_and_a_new_stack_joins_at_the_end()
    {
        var screen = Open();
        var list = screen.List!.DataProvider!;
        var count = list.Count;
        Wait.Done(mScreen.Player.Server.PushAsync(new TestServer.PushFrame(120, 6, new ASObject { ["etid"] = 29001, ["item_id"] = 12001, ["num"] = 3 }, Time: 0)));
        mScreen.Player.Until(() => list.Count == count + 1, "the new stack");
        // The old count is the index of the last element after one append, so this shows that the
        // new stack was not sorted in.
        Assert.Equal(29001, ((DirectValue)list[count]!).etid);
        var emptied = mScreen.Global.GetDirectByID(12002)!;
        // Fetched before the push, so the emptied stack has to be taken out of a sell list that
        // already exists. The later identity check shows it was changed in place and not rebuilt.
        var sell = ModelManager.GetModel<BagModel>().GetAllDirectForSell();
        Wait.Done(mScreen.Player.Server.PushAsync(new TestServer.PushFrame(120, 6, new ASObject { ["etid"] = emptied.etid, ["item_id"] = 12002, ["num"] = 0 }, Time: 0)));
        mScreen.Player.Until(() => !list.Contains(emptied), "the emptied stack");
        Assert.Null(ModelManager.GetModel<BagModel>().GetDirectSellByTID(emptied.etid));
        Assert.Same(sell, ModelManager.GetModel<BagModel>().GetAllDirectForSell());
    }

    [Fact]
    public void A_treasure_cell_names_its_wearer_and_only_a_worn_one_may_grow()
    {
        BagModel.DefaultOpen = 1;
        var screen = Open();
        var worn = Cell<UIBagTreasureRenderer>(screen, c => c.Data is TreasureValue { hpos: > 0 });
        // The wearer is found through the position number the treasure carries, not through a hero
        // id.
        var wearer = mScreen.Global.GetHeroByHPos(((TreasureValue)worn.Data!).hpos)!;
        Assert.Equal("@" + UILabel.Escape(wearer.hero_name ?? ""), worn.Node.Find("SetupTips")!.GetComponent<UILabel>()!.Text);
        Assert.True(worn.Node.Find("ButtonStrengthen")!.GetComponent<UIButton>()!.isEnabled);
        // The button sits at -62 under a worn treasure and moves to -50 once the wearer's line is
        // gone. Both are measured from the row's top, so the place of the row in the list does not
        // matter.
        Assert.Equal(-62, worn.Node.Find("ButtonStrengthen")!.LocalPosition.Y - CellTop(worn), 1);
        // The same cell once its treasure is taken off.
        var record = (TreasureValue)worn.Data!;
        record.hpos = 0;
        // Reports the changed record to the list, which redraws the same cell in place.
        screen.List!.DataProvider!.UpdateItem(record);
        Assert.False(worn.Node.Find("SetupTips")!.ActiveSelf);
        Assert.False(worn.Node.Find("ButtonRefine")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(-50, worn.Node.Find("ButtonStrengthen")!.LocalPosition.Y - CellTop(worn), 1);
        // Kinds 6 and 9 share sprite 6, while kind 10 uses sprite 7.
        Assert.Equal([1, 6, 6, 7], new[] { 1, 6, 9, 10 }.Select(UIBagTreasureRenderer.KindSprite));
    }

    /// <summary>How far the row's parts were moved down into the row (the list fits them below the row's top).</summary>
    static float CellTop(UIBagTreasureRenderer cell) => cell.Node.Find("Background")!.LocalPosition.Y + 78;

    [Fact]
    public void A_player_below_the_collections_level_loses_that_tab_and_returns_to_the_last_list()
    {
        // Starts on the treasures, so that returning to the last list can be told apart from
        // falling back to the first tab.
        BagModel.DefaultOpen = 1;
        var screen = Open();
        // The tab can be clicked at first. The click is what checks the level, shows the toast and
        // hides the tab, after which the treasure tab is selected again and the list panel is
        // visible.
        screen.Tabs[2]!.OnClick();
        mScreen.Scene.Step();
        Assert.Equal(["宝物收集40级开启宝物收集"], mScreen.Toasts());
        Assert.False(screen.Tabs[2]!.Node.ActiveSelf);
        Assert.True(screen.Tabs[1]!.value);
        Assert.False(screen.Node.Find("TreasureCollectfPanel")!.ActiveSelf);
        Assert.True(screen.Node.Find("ListPanel")!.ActiveSelf);
    }
}
