namespace Game;

// The fights this model starts through the battle model (a node, an elite and an activity stage) and what a won
// node fight changes locally. Each fight adds its "BattleFinish" observer and the end of the fight removes it.
public partial class DungeonModel
{
    const int MoneyStage = BattleActivityDungeonValue.MoneyDungeonID, MoneyKind = 1, EliteRefreshLevel = 14, CollectStarTotal = 6;

    static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    static int RequestInt(ASObject? request, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(request, key), out int value) ? value : 0;

    static List<BattleArmyValue> Heroes(ASObject? response) => ReplyValues.Records<BattleArmyValue>(ReplyValues.Entry(response, "herolist"), "herolist");

    void Watch(NotificationObserver observer)
    {
        var battle = Battle;
        StopWatchingBattle(battle);
        battle.AddObserver(BattleEventType.BATTLE_FINISH, observer);
    }

    void StopWatchingBattle(BattleModel battle)
    {
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnDungeonBattleFinish);
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnEliteBattleFinish);
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnActivityBattleFinish);
    }

    /// <summary>The fight's outcome as the battle model has it while it notifies the end.</summary>
    static bool Won(object? data) => (data is BattleResult result ? result : Battle.Result) == BattleResult.Victory;

    /// <summary>A node fight: started over the city; under a battle screen that already covers it (the tutorial's
    /// scripted battle) only its end is awaited.</summary>
    void ChallengeNpcCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        mCurFightNpcId = RequestInt(request, "npc_id");
        mCurDegree = RequestInt(request, "type_army");
        var value = new BattleDungeonValue
        {
            dungeonID = RequestInt(request, "dungeon_id"), npcID = mCurFightNpcId, armyType = mCurDegree, heroes = Heroes(response),
        };
        Watch(OnDungeonBattleFinish);
        if (ModuleManager.City is { ActiveInHierarchy: true }) Battle.StartBattle(value);
    }

    /// <summary>A wave report of a node fight: its lucky extras replace the kept ones; without any they stay.</summary>
    void ChallengeWaveCallback(ASObject? response, ASObject? request)
    {
        if (ReplyValues.Entry(response, "data") is not BattleFightValue { luckyinfo.Length: > 0 } fight) return;
        mExtraReward = [.. fight.luckyinfo.Where(r => r != null).Select(r => new ItemValue { type = r.bid, id = r.id, count = (int)r.num })];
    }

    void EliteWaveCallback(ASObject? response, ASObject? request) { }

    void OnDungeonBattleFinish(object? data)
    {
        bool won = Won(data);
        StopWatchingBattle(Battle);
        if (!won)
        {
            Logger.Log("副本战斗失败！", false);
            return;
        }
        UpdateFightSuccess();
        if (mExtraReward != null) NotifyAnObserver(DungeonEventType.DUNGEON_FIGHT_EXTRA_RESULT, null);
        Logger.Log("副本战斗胜利！", false);
    }

    /// <summary>Applies a won fight of <see cref="mCurFightNpcId"/> at <see cref="mCurDegree"/> to the current chapter:
    /// the first clear (opening the next chapter from the last node), one star at most, one try, the collect-star
    /// state at exactly six stars, the next node, then the notices. Nothing without a chapter or the node's row.</summary>
    public void UpdateFightSuccess()
    {
        if (mCurDungeonVO is not { } chapter) return;
        if (XmlModel.Get<XmlStronghold>(mCurFightNpcId) is not { } row)
        {
            Logger.Log("DungeonModel: no XmlStronghold row " + mCurFightNpcId, true);
            return;
        }
        if (NodeOf(chapter, mCurFightNpcId) is { } node)
        {
            if (node.is_beat < 1) FirstClear(node, row);
            if (node.degree < mCurDegree) AddStar(chapter, node);
            if (node.fight < row.fight_times) node.fight++;
            if (mCurDungeonAllStar == CollectStarTotal) DoDungeonCollectStar();
        }
        if (row.next_stronghold > 0 && NodeOf(chapter, row.next_stronghold) is { show: 0 } next)
        {
            next.show = 1;
            next.isPlay = true;
            Logger.Log("开放下一节点！", false);
        }
        NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_FIGHT_SUCCESS, null);
        NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_UPDATE, chapter.dungeon_id);
    }

    void FirstClear(DungeonNpcArmyInfoVO node, XmlStronghold row)
    {
        node.is_beat = 1;
        if (row.next_mission_id > 0)
        {
            if (GetDungeonData(row.next_mission_id) is { } opened)
            {
                opened.is_open = 1;
                if (opened.npc_info is [{ } first, ..]) first.show = 1;
            }
            int following = XmlModel.Get<XmlDungeon>(row.next_mission_id)?.next_dungeon ?? 0;
            if (following > 0) AddLockedChapter(following);
            NotifyAnObserver(DungeonEventType.DUNGEON_OPEN_NEXT_ALERT, null);
            NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_RESULT, true);
        }
        if (row.next_elite_dungeon_id > 0 && (mEliteDungeonList.Count > 0 || mGlobalModel.User.level > EliteRefreshLevel)) DoInitializeEliteDungeon();
    }

    /// <summary>The chapter after the newly opened one, locked, at the front of the list: its stars offered, one chest
    /// state per threshold and one node per slot of its row (empty slots as node 0).</summary>
    void AddLockedChapter(int id)
    {
        if (XmlModel.Get<XmlDungeon>(id) is not { } row)
        {
            Logger.Log("DungeonModel: no XmlDungeon row " + id, true);
            return;
        }
        var locked = new FubenDungeonListVO
        {
            dungeon_id = id, all_stars = row.all_stars, change = new int[Thresholds(row).Length],
            npc_info = [.. row.cpoint.Select(npc => new DungeonNpcArmyInfoVO { npc_id = npc })],
        };
        mGeneralDungeonList.Insert(0, locked);
        mGeneralCount++;
    }

    void AddStar(FubenDungeonListVO chapter, DungeonNpcArmyInfoVO node)
    {
        node.degree = Math.Min(3, node.degree + 1);
        chapter.cur_star++;
        mCurDungeonAllStar++;
        var thresholds = Thresholds(XmlModel.Get<XmlDungeon>(chapter.dungeon_id));
        for (int j = 0; j < thresholds.Length && j < chapter.change.Length; j++)
            if (thresholds[j] <= chapter.cur_star && chapter.change[j] != 2) chapter.change[j] = 1;
        UpdateDungeonRewardPoint(chapter.dungeon_id);
    }

    /// <summary>The chest thresholds of a chapter's row, "5,10,15"; a piece that is no number counts as out of reach.</summary>
    static int[] Thresholds(XmlDungeon? row) =>
        string.IsNullOrEmpty(row?.star_level) ? [] : [.. row.star_level.Split(',').Select(p => Int(p, out int v) ? v : int.MaxValue)];

    public void UpdateFightFailed() { }

    void ChallengeEliteNpcCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        var value = new BattleEliteValue { eliteID = RequestInt(request, "elite_id"), heroes = Heroes(response) };
        Watch(OnEliteBattleFinish);
        Battle.StartBattle(value);
    }

    void OnEliteBattleFinish(object? data)
    {
        bool won = Won(data);
        StopWatchingBattle(Battle);
        if (!won)
        {
            Logger.Log("精英副本战斗失败！", false);
            return;
        }
        DoInitializeEliteDungeon();
        NotifyAnObserver(DungeonEventType.ELITE_DUNGEON_FIGHT_SUCCESS, null);
        Logger.Log("精英副本战斗胜利！", false);
    }

    /// <summary>Counts an elite fight locally; no screen calls it.</summary>
    public void UpdateEliteFightSuccess()
    {
        if (mEliteCount is not [var used, var allowed, ..]) return;
        if (used < allowed) mEliteCount[0]++;
        NotifyAnObserver(DungeonEventType.ELITE_DUNGEON_FIGHT_SUCCESS, null);
    }

    public void UpdateEliteFightFailed() { }

    void ChallengeActivityNpcCallback(ASObject? response, ASObject? request)
    {
        if (!Dialog(response)) return;
        mCurDungeonActivityId = RequestInt(request, "dungeon_id");
        var value = new BattleActivityDungeonValue { dungeonID = mCurDungeonActivityId, heroes = Heroes(response) };
        Watch(OnActivityBattleFinish);
        Battle.StartBattle(value);
        Logger.Log("请求活动副本战斗返回数据！", false);
    }

    /// <summary>A won stage costs its kind a try; a lost one only on the money stage.</summary>
    void OnActivityBattleFinish(object? data)
    {
        bool won = Won(data);
        StopWatchingBattle(Battle);
        if (won)
        {
            if (XmlModel.Get<XmlActivityDungeon>(mCurDungeonActivityId) is not { } row) return;
            SpendTry(row.new_type, "活动副本战斗胜利剩余次数异常！");
            NotifyAnObserver(DungeonEventType.ACTIVITY_DUNGEON_RESULT, false);
            Logger.Log("活动副本战斗胜利！", false);
            return;
        }
        if (mCurDungeonActivityId == MoneyStage)
        {
            SpendTry(MoneyKind, "招财活动副本战斗胜利剩余次数异常！");
            NotifyAnObserver(DungeonEventType.ACTIVITY_DUNGEON_RESULT, false);
        }
        Logger.Log("活动副本战斗失败！", false);
    }

    void SpendTry(int kind, string noneLeft)
    {
        foreach (var entry in mActivityDungeonList.OfType<FubenActivityListVO>().Where(a => a.dungeon_id == kind))
        {
            if (entry.proc > 0) entry.proc--;
            else Logger.Log(noneLeft, false);
        }
    }
}
