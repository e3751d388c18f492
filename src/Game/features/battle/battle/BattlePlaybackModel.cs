using System.Globalization;

namespace Game;

/// <summary>
/// The per-battle fields and the playback operations that the battle model and the idle model read alike: a fight
/// report parsed into the two sides, the courses and the summed reward, then handed out course by course and wave by
/// wave. Each model keeps its own rules for the battle kinds, the skip tip, the start and the end of a fight.
/// </summary>
public abstract class BattlePlaybackModel : Model
{
    /// <summary>Campaign nodes whose first fight starts the tutorial step of <see cref="GuideAction"/> at the same index.</summary>
    public static readonly int[] GuideNode = [662006, 662007, 663008, 664010, 665010];
    public static readonly int[] GuideAction = [23000, 24000, 25000, 26000, 27000];

    protected List<BattleArmyValue>? mOwnerArmys;
    protected List<List<BattleArmyValue>>? mEnemyArmys;
    protected BattleCardValue[]? mOwnerCards, mEnemyCards;
    protected BattleCourseValue[]? mCourses;
    public BattleUserValue? OwnerUser, EnemyUser;
    public string NodeName = "";
    public int WaveMax;
    public int WaveIndex;
    public int TimeStep;
    public float TimeScale;
    public int ActionIndex;
    public bool AutoStart = true;
    public int RoundCount;
    public string? Key;
    public BattleResult Result;
    public bool IsAttacker;
    public BattleSceneValue? SceneValue;
    public BattleRewardValue? RewardValue;
    public BattleType Type;
    public bool IsGuide;
    public bool IsLevelup;
    public bool IsBattle;
    protected object? mParameter;
    protected int mDifficulty;
    protected readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();

    public object? Parameter => mParameter;
    public BattleCardValue[]? OwnerCards => mOwnerCards;
    public BattleCardValue[]? EnemyCards => mEnemyCards;

    /// <summary>Starts the current wave's fight.</summary>
    public abstract void DoBattle();

    /// <summary>Why the player may not skip yet, or empty.</summary>
    public abstract string SkipTips { get; }

    /// <summary>The local-settings key of the player's battle speed: server id, "_", user id.</summary>
    public string SpeedKey =>
        BattleHooks.Features.ServerId.ToString(CultureInfo.InvariantCulture) + "_" + mGlobalModel.User.id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Arena, robbery, orchard and friend duels draw their cards in the ghost style.</summary>
    public bool Ghostable => Type is BattleType.Arena or BattleType.Snatch or BattleType.Peento or BattleType.Friend;

    /// <summary>Elite and activity dungeons play by themselves outside debug builds.</summary>
    public bool Automatic => Type is BattleType.Elite or BattleType.Activity && !Config.IsDebugVersion;

    public void ParseBattleData(BattleFightValue data)
    {
        var info = data.battleInfo ?? new BattleInfoValue();
        var first = info.battle_first == 1 ? info.akObj : info.dfObj;
        bool defending = IsPlayer(info.dfObj?.userid);
        IsAttacker = !defending;
        OwnerUser = defending ? info.dfObj : info.akObj;
        EnemyUser = defending ? info.akObj : info.dfObj;
        mOwnerCards = defending ? info.dfArmy : info.akArmy;
        mEnemyCards = defending ? info.akArmy : info.dfArmy;
        Result = info.btResult == (defending ? "DEFENCER" : "ATTACKER") ? BattleResult.Victory : BattleResult.Defeat;
        mCourses = info.result;
        RoundCount = info.rounds;
        Key = info.battle_key;
        if (Math.Max(mOwnerCards?.Length ?? 0, mEnemyCards?.Length ?? 0) > MaxArmyCards)
        {
            Platform.Diagnostics.Log.Warning($"battle report {Key ?? ""}: armies of {mOwnerCards?.Length ?? 0} and {mEnemyCards?.Length ?? 0} cards, "
                + $"more than {MaxArmyCards} a side: the first {MaxArmyCards} are shown and the report ends with its result");
            mOwnerCards = CapArmy(mOwnerCards);
            mEnemyCards = CapArmy(mEnemyCards);
            mCourses = [];
        }
        ActionIndex = 0;

        var reward = RewardValue ??= new BattleRewardValue { rewards = [] };
        reward.type = Type;
        reward.leftName = OwnerUser?.nickName;
        reward.leftServerid = OwnerUser?.serverid;
        reward.leftAbility = OwnerUser?.power ?? 0;
        reward.leftReward = OwnerUser?.diamond;
        reward.rightName = EnemyUser?.nickName;
        reward.rightServerid = EnemyUser?.serverid;
        reward.rightAbility = EnemyUser?.power ?? 0;
        reward.rightReward = EnemyUser?.diamond;
        reward.firstName = first?.nickName;
        reward.enemyID = EnemyUser?.userid;
        reward.node = NodeName;
        reward.difficulty = mDifficulty;
        reward.silver += data.silver;
        reward.exp += data.getexp;
        reward.soul += data.hero_soul;
        reward.damage = data.kill_hp;
        reward.prestige = data.get_prestige;
        reward.fragment = data.get_frag;
        reward.AddReward(data.rewardInfo);
        reward.AddReward(data.spoils);
        BattleHooks.Recorder.Logic($"report {(Key ?? "")} {Result} courses {mCourses.Length}");
    }

