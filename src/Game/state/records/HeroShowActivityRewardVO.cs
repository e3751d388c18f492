namespace Game;

/// <summary>The hero-show button's data: the activity's state and the rewards of its active rows.</summary>
public class HeroShowActivityRewardVO
{
    public HeroShowOnlineVO? heroShowOnlineVO;
    public List<ResourceValue>? listRes;
}
