/*
 * Passes a fixed series of component types to ComponentKinds.Register, one generic call per type,
 * and keeps no state or result of its own. The types come from several city features, from friends
 * and mail through training and quests to the wall's defence views, so a change to one of those
 * features may need a change here. Each type is named at compile time, so renaming or deleting a
 * class must be followed through in this series or the build stops.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the city's social views (friends, mail, training, the text dialog, the chat faces) and the views of the
/// city buildings that no template uses yet known to templates.</summary>
public static class SocialKinds
{
    /// <summary>
    /// Has to run before a template that names one of these types is built, since the registration
    /// is what lets the template find the class. The calls don't use each other's results; a new
    /// view or row class needs a call of its own.
    /// </summary>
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
        ComponentKinds.Register<TwinkleController>();
        ComponentKinds.Register<QuestRewardPopup>();
        ComponentKinds.Register<UIQuestAreaItemRender>();
        ComponentKinds.Register<UIProcessBuildItemRenderer>();
        ComponentKinds.Register<UIProcessBuildColdItemRenderer>();
        ComponentKinds.Register<WallStateViewController>();
        ComponentKinds.Register<WallFriendDefendController>();
        ComponentKinds.Register<WallFriendDefendView>();
        ComponentKinds.Register<WallFriendDetailPopup>();
        ComponentKinds.Register<UIWallExpeditionHeroRender>();
        ComponentKinds.Register<UIWallExpeditionRender>();
        ComponentKinds.Register<UIWallFriendDefendHeroRender>();
        ComponentKinds.Register<UIWallFriendDetailHeadRender>();
        ComponentKinds.Register<UIWallFriendDetailSoldierRender>();
        ComponentKinds.Register<UIWallHeroAdditionRender>();
        ComponentKinds.Register<UIWallRefugeSoilderRender>();
        ComponentKinds.Register<UIWallRefugeSoldierItemRenderer>();
    }
}
