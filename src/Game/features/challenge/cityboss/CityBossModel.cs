namespace Game;

/// <summary>
/// The city bounty boss: the boss information (24,34), collecting the bounty (24,36), the treasure picture (24,37),
/// putting a piece in (24,38) and the tutorial check (24,39). The fight (24,35) is the battle model's. The city
/// registers its own handler for (24,34), through which it draws its wandering boss.
/// </summary>
public class CityBossModel : Model
{
    public const int Dest = 24, InitCmd = 34, RewardCmd = 36, PuzzleCmd = 37, InsertCmd = 38, GuideCmd = 39;
    public const int PuzzleItem = 12310, GuideStep = 75000;

    readonly SocketManager mSocket = SocketManager.GetInstance();
    CityBossInfoValue? mInfo;

    public CityBossModel()
    {
        foreach (var (cmd, callback) in Callbacks) mSocket.RegisterCallback(Dest, cmd, callback, true);
    }

    (int cmd, SocketCallback callback)[] Callbacks =>
    [
        (InitCmd, InitCallback), (RewardCmd, GetRewardCallback), (PuzzleCmd, GetPuzzleCallback), (InsertCmd, InsertPuzzleCallback),
        (GuideCmd, GuideCheckCallback),
    ];

    /// <summary>The last boss information; null before the first reply.</summary>
    public CityBossInfoValue? Info => mInfo;

    public void DoInitialize() => mSocket.PushMessage(Dest, InitCmd, null);

    public void DoGetReward() => mSocket.PushMessage(Dest, RewardCmd, null);

    public void DoGetPuzzle() => mSocket.PushMessage(Dest, PuzzleCmd, null);

    public void DoInsertPuzzle(int tid, int index) =>
        mSocket.PushMessage(Dest, InsertCmd, new ASObject { ["etid"] = tid, ["pintu_no"] = index });

    public void DoCheckGuide() => mSocket.PushMessage(Dest, GuideCmd, null);

    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL);

    void InitCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        mInfo = ObjectHelper.Get<CityBossInfoValue>(ReplyValues.Entry(response, "info"));
        NotifyAnObserver(CityBossEventType.INIT_SUCCEED, mInfo);
    }

    // The result block of the bounty and guide replies is the reply itself; a refusal shows nothing.
    void GetRewardCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.ResultOf(response) != ActionResult.OK) return;
        ReplyValues.TryReadLong(ReplyValues.Entry(response, "gold"), out long gold);
        RewardPopup.Show([new ResourceValue { bid = 9, id = 99902, num = gold }], null, "", 95, 1, "确 定");
        NotifyAnObserver(CityBossEventType.GET_REWARD_SUCCEED, null);
    }

    void GetPuzzleCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        NotifyAnObserver(CityBossEventType.GET_PUZZLE_SUCCEED, ObjectHelper.Get<CityBossPuzzleValue>(response));
    }

    /// <summary>The piece announced is the one the request named: the reply does not say.</summary>
    void InsertPuzzleCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "pintu_no"), out int index);
        NotifyAnObserver(CityBossEventType.INSERT_SUCCEED,
            new ASObject { ["data"] = ObjectHelper.Get<CityBossInsertValue>(response), ["index"] = index });
    }

    void GuideCheckCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.ResultOf(response) != ActionResult.OK) return;
        if (ReplyValues.TryReadLong(ReplyValues.Entry(response, "gold"), out long gold) && gold == 0)
            ModelManager.GetModel<GuideModel>().Execute(GuideStep);
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks) mSocket.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
