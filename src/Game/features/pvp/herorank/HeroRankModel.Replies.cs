/*
 * Turns the season's server replies into model state and notifications. A callback gets the reply
 * with the request it answers, stops if the result is a failure, then stores what it needs and
 * notifies observers. Values such as the race or the claimed id are read back from the request.
 * The battle list is the hub: fights and refreshes end in DoOpenHeroRankBattle, whose reply
 * replaces the counts changed provisionally here.
 */
namespace Game;

// The replies of (14,10) to (14,22). The refresh and purchase replies carry their result at the top level.
public partial class HeroRankModel
{
    /// <summary>
    /// A null response counts as a failure and never reaches ActionResult.Check, so it raises no
    /// alert even when alert is true.
    /// </summary>
    static bool Checked(ASObject? response, bool alert) => response != null && ActionResult.Check(ReplyValues.Entry(response, "actionResult"), alert);

    /// <summary>
    /// A missing or unreadable argument reads as 0, so callers treat 0 as not set.
    /// </summary>
    static int Arg(ASObject? request, string name) => ReplyValues.TryReadInt(ReplyValues.Entry(request, name), out var value) ? value : 0;

    /// <summary>
    /// Gives null when "listvo" is absent or not an object; the callers then use a fresh record.
    /// </summary>
    static T? Listvo<T>(ASObject? response) where T : class => ReplyValues.Entry(response, "listvo") is ASObject vo ? ObjectHelper.Get<T>(vo) : null;

    static List<T> ListvoRecords<T>(ASObject? response, string what) where T : class => ReplyValues.Records<T>(ReplyValues.Entry(response, "listvo"), what);

