namespace Game;

/// <summary>
/// The new-server gifts: the login days (24,5) with their claim (24,6), and the luxury days (24,27) with theirs
/// (24,28); the claims' replies are the result block itself. Each list's entries get its type (1 login, 2 luxury).
/// The city's red-dot requests carry a "type" and their replies are the city's alone; the idle panel's (24,5)
/// without arguments is this model's like the screen's. A claim shows the rewards of the row of the claimed day.
/// </summary>
public class ServiceGiftModel : Model
{
    public const string NEW_SERVER_INFO_RESULT = "NewServerInfoResult";
    public const string NEW_SERVER_AWARD_RESULT = "NewServerAwardResult";
    public const string LUXURY_INFO_RESULT = "LuxuryInfoResult";
    public const string LUXURY_AWARD_RESULT = "LuxuryAwardResult";
    public const int LoginType = 1, LuxuryType = 2;

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<List<ResourceValue>> mRewards = new();
    List<int> mDays = new();
    List<ServiceGiftVO> mServiceGifts = new();
    int mNewServerFirstDay;
    int mLuxuryFirstDay;

    public ServiceGiftModel()
    {
        mSocketManager.RegisterCallback(24, 5, NewServerInfoCallback, true);
        mSocketManager.RegisterCallback(24, 6, NewServerAwardCallback, true);
        mSocketManager.RegisterCallback(24, 27, LuxuryInfoCallback, true);
        mSocketManager.RegisterCallback(24, 28, LuxuryAwardCallback, true);
    }

    /// <summary>The reward list of each row of the list on show, in row order.</summary>
    public List<List<ResourceValue>> Rewards { get => mRewards; set => mRewards = value; }

    /// <summary>The day of each row of the list on show, in row order.</summary>
    public List<int> Days { get => mDays; set => mDays = value; }

    /// <summary>The last login list received.</summary>
    public List<ServiceGiftVO> ServiceGifts => mServiceGifts;

    /// <summary>The first day of the last login list, and of the last luxury list (0 for an empty list).</summary>
    public int NewServerFirstDay => mNewServerFirstDay;
    public int LuxuryFirstDay => mLuxuryFirstDay;

    public void DoNewServerInfoRequest() => mSocketManager.PushMessage(24, 5, null);

    public void DoNewServerAwardRequest(ASObject obj) => mSocketManager.PushMessage(24, 6, obj);

    public void DoLuxuryInfoRequest() => mSocketManager.PushMessage(24, 27, null);

    public void DoLuxuryAwardRequest(ASObject obj) => mSocketManager.PushMessage(24, 28, obj);

    static bool IsCitys(ASObject? request) => request != null && request.ContainsKey("type");

    /// <summary>The entries of a list reply, each given <paramref name="type"/>; null for a failure.</summary>
    static List<ServiceGiftVO>? Entries(ASObject? response, int type, string what)
    {
        if (!GiftReplies.ListSucceeded(response)) return null;
        var list = ReplyValues.Records<ServiceGiftVO>(ReplyValues.Entry(response, "dayAwardList"), what);
        foreach (var entry in list) entry.type = type;
        return list;
    }

    static int FirstDay(List<ServiceGiftVO> list) => list.Count > 0 ? list[0].day : 0;

    void NewServerInfoCallback(ASObject? response, ASObject? request)
    {
        if (IsCitys(request) || Entries(response, LoginType, "(24,5) dayAwardList") is not { } list) return;
        mServiceGifts = list;
        mNewServerFirstDay = FirstDay(list);
        NotifyAnObserver(NEW_SERVER_INFO_RESULT, list);
    }

    void LuxuryInfoCallback(ASObject? response, ASObject? request)
    {
        if (IsCitys(request) || Entries(response, LuxuryType, "(24,27) dayAwardList") is not { } list) return;
        mLuxuryFirstDay = FirstDay(list);
        NotifyAnObserver(LUXURY_INFO_RESULT, list);
    }

    void NewServerAwardCallback(ASObject? response, ASObject? request) => Claimed(response, request, NEW_SERVER_AWARD_RESULT);

    void LuxuryAwardCallback(ASObject? response, ASObject? request) => Claimed(response, request, LUXURY_AWARD_RESULT);

    void Claimed(ASObject? response, ASObject? request, string notice)
    {
        if (!GiftReplies.Succeeded(response)) return;
        int day = GiftReplies.RequestInt(request, "day");
        GiftReplies.ShowRewards(GiftReplies.RewardsOfDay(mDays, mRewards, day));
        NotifyAnObserver(notice, day);
    }
}
