using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The tactic emblem that flashes at the start of a fight (<see cref="UIScriptBehaviour.Data"/> is
/// an <see cref="XmlFormation"/> row): its parts pop in, named parts spin, and after half a second
/// the emblem fades out and removes itself.
/// </summary>
public class UIBattleTacticsRender : UIItemRenderer
{
    public const string TemplateName = "BattleTacticsRender";
    const float SpinSeconds = 10;

    UISprite[] mParts = [];

    /// <summary>The sprites under the emblem, in hierarchy order.</summary>
    public IReadOnlyList<UISprite> Parts => mParts;

    protected override void Start()
    {
        var found = new List<UISprite>();
        Node.GetComponentsInChildren(found, true);
        mParts = [.. found];
        for (int i = 0; i < Math.Min(3, mParts.Length); i++) mParts[i].Alpha = 0;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlFormation row) return;
        var atlas = AssetManager.Load<UIAtlas>(AssetURI.GetTacticsPath(row.body_img ?? ""));
        for (int i = 0; i < mParts.Length; i++)
        {
            var part = mParts[i];
            var name = row.body_img + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            part.Atlas = atlas;
            part.SpriteName = name;
            if (atlas?.GetSprite(name) is { } data) part.SetDimensions(data.Width, data.Height);
        }
        if (mParts.Length >= 3) TweenAlpha.Begin(mParts[2].Node, 0.1f, 1).Timed();
        if (mParts.Length >= 2) PopIn(mParts[1], false);
        if (mParts.Length >= 1) PopIn(mParts[0], true);
        Spin(row.swing_type);
        UIDelayCall.Begin(Node, 0.5f, () => TweenAlpha.Begin(Node, 0.25f, 0).Timed().Then(Node.Destroy));
    }

    static void PopIn(UISprite part, bool shadow)
    {
        var node = part.Node;
        node.LocalScale = Vector3.Zero;
        TweenAlpha.Begin(node, 0.15f, 1).Timed();
        TweenScale.Begin(node, 0.15f, new Vector3(1.2f, 1.2f, 1)).Timed(0, EaseMethod.EaseIn);
        if (!shadow) return;
        var copy = node.Instantiate(node);
        copy.LocalPosition = node.LocalPosition;
        copy.LocalScale = Vector3.Zero;
        TweenAlpha.Begin(copy, 0.25f, 0.5f).Timed().Then(() => TweenAlpha.Begin(copy, 0.15f, 0).Timed().Then(copy.Destroy));
        TweenScale.Begin(copy, 0.25f, new Vector3(1.5f, 1.5f, 1)).Timed(0, EaseMethod.EaseOut);
    }

    /// <summary>Entries "part,turns" joined by "|": each named part turns that many times every 10 s, again and again.</summary>
    void Spin(string? swing)
    {
        foreach (var entry in (swing ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(',');
            if (fields.Length < 2
                || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part)
                || !float.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var turns)
                || part < 1 || part > mParts.Length) continue;
            var node = mParts[part - 1].Node;
            node.LocalRotation = 0;
            var spin = TweenRotation.Begin(node, SpinSeconds, turns * 360).Timed();
            spin.from = 0;
            spin.style = TweenStyle.Loop;
        }
    }
}
