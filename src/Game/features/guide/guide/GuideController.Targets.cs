using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The target forms the feature guides share: a button, a toggle or a cell of another screen holed with the arrow on
/// it, the hall scrolls that bring a feature's cell on screen, and the hides. A target that is not there shows
/// nothing and the guide ends after the wait's limit, with input given back.
/// </summary>
public partial class GuideController
{
    public const string ActivityScroll = "Activity/ScrollView";
    public const string TrainingScroll = "Training/ScrollView";

    /// <summary>Hole and arrow on <paramref name="target"/>'s button; its own action runs, then the guide goes on once.</summary>
    public void ShowButton(Node? target, float dx, float dy, float distance, float xOffset = 0, float yOffset = 0)
    {
        var button = target?.GetComponent<UIButton>();
        if (target == null || button == null)
        {
            Missing("button");
            return;
        }
        Hole(target, dx, dy, distance, xOffset, yOffset);
        AddNextOnClick(button);
    }

    /// <summary>Hole and arrow on a toggle; its next change goes on, once.</summary>
    public void ShowToggle(Node? target, float dx, float dy, float distance)
    {
        var toggle = target?.GetComponent<UIToggle>();
        if (target == null || toggle == null)
        {
            Missing("toggle");
            return;
        }
        Hole(target, dx, dy, distance, 0, 0);
        toggle.onChange.Add(mNextAction, true);
        Arm(() => toggle.onChange.Remove(mNextAction));
    }

    /// <summary>Hole and arrow on a cell (or any object with a click listener); its next click goes on.</summary>
    public void ShowCell(Node? target, float dx, float dy, float distance, float xOffset = 0, float yOffset = 0)
    {
        if (target == null || target.IsDestroyed || target.IsDestroying)
        {
            Missing("cell");
            return;
        }
        Hole(target, dx, dy, distance, xOffset, yOffset);
        AddClickRender(target);
    }

    void Hole(Node target, float dx, float dy, float distance, float xOffset, float yOffset)
    {
        HELPER = new Vector3(dx, dy, 0);
        ShowGuideObject(target, HELPER, distance, xOffset, yOffset, 0, 0);
    }

    /// <summary>The hole and the arrow go; the blocker stays as it is.</summary>
    public void HideHole()
    {
        mOverlay?.Hide();
        mArrow?.Hide();
    }

    public void HideArrow() => mArrow?.Hide();

    /// <summary>The function-open popup of <paramref name="row"/> (the row that started the guide when none is given);
    /// its "Goto" goes on. A guide started without a row has nothing to announce and goes on at once.</summary>
    public void ShowOpenPopup(XmlOpenConditions? row = null)
    {
        row ??= mModel.Open;
        var popup = Popup;
        if (row == null || popup == null)
        {
            Platform.Diagnostics.Log.Warning("[guide] step " + (mModel.Step - 1) + " has no function-open row to announce");
            NextAction();
            return;
        }
        Blocking = true;
        popup.onClose = NextAction;
        popup.Data = row;
    }

    /// <summary>The guide's last step: input back to the screens, the runner gone at the end of the frame.</summary>
    public void Finish()
    {
        HideHole();
        Blocking = false;
        mEnded = true;
        Node.Destroy();
    }

    /// <summary>Waits for <paramref name="name"/> once, without the wait's limit: what it waits for is the player's
    /// own doing (the next battle they open, a replay they watch), which may take any time.</summary>
    public void WaitForPlayer(Model model, string name)
    {
        model.AddOnceObserver(name, mOnNextAction);
        Arm(() => model.RemoveOnceObserver(name, mOnNextAction));
    }

    public void HideOverlay() => mOverlay?.Hide();

    /// <summary>Waits, without a limit, for the battle's <paramref name="name"/>; a battle that finishes first (a level
    /// gained shows its popup in place of the result's notice) ends the guide with input back.</summary>
    public void WaitBattleUnlessFinished(string name)
    {
        var model = GetBattleModel();
        NotificationObserver next = null!, finished = null!;
        next = _ =>
        {
            model.RemoveObserver(BattleEventType.BATTLE_FINISH, finished);
            NextAction();
        };
        finished = _ => End("the battle finished before " + name);
        model.AddOnceObserver(name, next);
        model.AddObserver(BattleEventType.BATTLE_FINISH, finished);
        Arm(() =>
        {
            model.RemoveOnceObserver(name, next);
            model.RemoveObserver(BattleEventType.BATTLE_FINISH, finished);
        });
    }

