namespace Game;

/// <summary>
/// The ranked season's screen. Its four views share the one template and are switched on and off: the entry view
/// with both races' stages (shown first), the race view of the battle list that a race button loads, the store and
/// the top battles. It asks for the season state when it opens, hands the model's answers to the right view, and
/// turns every click of the views and their cells into a request; a challenge without one left offers to buy one,
/// and the bought challenge is fought at once.
/// </summary>
public class HeroRankController : Controller
{
    public const string ClickExchange = "OnClickExchange";
    public const string ClickStore = "OnClickStore";
    public const string ClickTopHero = "OnClickTopHero";
    public const string ClickCheckReport = "OnClickCheckReport";

    public HeroRankModel mHeroRankModel = null!;
    public HeroRankReadyController? mHeroRankReadyController;
    public HeroRankPointRaceController? mHeroRankPointRaceController;
    public HeroRankStoreController? mHeroRankStoreController;
    public HeroRankTopBattleReportController? mHeroRankTopBattleReportController;
    public bool mIsOpenStore;
    public List<XmlFightJifen> mJifenXmls = [];
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    protected override void Start()
    {
        mHeroRankReadyController = OndraHelper.Get<HeroRankReadyController>(this, "ReadyView");
        mHeroRankPointRaceController = OndraHelper.Get<HeroRankPointRaceController>(this, "PointRaceView");
        mHeroRankStoreController = OndraHelper.Get<HeroRankStoreController>(this, "StoreView");
        mHeroRankTopBattleReportController = OndraHelper.Get<HeroRankTopBattleReportController>(this, "TopBattleReportView");
        mHeroRankReadyController?.Handler = Handler;
        mHeroRankPointRaceController?.Handler = Handler;
        mHeroRankStoreController?.Handler = Handler;
        mHeroRankTopBattleReportController?.Handler = Handler;
        mHeroRankModel = HeroRankObservers.Model;
        HeroRankObservers.Add(mObservers, HeroRankEventType.OPEN_HERO_RANK_SUCCEED, OnOpenHeroRank);
        HeroRankObservers.Add(mObservers, HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, OnOpenHeroRankBattle);
        HeroRankObservers.Add(mObservers, HeroRankEventType.OPEN_HERO_RANK_STORE_SUCCEED, OnOpenHeroRankStore);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_TOP_BATTLE_REPORT_SUCCEED, OnTopBattleReport);
        HeroRankObservers.Add(mObservers, HeroRankEventType.GET_HERO_RANK_FAMOUS_SUCCEED, OnFamous);
        mHeroRankModel.DoOpenHeroRank();
        mJifenXmls = XmlModel.GetAll<XmlFightJifen>();
        base.Start();
    }

    static bool Shown(Controller? view) => view != null && view.Node.ActiveSelf;

    public void Handler(string name, object? data)
    {
        switch (name)
        {
            case ClickExchange:
                mHeroRankModel.DoBuyHeroRankStore(data);
                break;
            case UIHeroRankBattleItemRender.ClickBattle when data is HeroRankBattleItemValue item:
                Challenge(item);
                break;
            case UIHeroRankWinRewardItemRender.ClickGet when data is HeroRankWinItemValue win:
                mHeroRankModel.DoGetHeroRankReward(mHeroRankModel.BattleType, win.info.id);
                break;
            case ClickStore:
                OpenStore();
                break;
            case ClickTopHero:
                mHeroRankModel.DoGetHeroRankTopBattleRecord();
                break;
            case ClickCheckReport when data is ArenaTopReportItemValue report:
                mHeroRankModel.DoCheckTopBattleRecord(report.battleKey);
                break;
        }
    }

    /// <summary>With a challenge left the fight goes out at once; without, its arguments wait for a bought one.</summary>
    void Challenge(HeroRankBattleItemValue item)
    {
        AudioManager.PlayButtonSound();
        int left = mHeroRankModel.OpenEnterArenaListValue?.otherinfo.fight_num ?? 0;
        mHeroRankModel.DoFightHeroRank(item.enemy.accountid, item.enemy.serverid, item.battleType, item.enemy.rank, left > 0);
        if (left != 0) return;
        HeroRankPurchase.OfferChallenge(mHeroRankModel, mJifenXmls.Count, 1);
    }

    /// <summary>The store shows at once from the kept goods, else once they arrive.</summary>
    void OpenStore()
    {
        mIsOpenStore = true;
        if (mHeroRankModel.ShopArenaListValue == null)
        {
            mHeroRankModel.DoOpenHeroRankStore();
            return;
        }
        ShowStore();
    }

    void ShowStore()
    {
        mHeroRankStoreController?.Node.SetActive(true);
        mHeroRankStoreController?.CommitData();
        mIsOpenStore = false;
    }

    void OnOpenHeroRank(object? data)
    {
        if (data is OpenArenaValue state) mHeroRankReadyController?.Data = state;
    }

    /// <summary>A race's battle list switches to the race view, whoever asked for it.</summary>
    void OnOpenHeroRankBattle(object? data)
    {
        int type = mHeroRankModel.BattleType;
        if (type is HeroRankModel.PointRace or HeroRankModel.RankedRace)
        {
            mHeroRankReadyController?.Node.SetActive(false);
            mHeroRankPointRaceController?.Node.SetActive(true);
            mHeroRankPointRaceController?.Data = data as OpenEnterArenaListValue;
        }
        mHeroRankModel.DoOpenHeroRankReward(type);
    }

    void OnOpenHeroRankStore(object? data)
    {
        if (!Shown(mHeroRankStoreController) && mIsOpenStore) ShowStore();
    }

    void OnTopBattleReport(object? data)
    {
        if (Shown(mHeroRankTopBattleReportController)) return;
        mHeroRankTopBattleReportController?.Node.SetActive(true);
        mHeroRankTopBattleReportController?.Data = data as List<ArenaTopReportItemValue>;
    }

    void OnFamous(object? data)
    {
        if (!Shown(mHeroRankPointRaceController)) mHeroRankReadyController?.GetHeroRankFamousSucceed(data);
    }

    protected override void OnDestroy()
    {
        HeroRankObservers.Clear(mObservers);
        base.OnDestroy();
    }
}
