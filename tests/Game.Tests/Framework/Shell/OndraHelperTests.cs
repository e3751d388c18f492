/*
 * Tests the OndraHelper lookups that turn a path below a node into a node, a component or a
 * widget. All of them work on one small tree built in the constructor: Panel holds a and plain,
 * and a holds b with a Marker. Many lookups take either a node or a component as the starting
 * point, and both forms must give the same object. The tests also fix which failures are logged
 * and which just return null.
 */
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class OndraHelperTests : IDisposable
{
    readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();
    readonly Node mPanel;

    /// <summary>
    /// An empty component gives the generic lookups a type of their own to find, apart from the UI
    /// widgets.
    /// </summary>
    sealed class Marker : Component { }

    public OndraHelperTests()
    {
        mHost.LoadScene("Main", _ => { });
        mPanel = new Node("Panel", mHost.Scene.UIRoot);
        var a = new Node("a", mPanel);
        new Node("b", a).AddComponent<Marker>();
        new Node("plain", mPanel);
    }

    [Fact]
    public void Paths_name_direct_children_segment_by_segment()
    {
        var marker = mPanel.Find("a/b")!.GetComponent<Marker>()!;
        Assert.Same(mPanel.Find("a"), OndraHelper.GetNode(mPanel, "a"));
        Assert.Same(marker.Node, OndraHelper.GetObject(mPanel, "a/b"));
        Assert.Same(marker, OndraHelper.Get<Marker>(mPanel, "a/b"));
        // A component as the starting point stands for its node, so the path begins at a. That
        // node now has a Marker too, and getting the one on b proves that the path was followed.
        Assert.Same(marker, OndraHelper.Get<Marker>(mPanel.Find("a")!.AddComponent<Marker>(), "b"));
    }

    [Fact]
    public void A_miss_logs_one_warning_and_a_node_without_the_component_logs_nothing()
    {
        using var on = new Core.LoggingOn();
        using var log = new Core.LogCapture();

        // b exists, but one level down under a. The miss shows that a single name is not searched
        // for deeper in the tree.
        Assert.Null(OndraHelper.GetNode(mPanel, "b"));
        Assert.Null(OndraHelper.Get<Marker>(mPanel, "a/x"));
        Assert.Null(OndraHelper.Get<Marker>(mPanel, "plain"));

        Assert.Equal(1, log.Count("Warning:b node not found in 'Panel'!!"));
        // The warning names the whole path and the starting node, not the segment where the search
        // stopped.
        Assert.Equal(1, log.Count("Warning:a/x node not found in 'Panel'!!"));
        Assert.DoesNotContain(log.Messages(), m => m.Contains("plain", StringComparison.Ordinal));
    }

    [Fact]
    public void A_component_by_kind_name_is_looked_up_in_the_kind_registry_only()
    {
        using var on = new Core.LoggingOn();
        using var log = new Core.LogCapture();
        // Kind names resolve through the registry, so it has to be filled before the lookups
        // below.
        UIKinds.Register();
        var label = mPanel.Find("a")!.AddComponent<UILabel>();
        Assert.Same(label, OndraHelper.GetComponent(mPanel, "a", "UILabel"));
        Assert.Same(label, OndraHelper.GetComponent(mPanel.AddComponent<Marker>(), "a", "UILabel"));
        Assert.Null(OndraHelper.GetComponent(mPanel, "a", "UISprite"));
        // A real type's name is not a kind: data cannot reach types the registry does not list.
        Assert.Null(OndraHelper.GetComponent(mPanel, "a", typeof(UILabel).FullName!));
        Assert.True(log.Has("Warning: no component kind named '" + typeof(UILabel).FullName + "'"));
    }

    [Fact]
    public void Widget_lookups_give_the_same_widget_from_the_node_and_from_a_component_and_null_silently_without_one()
    {
        // Logging is switched on so that a missing warning means that none was sent, not that
        // logging was off.
        using var on = new Core.LoggingOn();
        using var log = new Core.LogCapture();
        var a = mPanel.Find("a")!;
        var label = a.AddComponent<UILabel>();
        var sprite = mPanel.Find("plain")!.AddComponent<UISprite>();
        var owner = mPanel.AddComponent<Marker>();

        Assert.Same(label, OndraHelper.GetLabel(mPanel, "a"));
        Assert.Same(label, OndraHelper.GetLabel(owner, "a"));
        Assert.Same(sprite, OndraHelper.GetSprite(owner, "plain"));
        Assert.Null(OndraHelper.GetLabel(mPanel, "plain"));
        // The node a/b exists and only lacks the widget, which is why null comes back without a
        // warning; a wrong path would log one.
        Assert.Null(OndraHelper.GetButton(mPanel, "a/b"));
        Assert.DoesNotContain(log.Messages(), m => m.StartsWith("Warning:", StringComparison.Ordinal));
    }
}
