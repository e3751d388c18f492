/*
 * Turns the server's record into three lanes of queues and hands them out piece by piece.
 * ParseBattleData rebuilds the whole state: it settles which team is the player's, then gives each
 * lane a queue of exchanges and a card queue for either side. GetCard and GetNextCourse consume
 * what they return, so the order of calls matters; AddBackupCourse puts one exchange ahead of a
 * lane's queue. After Clear the lookups answer null, 99 or Enemy until the next record is parsed.
 */
namespace Game;

// The record read into lanes, and what the playback takes from them.
public partial class BattleTeamModel
{
    public void ParseBattleData(BattleTeamFightValue data)
    {
        var info = data.teamInfo ?? new BattleTeamInfoValue();
        string me = Text(ModelManager.GetModel<GlobalModel>().User.id);
        // A player who is not in akinfo is treated as a defender, even when dfinfo does not list
        // the id either.
        mIsAttacker = Array.Exists(info.akinfo, user => user?.userid == me);
        // The full list is kept beside the reward record because AddReward leaves pearls out and
        // GetDragon has to find them here.
        mRewards = [.. data.rewardinfo];
        mRewardValue = new BattleTeamRewardValue { silver = data.silver, exp = data.getexp, soul = data.hero_soul };
        // Experience rewards add to getexp: 100 there and a reward of 50 make 150.
        mRewardValue.AddReward(data.rewardinfo);
        mOwnerUsers = [.. mIsAttacker ? info.akinfo : info.dfinfo];
        mEnemyUsers = [.. mIsAttacker ? info.dfinfo : info.akinfo];
        // An attacker wins on 1 and a defender on 2; any other value is a defeat for both.
        mRewardValue.result = data.win == (mIsAttacker ? 1 : 2) ? BattleResult.Victory : BattleResult.Defeat;
        // The list always has three lanes, so the queues built from it below can be indexed by any
        // channel from 0 to Lanes - 1.
        mChannels = [[.. info.channelOne], [.. info.channelTwo], [.. info.channelThree]];
        mRounds = [.. info.battleRoundInfo];
        mBackupCourse = new BattleCourseValue?[Lanes];
        mCourses = [];
        mOwnerCards = [];
        mEnemyCards = [];
        foreach (var channel in mChannels)
        {
            var courses = new List<BattleCourseValue>();
            var owners = new List<BattleCardValue?>();
            var enemies = new List<BattleCardValue?>();
            foreach (var entry in channel)
            {
                if (entry == null) continue;
                // An entry without its fight brings empty places and no exchanges.
                var fight = entry.battleInfo;
                // Null exchanges are dropped because GetNextCourse uses null to say that the lane
                // is finished.
                if (fight != null) courses.AddRange(fight.result.Where(c => c != null));
                Enqueue(owners, mIsAttacker ? fight?.akArmy : fight?.dfArmy);
                Enqueue(enemies, mIsAttacker ? fight?.dfArmy : fight?.akArmy);
                // The exit goes in after the entry's own exchanges, so it is played once they are
                // done.
                if (entry.action == 3) courses.Add(new BattleCourseValue { action = BattleAction.Exit });
            }
            mCourses.Add(courses);
            mOwnerCards.Add(owners);
            mEnemyCards.Add(enemies);
        }
    }

    static void Enqueue(List<BattleCardValue?> queue, BattleCardValue[]? army)
    {
        // An empty army still takes one place, so each entry leaves at least one place in both
        // sides' queues.
        if (army == null || army.Length == 0) queue.Add(null);
        else if (army.Length <= BattlePlaybackModel.MaxArmyCards) queue.AddRange(army);
        else
        {
            Platform.Diagnostics.Log.Warning($"team battle: an army of {army.Length} cards, more than {BattlePlaybackModel.MaxArmyCards}: the first {BattlePlaybackModel.MaxArmyCards} join the lane");
            queue.AddRange(BattlePlaybackModel.CapArmy(army)!);
        }
    }

    /// <summary>Takes the front of a lane's card queue of one side; the front may be an empty place (null).</summary>
    public BattleCardValue? GetCard(int channel, BattleDirection dir)
    {
        // Null has two meanings here, an empty place that was taken off the queue or nothing left
        // to take; the caller cannot tell them apart from the result.
        var lanes = dir == BattleDirection.Owner ? mOwnerCards : mEnemyCards;
        if (lanes == null || channel < 0 || channel >= lanes.Count || lanes[channel].Count == 0) return null;
        var card = lanes[channel][0];
        lanes[channel].RemoveAt(0);
        return card;
    }

    public BattleTeamUserValue? GetUser(string userid, BattleDirection dir) =>
        (dir == BattleDirection.Owner ? mOwnerUsers : mEnemyUsers)?.Find(u => u?.userid == userid);

    /// <summary>
    /// An id that is not in the player's own team counts as Enemy, including an unknown one.
    /// </summary>
    public BattleDirection GetDirection(string userid) =>
        mOwnerUsers?.Exists(u => u?.userid == userid) == true ? BattleDirection.Owner : BattleDirection.Enemy;

    /// <summary>The lane's deferred exchange first, then the front of its queue; null when both are empty.</summary>
    public BattleCourseValue? GetNextCourse(int channel)
    {
        if (channel < 0 || channel >= Lanes || mCourses == null || mBackupCourse == null) return null;
        if (mBackupCourse[channel] is { } backup)
        {
            mBackupCourse[channel] = null;
            return backup;
        }
        var queue = mCourses[channel];
        if (queue.Count == 0) return null;
        var course = queue[0];
        queue.RemoveAt(0);
        return course;
    }

    /// <summary>
    /// Each lane has a single slot: a second exchange stored before GetNextCourse takes the first
    /// replaces it.
    /// </summary>
    public void AddBackupCourse(int channel, BattleCourseValue value)
    {
        if (channel < 0 || channel >= Lanes) return;
        (mBackupCourse ??= new BattleCourseValue?[Lanes])[channel] = value;
    }

    /// <summary>Where in the fight list two players met (either way round), or 99 when they never did.</summary>
    public int GetBattleOrder(string userid1, string userid2)
    {
        if (mRounds == null) return 99;
        for (int i = 0; i < mRounds.Count; i++)
        {
            var users = mRounds[i]?.userinfo;
            if (users is not { Length: >= 2 }) continue;
            string? a = users[0]?.userid, b = users[1]?.userid;
            // The position counts from 0, so players who met in the third fight give 2, whichever
            // of them is named first.
            if ((a == userid1 && b == userid2) || (a == userid2 && b == userid1)) return i;
        }
        return 99;
    }

    /// <summary>The pearl won in a pearl grab, or null.</summary>
    public ResourceValue? GetDragon() => mRewards?.Find(r => r != null && BattleTeamRewardValue.IsPearl(r));

    /// <summary>Drops the battle's data when its screen closes; the scene, kind and side stay.</summary>
    public void Clear()
    {
        mOwnerUsers = null;
        mEnemyUsers = null;
        mOwnerCards = null;
        mEnemyCards = null;
        mChannels = null;
        mCourses = null;
        mRounds = null;
        mRewards = null;
        mBackupCourse = null;
        mRewardValue = null;
    }
}
