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
        if (IsLive && Scene is { } scene) (mSpareJolts.TryPop(out var run) ? run : new JoltRun(this)).Begin(scene.Clock, times, speed, onFinish);
    }

    static readonly (float Min, float Max)[] JoltRanges = [(5, 10), (-10, -5), (5, 10), (-10, -5)];

    /// <summary>The jolt runs that ended, for the next hits: a multi-hit series plays many of them per second, some at once.</summary>
    readonly Stack<JoltRun> mSpareJolts = new();

    /// <summary>
    /// The jolts of one hit: each leg fires at the first frame its time from the start has passed (every leg due
    /// in that frame, in order), on the card's delays, which stop with it as a routine would. An ended run waits
    /// for the card's next hit; its handler is made once.
    /// </summary>
    sealed class JoltRun
    {
        readonly UIBattleHalfBodyRender mCard;
        readonly Action mStep;
        Clock mClock = null!;
        double mStart;
        int mLeg, mTimes;
        float mSpeed;
        Vector3 mPosition;
        VoidEventHandler? mOnFinish;

        public JoltRun(UIBattleHalfBodyRender card)
        {
            mCard = card;
            mStep = Step;
        }

        public void Begin(Clock clock, int times, float speed, VoidEventHandler? onFinish)
        {
            (mClock, mStart, mLeg, mTimes, mSpeed, mOnFinish) = (clock, clock.Time, 0, times, speed, onFinish);
            var o = mCard.root!.LocalPosition;
            mPosition = o with { Y = o.Y + (mCard.mDirection == BattleDirection.Enemy ? 5 : -5) };
            Wait();
        }

        /// <summary>The time of the next leg from the start; the four jolts, then the end.</summary>
        float Due => mLeg < JoltRanges.Length ? 0.03f * (mLeg + 1) / mSpeed : 0.135f / mSpeed;

        void Wait() => mCard.StartDelay((float)Math.Max(0, mStart + Due - mClock.Time), mStep);

        void Step()
        {
            var card = mCard;
            while (mLeg < JoltRanges.Length && mClock.Time >= mStart + Due)
            {
                int i = mLeg++;
                bool last = i == JoltRanges.Length - 1;
                if (card.mIsDied || (!last && card.mIsReset) || card.root == null) continue;
                mPosition.X = Runtime.Current.Random.Range(JoltRanges[i].Min, JoltRanges[i].Max);
                card.root.LocalPosition = mPosition;
            }
            if (mClock.Time < mStart + Due)
            {
                Wait();
                return;
            }
            var onFinish = mOnFinish;
            mOnFinish = null;
            card.mSpareJolts.Push(this);
            if (card.mIsReset || card.mIsDied || card.root == null) return;
            mPosition.X = 0;
            if (mTimes < 1) mPosition.Y = card.mSaveYPosition;
            card.SetColor(Color.White, false);
            card.root.LocalPosition = mPosition;
            onFinish?.Invoke();
        }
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
            var copy = AfterImage(k - 1, portrait, body);
            copy.Name = AfterImageNames[k - 1];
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
        (mDodgeSpeed, mDodged) = (speed, onFinish);
        TweenPosition.Begin(portrait, 3 * a, home with { X = 30 }).Timed().Then(mDodgeBack ??= DodgeBack);
    }

    static readonly string[] AfterImageNames = ["Dodge1", "Dodge2"];

    /// <summary>The dodge under way: a new one replaces the last one's ending, and its handlers are made once.</summary>
    float mDodgeSpeed;
    VoidEventHandler? mDodged;
    Action? mDodgeBack, mDodgeHome;

    /// <summary>The after-images made once per card and shown again at each dodge (a card used again keeps them).</summary>
    readonly Node?[] mKeptAfterImages = new Node?[2];

    /// <summary>A copy of the portrait under the body: the one made before, with the portrait's picture, size and turn
    /// again, or a new one.</summary>
    Node AfterImage(int index, Node portrait, Node body)
    {
        if (mKeptAfterImages[index] is { IsDestroyed: false, IsDestroying: false } kept && kept.Parent == body
            && kept.GetComponent<UITexture>() is { } texture && portrait.GetComponent<UITexture>() is { } picture)
        {
            texture.TexturePath = picture.TexturePath;
            texture.SetDimensions(picture.Width, picture.Height);
            kept.LocalRotation = portrait.LocalRotation;
            // Its slide of the last dodge stops; the tween serves again.
            for (int i = 0; i < kept.ComponentCount; i++)
                if (kept.GetComponentAt(i) is UITweener tween) tween.Enabled = false;
            kept.SetActive(true);
            return kept;
        }
        var made = portrait.Instantiate(body);
        mKeptAfterImages[index] = made;
        mPristine?.Keep(made);
        return made;
    }

    void DodgeBack()
    {
        DropAfterImages();
        if (image == null) return;
        var portrait = image.Node;
        TweenPosition.Begin(portrait, 0.1f / mDodgeSpeed, portrait.LocalPosition with { X = 0 }).Timed().Then(mDodgeHome ??= DodgeHome);
    }

    void DodgeHome()
    {
        var dodged = mDodged;
        mDodged = null;
        dodged?.Invoke();
    }

    /// <summary>The after-images go until the next dodge shows them again.</summary>
    void DropAfterImages()
    {
        for (int k = 0; k < mAfterImages.Length; k++)
        {
            mAfterImages[k]?.SetActive(false);
            mAfterImages[k] = null;
        }
    }
}
