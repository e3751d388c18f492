/*
 * Tests how the guild shop keeps its rows up to date. The first test calls UpdateInPlace on
 * hand-made lists; the others start from Open, which enters the shop through its building on the
 * main window and returns with the treasure tab's eight rows loaded. Request 9-15 belongs to the
 * treasure tab, 9-17 to the ordinary tab and 9-18 to a purchase. Answers are switched with
 * guild.Answer before the action that triggers the request.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Guild;

/// <summary>The guild shop: its in-place update headless, and the window through the real client against the loopback
/// server as veteran01 (the tabs' requests, the rows, buying, the countdown, a reply of another length).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildShopTests
{
    /// <summary>
    /// The price repeats the id, so a copied row is recognised by its price: row 1 updated from row
    /// 7 reads 7.
    /// </summary>
    static ListCollection Fine(params int[] ids) => new(ids.Select(id => new FamilyShopListValue { id = id, price = id }).ToList());

    static ListCollection Common(params int[] ids) => new(ids.Select(id => new FamilyShopListCommonValue { id = id, price = id }).ToList());

    /// <summary>
    /// Keeping the row objects is the point of the in-place update: prices 1 and 2 become 7 and 8
    /// while shown[0] stays the same instance. A longer or shorter reply is refused.
    /// </summary>
    [Fact]
    public void A_reply_is_copied_into_the_shown_rows_only_when_both_lists_match_kind_for_kind()
    {
        var shown = Fine(1, 2);
        var before = shown[0];
        Assert.True(ArmyShopWin.UpdateInPlace(shown, Fine(7, 8)));
        Assert.Same(before, shown[0]);
        Assert.Equal([7, 8], shown.Cast<FamilyShopListValue>().Select(r => r.price));
        Assert.False(ArmyShopWin.UpdateInPlace(Fine(1, 2), Fine(7, 8, 9)));
        Assert.False(ArmyShopWin.UpdateInPlace(Fine(1, 2), Fine(7)));
        // The lengths agree here and only the row types differ. The prices must still be 1 and 2
        // afterwards, so a refusal leaves no half-copied list.
        var mixed = Fine(1, 2);
        Assert.False(ArmyShopWin.UpdateInPlace(mixed, Common(7, 8)));
        Assert.Equal([1, 2], mixed.Cast<FamilyShopListValue>().Select(r => r.price));
        Assert.True(ArmyShopWin.UpdateInPlace(Common(1), Common(5)));
    }

    /// <summary>
    /// The caller owns the returned GuildScreen and has to dispose it, which the tests do with a
    /// using declaration.
    /// </summary>
    static (GuildScreen Guild, ArmyShopWin Win) Open()
    {
        var guild = new GuildScreen(GuildWorld.Veteran());
        guild.ShowsMain();
        var main = guild.Screen.armyGroupMainWin!;
        // The building's cell gets its data from a reply, so it is awaited before the click. The
        // drain that follows leaves the shop's own requests as the first ones a test sees.
        guild.Until(() => main.Cell(200004)!.Data != null, "the shop building");
        guild.World.Player.Drain();
        GuildScreen.Click(main.Cell(200004)!.buildBtn!.Node);
        var win = guild.Screen.armyShopWin!;
        guild.Until(() => win.IsShowing && win.mListContent!.DataProvider?.Count == 8, "the treasure shop");
        guild.World.Settle(0.1f);
        return (guild, win);
    }

    /// <summary>
    /// Renderers that are inactive or hold no data are left out, so lookups by item id meet just
    /// the rows on display.
    /// </summary>
    static List<UIArmyShopItemRenderer> Rows(GuildScreen guild) =>
        [.. guild.World.Scene.Live<UIArmyShopItemRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Data != null)];

    [Fact]
    public void The_treasure_shop_comes_at_the_first_showing_with_its_labels_and_counts_down_to_asking_again()
    {
        var (guild, win) = Open();
        using var _ = guild;
        Assert.Equal(["9-15"], guild.Requests().Where(r => r.StartsWith("9-")));
        Assert.Equal(("[ffc900]总建设度：[-]5200", "[ffc900]个人贡献：[-]1250", "[ffc900]Lv.1"), (win.mNowBuildInfo!.Text, win.mNowPersonInfo!.Text, win.mLvLabel!.Text));
        // the shop building has no next level (max 0): "MAX", not a negative need
        Assert.Equal("[ffc900]升级所需：[-]MAX", win.mNowUpgradeInfo!.Text);
        var soldOut = Rows(guild).Single(r => r.Data is FamilyShopListValue { id: 12003 });
        Assert.Equal("帮派今日还剩0件", soldOut.surplusLabel!.Text);
        // A treasure row with 0 left keeps its button enabled, unlike an ordinary row with 0
        // exchanges left, which is disabled in the next test.
        Assert.True(soldOut.exchangeBtn!.isEnabled);
        Assert.StartsWith("[ffffff]消耗贡献:200", soldOut.dedicationLabel!.Text);
        Assert.StartsWith(ArmyShopWin.RefreshPrefix, win.mTimeLabel!.Text);
        guild.Next(9, 15);
    }

    [Fact]
    public void The_ordinary_tab_replaces_the_list_and_a_purchase_redraws_it_in_place_unless_the_reply_differs_in_length()
    {
        var (guild, win) = Open();
        using var _ = guild;
        win.mTabProps!.value = true;
        guild.Next(9, 17);
        guild.Until(() => win.mListContent!.DataProvider?.Count == 5, "the ordinary shop");
        guild.World.Settle(0.1f);
        Assert.StartsWith(ArmyShopWin.ResetPrefix, win.mTimeLabel!.Text);
        var rows = Rows(guild);
        string Surplus(int id) => rows.Single(r => r.Data is FamilyShopListCommonValue c && c.id == id).surplusLabel!.Text;
        bool Enabled(int id) => rows.Single(r => r.Data is FamilyShopListCommonValue c && c.id == id).exchangeBtn!.isEnabled;
        // Two captions, two button states each: 3 exchanges left is enabled and 0 is disabled; a
        // row with a level requirement shows that level instead, enabled for level 2 and disabled
        // for level 6.
        Assert.Equal(("你今日还可以换3次", true), (Surplus(12001), Enabled(12001)));
        Assert.Equal(("你今日还可以换0次", false), (Surplus(12002), Enabled(12002)));
        Assert.Equal(("帮派商店2级开放", true), (Surplus(12003), Enabled(12003)));
        Assert.Equal(("帮派商店6级开放", false), (Surplus(12005), Enabled(12005)));

        // The collection and its first row are remembered as objects, because equal contents would
        // not show whether the list was updated or replaced.
        var shown = win.mListContent!.DataProvider;
        var first = shown![0];
        GuildScreen.Click(rows.Single(r => r.Data is FamilyShopListCommonValue { id: 12003 }).exchangeBtn!.Node);
        var buy = guild.Next(9, 18).Args!;
        // The purchase sends a count of 1 and the level 2 that the row's caption names.
        Assert.Equal((12003, 1L, 2), (Convert.ToInt32(buy["item_id"]), Convert.ToInt64(buy["num"]), Convert.ToInt32(buy["nlevel"])));
        guild.Next(9, 17);
        guild.World.Settle(0.5f);
        // The purchase asks for the list again with 9-17. The reply has five rows like the one
        // shown, so both the collection and its first row survive.
        Assert.Same(shown, win.mListContent.DataProvider);
        Assert.Same(first, shown[0]);
        RewardPopup.Hide();

        // With six rows against five the in-place update cannot apply, so this purchase must end
        // with a new collection.
        guild.Answer("shop-longer");
        GuildScreen.Click(Rows(guild).Single(r => r.Data is FamilyShopListCommonValue { id: 12001 }).exchangeBtn!.Node);
        guild.Next(9, 18);
        guild.Until(() => win.mListContent.DataProvider?.Count == 6, "a longer ordinary shop");
        Assert.NotSame(shown, win.mListContent.DataProvider);
        RewardPopup.Hide();
    }

    [Fact]
    public void An_ordinary_shop_without_time_left_shows_it_and_asks_no_more()
    {
        var (guild, win) = Open();
        using var _ = guild;
        guild.Answer("shop-expired");
        win.mTabProps!.value = true;
        guild.Next(9, 17);
        guild.Until(() => win.mListContent!.DataProvider?.Count == 2, "the ordinary shop without time left");
        // Next has already taken the tab's own 9-17, so one found after these three seconds would
        // be a repeat caused by the expired countdown.
        guild.World.Settle(3f);
        Assert.DoesNotContain("9-17", guild.Requests());
        Assert.False(win.IsCounting);
        Assert.Equal(ArmyShopWin.ResetPrefix + TimeHelper.GetString(0), win.mTimeLabel!.Text);
        // The reply's contribution is the player's own from now on.
        Assert.Equal(1100, ModelManager.GetModel<ArmyGroupModel>().MyFamilyData!.pcon);
    }

    [Fact]
    public void Showing_the_shop_again_asks_for_the_selected_tab_and_tab_changes_wait_for_its_reply()
    {
        var (guild, win) = Open();
        using var _ = guild;
        // Closing the windows has to stop the countdown too, or the hidden shop would go on
        // counting.
        guild.Screen.CloseAllFamilyWin();
        guild.World.Player.Drain();
        Assert.False(win.IsCounting);
        GuildScreen.Click(guild.Screen.armyGroupMainWin!.Cell(200004)!.buildBtn!.Node);
        // mTabValue reads 2 while the re-opening's reply is outstanding and 1 once it has come.
        // The tab change is made in between on purpose.
        Assert.Equal(2, win.mTabValue);
        win.mTabProps!.value = true;
        var sent = new List<ReceivedRequest>();
        guild.Until(() =>
        {
            // Drain removes what it returns, so the requests are gathered on each pass of the
            // wait. The total must be one 9-15 and no 9-17, which proves that the early tab change
            // sent nothing.
            sent.AddRange(guild.World.Player.Drain());
            return win.mTabValue == 1;
        }, "the re-opening's reply");
        Assert.Equal(["9-15"], sent.Where(r => r.Dest == 9).Select(r => r.Dest + "-" + r.Cmd));
    }
}
