namespace Game;

/// <summary>The lucky box ("幸运开箱", hub row 5601): the state with its ten prizes (24,62) and one opening (24,63),
/// whose prize the server picks. The last state is kept even when refused.</summary>
public class BadGoldEggModel : Model
{
    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenEggListVO? mOpenEggVO;

    public OpenEggListVO? GetOpenEggListVO => mOpenEggVO;

    public BadGoldEggModel()
    {
        mSocketManager.RegisterCallback(24, 62, OpenEggCallback, true);
        mSocketManager.RegisterCallback(24, 63, GetEggRewardCallback, true);
    }

    public void DoOpenEgg(int activityId) => mSocketManager.PushMessage(24, 62, new ASObject { ["activity_id"] = activityId });

    public void DoGetEggReward(int activityId) => mSocketManager.PushMessage(24, 63, new ASObject { ["activity_id"] = activityId });

    /// <summary>The first prize of the kept state with that id, or null.</summary>
    public EggListVO? GetEggRewardBySid(int sid) => mOpenEggVO?.listInfo?.Find(prize => prize.sid == sid);

    void OpenEggCallback(ASObject? response, ASObject? request)
    {
        if (response == null) return;
        mOpenEggVO = ObjectHelper.Get<OpenEggListVO>(response);
        if (mOpenEggVO.actionResult?.result == ActionResult.OK) NotifyAnObserver(BadGoldEggEventType.OPEN_EGG_SUCC, null);
        else StateHooks.Alerts.ShowMessage(mOpenEggVO.actionResult?.msg ?? "", null);
    }

    void GetEggRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null) return;
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (result?.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            return;
        }
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "sid"), out int sid)) NotifyAnObserver(BadGoldEggEventType.GET_EGG_REWARD_SUCC, sid);
    }
}
