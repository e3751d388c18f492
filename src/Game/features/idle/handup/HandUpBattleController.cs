using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The idle panel's replay of one server-computed encounter: the lineup walks up the idle field to the enemy, the
/// replay engine plays the report, the drops fly to the panel and the idle result banner closes the view. It is the
/// battle screen's second host of the engine, with the idle profile; its cards, flow and services live in the
/// other partials.
/// </summary>
public sealed partial class HandUpBattleController : Controller
{
    public const string TemplateName = "HandUpBattleView";
    public const float HERO_OFFSET = 60;
    public const float BOSS_OFFSET = 100;
    public const float ANIMATE_FPS = BattleController.ANIMATE_FPS;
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
    public HandUpBattleSceneController? sceneController;
    public BattleRewardController? rewardController;

    UILabel? mKey;
    UIButton? mStart;
    UIButton? mSkip;
    UISprite? mSpeed;
    UISprite? mMask;
    BattleSceneShaker? mShaker;
    UISprite? mLinkageMask;
    UIBattleLinkageSplashInk? mSplashLinkage;

    readonly UIBattleHalfBodyRender?[] mOwnerCards = new UIBattleHalfBodyRender?[7];
    readonly UIBattleHalfBodyRender?[] mEnemyCards = new UIBattleHalfBodyRender?[7];
    readonly Dictionary<string, UIBattleHalfBodyRender> mAllCards = new();
    bool mCardAlerted;
    UIPanel? mOverlay;
    BattleLinkage? mOwnerLinkage, mEnemyLinkage;
    bool mIsSkip;
    bool mIsMoving;
    bool mIsInit;
    bool mIsShowBatllte;
    bool mFadeRegistered;
    HandUpModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    BattleReplay mReplay = null!;
    TypeEventHandler? mHandler;

    /// <summary>Receives ("Dorpout", the drop) when a drop reaches the panel.</summary>
    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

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
        if (mMask != null) mMask.Height = (int)Config.RealHeight;

        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.PAUSE, OnPauseGame);
        mModel = ModelManager.GetModel<HandUpModel>();
        mReplay = new BattleReplay(this);
        if (mSpeed != null)
        {
            mSpeed.SpriteName = "speed_x" + mModel.TimeStep;
            (mSpeed.Node.GetComponent<UIEventListener>() ?? mSpeed.Node.AddComponent<UIEventListener>()).onClick = _ => OnSpeed();
        }
        if (mSkip != null)
        {
            mSkip.Node.SetActive(mModel.Skipable);
            mSkip.isEnabled = false;
            mSkip.onClick.Add(OnSkip);
        }
        mStart?.Node.SetActive(false);
        CompensatePanelScale();
        mModel.AddObserver(HandUpEventType.BATTLE_START, OnBattleStart);
        mModel.AddObserver(HandUpEventType.BATTLE_ERROR, OnBattleError);
        base.Start();
        mIsInit = true;
        if (mIsShowBatllte) BattleStart();
    }

    /// <summary>The city scales its idle anchor to fit the panel; the cards keep their own size and the enemy stays
    /// at the top of the field whatever that scale.</summary>
    void CompensatePanelScale()
    {
        float s = ModuleManager.CityHangUp?.LocalScale.X ?? 0;
        if (s == 0) return;
        var scale = new Vector3(1 / s, 1 / s, 1 / s);
        if (ownerTransform != null) ownerTransform.LocalScale = scale;
        if (enemyTransform == null) return;
        enemyTransform.LocalScale = scale;
        var p = enemyTransform.LocalPosition;
        enemyTransform.LocalPosition = new Vector3(p.X, (1 - 1 / s) * 2400 - 25, p.Z);
    }

    protected override void OnDestroy()
    {
        mAllCards.Clear();
        if (mModel != null)
        {
            mModel.RemoveObserver(HandUpEventType.BATTLE_START, OnBattleStart);
            mModel.RemoveObserver(HandUpEventType.BATTLE_ERROR, OnBattleError);
        }
        mGlobalModel?.RemoveObserver(GlobalEventType.PAUSE, OnPauseGame);
        mSkip?.onClick.Remove(OnSkip);
        base.OnDestroy();
    }

    /// <summary>Lays out the encounter: asked before the view has started, it runs once when it starts.</summary>
    public void BattleStart()
    {
        if (!mIsInit)
        {
            mIsShowBatllte = true;
            return;
        }
        mIsShowBatllte = false;
        mModel.IsInBattle = true;
        if (!mFadeRegistered)
        {
            mFadeRegistered = true;
            var panel = Node.GetComponent<UIPanel>();
            if (panel != null) panel.Alpha = 0;
            TweenAlpha.Begin(Node, FadeInSeconds, 1).Timed().Then(OnFadeComplete);
        }
        if (sceneController != null) sceneController.Data = mModel.SceneValue;
        Log.Presentation("idle view open");
        if (mModel.IsGuide)
        {
            NotifyModel(HandUpEventType.INITIALIZED, null);
            return;
        }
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

    void OnPauseGame(object? data)
    {
        if (data is false && !SocketManager.GetInstance().IsConnected) GameManager.GetInstance().RetrunLogin();
    }
}
