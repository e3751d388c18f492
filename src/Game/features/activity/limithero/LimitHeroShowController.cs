using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The limited hero draw's result view, laid over the page's centre: a summoning flourish, the drawn hero's picture
/// zooming in with an echo, then its name, quality and stars popping in one by one with the event's counters, and
/// the buttons to look at the hero, draw again for gold and close. Made once per page and shown for every draw; a
/// new hero restarts the presentation (what an earlier one still runs is left to finish).
/// </summary>
public class LimitHeroShowController : UIAutoCommitBehaviour
{
    public const float StarStep = 0.2f;
    const float Zoom = 0.3f;
    const float SecondFlourishDelay = 0.3f;
    const float EchoDelay = 0.1f;
    const float StarSoundDelay = 0.1f;
    const float DesignHeight = 852;

    int mData;
    LimitHeroModel? mModel;
    UITexture? mHero;
    Node? mInfomation;
    UISprite? mQuality;
    UIGrid? mStarGrid;
    readonly List<UISprite> mStars = new();
    UILabel? mName;
    UILabel? mTimes;
    UILabel? mRank;
    UILabel? mPoint;
    UISprite? mGoldIcon;
    UILabel? mGoldCost;
    Node? mGoldFree;
    UIAnimation? mAnimation1;
    UIAnimation? mAnimation2;
    UIButton? mCheck, mBuy, mClose;

    public int Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public UITexture? Hero => mHero;
    public Node? Infomation => mInfomation;
    public UISprite? Quality => mQuality;
    public IReadOnlyList<UISprite> Stars => mStars;
    public UILabel? NameLabel => mName;
    public UILabel? TimesLabel => mTimes;
    public UILabel? RankLabel => mRank;
    public UILabel? PointLabel => mPoint;
    public UISprite? GoldIcon => mGoldIcon;
    public UILabel? GoldCost => mGoldCost;
    public Node? GoldFree => mGoldFree;
    public UIAnimation? Animation1 => mAnimation1;
    public UIAnimation? Animation2 => mAnimation2;
    public UIButton? CheckButton => mCheck;
    public UIButton? BuyButton => mBuy;
    public UIButton? CloseButton => mClose;

    /// <summary>The heights of the close button, the check and draw buttons and the sure-hero line on a screen
    /// <paramref name="height"/> tall: fixed on the 852 design, moving down as the screen grows.</summary>
    public static (float Close, float Buttons, float Times) Heights(float height)
    {
        float extra = height - DesignHeight;
        return (extra * -0.28169f - 450, extra * -0.21126f - 380, extra * -0.11972f - 321);
    }

    protected override void Start()
    {
        mHero = OndraHelper.Get<UITexture>(Node, "Hero");
        mInfomation = OndraHelper.GetNode(Node, "Infomation");
        mQuality = OndraHelper.GetSprite(Node, "Infomation/Quality");
        mStarGrid = OndraHelper.Get<UIGrid>(Node, "Infomation/Quality/Stars");
        mStarGrid?.Node.GetComponentsInChildren(mStars, includeInactive: true);
        mName = OndraHelper.GetLabel(Node, "Infomation/Name");
        mTimes = OndraHelper.GetLabel(Node, "Infomation/Times");
        mRank = OndraHelper.GetLabel(Node, "Infomation/Check/Rank");
        mPoint = OndraHelper.GetLabel(Node, "Infomation/Check/Point");
        mGoldIcon = OndraHelper.GetSprite(Node, "Infomation/Buy/Icon");
        mGoldCost = OndraHelper.GetLabel(Node, "Infomation/Buy/Cost");
        mGoldFree = OndraHelper.GetNode(Node, "Infomation/Buy/Free");
        mAnimation1 = OndraHelper.Get<UIAnimation>(Node, "Animation1");
        mAnimation2 = OndraHelper.Get<UIAnimation>(Node, "Animation2");
        mCheck = OndraHelper.GetButton(Node, "Infomation/Check");
        mBuy = OndraHelper.GetButton(Node, "Infomation/Buy");
        mClose = OndraHelper.GetButton(Node, "Infomation/Close");
        mCheck?.onClick.Add(OnClickCheck);
        mBuy?.onClick.Add(OnClickBuy);
        mClose?.onClick.Add(OnClickClose);
        mAnimation1?.onFinished = Step2;
        var (close, buttons, times) = Heights(Config.RealHeight);
        PlaceY(mClose?.Node, close);
        PlaceY(mCheck?.Node, buttons);
        if (mBuy != null && mCheck != null)
        {
            var at = mBuy.Node.LocalPosition;
            mBuy.Node.LocalPosition = new Vector3(-mCheck.Node.LocalPosition.X, buttons, at.Z);
        }
        PlaceY(mTimes?.Node, times);
        mModel = ModelManager.GetModel<LimitHeroModel>();
        base.Start();
    }

