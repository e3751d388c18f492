namespace Game;

// The rune-stone exchange shop: its goods and stones (31,14), a refresh (31,16) and an exchange (31,15).
public partial class ExploreModel
{
    /// <summary>Talisman paper, the shop's currency, and the resource the information bar shows it as.</summary>
    public const int PaperItem = 12094, ShopCurrency = 99920;

    public void DoOpenShop() => mSocketManager.PushMessage(ShopDest, 14, new ASObject());

    public void DoRefreshShop() => mSocketManager.PushMessage(ShopDest, 16, new ASObject());

    /// <summary><paramref name="id"/>: the shop row's id.</summary>
    public void DoExchange(int id, int num) => mSocketManager.PushMessage(ShopDest, 15, new ASObject { ["etid"] = id, ["num"] = num });

    void OpenShopCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        var cells = ShopCells(response);
        mColdTime = Int(response, "cold");
        NotifyAnObserver(ExploreEventType.OPEN_SHOP_SUCCEED, cells);
    }

    void RefreshShopCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        NotifyAnObserver(ExploreEventType.OPEN_SHOP_SUCCEED, ShopCells(response));
    }

    static List<StoneValue> Stones(ASObject? response) => ReplyValues.Records<StoneValue>(ReplyValues.Entry(response, "stoneList"), "exchange shop stones");

    /// <summary>One cell per shop row in the table's order; each stone slot takes the next listed stone, and stones
    /// beyond the slots are dropped.</summary>
    public ListCollection ShopCells(ASObject? response)
    {
        var stones = new Queue<StoneValue>(Stones(response));
        var cells = new ListCollection();
        foreach (var row in mShops)
            cells.Add(new ExploreShopValue { xml = row, stone = row.purchase_type == 2 && stones.Count > 0 ? stones.Dequeue() : null });
        return cells;
    }

    // The check itself tells every refusal, once.
    void ExchangeCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false, true))
        {
            NotifyAnObserver(ExploreEventType.EXCHANGE_FAILED, null);
            return;
        }
        var stones = Stones(response);
        var global = ModelManager.GetModel<GlobalModel>();
        foreach (var stone in stones) global.FormatStoneWashAddBuyOne(stone);
        // Goods reach the bag by the inventory push; only stones are shown here.
        if (stones.Count == 1) ExploreStonePopup.Show(stones[0], null);
        else if (stones.Count > 1)
        {
            stones.Sort(StoneValueComparer.Instance);
            ExploreStoneRewardPopup.Show(stones, null, "");
        }
        int etid = Int(request, "etid");
        if (XmlModel.Get<XmlExploreShop>(etid) is { exchange_cost: > 0 } row) mPaper -= Int(request, "num") * row.exchange_cost;
        NotifyAnObserver(ExploreEventType.EXCHANGE_SUCCEED, etid);
    }
}
