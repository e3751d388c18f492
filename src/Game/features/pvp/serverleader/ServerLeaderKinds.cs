using Platform.Templates;

namespace Game;

/// <summary>Makes the leader screen, its two views, the bonus panel, the two windows and the candidate cell known to templates.</summary>
public static class ServerLeaderKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ServerLeaderController>();
        ComponentKinds.Register<ServerLeaderReadyView>();
        ComponentKinds.Register<ServerLeaderMainView>();
        ComponentKinds.Register<ServerLeaderAttributeAddController>();
        ComponentKinds.Register<ServerLeaderDetailPopup>();
        ComponentKinds.Register<ServerLeaderBackUpPopup>();
        ComponentKinds.Register<UIServerLeaderBackUpItemRenderer>();
    }
}
