using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The scene's live colliders, kept as they are enabled and disabled (a node's activation, its destruction and the
/// collider's own switch all pass through those), and the hit among them. The front-most collider is the one a walk
/// of the tree would rank last: by the depth of its panel (a collider under no panel below every panel), the panel's
/// tree order, its own depth within the panel, then its tree order. Only colliders under the point and inside their
/// panels' clips are ranked, and only they look up their panels.
/// </summary>
public sealed partial class UIRoot
{
    readonly List<UIBoxCollider> mColliders = new();

    /// <summary>Takes over the colliders that were live before this root was made (a persistent node's, after a load
    /// made a new UI root).</summary>
    protected override void Awake()
    {
        var scene = Scene;
        if (scene == null) return;
        for (int i = 0; i < scene.Roots.Count; i++) TakeLive(scene.Roots[i]);
    }

    void TakeLive(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is UIBoxCollider c && c.mEnabledLive) Add(c);
        for (int i = 0; i < node.ChildCount; i++) TakeLive(node.GetChild(i));
    }

    internal void Add(UIBoxCollider collider)
    {
        if (collider.mRoot == this) return;
        collider.mRoot?.Remove(collider);
        collider.mRoot = this;
        collider.mRootIndex = mColliders.Count;
        mColliders.Add(collider);
    }

    internal void Remove(UIBoxCollider collider)
    {
        if (collider.mRoot != this) return;
        int at = collider.mRootIndex, last = mColliders.Count - 1;
        if (at >= 0 && at <= last && mColliders[at] == collider)
        {
            mColliders[at] = mColliders[last];
            mColliders[at].mRootIndex = at;
            mColliders.RemoveAt(last);
        }
        collider.mRoot = null;
        collider.mRootIndex = -1;
    }

    /// <summary>The node of the front-most live collider under a world point, clipped panels respected; null for none.</summary>
    public Node? Raycast(Vector2 world, Node? ignore = null)
    {
        var scene = Scene;
        UIBoxCollider? best = null;
        UIPanel? bestPanel = null;
        for (int i = 0; i < mColliders.Count; i++)
        {
            var collider = mColliders[i];
            var node = collider.Node;
            if (node.Scene != scene) continue;
            if (ignore != null && node.IsChildOf(ignore)) continue;
            if (!collider.Contains(world)) continue;
            var panel = PanelOf(node);
            if (!ClipOf(panel).Contains(world)) continue;
            if (best == null || InFront(collider, panel, best, bestPanel))
            {
                best = collider;
                bestPanel = panel;
            }
        }
        return best?.Node;
    }

    /// <summary>The enabled panel on the node or its nearest ancestor with one; null under none.</summary>
    static UIPanel? PanelOf(Node? node)
    {
        for (; node != null; node = node.Parent)
            for (int i = 0; i < node.ComponentCount; i++)
                if (node.GetComponentAt(i) is UIPanel p && p.Enabled) return p;
        return null;
    }

    /// <summary>The panel's clip cut by those of the panels above, unless it ignores them.</summary>
    static UIRect ClipOf(UIPanel? panel)
    {
        if (panel == null) return UIRect.Infinite;
        var above = panel.IgnoreParentClip ? UIRect.Infinite : ClipOf(PanelOf(panel.Node.Parent));
        return panel.IsClipping ? panel.LocalClipRect.Transform(panel.Node.LocalToWorld).Intersect(above) : above;
    }

    static bool InFront(UIBoxCollider a, UIPanel? aPanel, UIBoxCollider b, UIPanel? bPanel)
    {
        if (aPanel != bPanel)
        {
            int aDepth = aPanel?.Depth ?? int.MinValue, bDepth = bPanel?.Depth ?? int.MinValue;
            if (aDepth != bDepth) return aDepth > bDepth;
            // Of two panels at one depth, the later in the tree; no panel at all comes first.
            if (aPanel == null || bPanel == null) return bPanel == null;
            return TreeOrder(aPanel.Node, bPanel.Node) > 0;
        }
        int aOwn = a.RaycastDepth, bOwn = b.RaycastDepth;
        if (aOwn != bOwn) return aOwn > bOwn;
        if (a.Node != b.Node) return TreeOrder(a.Node, b.Node) > 0;
        return IndexOn(a) > IndexOn(b);
    }

    static int IndexOn(Component c)
    {
        for (int i = 0; i < c.Node.ComponentCount; i++)
            if (c.Node.GetComponentAt(i) == c) return i;
        return -1;
    }

    /// <summary>Where <paramref name="a"/> falls against <paramref name="b"/> in a depth-first walk of the scene's
    /// roots in order: below zero when it comes first. An ancestor comes before its descendants.</summary>
    static int TreeOrder(Node a, Node b)
    {
        int aLevel = Level(a), bLevel = Level(b);
        var x = a;
        var y = b;
        while (aLevel > bLevel) { x = x.Parent!; aLevel--; }
        while (bLevel > aLevel) { y = y.Parent!; bLevel--; }
        if (x == y) return a == x ? -1 : 1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    static int Level(Node node)
    {
        int level = 0;
        for (var n = node.Parent; n != null; n = n.Parent) level++;
        return level;
    }
}
