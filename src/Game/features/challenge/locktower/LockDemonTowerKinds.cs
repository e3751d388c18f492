using Platform.Templates;

namespace Game;

/// <summary>Makes the tower screen, its reward popups and the special floor cell known to templates.</summary>
public static class LockDemonTowerKinds
{
    public static void Register()
    {
        ComponentKinds.Register<LockDemonTowerModule>();
        ComponentKinds.Register<TowerRewardPopup>();
        ComponentKinds.Register<TowerSpecialReward>();
        ComponentKinds.Register<TowerAllSpecialReward>();
        ComponentKinds.Register<SpecialRewardItemRenderer>();
    }
}
