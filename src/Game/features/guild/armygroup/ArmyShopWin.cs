using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild shop (data: a <see cref="FamilyShopValue"/>): the treasure tab "珍品", shared by the guild and refreshed on
/// a countdown, and the ordinary tab "普通", bought a number of times a day; the guild's points, the player's
/// contribution, what the shop building still needs and its level. A reply of the same goods redraws the rows in place
/// (the list keeps its scroll); any other replaces the list. The rows' purchases are sent from here, unchecked: the
/// server answers for the price and the stock.
/// </summary>
public class ArmyShopWin : ArmyWin
{
    public const string OPEN_STORE_FINE = "Open_store_fine";
    public const string OPEN_STORE_COMMON = "Open_store_common";
    public const string BUY_FAMILY_FINE = "Buy_family_fine";
    public const string BUY_FAMILY_COMMON = "Buy_family_common";
    public const string RefreshPrefix = "刷新倒计时:\n", ResetPrefix = "重置倒计时:\n";
    const int ListMargin = 440, ListOffset = 270, PanelDrop = 35, Spring = 200, SpringStrength = 30;

    public UIToggle? mTabTreasure, mTabProps;
    public UILabel? mLvLabel, mTimeLabel, mNowBuildInfo, mNowPersonInfo, mNowUpgradeInfo;
    public UISprite? mGongXianIcon;
    public UIPanel? mPanel;
    public UIListContent? mListContent;
    /// <summary>0 nothing shown yet; 1 goods shown; 2 the screen's re-opening request is under way.</summary>
    public int mTabValue;
    ArmyGroupModel mModel = null!;
    Node? mRow;
    bool mCounting;

