using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>Entrances, moves, swings, walks and the three long attacks of a card.</summary>
public partial class UIBattleHalfBodyRender
{
    static readonly AnimationCurve Linear = AnimationCurve.Hermite(1, 1);
    static readonly AnimationCurve SlowThenFast = AnimationCurve.Hermite(0, 2);
    static readonly AnimationCurve Settle = AnimationCurve.Hermite(0, 4);

    public void FadeShow()
    {
        if (widget == null) return;
        widget.Alpha = 0;
        TweenAlpha.Begin(widget.Node, 0.5f, 1).Timed();
    }

    /// <summary>Drops in from 100 units above, shrinking from four times its size; <paramref name="onFinish"/> when it lands (0.45 s).</summary>
    public void FallShow(VoidEventHandler? onFinish)
    {
        var p = Node.LocalPosition;
        Node.LocalPosition = p + new Vector3(0, 100, 0);
        TweenPosition.Begin(Node, 0.45f, p).Timed(0, EaseMethod.Linear, SlowThenFast).Then(() => onFinish?.Invoke());
        Node.LocalScale = new Vector3(4, 4, 1);
        TweenScale.Begin(Node, 0.5f, Vector3.One).Timed(0, EaseMethod.Linear, Settle);
        if (widget == null) return;
        widget.Alpha = 0;
        TweenAlpha.Begin(widget.Node, 0.2f, 1).Timed();
    }

    /// <summary>Pops in from 1.3 times its size; <paramref name="onFinish"/> when the fade ends (0.2 s), before the scale settles.</summary>
    public void ShakerShow(VoidEventHandler? onFinish)
    {
        Node.LocalScale = new Vector3(1.3f, 1.3f, 1);
        TweenScale.Begin(Node, 0.3f, Vector3.One).Timed(0, EaseMethod.Linear, Settle);
        if (widget == null)
        {
            onFinish?.Invoke();
            return;
        }
        widget.Alpha = 0.5f;
        TweenAlpha.Begin(widget.Node, 0.2f, 1).Timed().Then(() => onFinish?.Invoke());
    }

    /// <summary>Moves the card to <paramref name="target"/>; a dash starts slowly and arrives fast.</summary>
    public void Move(Vector3 target, float duration, VoidEventHandler? onFinish, bool isDash)
    {
        var tween = TweenPosition.Begin(Node, duration, target).Timed(0, EaseMethod.Linear, isDash ? SlowThenFast : Linear);
        // A move begun drops the end of the one before with the tween's callbacks, so one end is kept at a time:
        // every course moves its card, and the call is made once.
        mMoved = onFinish;
        if (onFinish != null) tween.Then(mOnMoved ??= Moved);
    }

    VoidEventHandler? mMoved;
    Action? mOnMoved, mUpright, mSettleInPlace;

    static readonly Action Nothing = () => { };

    void Moved()
    {
        var moved = mMoved;
        mMoved = null;
        moved?.Invoke();
    }

    public void Wave(float speed, VoidEventHandler? onFinish) => CenterWave(speed, onFinish);

    /// <summary>The side's swing; after it the figure stands upright again unless the card died meanwhile.</summary>
    public void CenterWave(float speed, VoidEventHandler? onFinish) =>
        PlayRootClip("CardWave", speed, onFinish == null ? mUpright ??= Upright : ClipEndOf(onFinish, upright: true));

    /// <summary>Ends of clips that called back, for the next: a fight back swings with its course's handler, a centre
    /// attack zooms with its step's.</summary>
    readonly Stack<ClipEnd> mSpareClipEnds = new();

    Action ClipEndOf(VoidEventHandler onFinish, bool upright) =>
        (mSpareClipEnds.TryPop(out var end) ? end : new ClipEnd(this)).Begin(onFinish, upright);

    /// <summary>The end of one clip: its handler, then (after a swing) the figure upright. Its own handler is made
    /// once; one whose clip was stopped with the card is let go.</summary>
    sealed class ClipEnd
    {
        readonly UIBattleHalfBodyRender mCard;
        readonly Action mEnd;
        VoidEventHandler? mOnFinish;
        bool mUpright;

        public ClipEnd(UIBattleHalfBodyRender card)
        {
            mCard = card;
            mEnd = End;
        }

        public Action Begin(VoidEventHandler onFinish, bool upright)
        {
            (mOnFinish, mUpright) = (onFinish, upright);
            return mEnd;
        }

        void End()
        {
            var (onFinish, upright) = (mOnFinish, mUpright);
            mOnFinish = null;
            mCard.mSpareClipEnds.Push(this);
            onFinish?.Invoke();
            if (upright) mCard.Upright();
        }
    }

    /// <summary>The swing of a skill played where the card stands: at its end the card goes back to its own depth
    /// and stands upright, as <see cref="CenterWave"/> with <see cref="ResetDepth"/> does.</summary>
    public void WaveInPlace(float speed) => PlayRootClip("CardWave", speed, mSettleInPlace ??= () =>
    {
        ResetDepth();
        Upright();
    });

    void Upright()
    {
        if (!mIsDied && rootAnimation != null) rootAnimation.Node.LocalRotation = 0;
    }

    public void Zoom(float speed, VoidEventHandler? onFinish) => PlayRootClip("CardZoom", speed, onFinish == null ? Nothing : ClipEndOf(onFinish, upright: false));

    void PlayRootClip(string clip, float speed, Action done)
    {
        if (rootAnimation == null)
        {
            done();
            return;
        }
        rootAnimation.Enabled = true;
        rootAnimation.Play(clip, speed);
        After(rootAnimation.GetLength(clip) / speed, done);
    }

