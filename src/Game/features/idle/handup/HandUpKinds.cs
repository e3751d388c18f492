/*
 * Registers the idle feature's component classes by type, in one call that has to run before a
 * template using them is instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the idle panel, its replay, field and popups, and the daily offline award known to templates; the
/// framework's registration calls it.</summary>
public static class HandUpKinds
{
    public static void Register()
    {
        ComponentKinds.Register<HandUpController>();
        ComponentKinds.Register<HandUpHeroJumpController>();
        // HandUpHeroJumpController looks for this component on each instantiated figure and
        // destroys the node when it is absent, so the hero would not appear.
        ComponentKinds.Register<UIHandUpHeroJumpBodyRender>();
        ComponentKinds.Register<UIHandUpBattleNumberRenderer>();
        ComponentKinds.Register<DayOfflineAwardController>();
        // The class name differs from its template name, HandUpFastHangUpPopup; renaming either
        // does not rename the other.
        ComponentKinds.Register<HandUpFastHandUpPopup>();
        ComponentKinds.Register<HandUpMopupPopup>();
        ComponentKinds.Register<HandUpBoxRewardPopup>();
        ComponentKinds.Register<HandUpBattleRewardPopup>();
        ComponentKinds.Register<HandUpBattleSceneController>();
        ComponentKinds.Register<HandUpBackgroundMove>();
        ComponentKinds.Register<HandUpBattleController>();
        ComponentKinds.Register<HandUpBattleFinish>();
        ComponentKinds.Register<HangUpFastRewardPopup>();
        ComponentKinds.Register<NightFairPopup>();
        ComponentKinds.Register<VipLimitPopup>();
        ComponentKinds.Register<UIVipLimitTitleItemRenderer>();
    }
}
