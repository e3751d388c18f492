using Platform.Templates;

namespace Game;

/// <summary>Makes the luxury draw page known to templates; its panels are attached by code.</summary>
public static class LuxuryDrawKinds
{
    public static void Register() => ComponentKinds.Register<LuxuryDrawController>();
}
