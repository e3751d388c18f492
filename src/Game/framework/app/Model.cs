namespace Game;

/// <summary>
/// Base of every feature model. Screens add observers by event name when they start and remove
/// them, by equal observers, when they are destroyed: models outlive screens. Main thread only.
/// After <see cref="Destroy"/> every call is ignored (queries answer false).
/// </summary>
public class Model : IModel
{
    // Each list is replaced, never changed in place, so a notification keeps calling the set
    // that was registered when it began.
    Dictionary<string, NotificationObserver[]>? mObservers = new(StringComparer.Ordinal);
    Dictionary<string, NotificationObserver>? mOnceObservers = new(StringComparer.Ordinal);

    /// <summary>Appends the observer; one added twice is called twice.</summary>
    public virtual void AddObserver(string name, NotificationObserver observer)
    {
        if (mObservers == null) return;
        mObservers[name] = mObservers.TryGetValue(name, out var list) ? [.. list, observer] : [observer];
    }

    /// <summary>Removes the last occurrence of an equal observer; an emptied name is dropped.</summary>
    public virtual void RemoveObserver(string name, NotificationObserver observer)
    {
        if (mObservers == null || !mObservers.TryGetValue(name, out var list)) return;
        int index = Array.LastIndexOf(list, observer);
        if (index < 0) return;
        if (list.Length == 1)
        {
            mObservers.Remove(name);
            return;
        }
        mObservers[name] = [.. list.AsSpan(0, index), .. list.AsSpan(index + 1)];
    }

    public virtual void RemoveObserver(string name) => mObservers?.Remove(name);

    /// <summary>Drops every persistent observer; once-only observers stay.</summary>
    public virtual void RemoveAllObserver() => mObservers?.Clear();

    /// <summary>Registers an observer for the next notification of <paramref name="name"/> only; a second one is logged and ignored.</summary>
    public virtual void AddOnceObserver(string name, NotificationObserver observer)
    {
        if (mOnceObservers == null) return;
        if (!mOnceObservers.TryAdd(name, observer)) Logger.Log("Observer already add:" + name, false);
    }

    public virtual void RemoveOnceObserver(string name) => mOnceObservers?.Remove(name);

    /// <summary>Drops the once-only observer of <paramref name="name"/> only when it is <paramref name="observer"/>, so
    /// one owner never takes another's.</summary>
    public virtual void RemoveOnceObserver(string name, NotificationObserver observer)
    {
        if (mOnceObservers != null && mOnceObservers.TryGetValue(name, out var held) && held.Equals(observer)) mOnceObservers.Remove(name);
    }

    public virtual bool HasObserver(string name) => mObservers?.ContainsKey(name) ?? false;

    public virtual bool HasOnceObserver(string name) => mOnceObservers?.ContainsKey(name) ?? false;

    /// <summary>Every persistent and once-only observer held: a screen that forgets to remove its own grows it per visit.</summary>
    internal int ObserverCount => (mObservers?.Values.Sum(list => list.Length) ?? 0) + (mOnceObservers?.Count ?? 0);

    /// <summary>Every persistent and once-only observer held, with its notification's name.</summary>
    internal IEnumerable<(string Name, NotificationObserver Observer)> Observers =>
        (mObservers ?? []).SelectMany(e => e.Value.Select(o => (e.Key, o))).Concat((mOnceObservers ?? []).Select(e => (e.Key, e.Value)));

    /// <summary>
    /// Calls the persistent observers of <paramref name="name"/> in the order added, then the
    /// once-only one (also one registered meanwhile), whose entry is dropped after its call.
    /// Failures of observers reach the caller.
    /// </summary>
    public virtual void NotifyAnObserver(string name, object? data)
    {
        if (mObservers != null && mObservers.TryGetValue(name, out var list))
        {
            foreach (var observer in list)
            {
                // An observer may end the model (a return to login); the rest are not called.
                if (mObservers == null) return;
                observer(data);
            }
        }
        if (mOnceObservers == null || !mOnceObservers.TryGetValue(name, out var once)) return;
        once(data);
        mOnceObservers?.Remove(name);
    }

    /// <summary>Empties and drops both maps. Overrides must call the base.</summary>
    public virtual void Destroy()
    {
        mObservers = null;
        mOnceObservers = null;
    }
}
