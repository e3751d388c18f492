using Platform.Templates;

namespace Game;

/// <summary>Makes the city's social views (friends, mail, training, the text dialog and the chat faces) known to templates.</summary>
public static class SocialKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIChatAddSpriteAtLabel>();
        ComponentKinds.Register<FriendController>();
        ComponentKinds.Register<FriendsCanvas>();
        ComponentKinds.Register<InterfloCanvas>();
        ComponentKinds.Register<UIMyFriendItemRenderer>();
        ComponentKinds.Register<UIFriendsItemRenderer>();
        ComponentKinds.Register<UIReceiveEndeItemRenderer>();
        ComponentKinds.Register<UIButtonItemRenderer>();
        ComponentKinds.Register<MailController>();
        ComponentKinds.Register<ReplyWin>();
        ComponentKinds.Register<UIMailItemRenderer>();
        ComponentKinds.Register<TrainingController>();
        ComponentKinds.Register<UITrainingListContent>();
        ComponentKinds.Register<UITrainingItemRenderer>();
        ComponentKinds.Register<CommonTextDialog>();
        ComponentKinds.Register<UIHelpItemRender>();
    }
}
