using System.Collections.Concurrent;

namespace Game;

/// <summary>
/// The registry of configuration row types by table name. A table name from a downloaded archive
/// only ever selects one of these types; a name that is not registered selects nothing.
/// Every class of the game marked <see cref="XmlRowAttribute"/> is registered on first use;
/// other assemblies add theirs with <see cref="Register{T}"/>.
/// </summary>
public static class XmlRowTypes
{
    static readonly Lazy<ConcurrentDictionary<string, XmlRowPlan>> Plans = new(ScanGame);

    public static void Register<T>() where T : class, new() => Add(Plans.Value, typeof(T));

    public static bool IsRegistered(string name) => Plans.Value.ContainsKey(name);

    internal static bool TryGet(string name, out XmlRowPlan plan) => Plans.Value.TryGetValue(name, out plan!);

    static ConcurrentDictionary<string, XmlRowPlan> ScanGame()
    {
        var plans = new ConcurrentDictionary<string, XmlRowPlan>(StringComparer.Ordinal);
        foreach (var type in typeof(XmlRowTypes).Assembly.GetTypes())
            if (type.IsDefined(typeof(XmlRowAttribute), inherit: false)) Add(plans, type);
        return plans;
    }

    static void Add(ConcurrentDictionary<string, XmlRowPlan> plans, Type type)
    {
        if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) == null)
            throw new InvalidOperationException($"Row type {type.FullName} needs a public constructor without arguments");
        var plan = plans.GetOrAdd(type.Name, _ => new XmlRowPlan(type));
        if (plan.Type != type)
            throw new InvalidOperationException($"Row types {plan.Type.FullName} and {type.FullName} share the table name {type.Name}");
    }
}
