using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The runner of the guide that is running ("Guide", a modal popup over every screen): it runs the step whose id is
/// the model's next step, sends that step's save point first, and ends when its object is destroyed. Every hook it
/// arms on another screen or model (observers, click handlers, list hooks, delays) is recorded and goes with it, so
/// a guide that has ended never moves on from a late callback.
/// </summary>
public partial class GuideController : Controller, IUIClickHandler
{
    /// <summary>Game seconds an event wait, a retry loop or a target that never appears may take before the guide ends.</summary>
    public const float WaitLimit = 10f;

    /// <summary>Step id to save-point number, filled once per process by the first runner.</summary>
    static readonly Dictionary<int, int> SavePoint = new();

    /// <summary>The arrow direction the last step or locator stored; it does not move the arrow.</summary>
    public static Vector3 HELPER;
    public static readonly Vector3 ZERO = Vector3.Zero;

    UIBoxCollider? mCollider;
    GuideOverlay? mOverlay;
    GuideArrow? mArrow;
    VoidEventHandler? mOnClick;
    int mEventCount;
    GuideModel mModel = null!;
    UserValue? mUser;
    readonly List<Action> mDisarms = [];
    readonly NotificationObserver mOnNextAction, mOnDestroyGuide;
    readonly Action mNextAction, mNavigationNext;
    float mTime, mWatchUntil, mRetrySince = -1;
    int mRetryStep;
    bool mEnded;

    public GuideController()
    {
        mOnNextAction = OnNextAction;
        mOnDestroyGuide = OnDestroyGuide;
        mNextAction = NextAction;
        mNavigationNext = NavigationNext;
        mClickRender = ClickRender;
    }

    public GuideOverlay? Overlay => mOverlay;
    public GuideArrow? Arrow => mArrow;
    public UserValue? User => mUser;
    public GuideModel Model => mModel;

    /// <summary>Whether the runner's click blocker catches every click (on) or lets them through to the screens below.</summary>
    public bool Blocking
    {
        get => mCollider is { Enabled: true };
        set { if (mCollider != null) mCollider.Enabled = value; }
    }

    /// <summary>Clicks the armed handler still serves.</summary>
    public int EventCount => mEventCount;

    /// <summary>Whether the runner has ended (destroyed or on its way out): late callbacks check it.</summary>
    public bool IsEnded => mEnded || Node.IsDestroyed || Node.IsDestroying;

    protected override void Start()
    {
        mCollider = Node.GetComponent<UIBoxCollider>();
        mOverlay = OndraHelper.Get<GuideOverlay>(this, "Overlay");
        mArrow = OndraHelper.Get<GuideArrow>(this, "Arrow");
        Blocking = false;
        InitSavePoint();
        mUser = GlobalModel.GetUser();
        mModel = ModelManager.GetModel<GuideModel>();
        mModel.AddObserver(GuideEventType.EXECUTE_ACTION, mOnNextAction);
        mModel.AddObserver(GuideEventType.DESTROY_GUIDE, mOnDestroyGuide);
        if (mModel.Step != 0) NextAction();
    }

    protected override void Update(float deltaTime)
    {
        mTime += deltaTime;
        KeepForwards();
        if (mWatchUntil <= 0 || mTime < mWatchUntil || IsEnded) return;
        End("step " + (mModel.Step - 1) + " waited " + WaitLimit + " s for what never came");
    }

    protected override void OnDestroy()
    {
        mEnded = true;
        if (mModel == null) return;
        mModel.Step = 0;
        mModel.RemoveObserver(GuideEventType.EXECUTE_ACTION, mOnNextAction);
        mModel.RemoveObserver(GuideEventType.DESTROY_GUIDE, mOnDestroyGuide);
        foreach (var disarm in mDisarms) disarm();
        mDisarms.Clear();
    }

