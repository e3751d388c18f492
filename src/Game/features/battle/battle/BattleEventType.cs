/*
 * The string keys that tie battle senders to listeners: the model passes some to Notify and the
 * result screens raise others through their event handler, so both ends must use the same
 * constant, and the payload depends on the key.
 */
namespace Game;

/// <summary>The battle model's notices, and the event types the result screens report to the battle screen.</summary>
public static class BattleEventType
{
    public const string BATTLE_START = "BattleStart";
    public const string BATTLE_FINISH = "BattleFinish";
    public const string BATTLE_ERROR = "BattleError";
    public const string INITIALIZED = "Initialized";
    public const string MOVE_START = "MoveStart";
    public const string MOVE_FINISH = "MoveFinish";
    public const string COURSE_FINISH = "CourseFinish";
    public const string SHOW_REWARD = "ShowReward";
    public const string FINISH_CONFIRM = "FinishConfirm";
    public const string FINISH_SHARE = "FinishShare";
    public const string FINISH_REPLAY = "FinishReplay";
    public const string FINISH_CHECK_FORMATION = "FinishCheckFormation";
    public const string FINISH_SEND_REPORT = "FinishSendReport";
    public const string FINISH_DRAW = "FinishDraw";
    /// <summary>
    /// Carries the name of the module to open, where Raise sends the reward record.
    /// </summary>
    public const string FINISH_NAVIGATION = "FinishNavigation";
    public const string FINISH_SNATCH_AGAIN = "FinishSnatchAgain";
    /// <summary>
    /// Sent when the boss story closes, with a bool that is false for story 66001 or when a guide
    /// already holds the fight.
    /// </summary>
    public const string FINISH_GUIDE_STORY = "FinishGuideStory";
}
