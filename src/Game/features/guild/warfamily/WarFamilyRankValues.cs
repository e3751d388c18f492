namespace Game;

/// <summary>Every dojo's guild ranking.</summary>
public class WarFamilyAllValue
{
    public ActionResult? actionResult;
    public List<RankFamilyAllValue> info = [];
}

/// <summary>One dojo's guild ranking, best first. <c>isLast</c> is the client's own.</summary>
public class RankFamilyAllValue
{
    public int dojo;
    public List<FamilyVO> info = [];
    public bool isLast;
}

/// <summary>A player ranking, best first: of everyone, or of the player's own guild.</summary>
public class WarPeopleValue
{
    public ActionResult? actionResult;
    public List<RankUserAllValue> info = [];
}

/// <summary>A player's ranking line. <c>rank</c>, <c>isLast</c> and <c>serverName</c> are the client's own.</summary>
public class RankUserAllValue
{
    /// <summary>Hero template ids joined by ","; the first is not drawn in the hero cells.</summary>
    public string? herolist;
    public string? serverid;
    public string? accountid;
    public int hero_id;
    public string? nickname;
    public int level;
    public string? familyName;
    public int score;
    public int rank;
    public bool isLast;
    public string? serverName;
}
