using Platform.Templates;

namespace Game;

/// <summary>Makes the power ranking's screen and row known to templates.</summary>
public static class AbilityRankKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AbilityRankController>();
        ComponentKinds.Register<UIAbilityRankItemRender>();
    }
}
