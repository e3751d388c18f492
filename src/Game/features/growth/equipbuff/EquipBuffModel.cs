namespace Game;

/// <summary>
/// The requests of the equipment and treasure collections: lighting an equipment entry (36,2) and levelling an
/// equipment (36,3) or treasure (36,7) entry. Every reply carries its result block at its top level. The
/// level-up popup raises "GetUpItem" here once the raised level is in the player state.
/// </summary>
public class EquipBuffModel : Model
{
    const int Dest = 36, ActivateItemCmd = 2, UpItemCmd = 3, UpTreasureCmd = 7;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public EquipBuffModel()
    {
        mSocketManager.RegisterCallback(Dest, ActivateItemCmd, GetActivationItemCallback, true);
        mSocketManager.RegisterCallback(Dest, UpItemCmd, GetUpItemCallback, true);
        mSocketManager.RegisterCallback(Dest, UpTreasureCmd, GetUpItemCallback, true);
    }

    /// <summary>{"itemid": the equipment entry's id}.</summary>
    public void DoGetActivationItemRequest(ASObject obj) => mSocketManager.PushMessage(Dest, ActivateItemCmd, obj);

    /// <summary>{"itemid": the equipment entry's id}.</summary>
    public void DoGetUpItemRequest(ASObject obj) => mSocketManager.PushMessage(Dest, UpItemCmd, obj);

    /// <summary>{"itemid": the treasure entry's id}.</summary>
    public void DoGetUpItemTreasrueRequest(ASObject obj) => mSocketManager.PushMessage(Dest, UpTreasureCmd, obj);

    void GetActivationItemCallback(ASObject? response, ASObject? request) =>
        CollectionReply.Activated(CollectionReply.TopLevel(response), () => NotifyAnObserver(EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, null));

    void GetUpItemCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(CollectionReply.Check(CollectionReply.TopLevel(response))
            ? EquipBuffEventType.GET_UP_ITEM_RESULE : EquipBuffEventType.GET_UP_ITEM_RESULE_FALSE, null);

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ActivateItemCmd, GetActivationItemCallback);
        mSocketManager.RemoveCallback(Dest, UpItemCmd, GetUpItemCallback);
        mSocketManager.RemoveCallback(Dest, UpTreasureCmd, GetUpItemCallback);
        base.Destroy();
    }
}
