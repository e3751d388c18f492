using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The victory scene over the arena screen after a won fight that moves the player up: half a second in, the
/// player's figure charges the opponent's; at the hit the opponent shakes and the hit effect plays; then the
/// opponent spins off to the left, the player takes its place and the rank pulses. Two seconds after that the scene
/// destroys itself and raises "win_effect_finish". Attached to the template "ArenaEffect" by name.
/// </summary>
public class AreanWinEffectController : UIScriptBehaviour
{
    public const float ChargeDelay = 0.5f;
    public const float ChargeTime = 0.15f;
    public const float Beside = 154;
    public const float EndDelay = 2f;
    public const float OffX = -540;

    public Node? mAnimation;
    public UISprite? mBackground;
    public UITexture? mEnemyBody;
    public UITexture? mMyBody;
    public UILabel? mLevel;
    public UILabel? mEnemyName;
    public UILabel? mMyName;
    public UISprite? mEffect;
    public UIAnimation? mEffectAnimation;
    public ArenaShaker? mShake;

    protected override void Start()
    {
        mAnimation = OndraHelper.GetNode(this, "Animation");
        mBackground = OndraHelper.GetSprite(this, "Background");
        mEnemyBody = OndraHelper.Get<UITexture>(this, "Animation/EnemyBody");
        mMyBody = OndraHelper.Get<UITexture>(this, "Animation/MyBody");
        mLevel = OndraHelper.GetLabel(this, "Animation/Level");
        mEnemyName = OndraHelper.GetLabel(this, "Animation/EnemyBody/Label");
        mMyName = OndraHelper.GetLabel(this, "Animation/MyBody/Label");
        mEffect = OndraHelper.GetSprite(this, "Animation/Effect");
        mEffectAnimation = mEffect?.Node.GetComponent<UIAnimation>();
        mShake = mEnemyBody?.Node.GetComponent<ArenaShaker>();
        mEffect?.Node.SetActive(false);
        base.Start();
    }

    /// <summary>Makes the scene visible; the screen calls it by name once the data is set.</summary>
    public void Show() => Node.SetActive(true);

    protected override void CommitData()
    {
        if (Data is not AreanEffectValue value) return;
        Figure(mEnemyBody, value.enemyValue);
        Figure(mMyBody, value.myValue);
        mLevel?.Text = "[ffff00]排名:[-][00ff00]" + value.enemyValue.order_num + "[-]";
        if (mBackground != null)
        {
            mBackground.Height = (int)Config.RealHeight;
            mAnimation?.LocalPosition = new Vector3(0, mBackground.Node.LocalPosition.Y - mBackground.Height / 2, 0);
        }
        mEnemyName?.Text = UILabel.Escape(value.enemyValue.nickname ?? "");
        mMyName?.Text = UILabel.Escape(value.myValue.nickname ?? "");
        UIDelayCall.Begin(Node, ChargeDelay, Charge);
    }

    static void Figure(UITexture? body, ArenaDefianterInfoValue entry)
    {
        if (body != null && XmlModel.Get<XmlHero>((entry.hero ?? "").Split(',')[0]) is { } hero) body.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
    }

    void Charge()
    {
        if (mMyBody == null || mEnemyBody == null) return;
        var tween = TweenPosition.Begin(mMyBody.Node, ChargeTime, mEnemyBody.Node.LocalPosition + new Vector3(Beside, 0, 0));
        tween.method = EaseMethod.EaseIn;
        tween.onFinished.Add(Hit, oneShot: true);
    }

    void Hit()
    {
        mShake?.Shake(0, ChargeTime);
        if (mEffect == null || mEffectAnimation == null)
        {
            Leave();
            return;
        }
        mEffect.Node.SetActive(true);
        mEffectAnimation.loop = false;
        mEffectAnimation.onFinished = Leave;
        mEffectAnimation.ResetToBeginning();
    }

    void Leave()
    {
        if (mEffectAnimation != null)
        {
            mEffectAnimation.onFinished = null;
            mEffectAnimation.Pause();
        }
        mEffect?.Node.SetActive(false);
        if (mEnemyBody != null)
        {
            TweenRotation.Begin(mEnemyBody.Node, 1f, -720f).from = 0;
            TweenPosition.Begin(mEnemyBody.Node, 0.5f, mEnemyBody.Node.LocalPosition with { X = OffX });
        }
        if (mMyBody != null) TweenPosition.Begin(mMyBody.Node, 0.5f, mMyBody.Node.LocalPosition - new Vector3(Beside, 0, 0));
        if (mLevel != null)
        {
            var grow = TweenScale.Begin(mLevel.Node, 0.2f, new Vector3(2, 2, 1));
            grow.onFinished.Add(() => TweenScale.Begin(mLevel.Node, 0.5f, Vector3.One), oneShot: true);
        }
        UIDelayCall.Begin(Node, EndDelay, Finish);
    }

    void Finish()
    {
        var trigger = onTrigger;
        Node.Destroy();
        trigger?.Invoke(ArenaEventType.WIN_EFFECT_FINISH, null);
    }
}
