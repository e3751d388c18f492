namespace Platform.Engine;

/// <summary>
/// The live node tree: its roots (among them the UI root), the components that get per-frame
/// steps, the coroutines, and what is to be destroyed or loaded at the end of the frame.
/// Loading a scene by name (also the current one again) destroys every root except the
/// persistent ones and builds the scene anew with the builder registered under that name.
/// </summary>
public sealed partial class Scene
{
    /// <summary>The name of the UI root node that every scene starts with.</summary>
    public const string UIRootName = "UI Root";

    readonly List<Node> mRoots = new();
    readonly Dictionary<string, Action<Scene>> mBuilders = new();
    string? mPendingLoad;

    public Scene(Clock clock)
    {
        Clock = clock;
        Coroutines = new CoroutineRunner(clock);
        UIRoot = CreateUIRoot();
    }

    public Clock Clock { get; }

    public CoroutineRunner Coroutines { get; }

    /// <summary>The name of the scene last loaded ("" before the first load).</summary>
    public string Name { get; private set; } = "";

    /// <summary>
    /// The UI root of the current scene: it sits at the centre of the screen, y up, one unit per
    /// design unit; popups attached without a parent hang under it. A scene load makes a new one.
    /// </summary>
    public Node UIRoot { get; private set; }

    public IReadOnlyList<Node> Roots => mRoots;

    /// <summary>Changes whenever the live tree may have changed its shape: a component going live or leaving, a node
    /// moved or reordered, or a caller's own <see cref="MarkTreeChanged"/>. What is worked out from a subtree can be
    /// kept while it stays the same.</summary>
    public int TreeVersion { get; private set; }

    /// <summary>For a change the scene cannot see that what is kept from the tree depends on.</summary>
    public void MarkTreeChanged() => TreeVersion++;

    /// <summary>Registers what a scene of this name contains; the builder runs on every load of it.</summary>
    public void Define(string name, Action<Scene> build) => mBuilders[name] = build;

    /// <summary>Asks for the scene <paramref name="name"/> to be loaded at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!mBuilders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}' is defined", nameof(name));
        mPendingLoad = name;
    }

    /// <summary>Loads the scene now; hosts call this once at start-up, everything else calls <see cref="Load"/>.</summary>
    public void LoadNow(string name)
    {
        if (!mBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named '{name}' is defined", nameof(name));
        mPendingLoad = null;
        for (var i = mRoots.Count - 1; i >= 0; i--)
            if (i < mRoots.Count && !mRoots[i].IsPersistent) mRoots[i].DestroyNow();
        FlushDestroys();
        Name = name;
        UIRoot = CreateUIRoot();
        build(this);
    }

    /// <summary>Creates an empty root node in this scene.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(name);
        AddRoot(node);
        return node;
    }

    /// <summary>Makes <paramref name="node"/> (detached, or from anywhere in this scene) a root of this scene.</summary>
    public void AddRoot(Node node) => node.AttachAsRoot(this);

    /// <summary>Makes a root node survive scene loads; a node below a root is first moved to the roots.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        if (node.Scene != this) throw new InvalidOperationException($"'{node.Name}' is not in this scene");
        if (node.Parent != null) node.SetParent(null);
        node.IsPersistent = true;
    }

    /// <summary>Appends every live node tagged <paramref name="tag"/> to <paramref name="results"/>, in tree order.</summary>
    public void FindNodesWithTag(string tag, List<Node> results)
    {
        for (var i = 0; i < mRoots.Count; i++) CollectTagged(mRoots[i], tag, results);
    }

    static void CollectTagged(Node node, string tag, List<Node> results)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.Tag == tag) results.Add(node);
        for (var i = 0; i < node.ChildCount; i++) CollectTagged(node.GetChild(i), tag, results);
    }

    Node CreateUIRoot() => CreateRoot(UIRootName);

    internal int RootIndex(Node node) => mRoots.IndexOf(node);

    internal void AddRootInternal(Node node)
    {
        TreeVersion++;
        mRoots.Add(node);
    }

    internal void RemoveRootInternal(Node node)
    {
        TreeVersion++;
        mRoots.Remove(node);
    }

    internal void MoveRoot(Node node, int index)
    {
        TreeVersion++;
        mRoots.Remove(node);
        mRoots.Insert(Math.Clamp(index, 0, mRoots.Count), node);
    }
}
