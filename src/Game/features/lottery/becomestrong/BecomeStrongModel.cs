using System.Collections;

namespace Game;

/// <summary>
/// The daily tasks with their activity chests and the achievements (dest 32): asks for both lists, claims a task, a
/// chest or an achievement stage, sorts the lists for display and keeps the two tab dots, which the notice push can
/// set before the screen is ever opened. The server decides every state; the client shows it and sends claims.
/// </summary>
public partial class BecomeStrongModel : Model
{
    const int Dest = 32;
    const int TaskCmd = 1, TaskAwardCmd = 2, ScoreAwardCmd = 3, StrongCmd = 4, AchievementCmd = 5, AchievementAwardCmd = 6;
    public const string Achievement = "achievement";
    public const string Everyday = "everyday";

    public readonly SocketManager mSocketManager = SocketManager.GetInstance();
    /// <summary>The chest of the last chest claim.</summary>
    public int mScore_id;
    /// <summary>The sorted achievements of the last successful reply; null until the first.</summary>
    public ListCollection? list_achievemen;
    public bool isHasCompletedAchievement;
    public bool isHasCompletedDayTask;

    public BecomeStrongModel()
    {
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, handler, true);
    }

    (int cmd, SocketCallback handler)[] Handlers() =>
    [
        (TaskCmd, GetTaskInfoCallback), (TaskAwardCmd, GetTaskAwardCallback), (ScoreAwardCmd, GetScoreAwardCallback),
        (AchievementCmd, GetAchievementInfoCallback), (AchievementAwardCmd, GetAchievementAwardCallback), (StrongCmd, GetStrongCallback),
    ];

    public void DoGetTaskInfo() => mSocketManager.PushMessage(Dest, TaskCmd, new ASObject());

    public void DoGetTaskAward(int taskId) => mSocketManager.PushMessage(Dest, TaskAwardCmd, new ASObject { ["task_id"] = taskId });

    public void DoGetScoreAward(int scoreId)
    {
        mScore_id = scoreId;
        mSocketManager.PushMessage(Dest, ScoreAwardCmd, new ASObject { ["score_id"] = scoreId });
    }

    public void DoGetAchievementInfo() => mSocketManager.PushMessage(Dest, AchievementCmd, new ASObject());

    public void DoGetAchievementAward(int id) => mSocketManager.PushMessage(Dest, AchievementAwardCmd, new ASObject { ["id"] = id });

    /// <summary>Sets a tab's dot ("achievement" or "everyday"; any other text changes nothing) and tells an open
    /// screen, so that a pushed dot shows at once.</summary>
    public void UpdateFlag(string type)
    {
        switch (type)
        {
            case Achievement: isHasCompletedAchievement = true; break;
            case Everyday: isHasCompletedDayTask = true; break;
            default: return;
        }
        NotifyAnObserver(BecomeStrongEventType.UPDATE_FLAG, type);
    }

    void GetTaskInfoCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false)) return;
        var value = new EverydayTaskValue();
        isHasCompletedDayTask = false;
        foreach (var task in ReplyValues.Records<List_taskValue>(ReplyValues.Entry(response, "list_task"), "list_task"))
        {
            value.list_task.Add(task);
            if (task.finish == 1) isHasCompletedDayTask = true;
        }
        value.list_task.Sort(MyReverserClass.Instance);
        foreach (var chest in ReplyValues.Records<List_scoreValue>(ReplyValues.Entry(response, "list_score"), "list_score"))
        {
            value.list_score.Add(chest);
            if (chest.finish == 1) isHasCompletedDayTask = true;
        }
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "score"), out value.score);
        NotifyAnObserver(BecomeStrongEventType.GET_EVERYDAY_TASK_SUCC, value);
    }

    void GetTaskAwardCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.LABEL)) NotifyAnObserver(BecomeStrongEventType.ACTIVE_GENERAL_AWARD_SUCC, null);
    }

    /// <summary>The task list is asked for again before the screen hears of the chest, so the refreshed chest row
    /// arrives after the reward popup has opened.</summary>
    void GetScoreAwardCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        DoGetTaskInfo();
        NotifyAnObserver(BecomeStrongEventType.ACTIVE_RECEIVE_AWARD_SUCC, mScore_id);
    }

    void GetAchievementInfoCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var list = new ListCollection();
        foreach (var achievement in ReplyValues.Records<List_taskValue>(ReplyValues.Entry(response, "list_task"), "list_task")) list.Add(achievement);
        list.Sort(new MyAchievementReverserClass(GlobalModel.GetUser().level));
        list_achievemen = list;
        NotifyAnObserver(BecomeStrongEventType.GET_ACHIEVEMENT_SUCC, null);
    }

    void GetAchievementAwardCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.LABEL)) NotifyAnObserver(BecomeStrongEventType.ACTIVE_ACHIEVEMENT_AWARD_SUCC, null);
    }

    public override void Destroy()
    {
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, handler);
        base.Destroy();
    }

    /// <summary>Finished and unclaimed first, then in progress, then claimed; each group by id.</summary>
    public sealed class MyReverserClass : IComparer<List_taskValue>, IComparer
    {
        public static readonly MyReverserClass Instance = new();

        public int Compare(List_taskValue? x, List_taskValue? y) => ByFinish(x, y) is var order and not 0 ? order : (x?.id ?? 0).CompareTo(y?.id ?? 0);

        int IComparer.Compare(object? x, object? y) => Compare(x as List_taskValue, y as List_taskValue);

        /// <summary>1 before anything else, then 0 before 2.</summary>
        internal static int ByFinish(List_taskValue? x, List_taskValue? y)
        {
            int a = x?.finish ?? 0, b = y?.finish ?? 0;
            if ((a == 1) != (b == 1)) return a == 1 ? -1 : 1;
            if (a == 0 && b == 2) return -1;
            if (a == 2 && b == 0) return 1;
            return 0;
        }
    }

    /// <summary>As the daily tasks by <c>finish</c>; then an achievement open at the player's level before one that
    /// is not; then by id.</summary>
    public sealed class MyAchievementReverserClass(int level) : IComparer<List_taskValue>, IComparer
    {
        public int Compare(List_taskValue? x, List_taskValue? y)
        {
            int order = MyReverserClass.ByFinish(x, y);
            if (order != 0) return order;
            bool a = IsOpen(x), b = IsOpen(y);
            if (a != b) return a ? -1 : 1;
            return (x?.id ?? 0).CompareTo(y?.id ?? 0);
        }

        int IComparer.Compare(object? x, object? y) => Compare(x as List_taskValue, y as List_taskValue);

        bool IsOpen(List_taskValue? value) => value != null && level >= (BecomeStrongRows.Achievement(value.id)?.level_limit ?? 0);
    }
}
