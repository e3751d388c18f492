using Platform.Diagnostics;
using Platform.Engine;

namespace Game;

/// <summary>The idle panel's walking lineup. Its figures and walk come with the walking lineup's own work; until
/// then starting and stopping are log lines.</summary>
public class HandUpHeroJumpController : Component
{
    public void StartWalk() => Log.Debug("[idle] HandUpHeroJumpController.StartWalk()");

    public void StopWalk() => Log.Debug("[idle] HandUpHeroJumpController.StopWalk()");
}
