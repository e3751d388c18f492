using System.Numerics;
using Platform.Engine;

namespace Game;

// The start of a fight, alike on every host: the combo gauges and the tactic emblems before the first course.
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

    /// <summary>Each side's tactic emblem at its centre and "power_up" over its cards, then the courses; without
    /// tactics the courses start at once. The emblems keep their own pace whatever the speed.</summary>
    public static void CreateTactics(IBattleReplayScreen screen, BattleReplay replay, BattlePlaybackModel model,
        UIBattleHalfBodyRender?[] ownerCards, UIBattleHalfBodyRender?[] enemyCards, Action startCourses)
    {
        int own = model.OwnerUser?.campid ?? 0, enemy = model.EnemyUser?.campid ?? 0;
        if (own == 0 && enemy == 0) startCourses();
        else ShowTactics(screen, replay, own, enemy, ownerCards, enemyCards, startCourses);
    }

    // Apart from the start without tactics, whose every fight would otherwise pay for these closures' state.
    static void ShowTactics(IBattleReplayScreen screen, BattleReplay replay, int own, int enemy,
        UIBattleHalfBodyRender?[] ownerCards, UIBattleHalfBodyRender?[] enemyCards, Action startCourses)
    {
        screen.CreateOverlay(94, 0.15f);
        ShowTactic(screen, replay, own, BattleDirection.Owner, ownerCards);
        ShowTactic(screen, replay, enemy, BattleDirection.Enemy, enemyCards);
        screen.Delay(0.5f, () => screen.CloseOverlay(0.1f));
        screen.Delay(0.75f, startCourses);
    }

    static void ShowTactic(IBattleReplayScreen screen, BattleReplay replay, int campid, BattleDirection dir, UIBattleHalfBodyRender?[] cards)
    {
        if (campid == 0) return;
        BattleHooks.Recorder.Presentation($"tactic {campid} {dir}");
        var node = AssetManager.LoadAtModule(UIBattleTacticsRender.TemplateName, BattleView.Module)?.Instantiate(screen.EffectLayer);
        if (node != null)
        {
            node.LocalPosition = screen.Profile.Centre(dir);
            if (node.GetComponent<UIBattleTacticsRender>() is { } render) render.Data = XmlModel.Get<XmlFormation>(campid);
        }
        screen.Delay(0.5f, () =>
        {
            foreach (var card in cards)
                if (card != null && !card.Node.IsDestroying)
                    replay.ShowText(card.GetPosition(screen.ScreenNode) - new Vector3(0, 70, 0), "power_up", true, 1);
        });
    }
}
