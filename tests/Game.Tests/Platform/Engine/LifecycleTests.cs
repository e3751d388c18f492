/*
 * Checks the order in which components receive their lifecycle calls, and that the order survives
 * changes made in the middle of a frame. Recorder components write "label.Callback" entries to a
 * shared journal, and the tests compare it after stepping a headless host. Small helper components
 * destroy, spawn or move nodes from inside their own callbacks. Awake and OnEnable run as soon as
 * a component is on an active node in the scene; Start waits for a frame.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class LifecycleTests
{
    readonly HeadlessHost mHost = new();
    readonly List<string> mJournal = new();

    public LifecycleTests() => mHost.LoadScene("Main", _ => { });

    /// <summary>
    /// The journal is attached after AddComponent. On an active node in the scene, Awake and
    /// OnEnable have already run by then and do not appear in mJournal; on an inactive or detached
    /// node they come later and do. Tests that need them on a live node build the Recorder first,
    /// with its journal set.
    /// </summary>
    Recorder Add(Node node, string label)
    {
        var r = node.AddComponent<Recorder>();
        r.Journal = mJournal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Steps_come_in_order_and_destroy_takes_effect_at_the_end_of_the_frame()
    {
        var node = mHost.Scene.CreateRoot("n");
        var r = new Recorder { Journal = mJournal, Label = "a" };
        node.AddComponent(r);
        Assert.Equal(["a.Awake", "a.OnEnable"], mJournal);

        mHost.Step();
        mHost.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], mJournal);

        // The killer destroys the node during Update, yet the recorder still gets its LateUpdate
        // in that frame; OnDisable and OnDestroy follow only after it.
        mJournal.Clear();
        var killer = node.AddComponent<Killer>();
        killer.Victim = node;
        mHost.Step();
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], mJournal);
        Assert.True(node.IsDestroyed);
        Assert.DoesNotContain(node, mHost.Scene.Roots);

        mJournal.Clear();
        mHost.Step();
        Assert.Empty(mJournal);
    }

    sealed class Killer : Component
    {
        public Node? Victim;

        protected override void Update(float deltaTime)
        {
            Victim!.Destroy();
            Assert.False(Victim.IsDestroyed);
            // A root has no parent, so belonging to a scene counts as well: either one shows that
            // the node is still attached after Destroy was called.
            Assert.NotNull(Victim.Parent ?? (Victim.Scene != null ? Victim : null));
        }
    }

    [Fact]
    public void Start_waits_for_the_next_frame_and_sees_the_children_made_after_awake()
    {
        var builder = mHost.Scene.CreateRoot("screen").AddComponent<ChildMaker>();
        Assert.Null(builder.ChildSeenAtStart);
        mHost.Step();
        Assert.Equal("Made", builder.ChildSeenAtStart);
    }

    sealed class ChildMaker : Component
    {
        public string? ChildSeenAtStart;

        /// <summary>
        /// The child is made as a root and then moved under this node, all before AddComponent
        /// returns. Start can therefore find it by name.
        /// </summary>
        protected override void Awake() => Node.Scene!.CreateRoot("tmp").SetParent(Node);

        protected override void Start()
        {
            Node.Find("tmp")!.Name = "Made";
            ChildSeenAtStart = Node.GetChild(0).Name;
        }
    }

    /// <summary>
    /// The new recorder wakes inside the spawner's Update but takes no further part in that frame.
    /// Its Start, Update and LateUpdate all come in the second one.
    /// </summary>
    [Fact]
    public void A_component_made_during_an_update_starts_on_the_following_frame()
    {
        var spawner = mHost.Scene.CreateRoot("spawner").AddComponent<Spawner>();
        spawner.Journal = mJournal;
        mHost.Step();
        Assert.Equal(["late.Awake", "late.OnEnable"], mJournal);
        mHost.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], mJournal);
    }

    sealed class Spawner : Component
    {
        public List<string> Journal = new();
        bool mDone;

        protected override void Update(float deltaTime)
        {
            // Without this guard each frame would add another recorder and the expected journal
            // would not hold.
            if (mDone) return;
            mDone = true;
            var r = new Recorder { Journal = Journal, Label = "late" };
            Node.AddComponent(r);
        }
    }

    [Fact]
    public void Activation_and_the_enabled_switch_raise_enable_and_disable_and_gate_updates()
    {
        var parent = mHost.Scene.CreateRoot("parent");
        var child = new Node("child", parent);
        var r = Add(child, "c");
        mHost.Step();
        mJournal.Clear();

        // Deactivating the parent disables the child's component but leaves the child's own
        // ActiveSelf set, so reactivating the parent is enough to bring it back.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        mHost.Step();
        parent.SetActive(true);
        mHost.Step();
        r.Enabled = false;
        mHost.Step();
        r.Enabled = true;
        // The frames stepped while the node was inactive or the component disabled leave no entry,
        // and Start does not come again after the pause. The last OnEnable has no Update behind it
        // because no frame follows.
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable"], mJournal);
    }

    [Fact]
    public void A_component_on_an_inactive_node_wakes_only_when_the_node_becomes_active()
    {
        var node = mHost.Scene.CreateRoot("hidden");
        node.SetActive(false);
        Add(node, "h");
        mHost.Step();
        Assert.Empty(mJournal);
        node.SetActive(true);
        mHost.Step();
        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate"], mJournal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_once_enabled()
    {
        var node = mHost.Scene.CreateRoot("n");
        // Enabled is already false when the component joins the node, which holds back OnEnable
        // and Start but not Awake.
        var r = new Recorder { Journal = mJournal, Label = "d", Enabled = false };
        node.AddComponent(r);
        mHost.Step();
        Assert.Equal(["d.Awake"], mJournal);
        r.Enabled = true;
        mHost.Step();
        Assert.Equal(["d.Awake", "d.OnEnable", "d.Start", "d.Update", "d.LateUpdate"], mJournal);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var bad = Add(mHost.Scene.CreateRoot("bad-node-7f3"), "bad");
        bad.ThrowInUpdate = true;
        Add(mHost.Scene.CreateRoot("good"), "good");
        mHost.Step();
        mHost.Step();

        // Two frames give two entries each. The failing component still gets its LateUpdate in the
        // frame where its Update threw, and keeps being updated in the next one, hence two log
        // lines.
        Assert.Equal(2, mJournal.Count(s => s == "good.Update"));
        Assert.Equal(2, mJournal.Count(s => s == "good.LateUpdate"));
        Assert.Equal(2, mJournal.Count(s => s == "bad.LateUpdate"));
        Assert.Equal(2, log.CountMentions(LogLevel.Error, "Recorder.Update on 'bad-node-7f3' failed"));
        Assert.True(log.Mentions(LogLevel.Error, "boom from bad"));
    }

    [Fact]
    public void A_destroyed_component_leaves_its_node_at_the_end_of_the_frame()
    {
        var node = mHost.Scene.CreateRoot("n");
        var r = Add(node, "x");
        mHost.Step();
        mJournal.Clear();
        // Called between frames, Destroy lets the component live through one more full frame: it
        // can still be found, and it gets Update and LateUpdate before it goes.
        r.Destroy();
        Assert.Same(r, node.GetComponent<Recorder>());
        mHost.Step();
        Assert.Null(node.GetComponent<Recorder>());
        Assert.Equal(["x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy"], mJournal);
        Assert.False(node.IsDestroyed);
    }

    /// <summary>Changes the tree from inside one of its own steps, in the middle of the engine's walk.</summary>
    sealed class Meddler : Component
    {
        public Action? OnAwake, OnDisabled, OnDestroyed;
        protected override void Awake() => OnAwake?.Invoke();
        protected override void OnDisable() => OnDisabled?.Invoke();
        protected override void OnDestroy() => OnDestroyed?.Invoke();
    }

    [Fact]
    public void A_component_removed_while_its_node_wakes_does_not_make_the_next_one_miss_its_steps()
    {
        var node = new Node("n");
        var meddler = node.AddComponent<Meddler>();
        // Destroying itself in Awake shortens the node's component list during the walk, so b
        // moves from index 1 to 0. A walk that simply counted up would pass over it.
        meddler.OnAwake = meddler.DestroyImmediate;
        var b = Add(node, "b");
        mHost.Scene.AddRoot(node);
        Assert.Equal(["b.Awake", "b.OnEnable"], mJournal);
        mHost.Step();
        Assert.Contains("b.Update", mJournal);
    }

    [Theory]
    // A pooled cell that hands itself back to its pool when its list hides or goes away.
    [InlineData(false, new[] { "s.OnDisable" })]
    [InlineData(true, new[] { "s.OnDisable", "s.OnDestroy" })]
    public void A_child_that_moves_away_from_inside_the_walk_does_not_make_its_sibling_miss_a_step(bool destroy, string[] expected)
    {
        var parent = mHost.Scene.CreateRoot("parent");
        var elsewhere = mHost.Scene.CreateRoot("elsewhere");
        var first = new Node("first", parent);
        var second = new Node("second", parent);
        var meddler = first.AddComponent<Meddler>();
        // Moving first out of parent puts second at index 0 while the parent's children are being
        // walked; second must still get its callbacks. The hook runs in OnDestroy for one case and
        // in OnDisable for the other.
        if (destroy) meddler.OnDestroyed = () => first.SetParent(elsewhere);
        else meddler.OnDisabled = () => first.SetParent(elsewhere);
        Add(second, "s");
        mHost.Step();
        mJournal.Clear();

        if (destroy) parent.DestroyImmediate();
        else parent.SetActive(false);
        Assert.False(second.ActiveInHierarchy && second.IsLive);
        // One more frame shows that second gets no late Update and no repeated callback.
        mHost.Step();
        Assert.Equal(expected, mJournal);
    }

    /// <summary>
    /// Update still runs at scale 0, with a delta of 0. Game time adds 0.25 + 0 + 0.5 and real time
    /// adds three times 0.25, so both totals come to 0.75.
    /// </summary>
    [Fact]
    public void Game_time_is_the_real_frame_time_times_the_time_scale()
    {
        var probe = mHost.Scene.CreateRoot("p").AddComponent<DeltaProbe>();
        mHost.Step(0.25f);
        mHost.Clock.TimeScale = 0;
        mHost.Step(0.25f);
        mHost.Clock.TimeScale = 2;
        mHost.Step(0.25f);
        Assert.Equal([0.25f, 0f, 0.5f], probe.Seen);
        Assert.Equal(0.75, mHost.Clock.Time, 6);
        Assert.Equal(0.75, mHost.Clock.UnscaledTime, 6);
    }

    sealed class DeltaProbe : Component
    {
        public List<float> Seen = new();
        protected override void Update(float deltaTime) => Seen.Add(deltaTime);
    }
}
