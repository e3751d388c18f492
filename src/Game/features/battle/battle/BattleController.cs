using Platform.Audio;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The screen of the module "Battle": it lays out both sides' cards, walks the player's lineup to each enemy wave,
/// starts each wave's fight, hands the courses to the replay engine, offers skip and the three speeds, and at the end
/// shows the result screen of the kind and closes. Its cards, walk and flow live in the other partials.
/// </summary>
public sealed partial class BattleController : Controller
{
    public const float CARD_OFFSET = 40;
    public const float HERO_OFFSET = 80;
    public const float BOSS_OFFSET = 100;
    public const float ANIMATE_FPS = 12;
    public const float MOVE_TIME = BattleReplay.MOVE_TIME;
    public const float TRACK_SPEED = BattleReplay.TRACK_SPEED;
    public const float FRAME_TIME = BattleReplay.FRAME_TIME;
    const float FadeInSeconds = 0.3f;

    public Node? ownerTransform;
    public Node? enemyTransform;
    public Node? effectTransform;
    public Node? battleground;
    public Node? top;
    public Node? bottom;
    public BattleSceneController? sceneController;
    public BattleRewardController? rewardController;

    UILabel? mKey;
    UIButton? mStart;
    UIButton? mSkip;
    UISprite? mSpeed;
    UISprite? mMask;
    BattleSceneShaker? mShaker;
    UISprite? mLinkageMask;
    UIBattleLinkageSplashInk? mSplashLinkage;
    AudioSource? mAudio;
    const float SoundVolume = 1.2f;

    readonly UIBattleHalfBodyRender?[] mOwnerCards = new UIBattleHalfBodyRender?[7];
    readonly UIBattleHalfBodyRender?[] mEnemyCards = new UIBattleHalfBodyRender?[7];
    readonly Dictionary<string, UIBattleHalfBodyRender> mAllCards = new();
    bool mCardAlerted;
    UIPanel? mOverlay;
    BattleLinkage? mOwnerLinkage, mEnemyLinkage;
    bool mIsSkip;
    bool mIsMoving;
    BattleModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    BattleReplay mReplay = null!;

    public bool IsSkip => mIsSkip;
    public bool IsMoving => mIsMoving;
    public BattleReplay Replay => mReplay;
    public IReadOnlyDictionary<string, UIBattleHalfBodyRender> AllCards => mAllCards;

    static IBattleRecorder Log => BattleHooks.Recorder;

    protected override void Start()
    {
        mKey = OndraHelper.GetLabel(this, "Foreground/Top/Key");
        mStart = OndraHelper.GetButton(this, "Foreground/Start");
        mSkip = OndraHelper.GetButton(this, "Foreground/Bottom/Skip");
        mSpeed = OndraHelper.GetSprite(this, "Foreground/Bottom/Speed");
        mMask = OndraHelper.GetSprite(this, "Mask");
        mShaker = OndraHelper.Get<BattleSceneShaker>(this, "Battleground");
        mLinkageMask = OndraHelper.GetSprite(this, "Foreground/Mask");
        mAudio = Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        ScreenCover.Fit(mMask);
        ScreenCover.Fit(mLinkageMask);
        // The player's rows stand above the screen's foot whatever its height.
        if (ownerTransform != null) ownerTransform.LocalPosition = new System.Numerics.Vector3(0, -Config.RealHeight / 2 + 113, 0);

        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.PAUSE, OnPauseGame);
        mModel = ModelManager.GetModel<BattleModel>();
        mModel.RemoveObserver(BattleEventType.BATTLE_ERROR, ShowCityAfterFailedReplay);
        mReplay = new BattleReplay(this);

        if (mSpeed != null) mSpeed.SpriteName = "speed_x" + mModel.TimeStep;
        if (mSkip != null)
        {
            mSkip.Node.SetActive(true);
            mSkip.isEnabled = false;
            mSkip.onClick.Add(OnSkip);
        }
        if (mSpeed != null) (mSpeed.Node.GetComponent<UIEventListener>() ?? mSpeed.Node.AddComponent<UIEventListener>()).onClick = _ => OnSpeed();
        mStart?.Node.SetActive(false);

        mModel.AddObserver(BattleEventType.BATTLE_START, OnBattleStart);
        mModel.AddObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
        mModel.AddObserver(BattleEventType.FINISH_GUIDE_STORY, OnFinishGuideStory);

        var panel = Node.GetComponent<UIPanel>();
        if (panel != null) panel.Alpha = 0;
        TweenAlpha.Begin(Node, FadeInSeconds, 1).Timed().Then(OnFadeComplete);

        if (sceneController != null) sceneController.Data = mModel.SceneValue;
        Log.Presentation("screen open " + mModel.Type);
        base.Start();
        if (mModel.IsGuide)
        {
            NotifyModel(BattleEventType.INITIALIZED, null);
            return;
        }
        CreateFirstWave();
    }

    protected override void OnDestroy()
    {
        mAllCards.Clear();
        mModel.RemoveObserver(BattleEventType.BATTLE_START, OnBattleStart);
        mModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
        mModel.RemoveObserver(BattleEventType.FINISH_GUIDE_STORY, OnFinishGuideStory);
        mGlobalModel.RemoveObserver(GlobalEventType.PAUSE, OnPauseGame);
        mSkip?.onClick.Remove(OnSkip);
        base.OnDestroy();
    }

    void CreateFirstWave()
    {
        CreateListCard(mModel.GetOwnerArmy(), BattleDirection.Owner);
        CreateListCard(mModel.GetNextEnemyArmy(), BattleDirection.Enemy);
    }

    void OnFadeComplete()
    {
        if (!mModel.IsGuide) MoveToNext();
    }

    void NotifyModel(string name, object? data)
    {
        Log.Logic("notify " + name);
        mModel.NotifyAnObserver(name, data);
    }

    /// <summary>When the application comes back while the connection is down, back to login.</summary>
    void OnPauseGame(object? data)
    {
        if (data is false && !SocketManager.GetInstance().IsConnected) GameManager.GetInstance().RetrunLogin();
    }
}
