using Platform.Audio;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The screen of the module "Battle": the replaying host of the battle model. Beside the shared flow it shows the
/// user panels of the duel kinds, settles the idle battle's automatic challenge at once, gates skip by VIP, plays
/// the battle sounds, shows the result screen of the kind and closes back to the city.
/// </summary>
public sealed partial class BattleController : BattleReplayHost<BattleModel>
{
    public const float CARD_OFFSET = 40;
    public const float HERO_OFFSET = 80;
    public const float BOSS_OFFSET = 100;
    public const float ANIMATE_FPS = 12;
    public const float MOVE_TIME = BattleReplay.MOVE_TIME;
    public const float TRACK_SPEED = BattleReplay.TRACK_SPEED;
    public const float FRAME_TIME = BattleReplay.FRAME_TIME;

    public BattleSceneController? sceneController;

    AudioSource? mAudio;
    const float SoundVolume = 1.2f;

    public override BattleReplayProfile Profile => BattleReplayProfile.Battle;
    public override BattleSceneController? SceneController => sceneController;

    protected override void Start()
    {
        var model = ModelManager.GetModel<BattleModel>();
        model.RemoveObserver(BattleEventType.BATTLE_ERROR, ShowCityAfterFailedReplay);
        SetUp(model, true);
        mAudio = Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        ScreenCover.Fit(mMask);
        ScreenCover.Fit(mLinkageMask);
        // The player's rows stand above the screen's foot whatever its height.
        if (ownerTransform != null) ownerTransform.LocalPosition = new System.Numerics.Vector3(0, -Config.RealHeight / 2 + 113, 0);
        mModel.AddObserver(BattleEventType.FINISH_GUIDE_STORY, OnFinishGuideStory);
        FadeIn();
        if (sceneController != null) sceneController.Data = mModel.SceneValue;
        Log.Presentation($"screen open {mModel.Type}");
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
        mModel?.RemoveObserver(BattleEventType.FINISH_GUIDE_STORY, OnFinishGuideStory);
        base.OnDestroy();
    }

    void CreateFirstWave()
    {
        CreateListCard(mModel.GetOwnerArmy(), BattleDirection.Owner);
        CreateListCard(mModel.GetNextEnemyArmy(), BattleDirection.Enemy);
    }
}
