using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Compiles the code of a screen ahead of its first open, on a worker thread while the city idles: the first open of
/// a big screen otherwise spends more than a frame compiling its methods on the frame itself. Only compiles: nothing
/// of the screen runs. A type's nested types (its lambdas' and iterators' classes) come with it; a closed generic type
/// is compiled for its own arguments; open generic methods are left to their first call. Compiled code lasts as long
/// as the process, so each type is compiled once whatever the number of logins.
/// </summary>
public static class CodeWarmer
{
    static readonly HashSet<Type> sStarted = [];

    /// <summary>Starts compiling those of <paramref name="types"/> not started before on a background thread of low
    /// priority; the task ends with the number of methods compiled. A method that cannot be compiled ahead is left to
    /// its first call.</summary>
    public static Task<int> Warm(IReadOnlyList<Type> types)
    {
        Type[] fresh;
        lock (sStarted) fresh = types.Where(sStarted.Add).ToArray();
        if (fresh.Length == 0) return Task.FromResult(0);
        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() => done.SetResult(Compile(fresh)))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return done.Task;
    }

    static int Compile(IReadOnlyList<Type> types)
    {
        int compiled = 0;
        var pending = new Stack<Type>(types);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) pending.Push(nested);
            if (type.ContainsGenericParameters) continue;
            var instantiation = type.IsGenericType ? Array.ConvertAll(type.GetGenericArguments(), t => t.TypeHandle) : null;
            const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                // A type initializer runs once at its first use anyway.
                if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true } || method.GetMethodBody() == null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                    compiled++;
                }
                catch (Exception e)
                {
                    // A worker's exception would end the process; a method not compiled here only costs its first call.
                    Logger.Log($"CodeWarmer: {type.Name}.{method.Name} is left to its first call ({e.GetType().Name})", false);
                }
            }
        }
        return compiled;
    }
}
