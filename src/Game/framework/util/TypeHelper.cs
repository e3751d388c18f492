using System.Collections;
using Tozel.Plugins;

namespace Game;

/// <summary>
/// Turns decoded reply values (AMF: null, bool, int, double, string, keyed objects, arrays,
/// string-keyed dictionaries) and configuration texts into typed field values. Stateless apart
/// from the per-type shape cache; callable from any thread. Failures are format, overflow and
/// invalid-cast exceptions with a message; callers log them.
/// </summary>
public static partial class TypeHelper
{
    /// <summary>
    /// <paramref name="value"/> as a value of <paramref name="targetType"/>. A keyed object
    /// (any string-keyed dictionary) fills a new record by field name; arrays and lists fill
    /// arrays and collections element by element. One failing field or element fails the whole
    /// value.
    /// </summary>
    public static object? ChangeType(object? value, Type targetType)
    {
        using var mapping = Mapping();
        return Change(value, targetType);
    }

    /// <summary><see cref="ChangeType"/> within a mapping under way.</summary>
    internal static object? Change(object? value, Type targetType)
    {
        // Already of the target type: kept as it is, without a copy.
        if (targetType.IsInstanceOfType(value)) return value;
        if (targetType.IsArray) return ChangeArray(value, targetType);
        switch (Helper.GetTypeCode(targetType))
        {
            case TypeCode.Boolean: return ConvertToBoolean(value);
            case TypeCode.Char: return ConvertToChar(value);
            case TypeCode.String: return ConvertToString(value);
            case TypeCode.Single: return ConvertToSingle(value);
            case TypeCode.Double: return ConvertToDouble(value);
            case TypeCode.SByte: return Integer(ConvertToSByte(value), targetType);
            case TypeCode.Byte: return Integer(ConvertToByte(value), targetType);
            case TypeCode.Int16: return Integer(ConvertToInt16(value), targetType);
            case TypeCode.Int32: return Integer(ConvertToInt32(value), targetType);
            case TypeCode.UInt32: return Integer(ConvertToUInt32(value), targetType);
            case TypeCode.Int64: return Integer(ConvertToInt64(value), targetType);
            default: return ChangeOther(value, targetType);
        }
    }

    /// <summary>An enumeration takes the integer of its underlying type.</summary>
    static object Integer(object integer, Type targetType) =>
        targetType.IsEnum ? Enum.ToObject(targetType, integer) : integer;

    static object? ChangeArray(object? value, Type targetType)
    {
        if (value == null) return null;
        if (value is not Array source) throw CannotConvert(value, targetType);
        return Once(source, targetType, static (array, type) => CopyArray((Array)array, type));
    }

    static Array CopyArray(Array source, Type targetType)
    {
        var sourceType = source.GetType();
        var sourceElement = sourceType.GetElementType()!;
        var targetElement = targetType.GetElementType()!;
        if (sourceElement.IsArray != targetElement.IsArray
            || (sourceElement.IsArray && sourceElement.GetArrayRank() != targetElement.GetArrayRank())
            || sourceType.GetArrayRank() != targetType.GetArrayRank())
            throw new InvalidCastException(
                $"Can not convert array of type '{sourceType.FullName}' to array of '{targetType.FullName}'.");

        if (source.Rank == 1 && source.GetLowerBound(0) == 0)
        {
            int nulls = TypeShape.DropsNull(targetElement) ? Nulls(source) : 0;
            var result = Remember(source, targetType, Array.CreateInstance(targetElement, source.Length - nulls));
            var last = new LastElement();
            for (int i = 0, at = 0; i < source.Length; i++)
            {
                var item = source.GetValue(i);
                if (item == null && nulls > 0) continue;
                result.SetValue(last.Change(item, targetElement), at++);
            }
            if (nulls > 0) Logger.Log(targetElement.FullName + ": left out " + nulls + " null entries", false);
            return result;
        }
        return ChangeMultiArray(source, targetType, targetElement);
    }

    static int Nulls(Array source)
    {
        int nulls = 0;
        for (int i = 0; i < source.Length; i++)
            if (source.GetValue(i) == null) nulls++;
        return nulls;
    }

    /// <summary>Same lengths and lower bounds in every dimension; the last index runs fastest.</summary>
    static Array ChangeMultiArray(Array source, Type targetType, Type targetElement)
    {
        int rank = source.Rank;
        var lengths = new int[rank];
        var lowerBounds = new int[rank];
        for (int d = 0; d < rank; d++)
        {
            lengths[d] = source.GetLength(d);
            lowerBounds[d] = source.GetLowerBound(d);
        }
        var result = Remember(source, targetType, Array.CreateInstance(targetElement, lengths, lowerBounds));
        if (source.Length == 0) return result;
        var index = (int[])lowerBounds.Clone();
        do
        {
            result.SetValue(Change(source.GetValue(index), targetElement), index);
        } while (Next(index, lengths, lowerBounds));
        return result;
    }

    static bool Next(int[] index, int[] lengths, int[] lowerBounds)
    {
        for (int d = index.Length - 1; d >= 0; d--)
        {
            if (++index[d] < lowerBounds[d] + lengths[d]) return true;
            index[d] = lowerBounds[d];
        }
        return false;
    }

