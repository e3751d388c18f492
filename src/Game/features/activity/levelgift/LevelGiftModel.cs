namespace Game;

/// <summary>
/// The level gifts: the list of level milestones (24,9) and the claim of one (24,10), whose reply is the result
/// block itself. The popup writes the rows' reward lists and the index of the row being claimed; a claim shows that
/// row's rewards by its position. The city handles (24,9) too, for its flag and button.
/// </summary>
public class LevelGiftModel : Model
{
    public const string LEVEL_INFO_RESULT = "LevelInfoResult";
    public const string LEVEL_GIVE_RESULT = "LevelGiveResult";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<List<ResourceValue>> mRewards = new();
    int mIndex;

    public LevelGiftModel()
    {
        mSocketManager.RegisterCallback(24, 9, LevelInfoCallback, true);
        mSocketManager.RegisterCallback(24, 10, LevelGiveCallback, true);
    }

    /// <summary>The reward list of every row, in row order.</summary>
    public List<List<ResourceValue>> Rewards { get => mRewards; set => mRewards = value; }

    /// <summary>The row position of the claim in flight.</summary>
    public int Index { get => mIndex; set => mIndex = value; }

    public void DoLevelInfoRequest() => mSocketManager.PushMessage(24, 9, null);

    /// <summary>Claims the milestone of <c>level</c> in <paramref name="obj"/>.</summary>
    public void DoLevelGiveRequest(ASObject obj) => mSocketManager.PushMessage(24, 10, obj);

    void LevelInfoCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.ListSucceeded(response)) return;
        NotifyAnObserver(LEVEL_INFO_RESULT, ReplyValues.Records<LevelGiftVO>(ReplyValues.Entry(response, "levelAwardList"), "(24,9) levelAwardList"));
    }

    void LevelGiveCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.Succeeded(response)) return;
        if (mIndex >= 0 && mIndex < mRewards.Count) ActivityRewards.Show(mRewards[mIndex]);
        NotifyAnObserver(LEVEL_GIVE_RESULT, GiftReplies.RequestInt(request, "level"));
    }
}
