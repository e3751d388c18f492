/*
 * Runs the exploration screen on the state held by ExploreModel. Start wires the controls,
 * registers the observers and asks for the node list; each list reply redraws the counters,
 * restarts the rest countdown and picks the panel to show. The click, walk and reward steps of
 * this partial class end in OnGetSearchingReward2Succeed, which chooses between list and reward
 * choice. OnDestroy undoes the timer, tween and observer registrations.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The exploration screen (module "Explore"): the list of search nodes with today's explorations, refreshes and the
/// party's rest; a confirmed node plays the leading hero's walk across the map and then offers the node's reward,
/// plainly or multiplied for gold. Exactly one of the list, the walk and the reward choice shows. The server decides
/// every outcome; a failed request leaves the panel as it was. "Back" returns to the activity hall, the way in.
/// </summary>
public partial class ExploreController : UIScriptBehaviour
{
    public const string RestingToast = "队伍正在休息中，请稍后进行探索", NoExplorationsToast = "今日探索次数已用完",
        ExploredToast = "该地区已探索", NoRefreshToast = "今日刷新次数已用完", RestCaption = "探索队伍休息时间：";
    public const int ExtIconSlot = 14, RewardDepth = 95;
    public const string RewardButton = "确 定", WalkSound = "kaigao";

    Node? mContent, mReward, mRewardDesc, mMap;
    UILabel? mCount, mGold, mTimeCount, mTimeCD, mDoubleGold, mRate;
    UIButton? mUpdate, mNormalBtn, mDoubleBtn;
    UIListContent? mLayout;
    UIGoodsItemRenderer? mGoods;
    UIExploreHeroRender? mOwner;
    UITweener? mWalkTween;
    SubUserInfoController? mSubUserInfo;
    readonly ListCollection mCollection = [];
    /// <summary>
    /// Set only when the reward choice opens and cleared once the reward is taken; Take sends
    /// nothing while it is null.
    /// </summary>
    ExploreSearchingVO? mCurRewradVO;
    ExploreModel? mModel;
    /// <summary>
    /// True while OnRest is registered as a timer, so StopRest removes it only when there is one.
    /// </summary>
    bool mResting;

    public ListCollection Collection => mCollection;
    public ExploreSearchingVO? CurRewradVO => mCurRewradVO;
    public UIExploreHeroRender? Owner => mOwner;
    public UITweener? WalkTween => mWalkTween;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (ExploreEventType.OPEN_SEARCHING_SUCCEED, OnOpenSearchingSucceed),
        (ExploreEventType.GET_SEARCHING_REWARD_SUCCEED, OnGetSearchingRewardSucceed),
        (ExploreEventType.GET_SEARCHING_REWARD2_SUCCEED, PlayAnimation),
    ];

    protected override void Start()
    {
        mContent = OndraHelper.GetNode(this, "Content");
        mCount = OndraHelper.GetLabel(this, "Content/Bottom/Count");
        mGold = OndraHelper.GetLabel(this, "Content/Bottom/Count/Gold");
        mUpdate = OndraHelper.GetButton(this, "Content/Bottom/Update");
        mTimeCount = OndraHelper.GetLabel(this, "Content/TimeCount");
        mTimeCD = OndraHelper.GetLabel(this, "Content/TimeCD");
        mLayout = OndraHelper.Get<UIListContent>(this, "Content/ScrollView/Layout");
        mReward = OndraHelper.GetNode(this, "Reward");
        mRewardDesc = OndraHelper.GetNode(this, "Reward/Desc");
        mNormalBtn = OndraHelper.GetButton(this, "Reward/Desc/NormalBtn");
        mDoubleBtn = OndraHelper.GetButton(this, "Reward/Desc/DoubleBtn");
        mDoubleGold = OndraHelper.GetLabel(this, "Reward/Desc/DoubleBtn/Gold/Label");
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "Reward/Desc/GoodsItemRenderer");
        mRate = OndraHelper.GetLabel(this, "Reward/Desc/Rate");
        mMap = OndraHelper.GetNode(this, "Reward/Map");
        mOwner = OndraHelper.Get<UIExploreHeroRender>(this, "Reward/Map/ExploreHeroRender");
        // The tween sits on the hero's own node; without the hero it is null and PlayAnimation
        // skips the walk.
        mWalkTween = mOwner?.Node.GetComponent<TweenPosition>();

        FitList();
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule(UIExploreNodeRender.TemplateName, ModuleName.Explore)?.Instantiate();
            mLayout.eventHandler = OnClickNode;
        }
        mUpdate?.onClick.Add(OnUpdate);
        mNormalBtn?.onClick.Add(() => Take(ExploreModel.TickTake));
        mDoubleBtn?.onClick.Add(() => Take(ExploreModel.TickDouble));
        OndraHelper.GetButton(this, "Back")?.onClick.Add(OnClickBack);
        mSubUserInfo = SubUserInfoController.Show(Node, 60, -70, SubUserInfoType.Normal, 0, 0, 0);
        mModel = ModelManager.GetModel<ExploreModel>();
        // The observers go in before the first request, so its reply finds them waiting.
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        mModel.DoOpenSearching();
        if (Config.Aspect > 0.7f) mRewardDesc?.LocalScale = new Vector3(0.8f, 0.8f, 1);
        base.Start();
    }

    /// <summary>The list takes the screen's height less 396, its top at the panel's origin.</summary>
    void FitList()
    {
        if (OndraHelper.Get<UIPanel>(this, "Content/ScrollView") is not { } panel) return;
        // ClipRegion holds the centre and then the size: a height of 960 gives h = 564 and a
        // centre at -282, which puts the top edge at 0.
        float h = Config.RealHeight - 396;
        var region = panel.ClipRegion;
        panel.ClipRegion = new Vector4(region.X, -h / 2, region.Z, h);
    }

    protected override void OnDestroy()
    {
        // The timer, the tween and the model hold references to this screen's methods, so each is
        // released before the screen goes.
        StopRest();
        mWalkTween?.onFinished.Remove(AinmationFinish);
        if (mModel != null)
        {
            // Observers builds new delegates at each read, but they equal the ones Start added,
            // being the same methods on the same object.
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
            // Stops the model's expedition countdown as well.
            mModel.Clear();
        }
        mModel = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Read from the model at each use and null once OnDestroy has dropped it, which is why the
    /// handlers test it first.
    /// </summary>
    ExploreSearchingListVO? State => mModel?.GetExploreSearchingVO;

    /// <summary>
    /// Map and Desc lie under Reward, so callers pass list alone, walk alone, or neither for the
    /// reward choice.
    /// </summary>
    void ShowPanel(bool list, bool walk)
    {
        mContent?.SetActive(list);
        mReward?.SetActive(!list);
        mMap?.SetActive(walk);
        mRewardDesc?.SetActive(!list && !walk);
    }

    public bool ListShown => mContent?.ActiveSelf == true;
    /// <summary>
    /// The parent is tested too, since Map can stay active by itself under a hidden Reward.
    /// </summary>
    public bool WalkShown => mReward?.ActiveSelf == true && mMap?.ActiveSelf == true;
    public bool ChoiceShown => mReward?.ActiveSelf == true && mRewardDesc?.ActiveSelf == true;

    public void OnOpenSearchingSucceed(object? data)
    {
        if (State is not { } vo) return;
        // Picks the panel first: a reward still waiting, perhaps from an earlier visit, opens the
        // choice instead of the list.
        OnGetSearchingReward2Succeed(null);
        mCollection.Clear();
        foreach (var node in vo.listvo ?? []) if (node != null) mCollection.Add(node);
        mLayout?.DataProvider = mCollection;
        DrawRefreshCounter(vo);
        mTimeCount?.Text = "今日剩余探索次数：" + vo.getnum;
        GlobalModel.GetUser().SetExtIcon(ExtIconSlot, vo.getnum);
        // The old countdown ends before a new one may start; otherwise two handlers would take two
        // seconds off at each tick.
        StopRest();
        if (vo.ctime < 1) mTimeCD?.Text = "";
        else
        {
            UpdateManager.GetInstance().AddTimerHandler(OnRest, 1, -1);
            mResting = true;
            mTimeCD?.Text = RestCaption + TimeHelper.GetString(vo.ctime);
        }
        mSubUserInfo?.InvalidNow();
    }

    /// <summary>Paid refreshes left today by the VIP row; the next one's gold price is entry <c>taxc</c> of its list.</summary>
    public static (int Left, string Price) PaidRefresh(ExploreSearchingListVO vo)
    {
        var row = XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);
        // Without a VIP row the allowance is 0. With 3 allowed and taxc at 1, two are left.
        int left = (row?.tansuo_time ?? 0) - vo.taxc;
        var entries = RuleText.Split(row?.tansuo_cost, '|');
        // The price is the second part of the entry: for "1,10|1,20|1,30" and taxc 1, the entry is
        // "1,20" and the price "20". An index outside the list or an entry without a comma gives
        // an empty price.
        var price = vo.taxc >= 0 && vo.taxc < entries.Length && entries[vo.taxc].Split(',') is { Length: > 1 } parts ? parts[1] : "";
        return (left, price);
    }

    void DrawRefreshCounter(ExploreSearchingListVO vo)
    {
        // Turned on again each time, because the used-up case below hides it.
        mGold?.Node.SetActive(true);
        if (vo.free >= 1)
        {
            mCount?.Text = "剩余免费刷新次数：" + vo.free;
            mGold?.Text = "0";
            return;
        }
        var (left, price) = PaidRefresh(vo);
        if (left < 1)
        {
            mCount?.Text = "今日次数已用完";
            mGold?.Node.SetActive(false);
            return;
        }
        mCount?.Text = "剩余购买刷新次数：" + left;
        mGold?.Text = price;
    }

    /// <summary>The list, or the reward choice while a node's reward waits; a pending node missing from the list or
    /// from the table shows the list.</summary>
    public void OnGetSearchingReward2Succeed(object? data)
    {
        var vo = State;
        // istick is the id of the node whose reward waits; below 1 means none. Null entries in the
        // list are passed over.
        var node = vo is { istick: >= 1 } ? Array.Find(vo.listvo ?? [], n => n?.id == vo.istick) : null;
        if (node == null || XmlModel.Get<XmlSearching>(node.id) is not { } row)
        {
            ShowPanel(list: true, walk: false);
            return;
        }
        mCurRewradVO = node;
        mGoods?.Data = node.gift?.ToValueByBID();
        mDoubleGold?.Text = row.cost ?? "";
        mRate?.Text = string.Format(CultureInfo.InvariantCulture, "x {0} 倍", UILabel.Escape(node.rate ?? ""));
        ShowPanel(list: false, walk: false);
    }

    /// <summary>
    /// May be called at any time; without a running countdown it does nothing.
    /// </summary>
    void StopRest()
    {
        if (!mResting) return;
        mResting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(OnRest);
    }

    /// <summary>
    /// Counts down in the model's own record. From ctime 3 the ticks show 2, 1 and 0; the third
    /// also stops the timer and asks the server for the new state.
    /// </summary>
    public void OnRest()
    {
        if (State is not { } vo) return;
        vo.ctime--;
        mTimeCD?.Text = RestCaption + TimeHelper.GetString(vo.ctime);
        if (vo.ctime >= 1) return;
        // Stopped before the request, so no tick takes ctime below 0 while the reply is on its
        // way.
        StopRest();
        mModel?.DoOpenSearching();
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }
}
