using Platform.Templates;

namespace Game;

/// <summary>Makes the chat, its player card and blacklist, and the city's marquee, chat preview and invitations
/// known to templates.</summary>
public static class ChatKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ChatController>();
        ComponentKinds.Register<UIChatMessageRender>();
        ComponentKinds.Register<ChatUserController>();
        ComponentKinds.Register<BlackuserController>();
        ComponentKinds.Register<UIBlackuserItemRender>();
        ComponentKinds.Register<BroadcastController>();
        ComponentKinds.Register<CityChatController>();
        ComponentKinds.Register<UICityMessageRender>();
        ComponentKinds.Register<CityInvitePopup>();
        ComponentKinds.Register<UICityInviteRender>();
    }
}
