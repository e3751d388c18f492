using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The activity hub ("MoreActivity"): a top area with the running activities' buttons and the resource bar, and
/// below it the chosen activity's page, a module of its own made under this screen and destroyed when another
/// button is chosen or the hub closes. The top area stays hidden until the running list has come.
/// </summary>
public class MoreActivityController : Controller
{
    public const string Module = "MoreActivity";
    public const string BtnTemplate = "MoreActivityBtnItemRenderer";

    protected Node? mTop;
    protected UIListContent? mActivityList;
    protected MoreActivityModel? mModel;
    protected MoreActivityBtnValue? mIsSelectBtnData;
    protected string? mShowName;
    protected Node? mActModule;
    ListCollection? mButtons;

    /// <summary>The page shown now, null before the first or when its module has no template.</summary>
    public Node? Page => mActModule is { IsDestroyed: false, IsDestroying: false } ? mActModule : null;
    public MoreActivityBtnValue? Selected => mIsSelectBtnData;
    public ListCollection? Buttons => mButtons;
    public Node? Top => mTop;

    protected override void Start()
    {
        InitializeView(Node);
        mModel = ModelManager.GetModel<MoreActivityModel>();
        mModel.InitModel();
        mModel.AddObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, OnInitView);
        mModel.DoAwesomeActivityActive(new ASObject { ["show"] = MoreActivityModel.HubGroup });
        base.Start();
    }

    /// <summary>Finds the top area (hidden) and the button list under <paramref name="go"/>, and shows the resource bar.</summary>
    public void InitializeView(Node go)
    {
        mTop = OndraHelper.GetNode(go, "Top");
        mTop?.SetActive(false);
        mActivityList = OndraHelper.Get<UIListContent>(go, "Top/ScrollView/ListContent");
        if (mActivityList != null)
        {
            mActivityList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule(BtnTemplate, Module)?.Instantiate());
            mActivityList.eventHandler = OnChangeList;
            mActivityList.onValidate = ShowSelectedButton;
        }
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
    }

    /// <summary>The running list has come: show the buttons and open the first page (the default one when set).</summary>
    public void OnInitView(object? data)
    {
        mTop?.SetActive(true);
        if (data is not ListCollection list) return;
        mButtons = list;
        if (mActivityList != null) mActivityList.DataProvider = list;
        if (list.Count == 0 || mModel == null) return;
        if (!string.IsNullOrEmpty(mModel.defaultModule)) mIsSelectBtnData = mModel.GetActivityData(mModel.defaultModule, mModel.defaultId);
        mIsSelectBtnData ??= list[0] as MoreActivityBtnValue;
        if (mIsSelectBtnData == null) return;
        mIsSelectBtnData.select = 1;
        ActivityShow(mIsSelectBtnData.moduleName ?? "", mIsSelectBtnData.id);
        list.UpdateItem(mIsSelectBtnData);
        ShowSelectedButton();
    }

    /// <summary>Scrolls the button row just far enough that the shown page's button lies inside it: a page opened by
    /// its id (a city entry, a jump) may be far along a row that starts at its first button.</summary>
    void ShowSelectedButton()
    {
        if (mActivityList == null || mButtons == null || mIsSelectBtnData == null) return;
        if (mActivityList.Node.Parent?.GetComponent<UIScrollView>() is not { } scroll || scroll.Node.GetComponent<UIPanel>() is not { } panel) return;
        int index = mButtons.IndexOf(mIsSelectBtnData);
        if (index < 0) return;
        var seen = panel.LocalClipRect;
        float left = mActivityList.Node.LocalPosition.X + index * mActivityList.itemSize, right = left + mActivityList.itemSize;
        float move = right > seen.XMax ? seen.XMax - right : left < seen.XMin ? seen.XMin - left : 0;
        if (move != 0) scroll.MoveRelative(new System.Numerics.Vector3(move, 0, 0));
    }

    /// <summary>Replaces the page: the new id first, "ChangeActivity" for the old page, then the old page goes.</summary>
    public void ActivityShow(string moduleName, int id)
    {
        if (mModel == null) return;
        mModel.selectID = id;
        if (mModel.HasObserver(MoreActivityEventType.CHANGE_ACTIVITY)) mModel.NotifyAnObserver(MoreActivityEventType.CHANGE_ACTIVITY, null);
        RemoveActivity();
        mShowName = moduleName;
        mActModule = ModuleManager.Show(moduleName, Node, false);
    }

    /// <summary>The button cells' events: a click on another button opens its page.</summary>
    public void OnChangeList(string type, object? data)
    {
        if (type != MoreActivityEventType.CLICK_ACTIVITY_BUTTON || data is not MoreActivityBtnValue clicked || clicked == mIsSelectBtnData) return;
        ActivityShow(clicked.moduleName ?? "", clicked.id);
        if (mIsSelectBtnData != null)
        {
            mIsSelectBtnData.select = 0;
            mButtons?.UpdateItem(mIsSelectBtnData);
        }
        mIsSelectBtnData = clicked;
        mButtons?.UpdateItem(clicked);
    }

    /// <summary>The template's return button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    public void RemoveActivity()
    {
        if (mShowName != null && Page is { } page) page.Destroy();
        mActModule = null;
    }

    protected override void OnDestroy()
    {
        if (mIsSelectBtnData != null)
        {
            mIsSelectBtnData.select = 0;
            mButtons?.UpdateItem(mIsSelectBtnData);
        }
        if (mModel != null)
        {
            mModel.defaultModule = null;
            mModel.defaultId = 0;
            mModel.RemoveObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, OnInitView);
        }
        base.OnDestroy();
    }
}
