/*
 * Holds string keys for observer notices: HandUpModel sends under them and observers subscribe
 * with them, so both sides must use the same constant. The battle names are compile-time aliases
 * of BattleEventType, so a listener registered through either class matches the same notice.
 */
namespace Game;

/// <summary>The names the idle model sends and the idle playback and panel exchange. The playback's and the result
/// screens' names are the battle's own: the idle playback is the battle playback trimmed.</summary>
public static class HandUpEventType
{
    public const string BATTLE_START = BattleEventType.BATTLE_START;
    /// <summary>
    /// Sent with the boxed result before FinishBattle resets the fight's fields and releases its
    /// report, so observers can still read both during the notice.
    /// </summary>
    public const string BATTLE_FINISH = BattleEventType.BATTLE_FINISH;
    /// <summary>
    /// When an automatic fight is refused, this follows BATTLE_FINISH, so observers of both get two
    /// notices.
    /// </summary>
    public const string BATTLE_ERROR = BattleEventType.BATTLE_ERROR;
    public const string INITIALIZED = BattleEventType.INITIALIZED;
    public const string MOVE_START = BattleEventType.MOVE_START;
    public const string MOVE_FINISH = BattleEventType.MOVE_FINISH;
    public const string COURSE_FINISH = BattleEventType.COURSE_FINISH;
    public const string SHOW_REWARD = BattleEventType.SHOW_REWARD;
    public const string FINISH_CONFIRM = BattleEventType.FINISH_CONFIRM;
    public const string FINISH_SHARE = BattleEventType.FINISH_SHARE;
    public const string FINISH_REPLAY = BattleEventType.FINISH_REPLAY;
    public const string FINISH_CHECK_FORMATION = BattleEventType.FINISH_CHECK_FORMATION;
    public const string FINISH_SEND_REPORT = BattleEventType.FINISH_SEND_REPORT;
    public const string FINISH_DRAW = BattleEventType.FINISH_DRAW;
    public const string FINISH_NAVIGATION = BattleEventType.FINISH_NAVIGATION;
    public const string FINISH_SNATCH_AGAIN = BattleEventType.FINISH_SNATCH_AGAIN;
    /// <summary>
    /// Carries the state value after a state reply but null after an automatic fight's reply, so
    /// observers must accept null.
    /// </summary>
    public const string GET_HAND_UP_BATTLE_LIST_COMPLETE = "GetHandUpBattleListComplete";
    public const string HAND_UP_GET_REWARD_COMPLETE = "HandUpGetRewardComplete";
    public const string HAND_UP_QUICK_BATTLE_COMPLETE = "HandUpQuickBattleComplete";
    public const string HAND_UP_TIME_JUMP_COMPLETE = "HandUpTimeJumpComplete";
    public const string HAND_UP_BATTLE_AUTO = "HandUpBattleAuto";
    public const string VIP_LIMIT_CONS_GUIDE_SUCCESS = "VipLimitConsGuideSuccess";
    public const string ON_SHOW_GUIDE_HANDUP_FIGHT = "On_Show_Guide_HandUp_Fight";
    /// <summary>
    /// Makes HandUpHeroJumpController destroy and rebuild its lineup figures.
    /// </summary>
    public const string UPDATE_HAND_UP_OWNER_HERO = "UpdateHandUpOwnerHero";
}
