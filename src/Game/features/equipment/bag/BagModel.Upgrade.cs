namespace Game;

// Sublimating a treasure one step (3,54) with a spare treasure: a refused step is the status's
// dialog; an accepted one is the reply as a treasure list, the sublimated treasure first.
public partial class BagModel
{
    void RegisterUpgradeCallbacks() => SocketManager.GetInstance().RegisterCallback(3, 54, StartTreasureUpgradeCallback, true);

    public void DoStartTreasureUpgrade(int etid, int etid1) =>
        SocketManager.GetInstance().PushMessage(3, 54, new ASObject { ["etid"] = etid, ["etid1"] = etid1 });

    void StartTreasureUpgradeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), true)) return;
        if (ObjectHelper.Get<GetItemTreasureListValue>(response) is { listvo.Count: > 0 } reply)
            NotifyAnObserver(BagEventType.START_TREASURE_UPGRADE_SUCCEED, reply);
    }
}