    public bool IsCounting => mCounting;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mLvLabel = OndraHelper.GetLabel(this, "LvLabel");
        mTimeLabel = OndraHelper.GetLabel(this, "TimeLabel");
        mNowBuildInfo = OndraHelper.GetLabel(this, "NowBuildInfo");
        mNowPersonInfo = OndraHelper.GetLabel(this, "NowPersonInfo");
        mNowUpgradeInfo = OndraHelper.GetLabel(this, "NowUpgradeInfo");
        mGongXianIcon = OndraHelper.GetSprite(this, "GongXianIcon");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mRow = AssetManager.LoadAtModule(UIArmyShopItemRenderer.Template, ArmyGroupListWin.Module)?.Instantiate();
            mListContent.ItemRenderer = mRow;
            mListContent.eventHandler = OnListEvent;
        }
        if (OndraHelper.GetNode(this, "TabCanvas/Tab") is { } tabs)
        {
            mTabTreasure = ToggleTabController.Show(tabs, "珍品", 1, 156, 66, false);
            mTabTreasure?.value = true;
            mTabProps = ToggleTabController.Show(tabs, "普通", 1, 156, 66, false);
            mTabProps?.value = false;
            tabs.GetComponent<UIGrid>()?.Reposition();
            mTabTreasure?.onChange.Add(OnTabChange);
        }
        if (mPanel != null)
        {
            int height = (int)Config.RealHeight - ListMargin;
            var clip = mPanel.ClipRegion;
            mPanel.ClipRegion = new Vector4(clip.X, -height / 2f + ListOffset, clip.Z, height);
            mPanel.Node.LocalPosition += new Vector3(0, -PanelDrop, 0);
        }
    }

    bool Treasure => mTabTreasure?.value ?? true;

    void AskSelected() => Raise(Treasure ? OPEN_STORE_FINE : OPEN_STORE_COMMON, null);

    void OnTabChange()
    {
        if (mTabValue != 2) AskSelected();
    }

    /// <summary>The screen shows the window again: the selected tab is asked for, and tab changes wait for its reply.
    /// The very first showing asks through the treasure tab's first selection instead.</summary>
    public void OnSend()
    {
        EnsureBound();
        if (mTabValue == 0) return;
        mTabValue = 2;
        AskSelected();
    }

    protected override void CommitData()
    {
        if (mData is not FamilyShopValue shop) return;
        var building = shop.teachInfo;
        mNowBuildInfo?.Text = "[ffc900]总建设度：[-]" + (mModel.MyFamilyData?.familyInfo.allscore ?? 0);
        mNowPersonInfo?.Text = "[ffc900]个人贡献：[-]" + shop.devote;
        mNowUpgradeInfo?.Text = "[ffc900]升级所需：[-]" + ArmyHallWin.Needed(building);
        if (mGongXianIcon != null && mNowPersonInfo != null)
        {
            var at = mGongXianIcon.Node.LocalPosition;
            mGongXianIcon.Node.LocalPosition = new Vector3(mNowPersonInfo.Node.LocalPosition.X + mNowPersonInfo.Width, at.Y, at.Z);
        }
        mLvLabel?.Text = "[ffc900]Lv." + (building?.lv ?? 0);
        ShowGoods(shop);
        CloseTimer();
        mTabValue = 1;
        if (Treasure && shop.ctime < 1) return;
        ShowTime(shop.ctime);
        // A reply without time left starts no countdown: it would otherwise ask again every second.
        if (shop.ctime < 1) return;
        mCounting = true;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
    }

    void ShowGoods(FamilyShopValue shop)
    {
        if (mListContent == null) return;
        foreach (var row in shop.shopListVO.OfType<FamilyShopListCommonValue>()) row.now_level = shop.teachInfo?.lv ?? row.now_level;
        if (mListContent.DataProvider is { Count: > 0 } shown && UpdateInPlace(shown, shop.shopListVO)) return;
        mListContent.DataProvider = shop.shopListVO;
        if (mPanel == null) return;
        var from = mPanel.Node.LocalPosition;
        var spring = SpringPanel.Begin(mPanel.Node, from + new Vector3(0, -Spring, 0), SpringStrength);
        spring.onFinished = () => SpringPanel.Begin(mPanel.Node, from, SpringStrength);
    }

    /// <summary>Copies the reply's goods into the shown rows, each redrawn, when both lists hold the same kinds position
    /// for position; false (nothing copied) otherwise, so the list is replaced rather than left short or stale.</summary>
    public static bool UpdateInPlace(ListCollection shown, ListCollection reply)
    {
        if (shown.Count != reply.Count) return false;
        for (int i = 0; i < reply.Count; i++)
            if (shown[i]?.GetType() != reply[i]?.GetType() || shown[i] is not (FamilyShopListValue or FamilyShopListCommonValue)) return false;
        for (int i = 0; i < reply.Count; i++)
        {
            if (shown[i] is FamilyShopListValue fine) fine.Copy((FamilyShopListValue)reply[i]!);
            else ((FamilyShopListCommonValue)shown[i]!).Copy((FamilyShopListCommonValue)reply[i]!);
            shown.UpdateItem(shown[i]);
        }
        return true;
    }

    void ShowTime(int seconds) => mTimeLabel?.Text = (Treasure ? RefreshPrefix : ResetPrefix) + TimeHelper.GetString(seconds);

    void Tick()
    {
        if (mData is not FamilyShopValue shop) return;
        if (shop.ctime < 1)
        {
            CloseTimer();
            if (Treasure) mModel.OnFamilyStoreFine();
            else mModel.OnFamilyStoreCommon();
            return;
        }
        shop.ctime--;
        ShowTime(shop.ctime);
    }

    /// <summary>Stops the countdown.</summary>
    public void CloseTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    void OnListEvent(string type, object? data)
    {
        if (data is not ASObject args) return;
        switch (type)
        {
            case BUY_FAMILY_FINE: mModel.OnBuyFamilyFine(args); break;
            case BUY_FAMILY_COMMON: mModel.OnBuyFamilyCommon(args); break;
        }
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        CloseTimer();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        CloseTimer();
        mRow?.DestroyImmediate();
        base.OnDestroy();
    }
}
