using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using ProtoBuf;

namespace Network;

enum FieldKind { Int32, Int64, String, Message, Array, List }

/// <summary>
/// How <see cref="RecordReuseReader"/> fills one record type: its members by field number, each with typed accessors
/// made once (no boxing per value), and what a new record holds in each, taken from one made for the purpose.
/// </summary>
internal sealed class RecordPlan
{
    /// <summary>Most members of a record; each has a bit of the fields met.</summary>
    public const int MaxFields = 64;
    /// <summary>Most repeated members of a record.</summary>
    public const int MaxRepeated = 8;

    static readonly ConcurrentDictionary<Type, RecordPlan> sPlans = new();

    readonly Func<object> mCreate;
    readonly FieldPlan?[] mByNumber;

    public FieldPlan[] Fields { get; private set; } = [];
    public int RepeatedCount { get; private set; }

    RecordPlan(Type type)
    {
        mCreate = Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(type), typeof(object))).Compile();
        mByNumber = new FieldPlan?[type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.GetCustomAttribute<ProtoMemberAttribute>()?.Tag ?? 0).DefaultIfEmpty(0).Max() + 1];
    }

    /// <summary>The plan of a record type; fails for a type that is no record or holds a member of a kind not known.</summary>
    public static RecordPlan Of(Type type)
    {
        if (sPlans.TryGetValue(type, out var plan)) return plan;
        lock (sPlans)
        {
            if (sPlans.TryGetValue(type, out plan)) return plan;
            var building = new Dictionary<Type, RecordPlan>();
            plan = Build(type, building);
            foreach (var (t, p) in building) sPlans[t] = p;
            return plan;
        }
    }

    static RecordPlan Build(Type type, Dictionary<Type, RecordPlan> building)
    {
        if (sPlans.TryGetValue(type, out var known) || building.TryGetValue(type, out known)) return known;
        if (!type.IsDefined(typeof(ProtoContractAttribute), false) || type.GetConstructor(Type.EmptyTypes) == null)
            throw new NotSupportedException($"{type.Name} is no record with a constructor without arguments");
        var plan = building[type] = new RecordPlan(type);
        var made = plan.mCreate();
        var fields = new List<FieldPlan>();
        foreach (var member in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member.GetCustomAttribute<ProtoMemberAttribute>() is not { } proto) continue;
            if (fields.Count == MaxFields) throw new NotSupportedException($"{type.Name} has more than {MaxFields} members");
            var field = FieldPlan.Make(member, proto.Tag, fields.Count, made, t => Build(t, building));
            if (field.Kind is FieldKind.Array or FieldKind.List)
            {
                if (plan.RepeatedCount == MaxRepeated) throw new NotSupportedException($"{type.Name} has more than {MaxRepeated} repeated members");
                field.RepeatedIndex = plan.RepeatedCount++;
            }
            plan.mByNumber[proto.Tag] = field;
            fields.Add(field);
        }
        plan.Fields = [.. fields];
        return plan;
    }

    public FieldPlan? Field(int number) => (uint)number < (uint)mByNumber.Length ? mByNumber[number] : null;

    /// <summary>A new record, within the body's budget.</summary>
    public object Create()
    {
        DecodeBudget.Check();
        return mCreate();
    }
}

/// <summary>One member of a record: its kind, its accessors and a new record's value of it.</summary>
internal sealed class FieldPlan
{
    public FieldKind Kind { get; private init; }
    public ulong Bit { get; private init; }
    /// <summary>The index among the record's repeated members, -1 for a single one.</summary>
    public int RepeatedIndex { get; set; } = -1;
    /// <summary>The plan of a member's record, or of its elements.</summary>
    public RecordPlan? Element { get; private init; }

    Action<object, int> mSetInt32 = null!;
    Action<object, long> mSetInt64 = null!;
    Func<object, object?> mGet = null!;
    Action<object, object?> mSet = null!;
    Func<int, IList> mNewArray = null!;
    Func<IList> mNewList = null!;
    long mDefaultInteger;
    object? mDefault;

