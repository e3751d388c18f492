namespace Game;

/// <summary>A dojo's opponents with the player's counters and the dojo's guild ranking.</summary>
public class WarHeroInfoValue
{
    public ActionResult? actionResult;
    public List<HeroInfoValue> heroInfo = [];
    public SelfInfoValue? selfInfo;
}

/// <summary>An opponent offered in a dojo. <c>isWin</c> and <c>serverName</c> are the client's own.</summary>
public class HeroInfoValue
{
    /// <summary>The entry's id: the challenge names it and the beaten list holds it.</summary>
    public int id;
    public int level;
    public string? nickName;
    public string? family_name;
    public long power;
    public int level_num;
    /// <summary>Hero template ids of the lineup: the first is drawn full-body, the next five as small cells.</summary>
    public List<int> heroId = [];
    /// <summary>Home server; below 1 for none.</summary>
    public int serverid;
    /// <summary>Below 1 for an opponent without an account, whose points are never asked.</summary>
    public int userid;
    public string? accountid;
    public int familyId;
    public bool isWin;
    public string? serverName;
}

/// <summary>The player's counters in a dojo and the dojo's guild ranking, best first.</summary>
public class SelfInfoValue
{
    public int refreshNum;
    public int battleNum;
    public List<int> failHeroId = [];
    /// <summary>The player's own guild in this dojo; may be absent.</summary>
    public FamilyVO? familyVO;
    public int battleNumGold;
    public List<FamilyVO> info = [];
}

/// <summary>A guild's line of a dojo ranking. <c>index</c> and <c>serverName</c> are the client's own.</summary>
public class FamilyVO
{
    public string? serverid;
    public string? familyName;
    public int score;
    public int index;
    public string? serverName;
}