    /// <summary>The season state. Outside the module (the city's check) it goes on to the running race's battle list.</summary>
    void OpenHeroRankCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, false))
        {
            // The check ran without an alert, so the message is shown here, and only to a player
            // who is inside the module. Elsewhere a failure stays silent.
            if (ModuleManager.Current?.Name == ModuleName.HeroRank)
                StateHooks.Alerts.ShowToast(ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"))?.msg ?? "");
            return;
        }
        var state = Listvo<OpenArenaValue>(response) ?? new OpenArenaValue();
        mMoney = state.num;
        // A running point race takes precedence over a running ranked race; with neither running
        // the time is 0.
        mOverTime = state.pstat == OpenArenaValue.Running ? state.pctime : state.ostat == OpenArenaValue.Running ? state.octime : 0;
        if (ModuleManager.Current?.Name != ModuleName.HeroRank)
        {
            // The point race's preparing stage leads to the ranked race's list.
            if (state.pstat == OpenArenaValue.Preparing) DoOpenHeroRankBattle(RankedRace, 0);
            else if (state.pstat == OpenArenaValue.Running) DoOpenHeroRankBattle(PointRace, 0);
        }
        NotifyAnObserver(HeroRankEventType.OPEN_HERO_RANK_SUCCEED, state);
    }

    void OpenHeroRankBattleCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        var list = ObjectHelper.Get<OpenEnterArenaListValue>(response);
        // Missing parts become empty objects before the list is kept, because the code below and
        // the fight callback read them without null checks.
        list.selfinfo ??= new OpenEnterArenaValue();
        list.otherinfo ??= new OpenEnterOtherValue();
        list.arenalistvo ??= [];
        mOpenEnterArenaListValue = list;
        mBattleType = Arg(request, "type");
        mNum = list.selfinfo.score;
        mWinNum = list.otherinfo.win_num;
        mSelfRank = list.selfinfo.rank;
        mMoney = list.selfinfo.pnum;
        // After a point-race fight the update event goes out, which HeroRankController does not
        // observe, so it neither switches views nor asks for the rewards again. A ranked-race list
        // raises the open event even after a fight.
        bool afterPointFight = Arg(request, "isAfterBattle") != 0 && mBattleType != RankedRace;
        NotifyAnObserver(afterPointFight ? HeroRankEventType.UPDATE_HERO_RANK_INFO_SUCCEED : HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, list);
    }

    void OpenHeroRankRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        // These records are kept because a later claim updates their reach in place.
        mListOpenWinArenaValue = ListvoRecords<OpenWinArenaValue>(response, "win rewards");
        NotifyAnObserver(HeroRankEventType.OPEN_HERO_RANK_REWARD_SUCCEED, mListOpenWinArenaValue);
    }

    /// <summary>A claim: every kept reward takes the reply's state of its id; the claimed one's rewards are told.</summary>
    void GetHeroRankRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        var reply = ObjectHelper.Get<OpenArenaListValue>(response);
        mMoney = reply.actionResult?.silver ?? 0;
        int claimed = Arg(request, "id");
        foreach (var kept in mListOpenWinArenaValue ?? [])
        {
            // Entries are matched by id, so a kept reward that the reply leaves out retains its
            // old reach.
            foreach (var entry in reply.listvo ?? [])
                if (entry != null && entry.id == kept.id) kept.reach = entry.reach;
            if (kept.id == claimed) NotifyAnObserver(HeroRankEventType.GET_HERO_RANK_REWARD_SUCCEED, kept.reward);
        }
    }

    void GetHeroRankRankCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        var ranking = ObjectHelper.Get<OpenArenaTopListValue>(response);
        // Observers get an empty list rather than null. The ranking goes only to them and is not
        // kept in the model.
        ranking.arenalistvo ??= [];
        NotifyAnObserver(HeroRankEventType.GET_HERO_RANK_RANK_SUCCEED, ranking);
    }

    void OpenHeroRankStoreCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        mShopArenaListValue = ListvoRecords<ShopArenaItemValue>(response, "store goods");
        // Without a readable "num" the money known so far stays.
        if (ReplyValues.TryReadLong(ReplyValues.Entry(response, "num"), out var money)) mMoney = money;
        NotifyAnObserver(HeroRankEventType.OPEN_HERO_RANK_STORE_SUCCEED, mShopArenaListValue);
    }

    void BuyHeroRankStoreCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        // What was bought is taken from the request and stored before the notification, so
        // observers can already read it.
        mBuyStoreId = Arg(request, "id");
        mBuyStoreNum = Arg(request, "num");
        var reply = ObjectHelper.Get<OpenArenaListValue>(response);
        mMoney = reply.num;
        NotifyAnObserver(HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, reply);
    }

    /// <summary>A fight: a win marks the beaten entry and counts provisionally until the reloaded list replaces it.</summary>
    void FightHeroRankCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true))
        {
            // A refused fight reloads the list with 0, as an ordinary opening and not as one after
            // a fight.
            DoOpenHeroRankBattle(mBattleType, 0);
            return;
        }
        // A reply without a result record gives a win_flag of 0, so nothing is counted as won.
        var result = Listvo<ArenaResultValue>(response) ?? new ArenaResultValue();
        string accountid = TypeHelper.ToString(ReplyValues.Entry(request, "accountid")), serverid = TypeHelper.ToString(ReplyValues.Entry(request, "serverid"));
        if (mOpenEnterArenaListValue is { arenalistvo.Count: > 0 } list && result.win_flag == 1)
        {
            // Account and server must both match. If the opponent is no longer listed, the win
            // count stays but the points below are still added.
            var beaten = list.arenalistvo.Find(e => e != null && e.accountid == accountid && e.serverid == serverid);
            if (beaten != null)
            {
                beaten.isf = 1;
                mWinNum++;
            }
            // The score grows here and in mNum: with 120 points in both and 15 gained, both show
            // 135 until the reloaded list sets them anew.
            list.selfinfo.score += result.score;
            list.otherinfo.fight_num -= 1;
            // Kept for OnBattleFinish, which shows it once after the replay and clears it. It is
            // set before the notification below, so an observer that starts the replay finds it
            // ready.
            mCurSPNum = result.spit;
            // The points shown until the reload answer are the points with this fight's.
            mNum += result.score;
        }
        DoOpenHeroRankBattle(mBattleType, 1);
        NotifyAnObserver(HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, result);
    }

    void HeroRankBattleRecordCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        NotifyAnObserver(HeroRankEventType.GET_HERO_RANK_BATTLE_RECORD_SUCCEED, ListvoRecords<ArenaReportItemValue>(response, "battle log"));
    }

    void GetHeroRankTopBattleRecordCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        NotifyAnObserver(HeroRankEventType.GET_HERO_RANK_TOP_BATTLE_REPORT_SUCCEED, ListvoRecords<ArenaTopReportItemValue>(response, "top battles"));
    }

    void RefreshRankEnemyCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ObjectHelper.Get<ActionResult>(response), true)) return;
        mBattleType = Arg(request, "type");
        // The refresh reply brings no list that is read here; the opponents come with this reload,
        // and the event below carries null.
        DoOpenHeroRankBattle(mBattleType, 0);
        NotifyAnObserver(HeroRankEventType.REFRESH_HERO_RANK_STORE_ENEMY_SUCCEED, null);
    }

    /// <summary>A bought refresh or challenge counts at once; a challenge bought to fight sends the kept one.</summary>
    void AddHeroRankTimeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ObjectHelper.Get<ActionResult>(response), true)) return;
        // Null while no battle list has been loaded; the purchase then only shows its toast.
        var other = mOpenEnterArenaListValue?.otherinfo;
        // An "f" of 1 is a refresh, and any other value, a missing one included, counts as a
        // challenge. With 0 challenges left and 2 bought, the challenge branch leaves 1 and 3.
        if (Arg(request, "f") == 1)
        {
            if (other != null)
            {
                other.flash_num++;
                other.buy_flash_num++;
            }
            StateHooks.Alerts.ShowToast(RefreshBought);
        }
        else
        {
            if (other != null)
            {
                other.fight_num++;
                other.buy_fight_num++;
            }
            StateHooks.Alerts.ShowToast(FightBought);
        }
        // The counts are raised before the kept fight goes out. HeroRankController stores that
        // fight by calling DoFightHeroRank when no challenge is left; a purchase not marked
        // "isFight" leaves it unsent.
        if (Arg(request, "isFight") == 1 && mTempFightInfo != null) mSocketManager.PushMessage(Dest, 17, mTempFightInfo);
        NotifyAnObserver(HeroRankEventType.ADD_HERO_RANK_TIME_SUCCEED, null);
    }

    /// <summary>The hall of fame, numbered from 1, each entry with its server's name from the login's server list.</summary>
    void GetHeroRankFamousCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response, true)) return;
        // Without a server list this is empty, and every entry's serverName becomes null.
        var channels = LoginModel.GetInstance().ChannelCollection?.Cast<object>().OfType<ChannelValue>().ToList() ?? [];
        var famous = new List<HeroRankFamousItemValue>();
        // The index is taken before the row is added, so the first entry gets 1 and the third 3.
        // If two channels share a serverid, the later one gives the name.
        foreach (var entry in ListvoRecords<HallOfFameValue>(response, "hall of fame"))
            famous.Add(new HeroRankFamousItemValue
            {
                index = famous.Count + 1, info = entry, serverName = channels.LastOrDefault(c => c.serverid == entry.serverid)?.name,
            });
        mListHeroRankFamous = famous;
        NotifyAnObserver(HeroRankEventType.GET_HERO_RANK_FAMOUS_SUCCEED, famous);
    }
}
