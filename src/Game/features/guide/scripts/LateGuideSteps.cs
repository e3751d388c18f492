using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// What the late feature guides do again and again: the function-open popup, holes on the buttons, toggles and cells
/// of other screens, the polls for a target that a screen is still building, the hall scrolls and the end. A target
/// that should be there and is not, or a list shorter than the entry a step takes, ends the guide with input given back
/// to the screens rather than leave the player behind a blocker that waits for nothing.
/// </summary>
static class LateGuideSteps
{
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Up = new(0, 1, 0);

    /// <summary>The object at <paramref name="path"/> under the modules' anchor, quietly: a poll asks every few frames.</summary>
    public static Node? Module(string path) => Live(ModuleManager.Parent?.Find(path));

    /// <summary>The object at <paramref name="path"/> under the first UI root, quietly.</summary>
    public static Node? Root(string path) => Live(Runtime.CurrentOrNull?.Scene.UIRoot?.Find(path));

    static Node? Live(Node? node) => node is { IsDestroyed: false, IsDestroying: false } ? node : null;

    /// <summary>The function-open popup with <paramref name="row"/>; the guide goes on when it closes. A row the
    /// tables do not hold ends the guide: the popup would show nothing and wait for ever.</summary>
    public static void Popup(GuideController g, XmlOpenConditions? row)
    {
        var popup = g.Popup;
        if (row == null || popup == null)
        {
            g.End("step " + Step(g) + " has no function-open row to show");
            return;
        }
        g.Blocking = true;
        popup.onClose = g.NextAction;
        popup.Data = row;
    }

    /// <summary>The popup of the row that started the guide.</summary>
    public static void Popup(GuideController g) => Popup(g, g.Model.Open);

    /// <summary>The popup of the function-open row <paramref name="id"/>.</summary>
    public static void Popup(GuideController g, string id) => Popup(g, XmlModel.Get<XmlOpenConditions>(id));

    /// <summary>The guide's last step: hole and arrow gone, input back to the screens, the runner destroyed.</summary>
    public static void Finish(GuideController g)
    {
        g.Overlay?.Hide();
        g.Arrow?.Hide();
        g.Blocking = false;
        g.Node.Destroy();
    }

    /// <summary>A target the step cannot do without: the guide ends, input back.</summary>
    public static void Absent(GuideController g, string what) => g.End("step " + Step(g) + " finds no " + what);

    static int Step(GuideController g) => g.Model.Step - 1;

    public static void Hole(GuideController g, Node target, Vector3 direction, float distance, float xOffset = 0, float yOffset = 0)
    {
        g.ShowGuideObject(target, direction, distance, xOffset, yOffset, 0, 0);
        WatchReach(g, target);
    }

    /// <summary>How long a hole's target may stay out of the player's reach before the guide gives up.</summary>
    public const float CoveredLimit = 3;
    const float WatchEvery = 0.5f;

    /// <summary>
    /// A hole whose target a popup has covered (an alert the player opened just before the guide started) would hold
    /// the player for ever: the overlay swallows the presses that would close that popup. While the step waits, a press
    /// at the target's touch box must reach it; out of reach for <see cref="CoveredLimit"/> s, the guide ends with input
    /// back. The waiting overlay of a reply on its way is passing and does not count.
    /// </summary>
    static void WatchReach(GuideController g, Node target)
    {
        int step = g.Model.Step;
        float covered = 0;
        VoidEventHandler? tick = null;
        tick = () =>
        {
            if (g.IsEnded || g.Model.Step != step || target.IsDestroyed || target.IsDestroying)
            {
                UpdateManager.GetInstance().RemoveTimerHandler(tick!);
                return;
            }
            covered = Reaches(target) ? 0 : covered + WatchEvery;
            if (covered >= CoveredLimit) Absent(g, "way to " + target.Name + ": something covers it");
        };
        UpdateManager.GetInstance().AddTimerHandler(tick, WatchEvery, -1);
        g.Arm(() => UpdateManager.GetInstance().RemoveTimerHandler(tick));
    }

    static bool Reaches(Node target)
    {
        var box = target.GetComponent<UIBoxCollider>();
        var at = box != null ? target.TransformPoint(new Vector3(box.LocalBox.Center, 0)) : target.WorldPosition;
        var hit = UIRoot.Ensure(Runtime.CurrentOrNull?.Scene)?.Raycast(new Vector2(at.X, at.Y));
        if (hit == null || hit == target || hit.IsChildOf(target)) return true;
        return ConnectAlert.Instance is { } waiting && (hit == waiting.Node || hit.IsChildOf(waiting.Node));
    }

    /// <summary>Hole on a button; its next click goes on once, after its own handlers. No button: the guide ends.</summary>
    public static void Button(GuideController g, Node? target, Vector3 direction, float distance = 0, float xOffset = 0, float yOffset = 0)
    {
        if (target?.GetComponent<UIButton>() is not { } button)
        {
            Absent(g, "button");
            return;
        }
        Hole(g, target, direction, distance, xOffset, yOffset);
        g.AddNextOnClick(button);
    }

    /// <summary>Hole on anything with a click listener; its first click goes on.</summary>
    public static void Click(GuideController g, Node? target, Vector3 direction, float distance = 0, float xOffset = 0, float yOffset = 0)
    {
        if (target == null)
        {
            Absent(g, "target");
            return;
        }
        Hole(g, target, direction, distance, xOffset, yOffset);
        g.AddClickRender(target);
    }

