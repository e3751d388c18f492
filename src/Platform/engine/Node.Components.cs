namespace Platform.Engine;

public sealed partial class Node
{
    readonly List<Component> mComponents;

    public int ComponentCount => mComponents.Count;

    public Component GetComponentAt(int index) => mComponents[index];

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (by a factory of the kind registry, or a copy).</summary>
    public Component AddComponent(Component component)
    {
        if (component.Node != null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Node.Path}'");
        component.Node = this;
        mComponents.Add(component);
        RefreshComponent(component);
        return component;
    }

    /// <summary>The first component of type T (or derived from it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < mComponents.Count; i++)
            if (mComponents[i] is T found) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < mComponents.Count; i++)
            if (type.IsInstanceOfType(mComponents[i])) return mComponents[i];
        return null;
    }

    /// <summary>Appends every component of type T on this node to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < mComponents.Count; i++)
            if (mComponents[i] is T found) results.Add(found);
    }

    /// <summary>This node, then its descendants depth-first in child order; nodes not active in the hierarchy only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        for (var i = 0; i < mChildren.Count; i++)
        {
            found = mChildren[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < mChildren.Count; i++) mChildren[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This node, then its ancestors upwards; nodes not active in the hierarchy only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (!includeInactive && !n.ActiveInHierarchy) continue;
            var found = n.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Asks for the destruction of this node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroying || IsDestroyed) return;
        IsDestroying = true;
        if (Scene != null) Scene.QueueDestroy(this);
        else DestroyNow();
    }

    /// <summary>Destroys the subtree at once: disable, then destroy steps, then it leaves its parent.</summary>
    public void DestroyImmediate()
    {
        IsDestroying = true;
        DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        RefreshActive();
        RunDestroySteps();
        Detach();
        SetSceneRecursive(null);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < mChildren.Count; i++) mChildren[i].MarkDestroyed();
    }

    void RunDestroySteps()
    {
        // A destroy step may remove a sibling component or move a child: walk copies.
        var count = mComponents.Count;
        var components = Snapshot.Take(mComponents);
        for (var i = 0; i < count; i++) FinishComponent(components[i]);
        Snapshot.Release(components, count);
        count = mChildren.Count;
        var children = Snapshot.Take(mChildren);
        for (var i = 0; i < count; i++) children[i].RunDestroySteps();
        Snapshot.Release(children, count);
    }

    void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        c.StopAllCoroutines();
        if (c.mAwake) Lifecycle.Invoke(c, LifecycleStep.OnDestroy);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed || c.Node != this) return;
        c.IsDestroying = true;
        RefreshComponent(c);
        FinishComponent(c);
        mComponents.Remove(c);
    }

    void RefreshComponents()
    {
        var count = mComponents.Count;
        if (count == 0) return;
        if (count == 1)
        {
            RefreshComponent(mComponents[0]);
            return;
        }
        // A step (awake, enable) may remove a component: walk a copy so none is skipped. One
        // added meanwhile has been brought up to date by AddComponent itself.
        var components = Snapshot.Take(mComponents);
        for (var i = 0; i < count; i++)
            if (components[i].Node == this) RefreshComponent(components[i]);
        Snapshot.Release(components, count);
    }

    /// <summary>Brings one component's lifecycle in line with the node's live state and its Enabled switch.</summary>
    internal void RefreshComponent(Component c)
    {
        var nodeLive = IsLive;
        if (nodeLive && !c.mAwake && !c.IsDestroyed)
        {
            c.mAwake = true;
            Lifecycle.Invoke(c, LifecycleStep.Awake);
            nodeLive = IsLive;
        }
        var want = nodeLive && c.Enabled && !c.IsDestroying && !c.IsDestroyed;
        if (want && !c.mEnabledLive)
        {
            c.mEnabledLive = true;
            Scene!.Register(c);
            Lifecycle.Invoke(c, LifecycleStep.OnEnable);
        }
        else if (!want && c.mEnabledLive)
        {
            c.mEnabledLive = false;
            c.mLiveScene?.Unregister(c);
            Lifecycle.Invoke(c, LifecycleStep.OnDisable);
        }
        if (!nodeLive) c.StopAllCoroutines();
    }
}
