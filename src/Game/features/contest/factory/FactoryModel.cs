namespace Game;

/// <summary>The orchard contest's model; so far the first page of an orchard region's list and the furnace's work
/// state, which the idle panel reads to decide its orchard button. Both replies are kept until the next one.</summary>
public class FactoryModel : Model
{
    const int Dest = 30, ListCmd = 11, WorkCmd = 16;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenFactoryInfoListValue? mOpenFactoryInfoListValue;
    OpenFactoryWorkInfoValue? mOpenFactoryWorkInfoValue;

    public FactoryModel()
    {
        mSocketManager.RegisterCallback(Dest, ListCmd, GetFactoryListCallback, false);
        mSocketManager.RegisterCallback(Dest, WorkCmd, OpenFactoryWorkCallback, false);
    }

    /// <summary>The last list reply; none until one succeeded.</summary>
    public OpenFactoryInfoListValue? OpenFactoryInfoListValue { get => mOpenFactoryInfoListValue; set => mOpenFactoryInfoListValue = value; }

    /// <summary>The last work-state reply; none until one succeeded.</summary>
    public OpenFactoryWorkInfoValue? OpenFactoryWorkInfoValue { get => mOpenFactoryWorkInfoValue; set => mOpenFactoryWorkInfoValue = value; }

    public void DoGetFactoryList(int region_id, int page_id) =>
        mSocketManager.PushMessage(Dest, ListCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id });

    /// <param name="isCheck">1 only stores the state; 0 also tells the observers.</param>
    public void DoOpenFactoryWork(int isCheck) =>
        mSocketManager.PushMessage(Dest, WorkCmd, new ASObject { ["isCheck"] = isCheck });

    void GetFactoryListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        var list = ObjectHelper.Get<OpenFactoryInfoListValue>(response);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "page_id"), out list.page);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "region_id"), out list.region);
        mOpenFactoryInfoListValue = list;
        NotifyAnObserver(FactoryEventType.GET_FACTORY_LIST_SUCCEED, list);
    }

    void OpenFactoryWorkCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult")), false, true)) return;
        mOpenFactoryWorkInfoValue = ObjectHelper.Get<OpenFactoryWorkInfoValue>(response);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "isCheck"), out int isCheck);
        if (isCheck == 0) NotifyAnObserver(FactoryEventType.OPEN_FACTORY_WORK_SUCCEED, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ListCmd, GetFactoryListCallback);
        mSocketManager.RemoveCallback(Dest, WorkCmd, OpenFactoryWorkCallback);
        base.Destroy();
    }
}
