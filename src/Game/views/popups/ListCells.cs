using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The pooled lists give each cell the row below and right of its place; a cell template drawn
/// around its origin (the shared item cell) would stick out above and left of its row. Moving the
/// template's parts, and its touch box, into the row keeps every row whole inside the list's clip.
/// </summary>
static class ListCells
{
    /// <summary>Moves the parts of the cell prototype down (and, for a grid, right) until none lies above (or left of) its origin,
    /// and <paramref name="top"/> units further down: a first row drawn flush with the clip's edge loses its frame's outer line.</summary>
    public static Node? FitIntoRow(Node? prototype, bool grid, int top = 0) => Fit(prototype, right: grid, down: true, top);

    /// <summary>Moves the parts of the cell prototype right until none lies left of its origin: the cells of a
    /// horizontal list, whose content starts at the list's origin.</summary>
    public static Node? FitIntoStrip(Node? prototype) => Fit(prototype, right: true, down: false, 0);

    /// <summary>The distance between rows that keeps cells made from <paramref name="prototype"/> apart: the list's own
    /// <paramref name="least"/>, or the cell's height and a gutter when the cell is taller. A list whose callers choose the
    /// cell template cannot know its height beforehand, and a shorter distance lays every row over the next.</summary>
    public static int RowSize(Node? prototype, int least)
    {
        if (prototype == null) return least;
        var bounds = UIBounds.Calculate(prototype);
        return bounds.IsEmpty ? least : Math.Max(least, (int)MathF.Ceiling(bounds.YMax - bounds.YMin) + RowGutter);
    }

    const int RowGutter = 8;

    static Node? Fit(Node? prototype, bool right, bool down, int top)
    {
        if (prototype == null) return null;
        var bounds = UIBounds.Calculate(prototype);
        if (bounds.IsEmpty) return prototype;
        var shift = new Vector3(right ? Math.Max(0, -bounds.XMin) : 0, down ? -Math.Max(0, bounds.YMax) - top : 0, 0);
        if (shift == Vector3.Zero) return prototype;
        for (var i = 0; i < prototype.ChildCount; i++) prototype.GetChild(i).LocalPosition += shift;
        var touch = prototype.GetComponent<UIBoxCollider>();
        if (touch == null) return prototype;
        // A collider sized from the root's own widget stays where that widget is, whatever its centre says: pin
        // its box first, so that it moves with the parts the player sees.
        if (touch.Size == Vector2.Zero)
        {
            var box = touch.LocalBox;
            touch.Size = new Vector2(box.Width, box.Height);
            touch.Center = box.Center;
        }
        touch.Center += new Vector2(shift.X, shift.Y);
        return prototype;
    }
}
