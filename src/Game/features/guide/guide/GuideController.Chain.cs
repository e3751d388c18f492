using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the opening chain's steps do again and again: holes at the stored arrow direction, once-only waits with
/// handlers of their own that a later step may drop, a server reply with its refusal, and the moves of a fight the
/// guide holds (cards, result).
/// </summary>
public partial class GuideController
{
    /// <summary>
    /// A once-only observer of <paramref name="name"/> on <paramref name="model"/>, the next step by default, dropped
    /// with the runner or by <see cref="Drop"/>. Not timed: it waits on the player's pace or on a fight being played.
    /// </summary>
    public void Once(Model model, string name, NotificationObserver? handler = null)
    {
        var observer = handler ?? mOnNextAction;
        model.AddOnceObserver(name, observer);
        mOnce[(model, name)] = observer;
        Arm(() => model.RemoveOnceObserver(name, observer));
    }

    /// <summary>Drops this runner's once-only observer of <paramref name="name"/>, never another owner's.</summary>
    public void Drop(Model model, string name)
    {
        if (mOnce.Remove((model, name), out var observer)) model.RemoveOnceObserver(name, observer);
        else model.RemoveOnceObserver(name, mOnNextAction);
    }

    readonly Dictionary<(Model, string), NotificationObserver> mOnce = [];

    /// <summary>A timed wait on <paramref name="name"/> whose handler is <paramref name="then"/> in place of the next step.</summary>
    public void WaitEvent(Model model, string name, Action then)
    {
        NotificationObserver observer = _ => then();
        model.AddOnceObserver(name, observer);
        Arm(() => model.RemoveOnceObserver(name, observer));
        WatchWait();
    }

    /// <summary>A server reply's event with its refusal beside it: the refusal ends the guide with input back.</summary>
    public void WaitReply(Model model, string succeed, string failed)
    {
        WaitEvent(model, succeed);
        Once(model, failed, _ => End(failed));
    }

    /// <summary>The lookups of a poll: no warning while the object is not there yet.</summary>
    public static Node? FindRoot(string path) =>
        Platform.Hosting.Runtime.CurrentOrNull?.Scene.UIRoot is { } root ? OndraHelper.GetNode(root, path) : null;

    public static Node? FindModule(string path) => ModuleManager.Parent is { } parent ? OndraHelper.GetNode(parent, path) : null;

    /// <summary>
    /// A city navigation from wherever the player stands: an open module covers the city's bar down to the screen's
    /// edge, so it is closed first, as the bar's own 主城 closes it, and the hole lands on a button the player can press.
    /// </summary>
    public void ShowBarNavigation(string path)
    {
        if (ModuleManager.Current is { Name: not ModuleName.City }) ModuleManager.Hide();
        ShowNavigation(path);
    }

    /// <summary>A button holed at the stored direction; its own action runs, then the guide goes on.</summary>
    public void PressButton(Node? go, float xOffset = 0, float yOffset = 0) => ShowButton(go, HELPER.X, HELPER.Y, 0, xOffset, yOffset);

    /// <summary>An object with a click listener holed at the stored direction; its next click goes on.</summary>
    public void PressCell(Node? go) => ShowCell(go, HELPER.X, HELPER.Y, 0);

    /// <summary>A target a step needs and does not find: nothing is shown, and the guide ends after the wait's limit
    /// with input given back.</summary>
    public void NotThere(string path) => Missing(path);

    /// <summary>A button holed with a fixed size centred on its pivot.</summary>
    public void PressButtonSized(Node? go, float width, float height)
    {
        if (go?.GetComponent<UIButton>() is not { } button)
        {
            Missing("button");
            return;
        }
        var r = CalculateBounds(go);
        ShowGuideObject(go, HELPER, 0, 0, 0, width - r.Width, height - r.Height);
        AddNextOnClick(button);
    }

    /// <summary>The active button <paramref name="index"/> under <paramref name="bar"/> (its cells may carry them a level
    /// down), in child order, or null.</summary>
    public static Node? ButtonAt(Node? bar, int index) =>
        bar == null ? null : ComponentsUnder<UIButton>(bar).Where(b => b.Node.ActiveInHierarchy).Select(b => b.Node).ElementAtOrDefault(index);

    /// <summary>Holds the next battle screen for the guide: it announces "Initialized" in place of setting out its cards.</summary>
    public void HoldNextBattle()
    {
        GetBattleModel().IsGuide = true;
        WaitBattle(BattleEventType.INITIALIZED);
    }

    /// <summary>The player's army and the next enemy wave set out, then the move in.</summary>
    public void OwnerAndEnemyCards()
    {
        var screen = GetBattleController() ?? throw new InvalidOperationException("no battle screen");
        var battle = GetBattleModel();
        screen.CreateListCard(battle.GetOwnerArmy(), BattleDirection.Owner);
        screen.CreateListCard(battle.GetNextEnemyArmy(), BattleDirection.Enemy);
        screen.MoveToNext();
    }

    public void ShowReward() => (GetBattleController() ?? throw new InvalidOperationException("no battle screen")).ShowReward();

    /// <summary>Whether the module on top of the city is <paramref name="name"/>.</summary>
    public static bool IsCurrent(string name) => ModuleManager.Current?.Name == name;

    /// <summary>Marks the player past the opening on the local record, as the reconnect policy reads it.</summary>
    public void PastTheOpening()
    {
        if (mUser != null) mUser.is_newer = 1;
    }

    /// <summary>Asks the idle panel for its standing arrow on the boss challenge.</summary>
    public static void PointIdleBoss() =>
        ModelManager.GetModel<HandUpModel>().NotifyAnObserver(HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, null);

    public static readonly System.Numerics.Vector3 Down = new(0, -1, 0);
    public static readonly System.Numerics.Vector3 Up = new(0, 1, 0);
}
