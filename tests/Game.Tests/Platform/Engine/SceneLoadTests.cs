/*
 * Tests scene changes. Scene.Load only requests a load; the following Step carries it out,
 * destroying the old nodes, keeping those marked as persistent and running the builder registered
 * under the name. The tests count builder runs and hold on to old nodes to see which survive, and
 * they cover a builder that throws and a name nobody defined.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class SceneLoadTests
{
    readonly HeadlessHost mHost = new();
    int mBuilds;

    sealed class Index : Component { }

    void BuildMain(Scene scene)
    {
        mBuilds++;
        scene.CreateRoot("Main").AddComponent<Index>();
        new Node("City", scene.UIRoot);
    }

    [Fact]
    public void Reloading_destroys_everything_but_persistent_nodes_at_the_end_of_the_frame()
    {
        // Registers the builder under the name as well as loading it, so the plain Load below can
        // find it again.
        mHost.LoadScene("Main", BuildMain);
        var audio = mHost.Scene.CreateRoot("Audio");
        var music = new Node("Music", audio);
        // Marking the root is enough to keep its child Music too.
        mHost.Scene.DontDestroyOnLoad(audio);
        var detachedRoot = new Node("Popup", mHost.Scene.UIRoot.Find("City")!);
        // Popup is a child of City, which will be destroyed, so it survives only by being detached
        // into a root of its own.
        mHost.Scene.DontDestroyOnLoad(detachedRoot);
        var oldRoot = mHost.Scene.UIRoot;
        var oldCity = oldRoot.Find("City")!;

        mHost.Scene.Load("Main");
        // The request must leave the running frame's nodes intact.
        Assert.False(oldCity.IsDestroyed);
        mHost.Step();

        Assert.Equal(2, mBuilds);
        Assert.True(oldCity.IsDestroyed);
        Assert.True(oldRoot.IsDestroyed);
        Assert.NotSame(oldRoot, mHost.Scene.UIRoot);
        Assert.NotNull(mHost.Scene.UIRoot.Find("City"));
        Assert.False(audio.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.False(detachedRoot.IsDestroyed);
        Assert.Null(detachedRoot.Parent);
        // Sorted because root order is not under test. A leftover old root would show up as a
        // second "Main" or "UI Root".
        Assert.Equal(["Audio", "Main", "Popup", "UI Root"], new List<string>(Names(mHost.Scene.Roots)).Order());
    }

    static IEnumerable<string> Names(IReadOnlyList<Node> nodes)
    {
        foreach (var n in nodes) yield return n.Name;
    }

    [Fact]
    public void A_failing_scene_builder_is_logged_and_the_frames_go_on()
    {
        mHost.LoadScene("Main", BuildMain);
        mHost.Scene.Define("Broken", _ => throw new InvalidOperationException("builder failure 9c1"));
        var survivor = mHost.Scene.CreateRoot("Survivor").AddComponent<Index>();
        mHost.Scene.DontDestroyOnLoad(survivor.Node);
        using var log = new LogCapture();

        mHost.Scene.Load("Broken");
        mHost.Step();
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Error, "builder failure 9c1"));
        mHost.Step();
        Assert.False(survivor.IsDestroyed);
        // The new name stands even though its builder threw, so there is no falling back to the
        // old scene.
        Assert.Equal("Broken", mHost.Scene.Name);
    }

    [Fact]
    public void Loading_an_undefined_scene_fails_loudly()
    {
        mHost.LoadScene("Main", BuildMain);
        // The error comes from the call itself, without waiting for the next frame.
        Assert.Throws<ArgumentException>(() => mHost.Scene.Load("Nowhere"));
    }
}
