/*
 * Drives the mail screen: it asks MailModel for pages, shows the loaded mails that belong to the
 * open tab and passes on what cells and reply window report. Selecting a tab sends its mtype and
 * page number; the model then notifies, and OnGetMailList reads the mails back from the model, not
 * from the notification. The page counters live in the model, one per tab, while mOpenTab decides
 * which of them is read or changed. Start has to prepare the model and the observers before it
 * switches on the first tab, because that sends the first request.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Mail" screen: four tabs (all, battle, friends, guild) over the mails loaded so far, with the reply window.
/// Every opening starts from an empty list and page 1 of each tab; after the first load a tab shows its kind among
/// the loaded mails without asking again until the list is marked stale.
/// </summary>
public class MailController : Controller
{
    public const string Module = "Mail";

    /// <summary>A tab: its caption, the <c>mtype</c> it asks for and the mail kind it shows (0: all of them).</summary>
    sealed record Tab(string Label, int MailType, int Status);

    /// <summary>
    /// The order is shared with Page and AddPage, which map the same index to the model's page
    /// counters, so a moved tab has to be moved there too.
    /// </summary>
    static readonly Tab[] Tabs = [new("全部", 3, 0), new("战斗", 4, MailInfoValue.FIGHT), new("好友", 5, MailInfoValue.FRIEND), new("帮派", 6, MailInfoValue.FAMILY)];

    UIPanel? mPanel;
    UIListContent? mList;
    ReplyWin? mReplyWin;
    MailModel mModel = null!;
    int mOpenTab;
    Node? mCell;

    /// <summary>The <c>mtype</c> of the open tab.</summary>
    public int mMailType;
    /// <summary>The entry count when a further page was asked for; 0 when none is pending.</summary>
    public int pageCount;

    public ListCollection? Shown => mList?.DataProvider;

    protected override void Start()
    {
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mReplyWin = OndraHelper.Get<ReplyWin>(this, "ReplyWin");
        var canvas = OndraHelper.GetSprite(this, "Canvas");
        var grid = OndraHelper.Get<UIGrid>(this, "Menu/Tab");
        mModel = ModelManager.GetModel<MailModel>();
        // Has to come before the first toggle goes on below, since SelectTab reads the page
        // counters for its request.
        mModel.CreateAllMail();
        mModel.AddObserver(MailEventType.GET_MAIL_LIST_SUCC, OnGetMailList);
        mModel.AddObserver(MailEventType.NO_MAIL, OnNoMail);
        mModel.AddObserver(MailEventType.UPDATE_MAIL, OnUpdateMail);
        // The reply window reports to the same handler as the cells, so a written mail goes out
        // through the SEND_NEW_MAIL case.
        if (mReplyWin != null) mReplyWin.eventHandler = OnEventHandler;
        if (grid != null)
        {
            for (var i = 0; i < Tabs.Length; i++)
            {
                // A copy for the lambda, which would otherwise see the loop variable's final
                // value, 4.
                var index = i;
                var toggle = ToggleTabController.Show(grid.Node, Tabs[i].Label, 1, 156, 66, false);
                toggle?.onChange.Add(() =>
                {
                    if (toggle.value) SelectTab(index);
                });
                // Switching the first toggle on runs SelectTab(0) through the handler added just
                // above; set before that handler was added, it would ask for nothing.
                if (i == 0 && toggle != null) toggle.value = true;
            }
            grid.Reposition();
        }
        if (mList != null)
        {
            mCell = ListCells.FitIntoRow(AssetManager.LoadAtModule("MailItemRenderer", Module)?.Instantiate(), grid: false);
            mList.ItemRenderer = mCell;
            mList.eventHandler = OnEventHandler;
        }
        Layout(canvas);
        NavigationHelper.RemoveFlag("Mail");
        base.Start();
    }

    void Layout(UISprite? canvas)
    {
        var height = (int)Config.RealHeight;
        canvas?.Height = height - 266;
        if (mPanel == null) return;
        // With a RealHeight of 960 the canvas is 694 high and the clip region 672, with its y at
        // -336.
        float h = Config.RealHeight - 288;
        var clip = mPanel.ClipRegion;
        mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        mPanel.Node.LocalPosition = new Vector3(0, -165, 0);
    }

    /// <summary>
    /// Sends the tab's own page number, so a tab left on page 3 comes back with 3 and not with the
    /// number of the tab just left.
    /// </summary>
    void SelectTab(int index)
    {
        mOpenTab = index;
        mMailType = Tabs[index].MailType;
        mModel.DoGetMailList(new ASObject { ["mtype"] = mMailType, ["page_id"] = Page(index) });
    }

    int Page(int tab) => tab switch { 0 => mModel.allPage, 1 => mModel.fightPage, 2 => mModel.friendsPage, _ => mModel.familyPage };

    /// <summary>
    /// Called with 1 when a further page is asked for and with -1 when the model reports that there
    /// is none.
    /// </summary>
    void AddPage(int tab, int delta)
    {
        switch (tab)
        {
            case 0: mModel.allPage += delta; break;
            case 1: mModel.fightPage += delta; break;
            case 2: mModel.friendsPage += delta; break;
            default: mModel.familyPage += delta; break;
        }
    }

    void OnGetMailList(object? data)
    {
        if (mList == null) return;
        // Status 0 stands for no filter and shows the model's whole list; any other value shows
        // just the mails of that kind.
        var status = Tabs[mOpenTab].Status;
        mList.DataProvider = status == 0 ? mModel.GetAllMail() : mModel.GetStatusList(status);
        // Move gets the entry count from before the further page along with the new count, and
        // what it returns becomes the pending count for the next call.
        pageCount = PagedListScroll.Move(mPanel, mList.itemSize, mList.DataProvider?.Count ?? 0, pageCount);
    }

    /// <summary>
    /// Undoes the step made by GET_MORE_MAIL: from page 2 the request raises the counter to 3, this
    /// sets it back to 2, and the next try asks for 3 again.
    /// </summary>
    void OnNoMail(object? data) => AddPage(mOpenTab, -1);

    /// <summary>The all tab shows the model's own list, which redrew the mail already.</summary>
    void OnUpdateMail(object? data)
    {
        // The other tabs show what GetStatusList returned, so the changed mail has to be redrawn
        // in that collection as well.
        if (mOpenTab != 0 && data is MailInfoValue mail) mList?.DataProvider?.UpdateItem(mail);
    }

    public void OnEventHandler(string type, object? data)
    {
        // Payloads are tested by type; one that is null or of another type is dropped without a
        // message.
        switch (type)
        {
            case MailEventType.CLICK_FRIEND_REPLY:
                if (data is MailInfoValue mail) mReplyWin?.Show(mail);
                break;
            case MailEventType.CLICK_GO_TO_INDIANA:
                ModuleManager.Show(ModuleName.SnatchTreasure);
                break;
            case MailEventType.CLICK_GO_TO_ARENA:
                ModuleManager.Show(ModuleName.Arena);
                break;
            case MailEventType.FRIENDS:
                if (data is ASObject deal) mModel.DoDealMailCtypel(deal);
                break;
            case MailEventType.GANG_INVITE:
                if (data is ASObject invite) mModel.DoAssetFamilyInvite(invite);
                break;
            case MailEventType.SEND_NEW_MAIL:
                if (data is ASObject message) mModel.DoSendNewMail(message);
                break;
            case MailEventType.GET_MORE_MAIL:
                // Marks the list stale first, since DoGetMailList would otherwise show the loaded
                // mails without asking the server.
                mModel.invalidate = true;
                // Has to precede the request, which reads the raised counter through Page.
                AddPage(mOpenTab, 1);
                mModel.DoGetMailList(new ASObject { ["mtype"] = mMailType, ["page_id"] = Page(mOpenTab) });
                // The number of entries shown before the new page, kept for the scroll step in
                // OnGetMailList.
                pageCount = mList?.DataProvider?.Count ?? 0;
                break;
        }
    }

    /// <summary>The template's close button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // Null when the screen is destroyed before Start has fetched the model.
        if (mModel != null)
        {
            mModel.RemoveObserver(MailEventType.GET_MAIL_LIST_SUCC, OnGetMailList);
            mModel.RemoveObserver(MailEventType.NO_MAIL, OnNoMail);
            mModel.RemoveObserver(MailEventType.UPDATE_MAIL, OnUpdateMail);
        }
        // The template was instantiated in Start and is released here, together with the screen.
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
