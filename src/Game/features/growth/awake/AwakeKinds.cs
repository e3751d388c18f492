using Platform.Templates;

namespace Game;

/// <summary>Makes the awakening screen, its material views and cells known to templates.</summary>
public static class AwakeKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AwakeController>();
        ComponentKinds.Register<AwakeMaterial>();
        ComponentKinds.Register<AwakeEquipPopup>();
        ComponentKinds.Register<AwakeDirectRenderer>();
        ComponentKinds.Register<AwakeHeroItemRenderer>();
        ComponentKinds.Register<GroupWarStore>();
    }
}
