using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The combo-skill cut-in of a combo course, made once per battle screen and reused: the linkage art zooms in from
/// three times its size with two pulsing after-images, the battle shakes by the combo's order, the linkage effect
/// plays while the brush-stroke name pieces stamp in, and the caller's finish comes from the effect's end. An effect
/// that cannot be made, or whose end never comes, is ended by a watchdog when the effect would have ended, so the
/// course always goes on.
/// </summary>
public class UIBattleLinkageSplashInk : UIScriptBehaviour
{
    public const string TemplateName = "BattleLinkageSplashInk";
    const int BaseFps = 8;
    const int StampFrame = 3;
    /// <summary>What the watchdog allows beyond the effect's own play time.</summary>
    public const float WatchdogMargin = 1f;

    UISprite? mBackground;
    UITexture? mImage;
    readonly List<UISprite> mNames = [];
    UIGrid? mGrid;
    Node? mShadow1, mShadow2;
    Node? mEffect;
    /// <summary>The watchdog's delay, on a node of its own under the view so that it never replaces the close.</summary>
    UIDelayCall? mWatchdog;
    Node? mWatchdogNode;
    bool mStarted;

    static IBattleRecorder Log => BattleHooks.Recorder;

    public override object? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsStart) CommitData();
            else
            {
                mInvalidate = true;
                // So that Show may follow at once.
                Start();
            }
        }
    }

    protected override void Start()
    {
        if (mStarted) return;
        mStarted = true;
        mBackground = OndraHelper.GetSprite(this, "Background");
        mImage = OndraHelper.Get<UITexture>(this, "Image");
        mGrid = OndraHelper.Get<UIGrid>(this, "Names");
        if (mGrid != null)
            foreach (var child in mGrid.Node.Children)
                if (child.ActiveSelf && child.GetComponent<UISprite>() is { } sprite) mNames.Add(sprite);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlLinkage row) return;
        if (mImage != null)
        {
            mImage.TexturePath = AssetURI.GetLinkagePath(row.png ?? "");
            // Until the combo's art exists its plate reads as the combo rather than as an empty box.
            mImage.StandInText = row.name;
            mImage.Alpha = 0;
            mImage.MakePixelPerfect();
        }
        var brushes = string.IsNullOrEmpty(row.link_brushes) ? [] : CommaParts.Of(row.link_brushes);
        for (int i = 0; i < mNames.Count; i++)
        {
            bool shown = i < brushes.Length;
            mNames[i].Node.SetActive(shown);
            mNames[i].Alpha = 0;
            if (shown) mNames[i].SpriteName = brushes[i];
        }
        if (mGrid != null)
        {
            SetAlpha(mGrid.Node, 1);
            mGrid.Reposition();
            mGrid.Node.LocalPosition = Vector3.Zero;
        }
        if (mBackground != null) mBackground.Alpha = 0;
    }

    static void SetAlpha(Node node, float alpha)
    {
        if (node.GetComponent<UIWidget>() is { } widget) widget.Alpha = alpha;
        else if (node.GetComponent<UIPanel>() is { } panel) panel.Alpha = alpha;
    }

    /// <summary>Plays the cut-in with the art at <paramref name="position"/>, shaking <paramref name="shaker"/> by
    /// <paramref name="order"/>; <paramref name="onFinish"/> is raised once, when the linkage effect has played.</summary>
    public void Show(float speed, Vector3 position, BattleSceneShaker? shaker, int order, VoidEventHandler? onFinish)
    {
        if (mData is not XmlLinkage row || mImage == null)
        {
            onFinish?.Invoke();
            return;
        }
        // A watchdog of a cut-in cut off with its fight must not end this one.
        StopWatchdog();
        (mSpeed, mShaker, mOrder, mRow, mOnFinish, mFinished) = (speed, shaker, order, row, onFinish, false);
        var art = mImage.Node;
        art.LocalPosition = position;
        if (mBackground != null) TweenAlpha.Begin(mBackground.Node, 0.1f, 1).Timed();
        TweenAlpha.Begin(art, 0.3f / speed, 1).Timed();
        var zoom = TweenScale.Begin(art, 0.3f / speed, Vector3.One).Timed(method: EaseMethod.EaseOut);
        zoom.from = new Vector3(3, 3, 1);
        art.LocalScale = zoom.from;
        bool again = mKeptShadow2 is { IsDestroyed: false, IsDestroying: false };
        var shadow1 = mShadow1 = Shadow(ref mKeptShadow1, art);
        Place(shadow1, art, ShadowName, mImage.Depth - 1, mImage.Alpha);
        var shadow2 = mShadow2 = Shadow(ref mKeptShadow2, art);
        Place(shadow2, art, ShadowName, mImage.Depth - 2, 0);
        if (again)
        {
            // A new copy of the art comes with the art's fade and zoom running; the second after-image keeps them
            // until it pulses.
            TweenAlpha.Begin(shadow2, 0.3f / speed, 1).Timed();
            TweenScale.Begin(shadow2, 0.3f / speed, Vector3.One).Timed(method: EaseMethod.EaseOut).from = zoom.from;
        }
        TweenAlpha.Begin(shadow1, 0.3f / speed, 0.5f).Timed(0.1f / speed).from = 0.3f;
        TweenScale.Begin(shadow1, 0.3f / speed, Vector3.One).Timed(0.1f / speed, EaseMethod.EaseOut).Then(mShadowsPulse ??= ShadowsPulse);
        zoom.Then(mZoomed ??= () => PlayEffect(mRow!, mSpeed, mShaker));
        Log.Presentation($"linkage cut-in {row.id} at {position.X:0},{position.Y:0} order {order}");
    }

    float mSpeed;
    BattleSceneShaker? mShaker;
    int mOrder;
    XmlLinkage? mRow;
    VoidEventHandler? mOnFinish;
    bool mFinished;
    /// <summary>The after-images, made once from the art and shown again at every cut-in.</summary>
    Node? mKeptShadow1, mKeptShadow2;
    Action? mShadowsPulse, mZoomed;
    VoidEventHandler? mClose, mEffectEnded, mStamp, mWatchdogEnded;
    /// <summary>The linkage effects made so far, by id, hidden between their uses; at most <see cref="KeptEffects"/>.</summary>
    readonly Dictionary<string, UIAnimation> mEffects = new(StringComparer.Ordinal);
    const int KeptEffects = 8;

    /// <summary>An after-image of the art: the one made before, shown again with the art's picture and size, or a new copy.</summary>
    static Node Shadow(ref Node? kept, Node art)
    {
        if (kept is { IsDestroyed: false, IsDestroying: false } shadow
            && shadow.GetComponent<UITexture>() is { } texture && art.GetComponent<UITexture>() is { } picture)
        {
            texture.TexturePath = picture.TexturePath;
            texture.StandInText = picture.StandInText;
            texture.SetDimensions(picture.Width, picture.Height);
            // Its pulse of the last cut-in stops; the tweens serve again.
            for (int i = 0; i < shadow.ComponentCount; i++)
                if (shadow.GetComponentAt(i) is UITweener tween) tween.Enabled = false;
            shadow.SetActive(true);
            return shadow;
        }
        return kept = art.Instantiate(art.Parent!);
    }

    void ShadowsPulse()
    {
        var (min, max) = mOrder switch { 2 => (4, 7), 3 => (7, 12), _ => (1, 4) };
        mShaker?.StartShake(BattleSceneShaker.Type.Horizontal, min, max);
        Log.Presentation($"linkage shake {min}-{max}");
        if (mShadow1 != null) Pulse(mShadow1, mSpeed, 0);
        if (mShadow2 == null) return;
        SetAlpha(mShadow2, 0.5f);
        Pulse(mShadow2, mSpeed, 0.5f / mSpeed);
    }

    void Finish(string how)
    {
        if (mFinished) return;
        mFinished = true;
        StopWatchdog();
        Log.Presentation($"linkage cut-in {how}");
        mOnFinish?.Invoke();
    }

    /// <summary>The after-images' name, made once: every cut-in names them again.</summary>
    string ShadowName => mShadowName ??= mImage!.Node.Name + "Shadow";
    string? mShadowName;

    static void Place(Node copy, Node art, string name, int depth, float alpha)
    {
        copy.Name = name;
        copy.LocalPosition = art.LocalPosition;
        copy.LocalScale = art.LocalScale;
        if (copy.GetComponent<UIWidget>() is { } widget)
        {
            widget.Depth = depth;
            widget.Alpha = alpha;
        }
    }

    static void Pulse(Node shadow, float speed, float scaleDelay)
    {
        var scale = TweenScale.Begin(shadow, 1f / speed, new Vector3(1.5f, 1.5f, 1)).Timed(scaleDelay);
        scale.style = TweenStyle.Loop;
        var fade = TweenAlpha.Begin(shadow, 1f / speed, 0).Timed();
        fade.style = TweenStyle.Loop;
    }

    void PlayEffect(XmlLinkage row, float speed, BattleSceneShaker? shaker)
    {
        UIDelayCall.Begin(Node, 1.8f / speed, mClose ??= () => Close(mShaker, mSpeed));
        var effect = TakeEffect(row.link_effect ?? "");
        int fps = (int)(speed * BaseFps);
        if (effect == null)
        {
            Log.Presentation($"linkage effect {row.link_effect} missing");
            Watch(WatchdogMargin);
            return;
        }
        effect.Node.LocalScale = Vector3.One;
        effect.depth = 5;
        effect.framerate = fps;
        effect.onFinished = mEffectEnded ??= () => Finish("effect ended");
        effect.AddEvent(StampFrame, mStamp ??= () => Stamp(mSpeed));
        effect.ResetToBeginning();
        Log.Presentation($"linkage effect {row.link_effect} fps {fps} frames {effect.SpriteNames.Count}");
        float nominal = fps > 0 ? (float)effect.SpriteNames.Count / fps : 0;
        Watch(nominal + WatchdogMargin);
    }

    /// <summary>The linkage effect of <paramref name="id"/> under the view, its frames read: the one an earlier cut-in
    /// made, back as new, or a new copy; the last cut-in's other effect is hidden, as it was destroyed before. Null when
    /// it cannot be made.</summary>
    UIAnimation? TakeEffect(string id)
    {
        mEffect?.SetActive(false);
        mEffect = null;
        var template = AssetManager.Load(AssetURI.GetEffectPath(id));
        if (template?.Root.GetComponent<UIAnimation>() is not { } original) return null;
        if (mEffects.TryGetValue(id, out var kept) && kept.Node is { IsDestroyed: false, IsDestroying: false } node)
        {
            node.SetActive(true);
            kept.Restore(original);
            mEffect = node;
            return kept;
        }
        var made = template.Instantiate(Node);
        var effect = made?.GetComponent<UIAnimation>();
        if (effect == null)
        {
            made?.Destroy();
            return null;
        }
        effect.RebuildSpriteList();
        if (mEffects.Count < KeptEffects) mEffects[id] = effect;
        mEffect = made;
        return effect;
    }

    void Stamp(float speed)
    {
        Log.Presentation("linkage names stamp");
        for (int i = 0; i < mNames.Count; i++)
        {
            var piece = mNames[i].Node;
            if (!piece.ActiveSelf) break;
            var scale = TweenScale.Begin(piece, 0.15f / speed, new Vector3(1.5f, 1.5f, 1)).Timed(i * 0.15f / speed, EaseMethod.EaseInOut);
            scale.from = new Vector3(4, 4, 1);
            TweenAlpha.Begin(piece, 0.05f / speed, 1).Timed(i * 0.15f / speed);
        }
    }

    void Close(BattleSceneShaker? shaker, float speed)
    {
        Log.Presentation("linkage cut-in closes");
        shaker?.EndShake();
        if (mGrid != null)
        {
            TweenPosition.Begin(mGrid.Node, 0.2f / speed, new Vector3(50, 0, 0)).Timed();
            TweenAlpha.Begin(mGrid.Node, 0.2f / speed, 0).Timed();
        }
        if (mImage != null) TweenAlpha.Begin(mImage.Node, 0.2f / speed, 0).Timed();
        DropShadows();
    }

    /// <summary>The after-images go until the next cut-in shows them again.</summary>
    void DropShadows()
    {
        mShadow1?.SetActive(false);
        mShadow2?.SetActive(false);
        mShadow1 = mShadow2 = null;
    }

    /// <summary>Ends the cut-in after <paramref name="seconds"/> unless its effect ends it first.</summary>
    void Watch(float seconds)
    {
        mWatchdogNode ??= new Node("Watchdog", Node);
        mWatchdog = UIDelayCall.Begin(mWatchdogNode, seconds, mWatchdogEnded ??= () => Finish("ended by its watchdog"));
    }

    void StopWatchdog()
    {
        if (mWatchdog != null) mWatchdog.Enabled = false;
        mWatchdog = null;
    }
}
