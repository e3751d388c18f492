using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The race view, for the point race (type 1) and the ranked race (type 2) alike: four tabs over one list. The first
/// tab lists the opponents above the player block (head, VIP digits, combat power, name, gold, season currency,
/// points, rank, the race's countdown) and the day's challenges and refreshes with their prices; the others list, by
/// race, the win rewards, the ranking-reward bands, the ranking, the battle log or the hall of fame. Challenges and
/// claims come from the cells through the screen's handler; after a fight the replay starts and the counters redraw.
/// </summary>
public partial class HeroRankPointRaceController : Controller
{
    public const int TabOpponents = 0, TabSecond = 1, TabThird = 2, TabFourth = 3;
    /// <summary>The design height the list leaves to the tabs and the back button, and on the first tab to the player
    /// block too.</summary>
    public const int ReservedFirstTab = 467, ReservedOtherTabs = 292;

    public Node? mGoToggle;
    public Node? mGoUserInfo;
    public Node? mGoBottom;
    public HeroRankFamousContrller? mFamousController;
    public UIToggle?[] mToggles = [];
    public UISprite? mSprHead;
    public UISprite? mVipNumber1, mVipNumber2;
    public UILabel? mAbility;
    public UILabel? mLblName, mLblMoney, mLblGold, mLblPoint, mLblRank, mLblTime;
    public UILabel? mLblNum;
    public UILabel? mLblRefreshTime;
    public UIAddSpriteAtLabel? mAddSprite;
    public UIButton? mBtnTopBattle;
    public UIListContent? mListContent;
    public UIPanel? mListPanel;
    public UISprite? mSprRewardRedDot;
    TypeEventHandler? mHandler;
    public HeroRankModel mHeroRankModel = null!;
    public ListCollection mListCollection = new();
    public List<XmlFightPaiweireward> mXmlFightPaiweirewards = [];
    public List<XmlFightJifenreward> mXmlFightJifenrewards = [];
    OpenEnterArenaListValue? mData;
    public bool mIsInit;
    public List<XmlFightJifen> mJifenXmls = [];
    UIAddSpriteAtLabel? mNumSprite, mRefreshSprite;
    UIButton? mBtnRefresh;
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];
    readonly Dictionary<string, Node> mCells = [];

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>The battle list shown; setting it redraws once the view has started.</summary>
    public OpenEnterArenaListValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) CommitData();
        }
    }

    /// <summary>The selected tab, the first of the row that is on; -1 while none is.</summary>
    public int SelectedTab => Array.FindIndex(mToggles, t => t is { value: true });

    protected override void Start()
    {
        mGoToggle = OndraHelper.GetNode(this, "Toggle");
        mGoBottom = OndraHelper.GetNode(this, "Bottom");
        mGoUserInfo = OndraHelper.GetNode(this, "Bottom/UserInfo");
        mFamousController = OndraHelper.Get<HeroRankFamousContrller>(this, "HeroRankFamousView");
        mToggles = mGoToggle == null ? [] : [.. mGoToggle.Children.Select(c => c.GetComponent<UIToggle>()).Where(t => t != null)];
        mSprHead = OndraHelper.GetSprite(this, "Bottom/UserInfo/Head");
        mVipNumber1 = OndraHelper.GetSprite(this, "Bottom/UserInfo/Vip/Num1");
        mVipNumber2 = OndraHelper.GetSprite(this, "Bottom/UserInfo/Vip/Num2");
        mAbility = OndraHelper.GetLabel(this, "Bottom/UserInfo/Ability/Number");
        mLblName = OndraHelper.GetLabel(this, "Bottom/UserInfo/Name");
        mLblMoney = OndraHelper.GetLabel(this, "Bottom/UserInfo/Money");
        mLblGold = OndraHelper.GetLabel(this, "Bottom/UserInfo/Gold");
        mLblPoint = OndraHelper.GetLabel(this, "Bottom/UserInfo/Point");
        mLblRank = OndraHelper.GetLabel(this, "Bottom/UserInfo/Rank");
        mLblTime = OndraHelper.GetLabel(this, "Bottom/UserInfo/Time");
        mLblNum = OndraHelper.GetLabel(this, "Bottom/Num");
        mLblRefreshTime = OndraHelper.GetLabel(this, "Bottom/RefreshTime");
        mNumSprite = mLblNum?.Node.GetComponent<UIAddSpriteAtLabel>();
        mRefreshSprite = mLblRefreshTime?.Node.GetComponent<UIAddSpriteAtLabel>();
        mBtnRefresh = OndraHelper.GetButton(this, "Bottom/RefreshTime/Refresh");
        OndraHelper.GetLabel(this, "Bottom/RefreshTime/Refresh/Label")?.Text = "刷新";
        mBtnTopBattle = OndraHelper.GetButton(this, "Bottom/TopBattle");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mListPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mSprRewardRedDot = mToggles.Length > TabSecond ? OndraHelper.GetSprite(mToggles[TabSecond]!.Node, "RedDot") : null;
        mListContent?.eventHandler = mHandler;
        foreach (var toggle in mToggles) toggle!.onChange.Add(OnChangeToggle);
        OndraHelper.GetButton(this, "Bottom/UserInfo/Desc")?.onClick.Add(OnClickDesc);
        mBtnRefresh?.onClick.Add(OnClickRefresh);
        OndraHelper.GetButton(this, "Bottom/Add")?.onClick.Add(OnClickAdd);
        mBtnTopBattle?.onClick.Add(OnClickTopBattle);
        OndraHelper.GetButton(this, "Back")?.onClick.Add(OnClickBack);

        InitializeData();
        mHeroRankModel = HeroRankObservers.Model;
        HeroRankObservers.Add(mObservers, HeroRankEventType.OPEN_HERO_RANK_REWARD_SUCCEED, OnOpenReward);
        HeroRankObservers.Add(mObservers, HeroRankEventType.OPEN_HERO_RANK_STORE_SUCCEED, OnOpenStore);
        HeroRankObservers.Add(mObservers, HeroRankEventType.FIGHT_HERO_RANK_SUCCEED, OnFight);
        HeroRankObservers.Add(mObservers, HeroRankEventType.ADD_HERO_RANK_TIME_SUCCEED, OnAddTime);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_RANK_SUCCEED, OnRank);
        HeroRankObservers.Add(mObservers, HeroRankEventType.UPDATE_HERO_RANK_INFO_SUCCEED, OnUpdateInfo);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_REWARD_SUCCEED, OnGetReward);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_BATTLE_RECORD_SUCCEED, OnBattleRecord);
        HeroRankObservers.Add(mObservers, HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, OnBuyStore);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_FAMOUS_SUCCEED, OnFamous);
        mJifenXmls = XmlModel.GetAll<XmlFightJifen>();
        mXmlFightPaiweirewards = XmlModel.GetAll<XmlFightPaiweireward>();
        mXmlFightJifenrewards = XmlModel.GetAll<XmlFightJifenreward>();
        if (mData != null) CommitData();
        mIsInit = true;
        base.Start();
    }

    /// <summary>The list fills the screen below the tabs: above the player block on the first tab, down to the back
    /// button on the others; the player block shows on the first tab only.</summary>
    public void InitializeData()
    {
        int tab = SelectedTab;
        bool first = tab == TabOpponents || tab < 0;
        HeroRankLayout.Fit(mListPanel, first ? ReservedFirstTab : ReservedOtherTabs);
        mGoBottom?.SetActive(first);
    }

    public void CommitData()
    {
        mData = mHeroRankModel.OpenEnterArenaListValue;
        bool point = mHeroRankModel.BattleType == HeroRankModel.PointRace;
        string[] captions = point ? ["积分赛", "胜场奖励", "排行奖励", "排行"] : ["排位赛", "排行奖励", "日志", "名人堂"];
        for (int i = 0; i < mToggles.Length && i < captions.Length; i++)
            foreach (var path in new[] { "LabelSelect", "LabelNormal" })
                OndraHelper.GetLabel(mToggles[i]!.Node, path)?.Text = captions[i];
        mBtnTopBattle?.Node.SetActive(!point);
        mLblRefreshTime?.Node.SetActive(point);
        DrawUser();
        DrawCountdown();
        mListCollection = new ListCollection();
        if (mData != null)
            foreach (var enemy in mData.arenalistvo)
                if (enemy != null)
                    mListCollection.Add(new HeroRankBattleItemValue
                    {
                        enemy = enemy, battleType = mHeroRankModel.BattleType,
                        isMySelf = enemy.accountid == mData.selfinfo.accountid && enemy.serverid == mData.selfinfo.serverid,
                    });
        InitializeData();
        ShowList(UIHeroRankBattleItemRender.TemplateName, 180, mListCollection);
        UpdateFightNum();
    }

    void DrawUser()
    {
        var user = GlobalModel.GetUser();
        mSprHead?.SpriteName = XmlModel.Get<XmlHero>(user.hero_id)?.head_icon;
        DrawVip(user.vip_lv);
        mAbility?.Text = StringHelper.FormatNumber(user.battle_num);
        mLblName?.Text = UILabel.Escape(user.nickname ?? "");
        mLblGold?.Text = user.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DrawMoney(mHeroRankModel.Money);
        mLblPoint?.Text = "当前积分: " + mHeroRankModel.Num;
        mLblRank?.Text = "排名: " + mHeroRankModel.SelfRank;
    }

    void DrawMoney(long money) => mLblMoney?.Text = "真气: " + money;

    /// <summary>Two digits sit at x 33 and 33 + the second's place; one digit alone is centred at x 45.</summary>
    void DrawVip(int level)
    {
        string digits = Math.Max(0, level).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mVipNumber1 == null) return;
        mVipNumber1.SpriteName = "b_vip_" + digits[0];
        var at = mVipNumber1.Node.LocalPosition;
        if (digits.Length >= 2)
        {
            mVipNumber1.Node.LocalPosition = at with { X = 33 };
            mVipNumber2?.SpriteName = "b_vip_" + digits[1];
            mVipNumber2?.Node.SetActive(true);
        }
        else
        {
            mVipNumber1.Node.LocalPosition = at with { X = 45 };
            mVipNumber2?.Node.SetActive(false);
        }
    }

    /// <summary>The race's end as the entry view counts it; the timer stops once it has shown the end.</summary>
    void DrawCountdown()
    {
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnTick);
        if (mHeroRankModel.OverTime < 1)
        {
            mLblTime?.Text = "结束时间: [00ff00]已结束";
            return;
        }
        OnTick();
        timers.AddTimerHandler(OnTick, 1, -1);
    }

    void OnTick()
    {
        int left = mHeroRankModel.OverTime;
        mLblTime?.Text = "结束时间: [00ff00]" + TimeHelper.GetString(left);
        if (left < 1) UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
    }

    /// <summary>The day's counters, bought ones first clamped to the price table so that only its rows are asked for.</summary>
    public void UpdateFightNum()
    {
        if (mHeroRankModel.OpenEnterArenaListValue?.otherinfo is not { } other) return;
        int rows = mJifenXmls.Count;
        if (other.buy_flash_num + 1 > rows) other.buy_flash_num = rows - 1;
        if (other.buy_fight_num + 1 > rows) other.buy_fight_num = rows - 1;
        mLblNum?.Text = other.fight_num < 1
            ? "购买挑战次数: {daoju_07}" + HeroRankPurchase.FightPrice(other.buy_fight_num)
            : "[00ff00]今日剩余次数: " + other.fight_num;
        mNumSprite?.Refresh();
        mLblRefreshTime?.Text = other.flash_num > 0
            ? "免费刷新次数: " + other.flash_num
            : "购买: {daoju_07}" + HeroRankPurchase.RefreshPrice(other.buy_flash_num);
        mRefreshSprite?.Refresh();
    }

    /// <summary>Shows <paramref name="items"/> in cells of the module's <paramref name="template"/>, each
    /// <paramref name="itemSize"/> apart; the cells' tops are at their origin, so the list starts at the clip's top.</summary>
    void ShowList(string template, int itemSize, ListCollection items)
    {
        if (mListContent == null) return;
        mListContent.itemSize = itemSize;
        mListContent.ItemRenderer = Cell(template);
        mListCollection = items;
        mListContent.DataProvider = items;
        mListContent.Node.SetActive(true);
    }

    Node? Cell(string name)
    {
        if (mCells.TryGetValue(name, out var known)) return known;
        var made = LoadAtModule(name, ModuleName.HeroRank)?.Instantiate();
        if (made != null) mCells[name] = made;
        return made;
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        HeroRankObservers.Clear(mObservers);
        // The next opening of the module loads the win rewards, the store and the hall of fame again.
        var model = HeroRankObservers.Model;
        model.ListOpenWinArenaValue = null;
        model.ShopArenaListValue = null;
        model.ListHeroRankFamous = null;
        foreach (var cell in mCells.Values) cell.DestroyImmediate();
        mCells.Clear();
        base.OnDestroy();
    }
}
