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
        var view = mScreen.TakeSplashInk();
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
        (mInkCourse, mInkNext, mInkView) = (course, next, view);
        view.onFinished = mInkEnded ??= InkEnded;
        return false;
    }

    /// <summary>The splash-ink course under way and its cut-in: the courses play one after the other.</summary>
    BattleCourseValue? mInkCourse;
    Action? mInkNext;
    UIBattleSplashInk? mInkView;
    VoidEventHandler? mInkEnded;

    /// <summary>The cut-in has played (raised once: its view forgets this handler as it ends): the action effect next.</summary>
    void InkEnded()
    {
        if (mInkView is not { } view || mInkCourse is not { } course || mInkNext is not { } next) return;
        (mInkCourse, mInkNext, mInkView) = (null, null, null);
        view.onFinished = null;
        view.End();
        if (mScreen.IsSkip) return;
        if (ActionInkCourse(course, true, next)) next();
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
        (mActionCourse, mActionNext) = (course, next);
        effect.onFinished = mActionEnded ??= ActionEnded;
        effect.Play();
        LogEffect(parts[2], at, false, effect.framerate);
        if (XmlModel.Get<XmlHero>(course.hero_id_att)?.skill_voice is { Length: > 0 } voice)
        {
            Log.Presentation($"voice {voice}");
            mScreen.PlayVoice(voice);
        }
        return false;
    }

    /// <summary>The action effect's course under way, carried on at the effect's end.</summary>
    BattleCourseValue? mActionCourse;
    Action? mActionNext;
    VoidEventHandler? mActionEnded;

    void ActionEnded()
    {
        if (mActionCourse is not { } course || mActionNext is not { } next) return;
        (mActionCourse, mActionNext) = (null, null);
        Continue(course, next);
    }

    static readonly string[] ComboOrders = ["combo order 0", "combo order 1", "combo order 2", "combo order 3"];

    /// <summary>A combo skill from a side's gauge; true when the course was applied at once.</summary>
    public bool SplashLinkageCourse(BattleCourseValue course, Action next)
    {
        bool owner = course.operId == mScreen.OwnerUserId;
        var gauge = mScreen.GetLinkage(course.operId);
        var row = XmlModel.Get<XmlLinkage>(course.link_age_skill_big);
        if (gauge == null) return AtOnce(course, "no combo gauge");
        if (row == null) return AtOnce(course, "linkage " + course.link_age_skill_big + " missing");
        int order = course.link_age_order;
        LogCourse(course, (uint)order < (uint)ComboOrders.Length ? ComboOrders[order] : "combo order " + order);
        (mCombo, mComboGauge, mComboRow, mComboOwner, mComboOrder, mComboNext) = (course, gauge, row, owner, order, next);
        if (order > 1) ChainedLinkage();
        else FirstLinkage();
        return false;
    }

    // The combo course under way (the courses play one after the other) and its steps' handlers, made once.
    BattleCourseValue mCombo = null!;
    BattleLinkage mComboGauge = null!;
    XmlLinkage mComboRow = null!;
    bool mComboOwner;
    int mComboOrder;
    Action mComboNext = null!;
    VoidEventHandler? mChainReleased, mChainGaugeReleased, mFirstFadedIn, mFirstGaugeReleased, mCutInEnded;

    void ChainedLinkage()
    {
        mScreen.CreateOverlay(94, 0.3f / Ts);
        Log.Presentation("overlay show combo");
        var effect = mScreen.CreateAnimation(ChainEffect);
        PlayBattleSound("250003");
        if (effect == null)
        {
            Log.Presentation($"effect {ChainEffect} missing");
            ChainReleased();
            return;
        }
        effect.framerate = (int)(Ts * 6);
        effect.Node.LocalPosition = new Vector3(0, 50, 0);
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.onFinished = mChainReleased ??= ChainReleased;
        effect.Play();
        LogEffect(ChainEffect, effect.Node.LocalPosition, false, effect.framerate);
    }

    void ChainReleased()
    {
        if (mScreen.IsSkip) return;
        // Not divided by ts: the overlay closes 0.1 s after the chain effect at any speed.
        mScreen.CloseOverlay(0.1f);
        Log.Presentation("overlay hide combo");
        mComboGauge.PlaySkill(Ts, mComboOrder, mChainGaugeReleased ??= LinkageCutIn);
    }

    void FirstLinkage()
    {
        if (mScreen.Battleground is { } ground)
            TweenScale.Begin(ground, 0.5f / Ts, new Vector3(0.85f, 0.85f, 1)).Timed(method: EaseMethod.EaseOut);
        Log.Presentation("battleground zooms out");
        PlayBattleSound("250001");
        if (mScreen.SceneController is { } scene)
        {
            Log.Presentation($"scene {StarScene}");
            scene.ChangeScene(StarScene, 1.4f, Ts, mFirstFadedIn ??= FirstFadedIn);
        }
        else FirstFadedIn();
    }

    void FirstFadedIn()
    {
        if (mScreen.IsSkip) return;
        Log.Presentation("combo mask shown");
        mScreen.ShowLinkageMask(true);
        PlayLinkEffect(mComboRow);
        mComboGauge.PlaySkill(Ts, mComboOrder, mFirstGaugeReleased ??= FirstGaugeReleased);
    }

    void FirstGaugeReleased()
    {
        if (mScreen.IsSkip) return;
        mScreen.ShowLinkageMask(false);
        LinkageCutIn();
    }

    void PlayLinkEffect(XmlLinkage row)
    {
        var effect = BattleHostParts.TakeEffect<UIAnimation>(row.link_effect ?? "", mScreen.EffectLayer);
        if (effect == null) return;
        var node = effect.Node;
        node.LocalScale = Vector3.One;
        effect.depth = 5;
        effect.framerate = (int)(Ts * 8);
        // A one-shot at the centre, gone at its end like the other effects of the layer.
        effect.destroyOnFinish = true;
        effect.ResetToBeginning();
        LogEffect(row.link_effect ?? "", node.LocalPosition, false, effect.framerate);
    }

    void LinkageCutIn()
    {
        if (mScreen.IsSkip) return;
        var view = mScreen.GetSplashLinkage();
        if (view == null)
        {
            ImmediateCourse(mCombo, mComboNext);
            return;
        }
        var position = Side(!mComboOwner);
        view.Node.SetActive(true);
        view.Data = mComboRow;
        view.Show(Ts, position, mScreen.Shaker, mComboOrder, mCutInEnded ??= CutInEnded);
    }

    void CutInEnded()
    {
        if (mScreen.IsSkip) return;
        mScreen.GetSplashLinkage()?.Node.SetActive(false);
        ImmediateCourse(mCombo, mComboNext);
    }

    void PlayBattleSound(string name)
    {
        if (!mScreen.Profile.Sounds) return;
        Log.Presentation($"sound {name}");
        AudioManager.GetInstance().PlaySound("Battle", name, Ts);
    }
}
