using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>The content bounds of a node: the box around every widget below it (itself included).</summary>
public static class UIBounds
{
    /// <summary>Measured in <paramref name="relativeTo"/>'s space; an empty rectangle at that space's origin when there are no widgets.</summary>
    public static UIRect Calculate(Node relativeTo, Node content, bool includeInactive = false)
    {
        bool any = false;
        var box = UIRect.Empty;
        Visit(relativeTo, content, includeInactive, ref any, ref box);
        return box;
    }

    /// <summary>Measured in the node's own space.</summary>
    public static UIRect Calculate(Node node) => Calculate(node, node);

    static void Visit(Node relativeTo, Node node, bool includeInactive, ref bool any, ref UIRect box)
    {
        if (!includeInactive && !node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is not UIWidget w || !w.Enabled) continue;
            var r = w.LocalRect;
            Span<Vector3> corners = [new(r.XMin, r.YMin, 0), new(r.XMin, r.YMax, 0), new(r.XMax, r.YMax, 0), new(r.XMax, r.YMin, 0)];
            foreach (var c in corners)
            {
                var p = relativeTo.InverseTransformPoint(node.TransformPoint(c));
                var point = new UIRect(p.X, p.Y, p.X, p.Y);
                box = any ? box.Encapsulate(point) : point;
                any = true;
            }
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(relativeTo, node.GetChild(i), includeInactive, ref any, ref box);
    }
}
