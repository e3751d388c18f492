namespace Platform.Templates;

using Platform.Engine;

/// <summary>
/// The explicit registry of component kinds: a kind name to a type and a factory. Templates and
/// add-by-name reach components only through it, so data can never name an arbitrary type.
/// Process-wide; register kinds at start-up (the widget toolkit registers its widgets here).
/// </summary>
public static class ComponentKinds
{
    static readonly Dictionary<string, (Type Type, Func<Component> Factory)> sKinds = new(StringComparer.Ordinal);
    static readonly object sGate = new();

    /// <summary>Registers T under its short type name, or under <paramref name="kind"/>.</summary>
    public static void Register<T>(string? kind = null) where T : Component, new() =>
        Register(kind ?? typeof(T).Name, typeof(T), static () => new T());

    /// <summary>Registers a kind; registering a name again with the same type is harmless, with another type it fails.</summary>
    public static void Register(string kind, Type type, Func<Component> factory)
    {
        if (string.IsNullOrEmpty(kind)) throw new ArgumentException("a kind needs a name", nameof(kind));
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        lock (sGate)
        {
            if (sKinds.TryGetValue(kind, out var existing) && existing.Type != type)
                throw new InvalidOperationException($"component kind '{kind}' is already registered as {existing.Type.FullName}");
            sKinds[kind] = (type, factory);
        }
    }

    public static bool IsRegistered(string kind)
    {
        lock (sGate) return sKinds.ContainsKey(kind);
    }

    public static Type? TypeOf(string kind)
    {
        lock (sGate) return sKinds.TryGetValue(kind, out var entry) ? entry.Type : null;
    }

    /// <summary>A new, unattached component of the kind, or null when no such kind is registered.</summary>
    public static Component? TryCreate(string kind)
    {
        Func<Component> factory;
        lock (sGate)
        {
            if (!sKinds.TryGetValue(kind, out var entry)) return null;
            factory = entry.Factory;
        }
        return factory();
    }

    /// <summary>Adds a component of the named kind to <paramref name="node"/>; an unknown kind fails loudly.</summary>
    public static Component AddTo(Node node, string kind) =>
        node.AddComponent(TryCreate(kind) ?? throw new KeyNotFoundException($"no component kind named '{kind}' is registered"));
}
