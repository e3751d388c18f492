/*
 * Checks what Instantiate carries from a node tree to its copy. The tests build a tree, usually
 * outside the scene so that nothing in it wakes, fill the fields of small components, copy it and
 * compare both sides. The rule behind most cases is that a reference to something inside the tree
 * must lead to its counterpart in the copy, while a node outside stays shared. Collections and
 * owned helpers must be separate objects, so that changing the copy leaves the original alone.
 */
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class InstantiateTests
{
    readonly HeadlessHost mHost = new();

    public InstantiateTests() => mHost.LoadScene("Main", _ => { });

    sealed class Holder : Component
    {
        public Node? Target;
        public Holder? Peer;
        public Node? Outside;
        public List<Node> Items = new();
        public Action? OnClick;
        public int Clicks;
        public int Setting;
        public bool Awoke;

        public void Click() => Clicks++;
        protected override void Awake() => Awoke = true;
    }

    /// <summary>Alert/{Panel/{Yes}}, Holder on Alert points at Yes and at a Holder on Panel.</summary>
    (Node Root, Holder Holder, Node Outside) BuildPrototype()
    {
        // This node sits in the scene and outside the Alert tree, so a reference to it has no
        // counterpart in a copy.
        var outside = new Node("Outside", mHost.Scene.UIRoot);
        var root = new Node("Alert");
        var panel = new Node("Panel", root);
        var yes = new Node("Yes", panel);
        var peer = panel.AddComponent<Holder>();
        var holder = root.AddComponent<Holder>();
        holder.Target = yes;
        holder.Peer = peer;
        holder.Outside = outside;
        holder.Items.Add(yes);
        holder.OnClick = peer.Click;
        // OnClick now holds two handlers, one bound inside the tree and one outside it, which lets
        // a test see how a copy treats each.
        holder.OnClick += outside.AddComponent<Holder>().Click;
        holder.Setting = 42;
        return (root, holder, outside);
    }

    [Fact]
    public void A_copy_gets_the_clone_suffix_on_its_root_only_and_keeps_its_children_names()
    {
        var (root, _, _) = BuildPrototype();
        var copy = root.Instantiate(mHost.Scene.UIRoot);
        Assert.Equal("Alert(Clone)", copy.Name);
        Assert.NotNull(mHost.Scene.UIRoot.Find("Alert(Clone)/Panel/Yes"));
        // The suffix is added to whatever name the source has, so copying a copy shows it twice.
        Assert.Equal("Alert(Clone)(Clone)", copy.Instantiate().Name);
    }

    [Fact]
    public void References_inside_the_copy_point_at_the_copy_and_settings_come_along()
    {
        var (root, original, outside) = BuildPrototype();
        var copy = root.Instantiate(mHost.Scene.UIRoot);
        var holder = copy.GetComponent<Holder>()!;
        var peer = copy.Find("Panel")!.GetComponent<Holder>()!;

        Assert.Equal(42, holder.Setting);
        // Target, Peer and the list entry were set to nodes and components of the prototype;
        // finding the copy's own by path proves they were redirected and not merely duplicated.
        Assert.Same(copy.Find("Panel/Yes"), holder.Target);
        Assert.Same(peer, holder.Peer);
        Assert.Same(outside, holder.Outside);
        Assert.NotSame(original.Items, holder.Items);
        Assert.Same(copy.Find("Panel/Yes"), Assert.Single(holder.Items));

        // The copy's handler must count on the copied peer and leave the prototype's peer at 0.
        // One handler remains of the two, since the one bound to the outside component is dropped.
        holder.OnClick!();
        Assert.Equal(1, peer.Clicks);
        Assert.Equal(0, original.Peer!.Clicks);
        Assert.Single(holder.OnClick!.GetInvocationList());
    }

    /// <summary>
    /// Neither tree has a parent in the scene at first, and Awake waits for that. SetParent then
    /// wakes the whole subtree at once, including the Holder on Panel, without a frame being
    /// stepped.
    /// </summary>
    [Fact]
    public void A_prototype_never_wakes_and_its_copy_wakes_when_placed_in_the_scene()
    {
        var (root, original, _) = BuildPrototype();
        Assert.False(original.Awoke);
        var copy = root.Instantiate();
        Assert.False(copy.GetComponent<Holder>()!.Awoke);
        copy.SetParent(mHost.Scene.UIRoot);
        Assert.True(copy.GetComponent<Holder>()!.Awoke);
        Assert.True(copy.Find("Panel")!.GetComponent<Holder>()!.Awoke);
    }

    [Fact]
    public void A_live_copy_starts_its_own_life_with_the_originals_field_values()
    {
        var live = new Node("Card", mHost.Scene.UIRoot);
        live.AddComponent<Holder>().Setting = 7;
        // This frame starts the original, so the copy's IsStarted being false shows that the field
        // values are taken over but the progress through the lifecycle is not.
        mHost.Step();
        var copy = live.Instantiate(live.Parent);
        Assert.Equal("Card(Clone)", copy.Name);
        var holder = copy.GetComponent<Holder>()!;
        Assert.Equal(7, holder.Setting);
        Assert.False(holder.IsStarted);
        mHost.Step();
        Assert.True(holder.IsStarted);
    }

    sealed class Listeners : Component
    {
        public List<Action> OnChange = new();
        public Dictionary<string, Action> ByName = new();
        public int Calls;

        public void Count() => Calls++;
    }

    /// <summary>
    /// Each collection gets one handler bound to the copied tree and one bound outside it. The
    /// outside ones must vanish with their slot or key: a null left in their place would throw in
    /// the loops that call the handlers.
    /// </summary>
    [Fact]
    public void Handlers_bound_outside_the_copy_leave_its_lists_instead_of_leaving_holes()
    {
        var outside = new Node("Owner", mHost.Scene.UIRoot).AddComponent<Listeners>();
        var root = new Node("Cell");
        var own = root.AddComponent<Listeners>();
        own.OnChange.Add(outside.Count);
        own.OnChange.Add(own.Count);
        own.ByName["owner"] = outside.Count;
        own.ByName["self"] = own.Count;

        var copy = root.Instantiate(mHost.Scene.UIRoot).GetComponent<Listeners>()!;
        foreach (var handler in copy.OnChange) handler();
        foreach (var handler in copy.ByName.Values) handler();
        // One call comes from the list and one from the dictionary, both on the copy's own
        // component.
        Assert.Equal(2, copy.Calls);
        Assert.Equal(0, outside.Calls);
        Assert.Single(copy.OnChange);
        Assert.Equal(["self"], copy.ByName.Keys);
    }

    sealed class Sets : Component
    {
        public Dictionary<string, Node> ByKey = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<string> Seen = new(StringComparer.OrdinalIgnoreCase) { "a" };
        public List<int> Numbers = [1, 2, 3];
    }

    [Fact]
    public void Copied_collections_are_fresh_keep_their_comparers_and_remap_their_nodes()
    {
        var root = new Node("Cell");
        var child = new Node("Child", root);
        var sets = root.AddComponent<Sets>();
        sets.ByKey["child"] = child;
        // Twice: the second copy of a type takes the constructor looked up for the first.
        for (int i = 0; i < 2; i++)
        {
            var copy = root.Instantiate(mHost.Scene.UIRoot);
            var copied = copy.GetComponent<Sets>()!;
            Assert.NotSame(sets.ByKey, copied.ByKey);
            // Looking up "CHILD" for an entry stored as "child" works only if the copy kept the
            // case-insensitive comparer, and the value found must be the copied child.
            Assert.Same(copy.Find("Child"), copied.ByKey["CHILD"]);
            Assert.Contains("A", copied.Seen);
            // Adding to the copy's set and list must not show in the original. This also keeps the
            // second pass valid, since it copies from the same source.
            copied.Seen.Add("b");
            Assert.DoesNotContain("b", sets.Seen);
            copied.Numbers.Add(4);
            Assert.Equal([1, 2, 3], sets.Numbers);
        }
    }

    /// <summary>Makes a copy of another tree while it is itself being copied, as lists instantiating their cells do.</summary>
    sealed class Nester : Component
    {
        public Node? Other;
        public Node? Made;

        /// <summary>
        /// Runs on the new component while the outer copy is still being made, so this Instantiate
        /// call is nested in another one.
        /// </summary>
        protected override void OnCloned(Component original, CloneMap map) => Made = Other?.Instantiate();
    }

    sealed class Remapper : Component
    {
        public Node? Target;
        public Node? Seen;

        /// <summary>
        /// Asks the map for the counterpart of the original's Target, so Seen shows whether the map
        /// still belongs to the right copy at this moment.
        /// </summary>
        protected override void OnCloned(Component original, CloneMap map) => Seen = map.Remap(((Remapper)original).Target);
    }

    [Fact]
    public void A_copy_made_inside_another_copy_leaves_the_outer_copys_map_intact()
    {
        var other = new Node("Other");
        new Node("Leaf", other).AddComponent<Remapper>();
        var root = new Node("Row");
        root.AddComponent<Nester>().Other = other;
        var child = new Node("Child", root);
        child.AddComponent<Remapper>().Target = child;
        // Twice: the second copy takes what the first left behind.
        for (int i = 0; i < 2; i++)
        {
            var copy = root.Instantiate(mHost.Scene.UIRoot);
            // If the nested copy of Other had replaced or cleared the outer map, Remap would not
            // return the copied Child here.
            Assert.Same(copy.Find("Child"), copy.Find("Child")!.GetComponent<Remapper>()!.Seen);
            Assert.NotNull(copy.GetComponent<Nester>()!.Made?.Find("Leaf"));
            Assert.Same(child, child.GetComponent<Remapper>()!.Target);
        }
    }

    sealed class Rows : System.Collections.ArrayList
    {
        public event Action? Changed;
        /// <summary>
        /// An event can be read like a field only inside its own class, so this is how a test sees
        /// whether anyone is subscribed.
        /// </summary>
        public bool Told => Changed != null;
    }

    sealed class Keeper : Component
    {
        public Rows Rows = new();
        public Rows? Shown;
        public System.Collections.ArrayList Plain = new();
        public OrderedDictionary<string, Node> Named = new(StringComparer.OrdinalIgnoreCase);
        public Stack<Node> Spare = new();
        public Queue<Node> Waiting = new();
    }

    [Fact]
    public void A_copy_gets_its_own_array_lists_ordered_dictionaries_stacks_and_queues_with_their_entries_remapped()
    {
        var root = new Node("Root");
        var a = new Node("A", root);
        var b = new Node("B", root);
        var outside = new Node("Outside", mHost.Scene.UIRoot);
        var keeper = root.AddComponent<Keeper>();
        keeper.Rows.Add(a);
        keeper.Rows.Add(outside);
        keeper.Rows.Changed += () => { };
        // Two fields now name one list. The copy must keep that sharing, with both of its fields
        // on one new list and not on two.
        keeper.Shown = keeper.Rows;
        keeper.Plain.Add(b);
        keeper.Named["b"] = b;
        keeper.Named["a"] = a;
        keeper.Spare.Push(a);
        keeper.Spare.Push(b);
        keeper.Waiting.Enqueue(b);
        keeper.Waiting.Enqueue(a);

        var copy = root.Instantiate();
        var copied = copy.GetComponent<Keeper>()!;
        var (ca, cb) = (copy.Find("A"), copy.Find("B"));

        Assert.NotSame(keeper.Rows, copied.Rows);
        Assert.Equal([ca, outside], copied.Rows.Cast<Node>());
        Assert.False(copied.Rows.Told); // the original's subscribers stay with the original
        Assert.Same(copied.Rows, copied.Shown);
        Assert.Equal([cb], copied.Plain.Cast<Node>());
        Assert.Equal(["b", "a"], copied.Named.Keys);
        Assert.Same(ca, copied.Named["A"]); // keeps its comparer
        // A stack enumerates from the top, and refilling a new one in that order would turn it
        // upside down. After pushing A then B, the copy must also give B first.
        Assert.Equal([cb, ca], copied.Spare); // top first, as in the original
        Assert.Equal([cb, ca], copied.Waiting);

        // Emptying the copy's collections proves that they share no storage with the original,
        // which still holds both of its entries.
        copied.Rows.Clear();
        copied.Spare.Clear();
        Assert.Equal(2, keeper.Rows.Count);
        Assert.Equal([b, a], keeper.Spare);
    }

    /// <summary>
    /// The marker interface changes the copying rule: a copy gets a new, empty helper in place of
    /// one filled from the original.
    /// </summary>
    sealed class Tabs : IOwnedByComponent
    {
        public readonly List<Node> Shown = [];
    }

    sealed class TabScreen : Component
    {
        public Tabs Row = new();
        public Tabs? Same;
    }

    [Fact]
    public void A_helper_owned_by_its_component_is_made_anew_for_each_copy_and_the_original_keeps_its_own()
    {
        var root = new Node("Screen");
        var screen = root.AddComponent<TabScreen>();
        screen.Same = screen.Row;
        // Gives the original's helper an entry, so the empty list in the copy shows that the
        // contents were not carried over.
        screen.Row.Shown.Add(root);
        var first = root.Instantiate(mHost.Scene.UIRoot).GetComponent<TabScreen>()!;
        var second = root.Instantiate(mHost.Scene.UIRoot).GetComponent<TabScreen>()!;
        Assert.Empty(first.Row.Shown);
        Assert.NotSame(first.Row, second.Row);
        first.Row.Shown.Add(first.Node);
        Assert.Empty(second.Row.Shown);
        Assert.Equal([root], screen.Row.Shown);
        // Although the helper is new, both fields that shared it in the original share the new one
        // in the copy.
        Assert.Same(first.Row, first.Same);
    }
}
