using System.Reflection;
using ProtoBuf;
using ProtoBuf.Meta;

namespace Network;

/// <summary>
/// The allocation budget of the body being decoded on this thread, checked before every record the serializer makes:
/// a body of tiny empty records is refused at its limit, not a chunk of records later.
/// </summary>
static class DecodeBudget
{
    /// <summary>The thread's allocation count past which the decode fails; 0 while nothing is decoded.</summary>
    [ThreadStatic] static long tLimit;
    [ThreadStatic] static long tBudget;

    /// <summary>The model of every record type of the client, each made through <see cref="Create{T}"/>.</summary>
    public static RuntimeTypeModel Model() => sModel.Value;

    static readonly Lazy<RuntimeTypeModel> sModel = new(Build);

    static RuntimeTypeModel Build()
    {
        var model = RuntimeTypeModel.Create("client records");
        var create = typeof(DecodeBudget).GetMethod(nameof(Create), BindingFlags.Public | BindingFlags.Static)!;
        foreach (var type in typeof(DecodeBudget).Assembly.GetTypes())
            if (type.IsDefined(typeof(ProtoContractAttribute), false) && !type.IsAbstract && !type.ContainsGenericParameters)
                model.Add(type, true).SetFactory(create.MakeGenericMethod(type));
        // Compiled here, outside any body's budget.
        model.CompileInPlace();
        return model;
    }

    /// <summary>Starts the budget of one body on this thread; the scope's end clears it.</summary>
    public static Scope Begin(long budget)
    {
        tBudget = budget;
        tLimit = GC.GetAllocatedBytesForCurrentThread() + budget;
        return new Scope();
    }

    /// <summary>Fails once this thread's decode has allocated more than its budget.</summary>
    public static void Check()
    {
        if (tLimit == 0) return;
        long over = GC.GetAllocatedBytesForCurrentThread() - tLimit;
        if (over > 0) throw new InvalidDataException($"decoding allocated {tBudget + over} bytes, more than the limit of {tBudget}");
    }

    /// <summary>The serializer's factory of every record: the budget is checked before the record is made.</summary>
    public static T Create<T>()
    {
        Check();
        return Activator.CreateInstance<T>();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => tLimit = 0;
    }
}
