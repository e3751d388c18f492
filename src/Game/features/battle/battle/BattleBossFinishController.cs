namespace Game;

/// <summary>The world boss's result: the damage dealt, the prestige won and the silver it is worth.</summary>
public class BattleBossFinishController : BattleFinishController
{
    const long CapFrom = 300_000_100, CappedSilver = 3_000_000, SilverPerLevel = 2500;

    /// <summary>A hundredth of the damage, capped from 300,000,100 on, plus 2500 a player level.</summary>
    public static long SilverEstimate(long damage, int level) => (damage >= CapFrom ? CappedSilver : damage / 100) + level * SilverPerLevel;

    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        Show(Label("Damage/Value"), Number(reward.damage));
        Show(Label("Reward/Prestige"), Number(reward.prestige));
        Show(Label("Reward/Silver"), Number(SilverEstimate(reward.damage, GlobalModel.GetUser().level)));
        ArmAutoClose();
    }
}
