using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The arena screen: three tabs over one list. The challenge tab lists the opponents the server offers (with the
/// player's own row, which the list springs to) and counts down to the daily reward at 22:00; the ranking tab
/// lists the best players; the exchange tab sells goods for prestige or badges. Each tab asks for its list when it
/// is chosen. Fights open over the screen, which stays alive and plays the victory scene after a win that moves
/// the player up.
/// </summary>
public partial class ArenaController : Controller
{
    public const string Module = ModuleName.Arena;
    public const string RewardTimeText = "竞技场会在每天的22点发放奖励";
    public const int RewardHour = 22;
    const int TabGroup = 1, TabWidth = 156, TabHeight = 66;
    const float ScrollTop = 284;
    const int MaxScrollRows = 16;

    public UIPanel? arenaInfo;
    public UIPanel? rankInfo;
    public UIPanel? exchangeInfo;
    public UIPanel? panel;
    public UIToggle? mTabArena;
    public UIToggle? mTabExchange;
    public UIToggle? mTabRank;
    public UILabel? curRankNum;
    public UILabel? nextLabel;
    public UIButton? timeBtn;
    public UILabel? getRewardTime;
    public UIButton? closeBtn;
    public UILabel? reputationNum;
    public UILabel? enduranceNum;
    public UILabel? silverNum;
    public UILabel? goldNum;
    public UILabel? rankRankNum;
    public UILabel? exchangeReputationNum;
    public UILabel? exchangeBadgeNum;
    public UILabel? rewardLabel;
    public UILabel?[] rewardNum = [];
    ArenaModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    public UIListContent? mListContent;
    public UIToggle? mSelectTab;
    DateTime mNowTime;
    DateTime mToTime;
    public int mRedeemReputationNum;
    public int mExchangeBadgeNum;
    public int mExChangeNum;
    public ListCollection mListCollection = null!;
    public ArenaChangeWindowController? mArenaChangeController;
    public UIArenaItemRenderer? mArenaTargetItem;
    /// <summary>The opponent as challenged: the cell may be rebound to another row while the fight plays.</summary>
    public ArenaDefianterInfoValue? mArenaTargetValue;
    public UIArenaItemRenderer? mArenaNowItem;
    /// <summary>The player's own entry of the last challenge list; an empty record until then.</summary>
    public ArenaDefianterInfoValue mAreanNowItemValue = null!;
    public bool mIsFirstEnrty = true;
    public UIScrollView? mListScrollView;
    public UIScriptBehaviour? mArenaWinEffect;
    Node? mRewardGo;
    readonly Dictionary<string, Node> mCells = [];
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    /// <summary>The rank-change reward popup held back during the victory scene, while it lives.</summary>
    public Node? rewardGo => mRewardGo is { IsDestroyed: false, IsDestroying: false } ? mRewardGo : null;

    protected override void Start()
    {
        arenaInfo = OndraHelper.Get<UIPanel>(this, "ArenaInfo");
        rankInfo = OndraHelper.Get<UIPanel>(this, "RankInfo");
        exchangeInfo = OndraHelper.Get<UIPanel>(this, "ExchangeInfo");
        panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        curRankNum = OndraHelper.GetLabel(this, "ArenaInfo/CurRank");
        timeBtn = OndraHelper.GetButton(this, "ArenaInfo/TimeBtn");
        getRewardTime = OndraHelper.GetLabel(this, "ArenaInfo/TimeBtn/Time");
        reputationNum = OndraHelper.GetLabel(this, "ArenaInfo/Reputation");
        enduranceNum = OndraHelper.GetLabel(this, "ArenaInfo/Endurance");
        silverNum = OndraHelper.GetLabel(this, "ArenaInfo/Silver/Num");
        goldNum = OndraHelper.GetLabel(this, "ArenaInfo/Gold/Num");
        rewardNum = [OndraHelper.GetLabel(this, "ArenaInfo/Reward1/Num"), OndraHelper.GetLabel(this, "ArenaInfo/Reward2/Num")];
        rankRankNum = OndraHelper.GetLabel(this, "RankInfo/MaxRank");
        exchangeReputationNum = OndraHelper.GetLabel(this, "ExchangeInfo/Reputation/Num");
        exchangeBadgeNum = OndraHelper.GetLabel(this, "ExchangeInfo/Badge/Num");
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        var tabGrid = OndraHelper.Get<UIGrid>(this, "TabBackground/Grid");
        mModel = ModelManager.GetModel<ArenaModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();

        mListCollection = new ListCollection();
        mAreanNowItemValue = new ArenaDefianterInfoValue();
        MakeTabs(tabGrid);
        FitList();
        mListContent = panel?.Node.GetComponentInChildren<UIListContent>();
        mListScrollView = panel?.Node.GetComponent<UIScrollView>();
        mListContent?.eventHandler = OnTriggerEvent;
        Observe(ArenaEventType.GET_CHALLENGE_LIST_SUCC, OnChallengeList);
        Observe(ArenaEventType.GET_RANK_LIST_SUCC, OnRnakList);
        Observe(ArenaEventType.GET_EXCHANGE_LIST_SUCC, OnExchangeList);
        Observe(ArenaEventType.UPDATE_AREA_USER, OnUpdateUser);
        Observe(ArenaEventType.CHANGE_MY_RANK, OnChangeMyRank);
        Observe(ArenaEventType.HIDE_ARENA_RANK, OnHideArenaRank);
        Observe(ArenaEventType.EXCHANGE_FAIL, OnExchangeFail);
        Observe(ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, OnMutiFightSuccess);
        Observe(ArenaEventType.EXCHANGE_GOODS_RESULT, OnExchangeGoodsResult);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        closeBtn?.onClick.Add(OnClickClose);
        timeBtn?.onClick.Add(OnClickTime);
        mNowTime = TimeHelper.DeviceNow();
        mToTime = NextRewardTime(mNowTime);
        mIsFirstEnrty = true;
        SelectStartTab();
        DrawExchangeRedDot();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, 99905, GlobalModel.GetUser().endurace);
        base.Start();
    }

    void Observe(string name, NotificationObserver observer)
    {
        mModel.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    void MakeTabs(UIGrid? grid)
    {
        if (grid == null) return;
        mTabArena = Tab(grid, "竞技");
        mTabRank = Tab(grid, "排行");
        mTabExchange = Tab(grid, "兑换");
        mTabRank?.Node.SetActive(Config.IsShowVip);
        grid.Reposition();
    }

    UIToggle? Tab(UIGrid grid, string caption)
    {
        var toggle = ToggleTabController.Show(grid.Node, caption, TabGroup, TabWidth, TabHeight, false);
        toggle?.onChange.Add(OnTab);
        return toggle;
    }

    /// <summary>The list fills the screen below the information area, whatever the screen's height.</summary>
    void FitList()
    {
        if (panel == null) return;
        int h = DesignHeight() - 375 + 8;
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -h / 2f - 5, clip.Z, h);
    }

    /// <summary>The screen's height in design units, from its pixels as the layout was made for (a wide window keeps the design's).</summary>
    public static int DesignHeight()
    {
        var screen = Runtime.CurrentOrNull?.Screen;
        if (screen == null || screen.PixelWidth <= 0 || screen.IsWide) return (int)Config.RealHeight;
        return screen.PixelHeight * 640 / screen.PixelWidth;
    }

    void SelectStartTab()
    {
        var start = TypeHelper.ToString(mModel.ShowType) switch { "1" => mTabRank, "2" => mTabExchange, _ => mTabArena };
        start?.value = true;
        mModel.ShowType = "";
    }

    /// <summary>The tab just switched on asks for its list, once per switch, and the list waits empty for it.</summary>
    void OnTab()
    {
        AudioManager.PlayButtonSound();
        UIToggle? chosen = null;
        string cell = "";
        if (mTabArena is { value: true } && mTabArena != mSelectTab) (chosen, cell) = (mTabArena, "ArenaItemRenderer");
        else if (mTabExchange is { value: true } && mTabExchange != mSelectTab) (chosen, cell) = (mTabExchange, "ArenaExchangeItemRenderer");
        else if (mTabRank is { value: true } && mTabRank != mSelectTab) (chosen, cell) = (mTabRank, "ArenaRankItemRenderer");
        if (chosen == null) return;
        mSelectTab = chosen;
        if (chosen == mTabArena) mModel.DoChallengeList();
        else if (chosen == mTabExchange) mModel.DoExchangeList();
        else mModel.DoRankingList();
        if (mListContent == null) return;
        mListContent.ItemRenderer = Cell(cell);
        mListContent.DataProvider = null;
    }

    Node? Cell(string name)
    {
        if (mCells.TryGetValue(name, out var known)) return known;
        var made = LoadAtModule(name, Module)?.Instantiate();
        if (made != null) mCells[name] = made;
        return made;
    }

    void OnChallengeList(object? data)
    {
        getRewardTime?.Text = TimeHelper.GetString(mModel.ctime);
        UpdateManager.GetInstance().RemoveTimerHandler(TimerHander);
        UpdateManager.GetInstance().AddTimerHandler(TimerHander, 1, -1);
        ShowArea(arenaInfo);
        var list = data as ListCollection;
        mListContent?.DataProvider = list;
        int i = list == null ? -1 : list.IndexOf(list.Cast<object>().FirstOrDefault(e => e is ArenaDefianterInfoValue v && v.userid == GlobalModel.GetUser().id));
        if (i < 0)
        {
            updateUserInfo();
            return;
        }
        mAreanNowItemValue = (ArenaDefianterInfoValue)list![i]!;
        if (panel != null && mListContent != null)
            SpringPanel.Begin(panel.Node, new Vector3(0, ScrollTarget(mListContent.itemSize, i), 0), 8);
        UIArenaPlayerItemRenderer.DrawRewards(rewardNum, mAreanNowItemValue.reward);
        updateUserInfo();
    }

    /// <summary>The list's offset that shows the own row at position <paramref name="i"/> second from the top
    /// (first when it leads), the list's first rows never scrolled past more than sixteen.</summary>
    public static float ScrollTarget(int itemSize, int i) => itemSize * Math.Clamp(i - 1, 0, MaxScrollRows) - ScrollTop;

    void OnRnakList(object? data)
    {
        ShowArea(rankInfo);
        updateUserInfo();
        mListContent?.DataProvider = data as ListCollection;
    }

    void ShowArea(UIPanel? shown)
    {
        foreach (var area in new[] { arenaInfo, rankInfo, exchangeInfo }) area?.Node.SetActive(area == shown);
    }

    /// <summary>The player's prestige, endurance, money, ranks and badges.</summary>
    public void updateUserInfo()
    {
        var athletics = mModel.athleticsVal;
        reputationNum?.Text = "声望:" + athletics.score;
        DrawUser();
        curRankNum?.Text = "我的排名:[FFFF00]" + athletics.order_num + "[-]";
        rankRankNum?.Text = "历史最高排名: [FFFF00]" + athletics.max_order + "[-]";
        DrawExchangeFunds();
    }

    void DrawUser()
    {
        var user = GlobalModel.GetUser();
        enduranceNum?.Text = "耐力:" + user.endurace + "/" + user.endu_max;
        silverNum?.Text = user.silver.ToString(System.Globalization.CultureInfo.InvariantCulture);
        goldNum?.Text = user.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void DrawExchangeFunds()
    {
        exchangeReputationNum?.Text = mModel.athleticsVal.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        exchangeBadgeNum?.Text = mModel.athleticsVal.medal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnUpdateUser(object? data) => DrawUser();

    /// <summary>The next 22:00 of the device's clock from <paramref name="now"/>: today's until 21:59:59, else tomorrow's.</summary>
    public static DateTime NextRewardTime(DateTime now) => now.Date.AddDays(now.Hour < RewardHour ? 0 : 1).AddHours(RewardHour);

    /// <summary>Each second: the server's count while it lasts, then the time to the device's next 22:00.</summary>
    void TimerHander()
    {
        if (mModel.ctime >= 1)
        {
            mModel.ctime--;
            ClockText.Show(getRewardTime, mModel.ctime);
            return;
        }
        mNowTime = TimeHelper.DeviceNow();
        if (mNowTime >= mToTime) mToTime = NextRewardTime(mNowTime);
        getRewardTime?.Text = TimeHelper.GetString((long)(mToTime - mNowTime).TotalSeconds);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    public void OnClickTime()
    {
        AudioManager.PlayButtonSound();
        Alert.Show(RewardTimeText, "", Alert.YES, null, null);
    }

    protected override void OnDestroy()
    {
        foreach (var (name, observer) in mObservers) mModel.RemoveObserver(name, observer);
        mObservers.Clear();
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        UpdateManager.GetInstance().RemoveTimerHandler(TimerHander);
        foreach (var cell in mCells.Values) cell.DestroyImmediate();
        mCells.Clear();
        base.OnDestroy();
    }
}
