using Platform.Templates;

namespace Game;

/// <summary>Makes the lucky box page known to templates.</summary>
public static class BadGoldEggKinds
{
    public static void Register() => ComponentKinds.Register<BadGoldEggController>();
}
