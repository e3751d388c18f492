using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The runner's lookups by path and its locators: each finds its target in a screen that may still be filling its
/// list, puts the hole and the arrow on it and arms the click that goes on. A hook a locator leaves on another
/// screen's list or view is the runner's and goes with it; a locator never reaches past the end of a short list, and
/// waits for a target at most <see cref="WaitLimit"/>.
/// </summary>
public partial class GuideController
{
    public const string DungeonList = "Dungeon/ScrollView/ListContent";
    public const string DungeonMap = "Dungeon/DungeonMap(Clone)";
    public const string FightSelect = "Dungeon/DungeonMap(Clone)/DungeonFightSelect(Clone)/NodeFightSelect/";
    public const string FormationHeads = "Formation/Lineup/HeadPanel/ScrollView/ListContent";
    public const string FormationBodies = "Formation/Lineup/HeroPanel/HeroBody/Grid";
    public const string IntensifyMaster = "Formation/Lineup/HeroPanel/HeroAttribute/IntensifyMaster";
    /// <summary>The hero panel's one-key strengthen beside the master: with it, the pair a figure's hole hides.</summary>
    public const string PanelOneKeyIntensify = "Formation/Lineup/HeroPanel/HeroAttribute/OneKeyIntensify";
    /// <summary>The attribute row's one-key strengthen, the button guide 130 points at.</summary>
    public const string OneKeyIntensify = "Formation/Lineup/HeroPanel/HeroAttribute/Attribute/OneKeyIntensify";
    public const string FormationBackups = "Formation/Backup/ScrollPanel/ListContent";
    public const string ActivityList = "Activity/ScrollView/ListContent";
    public const string TrainingList = "Training/ScrollView/ListContent";

    /// <summary>The object at <paramref name="path"/> under the modules' anchor; a warning and null when missing.</summary>
    public Node? GetModuleObject(string path) => Find(ModuleManager.Parent, path);

    /// <summary>The object at <paramref name="path"/> under the first UI root.</summary>
    public Node? GetRootObject(string path) => Find(Runtime.CurrentOrNull?.Scene.UIRoot, path);

    static Node? Find(Node? under, string path)
    {
        var found = under == null ? null : OndraHelper.GetNode(under, path);
        if (found == null) Log.Warning("[guide] no object at " + path);
        return found;
    }

    /// <summary>A city button: the hole on it; its own action runs first, then the guide goes on.</summary>
    public void ShowNavigation(string path)
    {
        var city = ModuleManager.City;
        var target = city == null ? null : OndraHelper.GetNode(city, path);
        var button = target?.GetComponent<UIButton>();
        if (target == null || button == null)
        {
            Missing("city " + path);
            return;
        }
        var r = CalculateBounds(target);
        HELPER = new Vector3(0, -1, 0);
        mOverlay?.Show(r);
        mArrow?.Show(r, HELPER, r.Height);
        Blocking = false;
        button.onClick.Add(mNavigationNext, true);
        Arm(() => button.onClick.Remove(mNavigationNext));
    }

    void NavigationNext()
    {
        Blocking = true;
        mOverlay?.Hide();
        mArrow?.Hide();
        NextAction();
    }

    /// <summary>The campaign's chapter cell <paramref name="index"/>, after <paramref name="delay"/> s, or after the
    /// list's next layout plus the delay when it is still short. The hole is the cell as drawn (for a cell whose pivot
    /// is its top edge, (x, y - h/2) of its bounds at the pivot); its press goes to its touch area.</summary>
    public void ShowDungeon(int index, float delay)
    {
        var list = ListAt(DungeonList);
        if (list == null) return;
        DropWait(list);
        Blocking = true;
        void Highlight()
        {
            if (IsEnded) return;
            var cell = CellAt(list, index);
            if (cell == null)
            {
                WhenLaidOut(list, () => Delayed(Highlight, delay));
                return;
            }
            // The hole covers the cell where it shows, wherever its pivot is.
            HighlightCell(cell, UIBounds.Calculate(Node, cell), new Vector3(0, 1, 0), 0);
        }
        if (CellAt(list, index) != null) Delayed(Highlight, delay);
        else WhenLaidOut(list, () => Delayed(Highlight, delay));
    }

    /// <summary>The chapter map's stage node <paramref name="index"/>, at once or when the map has drawn its data.</summary>
    public void ShowDungeonNode(int index)
    {
        var map = GetModuleObject(DungeonMap)?.GetComponent<DungeonMapController>();
        if (map == null)
        {
            Missing(DungeonMap);
            return;
        }
        Blocking = true;
        void Highlight()
        {
            if (IsEnded) return;
            var node = NodeAt(map, index);
            if (node == null)
            {
                WhenDrawn(map, Highlight);
                return;
            }
            var r = CalculateBounds(node);
            HighlightCell(node, UIRect.FromCenter(r.Center.X - 8, r.Center.Y + 10, 165, 160), new Vector3(1, 0, 0), 0);
        }
        if (NodeAt(map, index) != null) Highlight();
        else WhenDrawn(map, Highlight);
    }

