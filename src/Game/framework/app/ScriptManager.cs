using Platform.Engine;

namespace Game;

/// <summary>
/// Attaches a behaviour to a scene node by the full name of its type, for the templates that name
/// their screen's behaviour as text. An unknown name, or a name that is not a behaviour, fails.
/// </summary>
public static class ScriptManager
{
    /// <summary>
    /// The type of that name in a separately loaded script package. No such package is ever loaded, so there
    /// is none: every lookup by name searches the program's own types instead.
    /// </summary>
    public static Type? GetType(string name)
    {
        _ = name;
        return null;
    }

    public static Component AddComponent(Node go, string name)
    {
        var type = ProgramTypes.ByFull(name)
            ?? throw new InvalidOperationException($"No behaviour type is named '{name}'.");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new InvalidOperationException($"'{name}' is not a behaviour that can be attached.");
        return go.AddComponent((Component)Instance.Create(type));
    }

    /// <summary>Adds the behaviour like <see cref="AddComponent"/> and returns it as a <typeparamref name="T"/>, or null when it is not one.</summary>
    public static T? AddScript<T>(Node go, string name) where T : class => AddComponent(go, name) as T;
}
