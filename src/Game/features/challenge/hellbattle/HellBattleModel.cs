namespace Game;

/// <summary>
/// The prison challenge's end of dest 33: every request but the prison store's (10 to 12, which the store model
/// owns), the few numbers the prison screens share, and the exchange table grouped by shop kind. The fight (33,6) is
/// sent and played by the battle model, which is made first so that its handler runs before this one's. The store's
/// open reply (33,10) is handled here only while the prison screen lives. Main thread only.
/// </summary>
public partial class HellBattleModel : Model
{
    public const int Dest = 33;
    /// <summary>Level ids minus this are the level numbers the player sees.</summary>
    public const int LevelBase = 252500;
    /// <summary>The prison's slot in the user record's red-dot counters.</summary>
    public const int RedDotSlot = 15;
    /// <summary>The exchange shop kind whose rows raise the store's red dot.</summary>
    public const int RedDotShopType = 4;
    /// <summary>From this VIP level on a refused purchase only says the day's attempts are spent.</summary>
    public const int TopBuyVip = 24;

    const int StateCmd = 1, OrderCmd = 2, ResetCmd = 3, InitCmd = 4, YesterdayCmd = 5, FightCmd = 6, AddAttCmd = 7,
        PreBuyCmd = 8, BuyCmd = 9, StoreCmd = 10, PassThreeCmd = 13, UnderHellCmd = 14, ExchangeListCmd = 15,
        ExchangeCmd = 16, QuickViewCmd = 17, ChooseCmd = 18;

    readonly SocketManager mSocketManager;
    readonly BattleModel mBattleModel;
    readonly Dictionary<int, Dictionary<int, XmlHellExchange>> mHellExchangeDict = [];
    readonly (int Cmd, SocketCallback Callback)[] mCallbacks;
    int mHellId;
    int mSilver;
    int mFloor;
    int mTopFloor;
    int mTopStar;
    int mUseStar;
    int mExid;

    public HellBattleModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mBattleModel = ModelManager.GetModel<BattleModel>();
        mCallbacks =
        [
            (StateCmd, OnGetHellBattle), (OrderCmd, OnGetHellOrder), (ResetCmd, OnResetHellStatus), (InitCmd, OnInitBreakHell),
            (YesterdayCmd, OnChooseYesterdayAtt), (FightCmd, OnStartBreakHell), (AddAttCmd, OnAddCurAtt), (PreBuyCmd, OnPreBuyHell),
            (BuyCmd, OnBuyHellReset), (PassThreeCmd, OnPassThree), (UnderHellCmd, OnBuyUnderHell), (ExchangeListCmd, OnHellExchangeList),
            (ExchangeCmd, OnHellExchangeGoods), (QuickViewCmd, OnGetQuickView), (ChooseCmd, OnChooseConsume),
        ];
        foreach (var (cmd, callback) in mCallbacks) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
        mFloor = 0;
        foreach (var row in XmlModel.GetAll<XmlHellExchange>())
        {
            if (!mHellExchangeDict.TryGetValue(row.shop_type, out var kind)) mHellExchangeDict[row.shop_type] = kind = [];
            kind[row.id] = row;
        }
    }

    public override void Destroy()
    {
        foreach (var (cmd, callback) in mCallbacks) mSocketManager.RemoveCallback(Dest, cmd, callback);
        RemoveHellStoreCallback();
        base.Destroy();
    }

    public int HellId { get => mHellId; set => mHellId = value; }
    public int Silver { get => mSilver; set => mSilver = value; }
    public int Floor => mFloor;
    public int TopFloor => mTopFloor;
    public int TopStar { get => mTopStar; set => mTopStar = value; }
    /// <summary>Stars left to spend in the run; the one-click bonus popup lowers and raises it while the player chooses.</summary>
    public int UseStar { get => mUseStar; set => mUseStar = value; }

    public void AddHellStoreCallback() => mSocketManager.RegisterCallback(Dest, StoreCmd, OnOpenHellStoreCallback, true);

    public void RemoveHellStoreCallback() => mSocketManager.RemoveCallback(Dest, StoreCmd, OnOpenHellStoreCallback);

    public void DoGetHellBattleRequest() => mSocketManager.PushMessage(Dest, StateCmd, null);

    public void DoGetHellOrderRequest() => mSocketManager.PushMessage(Dest, OrderCmd, null);

    public void DoResetHellStatusRequest() => mSocketManager.PushMessage(Dest, ResetCmd, null);

    public void DoInitBreakHellRequest() => mSocketManager.PushMessage(Dest, InitCmd, null);

    /// <param name="args">{type_id}: 1 to 4 the attribute of the previous day's bonus, 5 start without one.</param>
    public void DoChooseYesterdayAttRequest(ASObject args) => mSocketManager.PushMessage(Dest, YesterdayCmd, args);

    /// <param name="args">{type_level}: the difficulty 1 to 3.</param>
    public void DoStartBreakHellRequest(ASObject args)
    {
        mBattleModel.AddObserver(BattleEventType.BATTLE_FINISH, OnAttackFinish);
        mBattleModel.StartHellBattle(ReplyValues.TryReadInt(args.GetValueOrDefault("type_level"), out int level) ? level : 0);
    }

    /// <param name="args">{cstar}: the price of the offered bonus taken.</param>
    public void DoAddCurAttRequest(ASObject args) => mSocketManager.PushMessage(Dest, AddAttCmd, args);

    public void DoPreBuyHellResquest() => mSocketManager.PushMessage(Dest, PreBuyCmd, null);

    public void DoBuyHellReseResquest() => mSocketManager.PushMessage(Dest, BuyCmd, null);

    public void DoGetPassThree() => mSocketManager.PushMessage(Dest, PassThreeCmd, null);

    public void DoBuyUnderHell() => mSocketManager.PushMessage(Dest, UnderHellCmd, null);

    public void DoHellExchangeList() => mSocketManager.PushMessage(Dest, ExchangeListCmd, null);

    public void DoHellExchangeGoods(int exid, int num)
    {
        mExid = exid;
        mSocketManager.PushMessage(Dest, ExchangeCmd, new ASObject { ["exid"] = exid, ["num"] = num });
    }

    public void DoGetQuickView() => mSocketManager.PushMessage(Dest, QuickViewCmd, null);

    public void DoChooseConsume(string cstring) => mSocketManager.PushMessage(Dest, ChooseCmd, new ASObject { ["cstring"] = cstring });

    /// <summary>The exchange rows of one shop kind in table order, in a new list (empty for a kind without rows).</summary>
    public ListCollection GetHellExchangeListByType(int type) =>
        mHellExchangeDict.TryGetValue(type, out var rows) ? new ListCollection(rows.Values.ToList()) : new ListCollection();

    /// <summary>Whether some exchange of the red-dot shop kind is unlocked by the best stars and still has exchanges left.</summary>
    public bool CheckHellExchangeRedDot() =>
        mHellExchangeDict.TryGetValue(RedDotShopType, out var rows)
        && rows.Values.Any(r => r.vo != null && r.need_stat < mTopStar && r.vo.times > 0);

    /// <summary>The exchange row of an id in any shop kind, or null.</summary>
    XmlHellExchange? ExchangeRow(int id)
    {
        foreach (var kind in mHellExchangeDict.Values)
            if (kind.TryGetValue(id, out var row)) return row;
        return null;
    }

    void OnAttackFinish(object? data)
    {
        mBattleModel.RemoveObserver(BattleEventType.BATTLE_FINISH, OnAttackFinish);
        Logger.Log(mBattleModel.Result == BattleResult.Victory ? "战斗胜利！" : "战斗失败！", false);
    }
}