    /// <summary>The most cards a side of a report may bring (a lineup of six with its partners has far fewer): a
    /// larger army would be drawn card by card for minutes, so a report that brings one is ended with its result.</summary>
    public const int MaxArmyCards = 64;

    /// <summary>The first <see cref="MaxArmyCards"/> cards of a side.</summary>
    public static BattleCardValue[]? CapArmy(BattleCardValue[]? army) => army is { Length: > MaxArmyCards } ? army[..MaxArmyCards] : army;

    /// <summary>Compared as text: the server writes user ids as decimal text, and one written otherwise is not the
    /// player. The player's id is written on the stack: the idle loop parses a report every few seconds.</summary>
    bool IsPlayer(string? userid)
    {
        if (userid == null) return false;
        Span<char> id = stackalloc char[20];
        return mGlobalModel.User.id.TryFormat(id, out int length, default, CultureInfo.InvariantCulture) && userid.AsSpan().SequenceEqual(id[..length]);
    }

    /// <summary>The report's enemy cards as one wave; bosses in the boss kinds, monsters for the city boss.</summary>
    public List<BattleArmyValue> BuildEnemyArmy() => new KeptArmy().Fill(mEnemyCards, EnemyIsBoss, Type == BattleType.CityBoss);

    public List<BattleArmyValue> BuildOnwerArmy() => new KeptArmy().Fill(mOwnerCards, false, false);

    bool EnemyIsBoss => Type is BattleType.BOSS or BattleType.Dragon or BattleType.CityBoss;

    /// <summary>The player's battle lineup in list order, standing where the lineup places each hero.</summary>
    public List<BattleArmyValue> BuildFormationArmy() => mGlobalModel.GetLineupHeroes().ConvertAll(hero => new BattleArmyValue
    {
        hero_id = hero.hero_id,
        pos = hero.form_id,
        awakenLv = hero.awaken_lv,
        race_type = hero.race_type,
        hero_relive = hero.relive_level,
    });

    /// <summary>
    /// The report's two armies as <see cref="BuildEnemyArmy"/> and <see cref="BuildOnwerArmy"/> make them, written into
    /// the values of the last report: a loop that plays a report every few seconds (the idle panel's) makes none anew.
    /// Only for a model whose armies nothing keeps past its battle.
    /// </summary>
    protected void RefillArmies(KeptArmies kept)
    {
        mEnemyArmys = kept.Waves;
        mEnemyArmys.Clear();
        mEnemyArmys.Add(kept.Enemy.Fill(mEnemyCards, EnemyIsBoss, Type == BattleType.CityBoss));
        mOwnerArmys = kept.Owner.Fill(mOwnerCards, false, false);
    }

    protected sealed class KeptArmies
    {
        public readonly KeptArmy Owner = new(), Enemy = new();
        public readonly List<List<BattleArmyValue>> Waves = new(1);
    }

    /// <summary>One side's cards as armies, written into the values it made for the last report: a new one for each
    /// army built, one kept for a loop's.</summary>
    protected sealed class KeptArmy
    {
        readonly List<BattleArmyValue> mMade = new();
        readonly List<BattleArmyValue> mShown = new();

