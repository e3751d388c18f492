/*
 * Drives three guild windows, the hall, the temple and the news, and compares what they show and
 * send with the served answers and the XML tables. Open prepares a guild screen with an optional
 * answer set and drains the requests made while opening; Hall and Temple then click the building
 * on the main window and wait until its data is drawn. Tests act through buttons or the model and
 * read the resulting requests by their destination and command pair, such as 9-13 for a devotion
 * and 9-19 for a worship. Popups are reached through static instances that outlive a screen, so
 * they are cleared around the tests that use them.
 */
using TestServer;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>The hall's devotion, the temple's worship and wage table and the news through the real client against the
/// loopback server, as veteran01.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildBuildingWindowTests
{
    /// <summary>
    /// The reward popup is static, and one left by an earlier test would satisfy a later wait for
    /// the wage, so it is hidden first. The drain at the end leaves only requests made by the test
    /// itself.
    /// </summary>
    static GuildScreen Open(string? set = null)
    {
        RewardPopup.Hide();
        var guild = new GuildScreen(GuildWorld.Veteran(), open: false);
        if (set != null) guild.Answer(set);
        guild.Open();
        guild.ShowsMain();
        guild.World.Player.Drain();
        return guild;
    }

    /// <summary>
    /// Needs a screen already showing the main window. It returns once the hall is showing and its
    /// cards hold data, because the tests index the cards directly.
    /// </summary>
    static ArmyHallWin Hall(GuildScreen guild)
    {
        var main = guild.Screen.armyGroupMainWin!;
        guild.Until(() => main.Cell(200001)!.Data != null, "the hall's cell");
        GuildScreen.Click(main.Cell(200001)!.buildBtn!.Node);
        var hall = guild.Screen.armyHallWin!;
        guild.Until(() => hall.IsShowing && hall.buildCanvas.All(c => c.Data != null), "the hall");
        guild.World.Settle(0.05f);
        return hall;
    }

    /// <summary>
    /// Showing alone is not enough here: the level label is empty until the temple's data is drawn,
    /// so its text serves as the sign that the window is ready.
    /// </summary>
    static ArmyYasukuniWin Temple(GuildScreen guild)
    {
        var main = guild.Screen.armyGroupMainWin!;
        guild.Until(() => main.Cell(200002)!.Data != null, "the temple's cell");
        GuildScreen.Click(main.Cell(200002)!.buildBtn!.Node);
        var temple = guild.Screen.armyYasukuniWin!;
        guild.Until(() => temple.IsShowing && temple.lvLabel!.Text.Length > 0, "the temple");
        return temple;
    }

    [Fact]
    public void The_hall_shows_the_guild_the_log_and_three_cards_that_devote_at_their_own_price()
    {
        using var guild = Open();
        var hall = Hall(guild);
        Assert.Equal("帮派级别  [ffff00]3[-]\n总建设度  [ffff00]5200[-]\n升级所需  [ffff00]1800[-]", hall.armyInfoLabel!.Text);
        Assert.Equal(("[ffc300]Lv.3", "[ffc300]总建设度：[-]5200", "[ffc300]升级所需：[-]1800"), (hall.mLblLevel!.Text, hall.mLblNow!.Text, hall.mLblNeed!.Text));
        // A player's name with a colour code in it has to be escaped in the log, while the label's
        // own colour codes stay live.
        Assert.Equal("逍遥子进行了高级建设\n长风进行了初级建设\n" + UILabel.Escape("[ff0000]红名") + "进行了中级建设", hall.donateInfoLabel!.Text);
        Assert.Equal(["初级建设", "中级建设", "高级建设"], hall.buildCanvas.Select(c => c.titleLabel!.Text));
        Assert.Equal(["daoju_03", "daoju_07", "daoju_07"], hall.buildCanvas.Select(c => c.icon!.SpriteName));
        Assert.Equal("消耗[ffff00]100元宝[-]\n增加[00ff00]120点[-]总建设", hall.buildCanvas[2].infoLabel!.Text);
        Assert.All(hall.buildCanvas, c => Assert.True(c.buildBtn!.isEnabled));
        // a free card drawn over a priced one keeps a single construction line
        var free = hall.buildCanvas[2];
        var priced = free.Data;
        // This value sets no price, so the cost line must vanish and the gain line stand alone,
        // with no raw icon placeholder left in the personal line.
        free.Data = new BuildInfoValue { id = 3, build_exp = 120, per_offer = 120 };
        Assert.Equal("增加[00ff00]120点[-]总建设", free.infoLabel!.Text);
        Assert.DoesNotContain("{daoju_gongxian}", free.personalLabel!.Text);
        // The priced data goes back because the loop below clicks this card and expects a need of
        // 100.
        free.Data = priced;

        // (card, need): the silver price for the first, the gold price for the others
        foreach (var (card, need) in new[] { (0, 10000), (1, 20), (2, 100) })
        {
            guild.World.Player.Drain();
            GuildScreen.Click(hall.buildCanvas[card].buildBtn!.Node);
            // Drain empties the record at each poll, so the requests are gathered here across
            // polls; otherwise the devotion could be lost before 9-12 arrives. Waiting for 9-12,
            // the last of the three, makes the order check below complete.
            var sent = new List<ReceivedRequest>();
            guild.Until(() =>
            {
                sent.AddRange(guild.World.Player.Drain());
                return sent.Any(r => (r.Dest, r.Cmd) == (9, 12));
            }, "the hall asked for again");
            var devotion = sent.Single(r => (r.Dest, r.Cmd) == (9, 13)).Args!;
            // Cards are counted from 0 but con_id from 1, so card 2 sends con_id 3 with need 100.
            Assert.Equal((card + 1, need), (Convert.ToInt32(devotion["con_id"]), Convert.ToInt32(devotion["need"])));
            // a success asks for the guild and the hall again
            Assert.Equal(["9-13", "9-10", "9-12"], sent.Where(r => r.Dest == 9).Select(r => r.Dest + "-" + r.Cmd));
        }
    }

    [Fact]
    public void A_hall_with_status_1_turns_every_card_off_and_a_refused_silver_devotion_shows_the_shortage()
    {
        using var guild = Open("done");
        // Added on top of the first set: the hall still reports itself done, while a devotion is
        // now refused.
        guild.Answer("refused");
        var hall = Hall(guild);
        Assert.All(hall.buildCanvas, c => Assert.False(c.buildBtn!.isEnabled));
        guild.World.Global.User.silver = 10;
        // The cards are disabled, so the devotion is sent through the model. The purse of 10 is
        // below the price of 10000.
        guild.Model.OnFamilyDayDevote(1, 10000);
        guild.Next(9, 13);
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:银币不足"), "the refusal");
        Assert.True(hall.IsShowing);
    }

    /// <summary>A refused devotion points to more silver only for the silver card and only while the purse holds less
    /// than the card's price.</summary>
    [Theory]
    [InlineData(0, 9999, true)]
    [InlineData(0, 10000, false)]
    [InlineData(1, 0, false)]
    public void A_refused_devotion_shows_the_silver_shortage_only_for_the_silver_card_short_of_its_price(int card, int silver, bool shortage)
    {
        using var guild = Open("refused");
        var hall = Hall(guild);
        // The purse is set after the hall has opened and before the click, so the refusal is
        // judged against this amount. For the silver card 9999 falls short of 10000 and 10000 does
        // not; the second card costs gold, so even 0 silver brings no hint.
        guild.World.Global.User.silver = silver;
        GuildScreen.Click(hall.buildCanvas[card].buildBtn!.Node);
        guild.Next(9, 13);
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:银币不足"), "the refusal");
        // Gives a popup time to appear, without which the cases expecting none would pass too
        // early.
        guild.World.Settle(0.05f);
        // Either popup counts as the hint, and both are destroyed below so that the next case
        // starts with neither instance set.
        Assert.Equal(shortage, ItemAlert.Instance != null || DropForwardPopup.Instance != null);
        Assert.True(hall.IsShowing);
        ItemAlert.Instance?.Node.Destroy();
        DropForwardPopup.Instance?.Node.Destroy();
    }

    /// <summary>
    /// Price and wage are read from the level 1 row and the model instead of being written out, so
    /// a change in the table does not break the test. After the worship the button and the
    /// building's flag on the main window must both go off.
    /// </summary>
    [Fact]
    public void The_temple_shows_its_level_needs_and_price_and_a_worship_pays_the_levels_wage_and_turns_the_button_off()
    {
        using var guild = Open();
        var temple = Temple(guild);
        Assert.Equal(("Lv.1", "[ffc900]总建设度：[-]5200\n[ffc900]升级所需：[-]1200"), (temple.lvLabel!.Text, temple.buildingInfo!.Text));
        Assert.Equal("[00FF06]消耗个人贡献：[-][00FF06]" + XmlModel.Get<XmlBpTemple>(1)!.gx_cost + "[-]", temple.expendLabel!.Text);
        Assert.True(temple.yasukuniBtn!.isEnabled);
        GuildScreen.Click(temple.yasukuniBtn.Node);
        Assert.Equal(1, Convert.ToInt32(guild.Next(9, 19).Args!["nlevel"]));
        guild.Until(() => RewardPopup.Instance != null, "the wage");
        Assert.Equal(ArmyGroupModel.TempleReward(1).Count, RewardPopup.Instance!.Data.Count);
        Assert.False(temple.yasukuniBtn.isEnabled);
        Assert.False(guild.Screen.armyGroupMainWin!.Cell(200002)!.HasFlag);
        RewardPopup.Hide();
    }

    [Fact]
    public void A_temple_worshipped_today_starts_with_the_button_off_and_a_refusal_leaves_it_on()
    {
        // The first screen is disposed at the end of this statement, before the second one opens.
        using (var guild = Open("done"))
            Assert.False(Temple(guild).yasukuniBtn!.isEnabled);
        using var refused = Open("refused");
        var temple = Temple(refused);
        GuildScreen.Click(temple.yasukuniBtn!.Node);
        refused.Next(9, 19);
        refused.Until(() => refused.Hooks.Calls.Contains("ShowToast:个人贡献不足"), "the refusal");
        // A refused worship has not been used up, so the button must stay on for another try.
        Assert.True(temple.yasukuniBtn.isEnabled);
    }

    [Fact]
    public void The_wage_table_lists_every_level_once_however_often_it_opens()
    {
        using var guild = Open();
        var temple = Temple(guild);
        temple.OnReward();
        var table = temple.rewardTipCanvas!;
        guild.World.Settle(0.1f);
        var rows = table.mListContent!.DataProvider!;
        Assert.Equal(XmlModel.GetAll<XmlBpTemple>().Count(), rows.Count);
        var titles = guild.World.Scene.Live<UIFamilyRewardTipsItemRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Data != null)
            .Select(r => r.titleLabel!.Text).ToList();
        Assert.Contains("初始工资", titles);
        Assert.Contains("3级工资", titles);
        var three = guild.World.Scene.Live<UIFamilyRewardTipsItemRenderer>().Single(r => r.Node.ActiveInHierarchy && r.titleLabel!.Text == "3级工资");
        // The grid holds one child for each reward of level 3, which is what the redraw below is
        // measured against.
        Assert.Equal(ArmyGroupModel.TempleReward(3).Count, three.itemGrid!.Node.Children.Count);
        // The rewards' names under their cells sat on the row's bottom rim.
        float rim = three.Node.Find("Background")!.GetComponent<UIWidget>()!.WorldCorners.Min(c => c.Y);
        var names = new List<UILabel>();
        three.itemGrid.Node.GetComponentsInChildren(names);
        // Without this check the next one would pass on an empty set of names.
        Assert.Contains(names, n => n.Text.Length > 0);
        // Y grows upwards, so a name's lowest corner must lie more than 2 units above the
        // background's lowest corner.
        Assert.All(names.Where(n => n.Node.ActiveInHierarchy && n.Text.Length > 0), n => Assert.True(n.WorldCorners.Min(c => c.Y) > rim + 2, $"{n.Text} reaches the row's rim"));
        // Setting the same data draws the row again; the grid must be refilled, not added to, so
        // the count stays the same.
        three.Data = three.Data;
        Assert.Equal(ArmyGroupModel.TempleReward(3).Count, three.itemGrid.Node.Children.Count);
        GuildScreen.Click(table.closeBtn!.Node);
        Assert.False(table.Node.ActiveSelf);
        temple.OnReward();
        // Opening the table again keeps the very same list object, which is why the levels are not
        // listed twice.
        Assert.Same(rows, table.mListContent.DataProvider);
    }

    [Fact]
    public void The_news_keep_the_servers_order()
    {
        using var guild = Open();
        // The news are opened by raising the screen's event directly, with no building to click.
        guild.Screen.OnEventHandler("Dynamic", null);
        var news = guild.Screen.armyDynamicWin!;
        guild.Until(() => news.Data != null, "the news");
        guild.World.Settle(0.1f);
        Assert.Equal(20, news.mListContent!.DataProvider?.Count);
        var lines = news.mListContent!.DataProvider!.Cast<FamilyHistoryInfoValue>().ToList();
        // The ids run from 881001 to 881020 in the order served, so any sorting by the client that
        // moved an entry would show here. The last entry has time 0 and must still be kept, at the
        // end.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => 881001 + i), lines.Select(l => l.user_id));
        Assert.Equal(0, lines[^1].mtime);
        guild.World.Settle(0.1f);
        // The row is matched by the entry object it holds, so its labels are compared with that
        // same entry.
        var row = guild.World.Scene.Live<UIFamilyDynamicItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data == lines[0]);
        Assert.Equal((UIFamilyDynamicItemRenderer.Time(lines[0].mtime), lines[0].desc, "80"), (row.mTimeLabel!.Text, row.mDescLabel!.Text, row.mLvLabel!.Text));
        Assert.True(news.mTab!.value);
    }
}
