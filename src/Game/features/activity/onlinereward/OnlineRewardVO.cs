namespace Game;

/// <summary>The online reward's current step: <c>action</c> 1 claimable now, 0 counting down, 2 every step claimed.</summary>
public class OnlineRewardVO
{
    public int action;
    public int id;
    public int reward_cd;
    public List<ResourceValue>? online_award;
}
