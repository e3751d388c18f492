using Platform.Templates;

namespace Game;

/// <summary>Makes the settings screen, its popups, the hub of further functions and both notice boards known to templates.</summary>
public static class SettingKinds
{
    public static void Register()
    {
        ComponentKinds.Register<SettingController>();
        ComponentKinds.Register<SharePopup>();
        ComponentKinds.Register<ThanksPopup>();
        ComponentKinds.Register<OtherController>();
        ComponentKinds.Register<NewBulletinBoardController>();
        ComponentKinds.Register<NewBulletinBoardTittleItemRenderer>();
        ComponentKinds.Register<BulletinBoardController>();
        ComponentKinds.Register<UIBulletinBoardItemRenderer>();
        ComponentKinds.Register<UIBBRewardItemRenderer>();
    }
}
