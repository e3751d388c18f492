using Platform.Templates;

namespace Game;

/// <summary>Makes the treasure-map room, its member view, popups and cell known to templates.</summary>
public static class TreasureMapKinds
{
    public static void Register()
    {
        ComponentKinds.Register<TreasureMapController>();
        ComponentKinds.Register<TreasureMapUser>();
        ComponentKinds.Register<TreasureMapDescription>();
        ComponentKinds.Register<TreasureMapInviteController>();
        ComponentKinds.Register<TreasureMapFriendRender>();
    }
}
