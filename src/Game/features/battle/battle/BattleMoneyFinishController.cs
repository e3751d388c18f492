namespace Game;

/// <summary>The money battle's result: the damage dealt and the silver it brought.</summary>
public class BattleMoneyFinishController : BattleFinishController
{
    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        Show(Label("Damage/Value"), Number(reward.damage));
        Show(Label("Reward/Value"), Number(reward.silver));
        ArmAutoClose();
    }
}
