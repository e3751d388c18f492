using Platform.Templates;

namespace Game;

/// <summary>Makes the robbing screen, its views and cells known to templates (the compose effect is registered with the stones, which use it first).</summary>
public static class SnatchTreasureKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UISnatchTreasureHeadItemRenderer>();
        ComponentKinds.Register<UISnatchTreasureBodyItemRenderer>();
        ComponentKinds.Register<UISnatchTreasureFragItemRenderer>();
        ComponentKinds.Register<UISnatchTreasureEnemyItemRenderer>();
        ComponentKinds.Register<UISnatchTreasureEnemyHeadItemRenderer>();
        ComponentKinds.Register<UISnatchTreasureOneKeyRewardItemRenderer>();
        ComponentKinds.Register<SnatchTreasureController>();
        ComponentKinds.Register<SnatchTreasureEnemyListPopup>();
        ComponentKinds.Register<SnatchTreasureOneKeyController>();
        ComponentKinds.Register<SnatchTreasureOpenNoWarController>();
        ComponentKinds.Register<SnatchTreasureInfoController>();
    }
}
