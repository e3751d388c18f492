using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

public enum UIScrollMovement { Horizontal, Vertical, Unrestricted }

/// <summary>
/// Scrolls the content of the clipping panel on its node: drags move it (half as far once it is
/// past its bounds), a release carries on with momentum, and content left outside its bounds
/// springs back. The wheel scrolls too. The content bounds come from <see cref="bounds"/>, which
/// a list may override with the size of content it does not hold.
/// </summary>
public class UIScrollView : Component, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    const float Dampening = 9f;
    const float SpringStrength = 13f;

    UIPanel? mPanel;
    UIRect mBounds;
    bool mBoundsValid;
    bool mPressed;
    bool mMoving;
    Vector2 mMomentum;

    public UIScrollMovement movement { get; set; } = UIScrollMovement.Horizontal;
    /// <summary>How strongly a release keeps the content moving (0: no momentum).</summary>
    public float momentumAmount { get; set; } = 35f;
    /// <summary>Design units moved per wheel notch.</summary>
    public float scrollWheelFactor { get; set; } = 60f;
    public bool restrictWithinPanel { get; set; } = true;
    public bool disableDragIfFits { get; set; }

    public Action? onDragStarted { get; set; }
    public Action? onDragFinished { get; set; }
    public Action? onStoppedMoving { get; set; }

    public UIPanel panel => mPanel ??= Node.GetComponent<UIPanel>()
        ?? throw new InvalidOperationException($"the scroll view on '{Node.Path}' needs a UIPanel on its node");

    public bool canMoveHorizontally => movement != UIScrollMovement.Vertical;
    public bool canMoveVertically => movement != UIScrollMovement.Horizontal;
    public bool isDragging => mPressed;

    /// <summary>The content's bounds in the panel's space, computed once and kept until <see cref="InvalidateBounds"/>.</summary>
    public virtual UIRect bounds
    {
        get
        {
            if (!mBoundsValid)
            {
                mBounds = UIBounds.Calculate(Node, Node);
                mBoundsValid = true;
            }
            return mBounds;
        }
    }

    public void InvalidateBounds() => mBoundsValid = false;

    /// <summary>Whether the content fits inside the visible area along the axes it moves on.</summary>
    public bool shouldMove
    {
        get
        {
            var b = bounds;
            var clip = panel.LocalClipRect;
            return (canMoveHorizontally && b.Width > clip.Width + 0.5f) || (canMoveVertically && b.Height > clip.Height + 0.5f);
        }
    }

    public void OnPress(bool pressed) => Press(pressed);
    public void OnDragStart() { }
    public void OnDrag(Vector2 delta) => Drag(delta);
    public void OnDragEnd() { }
    public void OnScroll(float delta) => Scroll(delta);

    public void Press(bool pressed)
    {
        if (!Enabled || !Node.ActiveInHierarchy) return;
        if (pressed)
        {
            mMomentum = Vector2.Zero;
            InvalidateBounds();
            StopSpring();
            mPressed = true;
            onDragStarted?.Invoke();
            return;
        }
        if (!mPressed) return;
        mPressed = false;
        if (restrictWithinPanel && !RestrictWithinBounds(false)) mMoving = mMomentum != Vector2.Zero;
        else mMoving = true;
        onDragFinished?.Invoke();
    }

    /// <summary>Moves the content by a pointer movement in world units.</summary>
    public void Drag(Vector2 worldDelta)
    {
        if (!mPressed || (disableDragIfFits && !shouldMove)) return;
        var delta = ToLocal(worldDelta);
        if (!canMoveHorizontally) delta.X = 0;
        if (!canMoveVertically) delta.Y = 0;
        if (restrictWithinPanel)
        {
            var c = ConstrainOffset();
            if (c.X != 0 && MathF.Sign(c.X) != MathF.Sign(delta.X)) delta.X *= 0.5f;
            if (c.Y != 0 && MathF.Sign(c.Y) != MathF.Sign(delta.Y)) delta.Y *= 0.5f;
        }
        float dt = Math.Max(Scene?.Clock.UnscaledDeltaTime ?? 0f, 1f / 240);
        mMomentum = Vector2.Lerp(mMomentum, delta / dt * (momentumAmount / 35f), 0.5f);
        MoveRelative(new Vector3(delta, 0));
    }

    public void Scroll(float notches)
    {
        if (!Enabled || (disableDragIfFits && !shouldMove)) return;
        InvalidateBounds();
        var step = notches * scrollWheelFactor;
        var move = canMoveVertically ? new Vector3(0, -step, 0) : new Vector3(step, 0, 0);
        StopSpring();
        MoveRelative(move);
        if (restrictWithinPanel) RestrictWithinBounds(false);
    }

    /// <summary>Moves the content (the panel's node) and the clip offset against it, so the visible area stays put.</summary>
    public void MoveRelative(Vector3 relative)
    {
        Node.LocalPosition += relative;
        panel.ClipOffset -= new Vector2(relative.X, relative.Y);
    }

    /// <summary>Sets the panel's position and the clip offset together.</summary>
    public void MoveAbsolute(Vector3 absolute) => MoveRelative(absolute - Node.LocalPosition);

    /// <summary>Shows the start of the content: its left for horizontal movement, its top for vertical.</summary>
    public virtual void ResetPosition()
    {
        InvalidateBounds();
        SetDragAmount(0, 0);
    }

    /// <summary>Places the visible area along the content: 0 at the left / top, 1 at the right / bottom.</summary>
    public void SetDragAmount(float x, float y)
    {
        mMomentum = Vector2.Zero;
        StopSpring();
        var b = bounds;
        var clip = panel.LocalClipRect;
        var center = clip.Center;
        if (canMoveHorizontally)
        {
            float from = b.XMin + clip.Width / 2, to = Math.Max(from, b.XMax - clip.Width / 2);
            center.X = from + (to - from) * Math.Clamp(x, 0, 1);
        }
        if (canMoveVertically)
        {
            float from = b.YMax - clip.Height / 2, to = Math.Min(from, b.YMin + clip.Height / 2);
            center.Y = from + (to - from) * Math.Clamp(y, 0, 1);
        }
        var shift = clip.Center - center;
        MoveRelative(new Vector3(shift, 0));
    }

    /// <summary>Brings content that lies outside its bounds back, springing unless <paramref name="instant"/>.
    /// Returns whether it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var c = ConstrainOffset();
        if (c.LengthSquared() < 0.01f) return false;
        mMomentum = Vector2.Zero;
        var target = Node.LocalPosition + new Vector3(c, 0);
        if (instant) MoveRelative(new Vector3(c, 0));
        else SpringPanel.Begin(Node, target, SpringStrength);
        return true;
    }

    /// <summary>How far the content must move to sit within the visible area (top-left aligned when it is smaller).</summary>
    public Vector2 ConstrainOffset()
    {
        var b = bounds;
        var clip = panel.LocalClipRect;
        var d = Vector2.Zero;
        if (canMoveHorizontally)
        {
            if (b.Width <= clip.Width) d.X = clip.XMin - b.XMin;
            else if (b.XMin > clip.XMin) d.X = clip.XMin - b.XMin;
            else if (b.XMax < clip.XMax) d.X = clip.XMax - b.XMax;
        }
        if (canMoveVertically)
        {
            if (b.Height <= clip.Height) d.Y = clip.YMax - b.YMax;
            else if (b.YMax < clip.YMax) d.Y = clip.YMax - b.YMax;
            else if (b.YMin > clip.YMin) d.Y = clip.YMin - b.YMin;
        }
        return d;
    }

    internal void NotifyStopped()
    {
        mMoving = false;
        onStoppedMoving?.Invoke();
    }

    protected override void Update(float deltaTime)
    {
        if (mPressed || !mMoving) return;
        var spring = Node.GetComponent<SpringPanel>();
        if (spring != null && spring.Enabled) return;
        float dt = Scene!.Clock.UnscaledDeltaTime;
        if (mMomentum.LengthSquared() > 1f)
        {
            MoveRelative(new Vector3(mMomentum * dt, 0));
            mMomentum *= MathF.Exp(-Dampening * dt);
            if (restrictWithinPanel && ConstrainOffset() != Vector2.Zero) RestrictWithinBounds(false);
            return;
        }
        mMomentum = Vector2.Zero;
        if (!(restrictWithinPanel && RestrictWithinBounds(false))) NotifyStopped();
    }

    void StopSpring()
    {
        var spring = Node.GetComponent<SpringPanel>();
        if (spring != null) spring.Enabled = false;
    }

    Vector2 ToLocal(Vector2 worldDelta)
    {
        var parent = Node.Parent;
        if (parent == null) return worldDelta;
        var a = parent.InverseTransformPoint(Vector3.Zero);
        var b = parent.InverseTransformPoint(new Vector3(worldDelta, 0));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }
}
