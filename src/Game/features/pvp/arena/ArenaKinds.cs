using Platform.Templates;

namespace Game;

/// <summary>Makes the arena's screen, cells, windows and victory scene known to templates and to
/// <see cref="ScriptManager"/>, which attaches the scene's behaviour by name.</summary>
public static class ArenaKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ArenaController>();
        ComponentKinds.Register<UIArenaItemRenderer>();
        ComponentKinds.Register<UIArenaRankItemRenderer>();
        ComponentKinds.Register<UIArenaExchangeItemRenderer>();
        ComponentKinds.Register<ArenaOneKeyPopup>();
        ComponentKinds.Register<ArenaChangeWindowController>();
        ComponentKinds.Register<AreanWinEffectController>();
        ComponentKinds.Register<ArenaShaker>();
    }
}
