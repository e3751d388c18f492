namespace Game;

/// <summary>The daily-task model's notifications and the task screen's cell events.</summary>
public static class BecomeStrongEventType
{
    public const string GET_EVERYDAY_TASK_SUCC = "Get_everyday_task_succ";
    public const string ACTIVE_GENERAL_AWARD_SUCC = "Active_general_award_succ";
    public const string ACTIVE_RECEIVE_AWARD_SUCC = "Active_receive_award_succ";
    public const string GET_ACHIEVEMENT_SUCC = "Get_achievement_succ";
    public const string ACTIVE_ACHIEVEMENT_AWARD_SUCC = "Active_achievement_award_succ";
    public const string RECEIVE_AWARDS = "Receive_awards";
    public const string ACTIVE_RECEIVE_AWARD = "Active_receive_award";
    public const string RECEIVE_ACHIEVEMENT_AWARDS = "Receive_achievement_awards";
    public const string JUMP_MODULE = "Jump_module";
    public const string JUMP_DUNGEON_MODULE = "Jump_Dungeon_module";
    /// <summary>A red-dot flag was set by a push: the data is "achievement" or "everyday".</summary>
    public const string UPDATE_FLAG = "Update_flag";
    /// <summary>The power guide's list (a <see cref="ListCollection"/> of <see cref="List_StrongValue"/>).</summary>
    public const string GET_STRONG_SUCC = "Get_strong_succ";
    /// <summary>A guide cell's hint for the hostess (the row's <c>info</c>).</summary>
    public const string WOMAN_SAY = "Woman_say";
}
