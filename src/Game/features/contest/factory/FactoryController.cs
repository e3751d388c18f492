/*
 * Builds the screen once, then reacts to taps and to model events. Start fetches the model first,
 * because InitView already runs the tab handler, which reads the model's kept list. InitView finds
 * the nodes and makes the tabs, and InitEvent wires the buttons and observers. The header and the
 * tab views draw on the list kept in FactoryModel, so taps mostly just open popups or send
 * requests.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The peach-plot screen: the header with the player's own tree and good-and-evil value, four tabs (plots, furnace,
/// reports, store) whose views are made on first choice and kept, and the back, explanation, ranking and
/// good-and-evil buttons. It turns to the furnace when another view asks ("JumpToWork") and to a ranked player's plot
/// ("JumpToPositionStep1").
/// </summary>
public partial class FactoryController : Controller
{
    public const string Module = ModuleName.Factory;
    const int TabGroup = 1, TabWidth = 156, TabHeight = 60;

    /// <summary>
    /// The order is fixed: OnChangeTab and SelectTab address the tabs by index, 0 for plots, 1
    /// furnace, 2 reports and 3 store, so a reordered caption would open the wrong view.
    /// </summary>
    public readonly string[] mStrTop = ["蟠桃园", "炼丹炉", "战报", "商会"];
    public readonly UIToggle?[] mToggles = new UIToggle?[4];
    public Node? mGoTop, mGoCenter;
    public UILabel? mLblPublicPraise, mLblTitle, mLblLoad;
    public UIFactoryMyItemRenderer? mMyFactory;
    public FactoryBattleAreaController? mFactoryBattleArea;
    public FactoryProcesseController? mFactoryProcesse;
    public FactoryBattleReportController? mFactoryBattleReport;
    public FactoryStoreController? mFactoryStore;
    FactoryModel mFactoryModel = null!;
    /// <summary>
    /// The good-and-evil tiers from which DrawHeader picks the title.
    /// </summary>
    List<XmlFactoryEvaluate> mXmlFactoryEvaluate = [];

    protected override void Start()
    {
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        InitView();
        InitEvent();
        base.Start();
    }

    void InitView()
    {
        mXmlFactoryEvaluate = XmlModel.GetAll<XmlFactoryEvaluate>();
        mGoTop = OndraHelper.GetNode(this, "Top");
        mGoCenter = OndraHelper.GetNode(this, "Center");
        mLblPublicPraise = OndraHelper.GetLabel(this, "Top/MyFactory/PublicPraise");
        mLblTitle = OndraHelper.GetLabel(this, "Top/MyFactory/Title");
        mLblLoad = OndraHelper.GetLabel(this, "Top/MyFactory/Load");
        mMyFactory = OndraHelper.Get<UIFactoryMyItemRenderer>(this, "Top/MyFactory/FactoryMyItemRender");
        var grid = OndraHelper.Get<UIGrid>(this, "Top/Tab");
        // Without the grid no toggle is made and the entries stay null, which the tab code accepts
        // by matching on { value: true }.
        for (int i = 0; i < mToggles.Length && grid != null; i++)
        {
            mToggles[i] = ToggleTabController.Show(grid.Node, mStrTop[i], TabGroup, TabWidth, TabHeight, false);
            mToggles[i]?.onChange.Add(OnToggle);
        }
        grid?.Reposition();
        mToggles[0]?.value = true;
        // Called directly so that the first view does not depend on the toggle raising its change
        // event. Should both run, the second call finds the view already made and only shows it,
        // asking for the list again if it is initialised.
        OnChangeTab();
        mMyFactory?.eventHandler = OnClickMyFactory;
        OndraHelper.GetButton(this, "Top/Desc")?.onClick.Add(OnClickDesc);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
    }

    void InitEvent()
    {
        OndraHelper.GetButton(this, "Top/Button/Back")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "Top/Button/Desc")?.onClick.Add(OnClickDesc);
        OndraHelper.GetButton(this, "Top/Button/ScoreRank")?.onClick.Add(OnClickScoreRank);
        OndraHelper.GetButton(this, "Top/Button/BattleRank")?.onClick.Add(OnClickBattleRank);
        OndraHelper.GetButton(this, "Top/MyFactory/Check")?.onClick.Add(OnClickCheck);
        foreach (var (name, observer) in Observers()) mFactoryModel.AddObserver(name, observer);
    }

    (string, NotificationObserver)[] Observers() =>
    [
        (FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, OnGetFactoryList),
        (FactoryTypeEvent.JUMP_TO_WORK, OnJumpToWork),
        (FactoryTypeEvent.CHANGE_PUBLIC_PRAISE_SUCCEED, OnChangePublicPraise),
        (FactoryTypeEvent.JUMP_TO_POSITION_STEP_1, OnJumpToPosition),
    ];

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(ExplainText);
    }

    public void OnClickScoreRank()
    {
        AudioManager.PlayButtonSound();
        FactoryRankPopup.Show();
    }

    public void OnClickBattleRank()
    {
        AudioManager.PlayButtonSound();
        FactoryBattleRankPopup.Show();
    }

    public void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        // The kept list may still be null if no reply has come yet.
        FactoryPublicPraisePopup.Show(mFactoryModel.OpenFactoryInfoListValue);
    }

    void OnClickMyFactory(string type, object? data)
    {
        // The player's own tree opens through the same request as any plot, using the region, page
        // and position stored with it.
        if (data is FactoryUserInfoValue t) mFactoryModel.DoCheckFactoryInfo(t.region_id, t.page_id, t.page_pos);
    }

    protected override void OnDestroy()
    {
        // The model is null if Start never ran. Observers() builds new delegates here, but they
        // equal the added ones because they share target and method.
        if (mFactoryModel != null)
            foreach (var (name, observer) in Observers()) mFactoryModel.RemoveObserver(name, observer);
        base.OnDestroy();
    }
}
