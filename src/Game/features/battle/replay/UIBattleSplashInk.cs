using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The big-skill cut-in of a splash-ink course: the ink background, the skill's effect (mirrored for the opponent)
/// with the fixed ink effect over it, the acting hero's art sliding through and the skill name sliding across.
/// <see cref="onFinished"/> is raised when the skill's effect has played, or at once when it cannot be loaded.
/// Every value is set before the view starts; the commit reads them all. The skill row is only read: the hero's
/// art comes as <see cref="HeroArt"/>, so heroes sharing a skill each show their own. A screen that stays (the idle
/// view) keeps the view and its effects for its next cut-in: it ends with <see cref="End"/>, and comes back as a new
/// copy with <see cref="Rewind"/>.
/// </summary>
public class UIBattleSplashInk : UIAutoCommitBehaviour
{
    public const string TemplateName = "BattleSplashInk";
    public const string InkEffect = "130155";
    const int BaseFps = 8;

    public VoidEventHandler? onFinished;

    /// <summary>Set by a screen that keeps the view: <see cref="End"/> hands it over instead of destroying it.</summary>
    public Action<UIBattleSplashInk>? recycle;

    /// <summary>A kept view's effects by id, hidden between their uses; at most <see cref="KeptEffects"/>.</summary>
    readonly Dictionary<string, UIAnimation> mEffects = new(StringComparer.Ordinal);
    const int KeptEffects = 8;

    float mDir;
    VoidEventHandler? mSkillEnded;
    Action? mArtHeld, mArtLeaves, mArtPassed, mNameIn, mNameLeaves, mNamePassed;

    UISprite? mBackground;
    UITexture? mHeroBody;
    UILabel? mName;
    XmlBaseSkill? mData;
    bool mHasSound = true;
    BattleDirection mDirection;
    float mTimeScale = 1;
    string? mHeroArt;

    public XmlBaseSkill? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public bool HasSound { set => mHasSound = value; }

    public BattleDirection Direction { set => mDirection = value; }

    public float TimeScale { set => mTimeScale = value; }

    /// <summary>The body image to show when the skill shows art (a non-empty <c>head_effect_id</c>); empty for a
    /// hero without art. Unset, the row's <c>head_effect_id</c> names the image itself.</summary>
    public string? HeroArt { set => mHeroArt = value; }

    static IBattleRecorder Log => BattleHooks.Recorder;

    /// <summary>A new copy under <paramref name="parent"/>.</summary>
    public static UIBattleSplashInk? NewCopy(Node parent) =>
        AssetManager.LoadAtModule(TemplateName, BattleView.Module)?.Instantiate(parent)?.GetComponent<UIBattleSplashInk>();

    /// <summary>Lets the effects a kept view holds for its next cut-ins stay through <paramref name="look"/>'s restore.</summary>
    public void KeepEffectsIn(PristineTree look)
    {
        foreach (var effect in mEffects.Values) look.Keep(effect.Node);
    }

    /// <summary>The cut-in is over: the view goes, or a screen that keeps it takes it back.</summary>
    public void End()
    {
        if (recycle != null) recycle(this);
        else Node.Destroy();
    }

