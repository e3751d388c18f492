/*
 * Each class ties the shared tween machinery to one property of a node or its widget. A typed
 * Begin gets or adds the component, captures the current value as the start, restarts the timer
 * and then stores the target. On later updates the base class steps the timer and passes the eased
 * factor to Blend, whose result goes out through the value setter. The getter and setter must
 * therefore address the same target, or a run would start from a value it does not animate.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>Tweens the node's local position.</summary>
public sealed class TweenPosition : UITweener<Vector3>
{
    public override Vector3 value { get => Node.LocalPosition; set => Node.LocalPosition = value; }
    /// <summary>
    /// The factor is not clamped, so a curve returning 1.1 overshoots the target by a tenth of the
    /// distance.
    /// </summary>
    protected override Vector3 Blend(Vector3 a, Vector3 b, float f) => a + (b - a) * f;
    /// <summary>
    /// Reusing a tween clears its finish list, so callbacks have to be added after this call.
    /// </summary>
    public static TweenPosition Begin(Node node, float duration, Vector3 to) => Begin<TweenPosition>(node, duration, to);
}

/// <summary>Tweens the node's local scale.</summary>
public sealed class TweenScale : UITweener<Vector3>
{
    /// <summary>
    /// Without this both ends would be zero, and a tween played without Begin would collapse the
    /// node.
    /// </summary>
    public TweenScale() { from = Vector3.One; to = Vector3.One; }
    public override Vector3 value { get => Node.LocalScale; set => Node.LocalScale = value; }
    protected override Vector3 Blend(Vector3 a, Vector3 b, float f) => a + (b - a) * f;
    public static TweenScale Begin(Node node, float duration, Vector3 to) => Begin<TweenScale>(node, duration, to);
}

/// <summary>Tweens the rotation about the view axis, in degrees.</summary>
public sealed class TweenRotation : UITweener<float>
{
    public override float value { get => Node.LocalRotation; set => Node.LocalRotation = value; }
    /// <summary>
    /// Degrees blend as plain numbers with no shortest-way wrap: 350 to 10 passes through 180 at
    /// the halfway point.
    /// </summary>
    protected override float Blend(float a, float b, float f) => a + (b - a) * f;
    public static TweenRotation Begin(Node node, float duration, float to) => Begin<TweenRotation>(node, duration, to);
}

/// <summary>Tweens the alpha of the widget on the node, or of its panel when it has no widget (a whole object fading).</summary>
public sealed class TweenAlpha : UITweener<float>
{
    public TweenAlpha() { from = 1f; to = 1f; }

    public override float value
    {
        get => Node.GetComponent<UIWidget>()?.Alpha ?? Node.GetComponent<UIPanel>()?.Alpha ?? 1f;
        set
        {
            var w = Node.GetComponent<UIWidget>();
            // Returning here leaves the panel's alpha alone, matching the order in which the
            // getter looks.
            if (w != null) { w.Alpha = value; return; }
            var p = Node.GetComponent<UIPanel>();
            if (p != null) p.Alpha = value;
        }
    }

    protected override float Blend(float a, float b, float f) => a + (b - a) * f;
    public static TweenAlpha Begin(Node node, float duration, float to) => Begin<TweenAlpha>(node, duration, to);
}

/// <summary>Tweens the colour of the widget on the node.</summary>
public sealed class TweenColor : UITweener<Color>
{
    public TweenColor() { from = Color.White; to = Color.White; }

    public override Color value
    {
        // With no widget the start is captured as white and writes are dropped.
        get => Node.GetComponent<UIWidget>()?.Color ?? Color.White;
        set { var w = Node.GetComponent<UIWidget>(); if (w != null) w.Color = value; }
    }

    protected override Color Blend(Color a, Color b, float f) => ColorMath.Lerp(a, b, f);
    public static TweenColor Begin(Node node, float duration, Color to) => Begin<TweenColor>(node, duration, to);
}

/// <summary>Tweens the width of the widget on the node.</summary>
public sealed class TweenWidth : UITweener<int>
{
    public override int value
    {
        get => Node.GetComponent<UIWidget>()?.Width ?? 0;
        set { var w = Node.GetComponent<UIWidget>(); if (w != null) w.Width = value; }
    }

    /// <summary>
    /// Rounding, unlike a bare cast, reaches the nearest unit: 10 to 20 at 0.99 gives 20, not 19.
    /// </summary>
    protected override int Blend(int a, int b, float f) => (int)MathF.Round(a + (b - a) * f);
    public static TweenWidth Begin(Node node, float duration, int to) => Begin<TweenWidth>(node, duration, to);
}

/// <summary>Tweens the height of the widget on the node.</summary>
public sealed class TweenHeight : UITweener<int>
{
    public override int value
    {
        get => Node.GetComponent<UIWidget>()?.Height ?? 0;
        set { var w = Node.GetComponent<UIWidget>(); if (w != null) w.Height = value; }
    }

    /// <summary>
    /// Exact halves round to the even number: 100 to 103 at 0.5 is 101.5, giving 102.
    /// </summary>
    protected override int Blend(int a, int b, float f) => (int)MathF.Round(a + (b - a) * f);
    public static TweenHeight Begin(Node node, float duration, int to) => Begin<TweenHeight>(node, duration, to);
}
