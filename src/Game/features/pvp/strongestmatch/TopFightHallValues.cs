namespace Game;

/// <summary>The hall of past champions, reused until the server second <c>validTime</c>.</summary>
public class OpenTopFightPassTopListVO
{
    public ActionResult? actionResult;
    /// <summary>The past terms, kept in the reverse of the order the server sends.</summary>
    public TopFightPassTopListVO[]? listvo;
    public long validTime;
}

/// <summary>One past term: its number and its top players, first place first.</summary>
public class TopFightPassTopListVO
{
    public int num;
    public TopFightTWedndayVO[]? listvo;
}

/// <summary>The tournament ranking, reused until the server second <c>validTime</c>.</summary>
public class OpenTopFightSixteenTopListVO
{
    public ActionResult? actionResult;
    public TopFightSixtenListVO? selflist;
    public TopFightSixtenListVO[]? listvo;
    public long validTime;
}
