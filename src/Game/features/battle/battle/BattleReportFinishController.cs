using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The result of a duel or a replayed report: both sides' names and powers, and who won.</summary>
public class BattleReportFinishController : BattleFinishController
{
    public const string Win = "胜", Lose = "负";

    /// <summary>Light grey: the loss mark sits on the report's dark blue, where black cannot be read.</summary>
    static readonly Color LoseColor = new(0.78f, 0.78f, 0.78f, 1);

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
        label.Color = won ? ColorConfig.Orange : LoseColor;
    }
}
