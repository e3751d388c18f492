using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>The hit reactions of a card: single-hit jolts, the steps of a multi-hit and the dodge.</summary>
public partial class UIBattleHalfBodyRender
{
    static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>A red jolt of the figure in three legs; dropped (and <paramref name="onFinish"/> never called) while another single hit runs. The buff tint comes back after it.</summary>
    public void Shake(float speed, VoidEventHandler? onFinish)
    {
        if (mIsShaking || root == null) return;
        mIsShaking = true;
        SetColor(Red, false);
        var o = root.LocalPosition;
        float d = mDirection == BattleDirection.Enemy ? 10 : -10;
        var figure = root;
        TweenPosition.Begin(figure, 0.04f / speed, o with { Y = o.Y + d }).Timed().Then(() =>
            TweenPosition.Begin(figure, 0.03f / speed, new Vector3(o.X - 5, o.Y + d, o.Z)).Timed().Then(() =>
                TweenPosition.Begin(figure, 0.06f / speed, new Vector3(o.X + 5, o.Y + d, o.Z)).Timed().Then(() =>
                {
                    onFinish?.Invoke();
                    figure.LocalPosition = o;
                    SetColor(mSaveColor, false);
                    mIsShaking = false;
                })));
    }

    /// <summary>Red and tilted for 0.3/speed s, then white and upright (not the buff tint); dropped while another single hit runs.</summary>
    public void InjureOnce(float speed, VoidEventHandler? onFinish)
    {
        if (mIsShaking || image == null) return;
        mIsShaking = true;
        SetColor(Red, false);
        image.Node.LocalRotation = 35;
        // Nearly every hit comes without a callback: its recovery is made once.
        After(0.3f / speed, onFinish == null ? mRecover ??= () => Recover() : RecoverThen(onFinish));
    }

    // Apart, so that a hit without a callback makes no closure.
    Action RecoverThen(VoidEventHandler onFinish) => () =>
    {
        if (Recover()) onFinish();
    };

    Action? mRecover;

    /// <summary>White and upright again after a single hit; false when the portrait has gone meanwhile.</summary>
    bool Recover()
    {
        if (image == null || image.Node.IsDestroyed) return false;
        mIsShaking = false;
        SetColor(Color.White, false);
        image.Node.LocalRotation = 0;
        return true;
    }

    /// <summary>
    /// One hit of a series (<paramref name="times"/> hits still to come): red, four sideways jolts,
    /// then white with the figure 5 units further back, or at its saved height after the last hit.
    /// A reset or a death meanwhile stops it with the tint kept and without <paramref name="onFinish"/>.
    /// </summary>
    public void InjureMore(int times, float speed, VoidEventHandler? onFinish)
    {
        SetColor(Red, false);
        if (root == null) return;
        if (IsLive && Scene is { } scene) StartCoroutine(Jolts(scene.Clock, times, speed, onFinish));
    }

    static readonly (float Min, float Max)[] JoltRanges = [(5, 10), (-10, -5), (5, 10), (-10, -5)];

    /// <summary>
    /// The jolts of one hit in a single routine: a multi-hit series plays many of them per second. Each leg fires at
    /// the first frame its time from the start has passed, as a wait of its own would.
    /// </summary>
    IEnumerator Jolts(Clock clock, int times, float speed, VoidEventHandler? onFinish)
    {
        double start = clock.Time;
        var o = root!.LocalPosition;
        var p = o with { Y = o.Y + (mDirection == BattleDirection.Enemy ? 5 : -5) };
        var random = Runtime.Current.Random;
        for (int i = 0; i < JoltRanges.Length; i++)
        {
            float at = 0.03f * (i + 1) / speed;
            while (clock.Time < start + at) yield return null;
            bool last = i == JoltRanges.Length - 1;
            if (mIsDied || (!last && mIsReset)) continue;
            p.X = random.Range(JoltRanges[i].Min, JoltRanges[i].Max);
            root!.LocalPosition = p;
        }
        float end = 0.135f / speed;
        while (clock.Time < start + end) yield return null;
        if (mIsReset || mIsDied) yield break;
        p.X = 0;
        if (times < 1) p.Y = mSaveYPosition;
        SetColor(Color.White, false);
        root!.LocalPosition = p;
        onFinish?.Invoke();
    }

    /// <summary>Slides aside with two fading after-images that catch up, then back; <paramref name="onFinish"/> when the portrait is home.</summary>
    public void Dodge(float speed, VoidEventHandler? onFinish)
    {
        if (image == null || Body is not { } body)
        {
            onFinish?.Invoke();
            return;
        }
        // A split hit dodges once per hit, a frame apart: the new slide replaces the last one's ending, which
        // would have taken its after-images away.
        DropAfterImages();
        float a = 0.03f / speed;
        var portrait = image.Node;
        for (int k = 1; k <= 2; k++)
        {
            var copy = portrait.Instantiate(body);
            copy.Name = "Dodge" + k;
            copy.LocalPosition = portrait.LocalPosition;
            copy.LocalScale = portrait.LocalScale;
            var texture = copy.GetComponent<UITexture>()!;
            texture.Color = image.Color.WithAlpha(1 - 0.35f * k);
            texture.Depth = 2 + k;
            var at = copy.LocalPosition;
            TweenPosition.Begin(copy, a * k, at with { X = 10 * k }).Timed(a * (3 - k));
            mAfterImages[k - 1] = copy;
        }
        var home = portrait.LocalPosition;
        TweenPosition.Begin(portrait, 3 * a, home with { X = 30 }).Timed().Then(() =>
        {
            DropAfterImages();
            TweenPosition.Begin(portrait, 0.1f / speed, portrait.LocalPosition with { X = 0 }).Timed().Then(() => onFinish?.Invoke());
        });
    }

    void DropAfterImages()
    {
        for (int k = 0; k < mAfterImages.Length; k++)
        {
            mAfterImages[k]?.Destroy();
            mAfterImages[k] = null;
        }
    }
}
