using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// What the scripted skill scenes share: the parts found when the scene starts, the banner (a light streak, a picture
/// and the name pieces sweeping in and fading away), the building blocks of the acts and the end. Every time is a base
/// time multiplied by <see cref="Pace"/>: the skill cut-in scenes run at 0.7 whatever the battle's speed, the special
/// combo scene in plain seconds. A cut-in scene that waits for something that never comes (a tween, a delay, a frame
/// event, an animation's end) is ended by its watchdog, <see cref="WatchdogMargin"/> after its nominal length, as it
/// would have ended: removed, and <see cref="onFinished"/> called once.
/// </summary>
public abstract partial class UICutInScene : UIScriptBehaviour
{
    public const float WatchdogMargin = 1f;

    protected BattleSceneShaker? mShaker;
    protected Node? mContainer;
    protected UISprite? mLight;
    protected UISprite? mImage1;
    protected readonly List<UISprite> mNames = [];
    protected UITexture? mImage2;
    protected Node? mTracker;
    protected Node? mMonster;
    protected Node? mExploder;
    protected Node? mInjurer;
    protected readonly List<UITexture> mTextures = [];

    /// <summary>Called once, in the frame in which the scene removes itself.</summary>
    public VoidEventHandler? onFinished;

    float mElapsed;
    float mWatchdogAt;
    bool mFinished;
    bool mWatched;

    /// <summary>The factor of every time of the scene.</summary>
    protected abstract float Pace { get; }

    /// <summary>The scene's length from its start to its finish when everything comes as planned.</summary>
    public abstract float NominalLength { get; }

    /// <summary>Whether the scene has ended (by its act or by its watchdog).</summary>
    public bool Finished => mFinished;

    protected static IBattleRecorder Recorder => BattleHooks.Recorder;

    /// <summary>One step of the scene for the battle log.</summary>
    protected void Log(string step) => Recorder.Presentation(GetType().Name + " " + step);

    protected float P(float seconds) => seconds * Pace;

    /// <summary>Finds the parts; a member without a part simply lacks it (the look-up logs the miss).</summary>
    protected void FindParts(bool withShaker, bool withTracker, bool withExploder, bool withInjurer)
    {
        if (withShaker) mShaker = Node.GetComponent<BattleSceneShaker>();
        mContainer = OndraHelper.GetNode(this, "Container");
        mLight = OndraHelper.GetSprite(this, "Container/Light");
        mImage1 = OndraHelper.GetSprite(this, "Container/Image1");
        if (OndraHelper.GetNode(this, "Container/Names") is { } names)
            foreach (var child in names.Children)
                if (child.ActiveSelf && child.GetComponent<UISprite>() is { } sprite) mNames.Add(sprite);
        mImage2 = OndraHelper.Get<UITexture>(this, "Image2");
        if (withTracker) mTracker = OndraHelper.GetNode(this, "Tracker");
        mMonster = OndraHelper.GetNode(this, "Monster");
        if (withExploder) mExploder = OndraHelper.GetNode(this, "Exploder");
        if (withInjurer) mInjurer = OndraHelper.GetNode(this, "Monster/Injurer");
        mMonster?.GetComponentsInChildren(mTextures, true);
    }

    /// <summary>Starts counting towards the watchdog; the scene's own per-frame step does nothing else.</summary>
    protected void Watch()
    {
        mWatched = true;
        mWatchdogAt = NominalLength + WatchdogMargin;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!mWatched || mFinished) return;
        mElapsed += deltaTime;
        if (mElapsed <= mWatchdogAt) return;
        Log(string.Create(CultureInfo.InvariantCulture, $"ended by its watchdog at {mElapsed:0.00} s"));
        Finish();
    }

    /// <summary>Loads each target's body art into the pictures, hiding the pictures without a target.</summary>
    protected void ShowTargets(IReadOnlyList<BattleActionValue> targets)
    {
        for (int k = 0; k < mTextures.Count; k++)
        {
            if (k >= targets.Count)
            {
                mTextures[k].Node.SetActive(false);
                continue;
            }
            int hero = targets[k].hero_id;
            // A target the hero table does not know still shows a picture (its stand-in).
            var art = XmlModel.Get<XmlHero>(hero)?.body_img is { Length: > 0 } body ? body : "hero_" + hero.ToString(CultureInfo.InvariantCulture);
            mTextures[k].TexturePath = AssetURI.GetHeroPath(art);
        }
        Log("targets " + Math.Min(targets.Count, mTextures.Count) + " of " + targets.Count);
    }

    /// <summary>The banner: light, picture, drift with the name pieces popping in, then the container fades and goes.</summary>
    public void StartAnimate()
    {
        Log("banner");
        if (mLight == null || mImage1 == null || mContainer == null)
        {
            AfterBanner();
            return;
        }
        var image = mImage1.Node;
        var container = mContainer;
        Move(mLight.Node, new Vector3(-640, 0, 0), Vector3.Zero, 0.3f, EaseMethod.EaseOut).Then(() =>
            Move(image, new Vector3(-640, 0, 0), Vector3.Zero, 0.3f, EaseMethod.EaseOut).Then(() =>
            {
                Move(image, null, new Vector3(-80, 0, 0), 1f).Then(() =>
                    Fade(container, null, 0, 0.5f, 0.3f).Then(() =>
                    {
                        container.Destroy();
                        mContainer = null;
                        AfterBanner();
                    }));
                for (int i = 0; i < mNames.Count; i++)
                {
                    var piece = mNames[i].Node;
                    if (!piece.ActiveSelf) break;
                    Scale(piece, new Vector3(4, 4, 1), Vector3.One, 0.3f, EaseMethod.EaseInOut, i * 0.2f);
                    Fade(piece, null, 1, 0.05f, i * 0.2f).Then(() => Log("name piece"));
                }
            }));
    }

    /// <summary>What follows the banner: the act.</summary>
    protected abstract void AfterBanner();

    /// <summary>The art fades in at <paramref name="at"/>; <paramref name="then"/> runs when it is shown.</summary>
    protected void ArtEntrance(Vector3 at, Action then)
    {
        Log("art");
        if (mImage2 == null)
        {
            then();
            return;
        }
        var art = mImage2.Node;
        art.SetActive(true);
        art.LocalPosition = at;
        Fade(art, 0, 1, 0.5f).Then(then);
    }

    /// <summary>The whole scene fades out, then it removes itself and calls <see cref="onFinished"/>.</summary>
    protected void FadeOutAndFinish()
    {
        Log("fade-out");
        Fade(Node, null, 0, 0.5f).Then(Finish);
    }

    /// <summary>Removes the scene and calls <see cref="onFinished"/>, once.</summary>
    protected void Finish()
    {
        if (mFinished) return;
        mFinished = true;
        foreach (var loop in mLoops) loop.Stop();
        Log("finished");
        Node.Destroy();
        onFinished?.Invoke();
    }
}
