/*
 * Applies the tower's server replies to the model's shared records and tells the observers.
 * RegisterCallbacks ties each command to its handler, and RemoveCallbacks undoes it from the same
 * table. Where a result is checked, a refusal changes nothing; otherwise the numbers go into
 * mLockDemonTowerData or mTowerPreBuyData before the notice. Some replies lead to a further
 * request, such as the price when no reset is left or the reset after a purchase. SetRedDot must
 * follow a change of reset_num.
 */
namespace Game;

// The tower's replies and the sweep push. The state, sweep and offer replies keep their result under "actionResult",
// the reset and reset purchase replies at the top level; the ranking and claim replies are read either way.
public partial class LockDemonTowerModel
{
    public const string StateFailed = "当前锁妖塔的界面数据返回异常！", SweepDone = "锁妖塔扫荡完成", Bought = "购买成功！";

    (int dest, int cmd, SocketCallback callback)[] Callbacks =>
    [
        (Dest, ListCmd, OnGetTowerList), (Dest, ResetCmd, OnResetTower), (Dest, WipeCmd, OnWipeOutTower), (Dest, RankCmd, OnRankList),
        (Dest, PreBuyCmd, OnPreBuyTower), (Dest, BuyCmd, OnBuyTowerReset), (Dest, FloorRewardCmd, OnGetFloorReward),
    ];

    void RegisterCallbacks()
    {
        foreach (var (dest, cmd, callback) in Callbacks) mSocketManager.RegisterCallback(dest, cmd, callback, true);
        mSocketManager.RegisterCallback(PushDest, SweepPushCmd, OnSweepPush, false);
    }

    void RemoveCallbacks()
    {
        // Callbacks builds new delegates on each read; C# compares them by target and method, so
        // these equal the registered ones.
        foreach (var (dest, cmd, callback) in Callbacks) mSocketManager.RemoveCallback(dest, cmd, callback);
        mSocketManager.RemoveCallback(PushDest, SweepPushCmd, OnSweepPush);
    }

