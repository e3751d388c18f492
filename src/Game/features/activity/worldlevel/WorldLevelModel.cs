namespace Game;

/// <summary>The world level ("世界等级", hub row 89): the level and its experience bonus steps (24,65). A failure
/// shows its message in the message dialog.</summary>
public class WorldLevelModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    GetWorldBuffRetVO? mGetWorldBuffRetVO;

    public GetWorldBuffRetVO? Data => mGetWorldBuffRetVO;

    public WorldLevelModel() => mSocketManager.RegisterCallback(24, 65, OpenWorldLevelCallback, true);

    public void DoOpenWorldLevel(int activity_id) => mSocketManager.PushMessage(24, 65, new ASObject { ["activity_id"] = activity_id });

    void OpenWorldLevelCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        mGetWorldBuffRetVO = ObjectHelper.Get<GetWorldBuffRetVO>(response);
        NotifyAnObserver(WorldLevelEventType.ON_OPEN_WORLD_LEVEL_SUCCEED, mGetWorldBuffRetVO);
    }
}
