using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// Opened in place of the battle screen until it exists: it asks of the model what the screen asks. It takes the
/// first wave and fights it, plays one course every half second of battle time (divided by the time scale), fights
/// the next wave after a won one, and ends the battle after the last course of the last wave or a defeat.
/// </summary>
public sealed class BattleDriver : Controller
{
    const float CourseSeconds = 0.5f;

    BattleModel mModel = null!;
    bool mPlaying;
    float mElapsed;

    /// <summary>The index of the last course handed out, for a stall's message.</summary>
    public static int LastCourse { get; private set; } = -1;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<BattleModel>();
        mModel.AddObserver(BattleEventType.BATTLE_START, OnBattleStart);
        mModel.AddObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
        LastCourse = -1;
        BattleHooks.Recorder.Presentation("screen open");
        mModel.GetNextEnemyArmy();
        mModel.DoBattle();
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(BattleEventType.BATTLE_START, OnBattleStart);
        mModel.RemoveObserver(BattleEventType.BATTLE_ERROR, OnBattleError);
    }

    void OnBattleStart(object? data)
    {
        mPlaying = true;
        mElapsed = 0;
    }

    void OnBattleError(object? data) => Close();

    protected override void Update(float deltaTime)
    {
        if (!mPlaying) return;
        mElapsed += deltaTime;
        if (mElapsed < CourseSeconds / mModel.TimeScale) return;
        mElapsed = 0;
        var course = mModel.GetNextCourse();
        if (course != null)
        {
            LastCourse = mModel.ActionIndex - 1;
            BattleHooks.Recorder.Presentation("play course " + LastCourse);
            return;
        }
        mPlaying = false;
        if (mModel.Result == BattleResult.Victory && mModel.HasNextArmy)
        {
            BattleHooks.Recorder.Presentation("walk on");
            mModel.GetNextEnemyArmy();
            mModel.DoBattle();
            return;
        }
        BattleHooks.Recorder.Presentation("result " + mModel.Result);
        Close();
    }

    void Close()
    {
        if (Node == null || Node.IsDestroyed || Node.IsDestroying) return;
        mPlaying = false;
        if (mModel.IsBattle) mModel.FinishBattle();
        ModuleManager.Hide(Node, true);
    }
}
