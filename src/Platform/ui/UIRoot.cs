using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Input;
using Platform.UI.Draw;

namespace Platform.UI;

/// <summary>
/// The interface of one scene: it walks the live tree once per drawing, orders panels by depth and
/// widgets by depth within their panel, builds the frame's draw list with the intersected clips,
/// finds the front-most collider under a point and routes the frame's input. It sits on the
/// scene's UI root, added by the first widget, panel or collider that goes live. It keeps the
/// scene's live colliders as they come and go, so that a hit costs what they cost, not a walk of
/// every node under the root.
/// </summary>
public sealed partial class UIRoot : Component
{
    readonly List<PanelSlot> mPanels = new();
    readonly List<Entry> mWidgets = new();
    UIDrawList mDrawList = new();
    int mOrder;

    public UIRoot() => Router = new UIInputRouter(this);

    /// <summary>A copied root draws and routes its own tree: the original's router answers the original.</summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        mDrawList = new();
        Router = new UIInputRouter(this);
        mColliders.Clear();
    }

    public DesignSpace? Space { get; set; }
    public InputState? Input { get; set; }
    public UIInputRouter Router { get; private set; }

    /// <summary>The live toggles of the scene, by which groups stay exclusive.</summary>
    internal List<UIToggle> Toggles { get; } = new();

    /// <summary>The screen in design units.</summary>
    public Vector2 ScreenSize => Space != null ? new Vector2(Space.RealWidth, Space.RealHeight) : new Vector2(DesignSpace.DesignWidth, DesignSpace.DesignHeight);

    public static UIRoot? Find(Scene? scene) => scene?.UIRoot.GetComponent<UIRoot>();

    /// <summary>The root of a scene, added to its UI root when missing.</summary>
    public static UIRoot? Ensure(Scene? scene)
    {
        if (scene == null) return null;
        var root = scene.UIRoot.GetComponent<UIRoot>();
        if (root != null) return root;
        root = scene.UIRoot.AddComponent<UIRoot>();
        var runtime = Runtime.CurrentOrNull;
        if (runtime?.Scene == scene)
        {
            root.Space = runtime.Screen;
            root.Input = runtime.Input;
        }
        return root;
    }

    protected override void Update(float deltaTime)
    {
        if (Input != null) Router.Process(Input, Space);
    }

    /// <summary>The frame's drawing, in order.</summary>
    public UIDrawList BuildDrawList()
    {
        Collect();
        mDrawList.Clear();
        for (int i = 0; i < mWidgets.Count; i++)
        {
            var w = mWidgets[i];
            var widget = (UIWidget)w.Item;
            var slot = mPanels[w.Panel];
            float alpha = widget.Color.A * slot.Alpha;
            if (alpha <= 0) continue;
            int clip = mDrawList.AddClip(slot.Clip);
            if (clip >= 0 && mDrawList.Clips[clip].IsEmpty) continue;
            widget.Fill(mDrawList, clip, alpha);
        }
        return mDrawList;
    }

    /// <summary>
    /// Makes the drawing of every widget under a node ready, hidden ones included: stand-in paintings and laid-out
    /// text. A subtree that waits hidden (an overlay shown now and then) then draws its first frame from what is
    /// ready instead of painting in the middle of a frame. Draws nothing and changes nothing a frame shows.
    /// </summary>
    public static void Prepare(Node node)
    {
        var scratch = new UIDrawList();
        PrepareUnder(node, scratch);
    }

    static void PrepareUnder(Node node, UIDrawList scratch)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is not UIWidget widget) continue;
            // A widget's fill keeps what it works out (its painting, its layout) for the frames that draw it.
            widget.Fill(scratch, -1, 1f);
            scratch.Clear();
        }
        for (int i = 0; i < node.ChildCount; i++) PrepareUnder(node.GetChild(i), scratch);
    }

    void Collect()
    {
        mPanels.Clear();
        mWidgets.Clear();
        mOrder = 0;
        mPanels.Add(new PanelSlot(int.MinValue, -1, 1f, UIRect.Infinite));
        var scene = Scene;
        if (scene == null) return;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 0);
        // Rank panels by depth (then tree order) and order widgets by rank, depth, tree order.
        for (int i = 0; i < mPanels.Count; i++) mPanels[i] = mPanels[i] with { Rank = RankOf(i) };
        for (int i = 0; i < mWidgets.Count; i++) mWidgets[i] = mWidgets[i] with { Rank = mPanels[mWidgets[i].Panel].Rank };
        mWidgets.Sort(sOrder);
    }

    int RankOf(int index)
    {
        var p = mPanels[index];
        int rank = 0;
        for (int i = 0; i < mPanels.Count; i++)
        {
            var o = mPanels[i];
            if (o.Depth < p.Depth || (o.Depth == p.Depth && o.Order < p.Order)) rank++;
        }
        return rank;
    }

    void Visit(Node node, int panel)
    {
        if (!node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is UIPanel p && p.Enabled)
            {
                var parent = mPanels[panel];
                var above = p.IgnoreParentClip ? UIRect.Infinite : parent.Clip;
                var clip = p.IsClipping ? p.LocalClipRect.Transform(node.LocalToWorld).Intersect(above) : above;
                mPanels.Add(new PanelSlot(p.Depth, mOrder++, parent.Alpha * p.Alpha, clip));
                panel = mPanels.Count - 1;
                break;
            }
        }
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is UIWidget w && w.Enabled) mWidgets.Add(new Entry(w, panel, 0, w.Depth, mOrder++));
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), panel);
    }

    readonly record struct PanelSlot(int Depth, int Order, float Alpha, UIRect Clip)
    {
        public int Rank { get; init; }
    }

    /// <summary>A widget with its panel and the keys it is ordered by: panel rank, depth, tree order.</summary>
    readonly record struct Entry(Component Item, int Panel, int Rank, int Depth, int Order);

    // A cached comparison: sorting with it allocates nothing per frame.
    static readonly Comparison<Entry> sOrder = static (a, b) =>
        a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
}
