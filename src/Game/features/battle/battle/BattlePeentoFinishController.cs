using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The plot and hell battles' result: the title, a replay, and the opponent's lineup when there is one.
/// "FinishSendReport" goes to the battle screen, which does nothing with it.</summary>
public class BattlePeentoFinishController : BattleFinishController
{
    protected override string? ConfirmButton => "Button/Confirm";

    protected override void Start()
    {
        Bind("Button/Replay", () => Raise(BattleEventType.FINISH_REPLAY));
        Bind("Button/Formation", () => Raise(BattleEventType.FINISH_CHECK_FORMATION));
        Bind("Button/Report", () => Raise(BattleEventType.FINISH_SEND_REPORT));
        base.Start();
        // Given no record, the opponent counts as unknown (-1): no lineup to show.
        if (mData == null) EnableFormation(-1);
    }

    protected override void CommitData()
    {
        var reward = Reward;
        EnableFormation(int.TryParse(reward?.enemyID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1);
        if (reward == null) return;
        AudioManager.GetInstance().StopMusic();
        BattleFinishTitle.Show(OndraHelper.GetSprite(this, "Background/Title"), OndraHelper.GetNode(this, "Background/Light"), reward.result == BattleResult.Victory);
        ArmAutoClose();
    }

    void EnableFormation(int enemy)
    {
        if (OndraHelper.GetButton(this, "Button/Formation") is { } button) button.isEnabled = enemy > 0;
    }
}
