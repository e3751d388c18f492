using System.Globalization;

namespace Game;

/// <summary>
/// The demon-locking tower: the dest-8 requests and their replies applied to one state record, the sweep push
/// (100,103), the special rewards of the floor table (built when the model is made, so first use comes after the
/// archive has loaded), the reset offer and the ranking. The fight (8,3) is the battle model's; the screen reports its
/// outcome (<see cref="ChallengeTowerSuccess"/>, <see cref="ChallengeTowerFailed"/>).
/// </summary>
public partial class LockDemonTowerModel : Model
{
    public const int Dest = 8, ListCmd = 1, ResetCmd = 2, FightCmd = 3, WipeCmd = 4, RankCmd = 5, PreBuyCmd = 8, BuyCmd = 9, FloorRewardCmd = 10;
    public const int PushDest = 100, SweepPushCmd = 103;
    /// <summary>The red-dot slot of resets left.</summary>
    public const int RedDotSlot = 4;
    /// <summary>The sweeps a reset gives.</summary>
    public const int SweepsAfterReset = 5;
    public const string DataError = "数据出错";

    /// <summary>True while the tower screen shows the small icon of a pending discount offer; the offer popup clears it.</summary>
    public static bool isShowingLimitShopGoods;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly LockDemonTowerData mLockDemonTowerData = new();
    readonly Dictionary<int, TowerSpecialRewardData> mSpecialRewards = [];
    /// <summary>The special floors in the order of the floor table.</summary>
    readonly List<TowerSpecialRewardData> mSpecialOrder = [];
    readonly VipPreBuyData mTowerPreBuyData = new() { type = 5 };
    TowerOrderVO? mSelfRankInfo;
    public ListCollection mTowerRankListInfo = new();

    public LockDemonTowerModel()
    {
        RegisterCallbacks();
        foreach (var row in XmlModel.GetAll<XmlTower>())
        {
            if (row.special_cli < 1 || mSpecialRewards.ContainsKey(row.tower_floor)) continue;
            var special = new TowerSpecialRewardData { floor = row.tower_floor, status = 0, itemValues = GetSpecialRewardItemValue(row.display_reward) };
            mSpecialRewards[row.tower_floor] = special;
            mSpecialOrder.Add(special);
        }
    }

    public LockDemonTowerData Data => mLockDemonTowerData;

    public VipPreBuyData TowerPreBuyData => mTowerPreBuyData;

    public TowerOrderVO? SelfRankInfo => mSelfRankInfo;

    public void DoGetTowerList() => mSocketManager.PushMessage(Dest, ListCmd, null);

    public void DoResetTower() => mSocketManager.PushMessage(Dest, ResetCmd, null);

    public void DoWipeOutTower(int curFloor)
    {
        if (curFloor >= 1) mSocketManager.PushMessage(Dest, WipeCmd, new ASObject { ["cur"] = curFloor });
    }

    public void DoRankList() => mSocketManager.PushMessage(Dest, RankCmd, null);

    public void DoPreBuyTower() => mSocketManager.PushMessage(Dest, PreBuyCmd, null);

    public void DoBuyTowerReset() => mSocketManager.PushMessage(Dest, BuyCmd, null);

    public void DoGetFloorReward(int floor)
    {
        if (floor >= 1) mSocketManager.PushMessage(Dest, FloorRewardCmd, new ASObject { ["floor"] = floor });
    }

    /// <summary>A won fight (<paramref name="type"/> below 1) clears the floor just beaten; the player moves a floor up.</summary>
    public void ChallengeTowerSuccess(int type)
    {
        int beaten = mLockDemonTowerData.cur;
        mLockDemonTowerData.cur++;
        if (type < 1 && mLockDemonTowerData.max <= beaten) mLockDemonTowerData.max = beaten;
        NotifyAnObserver(LockDemonTowerEventType.FIGHT_TOWER_SUCCESS, null);
    }

    public void ChallengeTowerFailed() => NotifyAnObserver(LockDemonTowerEventType.GET_TOWER_LIST, null);

    /// <summary>Type 1 moves up a cleared floor, type 0 down from floor 2 on; anything else changes nothing.</summary>
    public void ForwardFloor(int type)
    {
        var data = mLockDemonTowerData;
        if (type == 1 && data.cur <= data.max) data.cur++;
        else if (type == 0 && data.cur >= 2) data.cur--;
    }

    public bool IsFirstFightTheFloor(int floor) => floor > mLockDemonTowerData.max;

    /// <summary>"kind,id,count" entries separated by "|"; an entry that is not three whole numbers is left out.</summary>
    public static ItemValue[] GetSpecialRewardItemValue(string? rewardStr)
    {
        var items = new List<ItemValue>();
        foreach (var entry in (rewardStr ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 3 && Int(parts[0], out int type) && Int(parts[1], out int id) && Int(parts[2], out int count))
                items.Add(new ItemValue { type = type, id = id, count = count });
            else Logger.Log("锁妖塔特殊奖励格式有误: " + entry, false);
        }
        return [.. items];
    }

    static bool Int(string text, out int value) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public ItemValue[]? GetCurFloorSpecialRewardByFloor(int floor) => GetSpecialRewardByFloor(floor)?.itemValues;

    public TowerSpecialRewardData? GetSpecialRewardByFloor(int floor) => HasSpecialRewardByFloor(floor);

    public TowerSpecialRewardData? HasSpecialRewardByFloor(int floor)
    {
        if (floor < 1)
        {
            StateHooks.Alerts.ShowMessage(DataError, null);
            return null;
        }
        return mSpecialRewards.GetValueOrDefault(floor);
    }

    public ListCollection GetAllSpecialReward() => new(mSpecialOrder.ToList());

    public bool HasGetSpecialReward() => mSpecialOrder.Any(s => s.status == 1);

    public override void Destroy()
    {
        RemoveCallbacks();
        base.Destroy();
    }
}
