using Platform.Templates;

namespace Game;

/// <summary>Makes the server-wide recharge sprint page and its tier cell known to templates.</summary>
public static class ServerSprintKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ServerSprintController>();
        ComponentKinds.Register<UIServerSprintItemRenderer>();
    }
}
