namespace Game;

/// <summary>A win-reward tier as the panel lists it.</summary>
public class WarFamilyWinRewardItemValue
{
    public const int Locked = 0, Claimable = 1, Claimed = 2;

    public XmlAllTeamFighWinGift info = null!;
    public int status;
    /// <summary>The player's wins today.</summary>
    public int winNum;
}

/// <summary>A place of a dojo's rank rewards: 1 to 3 the ranks, 4 the lucky reward.</summary>
public class WarFamilyBattleRankRewardItemValue
{
    public int index;
    public string reward = "";
}
