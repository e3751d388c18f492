using System.Globalization;

namespace Game;

// A report read into the model: which side is the player's, the result, the courses, and the reward summary
// that sums over the waves of one battle.
public partial class BattleModel
{
    public void ParseBattleData(BattleFightValue data)
    {
        var info = data.battleInfo ?? new BattleInfoValue();
        var first = info.battle_first == 1 ? info.akObj : info.dfObj;
        // Compared as text: the server writes user ids as decimal text, and one written otherwise is not the player.
        bool defending = info.dfObj?.userid == mGlobalModel.User.id.ToString(CultureInfo.InvariantCulture);
        IsAttacker = !defending;
        OwnerUser = defending ? info.dfObj : info.akObj;
        EnemyUser = defending ? info.akObj : info.dfObj;
        mOwnerCards = defending ? info.dfArmy : info.akArmy;
        mEnemyCards = defending ? info.akArmy : info.dfArmy;
        Result = info.btResult == (defending ? "DEFENCER" : "ATTACKER") ? BattleResult.Victory : BattleResult.Defeat;
        mCourses = info.result;
        RoundCount = info.rounds;
        Key = info.battle_key;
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
        BattleHooks.Recorder.Logic("report " + (Key ?? "") + " " + Result + " courses " + mCourses.Length);
    }

    /// <summary>The report's enemy cards as one wave; bosses in the boss kinds, monsters for the city boss.</summary>
    public List<BattleArmyValue> BuildEnemyArmy()
    {
        bool boss = Type is BattleType.BOSS or BattleType.Dragon or BattleType.CityBoss;
        return Cards(mEnemyCards, boss, Type == BattleType.CityBoss);
    }

    public List<BattleArmyValue> BuildOnwerArmy() => Cards(mOwnerCards, false, false);

    static List<BattleArmyValue> Cards(BattleCardValue[]? cards, bool isBoss, bool isMonster) =>
        (cards ?? []).Where(card => card != null).Select(card => new BattleArmyValue
        {
            hero_id = card.hero_id,
            pos = card.pos,
            awakenLv = card.awakenLv,
            race_type = card.race_type,
            hero_relive = card.hero_relive,
            isBoss = isBoss,
            isMonster = isMonster,
        }).ToList();
}
