using Platform.Diagnostics;

namespace Platform.Engine;

internal enum LifecycleStep { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }

/// <summary>Calls one lifecycle step and keeps an exception from leaving it: it is logged, and the frame goes on.</summary>
internal static class Lifecycle
{
    public static void Invoke(Component c, LifecycleStep step, float deltaTime = 0)
    {
        try
        {
            c.RunStep(step, deltaTime);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{step} on '{c.Node?.Path}' failed: {e}");
        }
    }
}
