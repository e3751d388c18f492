namespace Game;

/// <summary>
/// Exploration: the daily search of places (35, 11-13), the rune-stone exchange shop (31, 14-16) and the area
/// expedition (35, 1-8) with its countdown. Every request shows the waiting overlay; each handler checks its result
/// block with the toast variant and stops on a failure, which changes nothing. The server decides every outcome.
/// </summary>
public partial class ExploreModel : Model
{
    public const int SearchDest = 35, ShopDest = 31;

    readonly List<ExploreNodeValue> mNodes = [];
    readonly List<ExploreAdvValue> mAdvs = [];
    readonly List<ExploreReportValue> mReports = [];
    readonly List<XmlExploreShop> mShops;
    readonly ExploreAreaValue mArea = new();
    readonly ExploreTotalValue mTotal = new();
    int mPaper;
    int mOpenType;
    int mColdTime;
    ExploreSearchingListVO? mExploreSearchingVO;
    readonly SocketManager mSocketManager;

    (int Dest, int Cmd, SocketCallback Handler)[] Callbacks =>
    [
        (SearchDest, 11, OpenSearchingCallback), (SearchDest, 12, FlashSearchingCallback), (SearchDest, 13, GetSearchingRewardCallback),
        (ShopDest, 14, OpenShopCallback), (ShopDest, 15, ExchangeCallback), (ShopDest, 16, RefreshShopCallback),
        (SearchDest, 1, InitializeCallback), (SearchDest, 2, StartExploreCallback), (SearchDest, 3, RefreshCallback),
        (SearchDest, 5, MeetingCallback), (SearchDest, 6, InitTotalCallback), (SearchDest, 7, InitReportCallback),
        (SearchDest, 8, FinishCallback),
    ];

    public ExploreModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mShops = XmlModel.GetAll<XmlExploreShop>();
        foreach (var (dest, cmd, handler) in Callbacks) mSocketManager.RegisterCallback(dest, cmd, handler, true);
    }

    public List<ExploreNodeValue> Nodes => mNodes;
    public List<ExploreAdvValue> Advs => mAdvs;
    public List<ExploreReportValue> Reports => mReports;
    public ExploreAreaValue Area => mArea;
    public ExploreTotalValue Total => mTotal;
    public int Paper => mPaper;
    /// <summary>1 when the rune-stone list opened the screen; nothing reads it.</summary>
    public int OpenType { get => mOpenType; set => mOpenType = value; }
    /// <summary>Seconds to the shop's automatic refresh; the shop panel counts it down.</summary>
    public int ColdTime { get => mColdTime; set => mColdTime = value; }
    /// <summary>The search state of the last (35,11) reply; null before the first.</summary>
    public ExploreSearchingListVO? GetExploreSearchingVO => mExploreSearchingVO;

    public ExploreNodeValue? GetNodeByID(int id) => mNodes.Find(n => n.area_id == id);

    static bool Passed(object? block) => ActionResult.Check(ObjectHelper.Get<ActionResult>(block), false, true);

    static bool PassedEntry(ASObject? response) => Passed(ReplyValues.Entry(response, "actionResult"));

    static int Int(ASObject? message, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(message, key), out int value) ? value : 0;

    public override void Destroy()
    {
        Clear();
        foreach (var (dest, cmd, handler) in Callbacks) mSocketManager.RemoveCallback(dest, cmd, handler);
        base.Destroy();
    }
}
