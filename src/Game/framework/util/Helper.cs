using System.Reflection;
using Game;

namespace Tozel.Plugins;

/// <summary>
/// The run-time type information that conversion, record mapping, the configuration row parse
/// and the by-name method calls stand on. Field lists come from a per-type cache and are in
/// declaration order.
/// </summary>
public static class Helper
{
    /// <summary>
    /// Whether <paramref name="type"/> implements the interface of that full name, letter case
    /// ignored; a generic interface is named by its definition ("System.Collections.Generic.ICollection`1").
    /// </summary>
    public static bool ImplementsInterface(Type type, string interfaceName)
    {
        foreach (var implemented in type.GetInterfaces())
        {
            var definition = implemented.IsGenericType ? implemented.GetGenericTypeDefinition() : implemented;
            if (string.Equals(definition.FullName, interfaceName, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The primitive kind of a type; an enumeration gives its underlying integer's.</summary>
    public static TypeCode GetTypeCode(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Empty or TypeCode.DBNull => TypeCode.Object,
        var code => code,
    };

    public static Type GetGenericArgument(Type type, int index) => type.GetGenericArguments()[index];

    public static Type[] GetGenericArguments(Type type) => type.GetGenericArguments();

    /// <summary>The public instance field named exactly <paramref name="name"/> (letter case counts), or null.</summary>
    public static FieldInfo? GetField(Type type, string name) => TypeShape.Of(type).Field(name)?.Info;

    /// <summary>The public instance fields in declaration order.</summary>
    public static FieldInfo[] GetFields(Type type) => Array.ConvertAll(TypeShape.Of(type).Fields, f => f.Info);

    /// <summary>
    /// The public method of that name, or null; the name alone chooses it (of overloads, the first
    /// the runtime lists): <paramref name="parameter"/> is not consulted.
    /// </summary>
    public static MethodInfo? GetMethod(Type type, string name, Type[]? parameter = null)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            if (method.Name == name) return method;
        return null;
    }

    public static PropertyInfo? GetProperty(Type type, string name)
    {
        try
        {
            return type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        }
        catch (AmbiguousMatchException)
        {
            return Array.Find(type.GetProperties(), p => p.Name == name);
        }
    }
}
