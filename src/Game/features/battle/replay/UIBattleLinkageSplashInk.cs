using System.Collections;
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
    Coroutine? mWatchdog;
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
        var brushes = string.IsNullOrEmpty(row.link_brushes) ? [] : row.link_brushes.Split(',');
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
        bool finished = false;
        void Finish(string how)
        {
            if (finished) return;
            finished = true;
            if (mWatchdog != null) StopCoroutine(mWatchdog);
            mWatchdog = null;
            Log.Presentation("linkage cut-in " + how);
            onFinish?.Invoke();
        }
        var art = mImage.Node;
        art.LocalPosition = position;
        if (mBackground != null) TweenAlpha.Begin(mBackground.Node, 0.1f, 1).Timed();
        TweenAlpha.Begin(art, 0.3f / speed, 1).Timed();
        var zoom = TweenScale.Begin(art, 0.3f / speed, Vector3.One).Timed(method: EaseMethod.EaseOut);
        zoom.from = new Vector3(3, 3, 1);
        art.LocalScale = zoom.from;
        DropShadows();
        mShadow1 = art.Instantiate(art.Parent!);
        Place(mShadow1, art, mImage.Depth - 1, mImage.Alpha);
        mShadow2 = mShadow1.Instantiate(art.Parent!);
        Place(mShadow2, art, mImage.Depth - 2, 0);
        var shadow1 = mShadow1;
        var shadow2 = mShadow2;
        TweenAlpha.Begin(shadow1, 0.3f / speed, 0.5f).Timed(0.1f / speed).from = 0.3f;
        TweenScale.Begin(shadow1, 0.3f / speed, Vector3.One).Timed(0.1f / speed, EaseMethod.EaseOut).Then(() =>
        {
            var (min, max) = order switch { 2 => (4, 7), 3 => (7, 12), _ => (1, 4) };
            shaker?.StartShake(BattleSceneShaker.Type.Horizontal, min, max);
            Log.Presentation($"linkage shake {min}-{max}");
            Pulse(shadow1, speed, 0);
            SetAlpha(shadow2, 0.5f);
            Pulse(shadow2, speed, 0.5f / speed);
        });
        zoom.Then(() => PlayEffect(row, speed, shaker, Finish));
        Log.Presentation($"linkage cut-in {row.id} at {position.X:0},{position.Y:0} order {order}");
    }

    static void Place(Node copy, Node art, int depth, float alpha)
    {
        copy.Name = art.Name + "Shadow";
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

    void PlayEffect(XmlLinkage row, float speed, BattleSceneShaker? shaker, Action<string> finish)
    {
        UIDelayCall.Begin(Node, 1.8f / speed, () => Close(shaker, speed));
        // The effect stays as its template leaves it; the view is reused, so the last course's goes now.
        mEffect?.Destroy();
        var node = mEffect = AssetManager.Load(AssetURI.GetEffectPath(row.link_effect ?? ""))?.Instantiate(Node);
        var effect = node?.GetComponent<UIAnimation>();
        int fps = (int)(speed * BaseFps);
        if (effect == null)
        {
            node?.Destroy();
            Log.Presentation("linkage effect " + row.link_effect + " missing");
            mWatchdog = StartCoroutine(After(WatchdogMargin, () => finish("ended by its watchdog")));
            return;
        }
        node!.LocalScale = Vector3.One;
        effect.depth = 5;
        effect.framerate = fps;
        effect.RebuildSpriteList();
        effect.onFinished = () => finish("effect ended");
        effect.AddEvent(StampFrame, () => Stamp(speed));
        effect.ResetToBeginning();
        Log.Presentation($"linkage effect {row.link_effect} fps {fps} frames {effect.SpriteNames.Count}");
        float nominal = fps > 0 ? (float)effect.SpriteNames.Count / fps : 0;
        mWatchdog = StartCoroutine(After(nominal + WatchdogMargin, () => finish("ended by its watchdog")));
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

    void DropShadows()
    {
        mShadow1?.Destroy();
        mShadow2?.Destroy();
        mShadow1 = mShadow2 = null;
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
