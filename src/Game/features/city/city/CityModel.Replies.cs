/*
 * Turns server replies into badge changes and events for the city's observers. RegisterCallbacks
 * ties each handler to a pair of numbers, and a handler receives the reply along with the request
 * it answers. Most handlers test actionResult first, then go through UpdateFlag, UpdateVisible or
 * NotifyAnObserver. The shop, secret store and monster handlers also schedule their own next
 * request, while the online reward counts down locally. The two service gift handlers form a chain
 * and share mLstService and mServiceFlagNum.
 */
namespace Game;

/// <summary>The city model's reply handlers: every pair the city asks about, all with the waiting overlay.</summary>
public partial class CityModel
{
    /// <summary>
    /// Runs in the constructor before the flag maps are created; until then GetFlag answers false
    /// through its null test.
    /// </summary>
    void RegisterCallbacks()
    {
        mSocketManager.RegisterCallback(22, 1, ShopListCallback, true);
        mSocketManager.RegisterCallback(22, 5, SecretStoreCallback, true);
        mSocketManager.RegisterCallback(23, 1, OnlineRewardCallback, true);
        mSocketManager.RegisterCallback(24, 3, SignCallback, true);
        mSocketManager.RegisterCallback(24, 5, ServiceGiftCallback, true);
        mSocketManager.RegisterCallback(24, 9, LevelGiftCallback, true);
        // VipGiftCallback unregisters itself at its first reply, so OnVipLevelup registers it
        // again before asking.
        mSocketManager.RegisterCallback(25, 2, VipGiftCallback, true);
        mSocketManager.RegisterCallback(32, 7, SevenDayCallback, true);
        mSocketManager.RegisterCallback(24, 27, LuxurySignCallback, true);
        // The monster poll: its handler copies the places and cool-downs out.
        mSocketManager.RegisterCallback(24, 32, MonsterListCallback, true, keepsNothing: true);
        mSocketManager.RegisterCallback(24, 33, HuntMonsterCallback, true);
        mSocketManager.RegisterCallback(23, 3, HeroShowCallback, true);
        mSocketManager.RegisterCallback(24, 34, CityBossCallback, true);
        mSocketManager.RegisterCallback(38, 10, InviteTimesCallback, true);
        mSocketManager.RegisterCallback(24, 42, FestivalCallback, true);
        mSocketManager.RegisterCallback(21, 9, ServerLeaderCallback, true);
        mSocketManager.RegisterCallback(22, 16, CouponShopCallback, true);
    }

    static int Result(ASObject? response) => ActionResult.ResultOf(response?.GetValueOrDefault("actionResult"));

    static bool Succeeded(ASObject? response) => Result(response) == ActionResult.OK;

    static List<T> ListOf<T>(ASObject? response, string key) where T : class => ReplyValues.Records<T>(response?.GetValueOrDefault(key), key);

