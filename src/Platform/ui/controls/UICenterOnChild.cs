using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Put on the node that holds a scroll view's cells: when a drag ends it springs the view so the
/// cell nearest the centre of the visible area sits in the centre, and reports that cell. Code
/// may centre on any cell. The finish list runs when the spring arrives.
/// </summary>
public sealed class UICenterOnChild : Component
{
    UIScrollView? mScroll;

    public float springStrength { get; set; } = 8f;

    /// <summary>The cell centred last (or being centred).</summary>
    public Node? centeredObject { get; private set; }

    /// <summary>Told the cell that is being centred, when the centring starts.</summary>
    public Action<Node>? onCenter { get; set; }

    public UICallbackList onFinished { get; private set; } = new();

    protected override void OnCloned(Component original, CloneMap map) => onFinished = ((UICenterOnChild)original).onFinished.CloneFor(map);

    protected override void Start()
    {
        mScroll = Node.GetComponentInParent<UIScrollView>();
        if (mScroll == null) return;
        mScroll.onDragFinished += Recenter;
        Recenter();
    }

    protected override void OnDestroy()
    {
        if (mScroll != null) mScroll.onDragFinished -= Recenter;
    }

    /// <summary>Centres on the active cell nearest the centre of the visible area.</summary>
    public void Recenter()
    {
        var scroll = mScroll ?? Node.GetComponentInParent<UIScrollView>();
        if (scroll == null) return;
        var centre = VisibleCentre(scroll);
        Node? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveInHierarchy) continue;
            var p = child.WorldPosition;
            float d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), centre);
            if (d < bestDistance) { bestDistance = d; best = child; }
        }
        if (best != null) CenterOn(best);
    }

    /// <summary>Springs the view so <paramref name="target"/> sits in the centre of the visible area.</summary>
    public void CenterOn(Node target)
    {
        var scroll = mScroll ?? Node.GetComponentInParent<UIScrollView>();
        if (scroll == null) return;
        var panelNode = scroll.Node;
        var centre = VisibleCentre(scroll);
        var world = target.WorldPosition;
        var parent = panelNode.Parent;
        var a = parent?.InverseTransformPoint(world) ?? world;
        var b = parent?.InverseTransformPoint(new Vector3(centre, world.Z)) ?? new Vector3(centre, world.Z);
        var offset = b - a;
        if (!scroll.canMoveHorizontally) offset.X = 0;
        if (!scroll.canMoveVertically) offset.Y = 0;
        offset.Z = 0;
        centeredObject = target;
        onCenter?.Invoke(target);
        var spring = SpringPanel.Begin(panelNode, panelNode.LocalPosition + offset, springStrength);
        spring.onFinished = onFinished.Invoke;
    }

    static Vector2 VisibleCentre(UIScrollView scroll)
    {
        var c = scroll.panel.LocalClipRect.Center;
        var w = scroll.Node.TransformPoint(new Vector3(c, 0));
        return new Vector2(w.X, w.Y);
    }
}
