using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The duels of the contest on show (the model's <see cref="GroupWarModel.Day"/>) in pages of duel rows: all of them,
/// the viewer's guild's, his own, or a search by nickname. A view starts again at page 1; the model fetches up to
/// three pages before the list shows, and each snap of the list after a drag asks for the page after the last one,
/// until the query has ended. Any duel replays its stored report.
/// </summary>
public class GroupWarRecord : Component
{
    public const string Template = "GroupWarRecord";
    public const string EmptySearch = "请输入玩家昵称!";
    /// <summary>What the screen keeps of its height for its top bar and the resource bar.</summary>
    public const int Chrome = 320;

    public enum View { All, Family, Player, Search }

    public UIToggle? mTabAll, mTabFamily, mTabPlayer;
    public UIInput? mSearchInput;
    public UIListLayoutVertical? mLayout;
    public UICenterOnChild? mCenterOnChild;
    public UIScrollView? mScrollView;
    public VoidEventHandler? OnClose;
    public View mView = View.All;
    string mNickname = "";
    bool mDragged;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    public static float PageHeight => Config.RealHeight - Chrome;

    protected override void Start()
    {
        mTabAll = OndraHelper.Get<UIToggle>(this, "Top/Menu/TabAll");
        mTabFamily = OndraHelper.Get<UIToggle>(this, "Top/Menu/TabFamily");
        mTabPlayer = OndraHelper.Get<UIToggle>(this, "Top/Menu/TabPlayer");
        mSearchInput = OndraHelper.Get<UIInput>(this, "Top/Search/Input");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Top/ScrollView");
        mLayout = OndraHelper.Get<UIListLayoutVertical>(this, "Top/ScrollView/Layout");
        mCenterOnChild = mLayout?.Node.GetComponent<UICenterOnChild>();
        var search = OndraHelper.GetButton(this, "Top/Search/Button");
        var back = OndraHelper.GetButton(this, "Top/Menu/Back");
        var outline = OndraHelper.GetSprite(this, "Top/Outline");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = GroupWarViews.Prototype(UIGroupWarBattleRecordRender.Template);
            mLayout.EventHandler = OnCellEvent;
        }
        mCenterOnChild?.onCenter = OnCenter;
        if (mScrollView != null) mScrollView.onDragStarted += OnDragStarted;
        mModel.AddObserver(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED, OnRecords);
        mTabAll?.onChange.Add(() => OnTab(mTabAll, View.All));
        mTabFamily?.onChange.Add(() => OnTab(mTabFamily, View.Family));
        mTabPlayer?.onChange.Add(() => OnTab(mTabPlayer, View.Player));
        search?.onClick.Add(OnClickSearch);
        back?.onClick.Add(OnClickBack);
        Fit(outline);
        SubUserInfoController.Show(Node, 70, -32, SubUserInfoType.Normal, 0, 0, 0);
    }

    /// <summary>The list fills the screen's height below the top bar: one page cell per visible height.</summary>
    void Fit(UISprite? outline)
    {
        float h = PageHeight;
        if (mScrollView != null)
        {
            var panel = mScrollView.panel;
            panel.ClipCenter = new Vector2(panel.ClipCenter.X, -h / 2);
            panel.ClipSize = new Vector2(panel.ClipSize.X, h);
        }
        if (mLayout != null)
        {
            mLayout.Node.LocalPosition = new Vector3(320, -h / 2, 0);
            mLayout.cellHeight = (int)h;
            mLayout.Node.SetActive(false);
        }
        outline?.Height = (int)h;
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED, OnRecords);
        if (mScrollView != null) mScrollView.onDragStarted -= OnDragStarted;
        mLayout?.ItemRenderer?.DestroyImmediate();
    }

    void OnTab(UIToggle? tab, View view)
    {
        if (tab is not { value: true }) return;
        mView = view;
        mModel.ResetRecord();
        Ask(1);
    }

    public void OnClickSearch()
    {
        AudioManager.PlayButtonSound();
        var nickname = mSearchInput?.value ?? "";
        if (nickname.Length == 0)
        {
            StateHooks.Alerts.ShowToast(EmptySearch);
            return;
        }
        mView = View.Search;
        mNickname = nickname;
        mModel.ResetRecord();
        Ask(1);
    }

    /// <summary>Page <paramref name="page"/> of the view on show, by the contest: the preliminary days, the city, the
    /// stronghold or the palace; any other day asks nothing.</summary>
    public void Ask(int page)
    {
        string n = mView == View.Search ? mNickname : "";
        int day = mModel.Day;
        switch (day)
        {
            case >= 1 and <= 3:
                mModel.DoGetPreliminary(day, mView switch { View.All => 2, View.Family => 3, View.Player => 4, _ => 5 }, page, n);
                break;
            case 4:
                mModel.DoGetFinal1(0, Round(), page, n, "");
                break;
            case 5:
                mModel.DoGetFinal2(0, mView switch { View.All => 2, View.Family => 5, View.Player => 4, _ => 6 }, page, n);
                break;
            case 6:
                mModel.DoGetFinal3(Round(), page, 0, n);
                break;
        }
    }

    int Round() => mView switch { View.All => 1, View.Family => 16, View.Player => 8, _ => 32 };

    void OnRecords(object? data)
    {
        if (mLayout == null) return;
        mLayout.Node.SetActive(true);
        mLayout.DataProvider = mModel.mRecords;
    }

    void OnDragStarted() => mDragged = true;

    /// <summary>The paging step: a snap the player's drag ended in asks for the page after the last one. The snap the
    /// list makes on its own when it first shows is no request.</summary>
    public void OnCenter(Node page)
    {
        if (!mDragged) return;
        mDragged = false;
        Ask(mModel.RecordPage + 1);
    }

    void OnCellEvent(string type, object? data)
    {
        if (type == GroupWarEventType.CHECK_REPORT && data is GroupWarReportValue { bkey: { Length: > 0 } key })
            ModelManager.GetModel<BattleModel>().StartGroupWarReportBattle(key);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.DestroyImmediate();
        OnClose?.Invoke();
    }
}
