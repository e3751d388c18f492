namespace Game.Tests.Framework.Core;

/// <summary>The one reset of process-wide game state for fixtures: every model, the timers, the router and the
/// screen switcher as a fresh process has them.</summary>
static class ProcessState
{
    public static void Reset()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
    }
}
