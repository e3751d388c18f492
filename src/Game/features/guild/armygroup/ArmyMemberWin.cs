/*
 * Shows guild members and applicants and sends the player's decisions about them through
 * ArmyGroupModel. Bind finds the nodes, builds the tabs and list cells and observes the model;
 * CommitData then selects the tab named by the data. Selecting a list tab hides all canvases and
 * sends a request, and the model's event later shows the right canvas and fills its list.
 * mTabValue has to be 1 for a tab change to send anything. The chosen order of the applications is
 * kept in the name of the sort button's node.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild members window (data: the tab to open, 1 members, 2 applications, 3 invitation): the member list, the
/// applications with approve, refuse, refuse-all and two orders, and an invitation by name. A plain member sees only
/// the member list. The tabs' requests wait for the first redraw, so setting the tabs up asks for nothing.
/// </summary>
public class ArmyMemberWin : ArmyWin
{
    /// <summary>
    /// Names given to the sort button's node, which serve as the sort state. They tell what the
    /// next press will do, not what is shown: under ByTime the list is ordered by power.
    /// </summary>
    public const string ByTime = "shijian", ByPower = "zhanli";
    public const string ByTimeLabel = "按时间排序", ByPowerLabel = "按战力排序";
    public const string InviteInfo = "输入想要邀请加入帮派的玩家名称对方可以通过邮件接受你的邀请";
    /// <summary>
    /// Event types that the list cells pass to OnListEvent, where each is either handed on or
    /// turned into a request.
    /// </summary>
    public const string CLICK_MILITARY_AFFAIRS = "Click_military_affairs";
    public const string AGREED_TO_JOIN_FAMILY = "Agreed_to_join_family";
    public const string REFUSED_TO_JOIN_FAMILY = "Refused_to_join_family";
    /// <summary>
    /// Heights taken off the screen height to size the two lists: at a height of 1000 the member
    /// list gets 745 and the applications get 615.
    /// </summary>
    const int MemberMargin = 255, AuditMargin = 385;
    static readonly Vector3 TabDotPlace = new(60, 25, 0);

    public UIToggle? mTabMember, mTabAudit, mTabInvite;
    public Node? mMemberCanvas, mAuditCanvas, mInviteCanvas;
    public UIPanel? mMemberPanel, mAuditPanel;
    public UIListContent? mMemberListContent, mAuditListContent;
    /// <summary>The applications as the server sent them.</summary>
    public List<FamilyAuditValue> mAuditList = [];
    public UIButton? mTimeSortBtn, mRefusalBtn, mInviteBtn;
    public UILabel? mSortLabel, mInviteInfoLabel;
    public UIInput? mInviteInput;
    /// <summary>1 when the applications tab's red dot waits for the next redraw.</summary>
    public int mFlag;
    /// <summary>0 until the first redraw and after closing: tab changes then ask for nothing.</summary>
    public int mTabValue;
    ArmyGroupModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    /// <summary>
    /// The cell instances made in Cell; this window owns them and destroys them in OnDestroy.
    /// </summary>
    Node? mMemberCell, mAuditCell;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        if (OndraHelper.GetNode(this, "TabBg/Tab") is { } tabs)
        {
            mTabMember = Tab(tabs, "帮派成员");
            mTabAudit = Tab(tabs, "审核");
            mTabInvite = Tab(tabs, "邀请");
            // The grid is laid out once, after all three tabs exist.
            tabs.GetComponent<UIGrid>()?.Reposition();
        }
        mMemberCanvas = OndraHelper.GetNode(this, "MemberCanvas");
        mMemberPanel = OndraHelper.Get<UIPanel>(this, "MemberCanvas/ScrollView");
        mMemberListContent = OndraHelper.Get<UIListContent>(this, "MemberCanvas/ScrollView/ListContent");
        mAuditCanvas = OndraHelper.GetNode(this, "AuditCanvas");
        mAuditPanel = OndraHelper.Get<UIPanel>(this, "AuditCanvas/ScrollView");
        mAuditListContent = OndraHelper.Get<UIListContent>(this, "AuditCanvas/ScrollView/ListContent");
        mTimeSortBtn = OndraHelper.GetButton(this, "AuditCanvas/TimeSortBtn");
        mSortLabel = OndraHelper.GetLabel(this, "AuditCanvas/TimeSortBtn/Label");
        mRefusalBtn = OndraHelper.GetButton(this, "AuditCanvas/RefusalBtn");
        mInviteCanvas = OndraHelper.GetNode(this, "InviteCanvas");
        mInviteInput = OndraHelper.Get<UIInput>(this, "InviteCanvas/Input");
        mInviteInfoLabel = OndraHelper.GetLabel(this, "InviteCanvas/InfoLabel");
        mInviteBtn = OndraHelper.GetButton(this, "InviteCanvas/InviteBtn");
        mInviteInfoLabel?.Text = InviteInfo;
        int design = (int)Config.RealHeight;
        Clip(mMemberPanel, design - MemberMargin, 65);
        Clip(mAuditPanel, design - AuditMargin, 0);
        mMemberCell = Cell(mMemberListContent, UIFamilyMemberItemRenderer.Template);
        mAuditCell = Cell(mAuditListContent, UIFamilyAuditItemRenderer.Template);
        mTimeSortBtn?.onClick.Add(OnSort);
        mRefusalBtn?.onClick.Add(OnRefuseAll);
        mInviteBtn?.onClick.Add(OnInvite);
        // Observed until the window is destroyed, not just while it is visible. The member event
        // also comes after a removal or a change of posts, so the list refreshes without any
        // action here.
        mModel.AddObserver(ArmyGroupEventType.OPEN_FAMILY_MEMBER_SUCC, OnMembers);
        mModel.AddObserver(ArmyGroupEventType.OPEN_FAMILY_AUDIT_SUCC, OnAudits);
    }

    UIToggle? Tab(Node tabs, string caption)
    {
        var tab = ToggleTabController.Show(tabs, caption, 1, 156, 66, false);
        if (tab == null) return null;
        // Switched off before the handler is attached, so this first setting cannot reach
        // OnTabChange.
        tab.value = false;
        tab.onChange.Add(() =>
        {
            // Moving to another tab changes two toggles, one off and one on. Only the one switched
            // on acts, so a move makes one request instead of two.
            if (tab.value) OnTabChange();
        });
        return tab;
    }

    static void Clip(UIPanel? panel, int height, float offset)
    {
        if (panel == null) return;
        var clip = panel.ClipRegion;
        // Half the height is subtracted so that the upper edge stays at the offset and the area
        // extends downwards: height 745 with offset 65 gives a centre of -307.5, with edges at 65
        // and -680. X and width are kept.
        panel.ClipRegion = new Vector4(clip.X, -height / 2f + offset, clip.Z, height);
    }

    /// <summary>
    /// Gives the list its row template and its event handler. The instance is returned so that
    /// OnDestroy can remove it; without a list nothing is loaded.
    /// </summary>
    Node? Cell(UIListContent? list, string template)
    {
        if (list == null) return null;
        var cell = AssetManager.LoadAtModule(template, ArmyGroupListWin.Module)?.Instantiate();
        list.ItemRenderer = cell;
        list.eventHandler = OnListEvent;
        return cell;
    }

    protected override void CommitData()
    {
        if (mData is not int tab) return;
        // A dot asked for earlier is raised here once, then the request is used up.
        if (mFlag == 1)
        {
            SetTabFlag(true, 0);
            mFlag = 0;
        }
        // Every post other than plain member counts as officer here and sees the two further tabs.
        bool officer = mGlobalModel.User.family_place != FamilyPlace.Member;
        mTabAudit?.Node.SetActive(officer);
        mTabInvite?.Node.SetActive(officer);
        // Must come before Select: switching a tab on runs OnTabChange, which sends nothing while
        // this is 0.
        mTabValue = 1;
        switch (tab)
        {
            case 1: Select(mTabMember, mModel.OnOpenFamilyMember); break;
            case 2: Select(mTabAudit, mModel.OnGetApplyList); break;
            case 3: Select(mTabInvite, ShowInvite); break;
        }
    }

    // A tab already selected makes its request here; another one makes it through its change.
    static void Select(UIToggle? tab, Action request)
    {
        if (tab == null) return;
        // Switching on a tab that is already on would be no change and so would load nothing, as
        // when the window is opened again on the same tab.
        if (tab.value) request();
        else tab.value = true;
    }

    void HideCanvases()
    {
        mMemberCanvas?.SetActive(false);
        mAuditCanvas?.SetActive(false);
        mInviteCanvas?.SetActive(false);
    }

    void OnTabChange()
    {
        // Hidden even while requests are held back. A list's canvas comes back only with its
        // reply, so the rows of the previous tab are not seen in the meantime.
        HideCanvases();
        if (mTabValue == 0) return;
        if (mTabMember?.value == true) mModel.OnOpenFamilyMember();
        else if (mTabAudit?.value == true) mModel.OnGetApplyList();
        else if (mTabInvite?.value == true) ShowInvite();
    }

    /// <summary>
    /// Needs no server data, so it is shown at once and not through an event.
    /// </summary>
    void ShowInvite() => mInviteCanvas?.SetActive(true);

    void OnMembers(object? data)
    {
        mMemberCanvas?.SetActive(true);
        if (data is ListCollection list) mMemberListContent?.DataProvider = list;
    }

    void OnAudits(object? data)
    {
        mAuditCanvas?.SetActive(true);
        // Each new list starts ordered by power again, including the one loaded after an approval
        // or refusal, so name, label and rows are reset together.
        mTimeSortBtn?.Node.Name = ByTime;
        mSortLabel?.Text = ByTimeLabel;
        mAuditList = data is ListCollection list ? [.. list.OfType<FamilyAuditValue>()] : [];
        mAuditListContent?.DataProvider = ByScore(mAuditList);
    }

    /// <summary>
    /// Builds a new list and leaves mAuditList in the server's order, which the other order depends
    /// on. Equal scores keep the server's order among themselves.
    /// </summary>
    static ListCollection ByScore(List<FamilyAuditValue> list) => new(list.OrderByDescending(a => a.btscore).ToList());

    public void OnSort()
    {
        AudioManager.PlayButtonSound();
        if (mTimeSortBtn == null) return;
        if (mTimeSortBtn.Node.Name == ByTime)
        {
            mTimeSortBtn.Node.Name = ByPower;
            // The order by time is the server's order reversed; no time is compared. If A (30), B
            // (50) and C (40) arrive, the list first shows B, C, A and after a press C, B, A.
            // Enumerable.Reverse is named outright because List's own Reverse would turn
            // mAuditList itself round and return nothing.
            mAuditListContent?.DataProvider = new ListCollection(Enumerable.Reverse(mAuditList).ToList());
            mSortLabel?.Text = ByPowerLabel;
        }
        else
        {
            mTimeSortBtn.Node.Name = ByTime;
            mAuditListContent?.DataProvider = ByScore(mAuditList);
            mSortLabel?.Text = ByTimeLabel;
        }
    }

    public void OnRefuseAll()
    {
        AudioManager.PlayButtonSound();
        // Does not depend on the rows shown. When the reply succeeds, the model loads the
        // applications again, and that event refreshes this list.
        mModel.OnRefuseApply(new ASObject { ["apply_id"] = 0, ["is_batch"] = 1 });
    }

    public void OnInvite()
    {
        AudioManager.PlayButtonSound();
        // A missing input field sends an empty name. The answer is only a toast from the model;
        // nothing in this window changes.
        mModel.OnInviteUser(mInviteInput?.value ?? "");
    }

    void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            // Not handled here: the event goes on to whoever listens to this window, with the
            // cell's data unchanged.
            case CLICK_MILITARY_AFFAIRS: Raise(type, data); break;
            case AGREED_TO_JOIN_FAMILY:
                // The cell has already built the request's arguments, so they are sent as they
                // are; data of another kind is ignored.
                if (data is ASObject agree) mModel.OnAgreeApply(agree);
                break;
            case REFUSED_TO_JOIN_FAMILY:
                if (data is ASObject refuse) mModel.OnRefuseApply(refuse);
                break;
        }
    }

    /// <summary>1 marks the applications tab's red dot for the next redraw; anything else clears it at once.</summary>
    public void ShowTabFlag(int type)
    {
        // May be called before the window was ever shown; without binding, mTabAudit would be null
        // and clearing the dot would do nothing.
        EnsureBound();
        if (type == 1) mFlag = 1;
        else SetTabFlag(false, 0);
    }

    /// <summary>Raises or clears the applications tab's badge.</summary>
    public void SetTabFlag(bool flag, int num)
    {
        if (mTabAudit == null) return;
        if (flag) RedDotBadge.Raise(mTabAudit.Node, num, TabDotPlace, 20);
        else RedDotBadge.Clear(mTabAudit.Node);
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        base.OnClose();
    }

    /// <summary>Hides the window; its tabs ask for nothing until the next redraw.</summary>
    public override void Hide()
    {
        // Reset before the base hides the window, so that a tab change from then on only hides
        // canvases and sends nothing.
        mTabValue = 0;
        base.Hide();
    }

    protected override void OnDestroy()
    {
        // Null if the window is destroyed before it was bound; there is nothing to unsubscribe
        // then. Otherwise both observers must go, or the model would keep calling a destroyed
        // window.
        if (mModel != null)
        {
            mModel.RemoveObserver(ArmyGroupEventType.OPEN_FAMILY_MEMBER_SUCC, OnMembers);
            mModel.RemoveObserver(ArmyGroupEventType.OPEN_FAMILY_AUDIT_SUCC, OnAudits);
        }
        mMemberCell?.DestroyImmediate();
        mAuditCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
