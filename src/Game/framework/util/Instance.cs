using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Game;

internal static class Instance
{
    /// <summary>
    /// A new instance by the constructor without arguments. A failing constructor's own failure
    /// reaches the caller, not the reflection wrapper around it.
    /// </summary>
    public static object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type)
                ?? throw new InvalidCastException($"Can not create an instance of '{type.FullName}'.");
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
