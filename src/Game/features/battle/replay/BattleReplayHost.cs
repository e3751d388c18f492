using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A screen that replays reports through the engine: the battle screen and the idle panel's view. It holds the
/// layers and controls their templates bind, both sides' cards, the combo gauges and the overlay, and the flow they
/// share: the walk to each wave, the wave banner, the start check, the fight start with its gauges and tactics, the
/// courses, skip, speed and the waves after a won one. What a host does differently comes from its profile or from
/// the few operations it overrides: its result, its end and its start.
/// </summary>
public abstract partial class BattleReplayHost<TModel> : Controller, IBattleReplayScreen where TModel : BattlePlaybackModel
{
    const float FadeInSeconds = 0.3f;

    public Node? ownerTransform;
    public Node? enemyTransform;
    public Node? effectTransform;
    public Node? battleground;
    public Node? top;
    public Node? bottom;
    public BattleRewardController? rewardController;

    protected UILabel? mKey;
    protected UIButton? mStart;
    protected UIButton? mSkip;
    protected UISprite? mSpeed;
    protected UISprite? mMask;
    protected BattleSceneShaker? mShaker;
    protected UISprite? mLinkageMask;
    protected UIBattleLinkageSplashInk? mSplashLinkage;

    protected readonly UIBattleHalfBodyRender?[] mOwnerCards = new UIBattleHalfBodyRender?[7];
    protected readonly UIBattleHalfBodyRender?[] mEnemyCards = new UIBattleHalfBodyRender?[7];
    protected readonly Dictionary<string, UIBattleHalfBodyRender> mAllCards = new();
    protected bool mCardAlerted;
    protected UIPanel? mOverlay;
    protected BattleLinkage? mOwnerLinkage, mEnemyLinkage;
    protected bool mIsSkip;
    protected bool mIsMoving;
    protected TModel mModel = null!;
    protected GlobalModel mGlobalModel = null!;
    protected BattleReplay mReplay = null!;

    public bool IsSkip => mIsSkip;
    public bool IsMoving => mIsMoving;
    public BattleReplay Replay => mReplay;
    public IReadOnlyDictionary<string, UIBattleHalfBodyRender> AllCards => mAllCards;

    protected static IBattleRecorder Log => BattleHooks.Recorder;

    /// <summary>Finds the controls, takes the models and makes the engine; the speed shows the model's step and the
    /// skip button, disabled until the courses start, shows when <paramref name="skipShown"/>.</summary>
    protected void SetUp(TModel model, bool skipShown)
    {
        mKey = OndraHelper.GetLabel(this, "Foreground/Top/Key");
        mStart = OndraHelper.GetButton(this, "Foreground/Start");
        mSkip = OndraHelper.GetButton(this, "Foreground/Bottom/Skip");
        mSpeed = OndraHelper.GetSprite(this, "Foreground/Bottom/Speed");
        mMask = OndraHelper.GetSprite(this, "Mask");
        mShaker = OndraHelper.Get<BattleSceneShaker>(this, "Battleground");
        mLinkageMask = OndraHelper.GetSprite(this, "Foreground/Mask");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.PAUSE, OnPauseGame);
        mModel = model;
        mReplay = new BattleReplay(this);
        if (mSpeed != null)
        {
            mSpeed.SpriteName = SpeedSprite(mModel.TimeStep);
            (mSpeed.Node.GetComponent<UIEventListener>() ?? mSpeed.Node.AddComponent<UIEventListener>()).onClick = _ => OnSpeed();
        }
        if (mSkip != null)
        {
            mSkip.Node.SetActive(skipShown);
            mSkip.isEnabled = false;
            mSkip.onClick.Add(OnSkip);
        }
        mStart?.Node.SetActive(false);
        mModel.AddObserver(BattleEventType.BATTLE_START, OnBattleStart);
        mModel.AddObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
    }

    protected override void OnDestroy()
    {
        mAllCards.Clear();
        if (mModel != null)
        {
            mModel.RemoveObserver(BattleEventType.BATTLE_START, OnBattleStart);
            mModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
        }
        mGlobalModel?.RemoveObserver(GlobalEventType.PAUSE, OnPauseGame);
        mSkip?.onClick.Remove(OnSkip);
        base.OnDestroy();
    }

    /// <summary>False between two fights of a screen that stays: what the models say then is not for it.</summary>
    protected virtual bool IsOpen => true;

    /// <summary>Fades the screen in; the walk starts once it shows, unless a tutorial leads.</summary>
    protected void FadeIn()
    {
        var panel = Node.GetComponent<UIPanel>();
        if (panel != null) panel.Alpha = 0;
        TweenAlpha.Begin(Node, FadeInSeconds, 1).Timed().Then(mFadeComplete ??= OnFadeComplete);
    }

    Action? mFadeComplete;

    void OnFadeComplete()
    {
        if (!mModel.IsGuide) MoveToNext();
    }

    protected void NotifyModel(string name, object? data)
    {
        Log.Logic($"notify {name}");
        mModel.NotifyAnObserver(name, data);
    }

    /// <summary>When the application comes back while the connection is down, back to login.</summary>
    void OnPauseGame(object? data)
    {
        if (!IsOpen) return;
        if (data is false && !SocketManager.GetInstance().IsConnected) GameManager.GetInstance().RetrunLogin();
    }
}
