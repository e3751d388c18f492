using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The idle panel's replay of one server-computed encounter: the lineup walks up the idle field to the enemy, the
/// replay engine plays the report, the drops fly to the panel and the idle result banner closes the view. It is the
/// battle screen's sibling host of the engine, with the idle profile: it never dims, plays no battle sound, lets the
/// player skip only where the model allows it, and ends by removing itself from the panel.
/// </summary>
public sealed partial class HandUpBattleController : BattleReplayHost<HandUpModel>
{
    public const string TemplateName = "HandUpBattleView";
    public const float HERO_OFFSET = 60;
    public const float BOSS_OFFSET = 100;
    public const float ANIMATE_FPS = BattleController.ANIMATE_FPS;
    public const float MOVE_TIME = BattleReplay.MOVE_TIME;
    public const float TRACK_SPEED = BattleReplay.TRACK_SPEED;
    public const float FRAME_TIME = BattleReplay.FRAME_TIME;

    public HandUpBattleSceneController? sceneController;

    bool mIsInit;
    bool mIsShowBatllte;
    bool mFadeRegistered;
    TypeEventHandler? mHandler;

    public override BattleReplayProfile Profile => BattleReplayProfile.HandUp;
    public override BattleSceneController? SceneController => sceneController;

    /// <summary>Receives ("Dorpout", the drop) when a drop reaches the panel.</summary>
    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    protected override void Start()
    {
        var model = ModelManager.GetModel<HandUpModel>();
        SetUp(model, model.Skipable);
        if (mMask != null) mMask.Height = (int)Config.RealHeight;
        KeepLayout();
        CompensatePanelScale();
        base.Start();
        mIsInit = true;
        if (mIsShowBatllte) BattleStart();
    }

    /// <summary>The city scales its idle anchor to fit the panel; the cards keep their own size and the enemy stays
    /// at the top of the field whatever that scale.</summary>
    void CompensatePanelScale()
    {
        RestoreLayout();
        float s = ModuleManager.CityHangUp?.LocalScale.X ?? 0;
        if (s == 0) return;
        var scale = new Vector3(1 / s, 1 / s, 1 / s);
        if (ownerTransform != null) ownerTransform.LocalScale = scale;
        if (enemyTransform == null) return;
        enemyTransform.LocalScale = scale;
        var p = enemyTransform.LocalPosition;
        enemyTransform.LocalPosition = new Vector3(p.X, (1 - 1 / s) * 2400 - 25, p.Z);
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
        if (mEnded) Reopen();
        RenewGauges();
        mModel.IsInBattle = true;
        if (!mFadeRegistered)
        {
            mFadeRegistered = true;
            FadeIn();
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
}
