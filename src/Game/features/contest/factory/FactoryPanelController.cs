using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One page of a region in the battle area's strip: sixteen plot cells in a 4 × 4 grid, placed in a fixed
/// shuffled order, or on the region's last page the small-tree view.</summary>
public class FactoryPanelController : UIItemRenderer
{
    public const string ITEM_CLICK = "onClickCopperItem";
    public const string TemplateName = "FactoryPanel";
    const int Plots = 16;

    /// <summary>Which plot (its <c>page_pos</c>) each grid cell shows, in the grid's order.</summary>
    public static readonly int[] mPosition = [15, 5, 9, 13, 12, 1, 3, 6, 8, 4, 2, 10, 16, 11, 7, 14];

    public UIGrid? mGrid;
    public readonly List<UIFactoryItemRenderer> mItems = [];
    public FactoryDisuseController? mGoDisuseView;
    FactoryModel mFactoryModel = null!;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mGoDisuseView = OndraHelper.Get<FactoryDisuseController>(this, "DisuseView");
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        base.Start();
    }

    public FactoryPanelValue? Page => mData as FactoryPanelValue;

    protected override void CommitData()
    {
        if (Page is not { } v) return;
        bool small = v.page == mFactoryModel.OpenFactoryInfoListValue?.totalpage;
        FactoryViews.Show(mGrid, !small);
        FactoryViews.Show(mGoDisuseView, small);
        if (small && mGoDisuseView != null) mGoDisuseView.Data = v;
        if (mItems.Count == 0) CreateItems();
        // Each cell shows its own plot or nothing: a short or long page never leaves another page's plot behind.
        var plots = v.info?.pageinfo ?? [];
        for (int i = 0; i < mItems.Count; i++)
        {
            var plot = plots.Find(p => p.page_pos == mPosition[i]);
            mItems[i].Node.SetActive(plot != null);
            if (plot != null) mItems[i].Data = plot;
        }
    }

    void CreateItems()
    {
        if (mGrid == null) return;
        for (int i = 0; i < Plots; i++)
        {
            var cell = FactoryViews.Make(UIFactoryItemRenderer.TemplateName, mGrid.Node)?.GetComponent<UIFactoryItemRenderer>();
            if (cell == null) return;
            cell.Node.LocalScale = Vector3.One;
            cell.eventHandler = OnItemEvent;
            mItems.Add(cell);
        }
        mGrid.cellWidth = (int)((Config.RealWidth - 20) * 0.25f);
        mGrid.cellHeight = (int)((Config.RealHeight - 220 - 240) * 0.25f);
        // The grid's top-left corner, so the four columns and rows stand about the page's middle.
        mGrid.Node.LocalPosition = new Vector3(-1.5f * mGrid.cellWidth, 1.5f * mGrid.cellHeight, 0);
        mGrid.Reposition();
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == UIFactoryItemRenderer.ITEM_CLICK) eventHandler?.Invoke(ITEM_CLICK, data);
    }
}