    /// <summary>Hole on <paramref name="target"/>; its first click, after its own handlers, runs <paramref name="then"/>.</summary>
    public static void ClickThen(GuideController g, Node target, Vector3 direction, Action then)
    {
        Hole(g, target, direction, 0);
        var listener = UIEventListener.Get(target);
        Action<Node>? once = null;
        once = _ =>
        {
            listener.onClick -= once;
            if (!g.IsEnded) then();
        };
        listener.onClick += once;
        g.Arm(() => listener.onClick -= once);
    }

    /// <summary>Hole on a toggle; its next change (the player selects the tab) goes on once.</summary>
    public static void Change(GuideController g, UIToggle toggle, Vector3 direction, float distance)
    {
        Hole(g, toggle.Node, direction, distance);
        Action next = g.NextAction;
        toggle.onChange.Add(next, true);
        g.Arm(() => toggle.onChange.Remove(next));
    }

    /// <summary>
    /// Tab <paramref name="index"/> of the toggles under <paramref name="path"/> (a module object): none there yet runs
    /// the step before again (the poll), a bar with too few tabs ends the guide. The direction is stored for later steps.
    /// </summary>
    public static void Tab(GuideController g, string path, int index, float distance)
    {
        var toggles = Toggles(Module(path));
        if (toggles.Count == 0)
        {
            g.BackAction();
            return;
        }
        if (toggles.Count <= index)
        {
            Absent(g, "tab " + index + " of " + path + " (it has " + toggles.Count + ")");
            return;
        }
        GuideController.HELPER = Down;
        Change(g, toggles[index], Down, distance);
    }

    static (GuideController Runner, int Step, Node Target, Vector3 At)? sLastLook;

    /// <summary>
    /// Whether <paramref name="target"/> stands where it stood when the step last looked. A strip that springs to its
    /// selected entry after its data came would leave the hole where the entry passed by: the step polls (runs the one
    /// before it again) until the target holds still between two looks.
    /// </summary>
    public static bool AtRest(GuideController g, Node target)
    {
        var at = target.WorldPosition;
        bool still = sLastLook is { } last && last.Runner == g && last.Step == g.Model.Step && last.Target == target
            && Vector3.DistanceSquared(last.At, at) < 0.25f;
        sLastLook = still ? null : (g, g.Model.Step, target, at);
        return still;
    }

    /// <summary>The components <typeparamref name="T"/> under <paramref name="node"/>, in child order.</summary>
    public static List<T> Components<T>(Node? node) where T : class
    {
        var found = new List<T>();
        node?.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>The toggles under <paramref name="bar"/>, in child order, hidden ones left out.</summary>
    public static List<UIToggle> Toggles(Node? bar)
    {
        var found = Components<UIToggle>(bar);
        found.RemoveAll(t => !t.Node.ActiveInHierarchy);
        return found;
    }

    /// <summary>
    /// Brings the hall's entry of <paramref name="name"/> on screen and holes its picture; its click goes on. Below a
    /// screen height of <paramref name="threshold"/> the hall first moves up by the difference, as the guides were
    /// written for; the landed hall's rows stand further apart than that assumes, so it then moves on until the picture
    /// lies whole inside the clip.
    /// </summary>
    public static void Hall(GuideController g, bool activity, string name, float threshold)
    {
        var scroll = Module(activity ? "Activity/ScrollView" : "Training/ScrollView")?.GetComponent<UIScrollView>();
        var list = Module(activity ? GuideController.ActivityList : GuideController.TrainingList)?.GetComponent<UIListContent>();
        if (scroll != null && list != null)
        {
            list.ClearAnimate();
            if (Config.RealHeight < threshold) scroll.MoveRelative(new Vector3(0, threshold - Config.RealHeight, 0));
            if (HallImage(list, activity, name) is { } image) ShowWhole(scroll, image);
        }
        else Log.Warning("[guide] no hall list for " + name);
        if (activity) g.ShowActivityRender(name);
        else g.ShowTrainingRender(name);
    }

    static Node? HallImage(UIListContent list, bool activity, string name) =>
        list.Children.Where(c => c.ActiveSelf)
            .Where(c => c.GetComponent<UIItemRenderer>() is { } r && (activity ? (r.Data as ActivityValue)?.module : (r.Data as TrainningValue)?.module) == name)
            .Select(c => c.FindChild("Image")).FirstOrDefault(i => i != null);

    static void ShowWhole(UIScrollView scroll, Node image)
    {
        var cell = UIBounds.Calculate(scroll.Node, image);
        var clip = scroll.panel.LocalClipRect;
        float move = cell.YMin < clip.YMin ? clip.YMin - cell.YMin : cell.YMax > clip.YMax ? clip.YMax - cell.YMax : 0;
        if (move != 0) scroll.MoveRelative(new Vector3(0, move, 0));
    }

    /// <summary>A once-only observer of <paramref name="name"/> that goes on, without the wait's limit: a fight or an
    /// exchange the player makes may take any time. It goes with the runner.</summary>
    public static void WaitFor(GuideController g, Model model, string name, NotificationObserver? handler = null)
    {
        var observer = handler ?? g.OnNextAction;
        model.AddOnceObserver(name, observer);
        g.Arm(() => model.RemoveOnceObserver(name, observer));
    }
}