    /// <summary>Ends the guide, input back, if <paramref name="model"/> notifies <paramref name="name"/> (the refusal of
    /// what the guide waits for) while it runs.</summary>
    public void EndOn(Model model, string name)
    {
        NotificationObserver end = _ => End(name);
        model.AddObserver(name, end);
        Arm(() => model.RemoveObserver(name, end));
    }

    /// <summary>Goes on at every click of <paramref name="button"/> while the runner lives, after its own handlers.</summary>
    public void AddNextOnEveryClick(UIButton button)
    {
        button.onClick.Add(mNextAction);
        Arm(() => button.onClick.Remove(mNextAction));
    }

    /// <summary>Goes on at <paramref name="cell"/>'s next redraw (its data set or changed).</summary>
    public void OnNextRedraw(UICommitBehaviour? cell)
    {
        if (cell == null)
        {
            Missing("cell to redraw");
            return;
        }
        VoidEventHandler next = NextAction;
        cell.onValidate = next;
        Arm(() => { if (cell.onValidate == next) cell.onValidate = null; });
        WatchWait();
    }

    /// <summary>The components <typeparamref name="T"/> under <paramref name="node"/>, in child order.</summary>
    public static List<T> ComponentsUnder<T>(Node? node) where T : class
    {
        var found = new List<T>();
        node?.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>The activity hall's cell of <paramref name="name"/> holed after the hall's scroll for it.</summary>
    public void ShowActivityRender(string name, float threshold)
    {
        ScrollHall(ActivityScroll, ActivityList, threshold, name, static data => (data as ActivityValue)?.module, true);
        ShowActivityRender(name);
    }

    /// <summary>The training hall's cell of <paramref name="name"/> holed after the hall's scroll for it.</summary>
    public void ShowTrainingRender(string name, float threshold)
    {
        ScrollHall(TrainingScroll, TrainingList, threshold, name, static data => (data as TrainningValue)?.module, false);
        ShowTrainingRender(name);
    }

    /// <summary>
    /// Below a screen height of <paramref name="threshold"/> the hall scrolls by the difference, which brought the
    /// cell on screen in rows 132 apart. The halls' rows stand further apart and their order differs from what some
    /// thresholds assume, so the hall then scrolls on until the cell's picture lies whole inside the clip.
    /// </summary>
    public void ScrollHall(string scrollPath, string listPath, float threshold, string name, Func<object?, string?> module, bool finishEntry)
    {
        var scroll = GetModuleObject(scrollPath)?.GetComponent<UIScrollView>();
        var list = GetModuleObject(listPath)?.GetComponent<UIListContent>();
        if (scroll == null || list == null) return;
        if (finishEntry) list.ClearAnimate();
        if (Config.RealHeight < threshold) scroll.MoveRelative(new Vector3(0, threshold - Config.RealHeight, 0));
        var image = list.Node.Children.Where(c => c.ActiveSelf)
            .Where(c => c.GetComponent<UIItemRenderer>() is { } r && module(r.Data) == name)
            .Select(c => c.FindChild("Image")).FirstOrDefault(i => i != null);
        if (image != null) BringIntoClip(scroll, image);
    }

    /// <summary>Scrolls <paramref name="scroll"/> up or down just far enough that <paramref name="target"/> lies whole
    /// inside its clip; any spring under way stops, so that it cannot carry the target off again.</summary>
    public void BringIntoClip(UIScrollView? scroll, Node target)
    {
        if (scroll == null) return;
        if (scroll.Node.GetComponent<SpringPanel>() is { } spring) spring.Enabled = false;
        var shown = UIBounds.Calculate(scroll.Node, target);
        var clip = scroll.panel.LocalClipRect;
        float move = 0;
        if (shown.YMin < clip.YMin) move = clip.YMin - shown.YMin;
        else if (shown.YMax > clip.YMax) move = clip.YMax - shown.YMax;
        if (move != 0) scroll.MoveRelative(new Vector3(0, move, 0));
    }
}
