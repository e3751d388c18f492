using Platform.Templates;

namespace Game;

/// <summary>Makes the multi-dragon boss's screen and cells known to templates; its views are attached by name.</summary>
public static class NewDragonBossKinds
{
    public static void Register()
    {
        ComponentKinds.Register<NewDragonBossBattleController>();
        ComponentKinds.Register<NewDragonBossInfoItemRenderer>();
        ComponentKinds.Register<NewDragonBossRewardItremRenderer>();
    }
}
