/*
 * Gives widget tests a running scene without a window. Creating one registers the widget kinds,
 * starts a headless host of 640 by 1136 and loads an empty scene; disposing it shuts the host
 * down. Tests build nodes under Root with the helpers, then move time forward with Step. Click and
 * Drag feed the pointer and step frames themselves, so their effects are visible on return.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>A headless scene for widget tests, with helpers to build nodes and to press, drag and click.</summary>
sealed class UiScene : IDisposable
{
    public readonly HeadlessHost Host = new(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });

    /// <summary>
    /// A static constructor runs before the instance fields are set, so the kinds are known by the
    /// time the first host is made.
    /// </summary>
    static UiScene() => UIKinds.Register();

    public UiScene() => Host.LoadScene("Main", _ => { });

    public void Dispose() => Host.Dispose();

    public Scene Scene => Host.Scene;
    public Node Root => Scene.UIRoot;
    public UIRoot Ui => UIRoot.Ensure(Scene)!;

    public Node Add(string name, Node? parent = null, float x = 0, float y = 0)
    {
        var n = new Node(name, parent ?? Root) { LocalPosition = new Vector3(x, y, 0) };
        return n;
    }

    public UIPanel Panel(Node node, int depth, UIRect? clip = null)
    {
        var p = node.AddComponent<UIPanel>();
        p.Depth = depth;
        if (clip is { } c)
        {
            p.Clipping = UIClipping.Clip;
            // The clip region is given as centre and size, not as two corners.
            p.ClipRegion = new Vector4(c.Center.X, c.Center.Y, c.Width, c.Height);
        }
        return p;
    }

    /// <summary>A sprite with a collider that counts its clicks into <paramref name="clicks"/>.</summary>
    public Node Button(string name, Node parent, List<string> clicks, int depth = 0, float x = 0, float y = 0, int w = 100, int h = 60)
    {
        var n = Add(name, parent, x, y);
        var s = n.AddComponent<UISprite>();
        s.SpriteName = "btn_" + name;
        s.SetDimensions(w, h);
        s.Depth = depth;
        n.AddComponent<UIBoxCollider>();
        // The node's name is added per click, so a list shared by several buttons also records
        // their order.
        UIEventListener.Get(n).onClick += node => clicks.Add(node.Name);
        return n;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Click(float x, float y)
    {
        Host.MovePointer(new Vector2(x, y));
        Host.PressPointer();
        // Press and release fall in separate frames, so the scene sees the button held for one
        // frame before it goes up.
        Step();
        Host.ReleasePointer();
        Step();
    }

    /// <summary>Presses at one point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Host.MovePointer(from);
        Host.PressPointer();
        Step();
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from truncating to 0. The last step gives exactly 1, so
            // the pointer ends on the target.
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        // With release set to false the pointer stays down, and the caller has to release it.
        if (!release) return;
        Host.ReleasePointer();
        Step();
    }
}
