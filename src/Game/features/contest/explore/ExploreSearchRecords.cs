namespace Game;

/// <summary>The search state of a (35,11) reply: its nodes in display order, today's refreshes and explorations, the
/// node waiting for its reward and the party's rest.</summary>
public class ExploreSearchingListVO
{
    public ExploreSearchingVO?[]? listvo;
    /// <summary>Free list refreshes left today.</summary>
    public int free;
    /// <summary>Paid refreshes used today; also the index of the next paid refresh's price.</summary>
    public int taxc;
    /// <summary>Explorations left today.</summary>
    public int getnum;
    /// <summary>The node whose exploration ended and whose reward is not taken yet; 0 when none.</summary>
    public int istick;
    /// <summary>Seconds the party still rests; 0 or less when it may explore.</summary>
    public int ctime;
}

/// <summary>One search node: its <see cref="XmlSearching"/> key, its reward, the double take's multiplier as decimal
/// text, and <c>cang</c> 1 while it may still be explored.</summary>
public class ExploreSearchingVO
{
    public int id;
    public ResourceValue? gift;
    public string? rate;
    public int cang;
}

/// <summary>The whole (35,11) reply.</summary>
public class ExploreOpenSearchingListVO
{
    public ActionResult? actionResult;
    public ExploreSearchingListVO? listvo;
}

/// <summary>A shop entry as its cell shows it: the row and, in a stone slot, the stone it sells (null when the
/// reply listed too few stones).</summary>
public class ExploreShopValue
{
    public XmlExploreShop? xml;
    public StoneValue? stone;
}
