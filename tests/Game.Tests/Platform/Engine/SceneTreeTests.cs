/*
 * Covers the node tree: lookup by path, component queries, transforms, sibling order, reparenting,
 * layers and tags. Most tests start from the small panel made by BuildPanel, whose duplicate names
 * and inactive branch supply the edge cases. The host is there to provide a scene with a UI root;
 * no test steps a frame, so the results checked here must hold immediately after each call.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class SceneTreeTests
{
    readonly HeadlessHost mHost = new();

    public SceneTreeTests() => mHost.LoadScene("Main", _ => { });

    /// <summary>Panel/{a/{b, b}, x(inactive)/{y}}</summary>
    Node BuildPanel()
    {
        var panel = new Node("Panel", mHost.Scene.UIRoot);
        var a = new Node("a", panel);
        // The two nodes share a name, so the tag is what tells them apart.
        new Node("b", a).Tag = "first";
        new Node("b", a).Tag = "second";
        var x = new Node("x", panel);
        new Node("y", x);
        // Switches off the whole branch: y counts as inactive through its parent.
        x.SetActive(false);
        return panel;
    }

    [Theory]
    [InlineData("a", "Panel/a")]
    [InlineData("a/b", "Panel/a/b")]
    [InlineData("x/y", "Panel/x/y")]
    [InlineData("b", null)]
    [InlineData("a/x", null)]
    [InlineData("", null)]
    [InlineData("a/", null)]
    [InlineData("/a", null)]
    [InlineData("a//b", null)]
    [InlineData("A", null)]
    public void Find_walks_exact_direct_child_names(string path, string? expected)
    {
        // The path is relative to the panel and each segment must equal a direct child's name,
        // case included. So "b" fails because it lies one level deeper, and an empty segment
        // anywhere gives null. Inactive nodes are still found, as "x/y" shows.
        var found = BuildPanel().Find(path);
        Assert.Equal(expected == null ? null : "UI Root/" + expected, found?.Path);
    }

    [Fact]
    public void Find_takes_the_first_of_two_children_with_one_name()
    {
        Assert.Equal("first", BuildPanel().Find("a/b")!.Tag);
    }

    [Fact]
    public void Component_queries_look_at_self_parents_and_children_and_skip_inactive_unless_asked()
    {
        var panel = BuildPanel();
        // Three components set up the queries: one on the panel itself, one in the active branch
        // and one in the inactive branch. The one in the active branch is of the derived type, so
        // it also answers queries for Marker.
        var hidden = panel.Find("x/y")!.AddComponent<Marker>();
        var top = panel.AddComponent<Marker>();
        var deep = panel.Find("a/b")!.AddComponent<SubMarker>();

        // The node itself is searched before its children.
        Assert.Same(top, panel.GetComponentInChildren<Marker>());
        Assert.Same(deep, panel.Find("a")!.GetComponentInChildren<Marker>());
        Assert.Same(deep, panel.GetComponentInChildren<SubMarker>());
        // The start node is itself inactive, so nothing below it qualifies either.
        Assert.Null(panel.Find("x")!.GetComponentInChildren<Marker>());
        Assert.Same(hidden, panel.Find("x")!.GetComponentInChildren<Marker>(includeInactive: true));

        var all = new List<Marker>();
        panel.GetComponentsInChildren(all);
        Assert.Equal(new Marker[] { top, deep }, all);
        all.Clear();
        panel.GetComponentsInChildren(all, includeInactive: true);
        // Results come parent first, then branch by branch in sibling order.
        Assert.Equal(new Marker[] { top, deep, hidden }, all);

        Assert.Same(deep, panel.Find("a/b")!.GetComponentInParent<Marker>());
        // The query climbs through x and panel only; the SubMarker in the neighbouring branch is
        // not an ancestor, and a plain Marker is not a SubMarker.
        Assert.Null(panel.Find("x/y")!.GetComponentInParent<SubMarker>());
        Assert.Same(top, panel.Find("a")!.GetComponentInParent<Marker>());
        // Skips the marker on y itself, because y is inactive, and climbs on to the active panel.
        Assert.Same(top, panel.Find("x/y")!.GetComponentInParent<Marker>());
        Assert.Same(hidden, panel.Find("x/y")!.GetComponentInParent<Marker>(includeInactive: true));
    }

    class Marker : Component { }
    sealed class SubMarker : Marker { }

    [Fact]
    public void Points_convert_between_world_and_local_space_through_position_scale_and_rotation()
    {
        // Scale applies first, then rotation, then position: (10, 0) doubles to (20, 0), turns by
        // 90 degrees to (0, 20), and moves by (100, 50) to (100, 70).
        var parent = new Node("p", mHost.Scene.UIRoot) { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(2, 2, 1), LocalRotation = 90 };
        var child = new Node("c", parent) { LocalPosition = new Vector3(10, 0, 0) };

        AssertNear(new Vector3(100, 70, 0), child.WorldPosition);
        AssertNear(new Vector3(100, 70, 0), parent.TransformPoint(new Vector3(10, 0, 0)));
        AssertNear(new Vector3(10, 0, 0), parent.InverseTransformPoint(new Vector3(100, 70, 0)));
        Assert.Equal(90, child.WorldRotation);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);

        // Assigning a world position is converted back to local space; the parent's own position
        // therefore becomes zero.
        child.WorldPosition = new Vector3(100, 50, 0);
        AssertNear(Vector3.Zero, child.LocalPosition);

        // The child was not touched, so its world position has to follow the parent's current
        // transform and must not be a stale value.
        parent.LocalPosition = Vector3.Zero;
        AssertNear(Vector3.Zero, child.WorldPosition);
    }

    /// <summary>
    /// Rotation goes through rounded sines and cosines, so positions are compared with a tolerance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Sibling_order_and_reparenting_keep_the_local_transform()
    {
        var panel = BuildPanel();
        var x = panel.Find("x")!;
        x.SetAsFirstSibling();
        Assert.Equal("x", panel.GetChild(0).Name);
        Assert.Equal(0, x.SiblingIndex);

        x.LocalPosition = new Vector3(3, 4, 0);
        x.SetParent(panel.Find("a"));
        // The local numbers are kept, which means the node may move in world space when its new
        // parent is placed elsewhere.
        Assert.Equal(new Vector3(3, 4, 0), x.LocalPosition);
        Assert.Equal("UI Root/Panel/a/x", x.Path);
        // x now lies below the panel, so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => panel.SetParent(x));
    }

    [Fact]
    public void A_new_child_takes_the_parents_layer_and_tags_are_found_on_active_nodes()
    {
        var panel = BuildPanel();
        panel.Layer = 5;
        Assert.Equal(5, new Node("n", panel).Layer);

        // Gives an inactive node the same tag, which the search must leave out.
        panel.Find("x/y")!.Tag = "first";
        var tagged = new List<Node>();
        mHost.Scene.FindNodesWithTag("first", tagged);
        Assert.Equal(["UI Root/Panel/a/b"], tagged.ConvertAll(n => n.Path));
    }
}
