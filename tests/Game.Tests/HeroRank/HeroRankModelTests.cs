/*
 * Calls the ranked season's model and follows each call through the request sent, the event raised
 * and the state left in the model. The world gives access to all three: Request finds a sent
 * request, Next takes the following event, and Answer replaces a fixture reply. Events are taken
 * in order, so a test must consume those of its preparation before it checks its own. Tests about
 * fights and purchases load the point race first, because the model applies their results to the
 * list it holds.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.HeroRank;

/// <summary>The ranked season's model through the real router against the test server: the season state and the
/// battle lists it leads to, fights with their provisional counts, purchases of refreshes and challenges, win
/// rewards, the store, the hall of fame and the replays.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroRankModelTests : IDisposable
{
    /// <summary>
    /// The events the tests look for. Next and the checks that nothing was raised both rest on this
    /// list, so an event the model newly raises has to be added here to be seen.
    /// </summary>
    readonly ContestWorld<HeroRankModel> mWorld = new(
        HeroRankEventType.OPEN_HERO_RANK_SUCCEED, HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, HeroRankEventType.UPDATE_HERO_RANK_INFO_SUCCEED,
        HeroRankEventType.OPEN_HERO_RANK_REWARD_SUCCEED, HeroRankEventType.GET_HERO_RANK_REWARD_SUCCEED, HeroRankEventType.OPEN_HERO_RANK_STORE_SUCCEED,
        HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, HeroRankEventType.REFRESH_HERO_RANK_STORE_ENEMY_SUCCEED,
        HeroRankEventType.ADD_HERO_RANK_TIME_SUCCEED, HeroRankEventType.GET_HERO_RANK_RANK_SUCCEED, HeroRankEventType.GET_HERO_RANK_FAMOUS_SUCCEED,
        HeroRankEventType.GET_HERO_RANK_BATTLE_RECORD_SUCCEED, HeroRankEventType.GET_HERO_RANK_TOP_BATTLE_REPORT_SUCCEED);

    public void Dispose() => mWorld.Dispose();

    HeroRankModel Model => mWorld.Model;

    /// <summary>
    /// Convert takes whichever numeric type the argument was decoded to, so tests can compare plain
    /// ints.
    /// </summary>
    static int Arg(TestServer.ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// The success result that replacement replies put under "actionResult". Each read builds a new
    /// object, so no two replies share one.
    /// </summary>
    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    /// <summary>
    /// Takes the next event off the journal and drops its data.
    /// </summary>
    string NextName() => mWorld.Next().Name;

    /// <summary>The point race's battle list, as the race view loads it.</summary>
    void LoadPointRace()
    {
        // The arguments are the race type and isAfterBattle. The event is consumed below so that
        // the test's first NextName returns its own event.
        Model.DoOpenHeroRankBattle(1, 0);
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, NextName());
    }

    [Fact]
    public void The_city_check_leads_to_the_running_races_list_and_the_hall_reads_its_challenges()
    {
        // Starts from the city's feature check and not from the model, to show that this path too
        // sends 14-10.
        new CityFeatures().DoOpenHeroRank();
        mWorld.Request(14, 10);
        var (name, data) = mWorld.Next();
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_SUCCEED, name);
        Assert.Equal((1, 1), (((OpenArenaValue)data!).pstat, ((OpenArenaValue)data).ostat));
        // The point race runs: its end is the countdown, even with the ranked race running too.
        Assert.Equal((5400, 800L), (Model.OverTime, Model.Money));
        // Nobody asked for this list in the test: it follows from the season state just received.
        var list = mWorld.Request(14, 11);
        Assert.Equal((1, 0), (Arg(list, "type"), Arg(list, "isAfterBattle")));
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, NextName());
        // Num holds the player's score in the race (1200) and Money the season currency (800); the
        // two are easily mixed up.
        Assert.Equal((1, 1200, 2, 25, 800L), (Model.BattleType, Model.Num, Model.WinNum, Model.SelfRank, Model.Money));
        Assert.Equal(6, Model.OpenEnterArenaListValue!.arenalistvo.Count);
        Assert.True(ActivityController.BuildEntries().Single(e => e.module == "HeroRank").flag);
    }

    // (point stage, ranked stage) -> the countdown and the race whose list the check asks for (0 none).
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 5400, 1)]
    [InlineData(2, 1, 3600, 2)]
    [InlineData(0, 1, 3600, 0)]
    public void The_season_state_sets_the_countdown_and_outside_the_module_asks_for_a_list(int pstat, int ostat, int over, int listType)
    {
        // The two end times differ so that the countdown tells which stage was chosen: 5400 can
        // only come from the point race and 3600 only from the ranked one. With stages (0, 1) the
        // ranked end is counted, yet no list is asked for.
        mWorld.Answer(14, 10, new ASObject
        {
            ["actionResult"] = Ok, ["listvo"] = new ASObject { ["pstat"] = pstat, ["pctime"] = 5400, ["ostat"] = ostat, ["octime"] = 3600, ["num"] = 10 },
        });
        Model.DoOpenHeroRank();
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_SUCCEED, NextName());
        Assert.Equal(over, Model.OverTime);
        if (listType == 0) Assert.DoesNotContain("14-11", mWorld.Drain());
        else
        {
            var list = mWorld.Request(14, 11);
            Assert.Equal((listType, 0), (Arg(list, "type"), Arg(list, "isAfterBattle")));
        }
    }

    [Fact]
    public void A_season_state_without_its_stages_reads_as_a_truce()
    {
        // The reply succeeds but has no "listvo". The event must still carry a value, with both
        // stages 0, and not null.
        mWorld.Answer(14, 10, new ASObject { ["actionResult"] = Ok });
        Model.DoOpenHeroRank();
        var (name, data) = mWorld.Next();
        Assert.Equal((HeroRankEventType.OPEN_HERO_RANK_SUCCEED, 0, 0, 0), (name, ((OpenArenaValue)data!).pstat, ((OpenArenaValue)data).ostat, Model.OverTime));
        Assert.DoesNotContain("14-11", mWorld.Drain());
    }

    [Fact]
    public void A_won_fight_marks_the_opponent_counts_its_points_and_reloads_as_an_update()
    {
        LoadPointRace();
        // Drops the load's own 14-11, so that the one found after the fight is the reload.
        mWorld.Drain();
        Model.DoFightHeroRank("900101", "2", 1, 11, true);
        var fight = mWorld.Request(14, 17);
        Assert.Equal(("900101", "2", 1, 11), ((string)fight.Args!["accountid"]!, (string)fight.Args["serverid"]!, Arg(fight, "type"), Arg(fight, "rank")));
        var (name, data) = mWorld.Next();
        Assert.Equal(HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, name);
        Assert.Equal(("report-1", 1, 100), (((ArenaResultValue)data!).battle_key, ((ArenaResultValue)data).win_flag, ((ArenaResultValue)data).spit));
        // Worked from the loaded list: score 1200 + 30 = 1230, wins 2 + 1 = 3, challenges 3 - 1 =
        // 2, and the currency gained is the reply's spit, 100. Entry 1 is the opponent fought.
        var list = Model.OpenEnterArenaListValue!;
        // Provisional until the reload: the beaten mark, a win, the points (shown as the points, not the currency) and a challenge spent.
        Assert.Equal((1, 3, 1230, 1230, 2, 100), (list.arenalistvo[1].isf, Model.WinNum, list.selfinfo.score, Model.Num, list.otherinfo.fight_num, Model.CurSPNum));
        // isAfterBattle is 1 this time, which in the point race makes the reply raise the update
        // event in place of the open one.
        var reload = mWorld.Request(14, 11);
        Assert.Equal((1, 1), (Arg(reload, "type"), Arg(reload, "isAfterBattle")));
        Assert.Equal(HeroRankEventType.UPDATE_HERO_RANK_INFO_SUCCEED, NextName());
        // The fixture still says 1200, so the server's score replaces the provisional 1230.
        Assert.Equal(1200, Model.Num);
    }

    [Fact]
    public void A_won_fight_against_someone_not_listed_marks_no_one_and_a_lost_one_changes_nothing()
    {
        LoadPointRace();
        // No entry matches account 1 on server 9. The win count therefore stays at 2, while the
        // points (1230) and the spent challenge (3 to 2) are still counted.
        Model.DoFightHeroRank("1", "9", 1, 99, true);
        Assert.Equal(HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, NextName());
        var list = Model.OpenEnterArenaListValue!;
        Assert.Equal((2, 1230, 2, 100), (Model.WinNum, list.selfinfo.score, list.otherinfo.fight_num, Model.CurSPNum));
        // Entry 2 is already beaten in the fixture; it must remain the only one marked.
        Assert.Equal([2], list.arenalistvo.Where(e => e.isf == 1).Select(e => list.arenalistvo.IndexOf(e)));
        // The reload has to be in before the second fight: it resets the counts to the fixture's,
        // and its event would otherwise be taken for the next fight's.
        Assert.Equal(HeroRankEventType.UPDATE_HERO_RANK_INFO_SUCCEED, NextName());

        // A lost fight whose reply still names points and currency, to show that win_flag decides
        // and not the presence of the numbers.
        mWorld.Answer(14, 17, new ASObject { ["actionResult"] = Ok, ["listvo"] = new ASObject { ["battle_key"] = "report-1", ["win_flag"] = 0, ["score"] = 30, ["spit"] = 7 } });
        // The reload put a new list into the model, so the reference taken earlier no longer shows
        // its state.
        list = Model.OpenEnterArenaListValue!;
        Model.DoFightHeroRank("900101", "2", 1, 11, true);
        Assert.Equal(HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, NextName());
        // All as loaded: 1200 points and 3 challenges. CurSPNum keeps the 100 of the earlier win
        // and does not take this reply's 7.
        Assert.Equal((2, 1200, 3, 100, 0), (Model.WinNum, list.selfinfo.score, list.otherinfo.fight_num, Model.CurSPNum, list.arenalistvo[1].isf));
    }

    [Fact]
    public void A_refused_fight_reloads_the_list_and_a_ranked_race_reload_after_a_fight_opens_the_list_again()
    {
        LoadPointRace();
        mWorld.Drain();
        // A refusal raises no fight event. The model loads the list afresh with isAfterBattle 0,
        // so the first event seen is the opening one.
        mWorld.Answer(14, 17, new ASObject { ["actionResult"] = ContestWorld<HeroRankModel>.Refusal(0, "对手正在战斗中") });
        Model.DoFightHeroRank("900101", "2", 1, 11, true);
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, NextName());
        mWorld.Request(14, 17);
        var reload = mWorld.Request(14, 11);
        Assert.Equal((1, 0), (Arg(reload, "type"), Arg(reload, "isAfterBattle")));

        // The same isAfterBattle 1 that gives an update in the point race gives an opening event
        // in the ranked race.
        Model.DoOpenHeroRankBattle(2, 1);
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, NextName());
        Assert.Equal((2, 0), (Model.BattleType, Model.OpenEnterArenaListValue!.otherinfo.fight_num));
    }

    /// <summary>
    /// f is what is bought: 1 a refresh, 2 a challenge. isFight 1 asks for the kept challenge to be
    /// sent once the purchase succeeds.
    /// </summary>
    [Theory]
    [InlineData(1, 1, HeroRankModel.RefreshBought)]
    [InlineData(2, 1, HeroRankModel.FightBought)]
    [InlineData(2, 0, HeroRankModel.FightBought)]
    public void A_bought_refresh_or_challenge_counts_at_once_and_one_bought_to_fight_sends_the_kept_challenge(int f, int isFight, string toast)
    {
        LoadPointRace();
        // The last argument, false, has the model keep this opponent for the purchase to use. The
        // drain after it makes sure that any 14-17 found later comes from the purchase.
        Model.DoFightHeroRank("900103", "2", 1, 13, false);
        mWorld.Drain();
        Model.DoAddHeroRankTime(f, isFight);
        var buy = mWorld.Request(14, 21);
        Assert.Equal((1, f, isFight), (Arg(buy, "type"), Arg(buy, "f"), Arg(buy, "isFight")));
        Assert.Equal(HeroRankEventType.ADD_HERO_RANK_TIME_SUCCEED, NextName());
        var other = Model.OpenEnterArenaListValue!.otherinfo;
        // The loaded counts are 2 refreshes and 3 challenges with nothing bought. A refresh gives
        // (3, 1, 3, 0) and a challenge (2, 0, 4, 1): the count and its bought counter rise
        // together and the other pair is untouched.
        Assert.Equal(f == 1 ? (3, 1, 3, 0) : (2, 0, 4, 1), (other.flash_num, other.buy_flash_num, other.fight_num, other.buy_fight_num));
        Assert.Contains("ShowToast:" + toast, mWorld.Alerts.Calls);
        var after = mWorld.Drain();
        // Only isFight decides: a bought refresh with isFight 1 sends the kept challenge too.
        Assert.Equal(isFight == 1, after.Contains("14-17"));
    }

    [Fact]
    public void A_refresh_reply_with_its_result_only_inside_an_action_result_counts_as_failed()
    {
        mWorld.Answer(14, 20, new ASObject { ["actionResult"] = Ok });
        Model.DoRefreshRankEnemy(1);
        mWorld.Request(14, 20);
        // Gives the reply time to be handled; without it the empty journal would prove nothing.
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
        // The fixture answers this time, and the success sets the race to the type asked for and
        // loads that race's list without a further call.
        Model.DoRefreshRankEnemy(2);
        Assert.Equal(HeroRankEventType.REFRESH_HERO_RANK_STORE_ENEMY_SUCCEED, NextName());
        Assert.Equal(2, Model.BattleType);
        Assert.Equal(2, Arg(mWorld.Request(14, 11), "type"));
    }

    [Fact]
    public void A_claim_merges_every_rewards_state_and_tells_the_claimed_rewards()
    {
        Model.DoOpenHeroRankReward(1);
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_REWARD_SUCCEED, NextName());
        // Pairs of reward id and state: 1 can be claimed, 2 is claimed, 0 is not reached yet.
        Assert.Equal([(1, 1), (3, 2), (5, 0)], Model.ListOpenWinArenaValue!.Select(r => (r.id, r.reach)));
        Model.DoGetHeroRankReward(1, 1);
        var (name, data) = mWorld.Next();
        Assert.Equal(HeroRankEventType.GET_HERO_RANK_REWARD_SUCCEED, name);
        Assert.Equal(99925, Assert.Single((List<ResourceValue>)data!).id);
        // Only reward 1 moves, from 1 to 2; the others come out of the merge as they were.
        Assert.Equal([2, 2, 0], Model.ListOpenWinArenaValue!.Select(r => r.reach));
        Assert.Equal(850, Model.Money);
        // A claim that names no kept reward tells nothing.
        Model.DoGetHeroRankReward(1, 4);
        // Shows that the claim did go out, so the missing event is due to the reply and not to an
        // unsent request.
        mWorld.Request(14, 13);
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_store_keeps_its_goods_and_a_purchase_its_id_count_and_the_balance_left()
    {
        Model.DoOpenHeroRankStore();
        Assert.Equal(HeroRankEventType.OPEN_HERO_RANK_STORE_SUCCEED, NextName());
        Assert.Equal([1, 3, 6, 7, 9, 4], Model.ShopArenaListValue!.Select(g => g.reward[0].bid));
        Assert.Equal(800, Model.Money);
        // The purchase is passed as an object with the goods' id and the count, both of which the
        // model keeps after the reply.
        Model.DoBuyHeroRankStore(new ASObject { ["id"] = 3, ["num"] = 1 });
        var buy = mWorld.Request(14, 16);
        Assert.Equal((3, 1), (Arg(buy, "id"), Arg(buy, "num")));
        Assert.Equal(HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, NextName());
        // The balance goes from 800 to 700.
        Assert.Equal((3, 1, 700L), (Model.BuyStoreId, Model.BuyStoreNum, Model.Money));
    }

    [Fact]
    public void The_ranking_logs_and_top_battles_come_as_sent()
    {
        // DoGetHeroRankRank takes no race: the type 1 it sends is that of the list loaded here.
        LoadPointRace();
        Model.DoGetHeroRankRank();
        Assert.Equal(1, Arg(mWorld.Request(14, 14), "type"));
        var (name, data) = mWorld.Next();
        Assert.Equal(HeroRankEventType.GET_HERO_RANK_RANK_SUCCEED, name);
        Assert.Equal(300, ((OpenArenaTopListValue)data!).arenalistvo.Count);
        Model.DoHeroRankBattleRecord();
        Assert.Equal(4, ((List<ArenaReportItemValue>)mWorld.Next().Data!).Count);
        Model.DoGetHeroRankTopBattleRecord();
        Assert.Equal("herorank-1", ((List<ArenaTopReportItemValue>)mWorld.Next().Data!)[0].battleKey);
    }

    [Fact]
    public void The_hall_of_fame_numbers_its_entries_and_names_their_servers_from_the_server_list()
    {
        var channels = LoginModel.GetInstance().ChannelCollection;
        // Server 1 is listed twice on purpose: the later name is the one shown. Server 3 is left
        // out, so its entry gets a null name.
        channels.Add(new ChannelValue { serverid = "1", name = "旧一服" });
        channels.Add(new ChannelValue { serverid = "1", name = "本地一服" });
        channels.Add(new ChannelValue { serverid = "2", name = "本地二服" });
        Model.DoGetHeroRankFamous();
        var (name, data) = mWorld.Next();
        Assert.Equal(HeroRankEventType.GET_HERO_RANK_FAMOUS_SUCCEED, name);
        var famous = (List<HeroRankFamousItemValue>)data!;
        // The event hands over the model's own list, so a change made through one is seen through
        // the other.
        Assert.Same(famous, Model.ListHeroRankFamous);
        Assert.Equal([(1, "本地一服"), (2, "本地二服"), (3, null)], famous.Select(f => (f.index, f.serverName)));
        // Without a list the hall is empty.
        mWorld.Answer(14, 22, new ASObject { ["actionResult"] = Ok });
        Model.DoGetHeroRankFamous();
        Assert.Empty((List<HeroRankFamousItemValue>)mWorld.Next().Data!);
    }

    [Fact]
    public void A_won_fights_replay_shows_the_season_currency_gained_when_the_replay_is_won()
    {
        LoadPointRace();
        // The win leaves its 100 currency in the model, which the replay below shows at its end.
        Model.DoFightHeroRank("900101", "2", 1, 11, true);
        Assert.Equal(HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, NextName());
        BattleResult? outcome = null;
        var battle = ModelManager.GetModel<BattleModel>();
        NotificationObserver watch = _ => outcome = battle.Result;
        // Observed before the replay is started, so that its end cannot be missed.
        battle.AddObserver(BattleEventType.BATTLE_FINISH, watch);
        Model.DoStartReportBattle("report-1");
        Assert.Equal("report-1", (string)mWorld.Request(20, 1).Args!["battle_key"]!);
        mWorld.Until(() => outcome != null, "the replay's end");
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, watch);
        // The test does not fix who wins the replay: a victory must show the popup and any other
        // outcome must not.
        Assert.Equal(outcome == BattleResult.Victory, RewardPopup.Instance != null);
        if (RewardPopup.Instance is { } popup) Assert.Equal(100, Assert.IsType<ResourceValue>(Assert.Single(popup.Data)).num);
    }
}
