namespace Game;

/// <summary>The orchard contest's model; so far the first page of an orchard region's list, which the idle panel
/// asks for to decide its orchard button.</summary>
public class FactoryModel : Model
{
    const int Dest = 30, ListCmd = 11;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public FactoryModel() => mSocketManager.RegisterCallback(Dest, ListCmd, GetFactoryListCallback, false);

    public void DoGetFactoryList(int region_id, int page_id) =>
        mSocketManager.PushMessage(Dest, ListCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id });

    /// <summary>Notifies the reply as it came: the list's records come with the orchard screen.</summary>
    void GetFactoryListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(FactoryEventType.GET_FACTORY_LIST_SUCCEED, response);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ListCmd, GetFactoryListCallback);
        base.Destroy();
    }
}
