namespace Game;

/// <summary>
/// The consecutive sign-in: its days (24,3) and the claim of one day (24,4), whose reply is the result block itself.
/// The page writes the rows' days and reward lists; a claim shows the rewards of the row of the claimed day. The
/// names of both notices are fixed: the tutorial waits for them.
/// </summary>
public class SignModel : Model
{
    public const string SINGIN_INFO_RESULT = "SinginInfoResult";
    public const string SIGNIN_AWARD_RESULT = "SigninAwardResult";

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    List<List<ResourceValue>> mRewards = new();
    List<int> mDays = new();

    public SignModel()
    {
        mSocketManager.RegisterCallback(24, 3, SinginInfoCallback, true);
        mSocketManager.RegisterCallback(24, 4, SigninAwardCallback, true);
    }

    /// <summary>The reward list of each row, in row order.</summary>
    public List<List<ResourceValue>> Rewards { get => mRewards; set => mRewards = value; }

    /// <summary>The day of each row, in row order.</summary>
    public List<int> Days { get => mDays; set => mDays = value; }

    public void DoSinginInfoRequest() => mSocketManager.PushMessage(24, 3, null);

    /// <summary>Claims the <c>day</c> of <paramref name="obj"/>.</summary>
    public void DoSigninAwardRequest(ASObject obj) => mSocketManager.PushMessage(24, 4, obj);

    void SinginInfoCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.ListSucceeded(response)) return;
        NotifyAnObserver(SINGIN_INFO_RESULT, ObjectHelper.Get<SignGiftVO>(response));
    }

    void SigninAwardCallback(ASObject? response, ASObject? request)
    {
        if (!GiftReplies.Succeeded(response)) return;
        int day = GiftReplies.RequestInt(request, "day");
        GiftReplies.ShowRewards(GiftReplies.RewardsOfDay(mDays, mRewards, day));
        NotifyAnObserver(SIGNIN_AWARD_RESULT, day);
    }
}
