namespace Game;

// Opening a treasure map from the bag (38,1) makes the player the captain of a new two-player team.
public partial class BagModel
{
    public const string TreasureMapModule = "TreasureMap";

    /// <summary>Opens the map of configuration id <paramref name="itemID"/> (not the stack's etid).</summary>
    public void DoUseTreasureMap(int itemID) => mSocketManager.PushMessage(38, 1, new ASObject { ["item_id"] = itemID });

    void TreasureMapCallback(ASObject? response, ASObject? request)
    {
        var result = response?.GetValueOrDefault("actionResult");
        if (!ActionResult.Check(result, ActionResult.Type.NONE))
        {
            if (ObjectHelper.Get<ActionResult>(result)?.msg is { Length: > 0 } msg) StateHooks.Alerts.ShowToast(msg);
            return;
        }
        var team = ModelManager.GetModel<TreasureMapModel>();
        if (!team.SetData(response!, "treasure map (38,1)")) return;
        team.mIsCaptain = true;
        ModuleManager.Show(TreasureMapModule);
    }
}
