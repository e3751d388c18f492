using System.Globalization;

namespace Game;

// The guild dungeon (a chain of bosses: fights, bought fights, inspiration, kill rewards, the damage ranking) and the
// two pushes of the team dungeon, which has no screen of its own here.
public partial class ArmyGroupModel
{
    public const string RefreshTeams = "reflash_family_fuben";

    GetFamilyBpBossListVO? mFamilyBpBossList;
    ListCollection mFamilyBpRewardList;
    /// <summary>The team-dungeon stage the team list is asked for; no screen chooses one, so it stays 0.</summary>
    public int openTeamFubenID;
    bool mWatchingFight;

    public GetFamilyBpBossListVO? FamilyBpBossList { get => mFamilyBpBossList; set => mFamilyBpBossList = value; }

    /// <summary>Every dungeon stage in table order: the reward preview's rows.</summary>
    public ListCollection FamilyBpRewardList { get => mFamilyBpRewardList; set => mFamilyBpRewardList = value; }

    public void DoOpenFamilyFuben() => Send(64);

    public void DoFubenInspirProc() => Send(65);

    public void DoFubenBuyProc() => Send(66);

    /// <summary><paramref name="batch"/> 1 claims every claimable boss.</summary>
    public void DoGetFamilyFubenReward(int fbid, int batch) => Send(67, new ASObject { ["fbid"] = fbid, ["batch"] = batch });

    public void DoBeginFamilyFubenFight(int fbid) => Send(68, new ASObject { ["fbid"] = fbid });

    public void DoGetFBossTop() => Send(69);

    public void OnGetFuBenTeamInfo(ASObject args) => Send(28, args);

    /// <summary>"type,id,count" entries joined by "|" as item references; an entry that does not read is left out.</summary>
    public static List<ItemValue> GetRewardItemValue(string? rewardStr)
    {
        var items = new List<ItemValue>();
        if (string.IsNullOrEmpty(rewardStr)) return items;
        foreach (var entry in rewardStr.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 3 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                items.Add(new ItemValue { type = type, id = id, count = count });
            else Platform.Diagnostics.Log.Warning("GetRewardItemValue: bad entry \"" + entry + "\"");
        }
        return items;
    }

    /// <summary>The damage ranking's order: most damage first.</summary>
    public static int SortFBossTop(GetFamilyFubenListVO? a, GetFamilyFubenListVO? b) => (b?.hp ?? 0).CompareTo(a?.hp ?? 0);

    void OpenFamilyFubenCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryRecord<GetFamilyBpBossListVO>(response, "listvo", out var dungeon)) return;
        mFamilyBpBossList = dungeon;
        NotifyAnObserver(ArmyGroupEventType.OPEN_FAMILY_FUBEN_SUCCESS, dungeon);
    }

    void FubenInspirProcCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(response) || !TryInt(response, "cold_time", out int percent)) return;
        if (mFamilyBpBossList != null) mFamilyBpBossList.inspir_proc++;
        NotifyAnObserver(ArmyGroupEventType.FUBEN_INSPIR_PROC_SUCCESS, percent);
    }

    void FubenBuyProcCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(response)) return;
        if (mFamilyBpBossList != null)
        {
            mFamilyBpBossList.fightnum++;
            mFamilyBpBossList.buy_proc++;
            User.SetExtIcon(FubenSlot, mFamilyBpBossList.fightnum);
        }
        NotifyAnObserver(ArmyGroupEventType.FUBEN_BUY_PROC_SUCCESS, null);
    }

    void GetFamilyFubenRewardCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryRecords<ResourceValue>(response, "listvo", out var rewards)) return;
        ShowRewards(rewards.ConvertAll(reward => reward.bid != 0 ? reward.ToValueByBID() : reward.ToValue()));
        if (Argument(request, "batch") == 1) DoOpenFamilyFuben();
        else NotifyAnObserver(ArmyGroupEventType.GET_FAMILY_FUBEN_REWARD_SUCCESS, Argument(request, "fbid"));
    }

    void GetFBossTopCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryRecords<GetFamilyFubenListVO>(response, "listvo", out var rows)) return;
        rows.Sort(SortFBossTop);
        NotifyAnObserver(ArmyGroupEventType.GET_FBOSS_TOP_SUCCESS, new ListCollection(rows));
    }

    /// <summary>The fight's report plays at once over the city; the counter drops for every reply (the next dungeon
    /// reply brings the server's own), and the playback's own check reports a refusal.</summary>
    void BeginFamilyFubenFightCallback(ASObject? response, ASObject? request)
    {
        int left = 0;
        if (mFamilyBpBossList != null) left = --mFamilyBpBossList.fightnum;
        var report = ReplyValues.Entry(response, "data") as BattleFightValue;
        NotifyAnObserver(ArmyGroupEventType.CHECK_FUBEN_FIGHT_NUM, left);
        var battle = ModelManager.GetModel<BattleModel>();
        battle.Type = BattleType.ArmyGroupBoss;
        // Watched only for a fight that plays, and once: a reply while the city is hidden must not leave a watcher
        // behind for some later battle.
        if (report == null)
        {
            Platform.Diagnostics.Log.Warning("ArmyGroupModel: a dungeon fight reply without its report");
            return;
        }
        if (ModuleManager.City is not { ActiveInHierarchy: true }) return;
        if (!mWatchingFight)
        {
            battle.AddObserver(BattleEventType.BATTLE_FINISH, OnFubenBattleFinish);
            mWatchingFight = true;
        }
        battle.StartBattle(report);
    }

    void OnFubenBattleFinish(object? data)
    {
        var battle = ModelManager.GetModel<BattleModel>();
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnFubenBattleFinish);
        mWatchingFight = false;
        Logger.Log(battle.Result == BattleResult.Victory ? "战斗胜利！" : "战斗失败！", false);
        DoOpenFamilyFuben();
    }

    void TeamDungeonBattleCallback(ASObject? response, ASObject? request)
    {
        if (ReplyValues.Entry(response, "battle_key") is string key && key.Length > 0)
            ModelManager.GetModel<BattleTeamModel>().StartDungeonBattle(key);
        else Platform.Diagnostics.Log.Warning("ArmyGroupModel: a team battle push without its battle_key");
    }

    void TeamDungeonNoticeCallback(ASObject? response, ASObject? request)
    {
        if (ReplyValues.Entry(response, "type") as string == RefreshTeams) OnGetFuBenTeamInfo(new ASObject { ["fuben_id"] = openTeamFubenID });
    }

    void GetFuBenTeamInfoCallback(ASObject? response, ASObject? request) => CheckA(Nested(response));
}
