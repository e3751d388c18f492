namespace Game;

// What the battle screen asks during playback: the wave fight, waves and courses one at a time, the drop-outs,
// the skip rule, and the end.
public partial class BattleModel
{
    const string FirstClearTip = "通关一次或达到VIP5后可直接跳过";
    const string IdleBossTip = "主角等级达到35级或者达到VIP5后可直接跳过";

    /// <summary>Starts the current wave's fight: the wave kinds send their request, the others already hold the report.</summary>
    public void DoBattle()
    {
        switch (Type)
        {
            case BattleType.Dungeon when mParameter is BattleDungeonValue value:
                var dungeon = PositionArgs(value.heroes);
                dungeon["dungeon_id"] = value.dungeonID;
                dungeon["npc_id"] = value.npcID;
                dungeon["type_army"] = value.armyType;
                dungeon["wave"] = WaveIndex;
                dungeon["token"] = "";
                Send(4, 2, dungeon);
                break;
            case BattleType.Elite when mParameter is BattleEliteValue value:
                var elite = PositionArgs(mOwnerArmys);
                elite["wave"] = WaveIndex;
                elite["elite_id"] = value.eliteID;
                Send(4, 5, elite);
                break;
            case BattleType.Activity or BattleType.Money when mParameter is BattleActivityDungeonValue value:
                var activity = PositionArgs(mOwnerArmys);
                activity["dungeon_id"] = value.dungeonID;
                activity["wave"] = WaveIndex;
                activity["token"] = "";
                Send(4, 13, activity);
                break;
            case BattleType.Tower when mParameter is BattleTowerValue value:
                Send(8, 3, new ASObject { ["cur"] = value.floor });
                break;
            case BattleType.GuideOne:
                DoGuideBattle(WaveIndex);
                break;
            default:
                Notify(BattleEventType.BATTLE_START, null);
                break;
        }
    }

    static ASObject PositionArgs(List<BattleArmyValue>? army)
    {
        var args = new ASObject();
        foreach (var card in army ?? []) args["a" + card.pos] = card.hero_id;
        return args;
    }

    public void DoGuideBattle(int wave) => Send(GuideDest, GuideCmd, new ASObject { ["user_id"] = mGlobalModel.User.id, ["wave"] = wave });

    /// <summary>The next enemy wave, or null when none is left; the wave count grows either way.</summary>
    public List<BattleArmyValue>? GetNextEnemyArmy()
    {
        WaveIndex++;
        if (mEnemyArmys == null || mEnemyArmys.Count == 0)
        {
            BattleHooks.Recorder.Logic("wave " + WaveIndex + " none");
            return null;
        }
        var wave = mEnemyArmys[0];
        mEnemyArmys.RemoveAt(0);
        BattleHooks.Recorder.Logic($"wave {WaveIndex} {string.Join(",", wave.Select(c => c.pos + ":" + c.hero_id + (c.isBoss ? "!" : "")))}");
        return wave;
    }

    public List<BattleArmyValue>? GetOwnerArmy() => mOwnerArmys;

    public bool HasNextArmy => mEnemyArmys != null && mEnemyArmys.Count > 0;

    /// <summary>The next step of the report, with both update lists present; null at the end (or for an empty entry).</summary>
    public BattleCourseValue? GetNextCourse()
    {
        if (mCourses == null || ActionIndex >= mCourses.Length) return null;
        var course = mCourses[ActionIndex++];
        if (course == null) return null;
        course.killer_update ??= [];
        course.be_killer_update ??= [];
        BattleHooks.Recorder.Logic($"course {ActionIndex - 1} action {course.action} by {course.hero_id_att}");
        return course;
    }

    /// <summary>What dying enemies drop in the campaign: the silver, the souls, and one spoil per reward.</summary>
    public List<BattleDropoutValue> GetDropout()
    {
        var list = new List<BattleDropoutValue>();
        if (Type is not (BattleType.Dungeon or BattleType.Elite) || RewardValue == null) return list;
        if (RewardValue.silver > 0) list.Add(new BattleDropoutValue { type = "coin_silver", value = RewardValue.silver });
        if (RewardValue.soul > 0) list.Add(new BattleDropoutValue { type = "soul", value = RewardValue.soul });
        foreach (var _ in RewardValue.rewards ?? []) list.Add(new BattleDropoutValue { type = "spoils", value = 1 });
        return list;
    }

    /// <summary>Why the player may not skip yet, or empty.</summary>
    public string SkipTips
    {
        get
        {
            var user = mGlobalModel.User;
            if (user.vip_lv >= 5) return "";
            var hooks = BattleHooks.Features;
            return Type switch
            {
                BattleType.Dungeon when mParameter is BattleDungeonValue v && hooks.IsFirstFightTheNode(v.npcID, v.armyType) => FirstClearTip,
                BattleType.Tower when mParameter is BattleTowerValue v && hooks.IsFirstFightTheFloor(v.floor) => FirstClearTip,
                BattleType.HandUp when user.level <= 34 => IdleBossTip,
                _ => "",
            };
        }
    }

    /// <summary>Ends the battle: "BattleFinish" with the result, then everything of this battle is reset.</summary>
    public void FinishBattle()
    {
        var hooks = BattleHooks.Features;
        if (mHandUpModel.HandUpBattleListValue?.gid == 661000) mHandUpModel.DoHandUpBattleList();
        Notify(BattleEventType.BATTLE_FINISH, Result);
        Result = BattleResult.Error;
        Type = BattleType.None;
        mParameter = null;
        mOwnerArmys = null;
        mEnemyArmys = null;
        mOwnerCards = null;
        mEnemyCards = null;
        mCourses = null;
        OwnerUser = null;
        EnemyUser = null;
        RewardValue = null;
        SceneValue = null;
        Key = null;
        IsGuide = false;
        IsLevelup = false;
        IsBattle = false;
        hooks.IsInBossBattle = false;
        ActionIndex = 0;
        WaveIndex = 0;
        NodeName = "";
    }

    /// <summary>Tells the observers the battle failed; <paramref name="detail"/> is the closing alert's button, unused.
    /// A battle that fails after a won wave ends as failed, not with that wave's victory.</summary>
    public void ErrorBattle(uint detail)
    {
        Result = BattleResult.Error;
        Notify(BattleEventType.BATTLE_ERROR, BattleResult.Error);
    }
}
