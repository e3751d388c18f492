using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero presents page ("HeroPresents", hub row 15 "抽将有礼"): the player's draws in the activity against the
/// draws the next prize needs, the prize and the activity's time and description. It has no buttons: the server pays
/// the prize. Other draw-count pages derive from it and fill the same fields after <see cref="InitView"/>.
/// </summary>
public class HeroPresentsController : UIScriptBehaviour
{
    public const string Module = "HeroPresents";

    protected HeroPresentsModel? mHeroPresentsModel;
    protected Node? mActivityDesc, mActivityProgress, mActivityReward, mReward;
    protected UILabel? mActivityTime, mDescription, mRewardConditions, mProgressLabel, mCompleteLabel;
    protected UITexture? mRole;
    protected UISprite? mTitle;
    protected UIProgressBar? mProgressBar;
    protected UIPanel? mScrollPanel;
    protected UIListContent? mListContent;

    public UILabel? TimeLabel => mActivityTime;
    public UILabel? DescriptionLabel => mDescription;
    public UILabel? ConditionsLabel => mRewardConditions;
    public UILabel? ProgressLabel => mProgressLabel;
    public UILabel? CompleteLabel => mCompleteLabel;
    public UIProgressBar? ProgressBar => mProgressBar;
    public Node? Reward => mReward;
    public UIListContent? RewardList => mListContent;

    protected override void Start()
    {
        InitView();
        InitEvent();
        base.Start();
    }

    /// <summary>Binds the page's parts under its own node, gives the prize list its cell and lays the page out.</summary>
    public virtual void InitView()
    {
        mActivityDesc = OndraHelper.GetNode(this, "ActivityDesc");
        mActivityProgress = OndraHelper.GetNode(this, "ActivityProgress");
        mActivityReward = OndraHelper.GetNode(this, "ActivityReward");
        mReward = OndraHelper.GetNode(this, "ActivityReward/Reward");
        mActivityTime = OndraHelper.GetLabel(this, "ActivityTime");
        mDescription = OndraHelper.GetLabel(this, "ActivityDesc/Description");
        mRewardConditions = OndraHelper.GetLabel(this, "ActivityReward/Reward/RewardConditions");
        mCompleteLabel = OndraHelper.GetLabel(this, "ActivityReward/CompleteLabel");
        mProgressLabel = OndraHelper.GetLabel(this, "ActivityProgress/ProgressLabel");
        mRole = OndraHelper.Get<UITexture>(this, "Role");
        mTitle = OndraHelper.GetSprite(this, "Title");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "ActivityProgress/ProgressBar");
        mScrollPanel = OndraHelper.Get<UIPanel>(this, "ActivityReward/Reward/ScrollPanel");
        mListContent = mScrollPanel == null ? null : OndraHelper.Get<UIListContent>(mScrollPanel.Node, "ListContent");
        mListContent?.ItemRenderer = AssetManager.LoadAtControls(UIPresentsRewardItemRenderer.TemplateName)?.Instantiate();
        layout();
    }

    /// <summary>The prize at the screen's foot with the progress above it; the figure and the description over the
    /// middle, smaller on a wide screen.</summary>
    public void layout()
    {
        mActivityReward?.LocalPosition = new Vector3(0, 240 - Config.RealHeight, 0);
        if (mActivityProgress != null && mActivityReward != null)
            mActivityProgress.LocalPosition = new Vector3(-213, mActivityReward.LocalPosition.Y + 130, 0);
        if (Config.Aspect > 0.7f)
        {
            mRole?.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
            mActivityDesc?.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }
        mRole?.Node.LocalPosition = new Vector3(160, -Config.RealHeight / 2 + 40, 0);
        if (mActivityDesc != null && mRole != null)
            mActivityDesc.LocalPosition = new Vector3(-127, mRole.Node.LocalPosition.Y + 30, 0);
    }

    public void InitEvent()
    {
        mHeroPresentsModel = ModelManager.GetModel<HeroPresentsModel>();
        mHeroPresentsModel.AddObserver(HeroPresentsType.GET_HERO_PRESNETS_VALUE_SUCCEED, OnGetHeroPresentsValueSucceed);
        mHeroPresentsModel.DoGetHeroPresents();
    }

    public void OnGetHeroPresentsValueSucceed(object? data)
    {
        if (mHeroPresentsModel?.heroPresentsValue is not { } state) return;
        mActivityTime?.Text = "[00FF00]活动时间: " + UILabel.Escape(state.time_str ?? "");
        mDescription?.Text = UILabel.Escape(state.desc ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        mRewardConditions?.Text = "[000000]再抽取[-][00ff00]" + (state.next_count - state.count) + "[-][000000]次法力无边后即可获得[-]";
        mProgressLabel?.Text = (state.count < state.next_count ? "[FF0000]" : "[00FF00]") + state.count + "[-][00FF00]/" + state.next_count + "[-]";
        bool complete = state.count >= state.next_count;
        mCompleteLabel?.Node.SetActive(complete);
        mReward?.SetActive(!complete);
        mProgressBar?.value = Fraction(state.count, state.next_count);
        mListContent?.DataProvider = mHeroPresentsModel.GetPresentsRewardCollection();
    }

    /// <summary>The bar's share; a prize needing no draws leaves the bar empty rather than dividing by zero.</summary>
    public static float Fraction(int count, int nextCount) => nextCount == 0 ? 0 : count / (float)nextCount;

    protected override void OnDestroy() =>
        mHeroPresentsModel?.RemoveObserver(HeroPresentsType.GET_HERO_PRESNETS_VALUE_SUCCEED, OnGetHeroPresentsValueSucceed);
}
