using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The season store: the goods the server sells for the season currency, in its order, and the balance. The goods
/// are kept by the model until the race view goes, so opening the store again asks for nothing; whether a purchase
/// is allowed is the server's answer, after which the bought goods show.
/// </summary>
public class HeroRankStoreController : Controller
{
    public UILabel? mLblDouhun;
    public UIListContent? mListContent;
    public UIPanel? mPanel;
    public bool mIsInit;
    public ListCollection mListCollection = new();
    public HeroRankModel mHeroRankModel = null!;
    TypeEventHandler? mHandler;
    Node? mCell;
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    /// <summary>The design height the list leaves to the title bar, the balance and the close button.</summary>
    public const int Reserved = 340 - 8 - 50;

    /// <summary>The screen's handler; set before the view starts, it reaches every cell.</summary>
    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    protected override void Start()
    {
        mLblDouhun = OndraHelper.GetLabel(this, "TabBackground/Douhun");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mCell = LoadAtModule(UIHeroRankStoreItemRender.TemplateName, ModuleName.HeroRank)?.Instantiate();
        mListContent?.ItemRenderer = mCell;
        mListContent?.eventHandler = mHandler;
        OndraHelper.GetButton(this, "TabBackground/Close")?.onClick.Add(OnClickClose);
        mHeroRankModel = HeroRankObservers.Model;
        HeroRankObservers.Add(mObservers, HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, OnBuy);
        HeroRankLayout.Fit(mPanel, Reserved);
        mListCollection = new ListCollection();
        mIsInit = true;
        CommitData();
        base.Start();
    }

    /// <summary>Redraws the goods and the balance from the model.</summary>
    public void CommitData()
    {
        if (!mIsInit) return;
        mListCollection.Clear();
        foreach (var good in mHeroRankModel.ShopArenaListValue ?? []) mListCollection.Add(good);
        mListContent?.DataProvider = mListCollection;
        mLblDouhun?.Text = mHeroRankModel.Money.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows what a purchase of <paramref name="count"/> of <paramref name="good"/> gave.</summary>
    public static void ShowBought(ShopArenaItemValue good, int count) =>
        RewardPopup.Show([.. (good.reward ?? []).Where(r => r != null).Select(r => new ResourceValue { tid = r.tid, bid = r.bid, id = r.id, num = r.num * count, ctype = r.ctype })],
            null, "", HeroRankModel.RewardDepth, 0, HeroRankModel.RewardButton);

    void OnBuy(object? data)
    {
        if (!Node.ActiveInHierarchy) return;
        if (mListCollection.Cast<object>().OfType<ShopArenaItemValue>().FirstOrDefault(g => g.id == mHeroRankModel.BuyStoreId) is { } good)
            ShowBought(good, mHeroRankModel.BuyStoreNum);
        if (data is OpenArenaListValue reply) mLblDouhun?.Text = reply.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        HeroRankObservers.Clear(mObservers);
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
