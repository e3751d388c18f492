namespace Game;

/// <summary>
/// The dragon tapping challenge: the state (17,9), a tap or all tries at once (17,10) and a bought try (17,11). It keeps
/// no state; the screen holds the record. It keeps the challenge's red-dot counter current after a purchase. Dest 17 is
/// shared with the world boss.
/// </summary>
public class DragonQuestModel : Model
{
    public const int Dest = 17, StateCmd = 9, ChallengeCmd = 10, BuyCmd = 11;
    /// <summary>The red-dot slot: 1 while more than four tries are held.</summary>
    public const int RedDotSlot = 30;
    public const string GET_USER_DRAGON_SUCCESS = "GetUserDragonSuccess";
    public const string CHALLENGE_USER_DRAGON_SUCCESS = "ChallengeUserDragonSuccess";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public DragonQuestModel()
    {
        foreach (var (cmd, callback) in Callbacks) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    (int cmd, SocketCallback callback)[] Callbacks => [(StateCmd, OnGetUserDragon), (ChallengeCmd, OnChallengeUserDragon), (BuyCmd, OnBuyUserDragon)];

    public void DoGetUserDragon() => mSocketManager.PushMessage(Dest, StateCmd, null);

    /// <summary><paramref name="batch"/> 0 one tap, 1 every try at once.</summary>
    public void DoChallengeUserDragon(int batch) => mSocketManager.PushMessage(Dest, ChallengeCmd, new ASObject { ["batch"] = batch });

    public void DoBuyUserDragon() => mSocketManager.PushMessage(Dest, BuyCmd, null);

    /// <summary>Red-dot counter 30: 1 with more than four tries held, else 0.</summary>
    public static void SetRedDot(int tries) => GlobalModel.GetUser().SetExtIcon(RedDotSlot, tries > 4 ? 1 : 0);

    static object? Block(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    void OnGetUserDragon(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(GET_USER_DRAGON_SUCCESS, ObjectHelper.Get<UserDragonListVO>(ReplyValues.Entry(response, "listvo")));
    }

    // A refused tap of status 0 stays silent: the tap lock lifts by itself.
    void OnChallengeUserDragon(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.NONE)) return;
        var result = ObjectHelper.Get<UserDragonRewardVO>(ReplyValues.Entry(response, "listvo"));
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "batch"), out result.batch);
        NotifyAnObserver(CHALLENGE_USER_DRAGON_SUCCESS, result);
    }

    void OnBuyUserDragon(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.ALERT)) return;
        var state = ObjectHelper.Get<UserDragonListVO>(ReplyValues.Entry(response, "listvo"));
        SetRedDot(state.nctime);
        NotifyAnObserver(GET_USER_DRAGON_SUCCESS, state);
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Callbacks) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
