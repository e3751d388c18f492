namespace Game;

/// <summary>Lighting a treasure collection entry (36,5).</summary>
public class TreasureBuffModel : Model
{
    public const string GET_ACTIVATION_TREASURE_RESULE = "GetActivationTreasureResule";
    const int Dest = 36, ActivateCmd = 5;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public TreasureBuffModel()
    {
        mSocketManager.RegisterCallback(Dest, ActivateCmd, GetActivationTreasureCallback, true);
    }

    /// <summary>{"treasureid": the entry's id}, sent as given.</summary>
    public void DoGetActivationTreasureRequest(ASObject obj) => mSocketManager.PushMessage(Dest, ActivateCmd, obj);

    // The result block is read under "actionResult" and, where a server sends it so, at the top level, as its
    // sibling light-ups carry it: read in one place only, the other layout would never count as a success.
    void GetActivationTreasureCallback(ASObject? response, ASObject? request)
    {
        var block = response?.GetValueOrDefault("actionResult") is { } nested ? ObjectHelper.Get<ActionResult>(nested) : CollectionReply.TopLevel(response);
        CollectionReply.Activated(block, () => NotifyAnObserver(GET_ACTIVATION_TREASURE_RESULE, null));
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ActivateCmd, GetActivationTreasureCallback);
        base.Destroy();
    }
}
