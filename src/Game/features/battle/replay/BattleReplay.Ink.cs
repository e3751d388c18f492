using System.Globalization;
using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The splash-ink course (a hero's big skill: the ink cut-in, then the action effect and the voice) and the combo
// course (the gauge's release and the linkage cut-in, zooming into the star field for the first skill of a combo).
// Both apply the course's updates at the end and continue the chain; whatever they cannot play is applied at once.
public sealed partial class BattleReplay
{
    public const string StarScene = "starspace";
    public const string ChainEffect = "140303";

    /// <summary>Applies the course at once and lets the loop of <see cref="ExecuteNextCourse"/> go on; a course
    /// already logged as played says why in the presentation stream.</summary>
    bool AtOnce(BattleCourseValue course, string why, bool logged = false)
    {
        if (logged) Log.Presentation($"applied at once ({why})");
        else LogCourse(course, "immediate (" + why + ")");
        ApplyAll(course);
        return true;
    }

    /// <summary>The continuation of a course that waited: nothing once the battle is being skipped.</summary>
    void Continue(BattleCourseValue course, Action next)
    {
        if (mScreen.IsSkip) return;
        ImmediateCourse(course, next);
    }

    /// <summary>A big skill's ink cut-in; true when the course was applied at once.</summary>
    public bool SplashInkCourse(BattleCourseValue course, Action next)
    {
        var row = XmlModel.Get<XmlBaseSkill>(course.hero_skill_big);
        if (row == null) return AtOnce(course, "big skill " + course.hero_skill_big + " missing");
        if (string.IsNullOrEmpty(row.skill_effect_id)) return ActionInkCourse(course, false, next);
        var card = mScreen.GetCard(BattleCardKey.Actor(course));
        if (card == null) return AtOnce(course, "acting card missing");
        var view = AssetManager.LoadAtModule(UIBattleSplashInk.TemplateName, BattleView.Module)?.Instantiate(mScreen.EffectLayer)
            ?.GetComponent<UIBattleSplashInk>();
        if (view == null) return ActionInkCourse(course, false, next);
        LogCourse(course, "splash-ink");
        view.Node.LocalScale = Vector3.One;
        if (mScreen.Profile.SplashInkDepth is { } depth && view.Node.GetComponent<Platform.UI.UIPanel>() is { } panel) panel.Depth = depth;
        view.HasSound = mScreen.Profile.Sounds;
        view.Data = row;
        view.Direction = card.Direction;
        view.TimeScale = Ts;
        // The row stays as configured: the art is the acting hero's own.
        if (!string.IsNullOrEmpty(row.head_effect_id)) view.HeroArt = XmlModel.Get<XmlHero>(course.hero_id_att)?.body_img ?? "";
        var node = view.Node;
        bool done = false;
        view.onFinished = () =>
        {
            if (done) return;
            done = true;
            node.Destroy();
            if (mScreen.IsSkip) return;
            if (ActionInkCourse(course, true, next)) next();
        };
        return false;
    }

    /// <summary>The action effect at the caster and the hero's voice; true when the course was applied at once.
    /// <paramref name="logged"/>: the course was logged as played by its cut-in.</summary>
    public bool ActionInkCourse(BattleCourseValue course, bool logged, Action next)
    {
        var row = XmlModel.Get<XmlBaseSkill>(course.hero_skill_big);
        var parts = Parts(row?.action_effect_id);
        if (parts.Length < 3) return AtOnce(course, "no action effect", logged);
        var card = mScreen.GetCard(BattleCardKey.Actor(course));
        if (card == null) return AtOnce(course, "acting card missing", logged);
        var effect = mScreen.CreateAnimation(parts[2]);
        if (effect == null) return AtOnce(course, "action effect " + parts[2] + " missing", logged);
        if (logged) Log.Presentation("action effect");
        else LogCourse(course, "action effect");
        var at = card.GetPosition(mScreen.ScreenNode) + new Vector3(Float(parts[0]), Float(parts[1]), 0);
        effect.Node.LocalPosition = at;
        // Its end carries the course on, so it plays once whatever its template says.
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.onFinished = () => Continue(course, next);
        effect.Play();
        LogEffect(parts[2], at, false, effect.framerate);
        if (XmlModel.Get<XmlHero>(course.hero_id_att)?.skill_voice is { Length: > 0 } voice)
        {
            Log.Presentation($"voice {voice}");
            mScreen.PlayVoice(voice);
        }
        return false;
    }

    /// <summary>A combo skill from a side's gauge; true when the course was applied at once.</summary>
    public bool SplashLinkageCourse(BattleCourseValue course, Action next)
    {
        bool owner = course.operId == mScreen.OwnerUserId;
        var gauge = mScreen.GetLinkage(course.operId);
        var row = XmlModel.Get<XmlLinkage>(course.link_age_skill_big);
        if (gauge == null) return AtOnce(course, "no combo gauge");
        if (row == null) return AtOnce(course, "linkage " + course.link_age_skill_big + " missing");
        int order = course.link_age_order;
        LogCourse(course, "combo order " + order);
        if (order > 1) ChainedLinkage(course, gauge, row, owner, order, next);
        else FirstLinkage(course, gauge, row, owner, order, next);
        return false;
    }

    void ChainedLinkage(BattleCourseValue course, BattleLinkage gauge, XmlLinkage row, bool owner, int order, Action next)
    {
        mScreen.CreateOverlay(94, 0.3f / Ts);
        Log.Presentation("overlay show combo");
        var effect = mScreen.CreateAnimation(ChainEffect);
        PlayBattleSound("250003");
        void Release()
        {
            if (mScreen.IsSkip) return;
            // Not divided by ts: the overlay closes 0.1 s after the chain effect at any speed.
            mScreen.CloseOverlay(0.1f);
            Log.Presentation("overlay hide combo");
            gauge.PlaySkill(Ts, order, () => LinkageCutIn(course, row, owner, order, next));
        }
        if (effect == null)
        {
            Log.Presentation($"effect {ChainEffect} missing");
            Release();
            return;
        }
        effect.framerate = (int)(Ts * 6);
        effect.Node.LocalPosition = new Vector3(0, 50, 0);
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.onFinished = Release;
        effect.Play();
        LogEffect(ChainEffect, effect.Node.LocalPosition, false, effect.framerate);
    }

    void FirstLinkage(BattleCourseValue course, BattleLinkage gauge, XmlLinkage row, bool owner, int order, Action next)
    {
        if (mScreen.Battleground is { } ground)
            TweenScale.Begin(ground, 0.5f / Ts, new Vector3(0.85f, 0.85f, 1)).Timed(method: EaseMethod.EaseOut);
        Log.Presentation("battleground zooms out");
        PlayBattleSound("250001");
        void FadedIn()
        {
            if (mScreen.IsSkip) return;
            Log.Presentation("combo mask shown");
            mScreen.ShowLinkageMask(true);
            PlayLinkEffect(row);
            gauge.PlaySkill(Ts, order, () =>
            {
                if (mScreen.IsSkip) return;
                mScreen.ShowLinkageMask(false);
                LinkageCutIn(course, row, owner, order, next);
            });
        }
        if (mScreen.SceneController is { } scene)
        {
            Log.Presentation($"scene {StarScene}");
            scene.ChangeScene(StarScene, 1.4f, Ts, FadedIn);
        }
        else FadedIn();
    }

    void PlayLinkEffect(XmlLinkage row)
    {
        var node = AssetManager.Load(AssetURI.GetEffectPath(row.link_effect ?? ""))?.Instantiate(mScreen.EffectLayer);
        var effect = node?.GetComponent<UIAnimation>();
        if (effect == null)
        {
            node?.Destroy();
            return;
        }
        node!.LocalScale = Vector3.One;
        effect.depth = 5;
        effect.framerate = (int)(Ts * 8);
        // A one-shot at the centre, gone at its end like the other effects of the layer.
        effect.destroyOnFinish = true;
        effect.RebuildSpriteList();
        effect.ResetToBeginning();
        LogEffect(row.link_effect ?? "", node.LocalPosition, false, effect.framerate);
    }

    void LinkageCutIn(BattleCourseValue course, XmlLinkage row, bool owner, int order, Action next)
    {
        if (mScreen.IsSkip) return;
        var view = mScreen.GetSplashLinkage();
        if (view == null)
        {
            ImmediateCourse(course, next);
            return;
        }
        var position = Side(!owner);
        view.Node.SetActive(true);
        view.Data = row;
        view.Show(Ts, position, mScreen.Shaker, order, () =>
        {
            if (mScreen.IsSkip) return;
            view.Node.SetActive(false);
            ImmediateCourse(course, next);
        });
    }

    void PlayBattleSound(string name)
    {
        if (!mScreen.Profile.Sounds) return;
        Log.Presentation($"sound {name}");
        AudioManager.GetInstance().PlaySound("Battle", name, Ts);
    }
}
