using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Game;

// How a skill cell plays one course: the acting card's move or swing, then the series of release, projectile and
// hit effects with the damage moments, then the way back and the end of the step.
public sealed partial class BattleReplay
{
    // The fields are the skill rows' own and every hit reads them again: each is split once per thread. The parts are
    // shared, so no caller may write into them.
    [ThreadStatic] static Dictionary<string, string[]>? sParts;

    static string[] Parts(string? field)
    {
        if (string.IsNullOrEmpty(field)) return [];
        var parts = sParts ??= new(StringComparer.Ordinal);
        if (parts.TryGetValue(field, out var split)) return split;
        if (parts.Count >= 2048) parts.Clear();
        return parts[field] = field.Split(',');
    }

    static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Plays the skill cell of the course; false when it raises <paramref name="onFinish"/> later, true when
    /// the course was applied at once (kind 0, or a missing row) and the chain goes on by itself.</summary>
    public bool ParseSkillCell(BattleCourseValue value, Action onFinish)
    {
        var card = mScreen.GetCard(BattleCardKey.Actor(value))!;
        var cell = XmlModel.Get<XmlSkillCell>(value.hero_skill);
        if (cell == null)
        {
            Logger.Log("SkillCell.xml 不存在ID: " + value.hero_skill, false);
            Log.Logic($"skill cell {value.hero_skill} missing: applied at once");
            ApplyAll(value);
            return true;
        }
        var action = Parts(cell.action_id);
        int kind = action.Length > 0 ? Int(action[0]) : -1;
        int variant = kind is >= 1 and <= 4 ? Int(action[1]) : 0;
        if (kind == 0)
        {
            ApplyAll(value);
            return true;
        }
        ShowOverlay(cell.scene_change, 1);
        Action end = () =>
        {
            HideOverlay(cell.scene_change, 1);
            card.ResetDepth();
            onFinish();
        };
        Log.Presentation($"cell {cell.id} {cell.action_id}");
        switch (kind)
        {
            case 1:
                PlayInPlace(value, card, cell, variant, end, onFinish);
                break;
            case 2 or 3 or 4:
                RunAndAct(value, card, cell, kind, variant, end);
                break;
            default:
                PlaySeriesAnimation(value, () =>
                {
                    HideOverlay(cell.scene_change, 1);
                    onFinish();
                });
                break;
        }
        return false;
    }

    void PlayInPlace(BattleCourseValue value, UIBattleHalfBodyRender card, XmlSkillCell cell, int variant, Action end, Action onFinish)
    {
        switch (variant)
        {
            case 6 or 11:
                card.BeTopDepth();
                card.Wave(Ts, card.ResetDepth);
                mScreen.Delay(0.3f / Ts, () => PlaySeriesAnimation(value, end));
                break;
            case 7:
                card.BeTopDepth();
                card.Zoom(Ts, null);
                mScreen.Delay(0.5f / Ts, () => PlaySeriesAnimation(value, end));
                break;
            case 8:
                card.BeTopDepth();
                card.LongAttack1(Ts, null);
                mScreen.Delay(0.25f / Ts, () => PlaySeriesAnimation(value, end));
                break;
            case 9:
                card.BeTopDepth();
                card.LongAttack2(Ts, null);
                mScreen.Delay(0.25f / Ts, () => PlaySeriesAnimation(value, end));
                break;
            case 10:
                CenterAttack(value, card, onFinish);
                break;
            case >= 12 and <= 17:
                PlayCutInScene(value, cell, variant, onFinish);
                break;
            default:
                Logger.Log("默认的ActionID: " + cell.action_id, false);
                PlaySeriesAnimation(value, end);
                break;
        }
    }

    /// <summary>1,12 to 1,17: a scripted scene over the screen; each target's damage lands when it ends. The scene
    /// keeps its own pace and plays on through a skip, whose chain has stopped, so its end then does nothing.</summary>
    void PlayCutInScene(BattleCourseValue value, XmlSkillCell cell, int variant, Action onFinish)
    {
        var name = UIGuideAction.TemplateOf(variant)!;
        var node = AssetManager.LoadAtModule(name, UIGuideAction.Module)?.Instantiate(mScreen.ScreenNode);
        var scene = node?.GetComponent<UIGuideAction>();
        void Land()
        {
            if (mScreen.IsSkip) return;
            foreach (var update in value.be_killer_update) ParseDamage(update, update.killNum, cell, true, false, 0);
            onFinish();
        }
        if (scene == null)
        {
            node?.Destroy();
            Log.Presentation($"cut-in {name} missing");
            Land();
            return;
        }
        node!.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0;
        node.LocalScale = Vector3.One;
        node.Layer = mScreen.ScreenNode.Layer;
        scene.Data = value.be_killer_update;
        scene.onFinished = Land;
        // The scene keeps its own pace and ends itself by its own watchdog: the course's waits for that.
        mRun?.AllowAtLeast(scene.NominalLength + UICutInScene.WatchdogMargin);
        Log.Presentation($"cut-in {name}");
    }

