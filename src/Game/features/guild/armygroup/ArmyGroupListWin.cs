/*
 * Shows guilds in a scrolling list and turns row events, search and creation into model requests.
 * Bind looks up the controls and adds the button handlers; CommitData then picks the row type,
 * starts or stops the countdown and fills the list. Asking for a further page leaves a row count
 * in mOldListLength, which the next commit uses to scroll to the new rows. The timer handler is
 * registered with the shared UpdateManager, so mCounting must match its registration and OnDestroy
 * must stop it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild list window (data: a <see cref="FamilyValue"/>): guilds page by page behind a "more" row, a search by
/// name, the creation window and the cool-down left after leaving a guild. A player without a guild gets rows to
/// apply with and the create button; a member (who came from the main window) gets neither. Requests go through the
/// guild model; the screen shows the window whenever a list arrives.
/// </summary>
public class ArmyGroupListWin : ArmyWin
{
    public const string Module = "ArmyGroup";
    public const string EmptySearch = "请输入搜索的名字";
    public const string TimePrefix = "冷却时间:\n";
    public const string APPLY_FAMILY = "Apply_family";
    public const string CANCE_APPLY_FAMILY = "Cance_apply_family";
    public const string GET_MORE_FAMILY = "Get_more_family";
    const int ListMargin = 340;

    public UIInput? input;
    public UIButton? searchBtn, createFamilyBtn, returnBtn;
    public UIToggle? mTabArmyGroup;
    public UIPanel? panel;
    public CreateArmyGroupWin? creatFamilyWin;
    UILabel? mTimeLabel;
    UIListContent? mListContent;
    /// <summary>Rows to scroll past once a further page has come; 0 when none was asked for.</summary>
    public int mOldListLength;
    ArmyGroupModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    /// <summary>
    /// One row node for each kind of viewer, made on first use by Cell and owned by this window.
    /// </summary>
    Node? mApplyCell, mMemberCell;
    bool mCounting;

    public UIListContent? ListContent => mListContent;
    public UILabel? TimeLabel => mTimeLabel;
    public bool IsCounting => mCounting;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        input = OndraHelper.Get<UIInput>(this, "Input");
        searchBtn = OndraHelper.GetButton(this, "SearchBtn");
        createFamilyBtn = OndraHelper.GetButton(this, "CreateFamilyBtn");
        returnBtn = OndraHelper.GetButton(this, "ReturnBtn");
        panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = Node.GetComponentInChildren<UIListContent>(includeInactive: true);
        creatFamilyWin = OndraHelper.Get<CreateArmyGroupWin>(this, "CreateArmyGroupWin");
        mTimeLabel = OndraHelper.GetLabel(this, "TimeLabel");
        if (panel != null)
        {
            int height = (int)Config.RealHeight - ListMargin;
            var clip = panel.ClipRegion;
            // With a RealHeight of 1140, height is 800, the clip's y is -390 and the background
            // below becomes 824 high.
            panel.ClipRegion = new Vector4(clip.X, -height / 2f + 10, clip.Z, height);
            if (OndraHelper.GetSprite(this, "ListBg") is { } plate) plate.SetDimensions(plate.Width, height + 24);
        }
        if (OndraHelper.GetNode(this, "TabBg/Tab") is { } tabs)
        {
            mTabArmyGroup = ToggleTabController.Show(tabs, "帮派列表", 1, 156, 66, false);
            mTabArmyGroup?.value = true;
            tabs.GetComponent<UIGrid>()?.Reposition();
        }
        searchBtn?.onClick.Add(OnSearch);
        createFamilyBtn?.onClick.Add(OnCreateFamily);
        returnBtn?.onClick.Add(OnReturn);
        if (mListContent != null) mListContent.eventHandler = OnListEvent;
    }

    protected override void CommitData()
    {
        // The models and controls are set in Bind, so it must have run before they are used here.
        EnsureBound();
        if (mData is FamilyValue data)
        {
            // Ends the previous countdown first; a second registration would take two seconds off
            // per tick.
            StopTimer();
            var user = mGlobalModel.User;
            // Either sign is enough: a guild id, or a post above plain member even while the id is
            // 0.
            bool member = user.family_place is not (FamilyPlace.None or FamilyPlace.Member) || user.family_id != 0;
            if (mListContent != null) mListContent.ItemRenderer = Cell(member);
            createFamilyBtn?.Node.SetActive(!member);
            if (member) mTimeLabel?.Text = "";
            else if (data.ctime >= 1)
            {
                ShowTime(data.ctime);
                mCounting = true;
                // Runs until StopTimer removes it; Timer does so itself once the time is used up.
                UpdateManager.GetInstance().AddTimerHandler(Timer, 1, -1);
            }
            else mTimeLabel?.Text = "";
            if (mListContent != null) mListContent.DataProvider = data.listVO;
            if (mOldListLength != 0) ScrollToNewRows(data.listVO.Count);
        }
        // Sent on every commit, even without a FamilyValue. CloseAllFamilyWin sends false when it
        // closes this window.
        mGlobalModel.NotifyAnObserver(GlobalEventType.SHOW_HAND_UP_ICON, true);
    }

    Node? Cell(bool member)
    {
        // The ref stands for the field itself, so the assignment below stores the node in the
        // right one and a later call reuses it. If loading fails the field stays null and the next
        // call tries again.
        ref var cell = ref member ? ref mMemberCell : ref mApplyCell;
        cell ??= AssetManager.LoadAtModule(member ? UIArmyGroupListItemRenderer.Template : UIArmyGroupItemRenderer.Template, Module)?.Instantiate();
        return cell;
    }

    // The rows asked for come into view: past the rows shown before, or to the end when fewer remain.
    void ScrollToNewRows(int count)
    {
        if (panel != null && mListContent != null)
        {
            float size = mListContent.itemSize, height = panel.ClipSize.Y;
            // With rows of 100, a height of 500 and 8 old rows, 20 rows leave 1200 below the old
            // ones, so the offset is 800. With 10 rows only 200 remain, and the offset is 1000 -
            // 500 = 500, the end of the list.
            float offset = height < count * size - mOldListLength * size ? mOldListLength * size : count * size - height;
            var at = panel.Node.LocalPosition;
            SpringPanel.Begin(panel.Node, at + new Vector3(0, offset, 0), 20);
        }
        // Cleared even when nothing could scroll, so a later commit such as a search result
        // doesn't jump.
        mOldListLength = 0;
    }

    void ShowTime(int seconds) => mTimeLabel?.Text = TimePrefix + TimeHelper.GetString(seconds);

    void Timer()
    {
        // From 2 the ticks show 1, then 0, and the third removes the handler. Data of another type
        // ends the countdown as well.
        if (mData is not FamilyValue data || data.ctime <= 0)
        {
            StopTimer();
            return;
        }
        // The remaining time is kept in the data object itself, so committing the same object
        // again goes on from where it stood.
        data.ctime--;
        ShowTime(data.ctime);
    }

    void StopTimer()
    {
        // Returns at once when no timer runs, so callers needn't check first.
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Timer);
    }

    public void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case APPLY_FAMILY:
                if (data is int apply) mModel.OnApplyFamily(apply);
                break;
            case CANCE_APPLY_FAMILY:
                if (data is int cancel) mModel.OnCancelApply(cancel);
                break;
            case GET_MORE_FAMILY:
                mModel.page++;
                mModel.OnGetFamilyList(mModel.page);
                // Counted from the rows still held by the list, for ScrollToNewRows: 22 rows give
                // 20.
                mOldListLength = (mListContent?.DataProvider?.Count ?? 0) - 2;
                break;
        }
    }

    public void OnSearch()
    {
        AudioManager.PlayButtonSound();
        var text = input?.value;
        if (string.IsNullOrEmpty(text))
        {
            StateHooks.Alerts.ShowToast(EmptySearch);
            // An empty search sends no request and puts back the rows of the last committed data.
            if (mListContent != null && mData is FamilyValue data) mListContent.DataProvider = data.listVO;
            return;
        }
        mModel.OnSearchFamily(text);
    }

    public void OnCreateFamily()
    {
        AudioManager.PlayButtonSound();
        if (creatFamilyWin == null) return;
        // Null when no list has arrived yet; the creation window is shown all the same.
        creatFamilyWin.Data = (mData as FamilyValue)?.spend_list;
        creatFamilyWin.Show();
    }

    public void OnReturn()
    {
        AudioManager.PlayButtonSound();
        StopTimer();
        // Without a guild there is no main window to go back to, so this leaves for home; a member
        // closes the window the usual way.
        if (mGlobalModel.User.family_id == 0) ModuleManager.Show(ModuleName.Home);
        else OnClose();
    }

    /// <summary>Hides the window and its creation window.</summary>
    public override void Hide()
    {
        // The creation window has its own shown state and is hidden first, so it isn't still
        // marked as showing when the list returns.
        if (creatFamilyWin != null && creatFamilyWin.IsShowing) creatFamilyWin.Hide();
        base.Hide();
    }

    protected override void OnDestroy()
    {
        StopTimer();
        // Both row nodes may exist if the player joined or left a guild while the window lived, so
        // both are destroyed.
        mApplyCell?.DestroyImmediate();
        mMemberCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
