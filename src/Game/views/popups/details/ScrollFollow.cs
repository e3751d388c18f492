using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Keeps a control that lies outside a scrolling panel (so that it draws above the panel's content) moving with that
/// content; once its top passes the panel's window it neither draws nor takes taps.
/// </summary>
public sealed class ScrollFollow : Component
{
    UIPanel? mScroll;
    float mRestY;
    Vector3 mAt;
    float mHalfHeight;

    /// <summary>Starts following from where the control and the panel stand now.</summary>
    public static void Attach(Node control, UIPanel scroll, float halfHeight)
    {
        var follow = control.GetComponent<ScrollFollow>() ?? control.AddComponent<ScrollFollow>();
        (follow.mScroll, follow.mRestY, follow.mAt, follow.mHalfHeight) = (scroll, scroll.Node.LocalPosition.Y, control.LocalPosition, halfHeight);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (mScroll == null) return;
        float y = mAt.Y + mScroll.Node.LocalPosition.Y - mRestY;
        Node.LocalPosition = mAt with { Y = y };
        bool inside = y + mHalfHeight <= mScroll.Node.LocalPosition.Y + mScroll.LocalClipRect.YMax;
        if (Node.GetComponent<UIPanel>() is { } look) look.Alpha = inside ? 1 : 0;
        if (Node.GetComponent<UIBoxCollider>() is { } touch) touch.Enabled = inside;
    }
}
