namespace Game;

/// <summary>The star-reward state of the campaign.</summary>
public class ChangeHeroStarVO
{
    public int starGetRewardStateAndId;
    public int hasNum;
    public int starId;
}
