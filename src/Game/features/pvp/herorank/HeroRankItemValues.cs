namespace Game;

/// <summary>A win reward as the race view lists it, with the wins of the day when the list was built.</summary>
public class HeroRankWinItemValue
{
    public OpenWinArenaValue info = new();
    public int winNum;
}

/// <summary>A battle-list row: the player, the race, and whether it is the player's own entry.</summary>
public class HeroRankBattleItemValue
{
    public OpenEnterArenaValue enemy = new();
    public int battleType;
    public bool isMySelf;
}

/// <summary>A band of ranking rewards: its first and last rank, the reward text ("bid:id:num|…") and a title (0 none).</summary>
public class HeroRankRankRewardItemValue
{
    public int rank1;
    public int rank2;
    public string reward = "";
    public int chenghao;
}
