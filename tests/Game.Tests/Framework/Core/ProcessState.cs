namespace Game.Tests.Framework.Core;

/// <summary>The one reset of process-wide game state for fixtures: every model, the timers, the router, the
/// screen switcher and the rules' attribute cache as a fresh process has them.</summary>
static class ProcessState
{
    public static void Reset()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
        // The rules keep the player model they first fetched; a fresh process has none.
        HeroHelper.InvalidateCache();
    }
}