        public List<BattleArmyValue> Fill(BattleCardValue[]? cards, bool isBoss, bool isMonster)
        {
            mShown.Clear();
            foreach (var card in cards ?? [])
            {
                if (card == null) continue;
                if (mShown.Count == mMade.Count) mMade.Add(new BattleArmyValue());
                var army = mMade[mShown.Count];
                army.hero_id = card.hero_id;
                army.status = 0;
                army.pos = card.pos;
                army.awakenLv = card.awakenLv;
                army.race_type = card.race_type;
                army.hero_relive = card.hero_relive;
                army.isBoss = isBoss;
                army.isMonster = isMonster;
                mShown.Add(army);
            }
            return mShown;
        }
    }

    /// <summary>The next enemy wave, or null when none is left; the wave count grows either way.</summary>
    public List<BattleArmyValue>? GetNextEnemyArmy()
    {
        WaveIndex++;
        if (mEnemyArmys == null || mEnemyArmys.Count == 0)
        {
            BattleHooks.Recorder.Logic($"wave {WaveIndex} none");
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

    /// <summary>Whether <see cref="GetDropout"/> gives anything: only the campaign's kinds drop on the way.</summary>
    public bool Drops => Type is BattleType.Dungeon or BattleType.Elite && RewardValue != null;

    /// <summary>What dying enemies drop in the campaign: the silver, the souls, and one spoil per reward.</summary>
    public List<BattleDropoutValue> GetDropout()
    {
        var list = new List<BattleDropoutValue>();
        if (!Drops || RewardValue is not { } reward) return list;
        if (reward.silver > 0) list.Add(new BattleDropoutValue { type = "coin_silver", value = reward.silver });
        if (reward.soul > 0) list.Add(new BattleDropoutValue { type = "soul", value = reward.soul });
        foreach (var _ in reward.rewards ?? []) list.Add(new BattleDropoutValue { type = "spoils", value = 1 });
        return list;
    }

    /// <summary>The request that fights the current wave of the wave kinds (campaign, elite, activity and money
    /// dungeons, tower); null for the kinds whose report is already here.</summary>
    protected (int dest, int cmd, ASObject args)? WaveRequest()
    {
        switch (Type)
        {
            case BattleType.Dungeon when mParameter is BattleDungeonValue value:
                return (4, 2, DungeonArgs(value));
            case BattleType.Elite when mParameter is BattleEliteValue value:
                var elite = PositionArgs(mOwnerArmys);
                elite["wave"] = WaveIndex;
                elite["elite_id"] = value.eliteID;
                return (4, 5, elite);
            case BattleType.Activity or BattleType.Money when mParameter is BattleActivityDungeonValue value:
                var activity = PositionArgs(mOwnerArmys);
                activity["dungeon_id"] = value.dungeonID;
                activity["wave"] = WaveIndex;
                activity["token"] = "";
                return (4, 13, activity);
            case BattleType.Tower when mParameter is BattleTowerValue value:
                return (8, 3, new ASObject { ["cur"] = value.floor });
            default:
                return null;
        }
    }

    /// <summary>A campaign wave's arguments: the chosen heroes by position, the node and the wave.</summary>
    protected ASObject DungeonArgs(BattleDungeonValue value)
    {
        var dungeon = PositionArgs(value.heroes);
        dungeon["dungeon_id"] = value.dungeonID;
        dungeon["npc_id"] = value.npcID;
        dungeon["type_army"] = value.armyType;
        dungeon["wave"] = WaveIndex;
        dungeon["token"] = "";
        return dungeon;
    }

    static ASObject PositionArgs(List<BattleArmyValue>? army)
    {
        var args = new ASObject();
        foreach (var card in army ?? []) args["a" + card.pos] = card.hero_id;
        return args;
    }

    /// <summary>Empties the first course slot of round <paramref name="round"/>; the slot then hands out null.</summary>
    public void RemoveCourse(int round)
    {
        if (mCourses == null) return;
        int index = Array.FindIndex(mCourses, course => course != null && course.round == round);
        if (index >= 0) mCourses[index] = null!;
    }

    /// <summary>The tutorial step started on the first fight of a guide node, or -1.</summary>
    public int FindGuideAction(int npcID)
    {
        int index = Array.IndexOf(GuideNode, npcID);
        return index >= 0 && BattleHooks.Features.IsFirstFightTheNode(npcID, 1) ? GuideAction[index] : -1;
    }

    /// <summary>Clears one fight's fields; the speed, the auto start, the wave count, the round count, the side and the
    /// difficulty stay.</summary>
    protected void ResetBattle()
    {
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
        ActionIndex = 0;
        WaveIndex = 0;
        NodeName = "";
    }
}
