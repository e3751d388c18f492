using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One fighter of a guild-war duel as a small animated figure: its body, its hit points, and the moves a duel is made
/// of (a parabolic jump, a slide, a shudder, the spinning fall of the loser and the winner's hop with its flag and
/// face). Jumps and shudders run in its own per-frame step on the frame clock; slides, falls and the victory run on
/// tweens and on delays bound to the figure and its body. Data: a <see cref="GroupWarFightValue"/>.
/// </summary>
public class UIGroupWarHeroRender : UIItemRenderer
{
    public const string Template = "GroupWarHeroRender";
    public const string JumpClip = "Jumping";
    public const float JumpSpeed = 800, JumpHeight = 150, ShakeStep = 0.05f;
    static readonly AnimationCurve FlagCurve = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 4, 0));

    public UITexture? mBody;
    public ClipPlayer? mBodyAnimation;
    public Node? mBodyNode;
    public UIProgressBar? mProgress;
    public UISprite? mFlag, mEmoji;

    public Vector3 mPosition;
    public float mShakeTime, mShakeDuration;
    public int mShakeDirection = 1;
    public bool mIsShaking;

    public Vector3 mStart, mTarget;
    public float mMoveSpeed, mMoveTime, mFactorA, mFactorB;
    public bool mIsJumping;
    VoidEventHandler? mOnJumpFinished;
    bool mIsDead;

    public bool IsDead { get => mIsDead; set => mIsDead = value; }

    protected override void Start()
    {
        mBodyNode = OndraHelper.GetNode(this, "Body");
        mBody = OndraHelper.Get<UITexture>(this, "Body/Texture");
        mBodyAnimation = mBodyNode?.GetComponent<ClipPlayer>();
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Progress");
        mFlag = OndraHelper.GetSprite(this, "Sprite");
        mEmoji = OndraHelper.GetSprite(this, "Emoji");
        base.Start();
        // Unlike other views the figure keeps its per-frame step: jumps and shudders move in it.
        Enabled = true;
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarFightValue fighter) return;
        mFlag?.Node.SetActive(false);
        mEmoji?.Node.SetActive(false);
        if (XmlModel.Get<XmlHero>(fighter.hero_id) is { } row) CardParts.ShowHeroBody(mBody, row);
        else if (mBody != null)
        {
            // A hero the tables lack draws the stand-in body, captioned with the fighter.
            mBody.TexturePath = null;
            mBody.StandInText = fighter.name ?? "";
        }
        mProgress?.value = fighter.maxhp <= 0 ? 0 : Math.Clamp((float)fighter.curhp / fighter.maxhp, 0, 1);
    }

    protected override void Update(float deltaTime)
    {
        if (mIsShaking) StepShake(deltaTime);
        if (mIsJumping) StepJump(deltaTime);
    }

    void StepShake(float deltaTime)
    {
        mShakeTime += deltaTime;
        mShakeDuration -= deltaTime;
        if (mShakeDuration > 0 && mShakeTime >= ShakeStep)
        {
            mShakeTime -= ShakeStep;
            var p = Node.LocalPosition;
            Node.LocalPosition = p with { X = p.X + Runtime.Current.Random.Range(2, 5) * mShakeDirection };
            mShakeDirection = -mShakeDirection;
        }
        if (mShakeDuration >= 0) return;
        Node.LocalPosition = mPosition;
        mIsShaking = false;
    }

    void StepJump(float deltaTime)
    {
        mMoveTime -= deltaTime;
        if (mMoveTime > 0)
        {
            float x = Node.LocalPosition.X + mMoveSpeed * deltaTime;
            float s = MathF.Abs(x - mStart.X);
            Node.LocalPosition = new Vector3(x, mStart.Y + mFactorB * s + mFactorA * s * s, mTarget.Z);
            return;
        }
        mIsJumping = false;
        Node.LocalPosition = mTarget;
        var finished = mOnJumpFinished;
        mOnJumpFinished = null;
        finished?.Invoke();
    }

    /// <summary>Shudders about the place the figure has now for <paramref name="duration"/> seconds, then stands there.</summary>
    public void Shake(float duration)
    {
        mPosition = Node.LocalPosition;
        mShakeTime = 0;
        mShakeDuration = duration;
        mIsShaking = true;
    }

    /// <summary>Slides to (x, y, z) in <paramref name="duration"/> seconds, easing out; a shudder stops where it is.</summary>
    public void Move(float x, float y, float z, float duration, VoidEventHandler? onFinish)
    {
        mIsShaking = false;
        var tween = TweenPosition.Begin(Node, duration, new Vector3(x, y, z));
        tween.method = EaseMethod.EaseOut;
        if (onFinish != null) tween.onFinished.Add(() => onFinish());
    }

    /// <summary>Jumps to (x, y, z) at 800 units a second along a parabola over the start's ground line, the higher the
    /// farther (at most 150); <paramref name="onFinish"/> runs once on landing.</summary>
    public void Jump(float x, float y, float z, VoidEventHandler? onFinish)
    {
        GroupWarDuelSteps.SetAlpha(Node, 1);
        mStart = Node.LocalPosition;
        mTarget = new Vector3(x, y, z);
        float dx = x - mStart.X;
        float distance = MathF.Abs(dx);
        mMoveSpeed = dx > 0 ? JumpSpeed : -JumpSpeed;
        mMoveTime = distance / JumpSpeed;
        // A jump on the spot lands at once (and keeps the factors finite).
        float h = distance > 0 ? JumpHeight * (1 - 1 / (80 * distance)) : 0;
        mFactorA = distance > 0 ? -4 * h / (dx * dx) : 0;
        mFactorB = distance > 0 ? 4 * h / distance : 0;
        mOnJumpFinished = onFinish;
        mIsJumping = true;
    }

    /// <summary>Spins away off the side opposite <paramref name="dir"/> (1 flies left, -1 right) at the height it has.</summary>
    public void Dead(int dir)
    {
        var spin = TweenRotation.Begin(Node, 0.3f, dir * 360f);
        spin.from = 0;
        spin.style = TweenStyle.Loop;
        var fly = TweenPosition.Begin(Node, 1, Node.LocalPosition with { X = -500f * dir });
        fly.method = EaseMethod.EaseOut;
        fly.onFinished.Add(StopSpin);
    }

    /// <summary>Alive and upright again, every slide, fall and victory pose stopped: the figure of a new duel.</summary>
    public void Revive()
    {
        mIsDead = false;
        mIsShaking = false;
        mIsJumping = false;
        mOnJumpFinished = null;
        if (Node.GetComponent<TweenPosition>() is { } slide) slide.Enabled = false;
        StopSpin();
        StopPose();
        Cancel(mBodyNode);
        Cancel(Node);
    }

    static void Cancel(Node? node)
    {
        if (node?.GetComponent<UIDelayCall>() is { } wait) wait.Enabled = false;
    }

    void StopSpin()
    {
        if (Node.GetComponent<TweenRotation>() is { } spin) spin.Enabled = false;
        Node.LocalRotation = 0;
    }

    /// <summary>The victory pose: the flag ("win_streak" or "win") drops in from six times its size while it fades in,
    /// the face shows, the body hops once; 0.2 s after the hop <paramref name="onFinish"/> runs.</summary>
    public void PlayWin(bool isStreak, VoidEventHandler? onFinish)
    {
        if (mFlag != null)
        {
            mFlag.SpriteName = isStreak ? "win_streak" : "win";
            mFlag.Node.SetActive(true);
            mFlag.Node.LocalScale = new Vector3(6, 6, 1);
            var drop = TweenScale.Begin(mFlag.Node, 0.4f, Vector3.One);
            drop.animationCurve = FlagCurve;
            var fade = TweenAlpha.Begin(mFlag.Node, 0.15f, 1);
            fade.from = 0;
            mFlag.Alpha = 0;
        }
        if (mEmoji != null)
        {
            mEmoji.SpriteName = "emoji_" + (isStreak ? 10 : Runtime.Current.Random.Range(0, 9));
            mEmoji.Node.SetActive(true);
        }
        float hop = 0;
        if (mBodyAnimation != null && mBodyAnimation.Play(JumpClip)) hop = mBodyAnimation.GetLength(JumpClip);
        var body = mBodyNode ?? Node;
        UIDelayCall.Begin(body, hop, () =>
        {
            StopPose();
            UIDelayCall.Begin(Node, 0.2f, onFinish);
        });
    }

    void StopPose()
    {
        mBodyAnimation?.Stop();
        if (mBodyNode == null) return;
        mBodyNode.LocalPosition = Vector3.Zero;
        mBodyNode.LocalScale = Vector3.One;
    }

}
