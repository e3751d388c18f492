using Platform.Engine;

namespace Game;

// The start of a fight, alike on every host: the combo gauges before the first course.
public static partial class BattleHostParts
{
    /// <summary>The player's gauge (locked while combos are closed to the player) and the enemy's when its combos
    /// are open, each made once; then both are reset and shown.</summary>
    public static void CreateGauges(ref BattleLinkage? owner, ref BattleLinkage? enemy, Node? bottom, Node? top, BattlePlaybackModel model,
        BattleReplayProfile profile, VoidEventHandler onReset)
    {
        if (owner == null && bottom != null)
        {
            owner = NewGauge(bottom, BattleDirection.Owner, model.OwnerUser, profile.GaugeScale, profile.GaugeDepth, onReset);
            if (model.OwnerUser?.link_age_show == 0) owner?.Lock();
        }
        if (enemy == null && top != null && model.EnemyUser?.link_age_show is > 0)
            enemy = NewGauge(top, BattleDirection.Enemy, model.EnemyUser, profile.EnemyGaugeScale, profile.GaugeDepth, onReset);
        ResetGauges(true, owner, enemy);
    }
}
