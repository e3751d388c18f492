namespace Platform.Engine;

/// <summary>
/// A scene node: a named place in the tree with ordered children, an active switch, a layer, a
/// tag, a local transform and its components. A node is live while it hangs under a root of a
/// <see cref="Scene"/>; a node that is not (a template's prototype, a fresh copy not yet placed)
/// runs no lifecycle step until it is attached.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> mChildren;
    string mName;
    bool mActiveSelf = true;

    public Node(string name) : this(name, components: 0, children: 0) { }

    /// <summary>A node whose lists are made for what it will hold: a copy knows how many components and children its
    /// original has, and a leaf's empty child list then owns no array at all.</summary>
    internal Node(string name, int components, int children)
    {
        mName = name;
        mComponents = new List<Component>(components);
        mChildren = new List<Node>(children);
    }

    /// <summary>Creates a child of <paramref name="parent"/>: local position and rotation 0, scale 1, the parent's layer.</summary>
    public Node(string name, Node parent) : this(name)
    {
        Layer = parent.Layer;
        SetParent(parent);
    }

    public string Name { get => mName; set => mName = value ?? ""; }

    public Node? Parent { get; private set; }

    /// <summary>The scene this node lives in, or null while it hangs under no scene root.</summary>
    public Scene? Scene { get; private set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Set by <see cref="Scene.DontDestroyOnLoad"/>: the node outlives scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>Destruction has been asked for; it takes effect at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public int ChildCount => mChildren.Count;

    public Node GetChild(int index) => mChildren[index];

    /// <summary>Makes room for <paramref name="count"/> children ahead, for a node whose children come and go by the
    /// dozen (an effects layer): adding them up to that count then makes no object.</summary>
    public void EnsureChildCapacity(int count) => mChildren.EnsureCapacity(count);

    /// <summary>The children in order; do not change the tree while walking it.</summary>
    public IReadOnlyList<Node> Children => mChildren;

    public int SiblingIndex => Parent?.mChildren.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;

    public bool ActiveSelf => mActiveSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    internal bool IsLive => Scene != null && ActiveInHierarchy && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (mActiveSelf == value) return;
        mActiveSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a scene root of its own scene), as its
    /// last child. Local position, rotation and scale are kept as they are.
    /// </summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent && (parent != null || Scene != null)) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        var scene = parent != null ? parent.Scene : Scene;
        Scene?.MarkTreeChanged();
        scene?.MarkTreeChanged();
        Detach();
        Parent = parent;
        if (parent != null) parent.mChildren.Add(this);
        else scene?.AddRootInternal(this);
        MarkTransformDirty();
        Enter(scene);
    }

    internal void AttachAsRoot(Scene scene)
    {
        if (Parent == null && Scene == scene) return;
        Detach();
        scene.AddRootInternal(this);
        MarkTransformDirty();
        Enter(scene);
    }

    /// <summary>Moves the node to place <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.mChildren;
        if (list == null) { Scene?.MoveRoot(this, index); return; }
        Scene?.MarkTreeChanged();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Node ancestor)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>Names from the scene root down to this node, joined by "/".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;

    void Detach()
    {
        if (Parent != null) Parent.mChildren.Remove(this);
        else Scene?.RemoveRootInternal(this);
        Parent = null;
    }

    /// <summary>Re-evaluates scene membership and activity after a move and runs the lifecycle for what changed.</summary>
    void Enter(Scene? scene)
    {
        SetSceneRecursive(scene);
        RefreshActive();
    }

    void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < mChildren.Count; i++) mChildren[i].SetSceneRecursive(scene);
    }

    /// <summary>
    /// Recomputes active-in-hierarchy top-down and lets each component catch up (awake, enable or
    /// disable). A callback may add or move nodes while the walk is under way: the children are
    /// walked from a copy, so one that moves away does not make the next one be skipped, and a
    /// child that arrives or leaves has been refreshed by its own move.
    /// </summary>
    void RefreshActive()
    {
        ActiveInHierarchy = mActiveSelf && (Parent == null || Parent.ActiveInHierarchy);
        RefreshComponents();
        var count = mChildren.Count;
        if (count == 0) return;
        var children = Snapshot.Take(mChildren);
        for (var i = 0; i < count; i++)
            if (children[i].Parent == this) children[i].RefreshActive();
        Snapshot.Release(children, count);
    }
}