    /// <summary>
    /// Lights the shop badge once any shop's downtime is below 1, otherwise asks again when the
    /// nearest one runs out. Downtimes 300, 40 and 900 give a new request after 40 seconds; 300 and
    /// 0 light the badge at once and schedule nothing.
    /// </summary>
    void ShopListCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        var least = LeastDowntime(response);
        var scheduler = UpdateManager.GetInstance();
        if (least < 1)
        {
            UpdateFlag("Shop", true);
            return;
        }
        // Removing the pending call first keeps a single request waiting, however often the list
        // arrives.
        scheduler.RemoveDelayCall(ShopAgain);
        scheduler.DelayCall(ShopAgain, least);
    }

    /// <summary>The least downtime of the reply's shops as their mapped list gives it, int.MaxValue for none. The list
    /// comes again at that downtime for the whole session: a list of the usual shape is read through one kept record,
    /// not into a new list of new records; any other is mapped (and its faults logged) as always.</summary>
    int LeastDowntime(ASObject? response)
    {
        if (response?.GetValueOrDefault("shopList") is object?[] entries && TryLeastDowntime(entries, out int least)) return least;
        // Starts over, because a failed quick read may have left a partial minimum in least.
        least = int.MaxValue;
        foreach (var shop in ListOf<ShopValue>(response, "shopList")) least = Math.Min(least, shop.downtime);
        return least;
    }

    /// <summary>
    /// Scratch record, overwritten for each entry. It is cleared before each fill so that a field
    /// missing from one entry does not keep the value of the entry before.
    /// </summary>
    readonly ShopValue mShopEntry = new();

    /// <summary>
    /// False means that the caller must use the mapped list instead, and least is then not valid.
    /// Entries with downtimes 40 and 15 followed by one that is not an ASObject leave 15 in least
    /// but return false.
    /// </summary>
    bool TryLeastDowntime(object?[] entries, out int least)
    {
        least = int.MaxValue;
        foreach (var entry in entries)
        {
            if (entry is not ASObject keyed) return false;
            try
            {
                least = Math.Min(least, TypeHelper.FillRecord(mShopEntry.Cleared(), keyed).downtime);
            }
            catch (Exception)
            {
                // Swallowed without a log, since the caller then reads the same reply by the
                // mapped route.
                return false;
            }
        }
        return true;
    }

    void AskShopAgain() => mSocketManager.PushMessage(22, 1, null);

    /// <summary>
    /// A positive fcount lights the badge and schedules nothing. Otherwise the badge goes out and
    /// the store is asked again after ctime: fcount 0 with ctime 120 means a new request in 120
    /// seconds.
    /// </summary>
    void SecretStoreCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        // Missing values read as 0, as they always have; one that is no whole number leaves the store's badge as it was.
        if (!ReplyValues.TryReadInt(response!.GetValueOrDefault("fcount") ?? 0, out int fcount) || !ReplyValues.TryReadInt(response!.GetValueOrDefault("ctime") ?? 0, out int ctime))
        {
            Platform.Diagnostics.Log.Warning($"secret store reply ignored: fcount {response!.GetValueOrDefault("fcount")} or ctime {response!.GetValueOrDefault("ctime")} is no whole number");
            return;
        }
        if (fcount > 0)
        {
            UpdateFlag("SecretStore", true);
            return;
        }
        UpdateFlag("SecretStore", false);
        var scheduler = UpdateManager.GetInstance();
        scheduler.RemoveDelayCall(SecretStoreAgain);
        scheduler.DelayCall(SecretStoreAgain, ctime);
    }

    void AskSecretStoreAgain() => mSocketManager.PushMessage(22, 5, null);

    void OnlineRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        // Despite its name, awardList is read as one keyed object, not as an array.
        var list = response!.GetValueOrDefault("awardList") as ASObject;
        // Missing values read as 0, as they always have; a value that is no whole number leaves the reward as it was.
        var (cd, action) = (list?.GetValueOrDefault("reward_cd"), list?.GetValueOrDefault("action"));
        if (!(cd == null || ReplyValues.TryReadInt(cd, out _)) || !(action == null || ReplyValues.TryReadInt(action, out _)))
        {
            Platform.Diagnostics.Log.Warning($"online reward reply ignored: reward_cd {cd} or action {action} is no whole number");
            return;
        }
        // Written straight into the field that the ticks count down and that OnlineRewardCD
        // exposes.
        ReplyValues.TryReadInt(cd, out mOnlineRewardCD);
        ReplyValues.TryReadInt(action, out int kind);
        // Action 1 marks the reward claimable, 2 hides it, and any other value starts the
        // countdown: reward_cd 90 sets the field to 90 and each tick takes one off.
        switch (kind)
        {
            case 1:
                UpdateFlag("OnlineReward", true);
                NotifyAnObserver(CityEventType.UPDATE_TIME, 0);
                break;
            case 2:
                UpdateVisible("OnlineReward", false);
                break;
            default:
                var scheduler = UpdateManager.GetInstance();
                // Without this removal a second reply would leave two handlers running and the
                // count would fall twice as fast.
                scheduler.RemoveTimerHandler(OnlineRewardTick);
                scheduler.AddTimerHandler(OnlineRewardTick, 1, mOnlineRewardCD);
                break;
        }
    }

    void OnOnlineRewardTick()
    {
        // Lowered before the notice, so observers read the new count.
        mOnlineRewardCD--;
        // Observers read the count from OnlineRewardCD: passing it would box an int every second.
        NotifyAnObserver(CityEventType.UPDATE_TIME, null);
    }

    void SignCallback(ASObject? response, ASObject? request) => DayList(response, "Sign");

    void LevelGiftCallback(ASObject? response, ASObject? request) => DayList(response, "LevelGift");

    /// <summary>The sign-in and level-gift lists: none hides the navigation, a claimable entry lights it.</summary>
    void DayList(ASObject? response, string name)
    {
        if (!Succeeded(response)) return;
        var key = name == "Sign" ? "dayAwardList" : "levelAwardList";
        var entries = ListOf<LevelGiftVO>(response, key);
        if (entries.Count == 0) UpdateVisible(name, false);
        else UpdateFlag(name, entries.Exists(e => e.flag == 2));
    }

    void ServiceGiftCallback(ASObject? response, ASObject? request)
    {
        // Only the presence of "type" in the request matters here, not its value; replies to
        // requests without it are ignored.
        if (request == null || !request.ContainsKey("type") || !Succeeded(response)) return;
        User.service_gift = 1;
        UpdateVisible("ServiceGift", true);
        mLstService = [];
        // A claimable day ends the chain here. Only when there is none does the request for pair
        // 24, 27 go out, and LuxurySignCallback carries on from its reply.
        if (ScanServiceDays(ListOf<ServiceGiftVO>(response, "dayAwardList"))) return;
        UpdateFlag("ServiceGift", false);
        mSocketManager.PushMessage(24, 27, new ASObject { ["type"] = 1 });
    }

    /// <summary>
    /// Second step of the chain: its days are added to those that ServiceGiftCallback left in
    /// mLstService.
    /// </summary>
    void LuxurySignCallback(ASObject? response, ASObject? request)
    {
        if (request == null || !request.ContainsKey("type") || !Succeeded(response)) return;
        User.service_gift = 1;
        UpdateVisible("ServiceGift", true);
        if (ScanServiceDays(ListOf<ServiceGiftVO>(response, "dayAwardList"))) return;
        if (mServiceFlagNum != mLstService.Count)
        {
            UpdateFlag("ServiceGift", false);
            return;
        }
        User.service_gift = 0;
        UpdateVisible("ServiceGift", false);
    }

    /// <summary>Appends the days and scans them in order: a claimable one lights the navigation and ends the scan
    /// (true); each claimed one before it is counted.</summary>
    bool ScanServiceDays(List<ServiceGiftVO> days)
    {
        // The whole reply is appended even if the scan stops early. Flags 1, 1, 2, 1 add four
        // days, raise the counter by two and return true without looking at the fourth.
        mLstService.AddRange(days);
        foreach (var day in days)
        {
            if (day.flag == 2)
            {
                UpdateFlag("ServiceGift", true);
                return true;
            }
            if (day.flag == 1) mServiceFlagNum++;
        }
        return false;
    }

    void VipGiftCallback(ASObject? response, ASObject? request)
    {
        // Done before the success test, so a failed reply uses up the registration as well.
        mSocketManager.RemoveCallback(25, 2, VipGiftCallback);
        if (!Succeeded(response)) return;
        // No key: nothing to buy.
        var canBuy = response!.GetValueOrDefault("can_buy") ?? 0;
        if (!ReplyValues.TryReadInt(canBuy, out int buyable))
        {
            ReplyValues.Refuse("VIP gift (25,2)", "can_buy", canBuy);
            return;
        }
        if (buyable != 1) return;
        // Set before the badge is raised, so that observers of the badge already find it.
        ModelManager.GetModel<ShopModel>().NewVipGift = true;
        UpdateFlag("Shop", true);
    }

    /// <summary>
    /// Only FAIL hides the navigation, and UpdateVisible then also clears IsHasSevenDay; other
    /// results change nothing.
    /// </summary>
    void SevenDayCallback(ASObject? response, ASObject? request)
    {
        if (Result(response) == ActionResult.FAIL) UpdateVisible("SevenDay", false);
    }

    void FestivalCallback(ASObject? response, ASObject? request)
    {
        if (Result(response) == ActionResult.FAIL) UpdateVisible("FestivalActivity", false);
    }

    /// <summary>
    /// Gathers the gifts of the hero show rows that are running now and raises them with the reply.
    /// The event goes out even when no row matches, with an empty list.
    /// </summary>
    void HeroShowCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.NONE)) return;
        var rewards = new List<ResourceValue>();
        var active = mGlobalModel.ActivityCollect;
        foreach (var row in XmlModel.GetAll<XmlHuodongHeroShow>())
        {
            // Both the activity's id and its seri must match; a row that agrees in only one of
            // them is skipped.
            if (string.IsNullOrEmpty(row.gift) || !active.Exists(a => a.id == row.realid && a.seri == row.huodongid)) continue;
            rewards.AddRange(ResourceValue.ChangeToListValueByString(row.gift) ?? []);
        }
        NotifyAnObserver(CityEventType.HERO_SHOW_ACTIVITY, new HeroShowActivityRewardVO
        {
            heroShowOnlineVO = ObjectHelper.Get<HeroShowOnlineVO>(response),
            listRes = rewards,
        });
    }

    /// <summary>
    /// Refilled by every poll, so an observer that wants the places beyond its own handler must
    /// copy them.
    /// </summary>
    readonly List<int> mMonsterCooldowns = [], mMonsterPlaces = [];

    void MonsterListCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        // The poll comes back every few seconds: both lists are the model's own, refilled; the city reads the
        // places during its notice.
        var cooldowns = ObjectHelper.Refill(mMonsterCooldowns, response?.GetValueOrDefault("cdtime"));
        NotifyAnObserver(CityEventType.INIT_MONSTER, ObjectHelper.Refill(mMonsterPlaces, response?.GetValueOrDefault("monster")));
        var scheduler = UpdateManager.GetInstance();
        scheduler.RemoveDelayCall(MonsterPoll);
        var least = int.MaxValue;
        // Cool-downs of 0 or less are passed over: 0, 45 and 12 poll again after 12 seconds. With
        // none above 0 no poll is scheduled, and the next one needs a new call to DoGetMonster.
        foreach (var cd in cooldowns)
            if (cd > 0) least = Math.Min(least, cd);
        if (least != int.MaxValue) scheduler.DelayCall(MonsterPoll, least);
    }

    /// <summary>
    /// Raises HUNT_MONSTER on failure too, with result 0, so the observer can always tell which
    /// place was answered. On success each reward is stored under its own type.
    /// </summary>
    void HuntMonsterCallback(ASObject? response, ASObject? request)
    {
        var result = new ASObject { ["place"] = request?.GetValueOrDefault("place"), ["result"] = 0 };
        if (ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL))
        {
            foreach (var change in ListOf<UserChangeValue>(response, "reward"))
                if (change.type != null) result[change.type] = change.value;
            // Set after the rewards, so a reward type of the same name cannot replace the success
            // mark.
            result["result"] = 1;
        }
        NotifyAnObserver(CityEventType.HUNT_MONSTER, result);
    }

    void CityBossCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        NotifyAnObserver(CityEventType.INIT_MONSTER_BOSS, ObjectHelper.Get<CityBossInfoValue>(response!.GetValueOrDefault("info")));
    }

    /// <summary>
    /// Passes the raw reply on; CityInvitePopup reads curnum and maxnum from it.
    /// </summary>
    void InviteTimesCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(CityEventType.GET_INVITE_TIMES_SUCCEED, response);
    }

    void ServerLeaderCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(CityEventType.OPEN_SERVER_LEADER_SUCCEED, ObjectHelper.Get<OpenDistrictLeaderValue>(response));
    }

    /// <summary>
    /// Reads nothing from the reply and only unregisters itself, so it answers once.
    /// </summary>
    void CouponShopCallback(ASObject? response, ASObject? request) => mSocketManager.RemoveCallback(22, 16, CouponShopCallback);
}
