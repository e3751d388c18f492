using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The tactic emblem that flashes at the start of a fight (<see cref="UIScriptBehaviour.Data"/> is
/// an <see cref="XmlFormation"/> row): its parts pop in, named parts spin, and after half a second
/// the emblem fades out and removes itself. A kept emblem (<see cref="Keep"/>) hides instead, with its
/// shadow, and shows again for the next fight as a new copy would.
/// </summary>
public class UIBattleTacticsRender : UIItemRenderer
{
    public const string TemplateName = "BattleTacticsRender";
    const float SpinSeconds = 10;

    UISprite[] mParts = [];
    bool mFound;
    /// <summary>The first part's copy that swells and fades behind it: made at the first commit, one per emblem.</summary>
    Node? mShadow;
    PristineTree? mLook, mShadowLook;
    VoidEventHandler? mFadeOut;
    Action? mEnd, mShadowFade, mShadowEnd;

    /// <summary>What the last row drew: the parts' sprite names, its atlas and its spins, worked out once per row.</summary>
    XmlFormation? mRow;
    string[] mNames = [];
    string? mAtlasPath;
    (int Part, float Turns)[] mSpins = [];

    /// <summary>The sprites under the emblem, in hierarchy order.</summary>
    public IReadOnlyList<UISprite> Parts => mParts;

    /// <summary>Whether its end hides it for <see cref="Rewind"/> instead of removing it.</summary>
    public bool IsKept => mLook != null;

    /// <summary>Makes a new copy, not started yet, one that its owner shows again fight after fight.</summary>
    public void Keep() => mLook ??= new PristineTree(Node);

    /// <summary>A kept emblem shown again as a new copy: the template's look now, and at the next frame's start its
    /// parts hidden and the <see cref="UIScriptBehaviour.Data"/> set meanwhile played. Call it while the emblem is hidden.</summary>
    public void Rewind()
    {
        mLook?.Restore();
        if (mShadow is { IsDestroyed: false })
        {
            mShadowLook?.Restore();
            mShadow.SetActive(false);
        }
        mIsStart = false;
        Node.SetActive(true);
        StartAgain();
    }

    protected override void Start()
    {
        // Once: a kept emblem starts again with its shadow among the parts' children.
        if (!mFound)
        {
            var found = new List<UISprite>();
            Node.GetComponentsInChildren(found, true);
            mParts = [.. found];
            mFound = true;
        }
        for (int i = 0; i < Math.Min(3, mParts.Length); i++) mParts[i].Alpha = 0;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlFormation row) return;
        if (row != mRow) Learn(row);
        var atlas = AssetManager.Load<UIAtlas>(mAtlasPath);
        for (int i = 0; i < mParts.Length; i++)
        {
            var part = mParts[i];
            var name = mNames[i];
            part.Atlas = atlas;
            part.SpriteName = name;
            if (atlas?.GetSprite(name) is { } data) part.SetDimensions(data.Width, data.Height);
        }
        if (mParts.Length >= 3) TweenAlpha.Begin(mParts[2].Node, 0.1f, 1).Timed();
        if (mParts.Length >= 2) PopIn(mParts[1], false);
        if (mParts.Length >= 1) PopIn(mParts[0], true);
        Spin();
        UIDelayCall.Begin(Node, 0.5f, mFadeOut ??= FadeOut);
    }

    void Learn(XmlFormation row)
    {
        mRow = row;
        mAtlasPath = AssetURI.GetTacticsPath(row.body_img ?? "");
        mNames = new string[mParts.Length];
        for (int i = 0; i < mParts.Length; i++) mNames[i] = row.body_img + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
        mSpins = Spins(row.swing_type, mParts.Length);
    }

    void FadeOut() => TweenAlpha.Begin(Node, 0.25f, 0).Timed().Then(mEnd ??= End);

    void End()
    {
        if (IsKept) Node.SetActive(false);
        else Node.Destroy();
    }

    void PopIn(UISprite part, bool shadow)
    {
        var node = part.Node;
        node.LocalScale = Vector3.Zero;
        TweenAlpha.Begin(node, 0.15f, 1).Timed();
        TweenScale.Begin(node, 0.15f, new Vector3(1.2f, 1.2f, 1)).Timed(0, EaseMethod.EaseIn);
        if (!shadow) return;
        var copy = TakeShadow(node);
        copy.LocalPosition = node.LocalPosition;
        copy.LocalScale = Vector3.Zero;
        TweenAlpha.Begin(copy, 0.25f, 0.5f).Timed().Then(mShadowFade ??= FadeShadow);
        TweenScale.Begin(copy, 0.25f, new Vector3(1.5f, 1.5f, 1)).Timed(0, EaseMethod.EaseOut);
    }

    /// <summary>The copy of the first part as it is now; a kept emblem's own from its first fight, as it was made.</summary>
    Node TakeShadow(Node part)
    {
        if (IsKept && mShadow is { IsDestroying: false, IsDestroyed: false } kept)
        {
            kept.SetActive(true);
            return kept;
        }
        mShadow = part.Instantiate(part);
        if (IsKept)
        {
            mShadowLook = new PristineTree(mShadow);
            mLook!.Keep(mShadow);
        }
        return mShadow;
    }

    void FadeShadow() => TweenAlpha.Begin(mShadow!, 0.15f, 0).Timed().Then(mShadowEnd ??= EndShadow);

    void EndShadow()
    {
        if (IsKept) mShadow!.SetActive(false);
        else mShadow!.Destroy();
    }

    /// <summary>Entries "part,turns" joined by "|": each named part turns that many times every 10 s, again and again.</summary>
    static (int Part, float Turns)[] Spins(string? swing, int parts)
    {
        var spins = new List<(int, float)>();
        foreach (var entry in (swing ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(',');
            if (fields.Length < 2
                || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part)
                || !float.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var turns)
                || part < 1 || part > parts) continue;
            spins.Add((part, turns));
        }
        return [.. spins];
    }

    void Spin()
    {
        foreach (var (part, turns) in mSpins)
        {
            var node = mParts[part - 1].Node;
            node.LocalRotation = 0;
            var spin = TweenRotation.Begin(node, SpinSeconds, turns * 360).Timed();
            spin.from = 0;
            spin.style = TweenStyle.Loop;
        }
    }
}
