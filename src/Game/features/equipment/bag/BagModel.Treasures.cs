namespace Game;

// Strengthening a treasure with other treasures (3,15) and refining it one step (3,16). The reply's
// record is merged into the player's treasures and the merged one is what the notice carries. A
// refused refine is the server's message as a toast; a refused strengthen the standard dialog.
public partial class BagModel
{
    void RegisterTreasureCallbacks()
    {
        mSocketManager.RegisterCallback(3, 15, StrengthenCallback, true);
        mSocketManager.RegisterCallback(3, 16, RefineCallback, true);
    }

    /// <summary>Feeds the treasures of <paramref name="istr"/> (their etids joined by ",") to the treasure.</summary>
    public void DoStrengthen(int tid, string istr) =>
        mSocketManager.PushMessage(3, 15, new ASObject { ["etid"] = tid, ["istr"] = istr });

    /// <summary>Refines the treasure one step; the server checks the silver, the materials and the cap.</summary>
    public void DoRefine(int tid) => mSocketManager.PushMessage(3, 16, new ASObject { ["etid"] = tid });

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.ALERT)) return;
        if (Merged(response) is { } merged) NotifyAnObserver(BagEventType.STRENGTHEN_SUCCEED, merged);
    }

    void RefineCallback(ASObject? response, ASObject? request)
    {
        var result = response?.GetValueOrDefault("actionResult");
        if (!ActionResult.Check(result, ActionResult.Type.NONE))
        {
            if (ObjectHelper.Get<ActionResult>(result)?.msg is { Length: > 0 } msg) StateHooks.Alerts.ShowToast(msg);
            return;
        }
        if (Merged(response) is { } merged) NotifyAnObserver(BagEventType.REFINE_SUCCEED, merged);
    }

    /// <summary>The reply's "datavo" merged into the player's treasure of its etid (the reply's own record when the
    /// player has none); null when the reply carries no record.</summary>
    TreasureValue? Merged(ASObject? response)
    {
        var treasure = ObjectHelper.Get<TreasureValue>(response!.GetValueOrDefault("datavo"));
        return treasure == null ? null : mGlobalModel.UpdateTreasure(treasure) ?? treasure;
    }
}