    /// <summary>A kept view, its look already put back and shown, made a new copy again: its effects hidden, and
    /// its start and commit at the next frame's start, after the values set meanwhile.</summary>
    public void Rewind()
    {
        foreach (var effect in mEffects.Values) effect.Node.SetActive(false);
        onFinished = null;
        mIsStart = false;
        mInvalidate = false;
        Enabled = true;
        StartAgain();
    }

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mHeroBody = OndraHelper.Get<UITexture>(this, "HeroBody");
        mName = OndraHelper.GetLabel(this, "Name");
        ScreenCover.Fit(mBackground);
        mInvalidate = true;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        float ts = mTimeScale;
        mDir = mDirection == BattleDirection.Enemy ? -1 : 1;
        var effect = CommaParts.Of(mData.skill_effect_id ?? "");
        if (effect.Length >= 3 && mHasSound)
        {
            Log.Presentation($"splash-ink sound {effect[1]}");
            AudioManager.GetInstance().PlaySound("Battle", effect[1], ts);
        }
        var skill = LoadAnimation(effect[0]);
        if (skill == null)
        {
            Log.Presentation($"splash-ink effect {effect[0]} missing");
            onFinished?.Invoke();
            return;
        }
        // Its end is what lets the course go on, so it plays once whatever its template says.
        skill.loop = false;
        skill.Node.LocalScale = new Vector3(mDir, 1, 1);
        skill.onFinished = mSkillEnded ??= () => onFinished?.Invoke();
        skill.ResetToBeginning();
        Log.Presentation($"splash-ink effect {effect[0]} fps {skill.framerate} frames {skill.SpriteNames.Count}{(mDir < 0 ? " mirrored" : "")}");
        var ink = LoadAnimation(InkEffect);
        if (ink != null)
        {
            ink.Node.LocalScale = new Vector3(mDir, 1, 1);
            ink.depth = 10;
            ink.ResetToBeginning();
        }
        string art = mHeroArt ?? mData.head_effect_id ?? "";
        if (!string.IsNullOrEmpty(mData.head_effect_id) && art.Length > 0 && mHeroBody != null) SlideArt(mHeroBody, art);
        if (mName != null) SlideName(mName, mData.name ?? "");
    }

    // The art and the name each slide in, hold and leave in steps chained by their tweens' ends; the steps read the
    // view's direction and speed, which stay until the cut-in ends.
    void SlideArt(UITexture body, string art)
    {
        Log.Presentation($"splash-ink art {art}");
        body.TexturePath = AssetURI.GetHeroPath(art);
        var node = body.Node;
        node.LocalPosition = new Vector3(mDir * -490, 0, 0);
        TweenPosition.Begin(node, 0.2f / mTimeScale, new Vector3(mDir * 100, 0, 0)).Timed(method: EaseMethod.EaseOut).Then(mArtHeld ??= ArtHeld);
    }

    void ArtHeld() => TweenPosition.Begin(mHeroBody!.Node, 1.7f / mTimeScale, new Vector3(mDir * 155, 0, 0)).Timed().Then(mArtLeaves ??= ArtLeaves);

    void ArtLeaves()
    {
        var node = mHeroBody!.Node;
        TweenAlpha.Begin(node, 0.1f / mTimeScale, 0.3f).Timed();
        TweenPosition.Begin(node, 0.1f / mTimeScale, new Vector3(mDir * 490, 0, 0)).Timed().Then(mArtPassed ??= () => Log.Presentation("splash-ink art passed"));
    }

    void SlideName(UILabel name, string text)
    {
        name.Text = UILabel.Escape(text);
        name.Alpha = 0.5f;
        var node = name.Node;
        node.LocalPosition = new Vector3(mDir * 470, 40, 0);
        TweenPosition.Begin(node, 0.2f / mTimeScale, new Vector3(mDir * -120, 40, 0)).Timed().Then(mNameIn ??= NameIn);
    }

    void NameIn()
    {
        var node = mName!.Node;
        TweenAlpha.Begin(node, 0.5f / mTimeScale, 1).Timed();
        TweenPosition.Begin(node, 1.7f / mTimeScale, new Vector3(mDir * -160, 40, 0)).Timed().Then(mNameLeaves ??= NameLeaves);
    }

    void NameLeaves()
    {
        var node = mName!.Node;
        TweenAlpha.Begin(node, 0.1f / mTimeScale, 0.5f).Timed();
        TweenPosition.Begin(node, 0.1f / mTimeScale, new Vector3(mDir * -470, 40, 0)).Timed().Then(mNamePassed ??= () => Log.Presentation("splash-ink name passed"));
    }

    /// <summary>The effect <paramref name="id"/> as a child of the view at ts x 8 frames a second, its frames read
    /// again (a kept view's own copy, back as new); null when it does not exist or has too few frames to ever end.</summary>
    public UIAnimation? LoadAnimation(string id)
    {
        var template = AssetManager.Load(AssetURI.GetEffectPath(id));
        if (mEffects.TryGetValue(id, out var kept) && !kept.Node.IsDestroyed && template?.Root.GetComponent<UIAnimation>() is { } original)
        {
            kept.Node.SetActive(true);
            kept.Restore(original);
            kept.framerate = (int)(mTimeScale * BaseFps);
            return kept;
        }
        var node = template?.Instantiate(Node);
        var animation = node?.GetComponent<UIAnimation>();
        if (animation == null)
        {
            node?.Destroy();
            return null;
        }
        animation.framerate = (int)(mTimeScale * BaseFps);
        animation.RebuildSpriteList();
        if (animation.SpriteNames.Count < 2)
        {
            node!.Destroy();
            return null;
        }
        if (recycle != null && mEffects.Count < KeptEffects) mEffects[id] = animation;
        return animation;
    }
}
