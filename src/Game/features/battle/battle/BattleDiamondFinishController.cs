/*
 * Fills the diamond battle's result page from its reward value. Start wires the replay button
 * before the base Start runs, and CommitData puts the reward on the page, with the victory flag
 * choosing the title and the caption over the second goods grid.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The diamond battle's result: both sides, the goods won, and the stakes taken from the other side or
/// lost to it.</summary>
public class BattleDiamondFinishController : BattleFinishController
{
    public const string TakenText = "成功抢夺对方奖励：", LostText = "被抢夺奖励：";
    static readonly Color TakenColor = new(1, 0.92156863f, 0.015686275f, 1);

    protected override string? ConfirmButton => "Button/Confirm";

    protected override void Start()
    {
        Bind("Button/Replay", () => Raise(BattleEventType.FINISH_REPLAY));
        base.Start();
    }

    protected override void CommitData()
    {
        // With no reward the page is left as it stands: the music plays on and no automatic close
        // is armed here.
        if (Reward is not { } reward) return;
        AudioManager.GetInstance().StopMusic();
        bool victory = reward.result == BattleResult.Victory;
        BattleFinishTitle.Show(OndraHelper.GetSprite(this, "Background/Title"), OndraHelper.GetNode(this, "Background/Light"), victory);
        ShowUsers(reward);
        BattleFinishGoods.Fill(OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid"), reward.rewards);
        BattleFinishGoods.Fill(OndraHelper.Get<UIGrid>(this, "OtherReward/ScrollView/Grid"), reward.otherRewards);
        if (Label("OtherReward/Title") is { } title)
        {
            // Every result other than Victory takes the loss text in red.
            title.Text = victory ? TakenText : LostText;
            title.Color = victory ? TakenColor : new Color(1, 0, 0, 1);
        }
        ArmAutoClose();
    }
}