    public void StartWalk(float speed)
    {
        if (rootAnimation == null) return;
        rootAnimation.Enabled = true;
        rootAnimation.Play("CardMove", speed);
    }

    public void SetWalkSpeed(float speed) => rootAnimation?.SetSpeed("CardMove", speed);

    public void EndWalk()
    {
        if (root != null) root.LocalScale = Vector3.One;
        if (rootAnimation == null) return;
        rootAnimation.Enabled = false;
        rootAnimation.Stop();
    }

    /// <summary>
    /// Swings the body by <paramref name="angle"/> degrees about a pivot <paramref name="offset"/>
    /// units below the portrait. Inverted, the body stands upright at once when the swing ends and
    /// <paramref name="onFinish"/> runs then; the body's layout comes back after a second run.
    /// </summary>
    public void Rotation(float duration, float offset, float angle, bool invert, VoidEventHandler? onFinish)
    {
        var body = Body;
        if (body == null || image == null)
        {
            onFinish?.Invoke();
            return;
        }
        body.LocalPosition = body.LocalPosition with { Y = 45 - offset };
        image.Node.LocalPosition = image.Node.LocalPosition with { Y = offset };
        body.LocalRotation = 0;
        var swing = TweenRotation.Begin(body, duration, angle).Timed();
        swing.from = 0;
        swing.Then(() =>
        {
            if (!invert)
            {
                body.LocalRotation = 0;
                RestoreBodyLayout();
                onFinish?.Invoke();
                return;
            }
            var upright = TweenRotation.Begin(body, duration, 0).Timed();
            upright.from = 0;
            body.LocalRotation = 0;
            onFinish?.Invoke();
            upright.Then(RestoreBodyLayout);
        });
    }

    void RestoreBodyLayout()
    {
        if (Body is { } body) body.LocalPosition = body.LocalPosition with { Y = 45 };
        if (image != null) image.Node.LocalPosition = image.Node.LocalPosition with { Y = 0 };
    }

    /// <summary>A full turn while the body jumps 100 units; <paramref name="onFinish"/> when the turn ends (0.5/speed s).</summary>
    public void LongAttack1(float speed, VoidEventHandler? onFinish)
    {
        Rotation(0.5f / speed, 0, mDirection == BattleDirection.Owner ? 360 : -360, false, onFinish);
        if (Body is not { } body) return;
        var p = body.LocalPosition;
        TweenPosition.Begin(body, 0.25f / speed, p with { Y = 145 }).Timed(0, EaseMethod.EaseOut).Then(() =>
            TweenPosition.Begin(body, 0.25f / speed, body.LocalPosition with { Y = 45 }).Timed(0, EaseMethod.EaseIn));
    }

    public void LongAttack2(float speed, VoidEventHandler? onFinish) =>
        Rotation(0.5f / speed, 90, mDirection == BattleDirection.Owner ? 50 : -50, true, onFinish);

    /// <summary>
    /// Half a circle of radius 100 at 7 x speed radians a second: an owner card ends 200 units below
    /// its start having passed 100 to the left, an enemy card 200 above having passed 100 to the
    /// right. A reset or a death stops it without <paramref name="onFinish"/>; the way back is the caller's.
    /// </summary>
    public void LongAttack3(float speed, VoidEventHandler onFinish)
    {
        if (IsLive) (mSpareCircles.TryPop(out var run) ? run : new CircleRun(this)).Begin(speed, onFinish);
    }

    /// <summary>The half circles that ended, for the next: a rich lineup's centre attacks play one per encounter.</summary>
    readonly Stack<CircleRun> mSpareCircles = new();

    /// <summary>
    /// One half circle, a step each frame on the card's delays (which stop with it as a routine would); an ended run
    /// waits for the card's next one, its handler made once. A run stopped with the card is let go.
    /// </summary>
    sealed class CircleRun
    {
        readonly UIBattleHalfBodyRender mCard;
        readonly Action mStep;
        float mAngle, mEnd, mSpeed;
        Vector2 mCentre;
        VoidEventHandler? mOnFinish;

        public CircleRun(UIBattleHalfBodyRender card)
        {
            mCard = card;
            mStep = Step;
        }

        public void Begin(float speed, VoidEventHandler onFinish)
        {
            bool owner = mCard.mDirection == BattleDirection.Owner;
            float s = owner ? 0.5f : 1.5f;
            (mAngle, mEnd, mSpeed, mOnFinish) = (s * MathF.PI, (s + 1) * MathF.PI, speed, onFinish);
            var p = mCard.Node.LocalPosition;
            mCentre = new Vector2(p.X, p.Y + (owner ? -100 : 100));
            mCard.Node.LocalPosition = p with { Z = 0 };
            mCard.StartDelay(0, mStep);
        }

        void Step()
        {
            var card = mCard;
            if (card.mIsReset || card.mIsDied || !card.IsLive)
            {
                End();
                return;
            }
            mAngle += 7 * Runtime.Current.Clock.DeltaTime * mSpeed;
            bool done = mAngle >= mEnd;
            if (done) mAngle = mEnd;
            card.Node.LocalPosition = new Vector3(mCentre.X + 100 * MathF.Cos(mAngle), mCentre.Y + 100 * MathF.Sin(mAngle), 0);
            if (!done)
            {
                card.StartDelay(0, mStep);
                return;
            }
            End()?.Invoke();
        }

        /// <summary>Back among the spares; the handler of the circle, for a run that got to its end.</summary>
        VoidEventHandler? End()
        {
            var onFinish = mOnFinish;
            mOnFinish = null;
            mCard.mSpareCircles.Push(this);
            return onFinish;
        }
    }
}
