/*
 * Registers the login module's component classes with ComponentKinds, one generic call per class;
 * a new behaviour that the module's templates name needs its own line in Register, before such a
 * template is built.
 */
using Platform.Templates;

namespace Game;

/// <summary>The login module's behaviours, by type name for its templates.</summary>
public static class LoginKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ChannelController>();
        ComponentKinds.Register<UIChannelItemRenderer>();
        ComponentKinds.Register<ProtocolController>();
        ComponentKinds.Register<AgeTipsController>();
        ComponentKinds.Register<AccountController>();
        ComponentKinds.Register<CreateCharacterController>();
        ComponentKinds.Register<LoginController>();
        ComponentKinds.Register<LoadController>();
        ComponentKinds.Register<PreAnnouncementController>();
    }
}
