using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Where a hero or a piece of equipment is obtained: a sentence from its source code and buttons that
/// jump to those sources. One popup at a time; the opener's handler learns whether the player went back
/// ("OnBackDropSearch") or jumped away ("OnCloseDropSearch"). It draws only once the campaign-progress
/// reply has come.
/// </summary>
public partial class ChartDropSearchController : UIAutoCommitBehaviour
{
    public const string TemplateName = "DropSearchCanvas";
    public const string OnBack = "OnBackDropSearch";
    public const string OnClose = "OnCloseDropSearch";

    static ChartDropSearchController? mInstance;

    ChartVO? mData;
    TypeEventHandler? mHandler;
    ChartFubenMaxVO? mFubenMax;
    ChartModel? mChartModel;
    ActivityModel? mActivityModel;

    UIButton? mBtnBack;
    UIButton? mBtnNormal;
    UIButton? mBtnSpecial;
    UILabel? mLblDesc;
    UIButton? mBtnStore;
    UIButton? mBtnShangren;
    UIButton? mBtnHell;
    UIButton? mBtnRedShop;
    UIButton? mBtnArean;
    UIButton? mBtnZahuo;
    UIButton? mBtnForge;
    UILabel? mLblTips;

    /// <summary>The row being shown; drawn at the next campaign-progress reply.</summary>
    public ChartVO? Data
    {
        get => mData;
        set => mData = value;
    }

    public ChartFubenMaxVO? FubenMax => mFubenMax;

    /// <summary>
    /// Opens (or reuses) the popup for the drop-search row <paramref name="id"/> (a hero or equipment id). The
    /// handler is kept from the first call. A hero's god flag is copied into the shared row.
    /// </summary>
    public static ChartDropSearchController? Show(int id, TypeEventHandler? handler)
    {
        var popup = PopupInstance.Live(mInstance);
        if (popup == null)
        {
            popup = mInstance = PopupInstance.Create<ChartDropSearchController>(
                () => AssetManager.LoadAtModule(TemplateName, ModuleName.Chart), false, false);
            if (popup == null) return null;
            popup.mHandler = handler;
        }
        var row = XmlModel.Get<XmlDropSearch>(id);
        if (row != null && XmlModel.Get<XmlHero>(id) is { } hero) row.if_god = hero.if_god;
        popup.mData = new ChartVO { dropSearch = row };
        return popup;
    }

    /// <summary>Attaches a popup built elsewhere through the popup layer.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    protected override void Start()
    {
        mChartModel = ModelManager.GetModel<ChartModel>();
        mChartModel.AddObserver(ChartModel.GET_FUBEN_MAX_RESULT, OnGetFubenMax);
        mChartModel.DoGetFubenMax();
        mActivityModel = ModelManager.GetModel<ActivityModel>();
        mActivityModel.AddObserver(ActivityModel.ACTIVITY_DIAMOND_TO_CHART, OnDiamondToChart);
        if (OndraHelper.GetNode(this, "Background/Overlay") is { } overlay)
            overlay.LocalPosition = new Vector3(overlay.LocalPosition.X, 120, overlay.LocalPosition.Z);
        mBtnBack = Button("Background/BtnBack", OnClickBack);
        mBtnNormal = Button("Background/BtnNormal", OnClickNormal);
        mBtnSpecial = Button("Background/BtnSpecial", OnClickSpecial);
        mLblDesc = OndraHelper.GetLabel(this, "Background/LabelDesc");
        mBtnStore = Button("Background/LabelDesc/BtnStore", OnClickStore);
        mBtnShangren = Button("Background/LabelDesc/BtnShangren", OnClickShangren);
        mBtnHell = Button("Background/LabelDesc/BtnHell", OnClickHell);
        mBtnRedShop = Button("Background/LabelDesc/BtnRedShop", OnClickRedShop);
        mBtnArean = Button("Background/LabelDesc/BtnArean", OnClickArean);
        mBtnZahuo = OndraHelper.GetButton(this, "Background/LabelDesc/BtnZahuo");
        mBtnForge = OndraHelper.GetButton(this, "Background/LabelDesc/BtnForge");
        mLblTips = OndraHelper.GetLabel(this, "Background/LabelDesc/Label");
        base.Start();
    }

    UIButton? Button(string path, Action onClick)
    {
        var button = OndraHelper.GetButton(this, path);
        button?.onClick.Add(onClick);
        return button;
    }

    void OnGetFubenMax(object? data)
    {
        mFubenMax = data as ChartFubenMaxVO;
        InvalidNow();
    }

    protected override void OnDestroy()
    {
        mChartModel?.RemoveObserver(ChartModel.GET_FUBEN_MAX_RESULT, OnGetFubenMax);
        mActivityModel?.RemoveObserver(ActivityModel.ACTIVITY_DIAMOND_TO_CHART, OnDiamondToChart);
        mActivityModel?.openType = 0;
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Closes the popup: back to the opener, or away for a jump; the handler is told which.</summary>
    public void Close(bool back)
    {
        if (Node.IsDestroying || Node.IsDestroyed) return;
        var handler = mHandler;
        mHandler = null;
        handler?.Invoke(back ? OnBack : OnClose, null);
        Node.Destroy();
    }
}
