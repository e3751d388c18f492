using System.Collections;

namespace Game;

/// <summary>
/// Maps decoded reply bodies onto records by field name. A key fills the public field of exactly
/// its name, converted by <see cref="TypeHelper.ChangeType"/>; fields without a key keep their
/// values (a partial update). Nothing fails out of here: each key or element that cannot be
/// mapped is one log line and the mapping goes on.
/// </summary>
public static partial class ObjectHelper
{
    /// <summary>A new T (record, list or structure) filled from a keyed object or an array.</summary>
    public static T Get<T>(object? value)
    {
        using var mapping = TypeHelper.Mapping();
        object instance = Activator.CreateInstance<T>()!;
        SetValue(instance, value);
        return (T)instance;
    }

    /// <summary>
    /// What <see cref="Get{T}"/> gives for a list, refilled into one the caller keeps: for a reply that comes again and
    /// again (a poll's), whose readers take its values during their notice and keep no reference to the list.
    /// </summary>
    public static List<T> Refill<T>(List<T> kept, object? value)
    {
        using var mapping = TypeHelper.Mapping();
        kept.Clear();
        SetValue(kept, value);
        return kept;
    }

    /// <summary>
    /// Fills <paramref name="instance"/> from a keyed object (only the keys present change), or
    /// refills a list from an array (emptied first; elements that do not convert are left out).
    /// </summary>
    public static void SetValue(object instance, object? value)
    {
        using var mapping = TypeHelper.Mapping();
        switch (value)
        {
            case IDictionary<string, object?> keyed:
                SetFields(instance, keyed);
                break;
            case IList array when value is not IDictionary && instance is IList list:
                Refill(list, array);
                break;
            default:
                Logger.Log("Do not support data format!!", false);
                break;
        }
    }

    static void SetFields(object instance, IDictionary<string, object?> keyed)
    {
        var shape = TypeShape.Of(instance.GetType());
        // The concrete types enumerate without boxing an enumerator; replies are nearly all ASObjects.
        if (keyed is ASObject reply)
        {
            foreach (var (key, entry) in reply) SetField(instance, shape, key, entry);
        }
        else if (keyed is Dictionary<string, object?> plain)
        {
            foreach (var (key, entry) in plain) SetField(instance, shape, key, entry);
        }
        else
        {
            foreach (var (key, entry) in keyed) SetField(instance, shape, key, entry);
        }
    }

    /// <summary>One key of a keyed object, mapped as <see cref="SetValue(object, object?)"/> maps each: for a reader
    /// that fills some of a record's fields its own way and leaves the rest to the mapping.</summary>
    public static void SetField(object instance, string key, object? entry)
    {
        using var mapping = TypeHelper.Mapping();
        SetField(instance, TypeShape.Of(instance.GetType()), key, entry);
    }

    static void SetField(object instance, TypeShape shape, string key, object? entry)
    {
        var field = shape.Field(key);
        if (field == null)
        {
            Logger.Log(shape.Type.FullName + "." + key + " set value failed.", false);
            return;
        }
        try
        {
            field.Set(instance, TypeHelper.Change(entry, field.FieldType));
        }
        catch (Exception e)
        {
            // Failure messages quote the value: a secret's is not logged.
            var reason = Redact.IsSecretKey(key) ? e.GetType().Name : e.Message;
            Logger.Log(reason + "\n" + shape.Type.FullName + "." + key + " set value failed.", false);
        }
    }

    static void Refill(IList list, IList array)
    {
        var shape = TypeShape.Of(list.GetType());
        var element = shape.CollectionElement;
        list.Clear();
        int nulls = 0;
        var last = new TypeHelper.LastElement();
        // By index: an array through its list interface would make an enumerator for every reply.
        for (int i = 0; i < array.Count; i++)
        {
            var item = array[i];
            if (element == null)
            {
                list.Add(item);
                continue;
            }
            if (item == null && shape.DropsNullElements)
            {
                nulls++;
                continue;
            }
            try
            {
                list.Add(last.Change(item, element));
            }
            catch (Exception)
            {
                Logger.Log(element.FullName + " set value failed!!", false);
            }
        }
        if (nulls > 0) Logger.Log(element!.FullName + ": left out " + nulls + " null entries", false);
    }

    /// <summary>Stores <paramref name="value"/> unconverted into the field (widening as the runtime allows).</summary>
    public static void SetValue(object instance, string fieldName, object? value)
    {
        var field = TypeShape.Of(instance.GetType()).Field(fieldName);
        if (field == null || !TryStore(field, instance, value)) Logger.Log(fieldName + " set value failed!!", false);
    }

    static bool TryStore(FieldAccessor field, object instance, object? value)
    {
        // The runtime would store null into a value-type field as its zero.
        if (value == null && field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) == null) return false;
        try
        {
            field.Info.SetValue(instance, value);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Adds a 32-bit <paramref name="value"/> to a 32-bit or 64-bit signed field. A 64-bit field
    /// (the silver purse) takes the delta too: refusing it would drop a server change.</summary>
    public static void ChangeValue(object instance, string fieldName, object? value)
    {
        var field = TypeShape.Of(instance.GetType()).Field(fieldName);
        if (field != null && value is int change)
        {
            if (field.FieldType == typeof(int)) { field.Set(instance, (int)field.Get(instance)! + change); return; }
            if (field.FieldType == typeof(long)) { field.Set(instance, (long)field.Get(instance)! + change); return; }
        }
        Logger.Log(fieldName + " change value failed!!", false);
    }

    /// <summary>The field's value, or null (logged) when the record has no such field.</summary>
    public static object? GetValue(object instance, string fieldName)
    {
        var field = TypeShape.Of(instance.GetType()).Field(fieldName);
        if (field != null) return field.Get(instance);
        Logger.Log(fieldName + " get value failed!!", false);
        return null;
    }
}
