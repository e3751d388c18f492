/*
 * Drives the orchard screen as a player would and checks both what it sends to the loopback server
 * and what it then draws. A typical test calls Open, which takes the opening's requests out of the
 * way, then taps a node or calls a handler, takes the resulting request with Next or PageAsked,
 * and waits with Loaded before reading labels and sprites. That order matters because replies
 * arrive over later frames: a label read straight after a tap may still show the old page.
 * Requests are named by destination and command, so 30-1 asks for a page.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Copper;

/// <summary>The orchard screen through the real client on loopback: the pages and their strip, regions, badges,
/// search, the detail panel's actions, the mail and news panels, and the way back.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CopperScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so scene, server and recorded alerts
    /// start afresh; swapped replies and cleared toasts do not reach the next test.
    /// </summary>
    readonly CopperScreen mCopper = new();

    public void Dispose() => mCopper.Dispose();

    (int Region, int Page) PageAsked()
    {
        // The two arguments come from one request, so region and page belong to the same question.
        // After Open the opening's own 30-1 is already drained, and the request found here was
        // caused by the step under test.
        var request = mCopper.Next(30, 1);
        return (CopperScreen.Arg(request.Args, "region_id"), CopperScreen.Arg(request.Args, "page_id"));
    }

    /// <summary>
    /// Waits until the model has moved to the page, the screen has data, no request is still kept
    /// and no connection alert blocks. The model's numbers alone would not do: a tap made while the
    /// alert is blocking or a request is pending could be lost. Screen uses Single, so the wait
    /// throws if the orchard screen is not the one live controller.
    /// </summary>
    void Loaded(int region, int page) => mCopper.Until(() => mCopper.Model.Region == region && mCopper.Model.Page == page
        && mCopper.Screen.Data != null && SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true },
        $"page {page} of region {region}");

    /// <summary>
    /// Paths start at the root of the module now shown, so the orchard must be current when a path
    /// such as Border/Top/BtnMail is looked up.
    /// </summary>
    static Platform.Engine.Node Top(string path) => OndraHelper.GetNode(ModuleManager.Current!, path)!;

    static List<T> Cells<T>(Platform.Engine.Node node) where T : Platform.Engine.Component
    {
        // GetComponentsInChildren fills a list handed to it, hence the local list that is returned
        // afterwards.
        var cells = new List<T>();
        node.GetComponentsInChildren(cells);
        return cells;
    }

    /// <summary>
    /// Page views are pooled, so a view is found by the page it holds and not by its place in the
    /// strip. Inactive views are left out because they may still hold an old page; Single then
    /// fails if the page is drawn twice or not at all.
    /// </summary>
    CopperPanelController PageView(int page) =>
        mCopper.Screen.mPages!.Children.Select(c => c.GetComponent<CopperPanelController>()!).Single(p => p.Node.ActiveSelf && p.Value?.id == page);

    /// <summary>
    /// Compares each pair of slots once, since b starts at a + 1; five slots make ten pairs. The
    /// bounds are taken relative to the page's node, so the strip's scroll position does not enter
    /// into them, and the message counts slots from 1.
    /// </summary>
    [Fact]
    public void No_slot_of_a_page_covers_another_slots_tree_name_or_guild_line()
    {
        mCopper.Open();
        var page = PageView(1);
        // One more frame before measuring, so the bounds are those of the laid out labels.
        mCopper.Scene.Step();
        var boxes = page.mCells.Select(c => UIBounds.Calculate(page.Node, c.Node)).ToList();
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
                Assert.True(boxes[a].Intersect(boxes[b]).IsEmpty, $"slot {a + 1} {boxes[a]} overlaps slot {b + 1} {boxes[b]}");
    }

    /// <summary>
    /// Checks the whole first picture against the server's sample page: request, toast, slots,
    /// badges, region buttons and page buttons.
    /// </summary>
    [Fact]
    public void Opening_loads_the_first_page_of_the_normal_region_names_it_and_shows_both_held_orchards()
    {
        var screen = mCopper.Open();
        // Single also proves that the opening asks for just one thing at destination 30; a page
        // loaded twice would fail here.
        var asked = mCopper.Opened.Single(r => r.Dest == 30);
        Assert.Equal((1, 1), (CopperScreen.Arg(asked.Args, "region_id"), CopperScreen.Arg(asked.Args, "page_id")));
        Assert.Equal(["[00ff00]普通区域[-]1号资源区"], mCopper.Toasts());
        Assert.Equal(4, screen.Pages.Count);
        var slots = PageView(1).mCells;
        // Player names are escaped, so a name that contains [ff0000] is shown as typed instead of
        // turning red.
        Assert.Equal(["空位", UILabel.Escape("[ff0000]红名"), "空位", "剑心", "空位"], slots.Select(s => s.mLabelName!.Text));
        // The outer yellow mark and brackets belong to the screen, while the guild's name inside
        // them is escaped for its own brackets.
        Assert.Equal("[ffff00][" + UILabel.Escape("[逍遥]阁") + "]", slots[1].mLabelFamily!.Text);
        // The sprite ends in "a" where an orchard is held: slots 2 and 4 have holders and show
        // copper_2a and copper_3a, the three free ones show the plain sprite.
        Assert.Equal(["copper_1", "copper_2a", "copper_1", "copper_3a", "copper_2"], slots.Select(s => s.mItem!.SpriteName));
        Assert.Equal(["已占领\n[00da00]09:05:03", "已占领\n[00da00]10:00:00"], screen.mCopperUseInfo.Select(b => b.mLabel!.Text));
        Assert.Equal(["copper_1a", "copper_5a"], screen.mCopperUseInfo.Select(b => b.mItem!.SpriteName));
        // The button of the region shown is disabled, so with region 1 open the first of the three
        // is off. The page buttons follow the same rule below.
        Assert.Equal([false, true, true], screen.mGameBtnRegion.Select(b => b.mButton!.isEnabled));
        var buttons = screen.mPageButtons!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<CopperBtnPageItemRenderer>()!).ToList();
        Assert.Equal(["1", "2", "3", "4"], buttons.Select(b => b.mLabel!.Text));
        Assert.Equal([false, true, true, true], buttons.Select(b => b.mButton!.isEnabled));
    }

    /// <summary>
    /// Walks from page 1 to page 2 of region 1, then to region 2, and checks in between that
    /// choosing what is already shown sends nothing.
    /// </summary>
    [Fact]
    public void Page_and_region_choices_load_their_page_named_once_and_the_page_shown_is_no_choice()
    {
        var screen = mCopper.Open();
        // The opening has already named page 1. Clearing the record lets the next check demand
        // exactly one toast, that of page 2.
        mCopper.Alerts.Calls.Clear();
        var second = screen.mPageButtons!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<CopperBtnPageItemRenderer>()!).Single(b => b.mLabel!.Text == "2");
        mCopper.Scene.TapBox(second.Node);
        Assert.Equal((1, 2), PageAsked());
        Loaded(1, 2);
        Assert.Equal(["[00ff00]普通区域[-]2号资源区"], mCopper.Toasts());
        Assert.False(second.mButton!.isEnabled);
        // the page view shown draws the player's own orchard, the slots the reply leaves out empty
        Assert.Equal(["热血的飞翔", "空位", "逍遥子"], PageView(2).mCells.Where(c => c.Node.ActiveSelf).Select(c => c.mLabelName!.Text));
        // Page 2 and region 1 are now the ones shown and their buttons are disabled. A second of
        // frames gives a wrongly sent request time to appear before Sent is read.
        mCopper.Scene.TapBox(second.Node);
        mCopper.Scene.Tap(screen.mGameBtnRegion[0].mButton!.Node);
        mCopper.Scene.StepFor(1);
        Assert.Empty(mCopper.Sent());

        // A change of region starts at its page 1, although page 2 was shown before: the request
        // is (2, 1).
        mCopper.Scene.Tap(screen.mGameBtnRegion[1].mButton!.Node);
        Assert.Equal((2, 1), PageAsked());
        Loaded(2, 1);
        // Toasts still holds the one of page 2, so the last entry is compared.
        Assert.Equal("[ff00ff]高级区域[-]1号资源区", mCopper.Toasts()[^1]);
        Assert.Equal([true, false, true], screen.mGameBtnRegion.Select(b => b.mButton!.isEnabled));
        Assert.Equal(3, screen.Pages.Count);
        Assert.All(PageView(1).mCells, c => Assert.Equal("空位", c.mLabelName!.Text));
    }

    /// <summary>
    /// Plays a drag frame by frame through the host's pointer, so press, movement and release pass
    /// through the normal input path instead of a direct call to a handler.
    /// </summary>
    [Fact]
    public void A_drag_across_the_strip_snaps_to_the_next_page_and_loads_it()
    {
        var screen = mCopper.Open();
        var view = PageView(1);
        var at = view.mCells[2].Node.WorldPosition;
        var host = mCopper.Scene.Host;
        host.MovePointer(new System.Numerics.Vector2(at.X, at.Y));
        host.PressPointer();
        mCopper.Scene.Step();
        // Eight moves of 50 carry the pointer 400 to the left, on a strip whose pages are 640
        // wide. A step after each move lets the strip see a drag and not a single jump.
        for (int i = 1; i <= 8; i++)
        {
            host.MovePointer(new System.Numerics.Vector2(at.X - 50 * i, at.Y));
            mCopper.Scene.Step();
        }
        host.ReleasePointer();
        mCopper.Scene.Step();
        Assert.Equal((1, 2), PageAsked());
        Loaded(1, 2);
        // The request goes out on release, but the strip is still gliding; the extra time lets it
        // come to rest before its position is read.
        mCopper.Scene.StepFor(1.5f);
        // Page 2 lies one page width along, (2 - 1) * 640, and the strip moves left by that much.
        Assert.Equal(-640, screen.mList!.Node.LocalPosition.X, 1);
        // The arrows speak for the strip of page buttons, not for the page. Four buttons fit
        // without scrolling, so page 2 still shows gold on the right and silver on the left.
        Assert.Equal((CopperController.ArrowGold, CopperController.ArrowSilver), (screen.mArrowRight!.SpriteName, screen.mArrowLeft!.SpriteName));
    }

    /// <summary>
    /// Each badge knows the region and page of its orchard: the second leads to page 1 of region 3,
    /// the first back to page 2 of region 1.
    /// </summary>
    [Fact]
    public void A_badge_goes_to_its_orchard_and_a_badge_without_one_says_so()
    {
        var screen = mCopper.Open();
        mCopper.Scene.Tap(screen.mCopperUseInfo[1].Node);
        Assert.Equal((3, 1), PageAsked());
        Loaded(3, 1);
        Assert.Equal(2, screen.Pages.Count);
        mCopper.Scene.Tap(screen.mCopperUseInfo[0].Node);
        Assert.Equal((1, 2), PageAsked());
        Loaded(1, 2);

        // From here on a page reply carries an empty selfinfo, the list the badges are drawn from.
        mCopper.AnswerBody(30, 1, """{"actionResult": {"result": 1, "status": 0, "msg": ""}, "selfinfo": [], "pageinfo": []}""");
        // Page 2 is already shown and its button is disabled, so the reload is asked for directly.
        screen.OnCreatePage(1, 2);
        mCopper.Until(() => screen.mCopperUseInfo[0].mLabel!.Text == CopperUserInfoItemRenderer.Free, "the badges emptied");
        mCopper.Scene.Tap(screen.mCopperUseInfo[0].Node);
        // Contains and not Equal, because the toasts of the opening and of both jumps are still on
        // record.
        Assert.Contains(CopperUserInfoItemRenderer.NoneHeld, mCopper.Toasts());
        Assert.Equal(["copper_1", "copper_1"], screen.mCopperUseInfo.Select(b => b.mItem!.SpriteName));
    }

    /// <summary>
    /// Fights for a free slot: index 2 in mCells is page_pos 3 in the request, as positions count
    /// from 1.
    /// </summary>
    [Fact]
    public void A_fight_from_the_detail_replays_then_reloads_the_page_without_naming_it_and_hides_the_detail()
    {
        var screen = mCopper.Open();
        mCopper.Alerts.Calls.Clear();
        mCopper.Scene.Tap(PageView(1).mCells[2].Node);
        var info = screen.mInfoPanel!;
        Assert.True(info.Node.ActiveSelf);
        mCopper.Scene.Step();
        Assert.Equal([CopperBtnItemRenderer.Normal], info.mButtons.Select(b => (string)((ASObject)b.Data!)["type"]!));
        Assert.Equal(" 空位", info.mRows[3].mDesc!.Text);
        // A free orchard has no time left to run, so the row shows zero and its countdown must
        // stand still.
        Assert.Equal("[00ff00]00:00:00", info.mRows[2].mDesc!.Text);
        Assert.False(info.mRows[2].IsCounting);
        mCopper.Scene.Tap(info.mButtons[0].mBtnNormal!.Node);
        var fight = mCopper.Next(30, 2);
        Assert.Equal([1, 1, 3], new[] { "region_id", "page_id", "page_pos" }.Select(k => CopperScreen.Arg(fight.Args, k)));
        // The fight's end makes the screen ask for the same page again. The detail is hidden and
        // no toast names the page, which the empty list below proves because the record was
        // cleared after the opening.
        Assert.Equal((1, 1), PageAsked());
        mCopper.Until(() => !info.Node.ActiveSelf, "the detail hidden");
        Loaded(1, 1);
        Assert.Empty(mCopper.Toasts());
    }

    /// <summary>
    /// Covers both actions of a holder, each behind a question. Refusing both must send nothing;
    /// agreeing sends 30-7 to extend and 30-6 to give up.
    /// </summary>
    [Fact]
    public void The_own_orchard_extends_at_the_servers_price_or_is_given_up_after_asking_and_No_sends_nothing()
    {
        var screen = mCopper.Open();
        // Built by hand with the current user's id, so the detail takes the player for the holder.
        // One extension is used, and that still leaves the offer of another.
        var own = new CopperPageInfoVO { region_id = 1, page_id = 2, page_pos = 1, type = 1, cuser_id = GlobalModel.GetUser().id, overtime = 1, gold = 50, level = 44, nickname = "热血的飞翔" };
        screen.OnClickPanel(CopperPanelController.ITEM_CLICK, own);
        mCopper.Scene.Step();
        var info = screen.mInfoPanel!;
        Assert.Equal(["special", "cancel"], info.mButtons.Select(b => (string)((ASObject)b.Data!)["type"]!));
        Assert.Equal("50", info.mButtons[0].mGold!.Text);
        // Two buttons shift the grid to -110; with a single one it stands at 0, as checked further
        // down.
        Assert.Equal(-110, info.mGridBtn!.Node.LocalPosition.X);

        mCopper.Scene.Tap(info.mButtons[0].mBtnSpecial!.Node);
        var ask = Assert.Single(mCopper.Scene.Live<Alert>());
        Assert.Equal("确定花费[ffff00]50元宝[-]延长[00ff00]8小时[-]的占领时间吗？", ask.uiText!.Text);
        ask.OnClickNo();
        mCopper.Scene.StepFor(0.5f);
        mCopper.Scene.Tap(info.mButtons[1].mBtnCancel!.Node);
        // A dialog just answered may still be among the live ones, so those inactive or being
        // destroyed are left out before Single counts.
        ask = Assert.Single(mCopper.Scene.Live<Alert>(), a => a.Node.ActiveInHierarchy && !a.IsDestroying);
        Assert.Equal(CopperInfoPanelController.DropQuestion, ask.uiText!.Text);
        ask.OnClickNo();
        mCopper.Scene.StepFor(0.5f);
        // Sent is read after both refusals, so it covers the two questions at once.
        Assert.Empty(mCopper.Sent());

        mCopper.Scene.Tap(info.mButtons[0].mBtnSpecial!.Node);
        mCopper.Scene.Live<Alert>().Single(a => !a.IsDestroying).OnClickYes();
        var extend = mCopper.Next(30, 7);
        // The request names the orchard's own place, page 2, while the reload that follows asks
        // for the page shown, page 1.
        Assert.Equal([1, 2, 1], new[] { "region_id", "page_id", "page_pos" }.Select(k => CopperScreen.Arg(extend.Args, k)));
        mCopper.Until(() => mCopper.Toasts().Contains(CopperModel.ExtendedToast), "the extension's toast");
        Assert.Equal((1, 1), PageAsked());
        Loaded(1, 1);
        Assert.False(info.Node.ActiveSelf);

        // The same record is reused with its second extension spent, which leaves giving up as the
        // one action.
        own.overtime = 2;
        screen.OnClickPanel(CopperPanelController.ITEM_CLICK, own);
        mCopper.Scene.Step();
        Assert.Equal(["cancel"], info.mButtons.Select(b => (string)((ASObject)b.Data!)["type"]!));
        Assert.Equal(0, info.mGridBtn.Node.LocalPosition.X);
        mCopper.Scene.Tap(info.mButtons[0].mBtnCancel!.Node);
        mCopper.Scene.Live<Alert>().Single(a => !a.IsDestroying).OnClickYes();
        mCopper.Next(30, 6);
    }

    /// <summary>
    /// Follows a search through both requests: 30-3 carries the tree type and the region, and its
    /// reply decides the page that 30-1 then asks for, here page 3.
    /// </summary>
    [Fact]
    public void A_search_asks_for_a_tree_type_of_the_region_and_scrolls_to_the_page_found_without_naming_it()
    {
        var screen = mCopper.Open();
        mCopper.Alerts.Calls.Clear();
        mCopper.Scene.Tap(Top("Border/Top/BtnSearch"));
        mCopper.Scene.StepFor(0.3f);
        Assert.True(screen.IsSearchOpen);
        Assert.Equal([1, 2, 3], screen.mGameBtnSearch.Select(c => c.Value!.type));
        Assert.All(screen.mGameBtnSearch, c => Assert.False(c.mLabel!.ActiveSelf));
        // The second choice has type 2, which is the tree_id expected below.
        mCopper.Scene.Tap(screen.mGameBtnSearch[1].Node);
        var find = mCopper.Next(30, 3);
        Assert.Equal((2, 1), (CopperScreen.Arg(find.Args, "tree_id"), CopperScreen.Arg(find.Args, "region_id")));
        Assert.Equal((1, 3), PageAsked());
        Loaded(1, 3);
        // Equal on the whole list shows that the page found is not named as well: the search's own
        // message is the single toast.
        Assert.Equal(["已为你找到一座空闲的蟠桃园"], mCopper.Toasts());
        mCopper.Scene.StepFor(0.5f);
        Assert.False(screen.IsSearchOpen);
    }

    /// <summary>
    /// Region 1 offers types 1 to 3, as the search test above checks; the two cases here show that
    /// the other regions have their own ranges.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 3, 4 })]
    [InlineData(3, new[] { 4, 5, 6 })]
    public void The_search_offers_the_regions_own_tree_types(int region, int[] types)
    {
        var screen = mCopper.Open();
        screen.OnCreateXmlPage(region, 1, false);
        // OnClickSearch takes no region, so the page must be loaded first for the offer to be that
        // of the region under test.
        Loaded(region, 1);
        screen.OnClickSearch();
        Assert.Equal(types, screen.mGameBtnSearch.Select(c => c.Value!.type));
    }

    /// <summary>
    /// Follows the mail list over three pages, a replay and a reopening. The last row is a
    /// CopperMailVO with moreType 1, and a click on it asks for the next page through the same
    /// handler that replays a fight.
    /// </summary>
    [Fact]
    public void Mail_pages_gather_behind_the_load_more_row_replay_by_key_and_start_again_after_closing()
    {
        var screen = mCopper.Open();
        var mail = screen.mMailPanel!;
        mCopper.Scene.Tap(Top("Border/Top/BtnMail"));
        Assert.Equal(1, CopperScreen.Arg(mCopper.Next(30, 4).Args, "page"));
        // Ten mails and the row that loads more make 11.
        mCopper.Until(() => mail.Shown.Count == 11, "the first page");
        Assert.Equal(1, ((CopperMailVO)mail.Shown[10]!).moreType);
        Assert.Equal(CopperMailPanelController.Title, mail.TitleLabel!.Text);
        mail.OnClickReward(CopperMailItemRenderer.CLICK_BATTLE_KEY, mail.Shown[10]);
        Assert.Equal(2, CopperScreen.Arg(mCopper.Next(30, 4).Args, "page"));
        // The second page adds three mails and the row moves to the end: 13 + 1 = 14, with the row
        // now at index 13.
        mCopper.Until(() => mail.Shown.Count == 14, "the second page");
        mail.OnClickReward(CopperMailItemRenderer.CLICK_BATTLE_KEY, mail.Shown[13]);
        Assert.Equal(3, CopperScreen.Arg(mCopper.Next(30, 4).Args, "page"));
        mCopper.Until(() => mCopper.Toasts().Contains(CopperMailPanelController.NoMore), "no more mails");
        Assert.Equal(14, mail.Shown.Count);
        // The page number advances to 3 even though that page brought no mails, and both the list
        // and its last row stay.
        Assert.Equal(3, mail.mPage);
        Assert.Equal(1, ((CopperMailVO)mail.Shown[13]!).moreType);

        // a mail without a key shows no replay button and a click on it asks nothing
        var cells = Cells<CopperMailItemRenderer>(mail.RewardPanel!.Node);
        Assert.Contains(cells, c => c.Data is CopperMailVO { battle_key: "" } && !c.mLookBtn!.Node.ActiveSelf);
        // The mail without a key is clicked first, so a request of its own would come ahead of the
        // one for report-1.
        mail.OnClickReward(CopperMailItemRenderer.CLICK_BATTLE_KEY, mail.Shown[1]);
        mail.OnClickReward(CopperMailItemRenderer.CLICK_BATTLE_KEY, mail.Shown[0]);
        Assert.Equal("report-1", mCopper.Next(20, 1).Args!["battle_key"]);
        Assert.Empty(mCopper.Sent());

        // Closing resets the page to 0, so the next opening asks afresh and shows 11 rows instead
        // of adding to the 14.
        mail.OnClickClose();
        Assert.Equal(0, mail.mPage);
        screen.OnClickMail();
        mCopper.Next(30, 4);
        mCopper.Until(() => mail.mPage == 1, "the first page again");
        Assert.Equal(11, mail.Shown.Count);
    }

    /// <summary>
    /// Checks that a news line holding a colour mark keeps it as visible text.
    /// </summary>
    [Fact]
    public void The_news_fill_from_the_servers_lines_drawn_literally()
    {
        var screen = mCopper.Open();
        mCopper.Scene.Tap(Top("Border/Top/BtnCopperMsg"));
        mCopper.Next(30, 5);
        var news = screen.mMsgPanel!;
        mCopper.Until(() => news.mListCollection.Count == 5, "the news");
        Assert.Equal(CopperMsgPanelController.Title, news.mTittle!.Text);
        mCopper.Scene.Step();
        // The row is found by its raw message; the label must hold the escaped form of that text,
        // or the mark would colour the line.
        var line = Cells<CopperMsgItemRenderer>(news.Node).Single(c => c.Data is CopperMsgVO { message: var m } && m!.StartsWith("[ff0000]", StringComparison.Ordinal));
        Assert.Equal(UILabel.Escape("[ff0000]红名在高级区域抢夺了剑心的蟠桃园"), line.mInfoLabel!.Text);
    }

    /// <summary>
    /// A pushed notice of type NewPeento makes the screen ask again for the page it shows;
    /// afterwards the return button must leave no orchard controller alive.
    /// </summary>
    [Fact]
    public void The_orchard_notice_reloads_the_page_shown_and_the_return_opens_the_activity_hall()
    {
        mCopper.Open();
        mCopper.Push(100, 102, new ASObject { ["type"] = CopperModel.NewPeento, ["userId"] = "880000" });
        Assert.Equal((1, 1), PageAsked());
        Loaded(1, 1);
        mCopper.Scene.Tap(Top("Border/Top/BtnReturn"));
        mCopper.Scene.Step();
        Assert.Empty(mCopper.Scene.Live<CopperController>());
    }

    /// <summary>
    /// Gives a view that has drawn five slots a page of three. The two spare cells must be hidden,
    /// or they would go on showing the orchards of the page before.
    /// </summary>
    [Fact]
    public void A_pooled_page_view_hides_the_slots_a_shorter_page_has_not()
    {
        var screen = mCopper.Open();
        var view = PageView(1);
        view.Data = CopperLayout.EmptyPage(1, 2, [1, 2, 3]);
        Assert.Equal([true, true, true, false, false], view.mCells.Select(c => c.Node.ActiveSelf));
        Assert.Equal([1, 2, 3], view.mCells.Take(3).Select(c => c.Value!.page_pos));
    }

    /// <summary>
    /// Enters through the activity hall instead of Open. Nothing has drained the requests here, so
    /// PageAsked finds the opening's own 30-1.
    /// </summary>
    [Fact]
    public void The_activity_halls_entry_opens_the_orchard_on_its_first_page()
    {
        ModuleManager.Show(ActivityController.Module);
        mCopper.Scene.Step();
        var hall = mCopper.Scene.Live<ActivityController>().Single();
        // The hall's list is filled after the module appears, so the entry is awaited before it is
        // picked.
        mCopper.Until(() => hall.content!.Children.Any(c => c.GetComponent<UIActivityItemRenderer>()?.Data is ActivityValue { module: "Copper" }), "the hall's list");
        var entry = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!).First(c => c.Data is ActivityValue { module: "Copper" });
        entry.OnClickImage();
        mCopper.Until(() => mCopper.Scene.Live<CopperController>().Count == 1, "the orchard screen");
        Assert.Equal((1, 1), PageAsked());
    }
}
