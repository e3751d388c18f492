using System.Collections.Concurrent;
using System.Reflection;

namespace Game;

/// <summary>
/// Finds the program's own types by name: those of the game assembly and of every loaded
/// assembly built on it. No script package is ever loaded, so this is the only source of types
/// for the by-name creation of models and behaviours.
/// </summary>
internal static class ProgramTypes
{
    static readonly Assembly GameAssembly = typeof(ProgramTypes).Assembly;
    static readonly ConcurrentDictionary<string, Type> ByFullName = new(StringComparer.Ordinal);

    public static Type? ByFull(string fullName)
    {
        if (ByFullName.TryGetValue(fullName, out var cached)) return cached;
        foreach (var assembly in Assemblies())
        {
            var type = assembly.GetType(fullName, throwOnError: false);
            if (type != null) return ByFullName.GetOrAdd(fullName, type);
        }
        return null;
    }

    /// <summary>The one concrete type of that short name assignable to <paramref name="baseType"/>; two are an error.</summary>
    public static Type? ByShortName(string name, Type baseType)
    {
        Type? found = null;
        foreach (var assembly in Assemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.Name != name || type.IsAbstract || !baseType.IsAssignableFrom(type)) continue;
                if (found != null && found != type)
                    throw new InvalidOperationException($"The name '{name}' matches both '{found.FullName}' and '{type.FullName}'.");
                found = type;
            }
        }
        return found;
    }

    static IEnumerable<Assembly> Assemblies()
    {
        yield return GameAssembly;
        var gameName = GameAssembly.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly == GameAssembly || assembly.IsDynamic) continue;
            if (assembly.GetReferencedAssemblies().Any(r => r.Name == gameName)) yield return assembly;
        }
    }

    static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
