namespace Game;

/// <summary>A challenge fought: the stored report to replay.</summary>
public class WarBattleValue
{
    public ActionResult? actionResult;
    public BattleInfoVO? info;
}

public class BattleInfoVO
{
    public string? battle_key;
    public int win_flag;
}

/// <summary>The day's wins and the win-reward tiers already claimed today.</summary>
public class WarWinAwardInfoValue
{
    public ActionResult? actionResult;
    public List<int> awardId = [];
    public int wimNum;
}

/// <summary>The battle records listed for the player, in the server's order.</summary>
public class WarBattleRecordInfoValue
{
    public ActionResult? actionResult;
    public List<WarBattleRecordValue> info = [];
}

public class WarBattleRecordValue
{
    /// <summary>Unix seconds.</summary>
    public int mtime;
    /// <summary>Server text, shown as sent.</summary>
    public string? content;
}

/// <summary>An opponent's current name, guild and power; <c>actionResult.cold_time</c> carries the opponent's
/// dojo points.</summary>
public class WarFamilyCheckUserDetailValue
{
    public ActionResult? actionResult;
    public HeroInfoValue? heroInfo;
}
