namespace Game;

/// <summary>One swept fight: its resources, item drops and lucky extras.</summary>
public class RewardInfoVO
{
    public FubenRewardVO[] rewardinfo = [];
    public FubenRewardVO[] spoils = [];
    public FubenRewardVO[] luckyinfo = [];
}
