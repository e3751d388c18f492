namespace Game;

// Selling item stacks or treasures (3,5) and buying room for them (3,8). Other bag kinds share both commands; only a
// request of bid 6 or 3 is answered here. The sold records leave the lists when their item pushes arrive, not here.
public partial class BagModel
{
    public const int DirectBid = 6;
    public const int TreasureBid = 3;

    void RegisterSellCallbacks()
    {
        mSocketManager.RegisterCallback(3, 5, SellCallback, true);
        mSocketManager.RegisterCallback(3, 8, ExpandCallback, true);
    }

    /// <summary>Sells the records of <paramref name="istr"/> ("etid:num|" per record) from the bag kind <paramref name="majorType"/>.</summary>
    public void DoSellItem(int majorType, string istr) =>
        mSocketManager.PushMessage(3, 5, new ASObject { ["bid"] = majorType, ["istr"] = istr });

    /// <summary>The sale text of the chosen records in choice order: id, ":", whole count and "|" each.</summary>
    public static string SellString(IEnumerable<(int id, int num)> chosen) =>
        string.Concat(chosen.Select(c => c.id + ":" + c.num + "|"));

    void SellCallback(ASObject? response, ASObject? request)
    {
        if (RequestBid(request) is not (DirectBid or TreasureBid)) return;
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        NotifyAnObserver(BagEventType.SELL_SUCCEED, null);
    }

    /// <summary>Buys room in the bag kind <paramref name="majorType"/>; the server takes the price of the next step.</summary>
    public void DoExpandBag(int majorType) => mSocketManager.PushMessage(3, 8, new ASObject { ["bid"] = majorType });

    void ExpandCallback(ASObject? response, ASObject? request)
    {
        var bid = RequestBid(request);
        if (bid is not (DirectBid or TreasureBid)) return;
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        var each = XmlModel.Get<XmlBagAdd>(bid)?.each ?? 0;
        if (bid == DirectBid) mGlobalModel.User.max_direct += each;
        else mGlobalModel.User.max_treasure += each;
        NotifyAnObserver(BagEventType.EXPAND_SUCCEED, null);
    }

    /// <summary>The bag kind a kept request named; 0 when it named none.</summary>
    internal static int RequestBid(ASObject? request) => TypeHelper.ToInt32(request?.GetValueOrDefault("bid"));
}
