using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Monkey;

/// <summary>What a step does; <see cref="MonkeyMove.Return"/> is no move but the holdings taken at the city.</summary>
public enum MonkeyMove { Tap, Drag, Ground, Back, Wait, Home, Login, Return }

/// <summary>One step as recorded: the screens open before it, what was done and to which widget (or point).</summary>
public readonly record struct MonkeyStep(int Index, string Screen, MonkeyMove Move, string Target)
{
    public override string ToString() => $"#{Index} [{Screen}] {Move} {Target}";
}

/// <summary>
/// What a player can touch on the current frame, found as the window's input router finds it: every live, enabled
/// collider whose node takes a press, a click or a drag, at a point where the router's ray reaches that node first.
/// Tree order keeps the list the same on the same frame, so a seed picks the same widget again.
/// </summary>
static class MonkeyTargets
{
    static readonly Vector2[] Probes = [new(0, 0), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(0.3f, 0.3f), new(-0.3f, -0.3f)];

    public readonly record struct Target(Node Node, Vector2 At);

    public static List<Target> Reachable(UIRoot root, Vector2 screen)
    {
        var all = new List<Target>();
        var colliders = new List<UIBoxCollider>();
        foreach (var top in root.Node.Scene!.Roots) top.GetComponentsInChildren(colliders, includeInactive: false);
        foreach (var collider in colliders)
        {
            var node = collider.Node;
            if (!collider.Enabled || node.IsDestroying || !TakesInput(node)) continue;
            if (Probe(root, collider, screen) is { } at) all.Add(new Target(node, at));
        }
        return all;
    }

    /// <summary>Whether a live collider at <paramref name="at"/> belongs to a node that matches, reachable now or once a blocker over it goes.</summary>
    public static bool Lies(UIRoot root, Vector2 at, Func<Node, bool> matches)
    {
        var colliders = new List<UIBoxCollider>();
        foreach (var top in root.Node.Scene!.Roots) top.GetComponentsInChildren(colliders, includeInactive: false);
        return colliders.Exists(c => c.Enabled && matches(c.Node) && c.Contains(at));
    }

    /// <summary>The scroll views a drag can move, at a reachable point inside each.</summary>
    public static List<Target> Scrollable(List<Target> reachable) =>
        reachable.Where(t => t.Node.GetComponent<UIDragScrollView>() != null || t.Node.GetComponent<UIScrollView>() != null).ToList();

    /// <summary>Whether anything on the node reacts to a touch; a bare collider only blocks.</summary>
    static bool TakesInput(Node node)
    {
        for (var i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is { Enabled: true } c and (IUIClickHandler or IUIPressHandler or IUIDragHandler)) return true;
        return false;
    }

    static Vector2? Probe(UIRoot root, UIBoxCollider collider, Vector2 screen)
    {
        var box = collider.LocalBox;
        if (box.Width <= 0 || box.Height <= 0) return null;
        foreach (var p in Probes)
        {
            var local = new Vector3(box.XMin + box.Width * (0.5f + p.X), box.YMin + box.Height * (0.5f + p.Y), 0);
            var world = collider.Node.TransformPoint(local);
            var at = new Vector2(world.X, world.Y);
            if (MathF.Abs(at.X) > screen.X / 2 - 1 || MathF.Abs(at.Y) > screen.Y / 2 - 1) continue;
            if (root.Raycast(at) == collider.Node) return at;
        }
        return null;
    }

    public static string Describe(Target t) => t.Node.Path.Replace("UI Root/", "");
}
