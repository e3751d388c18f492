using Platform.Templates;

namespace Game;

/// <summary>Makes the daily-task screen and its cells known to templates.</summary>
public static class BecomeStrongKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BecomeStrongController>();
        ComponentKinds.Register<UIDailyTasksItemRenderer>();
        ComponentKinds.Register<UIAchievementItemRenderer>();
        ComponentKinds.Register<UIActiveChestItemRenderer>();
        ComponentKinds.Register<UIBecomeStrongItemRenderer>();
    }
}
