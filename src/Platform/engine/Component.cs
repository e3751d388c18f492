using System.Collections;

namespace Platform.Engine;

/// <summary>
/// A behaviour attached to a <see cref="Node"/>. The engine calls its steps:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, as soon as the node is live (at once for a live node, or when a
/// template copy or a deactivated node first becomes live), even when the component is disabled;</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever "live and <see cref="Enabled"/>"
/// changes (activation of the node or an ancestor, the Enabled switch, destruction);</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame after the component was first
/// enabled, so the node and its children exist by then;</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/> every frame while live, enabled and started;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which <see cref="Destroy"/> was asked
/// for (only for components that had their Awake).</item>
/// </list>
/// An exception escaping a step is logged with the component and node and the frame goes on.
/// The order in which different components get the same step within one frame is not fixed.
/// Constructors must not touch the scene: templates build unattached prototypes.
/// </summary>
public abstract class Component
{
    bool mEnabled = true;
    internal bool mAwake;
    internal bool mEnabledLive;
    internal bool mStarted;
    internal bool mStartQueued;
    internal int mLiveIndex = -1;
    internal Scene? mLiveScene;
    internal List<Coroutine>? mCoroutines;

    /// <summary>The node this component is attached to (set by AddComponent).</summary>
    public Node Node { get; internal set; } = null!;

    public Scene? Scene => Node?.Scene;

    /// <summary>Switches the per-frame steps on and off; a change on a live node raises OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value) return;
            mEnabled = value;
            Node?.RefreshComponent(this);
        }
    }

    public bool IsStarted => mStarted;

    /// <summary>Has <see cref="Start"/> run again as it runs for a new copy: at the beginning of the first frame after
    /// the component is next live and enabled (the next frame, when it is so now). For a component that its owner
    /// hands out again as new. Asked for while the frame's starts run, it starts in that same pass, so a component never
    /// asks for it from its own <see cref="Start"/>.</summary>
    protected void StartAgain()
    {
        mStarted = false;
        if (mEnabledLive && !mStartQueued) mLiveScene?.QueueStart(this);
    }

    /// <summary>Destruction has been asked for; it takes effect at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update(float deltaTime) { }
    protected virtual void LateUpdate(float deltaTime) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh copy made by instantiation, after the memberwise copy and the remapping of
    /// references (see <see cref="NodeCloner"/>). Override it when the component holds state that
    /// must not be shared with the original (a mutable object other than a node, component,
    /// delegate, array, list, dictionary or <see cref="IOwnedByComponent"/> helper), and use
    /// <paramref name="map"/> to remap references.
    /// </summary>
    protected virtual void OnCloned(Component original, CloneMap map) { }

    /// <summary>Asks for this component's destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroying || IsDestroyed) return;
        IsDestroying = true;
        var scene = Scene;
        if (scene != null) scene.QueueDestroy(this);
        else Node?.DestroyComponentNow(this);
    }

    /// <summary>Destroys the component at once, for code that must replace it within the frame.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        IsDestroying = true;
        Node?.DestroyComponentNow(this);
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first yield, then resumes it after the
    /// updates of every later frame (never again in the frame it was started in). It stops when it ends, when stopped, when this component is destroyed
    /// or when its node stops being live. What it may yield: see <see cref="Coroutine"/>.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (Node == null || !Node.IsLive) throw new InvalidOperationException($"{GetType().Name} on '{Node?.Path}' is not live (not in the scene, inactive or destroyed); a coroutine needs a live node");
        var scene = Scene!;
        var coroutine = new Coroutine(routine, this);
        (mCoroutines ??= new()).Add(coroutine);
        scene.Coroutines.Start(coroutine);
        // One that ended within its first step never reaches the runner, which would drop it from this list.
        if (coroutine.IsDone) mCoroutines?.Remove(coroutine);
        return coroutine;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (0: the next frame), as a
    /// coroutine that waits and then calls would, and with the same stops: this component destroyed or its node no
    /// longer live. Nothing is made per call: ended calls are reused. Needs a live node, as a coroutine does.
    /// </summary>
    public void StartDelay(float seconds, Action action)
    {
        if (Node == null || !Node.IsLive) throw new InvalidOperationException($"{GetType().Name} on '{Node?.Path}' is not live (not in the scene, inactive or destroyed); a delay needs a live node");
        var delay = Scene!.Coroutines.Delay(seconds, action, this);
        (mCoroutines ??= new()).Add(delay);
    }

    public void StopCoroutine(Coroutine coroutine) => coroutine.Stop();

    public void StopAllCoroutines()
    {
        if (mCoroutines == null) return;
        for (var i = 0; i < mCoroutines.Count; i++) mCoroutines[i].Stop();
        mCoroutines.Clear();
    }

    internal void RunStep(LifecycleStep step, float deltaTime)
    {
        switch (step)
        {
            case LifecycleStep.Awake: Awake(); break;
            case LifecycleStep.OnEnable: OnEnable(); break;
            case LifecycleStep.Start: Start(); break;
            case LifecycleStep.Update: Update(deltaTime); break;
            case LifecycleStep.LateUpdate: LateUpdate(deltaTime); break;
            case LifecycleStep.OnDisable: OnDisable(); break;
            case LifecycleStep.OnDestroy: OnDestroy(); break;
        }
    }

    internal void RunOnCloned(Component original, CloneMap map) => OnCloned(original, map);

    internal Component CopyMemberwise() => (Component)MemberwiseClone();

    /// <summary>Resets the engine's bookkeeping of a memberwise copy so it starts its own life.</summary>
    internal void ResetEngineState()
    {
        Node = null!;
        mAwake = mEnabledLive = mStarted = mStartQueued = false;
        mLiveIndex = -1;
        mLiveScene = null;
        mCoroutines = null;
        IsDestroying = IsDestroyed = false;
    }

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";
}
