/*
 * Runs the friends screen from set-up to teardown. Awake finds the nodes, gives the dialog, the
 * action menu and later the list cells one shared event handler, and makes the tab toggles. Start
 * fetches the model, binds the buttons, registers the observers and then switches on the first
 * tab. A toggle that goes on calls SelectTab, which swaps page, cell and layout and sends that
 * tab's request. Answers arrive as model notifications, not as return values, so the observers
 * have to be in place before a tab is selected.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Friend" screen: three tabs (my friends, proposed players, stamina gifts) over one scrolling list, the
/// request/message dialog and the per-friend action menu. The friend model does the requests; the screen shows what
/// it notifies under <see cref="FriendEventType.SET_FRIEND_LIST"/> in the open tab.
/// </summary>
public partial class FriendController : UIScriptBehaviour
{
    public const string Module = "Friend";
    public const string AlreadyFriend = "已经是你的好友了";
    public const string EmptySearch = "请输入搜索的名字";

    /// <summary>A tab: its caption, its page, the cell template, the list height below the screen's height, the panel's y, the
    /// background's width, extra height and y.</summary>
    sealed record Tab(string Label, string Page, string Cell, int HeightCut, int PanelY, int BgWidth, int BgExtra, int BgY);

    /// <summary>
    /// The position in this array is the tab's number: it indexes mTabs, mPages and mCells, is what
    /// FriendModel.ShowType holds and picks the request in SelectTab. A reordered or inserted tab
    /// needs that switch and the ShowType values changed with it.
    /// </summary>
    static readonly Tab[] Tabs =
    [
        new("我的好友", "MyFriendCanvas", "MyFriendItemRenderer", 350, -160, 600, 10, -154),
        new("推荐好友", "RecommendCanvas", "FriendsItemRenderer", 490, -232, 530, 140, -228),
        new("领取耐力", "ReceiveCanvas", "ReceiveEndeItemRenderer", 400, -158, 600, 10, -154),
    ];

    /// <summary>The action menu, in this order.</summary>
    public static readonly (string ctype, string name)[] MenuButtons =
    [
        (FriendEventType.LEAVE_A_MESSAGE, "留言"), (FriendEventType.VIEW_INFORMATION, "查看信息"), (FriendEventType.LEARN, "切磋"),
        (FriendEventType.REMOVE_FRIEND, "删除好友"), (FriendEventType.RETURNS, "返回"),
    ];

    readonly UIToggle?[] mTabs = new UIToggle?[Tabs.Length];
    readonly Node?[] mPages = new Node?[Tabs.Length];
    /// <summary>
    /// One cell template per tab, made when the tab is first selected and reused on later visits;
    /// null until then.
    /// </summary>
    readonly Node?[] mCells = new Node?[Tabs.Length];
    UIPanel? mPanel;
    UIListContent? mList;
    UISprite? mCanvasBg;
    UILabel? mHasFriend, mLave;
    UIInput? mSearch;
    FriendsCanvas? mFriendsCanvas;
    InterfloCanvas? mInterfloCanvas;
    /// <summary>
    /// Set in Start, so it is still null in Awake and in a screen destroyed before it started.
    /// </summary>
    FriendModel mModel = null!;
    /// <summary>
    /// -1 until SelectTab has run once.
    /// </summary>
    int mOpenTab = -1;
    int mFirstTab;

    public MyFriendValue? mMyFriendData;
    /// <summary>The entry count when a further page was asked for; 0 when none is pending.</summary>
    public int pageCount;

    public int OpenTab => mOpenTab;
    public ListCollection? Shown => mList?.DataProvider;

    protected override void Awake()
    {
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mCanvasBg = OndraHelper.GetSprite(this, "CanvasBg");
        for (var i = 0; i < Tabs.Length; i++) mPages[i] = OndraHelper.GetNode(this, Tabs[i].Page);
        mHasFriend = OndraHelper.GetLabel(this, "MyFriendCanvas/HasFriendLabel");
        mSearch = OndraHelper.Get<UIInput>(this, "RecommendCanvas/Input");
        mLave = OndraHelper.GetLabel(this, "ReceiveCanvas/Below/LaveLabel");
        mFriendsCanvas = OndraHelper.Get<FriendsCanvas>(this, "FriendsCanvas");
        mInterfloCanvas = OndraHelper.Get<InterfloCanvas>(this, "InterfloCanvas");
        if (mFriendsCanvas != null) mFriendsCanvas.eventHandler = ListEventHandler;
        if (mInterfloCanvas != null)
        {
            mInterfloCanvas.eventHandler = ListEventHandler;
            mInterfloCanvas.Data = MenuButtons.Select(b => new ManageButtonValue { ctype = b.ctype, name = b.name }).ToList();
        }
        MakeTabs();
        // The wanted tab is taken over and reset at once, so it counts for one opening; the next
        // one falls back to tab 0 unless a caller sets ShowType again.
        mFirstTab = FriendModel.ShowType;
        FriendModel.ShowType = 0;
    }

    void MakeTabs()
    {
        var grid = OndraHelper.Get<UIGrid>(this, "Menu/Tab");
        if (grid == null) return;
        for (var i = 0; i < Tabs.Length; i++)
        {
            // The lambda needs its own copy: the loop variable is shared by all rounds and would
            // read 3 by the time a toggle is pressed.
            var index = i;
            var toggle = ToggleTabController.Show(grid.Node, Tabs[i].Label, 1, 156, 66, false);
            mTabs[i] = toggle;
            toggle?.onChange.Add(() =>
            {
                // A toggle that goes off is ignored; otherwise leaving a tab would select it
                // again.
                if (toggle.value) SelectTab(index);
            });
        }
        grid.Reposition();
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<FriendModel>();
        Button("Menu/ReturnBtn", () => ModuleManager.Show(ModuleName.Home));
        Button("MyFriendCanvas/OneKeyGive", mModel.DoGetOneKeyGive);
        Button("RecommendCanvas/MoreFriendsBtn", mModel.DoCheckOnlineUser);
        Button("RecommendCanvas/SearchBtn", OnClickSearch);
        Button("ReceiveCanvas/Below/AllReceiveBtn", mModel.DoGetReturnFriend);
        mModel.AddObserver(FriendEventType.SET_FRIEND_LIST, OnSetList);
        mModel.AddObserver(FriendEventType.SEND_ENDURACE_SUCC, OnSendEnduraceSucc);
        mModel.AddObserver(FriendEventType.REMOVE_FRIEND_SUCC, OnRemoveFriendSucc);
        mModel.CreatFriendList();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
        // Selected only now, whichever starts first, so that its request finds the fresh list.
        if (mFirstTab >= 0 && mFirstTab < Tabs.Length && mTabs[mFirstTab] is { } first) first.value = true;
    }

    void Button(string path, Action onClick) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        onClick();
    });

    /// <summary>Shows the tab's page and an empty list in its cells, lays the list out for it and makes its request.</summary>
    void SelectTab(int index)
    {
        mOpenTab = index;
        for (var i = 0; i < mPages.Length; i++) mPages[i]?.SetActive(i == index);
        var tab = Tabs[index];
        if (mList != null)
        {
            mCells[index] ??= ListCells.FitIntoRow(AssetManager.LoadAtModule(tab.Cell, Module)?.Instantiate(), grid: false);
            mList.ItemRenderer = mCells[index];
            mList.eventHandler = ListEventHandler;
            mList.DataProvider = new ListCollection();
        }
        // With a RealHeight of 960, tab 0 gets h = 960 - 350 = 610: the clip region has y -305 and
        // height 610, and the background is 610 + 10 = 620 high.
        float h = Config.RealHeight - tab.HeightCut;
        if (mPanel != null)
        {
            mPanel.Node.LocalPosition = new Vector3(0, tab.PanelY, 0);
            var clip = mPanel.ClipRegion;
            mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mCanvasBg != null)
        {
            mCanvasBg.SetDimensions(tab.BgWidth, (int)(h + tab.BgExtra));
            mCanvasBg.Node.LocalPosition = new Vector3(0, tab.BgY, 0);
        }
        // The request goes last because DoGetFriend may notify at once with a list that is still
        // valid. Sent before the reset above, its entries would be replaced by the empty
        // collection. The page_id given here matters only when the server is really asked.
        switch (index)
        {
            case 0: mModel.DoGetFriend(new ASObject { ["page_id"] = mModel.page }); break;
            case 1: mModel.DoCheckOnlineUser(); break;
            default: mModel.DoOpenFriendEndu(); break;
        }
    }

    /// <summary>
    /// The result arrives under SET_FRIEND_LIST, like the proposed players, so it needs no observer
    /// of its own.
    /// </summary>
    void OnClickSearch()
    {
        var name = mSearch?.value ?? "";
        if (name.Length == 0) StateHooks.Alerts.ShowToast(EmptySearch);
        else mModel.DoSearchUser(new ASObject { ["user_name"] = name });
    }

    protected override void OnDestroy()
    {
        // Null when the screen goes away before Start; no observer was registered then.
        if (mModel != null)
        {
            mModel.RemoveObserver(FriendEventType.SET_FRIEND_LIST, OnSetList);
            mModel.RemoveObserver(FriendEventType.SEND_ENDURACE_SUCC, OnSendEnduraceSucc);
            mModel.RemoveObserver(FriendEventType.REMOVE_FRIEND_SUCC, OnRemoveFriendSucc);
            // CreatFriendList does not reset this mark. Left at 1, it would make AddPage take the
            // next screen's page 1 for one already appended, and that screen's new list would stay
            // empty.
            mModel.addToFriendListPage = 0;
        }
        // The templates were instantiated by SelectTab and are released here; tabs that were never
        // selected hold null.
        foreach (var cell in mCells) cell?.DestroyImmediate();
        base.OnDestroy();
    }
}
