/*
 * Hands the team battle's component classes to ComponentKinds one by one, so that templates can
 * name them; a new component class that a template uses needs its own line in Register.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the team battle's views known to templates; the framework's registration calls it.</summary>
public static class BattleTeamKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BattleTeamController>();
        ComponentKinds.Register<BattleTeamSceneController>();
        ComponentKinds.Register<UIBattleTeamHeroRender>();
        ComponentKinds.Register<BattleTeamDungeonFinishController>();
        ComponentKinds.Register<BattleTeamNormalFinishController>();
        ComponentKinds.Register<UIBattleTeamDragonReward>();
        ComponentKinds.Register<UIBattleTeamReport>();
        ComponentKinds.Register<UIBattleTeamReportRender>();
        ComponentKinds.Register<UIBattleTeamHeadRender>();
    }
}
