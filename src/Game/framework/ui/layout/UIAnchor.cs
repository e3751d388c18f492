using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The base of the anchors: it pins its object to a side or corner of a frame (a group of
/// widgets, the module's screen, the popup's screen) plus an offset, keeping z, once when it
/// starts; then its per-frame steps are switched off.
/// </summary>
public abstract class UIAnchor : Component
{
    public enum Side { BottomLeft, Left, TopLeft, Top, TopRight, Right, BottomRight, Bottom, Center, OnlyTop, OnlyBottom, OnlyLeft, OnlyRight }

    public Side side = Side.Top;
    public Vector2 offset;

    /// <summary>The frame to pin to, in the space of the object's parent: left, bottom, right, top.</summary>
    protected abstract UIRect Frame { get; }

    protected override void Start()
    {
        Place();
        Enabled = false;
    }

    protected void Place()
    {
        var f = Frame;
        var p = Node.LocalPosition;
        float cx = (f.XMin + f.XMax) / 2, my = (f.YMin + f.YMax) / 2;
        // null keeps the current coordinate.
        (float? x, float? y) target = side switch
        {
            Side.BottomLeft => (f.XMin, f.YMin),
            Side.Left => (f.XMin, my),
            Side.TopLeft => (f.XMin, f.YMax),
            Side.Top => (cx, f.YMax),
            Side.TopRight => (f.XMax, f.YMax),
            Side.Right => (f.XMax, my),
            Side.BottomRight => (f.XMax, f.YMin),
            Side.Bottom => (cx, f.YMin),
            Side.Center => (cx, my),
            Side.OnlyTop => (null, f.YMax),
            Side.OnlyBottom => (null, f.YMin),
            Side.OnlyLeft => (f.XMin, null),
            _ => (f.XMax, null),
        };
        Node.LocalPosition = new Vector3(target.x + offset.X ?? p.X, target.y + offset.Y ?? p.Y, p.Z);
    }
}
