using Platform.Templates;

namespace Game;

/// <summary>Makes the two boss screens, their panels and the top ten's row known to templates.</summary>
public static class BossBattleKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BossBattleController>();
        ComponentKinds.Register<BossBattleTimeKiller>();
        ComponentKinds.Register<BossBattleAttack>();
        ComponentKinds.Register<BossBattleFinishReward>();
        ComponentKinds.Register<DangerPopupController>();
        ComponentKinds.Register<BossDangerItemRenderer>();
        ComponentKinds.Register<DiaodaController>();
        ComponentKinds.Register<DiaodaAttack>();
    }
}
