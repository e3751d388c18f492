using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// Deep copy of a node subtree, for instantiating templates and live nodes. Each node's name,
/// active switch, layer, tag and local transform are copied, and each component memberwise
/// (all its fields, private ones included, so running animations and their progress come along).
/// Then the fields of every copied component are fixed up:
/// <list type="bullet">
/// <item>a node or component inside the copied subtree is replaced by its copy; references
/// outside are kept;</item>
/// <item>a delegate keeps only its handlers bound to objects inside the subtree, rebound to their
/// copies (see <see cref="CloneMap.RemapDelegate"/>);</item>
/// <item>arrays, <see cref="List{T}"/>, <see cref="Dictionary{TKey,TValue}"/>,
/// <see cref="OrderedDictionary{TKey,TValue}"/>, <see cref="Stack{T}"/>, <see cref="Queue{T}"/>,
/// <see cref="HashSet{T}"/> and <see cref="ArrayList"/> (its subclasses too, as a fresh instance of the
/// subclass, without the original's event handlers) get a fresh collection with the entries remapped, so the copy
/// never shares one with the original (fields holding one collection hold one copy); a delegate entry left with no handler drops out of a list or
/// dictionary (an array keeps its length, with null there);</item>
/// <item>a helper marked <see cref="IOwnedByComponent"/> is replaced by a new, empty one (again one per helper).</item>
/// </list>
/// Any other reference (a record, a builder, a helper object) stays shared; components holding
/// such state override <see cref="Component.OnCloned"/>. References inside structs are not remapped.
/// The copy is detached: it runs no lifecycle step until it is placed in a scene.
/// </summary>
public static class NodeCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> sFields = new();

    // Templates are copied all the time (every card, number and effect of a battle): each thread keeps the map and the
    // pair list of its last copy and empties them afterwards. A copy made while one is under way (a component's
    // OnCloned instantiating cells) finds them taken and makes its own.
    [ThreadStatic] static CloneMap? tMap;
    [ThreadStatic] static List<(Component Original, Component Copy)>? tPairs;

    public static Node Clone(Node original)
    {
        var map = tMap ?? new CloneMap();
        var pairs = tPairs ?? [];
        tMap = null;
        tPairs = null;
        try
        {
            var copy = CopyTree(original, map, pairs);
            foreach (var (_, to) in pairs) FixFields(to, map);
            foreach (var (from, to) in pairs) to.RunOnCloned(from, map);
            return copy;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            tMap = map;
            tPairs = pairs;
        }
    }

    static Node CopyTree(Node original, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = new Node(original.Name, original.ComponentCount, original.ChildCount)
        {
            Layer = original.Layer,
            Tag = original.Tag,
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
            LocalRotation = original.LocalRotation,
        };
        copy.SetActive(original.ActiveSelf);
        map.Add(original, copy);
        for (var i = 0; i < original.ComponentCount; i++)
        {
            var component = original.GetComponentAt(i);
            if (component.IsDestroyed) continue;
            var clone = component.CopyMemberwise();
            clone.ResetEngineState();
            map.Add(component, clone);
            pairs.Add((component, clone));
            copy.AddComponent(clone);
        }
        for (var i = 0; i < original.ChildCount; i++)
        {
            var child = original.GetChild(i);
            if (child.IsDestroyed) continue;
            CopyTree(child, map, pairs).SetParent(copy);
        }
        return copy;
    }

    static void FixFields(Component copy, CloneMap map)
    {
        foreach (var field in sFields.GetOrAdd(copy.GetType(), ReferenceFields))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var fixedValue = FixValue(value, map);
            if (!ReferenceEquals(fixedValue, value)) field.SetValue(copy, fixedValue);
        }
    }

    static object? FixValue(object value, CloneMap map) => value switch
    {
        Node or Component => map.Remap(value),
        Delegate d => map.RemapDelegate(d),
        IOwnedByComponent owned => NewOwned(owned, map),
        Array array => CopyArray(array, map),
        _ => CopyCollection(value, map),
    };

    // Fields that held one helper hold one new one, as with collections.
    static object NewOwned(IOwnedByComponent owned, CloneMap map)
    {
        if (map.Contains(owned)) return map.Remap<object>(owned)!;
        var fresh = Activator.CreateInstance(owned.GetType(), nonPublic: true)!;
        map.Add(owned, fresh);
        return fresh;
    }

    static Array CopyArray(Array array, CloneMap map)
    {
        var copy = (Array)array.Clone();
        if (array.Rank != 1 || array.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item) copy.SetValue(RemapItem(item, map), i);
        return copy;
    }

    static object? RemapItem(object item, CloneMap map) => item switch
    {
        Node or Component => map.Remap(item),
        Delegate d => map.RemapDelegate(d),
        _ => item,
    };

    static object CopyCollection(object value, CloneMap map)
    {
        var type = value.GetType();
        if (!type.IsGenericType && value is not ArrayList) return value;
        var fresh = sFreshCollections.GetOrAdd(type, FreshCollectionOf);
        if (fresh == null) return value;
        // Fields that held one collection (a screen's rows and its list view's source) hold one copy.
        if (map.Contains(value)) return map.Remap(value)!;
        var copy = fresh(value, map);
        map.Add(value, copy);
        // An ordered dictionary is a list of its pairs as well: it is filled as a dictionary.
        if (copy is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in (IDictionary)value)
            {
                var remapped = entry.Value == null ? null : RemapItem(entry.Value, map);
                if (remapped != null || entry.Value is not Delegate) dictionary[entry.Key] = remapped;
            }
        }
        else if (copy is IList list)
        {
            foreach (var item in (IList)value)
            {
                var remapped = item == null ? null : RemapItem(item, map);
                // A handler bound outside the subtree leaves the list rather than leave a hole in it.
                if (remapped != null || item is not Delegate) list.Add(remapped);
            }
        }
        return copy;
    }

    // Templates are cloned all the time: each collection type's constructor is looked up once, not per copy.
    static readonly ConcurrentDictionary<Type, Func<object, CloneMap, object>?> sFreshCollections = new();

    /// <summary>For a list or dictionary an empty one of its type and comparer (the caller fills it); for a hash set a
    /// full copy, for a stack or queue one with the entries remapped; null for any other type, which the copy shares.</summary>
    static Func<object, CloneMap, object>? FreshCollectionOf(Type type)
    {
        if (!type.IsGenericType)
            return type.GetConstructor(Type.EmptyTypes) is { } empty ? (_, _) => empty.Invoke(null) : null;
        var definition = type.GetGenericTypeDefinition();
        string? maker = definition == typeof(List<>) ? nameof(NewList)
            : definition == typeof(Dictionary<,>) ? nameof(NewDictionary)
            : definition == typeof(OrderedDictionary<,>) ? nameof(NewOrderedDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : null;
        if (maker == null) return null;
        return typeof(NodeCloner).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<object, CloneMap, object>>();
    }

    static object NewList<T>(object source, CloneMap _) => new List<T>(((List<T>)source).Count);

    static object NewDictionary<TKey, TValue>(object source, CloneMap _) where TKey : notnull =>
        new Dictionary<TKey, TValue>(((Dictionary<TKey, TValue>)source).Comparer);

    static object NewOrderedDictionary<TKey, TValue>(object source, CloneMap _) where TKey : notnull =>
        new OrderedDictionary<TKey, TValue>(((OrderedDictionary<TKey, TValue>)source).Comparer);

    // A stack enumerates from its top and is rebuilt from its bottom.
    static object CopyStack<T>(object source, CloneMap map) =>
        new Stack<T>(((Stack<T>)source).Reverse().Select(item => RemapEntry(item, map)));

    static object CopyQueue<T>(object source, CloneMap map) => new Queue<T>(((Queue<T>)source).Select(item => RemapEntry(item, map)));

    static T RemapEntry<T>(T item, CloneMap map) => item is null ? item : (T)RemapItem(item, map)!;

    static object CopySet<T>(object source, CloneMap _) => new HashSet<T>((HashSet<T>)source, ((HashSet<T>)source).Comparer);

    /// <summary>The reference-typed instance fields of a component type, its base classes up to <see cref="Component"/> included, other than strings.</summary>
    static FieldInfo[] ReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) fields.Add(field);
        }
        return fields.ToArray();
    }
}
