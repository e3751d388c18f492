namespace Game;

/// <summary>One daily task or achievement of a reply's "list_task".</summary>
public class List_taskValue
{
    /// <summary>The key of its <see cref="XmlEveryday"/> row (a task) or <see cref="XmlAchievement"/> row.</summary>
    public int id;
    public int num;
    /// <summary>0 in progress, 1 finished and not claimed, 2 claimed.</summary>
    public int finish;
    /// <summary>The client's own: 1 asks the cell to pop its stamp once.</summary>
    public int showAni;
    /// <summary>Achievements only: the target of the current stage, one entry of the row's <c>achievement_limit</c>.</summary>
    public string? task;
}

/// <summary>One activity chest of a reply's "list_score".</summary>
public class List_scoreValue
{
    /// <summary>The key of its <see cref="XmlEverydayGift"/> row.</summary>
    public int id;
    /// <summary>0 below the threshold, 1 reached and not taken, 2 taken.</summary>
    public int finish;
}

/// <summary>What the task screen is given by one task reply: the sorted tasks, the chests in reply order and the points.</summary>
public class EverydayTaskValue
{
    public ListCollection list_task = new();
    public ListCollection list_score = new();
    public int score;
}

/// <summary>One power-guide entry: its <see cref="XmlBestrong"/> key and the heroes, pieces or treasures it concerns.</summary>
public class List_StrongValue
{
    public int id;
    public List<object> reward = new();
}
