namespace Game;

/// <summary>
/// The attribute trial: the eight requests of dest 41 and their replies. The model keeps no trial state: every
/// change (a won fight, a treasure, a blessing, a box, a reset) ends with a fresh (41,1) that the screen draws whole.
/// A fight's replay is watched through the battle model's three notifications, added only once the fight's reply has
/// succeeded, so a refused fight leaves nothing behind for the next battle of any kind.
/// </summary>
public class AttributeGameModel : Model, IAttributeGameModel
{
    public const int Dest = 41, ViewCmd = 1, BattleViewCmd = 2, BattleCmd = 3, TreasureCmd = 4, NatureCmd = 5, AddCmd = 6, BoxCmd = 7, ResetCmd = 8;
    public const string RewardButton = "确 定";

    readonly SocketManager mSocket;
    readonly BattleModel mBattleModel;
    AttributeGameBattleVO? mRewardList;

    public AttributeGameModel()
    {
        mSocket = SocketManager.GetInstance();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        foreach (var (cmd, callback) in Callbacks) mSocket.RegisterCallback(Dest, cmd, callback, true);
    }

    (int Cmd, SocketCallback Callback)[] Callbacks =>
    [
        (ViewCmd, OnOpenAttributeView), (BattleViewCmd, OnOpenBattleView), (BattleCmd, OnBattleAction), (TreasureCmd, OnReward),
        (NatureCmd, OnOpenAttributeNature), (AddCmd, OnAddAttribute), (BoxCmd, OnReward), (ResetCmd, OnResetAttribute),
    ];

    /// <summary>The last successful fight reply, read when its replay ends.</summary>
    public AttributeGameBattleVO? RewardList => mRewardList;

    public void DoOpenAttributeViewRequest() => mSocket.PushMessage(Dest, ViewCmd, new ASObject());

    public void DoOpenBattleViewRequest(ASObject obj) => mSocket.PushMessage(Dest, BattleViewCmd, obj);

    public void DoBattleActionRequest(ASObject obj) => mSocket.PushMessage(Dest, BattleCmd, obj);

    public void DoGetTreasureAwardRequest(ASObject obj) => mSocket.PushMessage(Dest, TreasureCmd, obj);

    public void DoOpenAttributeNatureRequest(ASObject obj) => mSocket.PushMessage(Dest, NatureCmd, obj);

    public void DoAddAttributeRequest(ASObject obj) => mSocket.PushMessage(Dest, AddCmd, obj);

    public void DoGetScoreAwardRequest(ASObject obj) => mSocket.PushMessage(Dest, BoxCmd, obj);

    public void DoResetAttributeRequest() => mSocket.PushMessage(Dest, ResetCmd, new ASObject());

    static bool Toast(object? block) => ActionResult.Check(block, ActionResult.Type.LABEL);

    static object? Block(ASObject? response) => ReplyValues.Entry(response, "actionResult");

    void OnOpenAttributeView(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(Block(response), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(AttributeGameEventType.OPEN_ATTRIBUTE_VIEW_RESULE, ObjectHelper.Get<AttributeGameViewVO>(response));
    }

    void OnOpenBattleView(ASObject? response, ASObject? request)
    {
        if (!Toast(Block(response))) return;
        NotifyAnObserver(AttributeGameEventType.OPEN_BATTLE_VIEW_RESULT, ObjectHelper.Get<AttributeGameBattleViewVO>(response));
    }

    /// <summary>A won fight asks for the state at once, so the route is redrawn while the replay plays.</summary>
    void OnBattleAction(ASObject? response, ASObject? request)
    {
        if (!Toast(Block(response))) return;
        var fight = ObjectHelper.Get<AttributeGameBattleVO>(ReplyValues.Entry(response, "info"));
        if (fight == null)
        {
            ReplyValues.Refuse("(41,3)", "info", ReplyValues.Entry(response, "info"));
            return;
        }
        mRewardList = fight;
        Watch(true);
        mBattleModel.StartReportBattle(fight.battle_key ?? "");
        if (fight.win_flag == 1) DoOpenAttributeViewRequest();
    }

    /// <summary>A treasure level's or a box's one reward in the popup, then the new state.</summary>
    void OnReward(ASObject? response, ASObject? request)
    {
        if (!Toast(Block(response))) return;
        if (ObjectHelper.Get<ResourceValue>(ReplyValues.Entry(response, "info")) is { } reward)
            RewardPopup.Show([reward], null, "", RewardPopup.DefaultDepth, 0, RewardButton);
        DoOpenAttributeViewRequest();
    }

    void OnOpenAttributeNature(ASObject? response, ASObject? request)
    {
        if (!Toast(Block(response))) return;
        NotifyAnObserver(AttributeGameEventType.OPEN_ATTRIBUTE_NATURE_RESULT, ObjectHelper.Get<AttributeListVO>(response));
    }

    // (41,6) and (41,8) carry their result at the top level of the reply.
    void OnAddAttribute(ASObject? response, ASObject? request)
    {
        if (!Toast(response)) return;
        NotifyAnObserver(AttributeGameEventType.ADD_ATTRIBUTE_RESULT, null);
        DoOpenAttributeViewRequest();
    }

    void OnResetAttribute(ASObject? response, ASObject? request)
    {
        if (Toast(response)) DoOpenAttributeViewRequest();
    }

    void Watch(bool on)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnAttackBoss);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnAttackFinish);
        if (!on) return;
        mBattleModel.AddObserver(BattleEventType.BATTLE_START, OnAttackBoss);
        mBattleModel.AddObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
        mBattleModel.AddObserver(BattleEventType.BATTLE_FINISH, OnAttackFinish);
    }

    /// <summary>The replay has started: only its end is still of interest.</summary>
    public void OnAttackBoss(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_START, OnAttackBoss);
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnAttackError);
    }

    public void OnAttackError(object? data) => Watch(false);

    /// <summary>A won fight's rewards once its replay is over; a lost one shows only playback's own result screen.</summary>
    public void OnAttackFinish(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnAttackFinish);
        if (mRewardList is { win_flag: 1 } fight)
            RewardPopup.Show(fight.reward_info, null, "", RewardPopup.DefaultDepth, 0, RewardButton);
    }

    /// <summary>The preview of a treasure level or a box: the first two numbers of each "|" entry as kind and id, no
    /// count. An entry without two whole numbers is left out with a log line.</summary>
    public static List<ResourceValue> PreviewRewards(string? text)
    {
        var list = new List<ResourceValue>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && int.TryParse(parts[0], out int bid) && int.TryParse(parts[1], out int id))
                list.Add(new ResourceValue { bid = bid, id = id });
            else Logger.Log("属性试炼奖励预览格式有误: " + entry, false);
        }
        return list;
    }

    public override void Destroy()
    {
        Watch(false);
        foreach (var (cmd, callback) in Callbacks) mSocket.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}
