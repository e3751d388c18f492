/*
 * Drives a dojo's opponents panel and its popups from click to redraw, with the replies coming
 * from the loopback server. Each test builds its own WarFamilyScreen, opens a dojo, acts through
 * the click handlers and then checks the requests, toasts and labels. Requests read as a number, a
 * colon and the arguments, such as 3:dojo=2. Reading them with Sent or Asked also takes them off
 * the record, so a bare Sent call clears what the opening asked and leaves later checks only the
 * step under test. Changed replies must be set with Answer before the click that asks for them.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.WarFamily;

/// <summary>A dojo's opponents through the real client against the loopback server: the beaten marks, servers and
/// counters, the dojo's guild ranking, the opponent popup with its points, a challenge with its replay, the one-key
/// challenge, the refresh, bought challenges and the rank rewards.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilySelectTests
{
    [Fact]
    public void A_dojo_shows_its_six_opponents_with_the_beaten_marked_and_the_counters()
    {
        using var war = new WarFamilyScreen();
        // Capturing starts before the dojo opens, so the check at the end covers warnings logged
        // while the panel is loaded and filled.
        using var log = new LogCapture();
        war.Sent();
        war.OpenDojo(2);
        Assert.Contains("3:dojo=2", war.Sent());
        var select = war.Select;
        Assert.Equal(6, select.mCells.Count(c => c.Node.ActiveSelf));
        // The cells keep the order of the reply: the first, opponent 101, and the fourth are the
        // beaten ones.
        Assert.Equal([true, false, false, true, false, false], select.mCells.Select(c => c.mWin!.ActiveSelf));
        // Square brackets are label markup, so a server name shown in brackets is expected in its
        // escaped form.
        string one = UILabel.Escape("[本地一服]"), two = UILabel.Escape("[本地二服]");
        // Opponent 102 has no server.
        Assert.Equal([one, "", two, one, one, two], select.mCells.Select(c => c.mServer!.Text));
        // The player name contains colour markup of its own. It must come out escaped, as literal
        // text, so that only the panel's yellow and orange take effect; the guild name's inner
        // brackets are escaped in the same way.
        Assert.Equal("[FFFF00]" + UILabel.Escape("[ff0000]红名[-]") + "[-][ff6600]" + UILabel.Escape("[[天下]无双]"), select.mCells[1].mName!.Text);
        // Powers are shortened to one decimal: 万 is ten thousand and 亿 a hundred million, so 21.0亿
        // is about 2,100,000,000.
        Assert.Equal(("123.5万", "21.0亿"), (select.mCells[0].mPower!.Text, select.mCells[5].mPower!.Text));
        Assert.Equal(("次数：3", "剩余挑战次数：10"), (select.mRefreshLabel!.Text, select.mTimes!.Text));
        Assert.Equal(6, select.mRanking.Count);
        // Place and score are drawn independently: a guild without a place still shows its 1200
        // points.
        Assert.Equal(("[ff0000]未上榜", "1200"), (select.mOwnRank!.Text, select.mOwnScore!.Text));
        Assert.False(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "Modules/"));
    }

    [Fact]
    public void A_list_of_five_hides_the_sixth_cell_and_opening_again_reuses_the_panel()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(1);
        var select = war.Select;
        // The shorter list is set only after the first opening, so the second one redraws a panel
        // already in use. The cell without an entry must then be switched off and not keep what it
        // showed before.
        war.Answer(3, WarFamilyScreen.Fixture(3, body => body["heroInfo"] = ((object?[])body["heroInfo"]!)[..5]));
        war.OpenDojo(2);
        Assert.Same(select, war.Select);
        Assert.Equal([true, true, true, true, true, false], select.mCells.Select(c => c.Node.ActiveSelf));
    }

    [Fact]
    public void An_opponent_opens_with_the_points_the_server_gives_and_a_beaten_one_does_not_open()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Sent();
        war.Opponent(101).OnClick();
        // A popup that must not appear cannot be waited for, so the test gives it a moment and
        // then looks.
        war.Settle(0.2f);
        Assert.Null(WarFamilyBattleSelectDetailPopup.Instance);

        // The reply's opponent is the current one: its name, guild and power are drawn again.
        war.Answer(14, WarFamilyScreen.Fixture(14, body =>
        {
            ((ASObject)body["heroInfo"]!)["family_name"] = "逍遥阁";
            ((ASObject)body["heroInfo"]!)["power"] = 12000;
        }, "war103"));
        war.Opponent(103).OnClick();
        Assert.Equal(["14:toaccountid=war103,todojo=2"], war.Asked("14:toaccountid=war103,todojo=2"));
        var popup = WarFamilyBattleSelectDetailPopup.Instance!;
        // Waiting for the exact points, not just for some text, makes sure the reply has been
        // drawn before name and power are compared. Both were changed in that reply, so matching
        // labels prove they come from it and not from the list; 12000 reads 1.2万.
        war.Until(() => popup.mReward!.Text == WarFamilyBattleSelectDetailPopup.Points(265), "the points");
        Assert.Equal(("[FFFF00]逍遥散人[-][ff6600]" + UILabel.Escape("[逍遥阁]"), "1.2万"), (popup.mName!.Text, popup.mPower!.Text));
        // Opponent 103's lineup: 10004, then 1001 to 1005.
        Assert.Equal(5, popup.mHeroes.Count(h => h!.Node.ActiveSelf));

        // Without an account no points are asked.
        war.Opponent(105).OnClick();
        war.Settle(0.3f);
        Assert.Same(popup, WarFamilyBattleSelectDetailPopup.Instance);
        // The same popup still held the 265 points of opponent 103. No reply will come to
        // overwrite them, so opening 105 has to reset them to zero itself.
        Assert.Equal(WarFamilyBattleSelectDetailPopup.Points(0), popup.mReward!.Text);
        Assert.Empty(war.Sent());
        // Opponent 105's lineup is 10006, 1009, 1010: two hero cells.
        Assert.Equal([true, true, false, false, false], popup.mHeroes.Select(h => h!.Node.ActiveSelf));
    }

    [Fact]
    public void A_challenge_replays_its_report_then_asks_again_for_the_opponents_and_the_win_awards()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Opponent(102).OnClick();
        war.Until(() => WarFamilyBattleSelectDetailPopup.Instance?.mReward?.Text.Length > 0, "the points");
        war.Sent();
        WarFamilyBattleSelectDetailPopup.Instance!.OnClickBattle();
        // Raw requests are needed here for their arguments. Each poll drains what has arrived so
        // far, so the pieces are gathered in one list that keeps their order.
        var sent = new List<TestServer.ReceivedRequest>();
        war.Until(() =>
        {
            sent.AddRange(war.World.Player.Drain());
            return sent.Any(r => r.Key == "20-1");
        }, "the report's request");
        // The challenge goes out first and the report is fetched after it, by the battle key
        // report-1.
        Assert.Equal(["43-6", "20-1"], sent.Select(r => r.Key));
        Assert.Equal(("102", "report-1"), (Convert.ToString(sent[0].Args!["id"]), Convert.ToString(sent[1].Args!["battle_key"])));
        Assert.Null(WarFamilyBattleSelectDetailPopup.Instance);
        // The delay is the panel's: it runs on once the replay has ended and the screen shows again.
        war.FinishReplay();
        war.Asked("3:dojo=2", "8:");
        // Comparing the panel's Info with the model's current WarHeroInfo shows that the panel was
        // redrawn from the new reply; being visible alone would not prove that.
        war.Until(() => war.Select.Node.ActiveInHierarchy && war.Select.Info == war.Model.WarHeroInfo, "the panel redrawn");
    }

    [Fact]
    public void A_refused_challenge_keeps_the_popup_open()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Opponent(102).OnClick();
        // This waits for the points request and also clears the opening's own 3:dojo=2, which
        // would otherwise make the last check fail.
        war.Asked("14:toaccountid=war102,todojo=2");
        war.Answer(6, new ASObject { ["actionResult"] = new ASObject { ["result"] = 0, ["status"] = 99901, ["msg"] = "挑战次数不足" } });
        WarFamilyBattleSelectDetailPopup.Instance!.OnClickBattle();
        war.Until(() => war.Toasts().Contains("ShowToast:挑战次数不足"), "the refusal");
        // The wait gives a wrongly started repeat request time to go out before its absence is
        // checked.
        war.Settle(0.4f);
        Assert.NotNull(WarFamilyBattleSelectDetailPopup.Instance);
        Assert.DoesNotContain("3:dojo=2", war.Sent());
    }

    [Fact]
    public void Below_vip_15_the_one_key_challenge_offers_the_recharge_screen()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Sent();
        war.Select.OnClickOneKey();
        var alert = war.OnlyAlert();
        Assert.Equal(WarFamilyBattleSelectController.OneKeyOffer, alert.uiText!.Text);
        alert.OnClickYes();
        // Accepting the offer must not send the challenge after all, so time passes before the
        // empty record is checked.
        war.Settle(0.3f);
        Assert.Empty(war.Sent());
    }

    [Fact]
    public void At_vip_15_the_one_key_challenge_goes_out_and_asks_again_after_its_toast()
    {
        // Level 15 is the exact boundary: the lowest level at which the challenge goes out without
        // an offer.
        using var war = new WarFamilyScreen(user => user["vip_lv"] = 15);
        war.OpenDojo(3);
        war.Sent();
        war.Select.OnClickOneKey();
        var asked = war.Asked("7:dojo=3", "3:dojo=3", "8:");
        // The challenge must come first, because opponents and win awards fetched before it would
        // not show its outcome.
        Assert.Equal("7:dojo=3", asked[0]);
        Assert.Contains("ShowToast:" + WarFamilyBattleSelectController.AutoDone, war.Toasts());
        Assert.Empty(war.World.Scene.Live<Alert>());
    }

    [Fact]
    public void A_refresh_takes_the_new_list_and_shows_the_price_without_free_refreshes()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Sent();
        war.Select.OnClickRefresh();
        Assert.Equal(["4:dojo=2"], war.Asked("4:dojo=2"));
        // Id 201 belongs to the refreshed list, so finding it in the first cell tells the new
        // opponents from the old ones.
        war.Until(() => war.Select.mCells[0].Data is HeroInfoValue { id: 201 }, "the new opponents");
        Assert.Contains("ShowToast:" + WarFamilyBattleSelectController.Refreshed, war.Toasts());
        // The gold icon takes the token's place.
        Assert.EndsWith("200", war.Select.mRefreshLabel!.Text);
        Assert.Single(war.Select.mRefreshSprite!.Icons);
        Assert.All(war.Select.mCells, c => Assert.False(c.mWin!.ActiveSelf));
        // A refresh replaces the opponents but keeps the chosen dojo.
        Assert.Equal(2, war.Model.WarJodo);
    }

    [Fact]
    public void A_purchase_asks_at_the_vip_levels_price_and_adds_a_challenge()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(2);
        war.Sent();
        war.Select.OnClickAdd();
        var alert = war.OnlyAlert();
        Assert.Equal("是否消耗 50元宝 购买一次挑战次数", alert.uiText!.Text);
        alert.OnClickYes();
        Assert.Equal(["5:"], war.Asked("5:"));
        war.Until(() => war.Select.mTimes!.Text == "剩余挑战次数：11", "the bought challenge");
        Assert.Contains("ShowToast:" + WarFamilyBattleSelectController.Bought, war.Toasts());
        // battleNumGold counts the purchases made and so selects the next price: at 0 the alert
        // asked for 50, at 1 it asks for 100.
        Assert.Equal(1, war.Select.Info!.selfInfo!.battleNumGold);
        war.Settle(0.3f);
        // The second purchase is priced by the second entry.
        war.Select.OnClickAdd();
        Assert.Equal("是否消耗 100元宝 购买一次挑战次数", war.World.Scene.Live<Alert>().Last().uiText!.Text);
    }

    [Fact]
    public void Purchases_past_the_vip_levels_limit_or_past_its_prices_are_refused_with_a_toast()
    {
        using var war = new WarFamilyScreen();
        // Two purchases are already made, which is this level's limit, so the first click is
        // refused.
        war.Answer(3, WarFamilyScreen.Fixture(3, body => ((ASObject)body["selfInfo"]!)["battleNumGold"] = 2));
        war.OpenDojo(2);
        war.Select.OnClickAdd();
        // The controller reads this same row, which is why the test can change its prices in place
        // and why they must be put back in the finally block, even when a check throws.
        var vip = XmlModel.Get<XmlVip>(2)!;
        string costs = vip.all_cost;
        try
        {
            // A limit the prices do not reach: the first purchase has its price, the second none.
            vip.all_cost = "1,50";
            war.Select.Info!.selfInfo!.battleNumGold = 1;
            war.Select.OnClickAdd();
        }
        finally
        {
            vip.all_cost = costs;
        }
        // One toast comes from the limit and one from the missing price; neither case may open an
        // alert.
        Assert.Equal(2, war.Toasts().Count(t => t == "ShowToast:" + WarFamilyBattleSelectController.NoPurchase));
        Assert.Empty(war.World.Scene.Live<Alert>());
    }

    [Fact]
    public void The_rank_rewards_list_the_three_ranks_and_the_lucky_reward_but_not_the_fifth()
    {
        using var war = new WarFamilyScreen();
        war.OpenDojo(1);
        war.Select.OnClickRankReward();
        war.Settle(0.3f);
        var popup = WarFamilyBattleRankRewardPopup.Instance!;
        Assert.Equal([1, 2, 3, 4], popup.mCollection.OfType<WarFamilyBattleRankRewardItemValue>().Select(p => p.index));
        Assert.Equal(WarFamilyBattleRankRewardPopup.Settles, OndraHelper.GetLabel(popup, "Desc")!.Text);
        // Cells that are not showing are left out, and the rest are sorted by place because the
        // order in which the scene yields them is not relied on.
        var cells = war.World.Scene.Live<UIWarFamilyBattleRankRewardItemRenderer>().Where(c => c.Node.ActiveInHierarchy)
            .OrderBy(c => ((WarFamilyBattleRankRewardItemValue)c.Data!).index).ToList();
        // The first three places carry the top mark; the lucky one shows a word in its own font
        // size instead.
        Assert.Equal([true, true, true, false], cells.Select(c => c.mRankTop!.Node.ActiveSelf));
        Assert.Equal(("幸运", UIWarFamilyBattleRankRewardItemRenderer.LuckySize), (cells[3].mRank!.Text, cells[3].mRank!.FontSize));
        Assert.Equal(3, cells[0].mItems.Count);
        // Shown again for another dojo, the one popup redraws.
        WarFamilyBattleRankRewardPopup.Show(3);
        Assert.Same(popup, WarFamilyBattleRankRewardPopup.Instance);
        // Still four entries and not eight: showing the popup again replaces its list and does not
        // append to it.
        Assert.Equal(4, popup.mCollection.Count);
    }
}
