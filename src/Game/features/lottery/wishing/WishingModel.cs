namespace Game;

public static class WishingEventType
{
    public const string GET_WISHING_DATA_SUCCESS = "get_wishing_data_success";
    public const string GET_WISHING_AWARD_SUCCESS = "get_wishing_award_success";
    public const string GET_WISHING_AWARD_FAILURE = "get_wishing_award_failure";
    public const string FINISH_ONE_WISHING_ROLLING = "finish_one_wishing_rolling";
}

/// <summary>The offering machine's state, the reply of both its requests; <c>actionResult.gold</c> is the amount the
/// machine shows and its <c>msg</c> the broadcast line of an offering.</summary>
public class WishingValue
{
    public ActionResult? actionResult;
    public int remainingTime;
    public string? time_str;
    public int curNum;
    public int maxNum;
    public int goldConsume;
    public int goldRestore;
    public string[]? notice;
    public int paygold;
    public int need_gold;
}

/// <summary>One reel's character ("0"-"9" or "-") and whether it shows at rest (old) or is a result still to roll to.</summary>
public class WishingItemRendererValue
{
    public string gold = "-";
    public bool isOld = true;
    /// <summary>Not read.</summary>
    public int activity_id;
}

/// <summary>
/// The gold offering machine's traffic: the activity (24,15) and an offering (24,16), behind the waiting overlay; and
/// the six reels' records, kept for the model's lifetime so the machine shows what it showed last. The server decides
/// the returned gold.
/// </summary>
public class WishingModel : Model
{
    public const int Dest = 24, DataCmd = 15, AwardCmd = 16, Reels = 6;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    public WishingValue? wishingValue;
    public readonly ListCollection wishingItemRendererValue = new(Enumerable.Range(0, Reels).Select(_ => (object)new WishingItemRendererValue()).ToList());

    public WishingModel()
    {
        mSocketManager.RegisterCallback(Dest, DataCmd, GetWishingDataCallback, true);
        mSocketManager.RegisterCallback(Dest, AwardCmd, GetWishingAwardCallback, true);
    }

    public WishingItemRendererValue Reel(int i) => (WishingItemRendererValue)wishingItemRendererValue[i]!;

    public void DoGetWishingData(int activityId) => mSocketManager.PushMessage(Dest, DataCmd, new ASObject { ["activity_id"] = activityId });

    public void DoGetWishingAward(int activityId) => mSocketManager.PushMessage(Dest, AwardCmd, new ASObject { ["activity_id"] = activityId });

    void GetWishingDataCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        wishingValue = ObjectHelper.Get<WishingValue>(response);
        NotifyAnObserver(WishingEventType.GET_WISHING_DATA_SUCCESS, null);
    }

    // The check raises the special statuses' alerts; a plain refusal is toasted here.
    void GetWishingAwardCallback(ASObject? response, ASObject? request)
    {
        var result = ReplyValues.Entry(response, "actionResult");
        if (ActionResult.Check(result, false))
        {
            wishingValue = ObjectHelper.Get<WishingValue>(response);
            NotifyAnObserver(WishingEventType.GET_WISHING_AWARD_SUCCESS, null);
            return;
        }
        NotifyAnObserver(WishingEventType.GET_WISHING_AWARD_FAILURE, null);
        if (ObjectHelper.Get<ActionResult>(result)?.msg is { Length: > 0 } msg) StateHooks.Alerts.ShowToast(msg);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, DataCmd, GetWishingDataCallback);
        mSocketManager.RemoveCallback(Dest, AwardCmd, GetWishingAwardCallback);
        base.Destroy();
    }
}
