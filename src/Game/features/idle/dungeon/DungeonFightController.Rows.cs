namespace Game;

// The difficulty rows of a campaign node: built from the node's record and its stronghold row, and the fight a row's
// button sends. The chapter map fills them when it opens the popup on a node; the idle panel's popup has none.
public partial class DungeonFightController
{
    const int SilverId = 99901, SoulId = 99903, MaxDifficulties = 3;

    NodeDifficultyData[] mRows = [];

    /// <summary>
    /// One row per star the node can give (its stronghold's `star_num`, 1 to 3): each difficulty is open once the one
    /// before it is beaten (the node's `degree` counts them in turn), beaten once `degree` reaches it, and shows the
    /// tries left today (`fight_times` less the node's `fight`), that difficulty's silver and hero-soul rewards and its
    /// recommended power. A node without a stronghold row has no rows.
    /// </summary>
    public NodeDifficultyData[] NodeDifficulties(DungeonNpcArmyInfoVO node)
    {
        if (XmlModel.Get<XmlStronghold>(node.npc_id) is not { } row)
        {
            Logger.Log("DungeonFightController: no XmlStronghold row " + node.npc_id, true);
            return [];
        }
        int count = Math.Clamp(row.star_num, 1, MaxDifficulties);
        int left = Math.Max(0, row.fight_times - node.fight);
        return [.. Enumerable.Range(1, count).Select(d =>
        {
            var (rewards, recommend, name) = d switch
            {
                1 => (row.easy_rewards, row.recommend_easy, "简单"),
                2 => (row.normal_rewards, row.recommend_nomal, "普通"),
                _ => (row.hard_rewards, row.recommend_hard, "困难"),
            };
            return new NodeDifficultyData
            {
                difficultyId = d, getStarDesc = "通关" + name + "难度获得1星", soulNum = Reward(rewards, SoulId), silverNum = Reward(rewards, SilverId),
                isBeat = node.degree >= d, isOpen = node.degree >= d - 1, fightCount = left, cdTime = mModel?.mDungeonSweepNPCTime ?? 0,
                isDisplay = true, recommend = recommend,
            };
        })];
    }

    /// <summary>The count of <paramref name="id"/> in a difficulty's rewards, "bid,id,num" entries joined by "|".</summary>
    int Reward(string? rewards, int id) => string.IsNullOrEmpty(rewards) ? 0 :
        rewards.Split('|').Where(entry => Number(entry.Split(','), 1) == id).Sum(setDifficultyReward);

    /// <summary>A row's fight: the node's fight at that difficulty, and the popup closes as the start button closes it;
    /// with no tries left ("强攻") the offer to reset them is asked for instead. A sweep does nothing.</summary>
    public void OnFightOrMopUp(string type, object? data)
    {
        if (type != DungeonEventType.COMMON_FIGHT || data is not int difficulty || mData == null || mModel == null) return;
        if (mRows.FirstOrDefault(r => r.difficultyId == difficulty) is { fightCount: < 1 })
        {
            mModel.DoDungeonGetChallengeProc();
            return;
        }
        mModel.DoChallengeNpc(difficulty, mData.npc_id);
        eventHandler?.Invoke();
    }

    int ShownRows => mRows.Count(r => r.isDisplay);
}
