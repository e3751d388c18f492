using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The big-skill cut-in of a splash-ink course: the ink background, the skill's effect (mirrored for the opponent)
/// with the fixed ink effect over it, the acting hero's art sliding through and the skill name sliding across.
/// <see cref="onFinished"/> is raised when the skill's effect has played, or at once when it cannot be loaded.
/// Every value is set before the view starts; the commit reads them all. The skill row is only read: the hero's
/// art comes as <see cref="HeroArt"/>, so heroes sharing a skill each show their own.
/// </summary>
public class UIBattleSplashInk : UIAutoCommitBehaviour
{
    public const string TemplateName = "BattleSplashInk";
    public const string InkEffect = "130155";
    const int BaseFps = 8;

    public VoidEventHandler? onFinished;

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
        float ts = mTimeScale, dir = mDirection == BattleDirection.Enemy ? -1 : 1;
        var effect = (mData.skill_effect_id ?? "").Split(',');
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
        skill.Node.LocalScale = new Vector3(dir, 1, 1);
        skill.onFinished = () => onFinished?.Invoke();
        skill.ResetToBeginning();
        Log.Presentation($"splash-ink effect {effect[0]} fps {skill.framerate} frames {skill.SpriteNames.Count}{(dir < 0 ? " mirrored" : "")}");
        var ink = LoadAnimation(InkEffect);
        if (ink != null)
        {
            ink.Node.LocalScale = new Vector3(dir, 1, 1);
            ink.depth = 10;
            ink.ResetToBeginning();
        }
        string art = mHeroArt ?? mData.head_effect_id ?? "";
        if (!string.IsNullOrEmpty(mData.head_effect_id) && art.Length > 0 && mHeroBody != null) SlideArt(mHeroBody, art, dir, ts);
        if (mName != null) SlideName(mName, mData.name ?? "", dir, ts);
    }

    static void SlideArt(UITexture body, string art, float dir, float ts)
    {
        Log.Presentation($"splash-ink art {art}");
        body.TexturePath = AssetURI.GetHeroPath(art);
        var node = body.Node;
        node.LocalPosition = new Vector3(dir * -490, 0, 0);
        TweenPosition.Begin(node, 0.2f / ts, new Vector3(dir * 100, 0, 0)).Timed(method: EaseMethod.EaseOut).Then(() =>
            TweenPosition.Begin(node, 1.7f / ts, new Vector3(dir * 155, 0, 0)).Timed().Then(() =>
            {
                TweenAlpha.Begin(node, 0.1f / ts, 0.3f).Timed();
                TweenPosition.Begin(node, 0.1f / ts, new Vector3(dir * 490, 0, 0)).Timed().Then(() => Log.Presentation("splash-ink art passed"));
            }));
    }

    static void SlideName(UILabel name, string text, float dir, float ts)
    {
        name.Text = UILabel.Escape(text);
        name.Alpha = 0.5f;
        var node = name.Node;
        node.LocalPosition = new Vector3(dir * 470, 40, 0);
        TweenPosition.Begin(node, 0.2f / ts, new Vector3(dir * -120, 40, 0)).Timed().Then(() =>
        {
            TweenAlpha.Begin(node, 0.5f / ts, 1).Timed();
            TweenPosition.Begin(node, 1.7f / ts, new Vector3(dir * -160, 40, 0)).Timed().Then(() =>
            {
                TweenAlpha.Begin(node, 0.1f / ts, 0.5f).Timed();
                TweenPosition.Begin(node, 0.1f / ts, new Vector3(dir * -470, 40, 0)).Timed().Then(() => Log.Presentation("splash-ink name passed"));
            });
        });
    }

    /// <summary>The effect <paramref name="id"/> as a child of the view at ts x 8 frames a second, its frames read
    /// again; null when it does not exist or has too few frames to ever end.</summary>
    public UIAnimation? LoadAnimation(string id)
    {
        var template = AssetManager.Load(AssetURI.GetEffectPath(id));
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
        return animation;
    }
}
