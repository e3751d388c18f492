using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A walking figure of the search's walk and the expedition map (<see cref="UIScriptBehaviour.Data"/>, an
/// <see cref="XmlHero"/>): the hero's body bobbing over a cloud while it walks, fades, moves and a short shake in
/// random steps of 2 to 5 units. <see cref="Type"/> 1 is the player's own hero, which faces the other way when the
/// hero is of gender 1.
/// </summary>
public class UIExploreHeroRender : UIScriptBehaviour
{
    public const float Scale = 0.45f, ShakeStep = 0.05f;

    int mType;
    UITweener? mTween;
    Vector3 mPosition;
    float mShakeTime, mShakeDuration;
    int mShakeDirection = 1;
    Node? mCloud;
    UITexture? mBody;
    bool mBound;

    public int Type { get => mType; set => mType = value; }
    public UITexture? Body { get { Bind(); return mBody; } }
    public Node? Cloud { get { Bind(); return mCloud; } }
    public bool IsWalking => mTween is { isRunning: true };

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mCloud = OndraHelper.GetNode(this, "Cloud");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not XmlHero hero || mBody == null) return;
        mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
        float x = mType == 1 && hero.gender == 1 ? -Scale : Scale;
        mBody.Node.LocalScale = new Vector3(x, Scale, 1);
    }

    /// <summary>Bobs the body up to <paramref name="offset"/> and back, easing, until <see cref="Stand"/>.</summary>
    public void Walk(float offset, float duration)
    {
        Bind();
        if (IsWalking || mBody == null) return;
        var body = mBody.Node;
        body.LocalPosition = body.LocalPosition with { Y = 0 };
        mCloud?.SetActive(true);
        var tween = TweenPosition.Begin(body, duration, body.LocalPosition with { Y = offset });
        tween.method = EaseMethod.EaseInOut;
        tween.style = TweenStyle.PingPong;
        mTween = tween;
    }

    public void Stand()
    {
        Bind();
        mCloud?.SetActive(false);
        if (mTween != null) mTween.Enabled = false;
        mTween = null;
    }

    public void FadeIn(float duration)
    {
        Node.SetActive(true);
        var tween = TweenAlpha.Begin(Node, duration, 1f);
        tween.from = 0;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void FadeOut(float duration)
    {
        var tween = TweenAlpha.Begin(Node, duration, 0f);
        tween.from = 1;
        tween.ResetToBeginning();
        tween.PlayForward();
        tween.onFinished.Add(() => Node.SetActive(false), true);
    }

    public void Move(Vector3 position, float duration, Action? onFinish)
    {
        Enabled = false;
        var tween = TweenPosition.Begin(Node, duration, position);
        tween.method = EaseMethod.EaseOut;
        if (onFinish != null) tween.onFinished.Add(onFinish, true);
    }

    public void Shake(float duration)
    {
        mPosition = Node.LocalPosition;
        mShakeDuration = duration;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        mShakeTime += deltaTime;
        mShakeDuration -= deltaTime;
        if (mShakeDuration > 0)
        {
            if (mShakeTime < ShakeStep) return;
            mShakeTime -= ShakeStep;
            int step = Runtime.Current.Random.Range(2, 5) * mShakeDirection;
            Node.LocalPosition += new Vector3(step, 0, 0);
            mShakeDirection = -mShakeDirection;
            return;
        }
        Node.LocalPosition = mPosition;
        Enabled = false;
    }
}