    static object? Block(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    /// <summary>The block under "actionResult" when the reply has one, else the reply's own fields.</summary>
    static object? EitherBlock(ASObject? response) => response != null && response.ContainsKey("actionResult") ? Block(response) : response;

    /// <summary>
    /// A missing or unreadable number gives the fallback; callers pass the current value to keep a
    /// field the reply leaves out.
    /// </summary>
    static int Int(ASObject? response, string key, int fallback) =>
        ReplyValues.TryReadInt(ReplyValues.Entry(response, key), out int value) ? value : fallback;

    void SetRedDot() => GlobalModel.GetUser().SetExtIcon(RedDotSlot, mLockDemonTowerData.reset_num >= 1 ? 1 : 0);

    void OnGetTowerList(ASObject? response, ASObject? request)
    {
        if (ActionResult.ResultOf(Block(response)) != ActionResult.OK)
        {
            Logger.Log(StateFailed, false);
            return;
        }
        var data = mLockDemonTowerData;
        data.cur = Int(response, "cur", data.cur);
        data.max = Int(response, "max", data.max);
        data.reset_num = Int(response, "reset_num", data.reset_num);
        data.num = Int(response, "num", data.num);
        data.gold = Int(response, "gold", data.gold);
        data.status = Int(response, "status", data.status);
        data.left_time = Int(response, "left_time", data.left_time);
        // status is rebuilt from max first, 1 for a reached floor and 0 otherwise; the claimed
        // list must come after, as it overwrites the 1 with -1. With max 20 and floor 10 claimed,
        // special floors 10, 20 and 30 end at -1, 1 and 0.
        foreach (var special in mSpecialOrder) special.status = data.max >= special.floor ? 1 : 0;
        // A claimed floor without a special reward is skipped; the rest of the reply still counts.
        if (ReplyValues.Entry(response, "flooreward") is System.Collections.IList claimed)
            foreach (var floor in claimed)
            {
                if (ReplyValues.TryReadInt(floor, out int f) && mSpecialRewards.TryGetValue(f, out var special)) special.status = -1;
                else Logger.Log("锁妖塔已领取的层没有特殊奖励: " + floor, false);
            }
        NotifyAnObserver(LockDemonTowerEventType.GET_TOWER_LIST, null);
        // At 0 resets the purchase offer is asked for; its reply arrives in OnPreBuyTower.
        if (data.reset_num < 1) DoPreBuyTower();
        SetRedDot();
    }

    void OnResetTower(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        var data = mLockDemonTowerData;
        // The climb restarts at floor 1 but max stays, so cleared floors stay cleared and special
        // rewards keep their status. The reset count stops at 0.
        data.cur = 1;
        if (data.reset_num > 0) data.reset_num--;
        data.num = SweepsAfterReset;
        SetRedDot();
        NotifyAnObserver(LockDemonTowerEventType.RESET_TOWER_SUCCESS, null);
    }

    void OnWipeOutTower(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.ALERT)) return;
        var reward = Rewards(response);
        if (mLockDemonTowerData.num > 0) mLockDemonTowerData.num--;
        // The rewards go along here, while OnSweepPush sends the same notice with null, so
        // observers must accept both.
        NotifyAnObserver(LockDemonTowerEventType.WIPE_OUT_TOWER_SUCCESS, reward);
    }

    /// <summary>A sweep's or a claim's rewards: the silver and hero soul, then "rewardinfo" and "spoils" in order.</summary>
    static TowerMopupRewardData Rewards(ASObject? response)
    {
        var reward = new TowerMopupRewardData { reward = [] };
        if (ReplyValues.TryReadLong(ReplyValues.Entry(response, "silver"), out long silver)) reward.silver = silver;
        reward.hero_soul = Int(response, "hero_soul", 0);
        reward.reward.AddRange(ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardinfo"), "rewardinfo"));
        reward.reward.AddRange(ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "spoils"), "spoils"));
        return reward;
    }

    void OnSweepPush(ASObject? response, ASObject? request)
    {
        var data = mLockDemonTowerData;
        data.cur = Int(response, "cur", data.cur);
        data.left_time = Int(response, "etime", data.left_time);
        data.status = Int(response, "status", data.status);
        if (data.status < 1)
        {
            // With status below 1 the sweep is over and the player moves on one floor: a push with
            // cur 30 leaves cur at 31. The toast is held back during a battle, the notice is not.
            data.cur++;
            if (!ModelManager.GetModel<BattleModel>().IsBattle) StateHooks.Alerts.ShowToast(SweepDone);
        }
        NotifyAnObserver(LockDemonTowerEventType.WIPE_OUT_TOWER_SUCCESS, null);
    }

    void OnRankList(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(EitherBlock(response), ActionResult.Type.ALERT)) return;
        mSelfRankInfo = ObjectHelper.Get<TowerOrderVO>(ReplyValues.Entry(response, "selfinfo"));
        // Filled aside and swapped in whole, so a reader holding the old collection keeps the old
        // lines.
        var lines = new ListCollection();
        foreach (var line in ReplyValues.Records<TowerOrderVO>(ReplyValues.Entry(response, "orderlist"), "orderlist"))
        {
            line.type = LockDemonTowerEventType.TOWER_RANK_TYPE;
            lines.Add(line);
        }
        mTowerRankListInfo = lines;
        NotifyAnObserver(LockDemonTowerEventType.TOWER_RANK_LIST_RESULT, LockDemonTowerEventType.TOWER_RANK_TYPE);
    }

    void OnPreBuyTower(ASObject? response, ASObject? request)
    {
        // The result is logged and does not gate the rest: numbers missing from the reply keep
        // their values, and the observers are told either way.
        Logger.Log("锁妖塔重置价格: " + ActionResult.ResultOf(Block(response)), false);
        var offer = mTowerPreBuyData;
        offer.type = 5;
        offer.gold = Int(response, "gold", offer.gold);
        offer.has_buy = Int(response, "has_buy", offer.has_buy);
        offer.vip_lv = Int(response, "vip_lv", offer.vip_lv);
        offer.max_buy = Int(response, "max_buy", offer.max_buy);
        NotifyAnObserver(LockDemonTowerEventType.GET_TOWER_PRE_BUY, null);
    }

    // The server's success stands: with a reset already counted the client asks for the state again.
    void OnBuyTowerReset(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        var data = mLockDemonTowerData;
        // From 0 the purchase counts as 1 and a reset is requested with it: OnResetTower takes it
        // back to 0 when that succeeds. The red dot is on in between.
        if (data.reset_num < 1)
        {
            data.reset_num++;
            DoResetTower();
            SetRedDot();
        }
        else DoGetTowerList();
        NotifyAnObserver(LockDemonTowerEventType.GET_TOWER_LIST, null);
        StateHooks.Alerts.ShowToast(Bought);
    }

    void OnGetFloorReward(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(EitherBlock(response), ActionResult.Type.ALERT)) return;
        var reward = Rewards(response);
        // The floor is read from the request, where DoGetFloorReward put it; 0 if it is missing.
        // The special floor's status is not touched here; OnGetTowerList sets it.
        reward.floor = Int(request, "floor", 0);
        NotifyAnObserver(LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD_SUCCESS, reward);
    }
}