    static void PlaceY(Node? node, float y)
    {
        if (node == null) return;
        var at = node.LocalPosition;
        node.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    /// <summary>Step 1, for every hero set: the summoning flourish, with nothing else shown.</summary>
    protected override void CommitData()
    {
        mHero?.Node.SetActive(false);
        mInfomation?.SetActive(false);
        if (mAnimation1 != null)
        {
            mAnimation1.ResetToBeginning();
            mAnimation1.Node.SetActive(true);
            mAnimation1.Play();
        }
        else Step2();
        AudioManager.GetInstance().PlaySound("zhaojiang_yun");
    }

    /// <summary>Step 2, when the flourish ends: the light behind, then the hero zooming in with its echo.</summary>
    public void Step2()
    {
        mAnimation1?.Node.SetActive(false);
        if (mAnimation2 != null)
        {
            mAnimation2.ResetToBeginning();
            mAnimation2.Pause();
            mAnimation2.Node.SetActive(false);
            UIDelayCall.Begin(Node, SecondFlourishDelay, ShowSecondFlourish);
        }
        var hero = XmlModel.Get<XmlHero>(mData);
        if (hero == null) return;
        DrawTexts(hero);
        if (mHero == null) return;
        mHero.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
        mHero.Node.SetActive(true);
        mHero.Alpha = 0.5f;
        mHero.Node.LocalScale = new Vector3(3, 3, 1);
        TweenAlpha.Begin(mHero.Node, Zoom, 1);
        var grow = TweenScale.Begin(mHero.Node, Zoom, Vector3.One);
        grow.method = EaseMethod.EaseOut;
        grow.onFinished.Add(Step3, true);
        Echo(mHero.Node);
    }

    void ShowSecondFlourish()
    {
        if (mAnimation2 == null) return;
        mAnimation2.onFinished = HideSecondFlourish;
        mAnimation2.Node.SetActive(true);
        mAnimation2.Play();
    }

    void HideSecondFlourish()
    {
        if (mAnimation2 == null) return;
        mAnimation2.onFinished = null;
        mAnimation2.Node.SetActive(false);
    }

    void DrawTexts(XmlHero hero)
    {
        if (mModel?.Data is { } state)
        {
            mTimes?.Text = LimitHeroController.TimesText(state.next_num);
            mRank?.Text = "[ff6600]排名:[-] [00ff00]" + LimitHeroController.RankText(state.my_rank);
            mPoint?.Text = "[ff6600]积分:[-] " + state.my_core.ToString(CultureInfo.InvariantCulture);
            mGoldCost?.Text = state.gold_cost.ToString(CultureInfo.InvariantCulture);
            bool paid = state.gold_cost != 0;
            mGoldIcon?.Node.SetActive(paid);
            mGoldCost?.Node.SetActive(paid);
            mGoldFree?.SetActive(!paid);
        }
        mQuality?.SpriteName = "stars_bg_" + hero.quality;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(hero.name);
            mName.Color = ColorConfig.GetColor(hero.quality);
        }
        for (int i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < hero.quality);
    }

    /// <summary>A copy of the picture that brightens and shrinks onto it a moment later, then goes.</summary>
    static void Echo(Node hero)
    {
        if (hero.Parent == null) return;
        var copy = hero.Instantiate(hero.Parent);
        copy.LocalPosition = hero.LocalPosition;
        copy.LocalScale = hero.LocalScale;
        var fade = TweenAlpha.Begin(copy, Zoom, 0.8f);
        fade.from = 0.3f;
        Delay(fade, EchoDelay);
        var shrink = TweenScale.Begin(copy, Zoom, Vector3.One);
        shrink.method = EaseMethod.EaseOut;
        Delay(shrink, EchoDelay);
        shrink.onFinished.Add(() =>
        {
            AudioManager.GetInstance().PlaySound("wujiangchuxian");
            copy.Destroy();
        }, true);
    }

    /// <summary>Step 3, when the zoom ends: the texts, and the stars popping in one by one, each with its sound.</summary>
    public void Step3()
    {
        mInfomation?.SetActive(true);
        LimitHeroController.CentreStars(mStarGrid);
        for (int i = 0; i < mStars.Count; i++)
        {
            var star = mStars[i];
            if (!star.Node.ActiveSelf) continue;
            float delay = i * StarStep;
            star.Alpha = 0;
            star.Node.LocalScale = new Vector3(4, 4, 1);
            var grow = TweenScale.Begin(star.Node, Zoom, Vector3.One);
            grow.method = EaseMethod.EaseOut;
            Delay(grow, delay);
            var fade = TweenAlpha.Begin(star.Node, 0.2f, 1);
            fade.from = 0;
            Delay(fade, delay);
            UIDelayCall.Begin(star.Node, delay + StarSoundDelay, PlayStarSound);
        }
    }

    /// <summary>A tween's start delay counts from its (re)start: a delay set after the start must restart it.</summary>
    static void Delay(UITweener tween, float seconds)
    {
        tween.delay = seconds;
        tween.ResetToBeginning();
    }

    static void PlayStarSound() => AudioManager.GetInstance().PlaySound("zhaojiang_xingxing");

    public void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        if (XmlModel.Get<XmlHero>(mData) is { } hero) HeroPopup.Show(hero, "Back", null, HeroPopup.Type.Owner, null, null);
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoBuy(LimitHeroModel.PaidDraw);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mCheck?.onClick.Remove(OnClickCheck);
        mBuy?.onClick.Remove(OnClickBuy);
        mClose?.onClick.Remove(OnClickClose);
    }
}
