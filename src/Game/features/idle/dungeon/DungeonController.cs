/*
 * Runs the three tabs over one shared list. Start sizes the list, registers the observers and
 * selects the general tab; each tab's change handler then shows the model's list or requests it,
 * and the replies return through the observers to ShowList. The model can carry a pending target
 * in OpenID, EliteOpenID and TabType, which the results act on and clear. Results for elite and
 * activity stages also refresh the red dots, and when both are off the city's flag is removed.
 * OnDestroy undoes the registrations and sets mModel to null, which the handlers check.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The screen of the module "Dungeon": normal chapters, elite stages and activity stages on three tabs over one list,
/// the elite tries counter, the tabs' red dots and the discount-offer icon. It enters a chapter's map, an elite
/// stage's popup and the activity popups as its children, and buys activity tries. A plain component, not a
/// controller: opening any other module closes it. The tutorial finds "TabElite", "TabActivity",
/// "ScrollView/ListContent" and the popups "DungeonMap(Clone)" and "DungeonEliteFight(Clone)" by path.
/// </summary>
public partial class DungeonController : Component
{
    public const string Module = ModuleName.Dungeon;
    public const string CellTemplate = "DungeonsItemRenderer";
    public const string MapTemplate = "DungeonMap", FarmTemplate = "DungeonFarmFight", NewFightTemplate = "DungeonNewFightSelect";
    public const string LimitShopGoodsName = "LimitShopGoods";
    /// <summary>Beside the return button, below the list: over the list the icon would cover the first elite stage's
    /// opening condition.</summary>
    public static readonly Vector3 OfferIconPlace = new(230, -1030, 0);
    /// <summary>
    /// The two tab levels are also written out as 15 and 25 in the toast texts, so a change here
    /// needs the same change there.
    /// </summary>
    public const int EliteLevel = 15, ActivityLevel = 25, MoneyStage = 250001, MoneyToken = 12086, EliteOfferKind = 2;
    const float Bounce = 150;

    public UISprite? listBackground;
    public UIToggle? tabGeneral, tabElite, tabActivity;
    public UIPanel? scrollView;
    public Node? dungeonCountPanel;
    public UILabel? dungeonCount;
    public UIButton? dungeonEliteAddCount;
    public UISprite? eliteRedPoint, activityRedPoint;
    public Node? dungeonMapGO, dungeonEliteFightGO, dungeonFarmFightGO, dungeonNewFightSelectGO;
    public UIListContent? mListContent;
    public UIButton? returnButton;
    DungeonModel? mModel;
    FateModel? mFateModel;
    /// <summary>
    /// 1 general, 2 elite, 3 activity, and 0 until a tab has run. It is written only after a tab's
    /// level check has passed, so a refused tab leaves the previous number for the way back.
    /// </summary>
    int _curTabIndex;

    public int CurTabIndex => _curTabIndex;
    public DungeonModel? Model => mModel;

    (string name, NotificationObserver observer)[] Observers() =>
    [
        (DungeonEventType.GENERAL_DUNGEON_RESULT, OnGeneralDungeonResult), (DungeonEventType.ELITE_DUNGEON_RESULT, OnEliteDungeonResult),
        (DungeonEventType.GENERAL_DUNGEON_FIGHT_SUCCESS, OnGeneralFightSuccess), (DungeonEventType.GENERAL_DUNGEON_GET_BOX_REWARD_SUCCESS, OnBoxRewardSuccess),
        (DungeonEventType.ELITE_DUNGEON_FIGHT_SUCCESS, OnEliteFightSuccess), (DungeonEventType.ACTIVITY_DUNGEON_RESULT, OnActivityDungeonResult),
        (DungeonEventType.GET_FUBEN_PRE_BUY, OnGetFubenPreBuy), (DungeonEventType.GENERAL_DUNGEON_UPDATE, OnGeneralDungeonUpdate),
    ];

    protected override void Start()
    {
        if (scrollView != null)
        {
            // The clip region holds its centre in Y and its height in W, so a centre of -h/2 keeps
            // the top edge at 0. With a RealHeight of 1280, h is 890 and the list shows from 0
            // down to -890.
            float h = Config.RealHeight - 390;
            var clip = scrollView.ClipRegion;
            scrollView.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (listBackground != null) listBackground.Height = (int)Config.RealHeight;
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnClickItem;
        }
        mModel = ModelManager.GetModel<DungeonModel>();
        mFateModel = ModelManager.GetModel<FateModel>();
        // Observers come before the requests and the first tab below, so that no result is
        // announced unheard.
        foreach (var (name, observer) in Observers()) mModel.AddObserver(name, observer);
        tabGeneral?.onChange.Add(OnTabGeneral);
        tabElite?.onChange.Add(OnTabElite);
        tabActivity?.onChange.Add(OnTabActivity);
        dungeonEliteAddCount?.onClick.Add(OnClickEliteAdd);
        returnButton?.onClick.Add(OnClickReturn);
        // Asked for at the start, before its tab is chosen, because the reply also sets the
        // activity tab's red dot.
        mModel.DoGetActivityFuben();
        // A toggle that is already on may not announce a change when set to on again, so its step
        // is called directly.
        if (tabGeneral != null && tabGeneral.value) OnTabGeneral();
        else if (tabGeneral != null) tabGeneral.value = true;
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            // Observers() builds a new array, but delegates to the same method of the same object
            // compare equal, so these stand for the ones added in Start.
            foreach (var (name, observer) in Observers()) mModel.RemoveObserver(name, observer);
            // Pending targets end with the screen; otherwise the next opening would jump to them.
            mModel.OpenID = 0;
            mModel.EliteOpenID = 0;
        }
        mModel = null;
        tabGeneral?.onChange.Remove(OnTabGeneral);
        tabElite?.onChange.Remove(OnTabElite);
        tabActivity?.onChange.Remove(OnTabActivity);
        dungeonEliteAddCount?.onClick.Remove(OnClickEliteAdd);
        returnButton?.onClick.Remove(OnClickReturn);
    }

    static int Level => GlobalModel.GetUser().level;

    /// <summary>The screen's way back to the city; the city's own buttons stay under it.</summary>
    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    void HideOfferIcon() => Node.FindChild(LimitShopGoodsName)?.SetActive(false);

    /// <summary>Each tab's caption in its selected or normal look.</summary>
    void ShowTabLabels()
    {
        foreach (var t in new[] { tabGeneral, tabElite, tabActivity })
        {
            if (t == null) continue;
            t.Node.FindChild("LabelSelect")?.SetActive(t.value);
            t.Node.FindChild("LabelNormal")?.SetActive(!t.value);
        }
    }

    void OnTabGeneral()
    {
        ShowTabLabels();
        // The handler runs when the tab goes off as well as on. The captions are updated both
        // times, the rest only for the tab switched on.
        if (tabGeneral is not { value: true } || mModel == null) return;
        HideOfferIcon();
        AudioManager.GetInstance().PlaySound("normal_button");
        _curTabIndex = 1;
        dungeonCountPanel?.SetActive(false);
        // A list already loaded is shown from the model, and the true passed along makes it
        // bounce; an empty one is requested and shown when the reply comes.
        if (mModel.mGeneralDungeonList.Count == 0) mModel.DoInitializeGeneralDungeon();
        else OnGeneralDungeonResult(true);
        mModel.mCurDungeonType = 1;
    }

    void OnTabElite()
    {
        ShowTabLabels();
        if (tabElite is not { value: true } || mModel == null) return;
        AudioManager.GetInstance().PlaySound("normal_button");
        if (Level < EliteLevel)
        {
            StateHooks.Alerts.ShowToast("精英副本需要15级开放！");
            // The refused toggle is already on at this point, so the selection has to be put back:
            // to elite if that list is showing, otherwise to general.
            SelectTab(_curTabIndex == 2 ? tabElite : tabGeneral);
            return;
        }
        LimitShopPopup.Show(EliteOfferKind, OnLimitShopClose, DungeonModel.isShowingLimitShopGoods);
        _curTabIndex = 2;
        dungeonCountPanel?.SetActive(true);
        if (mModel.mEliteDungeonList.Count == 0) mModel.DoInitializeEliteDungeon();
        else ShowEliteList(true);
        mModel.mCurDungeonType = 2;
    }

    void OnTabActivity()
    {
        ShowTabLabels();
        if (tabActivity is not { value: true } || mModel == null) return;
        HideOfferIcon();
        AudioManager.GetInstance().PlaySound("normal_button");
        if (Level < ActivityLevel)
        {
            StateHooks.Alerts.ShowToast("活动副本需要25级开放！");
            // From the elite tab a refused player returns to elite, from anywhere else to general.
            SelectTab(_curTabIndex == 2 ? tabElite : tabGeneral);
            return;
        }
        _curTabIndex = 3;
        dungeonCountPanel?.SetActive(false);
        // Requested on each selection, even when the model already has the list. Until the reply
        // arrives, the previous tab's cells stay in view.
        mModel.DoGetActivityFuben();
        mModel.mCurDungeonType = 3;
    }

    /// <summary>Switches every tab off and <paramref name="tab"/> on, quietly, with their captions to match.</summary>
    void SelectTab(UIToggle? tab)
    {
        // Set quietly, so the tabs' handlers don't run and repeat the sound, the level check or
        // the request. The captions normally follow those handlers, which is why they are
        // refreshed here by hand.
        foreach (var t in new[] { tabGeneral, tabElite, tabActivity }) t?.SetQuietly(t == tab);
        ShowTabLabels();
    }

    /// <summary>Selects a tab as a tap would, running its step.</summary>
    void Switch(UIToggle? tab)
    {
        if (tab == null) return;
        // As in Start, a tab already on is run by invoking its handlers, since setting the same
        // value may announce nothing.
        if (tab.value) tab.onChange.Invoke();
        else tab.value = true;
    }

    void ShowList(ListCollection list, bool animate)
    {
        if (mListContent == null) return;
        mListContent.DataProvider = list;
        // With TabType 2 the activity tab is about to take over the list, so the bounce is left
        // out.
        if (!animate || mModel?.TabType == 2 || scrollView == null) return;
        var panel = scrollView.Node;
        var home = panel.LocalPosition;
        // Two springs in a row: a quick one to 150 below the resting place, then a softer one back
        // to it. The resting place is read before the first starts, or the panel would settle at
        // the wrong height.
        SpringPanel.Begin(panel, home - new Vector3(0, Bounce, 0), 50).onFinished = () => SpringPanel.Begin(panel, home, 10);
    }

    void OnGeneralDungeonResult(object? data)
    {
        if (mModel == null) return;
        ShowList(mModel.mGeneralDungeonList, data is true);
        // A pending chapter waits until the list has entries. Then the id is cleared whether or
        // not the chapter was found, so it is tried once.
        if (mModel.OpenID != 0 && mModel.mGeneralDungeonList.Count > 0)
        {
            if (mModel.GetDungeonData(mModel.OpenID) is { } chapter) EnterChapter(chapter);
            mModel.OpenID = 0;
        }
        // EliteOpenID is not cleared here, because ShowEliteList still needs it to find the stage.
        if (mModel.EliteOpenID != 0) Switch(tabElite);
        int tabType = mModel.TabType;
        // Cleared only now, since ShowList above still reads it. The copy decides the switch, and
        // later results leave the player's tab alone.
        mModel.TabType = 0;
        if (tabType == 2) Switch(tabActivity);
        else if (tabType == 1) Switch(tabElite);
    }

    void ShowEliteList(bool animate)
    {
        if (mModel == null) return;
        ShowList(mModel.mEliteDungeonList, animate);
        WriteEliteCount();
        // Once the list has entries, the wanted stage is entered as by a tap, or a toast says it
        // isn't open. The id is cleared in both cases, so a later redraw doesn't open it again.
        if (mModel.EliteOpenID != 0 && mModel.mEliteDungeonList.Count > 0)
        {
            var stage = mModel.mEliteDungeonList.OfType<FubenEliteListVO>().FirstOrDefault(e => e.elite_id == mModel.EliteOpenID);
            if (stage != null) EnterElite(stage);
            else StateHooks.Alerts.ShowToast("该副本暂未开启！");
            mModel.EliteOpenID = 0;
        }
    }

    void WriteEliteCount()
    {
        // 2 used of 5 writes 3. Until the count has both numbers, the label keeps its text.
        if (mModel?.mEliteCount is [var used, var allowed, ..] && dungeonCount != null)
            dungeonCount.Text = "今日剩余[00ff00]" + (allowed - used).ToString(CultureInfo.InvariantCulture) + "[ffffff]次";
    }

    void OnEliteDungeonResult(object? data)
    {
        if (mModel == null) return;
        // The list is shared, so it is redrawn only while the elite tab is selected; the red dot
        // is refreshed whichever tab is on.
        if (tabElite is { value: true } && mModel.mEliteDungeonList.Count > 0) ShowEliteList(false);
        RefreshEliteRedPoint();
    }

    void OnActivityDungeonResult(object? data)
    {
        if (mModel == null) return;
        // As with the elite result, the shared list changes only under its own tab, while the dot
        // is updated regardless.
        if (mModel.mActivityDungeonList.Count > 0 && tabActivity is { value: true }) ShowList(mModel.mActivityDungeonList, false);
        RefreshActivityRedPoint();
    }

    void RefreshEliteRedPoint()
    {
        eliteRedPoint?.Node.SetActive(mModel?.mEliteCount is [var used, var allowed, ..] && allowed - used > 0);
        ClearCityFlag();
    }

    void RefreshActivityRedPoint()
    {
        // The dot needs one entry with a try left whose row exists and whose open_lv the player
        // has reached. At level 30, an entry with 2 tries and open_lv 35 doesn't light it.
        bool shown = mModel != null && mModel.mActivityDungeonList.OfType<FubenActivityListVO>().Any(a =>
            a.proc >= 1 && UIDungeonsItemRenderer.GetDungeonXmlByType(a.dungeon_id) is { } row && Level >= row.open_lv);
        activityRedPoint?.Node.SetActive(shown);
        ClearCityFlag();
    }

    void ClearCityFlag()
    {
        // One lit dot is enough to keep the city's flag; a dot missing from the layout counts as
        // off.
        if (eliteRedPoint is { Node.ActiveSelf: true } || activityRedPoint is { Node.ActiveSelf: true }) return;
        NavigationHelper.RemoveFlag(ModuleName.Dungeon);
    }

    void OnGeneralDungeonUpdate(object? data)
    {
        // Refreshes the single cell of the given chapter and leaves the list in place. Data that
        // isn't an id, or an id without a chapter, changes nothing.
        if (data is int id && mModel?.GetDungeonData(id) is { } chapter) mModel.mGeneralDungeonList.UpdateItem(chapter);
    }
}
