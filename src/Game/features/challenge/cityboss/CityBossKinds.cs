using Platform.Templates;

namespace Game;

/// <summary>Makes the city bounty boss's screen and puzzle panel known to templates.</summary>
public static class CityBossKinds
{
    public static void Register()
    {
        ComponentKinds.Register<CityBossController>();
        ComponentKinds.Register<CityBossPuzzle>();
    }
}
