using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Game;

// How a skill cell plays one course: the acting card's move or swing, then the series of release, projectile and
// hit effects with the damage moments, then the way back and the end of the step.
public sealed partial class BattleReplay
{
    static string[] Parts(string? field) => string.IsNullOrEmpty(field) ? [] : CommaParts.Of(field);

    /// <summary>A table row's fault, logged at every use of the row (a rich lineup's courses meet a few at every
    /// encounter): written into characters, so a package that logs it makes no string, and one that does not makes
    /// not even those.</summary>
    static void LogRowFault<T>(string text, T value, string tail = "")
    {
        if (!Logger.IsOn) return;
        Span<char> line = stackalloc char[160];
        if (line.TryWrite(CultureInfo.InvariantCulture, $"{text}{value}{tail}", out int length)) Logger.Log(line[..length], false);
        else Logger.Log(string.Create(CultureInfo.InvariantCulture, $"{text}{value}{tail}"), false);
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
            LogRowFault("SkillCell.xml 不存在ID: ", value.hero_skill);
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
        Log.Presentation($"cell {cell.id} {cell.action_id}");
        var step = mSkillSteps.Take(this).Begin(value, card, cell, variant, onFinish);
        switch (kind)
        {
            case 1:
                step.PlayInPlace();
                break;
            case 2 or 3 or 4:
                step.RunAndAct(kind);
                break;
            default:
                PlaySeriesAnimation(value, step.SeriesDone);
                break;
        }
        return false;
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

    /// <summary>Release, projectile and hits with the damage moments; raises <paramref name="onFinish"/> once.</summary>
    public void PlaySeriesAnimation(BattleCourseValue value, Action onFinish)
    {
        if (mScreen.IsSkip) return;
        var cell = XmlModel.Get<XmlSkillCell>(value.hero_skill)!;
        var targets = value.be_killer_update.Length > 0 ? value.be_killer_update : value.killer_update;
        var defender = value.be_killer_update.Length > 0 ? mScreen.GetCard(BattleCardKey.Of(value.be_killer_update[0])) : null;
        var attacker = mScreen.GetCard(BattleCardKey.Actor(value));
        ShowGroupDamage(value, 3, 1);
        var series = mSeriesSteps.Take(this).Begin(value, cell, targets, attacker, onFinish);
        PlayReleaseAnimation(attacker, defender, cell, series.Released);
    }

    /// <summary>The same as the series; the playback does not call it.</summary>
    public void ParseLinkageCell(BattleCourseValue value, Action onFinish) => PlaySeriesAnimation(value, onFinish);
}