    /// <summary>Kinds 2 to 4: a run out, the second stage by variant, the series, the run back.</summary>
    void RunAndAct(BattleCourseValue value, UIBattleHalfBodyRender card, XmlSkillCell cell, int kind, int variant, Action end)
    {
        var parent = card.Node.Parent!;
        var start = card.Node.LocalPosition;
        var own = card.root?.LocalPosition ?? Vector3.Zero;
        Vector3 destination;
        if (kind == 3) destination = parent.InverseTransformPoint(Vector3.Zero) - own;
        else
        {
            var target = mScreen.GetCard(BattleCardKey.Of(value.targetServerid, value.targetId, value.flyHeroid));
            if (target == null)
            {
                // The run has nowhere to go: the step is played in place so that it still ends.
                Log.Logic($"run target {value.flyHeroid} missing: played in place");
                PlaySeriesAnimation(value, end);
                return;
            }
            var p = parent.InverseTransformPoint(target.root?.WorldPosition ?? target.Node.WorldPosition);
            var t = target.root?.LocalPosition ?? Vector3.Zero;
            destination = p + t - 2 * own;
            if (kind == 4) destination = destination with { X = 0 };
        }
        card.BeTopDepth();
        Action back = () => card.Move(start, MOVE_TIME / Ts, () => end(), false);
        card.Move(destination, MOVE_TIME / Ts, () =>
        {
            switch (variant)
            {
                case 6:
                    card.Wave(Ts, null);
                    mScreen.Delay(0.3f / Ts, () => PlaySeriesAnimation(value, back));
                    break;
                case 7:
                    card.Zoom(Ts, null);
                    mScreen.Delay(0.5f / Ts, () => PlaySeriesAnimation(value, back));
                    break;
                default:
                    Logger.Log("默认的ActionID: " + cell.action_id, false);
                    PlaySeriesAnimation(value, back);
                    break;
            }
        }, variant == 9);
    }

    /// <summary>1,10: overlay, a run to the centre, the long attack and a zoom, then the series and the way back.</summary>
    void CenterAttack(BattleCourseValue value, UIBattleHalfBodyRender card, Action onFinish)
    {
        var parent = card.Node.Parent!;
        var start = card.Node.LocalPosition;
        var own = card.root?.LocalPosition ?? Vector3.Zero;
        mScreen.CreateOverlay(79, 0.3f / Ts);
        card.BeTopDepth();
        card.Move(parent.InverseTransformPoint(Vector3.Zero) - own, MOVE_TIME / Ts, () =>
            card.LongAttack3(Ts, () => card.Zoom(Ts, () => mScreen.Delay(0.5f / Ts, () =>
            {
                // A skip here ends the step: the chain has stopped and nothing waits for it.
                if (mScreen.IsSkip) return;
                mScreen.CloseOverlay(0.2f / Ts);
                PlaySeriesAnimation(value, () => card.Move(start, MOVE_TIME / Ts, () =>
                {
                    card.ResetDepth();
                    onFinish();
                }, false));
            }))), false);
    }

    /// <summary>Release, projectile and hits with the damage moments; raises <paramref name="onFinish"/> once.</summary>
    public void PlaySeriesAnimation(BattleCourseValue value, Action onFinish)
    {
        if (mScreen.IsSkip) return;
        var cell = XmlModel.Get<XmlSkillCell>(value.hero_skill)!;
        var targets = value.be_killer_update.Length > 0 ? value.be_killer_update : value.killer_update;
        var defender = value.be_killer_update.Length > 0 ? mScreen.GetCard(BattleCardKey.Of(value.be_killer_update[0])) : null;
        var attacker = mScreen.GetCard(BattleCardKey.Actor(value));
        ShowGroupDamage(value, 3, 1);
        PlayReleaseAnimation(attacker, defender, cell, () =>
        {
            ShowGroupDamage(value, 3, 2);
            if (targets.Length == 0)
            {
                // Nothing to hit: the step ends here rather than never.
                Log.Logic("series without updates: ends after the release");
                onFinish();
                return;
            }
            var hitMode = Parts(cell.hit_effect_id) is { Length: > 0 } h ? h[0] : "";
            var track = Parts(cell.trajectory_effect_id);
            if (track.Length < 3) Hits(value, cell, targets, hitMode, onFinish);
            else if (track[0] is "1" or "5")
            {
                var left = targets.Length;
                foreach (var t in targets)
                {
                    ShowSingleDamage(t, value.hero_skill, 2, 1);
                    PlayTrackAnimation(attacker, t, cell, arrived =>
                    {
                        ShowSingleDamage(arrived, value.hero_skill, 2, 2);
                        ShowSingleDamage(arrived, value.hero_skill, 1, 1);
                        PlayHittingAnimation(arrived, cell, hit =>
                        {
                            ShowSingleDamage(hit, value.hero_skill, 1, 2);
                            if (--left == 0) onFinish();
                        });
                    });
                }
            }
            else
            {
                ShowGroupDamage(value, 2, 1);
                PlayTrackAnimation(attacker, targets[0], cell, _ =>
                {
                    ShowGroupDamage(value, 2, 2);
                    Hits(value, cell, targets, hitMode, onFinish);
                });
            }
        });
    }

    void Hits(BattleCourseValue value, XmlSkillCell cell, BattleActionValue[] targets, string hitMode, Action onFinish)
    {
        if (hitMode == "1")
        {
            var left = targets.Length;
            foreach (var t in targets)
            {
                ShowSingleDamage(t, value.hero_skill, 1, 1);
                PlayHittingAnimation(t, cell, hit =>
                {
                    ShowSingleDamage(hit, value.hero_skill, 1, 2);
                    if (--left == 0) onFinish();
                });
            }
            return;
        }
        ShowGroupDamage(value, 1, 1);
        PlayHittingAnimation(targets[0], cell, hit =>
        {
            ShowSingleDamage(hit, value.hero_skill, 1, 2);
            onFinish();
        });
    }

    /// <summary>The same as the series; the playback does not call it.</summary>
    public void ParseLinkageCell(BattleCourseValue value, Action onFinish) => PlaySeriesAnimation(value, onFinish);
}
