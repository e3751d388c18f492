using System.Numerics;
using Platform.Engine;

namespace Game;

// The tactic emblems before the first course. A host that stays (the idle view) shows one emblem per side fight
// after fight, and the calls it schedules for them are made once.
public abstract partial class BattleReplayHost<TModel>
{
    /// <summary>The player's emblem and the enemy's, on a host that keeps them.</summary>
    readonly UIBattleTacticsRender?[] mEmblems = new UIBattleTacticsRender?[2];
    Action? mCloseTacticsOverlay, mOwnerPowerUp, mEnemyPowerUp;

    /// <summary>Each side's tactic emblem at its centre and "power_up" over its cards, then the courses; without
    /// tactics the courses start at once. The emblems keep their own pace whatever the speed.</summary>
    void CreateTactics()
    {
        var startCourses = mStartCourses ??= StartCourses;
        int own = mModel.OwnerUser?.campid ?? 0, enemy = mModel.EnemyUser?.campid ?? 0;
        if (own == 0 && enemy == 0)
        {
            startCourses();
            return;
        }
        CreateOverlay(94, 0.15f);
        ShowTactic(own, BattleDirection.Owner, mOwnerPowerUp ??= () => PowerUp(mOwnerCards));
        ShowTactic(enemy, BattleDirection.Enemy, mEnemyPowerUp ??= () => PowerUp(mEnemyCards));
        Delay(0.5f, mCloseTacticsOverlay ??= () => CloseOverlay(0.1f));
        Delay(0.75f, startCourses);
    }

    void ShowTactic(int campid, BattleDirection dir, Action powerUp)
    {
        if (campid == 0) return;
        Log.Presentation($"tactic {campid} {dir}");
        var node = TakeEmblem(dir);
        if (node != null)
        {
            node.LocalPosition = Profile.Centre(dir);
            if (node.GetComponent<UIBattleTacticsRender>() is { } render) render.Data = XmlModel.Get<XmlFormation>(campid);
        }
        Delay(0.5f, powerUp);
    }

    void PowerUp(UIBattleHalfBodyRender?[] cards)
    {
        foreach (var card in cards)
            if (card != null && !card.Node.IsDestroying)
                mReplay.ShowText(card.GetPosition(ScreenNode) - new Vector3(0, 70, 0), "power_up", true, 1);
    }

    /// <summary>A side's emblem under the effect layer: the one a host that stays showed in its last fight, back as
    /// new, or a new copy (which such a host keeps).</summary>
    Node? TakeEmblem(BattleDirection dir)
    {
        int side = dir == BattleDirection.Owner ? 0 : 1;
        if (mKeepsCards && mEmblems[side] is { Node: { IsDestroying: false, IsDestroyed: false } } kept)
        {
            kept.Rewind();
            return kept.Node;
        }
        var node = AssetManager.LoadAtModule(UIBattleTacticsRender.TemplateName, BattleView.Module)?.Instantiate(EffectLayer);
        if (mKeepsCards && node?.GetComponent<UIBattleTacticsRender>() is { } emblem)
        {
            emblem.Keep();
            mEmblems[side] = emblem;
        }
        return node;
    }
}
