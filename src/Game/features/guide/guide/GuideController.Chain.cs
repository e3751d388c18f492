using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the opening chain's steps do again and again: holes on screen objects at the stored arrow direction, waits on
/// other models' events that last as long as the player or a fight takes, and the three moves of a fight the guide
/// drives (cards, fight, result).
/// </summary>
public partial class GuideController
{
    public static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    /// <summary>
    /// A once-only observer of <paramref name="name"/> on <paramref name="model"/>, the next step by default, dropped
    /// with the runner. Not timed: it waits on the player's pace or on a fight being played.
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

    /// <summary>A server reply's event with a failure event beside it: the failure ends the guide with input back.</summary>
    public void WaitReply(Model model, string succeed, string failed)
    {
        WaitEvent(model, succeed);
        Once(model, failed, _ =>
        {
            model.RemoveOnceObserver(succeed, mOnNextAction);
            End(failed);
        });
    }

    /// <summary>A timed wait on <paramref name="name"/> whose handler is <paramref name="then"/> in place of the next step.</summary>
    public void WaitEvent(Model model, string name, Action then)
    {
        NotificationObserver observer = _ => then();
        model.AddOnceObserver(name, observer);
        Arm(() => model.RemoveOnceObserver(name, observer));
        WatchWait();
    }

    /// <summary>The lookups of a poll: no warning while the object is not there yet.</summary>
    public static Node? FindRoot(string path) =>
        Platform.Hosting.Runtime.CurrentOrNull?.Scene.UIRoot is { } root ? OndraHelper.GetNode(root, path) : null;

    public static Node? FindModule(string path) => ModuleManager.Parent is { } parent ? OndraHelper.GetNode(parent, path) : null;

    public void HideMarks()
    {
        mOverlay?.Hide();
        mArrow?.Hide();
    }

    /// <summary>A hole on <paramref name="go"/> at the stored direction, no distance, with offsets.</summary>
    public void Hole(Node go, float xOffset = 0, float yOffset = 0, float wOffset = 0, float hOffset = 0) =>
        ShowGuideObject(go, HELPER, 0, xOffset, yOffset, wOffset, hOffset);

    /// <summary>A hole of a fixed size centred on <paramref name="go"/>'s pivot.</summary>
    public void HoleSized(Node go, float width, float height)
    {
        var r = CalculateBounds(go);
        ShowGuideObject(go, HELPER, 0, 0, 0, width - r.Width, height - r.Height);
    }

    public void HoleSizedButton(Node go, float width, float height)
    {
        var button = go.GetComponent<UIButton>() ?? throw new InvalidOperationException("no button on " + go.Name);
        HoleSized(go, width, height);
        AddNextOnClick(button);
    }

    /// <summary>A hole on <paramref name="go"/> whose click goes on once it has run its own action.</summary>
    public void HoleAndClick(Node go, float xOffset = 0, float yOffset = 0)
    {
        Hole(go, xOffset, yOffset);
        AddClickRender(go);
    }

    /// <summary>A hole on a button whose next click goes on after its own handlers; no button: the step fails.</summary>
    public void HoleAndButton(Node go, float xOffset = 0, float yOffset = 0, float wOffset = 0, float hOffset = 0)
    {
        var button = go.GetComponent<UIButton>() ?? throw new InvalidOperationException("no button on " + go.Name);
        Hole(go, xOffset, yOffset, wOffset, hOffset);
        AddNextOnClick(button);
    }

    /// <summary>The active button <paramref name="index"/> among <paramref name="bar"/>'s children, or null.</summary>
    public static Node? ButtonAt(Node? bar, int index) =>
        bar?.Children.Where(c => c.ActiveSelf && c.GetComponent<UIButton>() != null).ElementAtOrDefault(index);

    /// <summary>The player's army and the next enemy wave set out, then the move in; the guide waits for "MoveFinish".</summary>
    public void OwnerAndEnemyCards()
    {
        var screen = BattleScreen() ?? throw new InvalidOperationException("no battle screen");
        var battle = Battle;
        screen.CreateListCard(battle.GetOwnerArmy(), BattleDirection.Owner);
        screen.CreateListCard(battle.GetNextEnemyArmy(), BattleDirection.Enemy);
        screen.MoveToNext();
    }

    /// <summary>Holds the next battle screen for the guide: it announces "Initialized" in place of setting out its cards.</summary>
    public void HoldNextBattle()
    {
        Battle.IsGuide = true;
        WaitEvent(Battle, BattleEventType.INITIALIZED);
    }

    public void ShowReward() => (BattleScreen() ?? throw new InvalidOperationException("no battle screen")).ShowReward();

    static BattleController? BattleScreen() =>
        Platform.Hosting.Runtime.CurrentOrNull?.Scene.UIRoot is { } root ? root.FindChild(ModuleName.Battle)?.GetComponent<BattleController>() : null;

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

    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
}
