namespace Game;

/// <summary>
/// The cross-server guild war ("登天战"): every request of dest 40, their replies mapped onto the guild-war records,
/// the values several screens share, and the chat push (130,3). Screens only observe its events
/// (<see cref="GroupWarEventType"/>). The requests, the replies and the paged record chain are cut into partials.
/// </summary>
public partial class GroupWarModel : Model
{
    const int Dest = 40;
    const int DayEnded = 2;

    /// <summary>1 asks the guild-war screen to open the palace final at once; set by the city's banquet notice,
    /// cleared by the screen that honours it.</summary>
    public static int OPEN_TYPE;

    readonly SocketManager mSocket = SocketManager.GetInstance();
    public List<GroupWarSignValue>? mSignList;
    public List<GroupWarPlayerRankValue>? mPlayerRanks;
    public List<GroupWarFamilyRankValue>? mFamilyRanks;
    /// <summary>The record pages fetched so far, one element (a list of <see cref="GroupWarReportValue"/>) per page.</summary>
    public readonly ListCollection mRecords = new();
    public bool mIsEnd;
    int mRecordPage = 1;
    bool mPreliminaryFinish;
    int mFinalSignStatus = -1;
    int mPartyStatus = -1;
    int mChatCost = 5;
    int[]? mDayStatus;

    public int RecordPage => mRecordPage;
    public bool PreliminaryFinish => mPreliminaryFinish;
    public int FinalSignStatus => mFinalSignStatus;
    public int PartyStatus => mPartyStatus;
    public int ChatCost => mChatCost;
    /// <summary>The contest whose screen is open: 1 to 3 the preliminary days, 4 city, 5 stronghold, 6 palace.</summary>
    public int Day { get; set; } = -1;
    /// <summary>Seconds until the shown duels start.</summary>
    public int CountTime { get; set; }
    /// <summary>Seconds until the palace final.</summary>
    public int FinalTime { get; set; }

    public GroupWarModel()
    {
        foreach (var (cmd, callback) in Callbacks()) mSocket.RegisterCallback(Dest, cmd, callback, true);
        mSocket.RegisterCallback(130, 3, ChatNoticeCallback, true);
    }

    (int, SocketCallback)[] Callbacks() =>
    [
        (1, InitCallback), (2, SignListCallback), (3, SignCallback), (4, RefreshCallback), (5, AdditionCallback),
        (6, PlayerRankCallback), (7, FamilyRankCallback), (8, PreliminaryCallback), (9, Final1Callback), (10, Final2Callback),
        (11, SignFinal2Callback), (12, Final3Callback), (13, CelebrationCallback), (14, GetCelebrationCallback),
        (17, StoreInitCallback), (18, StoreBuyCallback), (19, StoreRefreshCallback), (21, MessageCallback),
        (22, OpenChatCallback), (23, SendChatCallback),
    ];

    /// <summary>The state of contest day <paramref name="day"/> (from 1) of the last state reply; 2 (ended) beyond it.</summary>
    public int GetDayStatus(int day) => mDayStatus != null && day - 1 >= 0 && day - 1 < mDayStatus.Length ? mDayStatus[day - 1] : DayEnded;

    /// <summary>Clears the record chain for a new query (the collection's clear tells a bound list).</summary>
    public void ResetRecord()
    {
        mIsEnd = false;
        mRecordPage = 1;
        mRecords.Clear();
    }
}
