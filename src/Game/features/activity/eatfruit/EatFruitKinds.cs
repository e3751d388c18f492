using Platform.Templates;

namespace Game;

/// <summary>Makes the stamina meal page known to templates.</summary>
public static class EatFruitKinds
{
    public static void Register() => ComponentKinds.Register<EatFruitController>();
}
