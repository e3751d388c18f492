using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Springs a clipping panel's node to a target position, moving the clip offset the other way so
/// the visible area stays where it is on screen and the content slides under it. Strengths of 5
/// to 50 give slow to quick arrivals.
/// </summary>
public sealed class SpringPanel : Component
{
    UIPanel? mPanel;

    /// <summary>The panel that is springing now (while its end notice runs).</summary>
    [ThreadStatic] static SpringPanel? sCurrent;

    public static SpringPanel? current { get => sCurrent; private set => sCurrent = value; }

    public Vector3 target { get; set; }
    public float strength { get; set; } = 10f;
    public Action? onFinished { get; set; }

    /// <summary>Starts (or retargets) the spring of a panel's node.</summary>
    public static SpringPanel Begin(Node node, Vector3 target, float strength)
    {
        var sp = node.GetComponent<SpringPanel>() ?? node.AddComponent<SpringPanel>();
        sp.target = target;
        sp.strength = strength;
        sp.onFinished = null;
        sp.Enabled = true;
        return sp;
    }

    /// <summary>The share of the way covered in a frame of <paramref name="dt"/> seconds.</summary>
    public static float SpringFactor(float strength, float dt)
    {
        dt = Math.Min(dt, 1f);
        int ms = (int)MathF.Round(dt * 1000f);
        return 1f - MathF.Pow(Math.Max(0f, 1f - 0.001f * strength), ms);
    }

    protected override void Update(float deltaTime)
    {
        mPanel ??= Node.GetComponent<UIPanel>();
        var before = Node.LocalPosition;
        var after = Vector3.Lerp(before, target, SpringFactor(strength, Scene!.Clock.UnscaledDeltaTime));
        bool done = (after - target).LengthSquared() < 0.01f;
        if (done) after = target;
        Move(before, after);
        if (!done) return;
        Enabled = false;
        var previous = current;
        current = this;
        try { onFinished?.Invoke(); }
        finally { current = previous; }
        Node.GetComponent<UIScrollView>()?.NotifyStopped();
    }

    void Move(Vector3 before, Vector3 after)
    {
        Node.LocalPosition = after;
        if (mPanel != null && mPanel.IsClipping)
        {
            var d = after - before;
            mPanel.ClipOffset -= new Vector2(d.X, d.Y);
        }
    }
}
