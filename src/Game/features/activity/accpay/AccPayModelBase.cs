namespace Game;

/// <summary>
/// What the five milestone pages' models share: one list request whose reply is mapped onto the page's record and
/// notified, and one claim whose reply is the result block itself; a successful claim shows the tier's rewards and
/// notifies the claimed key from the kept request. The page writes the reward lists and the claimed tier's index.
/// </summary>
public abstract class AccPayModelBase<TRecord> : Model, IAccPayModel where TRecord : class, new()
{
    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    protected List<List<ResourceValue>> mRewards = new();
    protected int mIndex;

    readonly (int Dest, int Cmd) mList, mClaim;
    readonly string mKey, mListEvent, mClaimEvent;

    protected AccPayModelBase((int, int) list, (int, int) claim, string key, string listEvent, string claimEvent)
    {
        (mList, mClaim, mKey, mListEvent, mClaimEvent) = (list, claim, key, listEvent, claimEvent);
        mSocketManager.RegisterCallback(mList.Dest, mList.Cmd, ListCallback, true);
        mSocketManager.RegisterCallback(mClaim.Dest, mClaim.Cmd, ClaimCallback, true);
    }

    /// <summary>One reward list per tier, in the reply's order.</summary>
    public List<List<ResourceValue>> Rewards { get => mRewards; set => mRewards = value; }

    /// <summary>The index of the tier being claimed.</summary>
    public int Index { get => mIndex; set => mIndex = value; }

    public string ListEvent => mListEvent;
    public string ClaimEvent => mClaimEvent;
    public string ClaimKey => mKey;

    protected void SendList(ASObject args) => mSocketManager.PushMessage(mList.Dest, mList.Cmd, args);

    protected void SendClaim(ASObject args) => mSocketManager.PushMessage(mClaim.Dest, mClaim.Cmd, args);

    /// <summary>The activity the hub shows now.</summary>
    protected static int SelectID => ModelManager.GetModel<MoreActivityModel>().selectID;

    void ListCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(mListEvent, ObjectHelper.Get<TRecord>(response));
    }

    void ClaimCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, true)) return;
        if (mIndex >= 0 && mIndex < mRewards.Count)
            ActivityRewards.Show(mRewards[mIndex]);
        int key = ReplyValues.TryReadInt(ReplyValues.Entry(request, mKey), out var value) ? value : 0;
        NotifyAnObserver(mClaimEvent, key);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(mList.Dest, mList.Cmd, ListCallback);
        mSocketManager.RemoveCallback(mClaim.Dest, mClaim.Cmd, ClaimCallback);
        base.Destroy();
    }
}