    static void InitSavePoint()
    {
        if (SavePoint.Count > 0) return;
        int[] table =
        [
            9005, 1002, 9023, 1003, 9039, 1004, 10005, 1005, 10013, 1006, 10020, 1007, 11007, 1008, 12003, 1009,
            12016, 1010, 13006, 1011, 14002, 1012, 15004, 1013, 15018, 1014, 17007, 1015, 18011, 1016, 19003, 1017,
            20004, 1018, 20022, 1019, 21000, 1020,
        ];
        for (int i = 0; i < table.Length; i += 2) SavePoint[table[i]] = table[i + 1];
    }

    /// <summary>The steps that send a save point before they run.</summary>
    public static IReadOnlyCollection<int> SavePointSteps
    {
        get
        {
            InitSavePoint();
            return SavePoint.Keys;
        }
    }

    /// <summary>The save point sent before step <paramref name="step"/>, or 0.</summary>
    public static int SavePointOf(int step)
    {
        InitSavePoint();
        return SavePoint.GetValueOrDefault(step);
    }

    /// <summary>
    /// Runs the step of the model's next id, its save point first (not when it is the one sent last: a poll runs its
    /// step again every 0.1 s). While the step runs the counter holds its id plus one. An id without a step ends the
    /// guide; a failing step takes <see cref="OnStepFailed"/>.
    /// </summary>
    public void NextAction()
    {
        if (IsEnded) return;
        int step = mModel.Step;
        try
        {
            int point = SavePointOf(step);
            if (point != 0 && point != mModel.LastSent) mModel.DoSavePoint(point);
            if (!GuideScripts.Steps.TryGetValue(step, out var action))
            {
                End("no step " + step);
                return;
            }
            if (mRetrySince >= 0 && step > mRetryStep) mRetrySince = -1;
            mWatchUntil = 0;
            mModel.Step = step + 1;
            action(this);
        }
        catch (Exception e)
        {
            OnStepFailed(e);
        }
    }

    public void JumpAction(int step)
    {
        mModel.Step = step;
        NextAction();
    }

    /// <summary>Runs step N - 1 again from step N, the wait of a poll for a target that is not there yet; a poll that
    /// has gone on for <see cref="WaitLimit"/> ends the guide.</summary>
    public void BackAction()
    {
        if (IsEnded) return;
        int from = mModel.Step - 1;
        if (mRetrySince < 0 || from != mRetryStep) (mRetrySince, mRetryStep) = (mTime, from);
        else if (mTime - mRetrySince >= WaitLimit)
        {
            End("step " + from + " retried " + WaitLimit + " s");
            return;
        }
        mModel.Step -= 2;
        NextAction();
    }

    public void OnNextAction(object? data) => NextAction();

    public void OnDestroyGuide(object? data) => Node.Destroy();

    /// <summary>
    /// A script fault. Test builds show the step and leave the guide where it is; a player's build ends the guide (the
    /// blocker off first) with a log line and keeps the connection, which the fault has nothing to do with.
    /// </summary>
    void OnStepFailed(Exception e)
    {
        int step = mModel.Step - 1;
        Log.Error("[guide] step " + step + " failed: " + e);
        if (Config.IsDebugVersion) Alert.Show("Guide step: " + step + " exception!", "", Alert.YES, null, null);
        else End("step " + step + " failed");
    }

    /// <summary>Ends the guide from inside: the blocker goes off at once, the object at the end of the frame.</summary>
    public void End(string why)
    {
        if (IsEnded) return;
        Log.Warning("[guide] the guide ends: " + why);
        Blocking = false;
        mEnded = true;
        Node.Destroy();
    }

    /// <summary>Records how to undo a hook armed on another screen or model; undone when the runner goes.</summary>
    public void Arm(Action disarm) => mDisarms.Add(disarm);

    /// <summary>Waits for <paramref name="name"/> of <paramref name="model"/> once, at most <see cref="WaitLimit"/>.</summary>
    public void WaitEvent(Model model, string name)
    {
        model.AddOnceObserver(name, mOnNextAction);
        Arm(() => model.RemoveOnceObserver(name, mOnNextAction));
        WatchWait();
    }

    /// <summary>Starts the clock of a wait for something outside the player's hands; the next step stops it.</summary>
    public void WatchWait() => mWatchUntil = mTime + WaitLimit;

    internal void StopWatch() => mWatchUntil = 0;
}
