namespace Game;

/// <summary>A claim's or a purchase's reply: the win rewards' states and the season-currency balance after a purchase.</summary>
public class OpenArenaListValue
{
    public ActionResult? actionResult;
    public List<OpenWinArenaValue> listvo = [];
    public int num;
}

/// <summary>A win reward: <c>id</c> the wins it needs; <c>reach</c> 1 claimable, 2 claimed, else not reached.</summary>
public class OpenWinArenaValue
{
    public const int Claimable = 1, Claimed = 2;

    public int id;
    public List<ResourceValue> reward = [];
    public int reach;
}

/// <summary>A good of the season store, priced in season currency.</summary>
public class ShopArenaItemValue
{
    public int id;
    public int cost;
    public List<ResourceValue> reward = [];
}
