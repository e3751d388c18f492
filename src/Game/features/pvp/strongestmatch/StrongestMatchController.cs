/*
 * Sets up and tears down the tournament screen. Start finds the widgets, binds the clicks,
 * subscribes to the model and then asks it for the running stage; the answer comes back through
 * OnStage or OnNoStage, which store it in mData and redraw the cards. Later clicks are judged
 * against mData before they open a view or send a request. OnDestroy stops the timer and removes
 * the observers. Widgets that are not found stay null, and their uses are skipped.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The weekly tournament's screen: three stage cards (sign-up and preliminaries with the automatic switches, the
/// elites, betting and finals) tinted by the running stage, each card's countdown by the day of the week, and the top
/// bar's hall of past champions, reward preview, rules and ranking. Each card or button opens its stage's view as a
/// child of the screen, once, and destroys it when the view reports its close.
/// </summary>
public partial class StrongestMatchController : Controller
{
    public const string Module = ModuleName.StrongestMatch;

    /// <summary>
    /// The stage of the last reply; null until one arrives and when no tournament is held, and
    /// clicks on the cards are then refused with a toast.
    /// </summary>
    public TopFightPanelValue? mData;
    /// <summary>
    /// Set only in Start, so it can still be null in OnDestroy, which tests for that.
    /// </summary>
    StrongestMatchModel mModel = null!;
    public UIPanel? mScrollView;
    public UIButton? mStrongestBtn;
    public UIButton? mRewardPreviewBtn;
    public UIButton? mExplainBtn;
    public UIButton? mRankBtn;
    public UIButton? mGoBack;
    public Node? mStrongestMatch1;
    public Node? mStrongestMatch2;
    public Node? mStrongestMatch3;
    public UIWidget? mStrongestMatchBg1;
    public UIWidget? mStrongestMatchBg2;
    public UIWidget? mStrongestMatchBg3;
    public UIButton? mSignup;
    public UILabel? mSignupLabel;
    public UIButton? mAutoSignup;
    /// <summary>
    /// Also serves as the switch's state: Switch requests 0 while this node is active and 1 while
    /// it is hidden.
    /// </summary>
    public Node? mAutoSignupTip;
    public UIButton? mAutoFight;
    public Node? mAutoFightTip;
    public UIButton? mGuess;
    public Node? mFightIcon2;
    public Node? mFightIcon3;
    /// <summary>
    /// One of the three countdown lines runs on a given day, chosen by DayCard; Aim empties the
    /// other two.
    /// </summary>
    public UILabel? mCountDownTittle1;
    public UILabel? mCountDownTittle2;
    public UILabel? mCountDownTittle3;

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mStrongestBtn = OndraHelper.GetButton(this, "Top/StrongestBtn");
        mRewardPreviewBtn = OndraHelper.GetButton(this, "Top/RewardPreviewBtn");
        mExplainBtn = OndraHelper.GetButton(this, "Top/ExplainBtn");
        mRankBtn = OndraHelper.GetButton(this, "Top/RankBtn");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        mStrongestMatch1 = OndraHelper.GetNode(this, "ScrollView/Grid/StrongestMatch1");
        mStrongestMatch2 = OndraHelper.GetNode(this, "ScrollView/Grid/StrongestMatch2");
        mStrongestMatch3 = OndraHelper.GetNode(this, "ScrollView/Grid/StrongestMatch3");
        // The paths inside are relative to the card, so a card that is missing skips its whole
        // block.
        if (mStrongestMatch1 != null)
        {
            mStrongestMatchBg1 = OndraHelper.Get<UIWidget>(mStrongestMatch1, "Background");
            mSignup = OndraHelper.GetButton(mStrongestMatch1, "Background/Signup");
            mSignupLabel = OndraHelper.GetLabel(mStrongestMatch1, "Background/Signup/Label");
            mAutoSignup = OndraHelper.GetButton(mStrongestMatch1, "Background/AutoSignup");
            mAutoSignupTip = OndraHelper.GetNode(mStrongestMatch1, "Background/AutoSignup/Tip");
            mAutoFight = OndraHelper.GetButton(mStrongestMatch1, "Background/AutoFight");
            mAutoFightTip = OndraHelper.GetNode(mStrongestMatch1, "Background/AutoFight/Tip");
            mCountDownTittle1 = OndraHelper.GetLabel(mStrongestMatch1, "Background/CountDown/CountDownTittle");
        }
        if (mStrongestMatch2 != null)
        {
            mStrongestMatchBg2 = OndraHelper.Get<UIWidget>(mStrongestMatch2, "Background");
            mFightIcon2 = OndraHelper.GetNode(mStrongestMatch2, "Background/FightIcon");
            mCountDownTittle2 = OndraHelper.GetLabel(mStrongestMatch2, "Background/CountDown/CountDownTittle");
        }
        if (mStrongestMatch3 != null)
        {
            mStrongestMatchBg3 = OndraHelper.Get<UIWidget>(mStrongestMatch3, "Background");
            mGuess = OndraHelper.GetButton(mStrongestMatch3, "Background/Guess");
            mFightIcon3 = OndraHelper.GetNode(mStrongestMatch3, "Background/FightIcon");
            mCountDownTittle3 = OndraHelper.GetLabel(mStrongestMatch3, "Background/CountDown/CountDownTittle");
        }
        if (mScrollView != null)
        {
            // The list takes the screen's height less 316. Y is the region's centre, so -h / 2
            // keeps the top edge at 0 whatever the height: 1136 gives h 820, a centre of -410 and
            // a bottom edge at -820.
            float h = Config.RealHeight - 316;
            var clip = mScrollView.ClipRegion;
            mScrollView.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        BindClicks();
        SubUserInfoController.Show(Node, 60, -28, SubUserInfoType.Level, 9, 99905, GlobalModel.GetUser().endurace);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        // The observers go on before the request below, so a reply cannot arrive unheard.
        mModel.AddObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, OnStage);
        mModel.AddObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_NO_OPEN, OnNoStage);
        mModel.AddObserver(StrongestMatchEventType.TOP_FIGHT_SIGNUP_SUCCESS, OnSignedUp);
        mModel.AddObserver(StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS, OnSwitched);
        mModel.DoGetTopfightPanel();
        StartCountdown();
        // The opening type is a one-time order left on the model: it is read here and then reset,
        // so the next opening does not repeat it.
        if (mModel.GetStrongestMatchOpenType == StrongesMatchOpenType.StrongestMatchShow) OpenShow(1);
        mModel.GetStrongestMatchOpenType = StrongesMatchOpenType.None;
        base.Start();
    }

    void BindClicks()
    {
        mStrongestBtn?.onClick.Add(() => OpenShow(0));
        mRewardPreviewBtn?.onClick.Add(OpenReward);
        mExplainBtn?.onClick.Add(() => StrongestMatchExplainPopup.Show());
        mRankBtn?.onClick.Add(OpenRank);
        mGoBack?.onClick.Add(OnGoBack);
        // The cards are plain nodes, not buttons, so their clicks go through the event listener.
        // Each pass has its own rule variable, so every card keeps its own action; the cast on the
        // first entry gives the array its element type.
        foreach (var (card, rule) in new[] { (mStrongestMatch1, (Action)OnCard1), (mStrongestMatch2, OnCard2), (mStrongestMatch3, OnCard3) })
            if (card != null) UIEventListener.Get(card).onClick = _ => rule();
        mSignup?.onClick.Add(OnSignup);
        mGuess?.onClick.Add(OnGuess);
        mAutoSignup?.onClick.Add(OnAutoSignup);
        mAutoFight?.onClick.Add(OnAutoFight);
    }

    void OnGoBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    protected override void OnDestroy()
    {
        // The timer is held by UpdateManager and repeats without end, so it has to be removed here
        // or it would go on calling Tick on a destroyed screen. This comes before the model test
        // because it does not need the model.
        StopCountdown();
        if (mModel == null)
        {
            base.OnDestroy();
            return;
        }
        mModel.RemoveObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_SUCCESS, OnStage);
        mModel.RemoveObserver(StrongestMatchEventType.GET_TOP_FIGHT_PANEL_NO_OPEN, OnNoStage);
        mModel.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_SIGNUP_SUCCESS, OnSignedUp);
        mModel.RemoveObserver(StrongestMatchEventType.AUTO_BATTLE_SIGN_SUCCESS, OnSwitched);
        // Added by OnCard3 and normally removed when the finals list arrives; this covers leaving
        // the screen while that reply is still awaited.
        mModel.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, OnFinalsList);
        mModel.Clear();
        base.OnDestroy();
    }
}
