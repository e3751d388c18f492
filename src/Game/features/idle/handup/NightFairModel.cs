namespace Game;

/// <summary>
/// The night fair, the idle panel's chance shop: one offer at a time, sold for gold at a discount or claimed free by
/// enough combat power, for a limited time and a limited number of chances. Holds the chances left and counts down
/// to the next offer, asking for it when the count ends; a take or give-up brings the next offer too. One request of
/// the fair is out at a time, and a server that answers with no time left is asked again only after
/// <see cref="ZeroRetrySeconds"/>, not at once and every second. A request out when the connection stops is never
/// answered on the next one, so a stop lets the fair ask again. Main thread only.
/// </summary>
public class NightFairModel : Model
{
    public const short DEST = 42, CMD_OPEN = 7, CMD_GET = 8;
    public const string SELECT = "Select";
    public const string COMPLETE = "Complete";
    /// <summary>The soonest the fair is asked again after a reply whose countdown was already over.</summary>
    public const float ZeroRetrySeconds = 5;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    TimeValue mCounter = new();
    readonly NightFairOffers mOffers = new();
    bool mRequestOut;
    bool mRetryWaiting;

    /// <summary>The chances left; 0 hides the panel's button and closes the popup.</summary>
    public short Time;

    public NightFairModel()
    {
        mSocketManager.RegisterCallback(DEST, CMD_OPEN, OpenCallBack, true);
        mSocketManager.RegisterCallback(DEST, CMD_GET, DoGetOrCancelCallBack, true);
        mSocketManager.onStop.Add(OnSocketStop);
    }

    void OnSocketStop() => mRequestOut = false;

    /// <summary>Seconds until the offer changes.</summary>
    public int Countdown => mCounter.AllSecond;

    public void DoOpen()
    {
        if (mRetryWaiting)
        {
            Logger.Log("NightFairModel: the fair is asked again after the expired offer's pause", false);
            return;
        }
        Send(CMD_OPEN, null);
    }

    /// <param name="isGet">1 takes the offer (buys or claims it), 0 gives it up.</param>
    public void DoGetOrCancel(int isGet) => Send(CMD_GET, new ASObject { ["stype"] = isGet });

    void Send(short cmd, ASObject? args)
    {
        if (mRequestOut)
        {
            Logger.Log("NightFairModel: (42," + cmd + ") dropped, a request of the fair is out", false);
            return;
        }
        mRequestOut = true;
        mSocketManager.PushMessage(DEST, cmd, args);
    }

    void OpenCallBack(ASObject? response, ASObject? request) => Open(mOffers.Read(response));

    void DoGetOrCancelCallBack(ASObject? response, ASObject? request)
    {
        var value = mOffers.Read(response);
        if (ActionResult.Check(value.actionResult, false)) NotifyAnObserver(COMPLETE, null);
        Open(value);
    }

    void Open(OpenGuaJiShopValue value)
    {
        mRequestOut = false;
        if (!ActionResult.Check(value.actionResult, false)) return;
        Time = (short)Math.Clamp(value.fnum, short.MinValue, short.MaxValue);
        mCounter.SetTime(value.ctime);
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(CounterTick);
        if (mCounter.IsEqualZero)
        {
            AskAgainSoon();
            return;
        }
        updates.AddTimerHandler(CounterTick, 1, -1);
        mOffers.Shown(value);
        NotifyAnObserver(SELECT, value);
    }

    // The offer changes every few minutes for as long as the session lasts: the handlers are made once.
    VoidEventHandler? mCounterTick, mRetryCall;
    VoidEventHandler CounterTick => mCounterTick ??= Counter;
    VoidEventHandler RetryCall => mRetryCall ??= Retry;

    void Counter()
    {
        mCounter--;
        if (!mCounter.IsEqualZero) return;
        UpdateManager.GetInstance().RemoveTimerHandler(CounterTick);
        DoOpen();
    }

    void AskAgainSoon()
    {
        if (mRetryWaiting) return;
        mRetryWaiting = true;
        UpdateManager.GetInstance().DelayCall(RetryCall, ZeroRetrySeconds);
    }

    void Retry()
    {
        mRetryWaiting = false;
        DoOpen();
    }

    public override void Destroy()
    {
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(CounterTick);
        updates.RemoveTimerHandler(RetryCall);
        mSocketManager.RemoveCallback(DEST, CMD_OPEN, OpenCallBack);
        mSocketManager.RemoveCallback(DEST, CMD_GET, DoGetOrCancelCallBack);
        mSocketManager.onStop.Remove(OnSocketStop);
        base.Destroy();
    }
}
