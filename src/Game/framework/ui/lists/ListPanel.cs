using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Where a pooled list sits: its clipping panel and scroll view, the visible area in its own space, its declared content.</summary>
internal static class ListPanel
{
    /// <summary>The nearest clipping panel on the node or above it, or null (logged: a list needs one).</summary>
    public static UIPanel? FindClippingPanel(Node node, string owner)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var panel = n.GetComponent<UIPanel>();
            if (panel != null && panel.IsClipping) return panel;
        }
        Log.Error(owner + " on '" + node.Path + "' has no clipping panel above it");
        return null;
    }

    /// <summary>The scroll view on the panel's node; a list's panel must have one (logged when it has not).</summary>
    public static UIScrollView? FindScrollView(UIPanel panel, string owner)
    {
        var scroll = panel.Node.GetComponent<UIScrollView>();
        if (scroll == null) Log.Error(owner + ": the clipping panel '" + panel.Node.Path + "' has no scroll view");
        return scroll;
    }

    /// <summary>The centre of the visible area along the list's axis, in the list's space: halfway between the bottom-left and top-right corners.</summary>
    public static float VisibleCentre(UIPanel panel, Node list, bool horizontal)
    {
        // Asked on every scroll step: the corners go into a buffer of the stack, not a new array.
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.GetWorldCorners(corners);
        var a = list.InverseTransformPoint(corners[0]);
        var b = list.InverseTransformPoint(corners[2]);
        return horizontal ? (a.X + b.X) * 0.5f : (a.Y + b.Y) * 0.5f;
    }

    /// <summary>
    /// Declares the whole content (a box in the list's space) to a <see cref="UIListScrollView"/>;
    /// any other scroll view measures the cells that exist. The box is handed over in the scroll
    /// view's space, so a list placed away from its panel's origin still scrolls over its content.
    /// </summary>
    public static void SetContentBounds(UIScrollView? scroll, Node list, Vector3 centre, Vector3 extents)
    {
        if (scroll is not UIListScrollView listScroll) return;
        var inPanel = listScroll.Node.InverseTransformPoint(list.TransformPoint(centre));
        listScroll.CustomBounds = new ListBounds(inPanel with { Z = centre.Z }, extents);
        listScroll.InvalidateBounds();
    }
}
