namespace Game;

/// <summary>
/// Crystals: sends the five crystal requests of dest 3, keeps the shard count, the treasure chosen for inlaying with
/// its hole list, and builds the lists the crystal screens show. The owned crystals are the player-state model's;
/// the insert reply merges what moved into them. The two crystal lists share one collection, so a screen holding
/// it always sees the list built last. Reached as <see cref="ITreasureStoneModel"/> by the name "TreasureStoneModel".
/// </summary>
public partial class TreasureStoneModel : Model, ITreasureStoneModel
{
    const int Dest = 3, InsertCmd = 42, InitCmd = 43, GambleCmd = 44, ExchangeCmd = 45, BatchCmd = 53;
    public const int Holes = 4;
    /// <summary>A batch of more spins than this shows the waiting bar.</summary>
    public const int QuietBatch = 20;
    /// <summary>The shards: resource kind 9, id 99924.</summary>
    public const int ShardBid = 9, ShardId = 99924;

    readonly GlobalModel mGlobalModel;
    readonly SocketManager mSocket;
    readonly BagModel mBagModel;
    TreasureValue? mSelectedTreasure;
    bool mIsSelectedTreasure;
    readonly List<TreasureStoneInsertValue> mListTreasureStoneInsertValue = [];
    readonly ListCollection mTtreasureStonesList = new();
    readonly List<XmlGemExchange> mStoreStones;
    int mCuilianZhi;
    bool mIsGambling;
    int mOpenType;

    public TreasureStoneModel()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mSocket = SocketManager.GetInstance();
        mBagModel = ModelManager.GetModel<BagModel>();
        mStoreStones = XmlModel.GetAll<XmlGemExchange>().ToList();
        foreach (var (cmd, handler, overlay) in Handlers()) mSocket.RegisterCallback(Dest, cmd, handler, overlay);
    }

    (int cmd, SocketCallback handler, bool overlay)[] Handlers() =>
    [
        (InsertCmd, TreasureInsertCallback, true), (InitCmd, GambleInitCallback, true), (GambleCmd, GambleStoneCallback, true),
        (ExchangeCmd, StoneExchangeCallback, true), (BatchCmd, GambleGemBatchCallback, false),
    ];

    /// <summary>{etid: the treasure, gtid: the crystal, pos: the hole 1 to 4}.</summary>
    public void DoTreasureInsert(ASObject args) => mSocket.PushMessage(Dest, InsertCmd, args);

    /// <summary>{etid: the crystal spent}.</summary>
    public void DoGambleStone(ASObject args) => mSocket.PushMessage(Dest, GambleCmd, args);

    public void DoGambleInit() => mSocket.PushMessage(Dest, InitCmd, null);

    /// <summary>{id: the store article}.</summary>
    public void DoStoneExchange(ASObject args) => mSocket.PushMessage(Dest, ExchangeCmd, args);

    /// <summary>{star: the crystals' quality, istr: their etids joined by "|"}; a batch of more than twenty crystals
    /// shows the waiting bar, one frame per crystal, until the reply.</summary>
    public void DoGambleGemBatch(ASObject args)
    {
        mSocket.PushMessage(Dest, BatchCmd, args);
        int count = RuleText.Split(ReplyValues.Entry(args, "istr")?.ToString(), '|').Length;
        if (count > QuietBatch) WaitAlert.Show(count);
    }

    public TreasureValue? SelectedTreasure { set => mSelectedTreasure = value; get => mSelectedTreasure; }

    public List<XmlGemExchange> StoreStones => mStoreStones;

    public bool IsSelectedTreasure { set => mIsSelectedTreasure = value; get => mIsSelectedTreasure; }

    public int CuilianZhi { set => mCuilianZhi = value; get => mCuilianZhi; }

    public bool IsGambling { set => mIsGambling = value; get => mIsGambling; }

    public int OpenType { set => mOpenType = value; get => mOpenType; }

    /// <summary>The hole list as last built, one entry per hole.</summary>
    public IReadOnlyList<TreasureStoneInsertValue> InsertValues => mListTreasureStoneInsertValue;

    public override void Destroy()
    {
        foreach (var (cmd, handler, _) in Handlers()) mSocket.RemoveCallback(Dest, cmd, handler);
        base.Destroy();
    }
}