    /// <summary>The fight button of row <paramref name="index"/> of the panel a stage node's click opened.</summary>
    public void ShowDungeonNodeFight(int index)
    {
        var target = GetModuleObject(FightSelect + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Fight");
        var button = target?.GetComponent<UIButton>();
        if (target == null || button == null)
        {
            Missing("fight " + index);
            return;
        }
        var r = CalculateBounds(target);
        HELPER = new Vector3(1, 0, 0);
        var hole = UIRect.FromCenter(r.Center.X - 4, r.Center.Y - 2, r.Width, r.Height);
        mOverlay?.Show(hole);
        mArrow?.Show(hole, HELPER, 90);
        AddNextOnClick(button);
    }

    /// <summary>The lineup's head cell <paramref name="index"/>, at once or at the list's next layout.</summary>
    public void ShowFormationHead(int index)
    {
        var list = ListAt(FormationHeads);
        if (list == null) return;
        DropWait(list);
        void Highlight()
        {
            if (IsEnded) return;
            var cell = CellAt(list, index);
            if (cell == null)
            {
                WhenLaidOut(list, Highlight);
                return;
            }
            // The heads slide in: measured mid-slide the hole would miss the head where it stops. The hole is the head
            // as drawn, wherever its pivot is.
            list.ClearAnimate();
            HighlightCell(cell, UIBounds.Calculate(Node, cell), new Vector3(0, 1, 0), 0);
        }
        Highlight();
    }

    /// <summary>The lineup's hero body <paramref name="index"/>; polls every 0.1 s through the runner's one delayed call
    /// until the grid holds it.</summary>
    public void ShowFormationBody(int index)
    {
        var grid = GetModuleObject(FormationBodies);
        if (grid == null)
        {
            Missing(FormationBodies);
            return;
        }
        var bodies = grid.Children.Where(c => c.ActiveSelf).ToList();
        if (bodies.Count <= index)
        {
            if (mWatchUntil <= 0) WatchWait();
            UIDelayCall.Begin(Node, 0.1f, () => ShowFormationBody(index));
            return;
        }
        GetModuleObject(IntensifyMaster)?.SetActive(false);
        GetModuleObject(PanelOneKeyIntensify)?.SetActive(false);
        var r = CalculateBounds(bodies[index]);
        HighlightCell(bodies[index], UIRect.FromCenter(r.Center.X, r.Center.Y, 300, 360), new Vector3(1, 0, 0), 120);
    }

    /// <summary>The backup hero cell <paramref name="index"/>'s lineup button, after the list's next layout and that
    /// cell's first drawing: the step before has just made the screen fill the list.</summary>
    public void ShowFormationBackup(int index)
    {
        var list = ListAt(FormationBackups);
        if (list == null) return;
        DropWait(list);
        WhenLaidOut(list, () =>
        {
            var cell = list.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIFormationBackupHeroRenderer>()).Where(c => c != null).ElementAtOrDefault(index);
            if (cell == null)
            {
                Missing(FormationBackups + " cell " + index);
                return;
            }
            void OnCell()
            {
                cell.onValidate = null;
                if (IsEnded || cell.lineup == null) return;
                var drag = cell.Node.GetComponentInChildren<UIDragScrollView>();
                var r = CalculateBounds(cell.lineup.Node);
                HELPER = new Vector3(1, 0, 0);
                var hole = UIRect.FromCenter(r.Center.X - 2, r.Center.Y - 2, r.Width, r.Height);
                mOverlay?.Show(hole);
                mArrow?.Show(hole, HELPER, 0);
                Blocking = false;
                StopWatch();
                if (drag != null) drag.Enabled = false;
                AddNextOnClick(cell.lineup);
            }
            cell.onValidate = OnCell;
            Arm(() => { if (cell.onValidate == (VoidEventHandler)OnCell) cell.onValidate = null; });
        });
    }

    public void ShowActivityRender(string name) => ShowHallRender(ActivityList, name, 120, static data => (data as ActivityValue)?.module);

    public void ShowTrainingRender(string name) => ShowHallRender(TrainingList, name, 100, static data => (data as TrainningValue)?.module);