    static object? ChangeOther(object? value, Type targetType)
    {
        return value is IDictionary or IList ? Once(value, targetType, ChangeShaped) : ChangeShaped(value, targetType);
    }

    static object? ChangeShaped(object? value, Type targetType)
    {
        var shape = TypeShape.Of(targetType);
        // Dictionaries before records, so a keyed object given for a dictionary fills it.
        if (value is IDictionary dictionary && shape.IsDictionary) return ToDictionary(dictionary, shape);
        if (value is IDictionary<string, object?> keyed) return ToRecord(keyed, shape);
        if (value is IList list && shape.CollectionElement != null) return ToCollection(list, shape);
        if (value is IList items && shape.IsList) return ToList(items, shape);
        return General(value, targetType);
    }

    /// <summary>A new record; each key fills the field of exactly its name, keys without a field are skipped.</summary>
    static object ToRecord(IDictionary<string, object?> keyed, TypeShape shape) => Fill(Remember(keyed, shape.Type, shape.CreateInstance()), keyed, shape);

    /// <summary>A record the caller keeps, filled as <see cref="ChangeType"/> fills a new one from a keyed object: for a
    /// reply that comes again and again, into a record its readers no longer hold. Fields without a key keep their values.</summary>
    public static T FillRecord<T>(T record, IDictionary<string, object?> keyed) where T : class
    {
        using var mapping = Mapping();
        Fill(record, keyed, TypeShape.Of(record.GetType()));
        return record;
    }

    static object Fill(object record, IDictionary<string, object?> keyed, TypeShape shape)
    {
        // The concrete types enumerate without boxing an enumerator; replies are nearly all ASObjects.
        if (keyed is ASObject reply)
        {
            foreach (var (key, entry) in reply) SetField(record, shape, key, entry);
        }
        else if (keyed is Dictionary<string, object?> plain)
        {
            foreach (var (key, entry) in plain) SetField(record, shape, key, entry);
        }
        else
        {
            foreach (var (key, entry) in keyed) SetField(record, shape, key, entry);
        }
        return record;
    }

    /// <summary>One key of a keyed object, as <see cref="FillRecord"/> fills each: a key without a field is skipped, a
    /// value that does not convert throws.</summary>
    public static void FillField(object record, string key, object? entry)
    {
        using var mapping = Mapping();
        SetField(record, TypeShape.Of(record.GetType()), key, entry);
    }

    static void SetField(object record, TypeShape shape, string key, object? entry)
    {
        var field = shape.Field(key);
        field?.Set(record, Change(entry, field.FieldType));
    }

    static object ToCollection(IList list, TypeShape shape)
    {
        var collection = Remember(list, shape.Type, shape.CreateInstance());
        var element = shape.CollectionElement!;
        var adder = collection as IList;
        var arguments = new object?[1];
        int nulls = 0;
        var last = new LastElement();
        foreach (var item in list)
        {
            if (item == null && shape.DropsNullElements)
            {
                nulls++;
                continue;
            }
            var converted = last.Change(item, element);
            if (adder != null)
            {
                adder.Add(converted);
            }
            else
            {
                arguments[0] = converted;
                shape.CollectionAdd!.Invoke(collection, arguments);
            }
        }
        if (nulls > 0) Logger.Log(element.FullName + ": left out " + nulls + " null entries", false);
        return collection;
    }

    /// <summary>A list of object references (the observable list) takes the elements as they are.</summary>
    static object ToList(IList items, TypeShape shape)
    {
        var list = Remember(items, shape.Type, (IList)shape.CreateInstance());
        foreach (var item in items) list.Add(item);
        return list;
    }

    static object ToDictionary(IDictionary source, TypeShape shape)
    {
        var target = Remember(source, shape.Type, shape.CreateInstance());
        var types = shape.DictionaryArguments;
        var adder = target as IDictionary;
        var arguments = new object?[2];
        foreach (DictionaryEntry entry in source)
        {
            var key = types == null ? entry.Key : Change(entry.Key, types[0]);
            var item = types == null ? entry.Value : Change(entry.Value, types[1]);
            if (adder != null)
            {
                adder.Add(key!, item);
            }
            else
            {
                arguments[0] = key;
                arguments[1] = item;
                shape.DictionaryAdd!.Invoke(target, arguments);
            }
        }
        return target;
    }

    /// <summary>Null for reference types and nullables; numbers and strings to the other primitive kinds.</summary>
    static object? General(object? value, Type targetType)
    {
        var underlying = Nullable.GetUnderlyingType(targetType);
        if (value == null)
        {
            if (!targetType.IsValueType || underlying != null) return null;
            throw new InvalidCastException($"Null can not convert to the value type '{targetType.FullName}'.");
        }
        if (underlying != null) return Change(value, underlying);
        if (value is IConvertible && Type.GetTypeCode(targetType) != TypeCode.Object)
            return Convert.ChangeType(value, targetType, Invariant);
        throw CannotConvert(value, targetType);
    }
}
