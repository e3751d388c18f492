using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A tactic's figure: its parts (every sprite below the cell, part n being the n-th in tree order) drawn from the
/// tactic's own atlas as "body_img_n", white when unlocked and grey while locked. The parts named in
/// <c>swing_type</c> turn endlessly once an unlocked tactic shows; <see cref="Animate"/> plays the unlock.
/// </summary>
public class UITacticsBodyRender : UIItemRenderer
{
    const float TurnSeconds = 20;
    static readonly Color Unlocked = new(1, 1, 1, 1), Locked = new(0.5f, 0.5f, 0.5f, 1);

    readonly List<UISprite> mParts = [];
    readonly List<UITweener> mTweens = [];
    bool mIsRotate;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick += _ => eventHandler?.Invoke("Click", Data);
        base.Start();
    }

    void Bind()
    {
        if (mParts.Count > 0) return;
        Node.GetComponentsInChildren(mParts, includeInactive: true);
        mParts.RemoveAll(p => p.Node == Node);
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        var atlas = AssetManager.Load(AssetURI.GetTacticsPath(row.body_img ?? ""), typeof(UIAtlas)) as UIAtlas;
        for (int n = 1; n <= mParts.Count; n++)
        {
            var part = mParts[n - 1];
            part.Node.GetComponents(mTweens);
            foreach (var tween in mTweens) tween.Enabled = false;
            part.Atlas = atlas;
            part.SpriteName = row.body_img + "_" + n;
            part.MakePixelPerfect();
            part.Node.LocalRotation = 0;
            part.Color = tactics.combine == 1 ? Unlocked : Locked;
        }
        mIsRotate = false;
        if (tactics.combine == 1) Rotate(row);
    }

    /// <summary>Turns each part named in <c>swing_type</c> ("part,turns|part,turns") by its turns every 20 s, once per shown tactic.</summary>
    void Rotate(XmlFormation row)
    {
        if (mIsRotate) return;
        mIsRotate = true;
        foreach (var entry in RuleText.Split(row.swing_type, '|'))
        {
            var pair = entry.Split(',');
            if (pair.Length < 2 || !RuleText.TryInt(pair[0], out int part) || !RuleText.TryInt(pair[1], out int turns) || part < 1 || part > mParts.Count) continue;
            var node = mParts[part - 1].Node;
            node.LocalRotation = 0;
            var tween = TweenRotation.Begin(node, TurnSeconds, turns * 360f);
            tween.from = 0;
            tween.style = TweenStyle.Loop;
        }
    }

    /// <summary>The unlock: every part lit, then two growing, fading copies of the first part; the turning starts as the second one peaks.</summary>
    public void Animate()
    {
        if (mParts.Count == 0 || Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        foreach (var part in mParts) part.Color = Unlocked;
        var first = mParts[0].Node;
        Flash(first, 0.8f, 1.3f, null);
        Flash(first, 0.6f, 1.6f, () => Rotate(row));
    }

    static void Flash(Node part, float alpha, float scale, Action? peaked)
    {
        var copy = part.Instantiate(part);
        copy.LocalPosition = part.LocalPosition;
        copy.LocalScale = Vector3.Zero;
        TweenScale.Begin(copy, 1, new Vector3(scale, scale, 1)).method = EaseMethod.EaseOut;
        var grow = TweenAlpha.Begin(copy, 1, alpha);
        grow.method = EaseMethod.EaseOut;
        grow.onFinished.Add(() =>
        {
            peaked?.Invoke();
            TweenAlpha.Begin(copy, 0.5f, 0).onFinished.Add(copy.Destroy);
        }, oneShot: true);
    }
}
