namespace Game;

// Selling item stacks or treasures (3,5). Other bag kinds share the command; only a request of bid 6
// or 3 is answered here. The sold records leave the lists when their item pushes arrive, not here.
public partial class BagModel
{
    public const int DirectBid = 6;
    public const int TreasureBid = 3;

    void RegisterSellCallbacks() => SocketManager.GetInstance().RegisterCallback(3, 5, SellCallback, true);

    /// <summary>Sells the records of <paramref name="istr"/> ("etid:num|" per record) from the bag kind <paramref name="majorType"/>.</summary>
    public void DoSellItem(int majorType, string istr) =>
        SocketManager.GetInstance().PushMessage(3, 5, new ASObject { ["bid"] = majorType, ["istr"] = istr });

    /// <summary>The sale text of the chosen records in choice order: id, ":", whole count and "|" each.</summary>
    public static string SellString(IEnumerable<(int id, int num)> chosen) =>
        string.Concat(chosen.Select(c => c.id + ":" + c.num + "|"));

    void SellCallback(ASObject? response, ASObject? request)
    {
        if (RequestBid(request) is not (DirectBid or TreasureBid)) return;
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        NotifyAnObserver(BagEventType.SELL_SUCCEED, null);
    }

    /// <summary>The bag kind a kept request named; 0 when it named none.</summary>
    internal static int RequestBid(ASObject? request) => TypeHelper.ToInt32(request?.GetValueOrDefault("bid"));
}
