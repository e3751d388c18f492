namespace Game;

/// <summary>The betting list: the player's bet, the candidates and the gold all players staked.</summary>
public class OpenTopFightCheerListVO
{
    public ActionResult? actionResult;
    public TopFightCheerSelListVO? selflist;
    public TopFightCheerChalleListVO[]? listvo;
    public int money;
}

/// <summary>The player's bet: the bet kind (an <see cref="XmlTopFightGuess"/> id, 0 none yet) and the candidate.</summary>
public class TopFightCheerSelListVO
{
    public int type;
    public string? vote_accountid;
}

/// <summary>A bet candidate with the gold staked on it; <c>vote_accountid</c> is filled by the client from the player's bet.</summary>
public class TopFightCheerChalleListVO
{
    public string? accountid;
    public int type1;
    public int type2;
    public int type3;
    public int money;
    public TopFightTWedndayVO? userinfo;
    public string? vote_accountid;
}
