using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The result of a duel or a replayed report: both sides' names and powers, and who won.</summary>
public class BattleReportFinishController : BattleFinishController
{
    public const string Win = "胜", Lose = "负";

    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        ShowUsers(reward);
        bool victory = reward.result == BattleResult.Victory;
        Mark(Label("UserInfo/LeftResult"), victory);
        Mark(Label("UserInfo/RightResult"), !victory);
        ArmAutoClose();
    }

    static void Mark(UILabel? label, bool won)
    {
        if (label == null) return;
        label.Text = won ? Win : Lose;
        label.Color = won ? ColorConfig.Orange : Color.Black;
    }
}
