namespace Game;

/// <summary>
/// The item bag's traffic: using an item (3,13) here; selling, capacity, the treasure requests, the treasure map and the lists in their partials. A reply to a request carrying "type"
/// belongs to box opening, which sends the same command. A single silver, gold, stamina or
/// endurance gain is a toast, anything else the reward popup. Used items and their rewards reach
/// the lists as item pushes, not here.
/// </summary>
public partial class BagModel : Model
{
    static readonly Dictionary<string, string> SingleGains = new()
    {
        [ResourceType.Silver] = " 银币",
        [ResourceType.Gold] = " 元宝",
        [ResourceType.Order] = " 点体力",
        [ResourceType.Endurace] = " 点耐力",
    };

    /// <summary>The tab the bag screen opens on: 0 the items, anything else the treasures. The screen resets it when it closes.</summary>
    public static int DefaultOpen;

    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public BagModel()
    {
        mSocketManager.RegisterCallback(3, 13, UseDirectCallback, true);
        RegisterTreasureCallbacks();
        RegisterSellCallbacks();
        mSocketManager.RegisterCallback(38, 1, TreasureMapCallback, true);
        RegisterUpgradeCallbacks();
    }

    public void DoUseDirect(int tid, int num, int inkey) =>
        mSocketManager.PushMessage(3, 13, new ASObject { ["etid"] = tid, ["num"] = num, ["inkey"] = inkey });

    void UseDirectCallback(ASObject? response, ASObject? request)
    {
        if (request != null && request.ContainsKey("type")) return;
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        var gains = ObjectHelper.Get<List<ResourceValue>>(response!.GetValueOrDefault("list")) ?? [];
        if (gains.Count == 1 && gains[0].ctype != null && SingleGains.TryGetValue(gains[0].ctype!, out var unit))
            LabelAlert.Show("您获得了 " + gains[0].num + unit, null);
        else
            RewardPopup.Show(gains, null, "", RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        NotifyAnObserver(BagEventType.USE_ITEM_SUCCEED, null);
    }
}
