using Platform.Templates;

namespace Game;

/// <summary>Makes the lucky wheel page known to templates.</summary>
public static class LuckyPlateKinds
{
    public static void Register() => ComponentKinds.Register<LuckyPlateController>();
}
