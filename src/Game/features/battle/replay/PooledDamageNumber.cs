using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A floating damage or heal number drawn with digit sprites: it swells, settles, waits, then rises and fades, and at
/// the end hides and goes back to its pool. Each pool keeps its own rules (order, depth, parent); this is their
/// shared life.
/// </summary>
public abstract class PooledDamageNumber : Component, IDamageNumber
{
    public UIPanel? panel;
    public NumberSprite? numberSprite;
    public UISprite? critical;

    Platform.Hosting.Runtime? mCountedIn;
    float mTimeScale = 1;
    Action? mSettle, mRise, mPark;

    /// <summary>The depth stack of this kind's numbers.</summary>
    private protected abstract StackedDepth Depth { get; }

    /// <summary>Puts a finished number back in this kind's pool.</summary>
    protected abstract void Return(Node node);

    public void SetPrefix(string value)
    {
        if (numberSprite != null) numberSprite.prefix = value ?? "";
    }

    public void SetNumber(ReadOnlySpan<char> value) => numberSprite?.SetCharacters(value);

    /// <summary>The characters a number makes room for when it is made: a sign and seven digits.</summary>
    public const int ReservedFigureLength = 8;

    protected override void Start()
    {
        // The pool hands its numbers out in any order, and a number first shown with a longer figure than any before
        // would add a sprite in mid-fight.
        numberSprite?.Reserve(ReservedFigureLength);
        Depth.Enter(panel, ref mCountedIn);
    }

    protected override void OnDestroy() => Depth.Leave(ref mCountedIn);

    /// <summary>Pops from 2 to 2.5 and down to 1, waits, then rises 50 and fades; the rise keeps real time, the rest
    /// follows <paramref name="timeScale"/>.</summary>
    public void StartTween(float timeScale)
    {
        // The steps are kept delegates: a pooled number replays them hundreds of times in one battle.
        mTimeScale = timeScale;
        if (panel != null) panel.Alpha = 1;
        Node.LocalScale = new Vector3(2, 2, 1);
        TweenScale.Begin(Node, 0.03f / timeScale, new Vector3(2.5f, 2.5f, 1)).Timed(0.01f, EaseMethod.EaseIn).Then(mSettle ??= Settle);
    }

    void Settle() => TweenScale.Begin(Node, 0.05f / mTimeScale, Vector3.One).Timed(0, EaseMethod.EaseOut).Then(mRise ??= Rise);

    void Rise()
    {
        Node.LocalScale = Vector3.One;
        float wait = 0.5f / mTimeScale;
        TweenPosition.Begin(Node, 0.3f, Node.LocalPosition + new Vector3(0, 50, 0)).Timed(wait);
        TweenAlpha.Begin(Node, 0.3f / mTimeScale, 0).Timed(wait).Then(mPark ??= Park);
    }

    /// <summary>Ends a number still floating at once and puts it back in its pool.</summary>
    public void Finish()
    {
        if (!Node.ActiveSelf) return;
        foreach (var tween in (ReadOnlySpan<UITweener?>)[Node.GetComponent<TweenScale>(), Node.GetComponent<TweenAlpha>()])
            if (tween != null) tween.Enabled = false;
        Park();
    }

    void Park()
    {
        // Above time scale 1 the fade ends mid-rise: a reused number must not carry on rising.
        if (Node.GetComponent<TweenPosition>() is { } rise) rise.Enabled = false;
        Node.SetActive(false);
        Return(Node);
    }
}
