using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

public enum UIClipping { None, Clip }

/// <summary>
/// A drawing layer: panels draw in depth order across the whole interface, and the widgets of
/// each panel by their own depth. A clipping panel shows only its clip region (centre and size in
/// its own space, moved by the clip offset), cut further by every clipping panel above it.
/// </summary>
public sealed class UIPanel : Component
{
    Vector2 mClipOffset;

    public int Depth { get; set; }

    public float Alpha { get; set; } = 1f;

    public UIClipping Clipping { get; set; }

    /// <summary>When set, the panel is cut by its own clip only, not by the clipping panels above it: a popup that
    /// must stay inside a clipped owner still shades and blocks the whole screen.</summary>
    public bool IgnoreParentClip { get; set; }

    /// <summary>Centre of the clip region in the panel's space.</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>Width and height of the clip region.</summary>
    public Vector2 ClipSize { get; set; }

    /// <summary>Centre x, centre y, width, height of the clip region in the panel's space.</summary>
    public Vector4 ClipRegion
    {
        get => new(ClipCenter.X, ClipCenter.Y, ClipSize.X, ClipSize.Y);
        set
        {
            ClipCenter = new Vector2(value.X, value.Y);
            ClipSize = new Vector2(value.Z, value.W);
        }
    }

    /// <summary>Moves the visible area over the content; scroll views move it against the panel's position.</summary>
    public Vector2 ClipOffset
    {
        get => mClipOffset;
        set
        {
            if (value == mClipOffset) return;
            mClipOffset = value;
            OnClipMove?.Invoke(this);
        }
    }

    /// <summary>The one listener told whenever the visible area moves over the content; assigned, not added.</summary>
    public Action<UIPanel>? OnClipMove { get; set; }

    public bool IsClipping => Clipping != UIClipping.None;

    /// <summary>The visible area in the panel's own space (offset included).</summary>
    public UIRect LocalClipRect => UIRect.FromCenter(ClipRegion.X + mClipOffset.X, ClipRegion.Y + mClipOffset.Y, ClipRegion.Z, ClipRegion.W);

    public UIPanel? ParentPanel => Node.Parent?.GetComponentInParent<UIPanel>();

    public float FinalAlpha => Alpha * (ParentPanel?.FinalAlpha ?? 1f);

    /// <summary>The region this panel lets through in world space: its own clip cut by every clipping panel above.</summary>
    public UIRect WorldClip
    {
        get
        {
            var rect = IsClipping ? LocalClipRect.Transform(Node.LocalToWorld) : UIRect.Infinite;
            var parent = IgnoreParentClip ? null : ParentPanel;
            return parent == null ? rect : rect.Intersect(parent.WorldClip);
        }
    }

    /// <summary>The corners of the visible area in world space: bottom-left, top-left, top-right, bottom-right.
    /// A panel that does not clip reports the screen.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var corners = new Vector3[4];
            GetWorldCorners(corners);
            return corners;
        }
    }

    /// <summary>The same corners into a buffer of four, for code that asks on every scroll step.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        UIRect r;
        if (IsClipping) r = LocalClipRect;
        else
        {
            var root = UIRoot.Find(Scene);
            float w = root?.ScreenSize.X ?? 640, h = root?.ScreenSize.Y ?? 1136;
            var origin = Node.InverseTransformPoint(Vector3.Zero);
            r = UIRect.FromCenter(origin.X, origin.Y, w, h);
        }
        corners[0] = Node.TransformPoint(new(r.XMin, r.YMin, 0));
        corners[1] = Node.TransformPoint(new(r.XMin, r.YMax, 0));
        corners[2] = Node.TransformPoint(new(r.XMax, r.YMax, 0));
        corners[3] = Node.TransformPoint(new(r.XMax, r.YMin, 0));
    }

    protected override void OnEnable() => UIRoot.Ensure(Scene);
}
