/*
 * Plays the ranked season's screen as a player would and checks what the server was asked and what
 * the labels then show. Each test owns a HeroRankScreen, which opens the module over the city and
 * is disposed at the end of the test. Requests() empties the journal, so tests call it just before
 * the action whose requests they examine; Next and Asked then wait for the expected ones. Requests
 * are named "dest-cmd" in texts and dest * 100 + cmd in Asked, so 1411 is 14-11. Replies come from
 * the fixtures unless Answer puts another in.
 */
using System.Text.Json;
using Game.Tests.City;
using Game.Tests.Framework.Core;

namespace Game.Tests.HeroRank;

/// <summary>The ranked season's screen through the real client against the loopback server: the entry view's races,
/// the race view's lists and counters, fights with their replays and purchases, the store, the top battles and the
/// hall of fame.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroRankScreenTests
{
    /// <summary>
    /// A null argument reads as 0 here, so a check against 0 does not tell the two apart.
    /// </summary>
    static int Arg(TestServer.ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// The text counterpart of Arg; a null argument reads as an empty string.
    /// </summary>
    static string Text(TestServer.ReceivedRequest request, string name) => Convert.ToString(request.Args![name])!;

    /// <summary>The fixture's battle list of <paramref name="type"/>, changed by <paramref name="change"/>.</summary>
    static ASObject BattleList(int type, Action<ASObject> change)
    {
        // One fixture file holds the lists of both races under "bodies", keyed by the race type.
        var file = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "14-11.json");
        var fixture = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
        // Decoded anew on each call, so what the change does stays in this one reply.
        var body = (ASObject)CityWorld.FromJson(fixture.GetProperty("bodies").GetProperty(type.ToString()))!;
        change(body);
        return body;
    }

    /// <summary>
    /// Finds an opponent in the encoded list. Single fails on a missing or doubled account, so a
    /// changed fixture shows up here.
    /// </summary>
    static ASObject Entry(ASObject list, string accountid) =>
        ((object?[])list["arenalistvo"]!).Cast<ASObject>().Single(e => (string)e["accountid"]! == accountid);

    [Fact]
    public void Opening_asks_for_the_season_and_the_entry_view_counts_both_races_down()
    {
        using var rank = new HeroRankScreen();
        rank.Next(14, 10);
        var ready = rank.Ready;
        Assert.Equal((HeroRankReadyController.Running, HeroRankReadyController.Running), (ready.mLblPointStatus!.Text, ready.mLblChampionStatus!.Text));
        Assert.Equal(("800", true, true), (ready.mLblMoney!.Text, ready.mLblPointTime!.Node.ActiveSelf, ready.mLblChampionTime!.Node.ActiveSelf));
        // The point race's end time, 5400 seconds, before the first tick of the countdown.
        Assert.Equal(HeroRankReadyController.PointEnds + "01:30:00", ready.mLblPointTime.Text);
        // The race view already exists at this point but stays hidden until a race is opened.
        Assert.False(rank.Race.Node.ActiveSelf);
        // A little over one second: enough for one tick and too short for two, which takes 3600 to
        // 3599, or 00:59:59.
        rank.Settle(1.05f);
        // Both running: the ranked race's end is the one counted, and both show it.
        Assert.Equal(3599, rank.Model.OverTime);
        Assert.Equal(HeroRankReadyController.PointEnds + "00:59:59", ready.mLblPointTime.Text);
        Assert.Equal(HeroRankReadyController.ChampionEnds + "00:59:59", ready.mLblChampionTime.Text);
    }

    [Fact]
    public void The_point_race_panel_loads_the_list_into_the_race_view_and_asks_for_the_win_rewards()
    {
        using var rank = new HeroRankScreen();
        // Drops the requests of opening the module, so that those gathered below belong to the
        // race.
        rank.Requests();
        rank.OpenRace(HeroRankModel.PointRace);
        // Gathered together because both are sent in the course of opening the race; waiting for
        // one alone could leave the other out.
        var asked = rank.Asked(1411, 1412);
        var list = HeroRankScreen.Of(asked, 14, 11);
        Assert.Equal((1, 0), (Arg(list, "type"), Arg(list, "isAfterBattle")));
        Assert.Equal(1, Arg(HeroRankScreen.Of(asked, 14, 12), "type"));
        var race = rank.Race;
        Assert.False(rank.Ready.Node.ActiveSelf);
        Assert.Equal(6, rank.Shown!.Count);
        Assert.Equal(["积分赛", "胜场奖励", "排行奖励", "排行"], race.mToggles.Select(t => OndraHelper.GetLabel(t!.Node, "LabelNormal")!.Text));
        // The fixture's counts: 3 challenges and 2 free refreshes.
        Assert.Equal(("[00ff00]今日剩余次数: 3", "免费刷新次数: 2"), (race.mLblNum!.Text, race.mLblRefreshTime!.Text));
        Assert.Equal(("真气: 800", "当前积分: 1200", "排名: 25"), (race.mLblMoney!.Text, race.mLblPoint!.Text, race.mLblRank!.Text));
        // The top battles are offered in the ranked race only.
        Assert.False(race.mBtnTopBattle!.Node.ActiveSelf);
        Assert.True(race.mGoBottom!.ActiveSelf);
        // The fixture's first win reward is claimable.
        rank.Until(() => race.mSprRewardRedDot!.Node.ActiveSelf, "the win rewards' red dot");
        // Account 900102 is already beaten in the fixture, so its mark shows without a fight.
        Assert.True(rank.Opponent("900102").mSprStatus!.Node.ActiveSelf);
    }

    [Fact]
    public void A_won_fight_replays_at_once_marks_the_opponent_and_shows_the_currency_gain()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.PointRace);
        rank.Requests();
        // Must be in place before the click, since the reload follows the fight by itself. The
        // plain fixture would show 900100 unbeaten with 3 challenges left and undo what the fight
        // changed.
        rank.Answer(14, 11, BattleList(1, body =>
        {
            Entry(body, "900100")["isf"] = 1;
            ((ASObject)body["otherinfo"]!)["fight_num"] = 2;
        }));
        HeroRankScreen.Click(rank.Opponent("900100").mBtnBattle);
        // The replay starts without a further click, so its result screen is the sign that the
        // whole chain has run.
        rank.Until(() => rank.World.Scene.Live<BattleReportFinishController>().Any(f => f.Node.ActiveInHierarchy), "the replay's result screen");
        // The fight, the reload, the replay and the win rewards. They are taken in one go because
        // the test does not depend on their order.
        var asked = rank.Asked(1417, 1411, 2001, 1412);
        var fight = HeroRankScreen.Of(asked, 14, 17);
        Assert.Equal(("900100", "1", 1, 10), (Text(fight, "accountid"), Text(fight, "serverid"), Arg(fight, "type"), Arg(fight, "rank")));
        var reload = HeroRankScreen.Of(asked, 14, 11);
        Assert.Equal((1, 1), (Arg(reload, "type"), Arg(reload, "isAfterBattle")));
        // The point race fetches its replay with 20-1; the ranked race uses 20-5.
        Assert.Equal("report-1", Text(HeroRankScreen.Of(asked, 20, 1), "battle_key"));
        // The reload's answer asks for the win rewards again.
        Assert.Contains(asked, r => r.Dest == 14 && r.Cmd == 12);
        rank.FinishReplay();
        // The gain appears only after the result screen is confirmed.
        var gain = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        Assert.Equal((9, 99925, 100L), (gain.bid, gain.id, gain.num));
        // These three lines read the reloaded list: the mark, the missing button and the 2
        // challenges all come from the reply put in above.
        Assert.True(rank.Opponent("900100").mSprStatus!.Node.ActiveSelf);
        Assert.False(rank.Opponent("900100").mBtnBattle!.Node.ActiveSelf);
        Assert.Equal("[00ff00]今日剩余次数: 2", rank.Race.mLblNum!.Text);

        // A watched fight its attacker won earned nothing: the gain is not shown again.
        RewardPopup.Hide();
        // The same report played straight from the model, with no fight before it.
        rank.Model.DoStartReportBattle("report-1");
        rank.FinishReplay();
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void Without_a_challenge_left_the_price_dialog_buys_one_and_the_kept_fight_follows()
    {
        using var rank = new HeroRankScreen();
        // The ranked race's fixture has no challenge left, which is what leads to the price
        // dialog.
        rank.OpenRace(HeroRankModel.RankedRace);
        rank.Requests();
        HeroRankScreen.Click(rank.Opponent("900101").mBtnBattle);
        rank.Settle(0.2f);
        // The click may only open the dialog: the fight must wait until the purchase is confirmed.
        Assert.DoesNotContain("14-17", rank.Requests());
        var ask = rank.OnlyAlert();
        // The first purchase's price, from the point race's table also in the ranked race.
        Assert.Equal(("购买挑战次数需要花费20元宝，是否购买?", "提示"), (ask.uiText!.Text, ask.uiTitle!.Text));
        ask.OnClickYes();
        // One confirmation sets off all three: the purchase, the kept fight and its replay.
        var asked = rank.Asked(1421, 1417, 2005);
        var buy = HeroRankScreen.Of(asked, 14, 21);
        // Race 2, a challenge (f 2), bought in order to fight (isFight 1).
        Assert.Equal((2, 2, 1), (Arg(buy, "type"), Arg(buy, "f"), Arg(buy, "isFight")));
        var fight = HeroRankScreen.Of(asked, 14, 17);
        // The opponent clicked before the dialog, sent without a second click.
        Assert.Equal(("900101", "2", 2, 11), (Text(fight, "accountid"), Text(fight, "serverid"), Arg(fight, "type"), Arg(fight, "rank")));
        Assert.Contains("ShowToast:" + HeroRankModel.FightBought, rank.Hooks.Calls);
        Assert.Equal("report-1", Text(HeroRankScreen.Of(asked, 20, 5), "battle_key"));
    }

    [Fact]
    public void The_ranked_race_lists_the_player_without_a_button_and_offers_the_top_battles()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.RankedRace);
        var race = rank.Race;
        Assert.Equal(["排位赛", "排行奖励", "日志", "名人堂"], race.mToggles.Select(t => OndraHelper.GetLabel(t!.Node, "LabelSelect")!.Text));
        Assert.Equal((true, false), (race.mBtnTopBattle!.Node.ActiveSelf, race.mLblRefreshTime!.Node.ActiveSelf));
        // Both sides are brought down to "购买挑战次数: 20": the icon's tag is cut from the expected
        // text, and runs of three spaces from the label.
        Assert.Equal("购买挑战次数: {daoju_07}20".Replace("{daoju_07}", ""), race.mLblNum!.Text.Replace("   ", ""));
        // Account 880000 is the player: the cell shows the rank where an opponent's shows its
        // reward.
        var own = rank.Opponent("880000");
        Assert.Equal("排名: 16", own.mLblReward!.Text);
        Assert.False(own.mBtnBattle!.Node.ActiveSelf);
        rank.Requests();
        HeroRankScreen.Click(race.mBtnTopBattle);
        rank.Next(14, 19);
        rank.Until(() => rank.Screen.mHeroRankTopBattleReportController!.Node.ActiveSelf, "the top battles");
    }

    [Fact]
    public void Refreshing_asks_for_new_opponents_and_a_bought_challenge_without_a_fight_only_counts()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.PointRace);
        rank.Requests();
        // Kept to tell the new list from the old: a reload puts another object into the model, so
        // the references differ even when the contents are equal.
        var shown = rank.Model.OpenEnterArenaListValue;
        HeroRankScreen.Click(OndraHelper.GetButton(rank.Race, "Bottom/RefreshTime/Refresh"));
        // A successful refresh (14-20) brings no opponents itself; the list is asked for after it
        // with 14-11.
        var asked = rank.Asked(1420, 1411);
        rank.Until(() => rank.Model.OpenEnterArenaListValue != shown, "the new opponents");
        Assert.Equal(1, Arg(HeroRankScreen.Of(asked, 14, 20), "type"));
        var list = HeroRankScreen.Of(asked, 14, 11);
        Assert.Equal((1, 0), (Arg(list, "type"), Arg(list, "isAfterBattle")));
        // With challenges left, buying one is refused on the spot.
        HeroRankScreen.Click(OndraHelper.GetButton(rank.Race, "Bottom/Add"));
        Assert.Contains("ShowToast:" + HeroRankPointRaceController.NoNeedToBuy, rank.Hooks.Calls);

        // Set in the model directly, to reach the state without challenges without fighting three
        // times. The next click reads it and asks for the price.
        rank.Model.OpenEnterArenaListValue!.otherinfo.fight_num = 0;
        HeroRankScreen.Click(OndraHelper.GetButton(rank.Race, "Bottom/Add"));
        rank.OnlyAlert().OnClickYes();
        var buy = rank.Next(14, 21);
        // isFight is 0 because no opponent was chosen, so no fight may follow the purchase.
        Assert.Equal((1, 2, 0), (Arg(buy, "type"), Arg(buy, "f"), Arg(buy, "isFight")));
        rank.Settle(0.5f);
        // The count goes from 0 to 1 and the bought counter to 1, without a reload of the list.
        Assert.Equal(("[00ff00]今日剩余次数: 1", 1), (rank.Race.mLblNum!.Text, rank.Model.OpenEnterArenaListValue!.otherinfo.buy_fight_num));
        Assert.DoesNotContain("14-17", rank.Requests());
    }

    [Fact]
    public void Every_tab_change_asks_for_its_list_and_the_hall_of_fame_is_kept_until_the_race_view_goes()
    {
        using var rank = new HeroRankScreen();
        rank.OpenRace(HeroRankModel.PointRace);
        // Lets the requests of opening the race arrive before they are dropped, so that they are
        // not counted below.
        rank.Settle(0.3f);
        rank.Requests();
        rank.Tab(3);
        rank.Tab(0);
        rank.Tab(3);
        rank.Until(() => rank.Shown is [OpenArenaTopValue, ..] && rank.Shown.Count == 300, "the ranking");
        rank.Settle(0.3f);
        // Tab 3 was chosen twice and asked twice: the ranking is not kept between visits.
        Assert.Equal(2, rank.Requests().Count(r => r == "14-14"));
        rank.Tab(2);
        // A band whose first and last rank are equal is written as one number, others as a range
        // such as 4~10.
        Assert.Equal(["1", "2", "3", "4~10", "11~50"], rank.Shown!.Cast<HeroRankRankRewardItemValue>().Select(b => b.rank1 == b.rank2 ? $"{b.rank1}" : $"{b.rank1}~{b.rank2}"));
        // The bar with the counters is hidden on the reward tab.
        Assert.False(rank.Race.mGoBottom!.ActiveSelf);

        // Goes back to the entry view, from which the other race can be opened. Its tabs differ: 2
        // is now the log and 3 the hall of fame.
        HeroRankScreen.Click(OndraHelper.GetButton(rank.Race, "Back"));
        rank.Settle(0.2f);
        rank.OpenRace(HeroRankModel.RankedRace);
        rank.Requests();
        rank.Tab(2);
        rank.Tab(0);
        rank.Tab(2);
        rank.Tab(3);
        rank.Until(() => rank.Race.mFamousController!.Node.ActiveSelf && rank.Race.mFamousController.mListCollection?.Count == 3, "the hall of fame");
        rank.Tab(0);
        rank.Tab(3);
        var asked = rank.Requests();
        // The log's tab was chosen twice and asked twice (14-18). The hall of fame was also shown
        // twice but asked once (14-22), as its view keeps the list.
        Assert.Equal((2, 1), (asked.Count(r => r == "14-18"), asked.Count(r => r == "14-22")));
        rank.Until(() => rank.Race.mFamousController!.Node.ActiveSelf, "the kept hall of fame");
    }

    [Fact]
    public void The_store_asks_once_and_a_purchase_shows_its_rewards_and_the_new_balance()
    {
        using var rank = new HeroRankScreen();
        rank.Requests();
        rank.Ready.OnClickStore();
        rank.Next(14, 15);
        var store = rank.Screen.mHeroRankStoreController!;
        rank.Until(() => store.Node.ActiveSelf && store.mListCollection.Count == 6, "the store");
        // Closing only hides the store: opening it again shows the goods it has, without another
        // 14-15.
        store.OnClickClose();
        rank.Ready.OnClickStore();
        rank.Settle(0.2f);
        Assert.True(store.Node.ActiveSelf);
        Assert.DoesNotContain("14-15", rank.Requests());

        var cell = rank.Cell<UIHeroRankStoreItemRender>(d => d is ShopArenaItemValue { id: 3 });
        cell.OnClickExchange();
        var buy = rank.Next(14, 16);
        Assert.Equal((3, 1), (Arg(buy, "id"), Arg(buy, "num")));
        rank.Until(() => RewardPopup.Instance != null, "the purchase's rewards");
        var bought = Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data));
        // One purchase of goods 3 hands out 5 of item 12001: the count bought and the count
        // received are different numbers.
        Assert.Equal((12001, 5), (bought.item_id, bought.num));
        // The new balance must reach both the store and the entry view behind it.
        Assert.Equal(("700", "700"), (store.mLblDouhun!.Text, rank.Ready.mLblMoney!.Text));
    }

    [Fact]
    public void The_top_battles_list_the_newest_first_and_replay_by_key()
    {
        using var rank = new HeroRankScreen();
        rank.Requests();
        rank.Ready.OnClickTopHero();
        rank.Next(14, 19);
        var view = rank.Screen.mHeroRankTopBattleReportController!;
        rank.Until(() => view.Node.ActiveSelf && view.mListCollection?.Count > 0, "the top battles");
        var records = view.mListCollection!.Cast<ArenaTopReportItemValue>().ToList();
        // The view's Data stays in the order sent; only the list shown is reversed.
        Assert.Equal(view.Data!.AsEnumerable().Reverse().Select(r => r.battleKey), records.Select(r => r.battleKey));
        rank.Settle(0.2f);
        // Compared by reference, so the cell found is the one bound to the first record shown.
        rank.Cell<UIHeroRankTopBattleReportItemRender>(d => d == records[0]).OnClickCheck();
        Assert.Equal(records[0].battleKey, Text(rank.Next(20, 5), "battle_key"));
    }

    [Fact]
    public void The_hall_of_fame_popup_opens_a_lineup_and_asks_again_after_it_closes()
    {
        using var rank = new HeroRankScreen();
        rank.Requests();
        rank.Ready.OnClickFamous();
        rank.Next(14, 22);
        // The popup's own copy of the hall, apart from the one in the race view's tab; each step
        // of the path may still be null while it loads.
        rank.Until(() => HeroRankFamousPopup.Instance?.mHeroRankFamousContrller?.mListCollection?.Count == 3, "the hall of fame");
        rank.Settle(0.2f);
        var row = rank.Cell<UIHeroRankFamousItemRender>(d => d is HeroRankFamousItemValue { index: 1 });
        Assert.Equal("选手1[FFCC33] [天下会]", row.mLblName!.Text);
        row.OnClickBattle();
        // The values the lineup popup was asked with are the only thing checked here; its reply is
        // not waited for.
        rank.Until(() => CheckFormationPopup.UserId == 0 && CheckFormationPopup.ServerId == "1", "the lineup asked for");
        HeroRankFamousPopup.Instance!.OnClickClose();
        rank.Settle(0.1f);
        // Closing the popup clears the model's list, and that is why the next opening has to ask
        // again.
        Assert.Null(rank.Model.ListHeroRankFamous);
        // Drops what was sent so far, so that the 14-22 found below is the second opening's.
        rank.Requests();
        rank.Ready.OnClickFamous();
        rank.Next(14, 22);
    }
}