    public static FieldPlan Make(FieldInfo member, int number, int index, object made, Func<Type, RecordPlan> planOf)
    {
        var type = member.FieldType;
        var element = type.IsArray ? type.GetElementType()! : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        var kind = type == typeof(int) ? FieldKind.Int32
            : type == typeof(long) ? FieldKind.Int64
            : type == typeof(string) ? FieldKind.String
            : element != null && !element.IsValueType && element != typeof(string) ? (type.IsArray ? FieldKind.Array : FieldKind.List)
            : !type.IsValueType && element == null && type != typeof(string) ? FieldKind.Message
            : throw new NotSupportedException($"{member.DeclaringType!.Name}.{member.Name} ({number}) is a {type.Name}, not read into kept records");
        var field = new FieldPlan
        {
            Kind = kind,
            Bit = 1UL << index,
            Element = kind switch { FieldKind.Message => planOf(type), FieldKind.Array or FieldKind.List => planOf(element!), _ => null },
        };
        var record = Expression.Parameter(typeof(object));
        var place = Expression.Field(Expression.Convert(record, member.DeclaringType!), member);
        if (kind is FieldKind.Int32 or FieldKind.Int64)
        {
            var value = Expression.Parameter(type);
            var assign = Expression.Assign(place, value);
            if (kind == FieldKind.Int32) field.mSetInt32 = Expression.Lambda<Action<object, int>>(assign, record, value).Compile();
            else field.mSetInt64 = Expression.Lambda<Action<object, long>>(assign, record, value).Compile();
            field.mDefaultInteger = Convert.ToInt64(member.GetValue(made), System.Globalization.CultureInfo.InvariantCulture);
            return field;
        }
        var any = Expression.Parameter(typeof(object));
        field.mGet = Expression.Lambda<Func<object, object?>>(Expression.Convert(place, typeof(object)), record).Compile();
        field.mSet = Expression.Lambda<Action<object, object?>>(Expression.Assign(place, Expression.Convert(any, type)), record, any).Compile();
        field.mDefault = member.GetValue(made);
        if (kind == FieldKind.Array)
        {
            var length = Expression.Parameter(typeof(int));
            field.mNewArray = Expression.Lambda<Func<int, IList>>(Expression.Convert(Expression.NewArrayBounds(element!, length), typeof(IList)), length).Compile();
        }
        if (kind == FieldKind.List) field.mNewList = Expression.Lambda<Func<IList>>(Expression.Convert(Expression.New(type), typeof(IList))).Compile();
        return field;
    }

    public void SetInt32(object record, int value) => mSetInt32(record, value);
    public void SetInt64(object record, long value) => mSetInt64(record, value);
    public object? GetObject(object record) => mGet(record);
    public void SetObject(object record, object? value) => mSet(record, value);

    /// <summary>A single member back to a new record's value.</summary>
    public void Reset(object record)
    {
        switch (Kind)
        {
            case FieldKind.Int32: mSetInt32(record, (int)mDefaultInteger); break;
            case FieldKind.Int64: mSetInt64(record, mDefaultInteger); break;
            default: mSet(record, mDefault); break;
        }
    }

    /// <summary>The old element at <paramref name="index"/> of a repeated member, to be filled anew, or null.</summary>
    public object? OldElement(object record, int index) => mGet(record) is IList old && index < old.Count ? old[index] : null;

    /// <summary>A repeated member's elements met in the body: the old array or list holds them where it can; none met
    /// gives a new record's value. <paramref name="adds"/>: they go after the old ones.</summary>
    public void SetElements(object record, List<object> elements, bool adds)
    {
        var old = mGet(record) as IList;
        if (adds && elements.Count == 0) return;
        int before = adds ? old?.Count ?? 0 : 0, count = before + elements.Count;
        if (Kind == FieldKind.List)
        {
            var list = old ?? mNewList();
            if (!adds) list.Clear();
            foreach (var element in elements) list.Add(element);
            mSet(record, list);
            return;
        }
        if (count == 0)
        {
            mSet(record, mDefault);
            return;
        }
        var array = old != null && old.Count == count && !adds ? old : mNewArray(count);
        for (int i = 0; i < before; i++) array[i] = old![i];
        for (int i = 0; i < elements.Count; i++) array[before + i] = elements[i];
        mSet(record, array);
    }
}
