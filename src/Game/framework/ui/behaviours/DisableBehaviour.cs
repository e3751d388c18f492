using Platform.Engine;

namespace Game;

/// <summary>A behaviour that switches its own per-frame steps off when it starts: it works in its start step or on call only.</summary>
public class DisableBehaviour : Component
{
    protected override void Start() => Enabled = false;
}