    /// <summary>The hall entry of feature <paramref name="name"/>: the entry tweens finished first so that the picture is
    /// measured where it stays. No such entry: nothing is shown, and the guide ends after the wait's limit.</summary>
    void ShowHallRender(string path, string name, float distance, Func<object?, string?> module)
    {
        var list = ListAt(path);
        if (list == null) return;
        list.ClearAnimate();
        var cell = list.Children.Where(c => c.ActiveSelf)
            .FirstOrDefault(c => c.GetComponent<UIItemRenderer>() is { } r && module(r.Data) == name);
        var image = cell == null ? null : OndraHelper.GetNode(cell, "Image");
        if (image == null)
        {
            Missing(path + " " + name);
            return;
        }
        HELPER = new Vector3(0, -1, 0);
        ShowGuideObject(image, HELPER, distance, 0, 0, 0, 0);
        if (image.GetComponent<UIDragScrollView>() is { } drag) drag.Enabled = false;
        AddClickRender(image);
    }

    /// <summary>Hole and arrow on a cell; its press cannot scroll its list; its click goes on.</summary>
    void HighlightCell(Node cell, UIRect hole, Vector3 direction, float distance)
    {
        HELPER = direction;
        mOverlay?.Show(hole);
        mArrow?.Show(hole, HELPER, distance);
        Blocking = false;
        StopWatch();
        var part = ClickPart(cell);
        if (part.GetComponent<UIDragScrollView>() is { } drag) drag.Enabled = false;
        AddClickRender(part);
    }

    /// <summary>What takes a cell's press: the cell itself, or, for a cell whose picture carries the collider (a chapter's
    /// cover, a stage node's frame), that child; its drag-scroll and its click listener are the cell's.</summary>
    static Node ClickPart(Node cell)
    {
        if (cell.GetComponent<UIBoxCollider>() != null) return cell;
        var colliders = new List<UIBoxCollider>();
        cell.GetComponentsInChildren(colliders);
        return colliders.Find(c => c.Node.ActiveInHierarchy)?.Node ?? cell;
    }

    UIListContent? ListAt(string path)
    {
        var list = GetModuleObject(path)?.GetComponent<UIListContent>();
        if (list == null) Missing(path);
        return list;
    }

    static Node? CellAt(UIListContent list, int index) =>
        index < 0 ? null : list.Children.Where(c => c.ActiveSelf).ElementAtOrDefault(index);

    static Node? NodeAt(DungeonMapController map, int index) =>
        index < 0 || index >= map.cpoint.Length ? null : map.cpoint[index] is { ActiveSelf: true } node ? node : null;

    /// <summary>Runs <paramref name="then"/> at the list's next layout; a later locator's hook replaces this one.</summary>
    void WhenLaidOut(UIListContent list, Action then)
    {
        WatchWait();
        VoidEventHandler? hook = null;
        hook = () =>
        {
            list.onValidate = null;
            mListWaits.Remove(list);
            if (!IsEnded) then();
        };
        list.onValidate = hook;
        mListWaits[list] = hook;
        Arm(() => { if (list.onValidate == hook) list.onValidate = null; });
    }

    /// <summary>The layout hooks of this runner's locators still waiting, by list.</summary>
    readonly Dictionary<UIListContent, VoidEventHandler> mListWaits = [];

    /// <summary>A new locator on a list drops the hook an earlier one left waiting there, so that the earlier one
    /// cannot move the hole later.</summary>
    void DropWait(UIListContent list)
    {
        if (mListWaits.Remove(list, out var hook) && list.onValidate == hook) list.onValidate = null;
    }

    void WhenDrawn(DungeonMapController map, Action then)
    {
        WatchWait();
        VoidEventHandler? hook = null;
        hook = () =>
        {
            map.onValidate = null;
            if (!IsEnded) then();
        };
        map.onValidate = hook;
        Arm(() => { if (map.onValidate == hook) map.onValidate = null; });
    }

    /// <summary>A one-shot delayed call of the frame timers, dropped with the runner.</summary>
    void Delayed(Action then, float delay)
    {
        VoidEventHandler call = null!;
        call = () =>
        {
            if (!IsEnded) then();
        };
        UpdateManager.GetInstance().DelayCall(call, delay);
        Arm(() => UpdateManager.GetInstance().RemoveDelayCall(call));
    }

    /// <summary>A target that is not there and has no fallback: nothing is shown and the guide ends after the wait's limit.</summary>
    void Missing(string what)
    {
        Log.Warning("[guide] step " + (mModel.Step - 1) + " finds no " + what);
        WatchWait();
    }

    /// <summary>
    /// Clears the screen tree before a guide leads back to the city: each object directly under the city's parent is
    /// hidden (type 2), left (another type) or destroyed at the end of the frame (no row). The city and the runner are
    /// never destroyed, whatever the table says.
    /// </summary>
    public static void CleanTranform()
    {
        var parent = ModuleManager.City?.Parent;
        if (parent == null) return;
        foreach (var child in parent.Children.ToArray())
        {
            var row = XmlModel.Get<XmlGuideClean>(child.Name);
            if (row == null)
            {
                if (child.Name is ModuleName.City or ModuleName.Guide) continue;
                child.Destroy();
            }
            else if (row.type == XmlGuideClean.Hide) child.SetActive(false);
        }
    }
}
