using Platform.Engine;

namespace Game;

// The five panels: each made from its template as a child of the screen on first use, then only shown again; every
// opening sets its data to nothing, which has a started panel ask again.
public partial class WarFamilyController
{
    public const string SelectTemplate = "WarFamilyBattleSelectView", RankTemplate = "WarFamilyRankView",
        SelfRankTemplate = "WarFamilySelfRankView", RecordTemplate = "WarFamilyBattleRecordView", WinRewardTemplate = "WarFamilyWinRewardView";

    /// <summary>The rules, twelve lines.</summary>
    public static readonly string Rules = string.Join("\n",
        "1.每周一00：00开启至周日23：00结束",
        "2.只有加入帮派的玩家才可参与，若中途退出帮派，则积分将会清空",
        "3.活动开启后，选择一个道场，攻打道场中的其他帮派玩家，战胜对手可获得5点道场积分，并使该目标扣除1点道场积分；若战斗失败，您将获得1点道场积分。",
        "4.每日胜场达到指定数量，可在右上角领取每日胜场奖励。",
        "5.每天有6次免费刷新次数和12次免费挑战次数，免费刷新次数用完后可使用元宝刷新对手。",
        "6.挑战对手次数也可以元宝购买，每日24点将重置挑战次数，VIP越高可购买次数越多。",
        "7.活动结束时，各个道场中道场积分总和排名前三的帮派，可获得该道场对应的排名奖励。另外前三名外的帮派在对应道场获得2500积分时，有机会获得幸运奖励。同一个帮派可以获得多个道场的奖励。",
        "8.活动结束时所有据点总道场积分达到1500分以上的帮派，若未获得任意道场排名奖励或幸运奖励，则将获得参与奖。参与奖包括进阶丹*200，宝物精炼石*200，帮派币*2",
        "9.社长和副会长可在道场上插上“集火旗”，其他成员可根据集火标记，合理争夺奖励",
        "10.VIP15开启一键挑战功能，可以对本轮所有未被击败的玩家各发起一次挑战。",
        "11.各排行榜等1小时刷新一次，周日22：50~23：00每5分钟更新一次",
        "12.友情提示：不要只盯着最好奖励的道场，抢点冷门的道场可能得到更多");

    static bool InGuild => GlobalModel.GetUser().family_id > 0;

    /// <summary>A button of "Top/Control", told apart by its name.</summary>
    public void OnClickControl(string name)
    {
        AudioManager.PlayButtonSound();
        switch (name)
        {
            case "Description":
                ExplainPopup.Show(Rules);
                break;
            case "FamilyRank":
                Open(ref mRank, RankTemplate, null);
                break;
            case "SelfRank" when !InGuild:
            case "BattleRecord" when !InGuild:
                StateHooks.Alerts.ShowToast(NoGuild);
                break;
            case "SelfRank":
                Open(ref mSelfRank, SelfRankTemplate, null);
                break;
            case "BattleRecord":
                Open(ref mRecord, RecordTemplate, null);
                break;
            case "WinReward":
                Open(ref mWinReward, WinRewardTemplate, null);
                break;
        }
    }

    /// <summary>Shows the panel, made the first time, with <paramref name="data"/>.</summary>
    T? Open<T>(ref T? panel, string template, object? data) where T : WarFamilyPanel
    {
        if (panel == null || panel.Node.IsDestroyed)
        {
            panel = Load(template)?.Instantiate(Node)?.GetComponent<T>();
            if (panel == null) return null;
        }
        panel.Node.SetActive(true);
        panel.Data = data;
        return panel;
    }

    /// <summary>A dojo's opponents: the selection shows them, made the first time.</summary>
    void OnOpenBattleInfo(object? data)
    {
        if (data is not WarHeroInfoValue info) return;
        Open(ref mSelect, SelectTemplate, info);
    }
}
