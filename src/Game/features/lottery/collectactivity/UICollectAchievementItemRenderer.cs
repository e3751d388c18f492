using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One achievement stage of a handbook type (<see cref="UIScriptBehaviour.Data"/>, a
/// <see cref="CollectAchievementItemValue"/>): "完成N项", a dot (reached or not; the base row its own), the bar of the
/// count toward the stage above, and a tip of the stage's bonuses shown while the row is pressed (never on the base
/// row). The detail plays its effect when an activation's light arrives.
/// </summary>
public class UICollectAchievementItemRenderer : UIItemRenderer
{
    public const string BaseDot = "wancheng_0", ReachedDot = "wancheng", NotReachedDot = "weiwancheng";
    const float EffectRise = 84, EffectBase = -30;
    const int EffectRate = 12;

    Node? mLine;
    UIProgressBar? mProgressBar;
    UISprite? mEffect;
    UILabel? mName;
    UISprite? mDot;
    UISprite? mTips;
    UILabel? mTipsLabel;
    UIAnimation? mAchievementEffect;
    bool mBound;

    public UIProgressBar? ProgressBar => mProgressBar;
    public UIAnimation? AchievementEffect => mAchievementEffect;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mLine = OndraHelper.GetNode(this, "Line");
        mProgressBar = mLine?.GetComponent<UIProgressBar>();
        mEffect = OndraHelper.GetSprite(this, "Line/Effect");
        mName = OndraHelper.GetLabel(this, "Name");
        mDot = OndraHelper.GetSprite(this, "Dot");
        mTips = OndraHelper.GetSprite(this, "Tips/Background");
        mTipsLabel = OndraHelper.GetLabel(this, "Tips/Background/Label");
        mAchievementEffect = OndraHelper.Get<UIAnimation>(this, "Effect");
    }

    protected override void Start()
    {
        Bind();
        ShowTip(false);
        mAchievementEffect?.Node.SetActive(false);
        UIEventListener.Get(Node).onPress = (_, pressed) => OnPressTip(pressed);
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not CollectAchievementItemValue stage) return;
        int t = HandbookText.Count(stage.couple_group), u = HandbookText.Count(stage.nextCouple_group), n = stage.activityNum;
        mLine?.SetActive(!stage.isLast);
        mName?.Text = "完成" + t + "项";
        mDot?.SpriteName = t == 0 ? BaseDot : n < t ? NotReachedDot : ReachedDot;
        float progress = HandbookText.Progress(n, t, u);
        mProgressBar?.value = progress;
        if (mEffect != null) mEffect.Node.LocalPosition = new Vector3(mEffect.Node.LocalPosition.X, Math.Clamp(progress, 0, 1) * EffectRise + EffectBase, 0);
        var tip = t != 0 ? "全体武将" : "暂无加成";
        foreach (var (attribute, amount) in HandbookText.StageBonuses(stage.couple_group))
            if (HandbookText.Bonus(attribute, amount) is { } bonus) tip += "\n" + (n >= t ? "[00ff00]" : "[ffffff]") + bonus;
        mTipsLabel?.Text = tip;
    }

    /// <summary>The tip shows while the row is held, except on the base row.</summary>
    public void OnPressTip(bool pressed)
    {
        if (pressed && mDot?.SpriteName == BaseDot) return;
        ShowTip(pressed);
    }

    // A widget's alpha does not reach the widgets under it: the tip's text goes with its plate.
    void ShowTip(bool shown)
    {
        mTips?.Alpha = shown ? 1 : 0;
        mTipsLabel?.Alpha = shown ? 1 : 0;
    }

    public bool TipShown => mTips?.Alpha > 0;

    /// <summary>The stage's light: its animation once at 12 frames a second, hidden when it ends.</summary>
    public void ShowAchievementEffect()
    {
        if (mAchievementEffect == null) return;
        mAchievementEffect.framerate = EffectRate;
        mAchievementEffect.loop = false;
        mAchievementEffect.onFinished = () =>
        {
            mAchievementEffect.Pause();
            mAchievementEffect.Node.SetActive(false);
        };
        mAchievementEffect.Node.SetActive(true);
        mAchievementEffect.ResetToBeginning();
    }
}
