namespace Game;

// Strengthening a treasure with other treasures (3,15): the reply's record is merged into the
// player's treasures and the merged one is what the notice carries.
public partial class BagModel
{
    void RegisterTreasureCallbacks() => SocketManager.GetInstance().RegisterCallback(3, 15, StrengthenCallback, true);

    /// <summary>Feeds the treasures of <paramref name="istr"/> (their etids joined by ",") to the treasure.</summary>
    public void DoStrengthen(int tid, string istr) =>
        SocketManager.GetInstance().PushMessage(3, 15, new ASObject { ["etid"] = tid, ["istr"] = istr });

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.ALERT)) return;
        var treasure = ObjectHelper.Get<TreasureValue>(response!.GetValueOrDefault("datavo"));
        if (treasure == null) return;
        var merged = ModelManager.GetModel<GlobalModel>().UpdateTreasure(treasure) ?? treasure;
        NotifyAnObserver(BagEventType.STRENGTHEN_SUCCEED, merged);
    }
}
