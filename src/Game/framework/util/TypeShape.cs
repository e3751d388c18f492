using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Game;

/// <summary>
/// What conversion and record mapping need to know of a type, worked out once per type: reply
/// mapping and the configuration load look fields up for every key of every record. Shared by
/// the main thread and the table-parse thread, so it is immutable once built.
/// </summary>
internal sealed class TypeShape
{
    static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();

    public static TypeShape Of(Type type) => Cache.GetOrAdd(type, static t => new TypeShape(t));

    public readonly Type Type;
    /// <summary>Public instance fields in declaration (metadata) order.</summary>
    public readonly FieldAccessor[] Fields;
    readonly Dictionary<string, FieldAccessor> byName;

    /// <summary>The T of the ICollection&lt;T&gt; it implements, or null.</summary>
    public readonly Type? CollectionElement;
    public readonly MethodInfo? CollectionAdd;
    /// <summary>Whether a null element is left out when the collection is filled from a reply: true for records
    /// (and lists of them), where a null entry is nothing any reader could draw or count; a text, an array (a row
    /// of a grid) or an untyped element keeps its place.</summary>
    public readonly bool DropsNullElements;
    public readonly bool IsList;
    /// <summary>The K and V of the IDictionary&lt;K,V&gt; it implements, or null.</summary>
    public readonly Type[]? DictionaryArguments;
    public readonly MethodInfo? DictionaryAdd;
    public readonly bool IsDictionary;

    TypeShape(Type type)
    {
        Type = type;
        // Type.GetFields promises no order; metadata order is declaration order, base class first.
        Fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => Depth(f.DeclaringType!))
            .ThenBy(f => f.MetadataToken)
            .Select(f => new FieldAccessor(f))
            .ToArray();
        byName = new Dictionary<string, FieldAccessor>(StringComparer.Ordinal);
        // A field hidden by a derived one of the same name: the derived (listed later) wins.
        foreach (var field in Fields) byName[field.Name] = field;

        var collection = FindInterface(type, typeof(ICollection<>));
        if (collection != null)
        {
            CollectionElement = collection.GetGenericArguments()[0];
            CollectionAdd = collection.GetMethod("Add");
            DropsNullElements = DropsNull(CollectionElement);
        }
        IsList = typeof(IList).IsAssignableFrom(type);
        var dictionary = FindInterface(type, typeof(IDictionary<,>));
        if (dictionary != null)
        {
            DictionaryArguments = dictionary.GetGenericArguments();
            DictionaryAdd = dictionary.GetMethod("Add");
        }
        IsDictionary = DictionaryArguments != null || typeof(IDictionary).IsAssignableFrom(type);
    }

    public FieldAccessor? Field(string name) => byName.GetValueOrDefault(name);

    /// <summary>A new instance by the constructor without arguments; fails for abstract types and interfaces.</summary>
    public object CreateInstance() => Instance.Create(Type);

    /// <summary>Whether a null of <paramref name="element"/> is left out of a converted list (see <see cref="DropsNullElements"/>).</summary>
    public static bool DropsNull(Type element) =>
        !element.IsValueType && !element.IsArray && element != typeof(string) && element != typeof(object);

    static int Depth(Type type)
    {
        int depth = 0;
        for (var t = type.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }

    static Type? FindInterface(Type type, Type definition)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == definition) return type;
        foreach (var implemented in type.GetInterfaces())
            if (implemented.IsGenericType && implemented.GetGenericTypeDefinition() == definition) return implemented;
        return null;
    }
}
