/*
 * Builds the box page's static part once in Start and fills the changing part whenever a list is
 * committed. Start lays the nodes out by screen height, creates the cells and fills the reward
 * grid from the table, independent of the server's list. CommitData then completes the rows with
 * bag counts and the price factor before giving them to the cells. The same row objects come back
 * on a click and travel on through onTrigger, so whoever handles the click sees these values.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The box display: what the gold box may give (from <c>XmlShowBaoxiang</c> row 1), the three box cells, and the
/// discount banner with its period. Given a <see cref="BoxActivityVO"/> it fills each row's owned counts and price
/// factor and hands the rows to the cells; a click on a cell triggers "ClickBox" with its row.
/// </summary>
public class BoxActivityCanvas : UIScriptBehaviour
{
    public const int Cells = 3;
    /// <summary>
    /// One place per cell, indexed by the loop in Start: raising Cells without adding a place here
    /// would run past the end.
    /// </summary>
    static readonly Vector3[] CellAt = [new(0, -75, 0), new(-180, -180, 0), new(180, -180, 0)];
    static readonly Vector2 Touch = new(103, 103);

    readonly List<BoxActivityItemRenderer> mCells = new();
    Node? mDiscount;
    UILabel? mDiscountLabel;
    UILabel? mLabelTime;

    public IReadOnlyList<BoxActivityItemRenderer> BoxCells => mCells;
    public Node? Discount => mDiscount;
    public UILabel? DiscountLabel => mDiscountLabel;
    public UILabel? PeriodLabel => mLabelTime;

    protected override void Start()
    {
        float h = Config.RealHeight;
        if (OndraHelper.GetNode(this, "ItemShow") is { } show)
        {
            show.LocalPosition = new Vector3(0, -h / 2 + 130, 0);
            show.SetActive(true);
            OndraHelper.GetLabel(show, "Tittle/Label")?.Text = "金箱有几率开出";
            if (OndraHelper.Get<UIGrid>(show, "ScrollView/Grid") is { } grid) ShowRewards(grid);
        }
        if (OndraHelper.Get<UITexture>(this, "Background") is { } background)
        {
            // At least 960 high: a height of 900 gives 960, while 1136 gives 1136.
            background.Height = h <= 960 ? 960 : (int)h;
            background.Node.LocalPosition = new Vector3(0, -h / 2, 0);
        }
        if (OndraHelper.GetNode(this, "Canvas") is { } canvas)
        {
            canvas.LocalPosition = new Vector3(0, -h / 2, 0);
            canvas.SetActive(true);
            var template = AssetManager.LoadAtModule(BoxActivityItemRenderer.TemplateName, BoxActivityController.Module);
            for (int i = 0; i < Cells && template != null; i++)
            {
                var node = template.Instantiate(canvas);
                node.LocalPosition = CellAt[i];
                node.LocalScale = Vector3.One;
                // A node without the renderer is left out of mCells, so later cells move up one
                // index and take earlier rows.
                if (node.GetComponent<BoxActivityItemRenderer>() is not { } cell) continue;
                cell.eventHandler = OnClickCell;
                mCells.Add(cell);
            }
            mDiscount = OndraHelper.GetNode(canvas, "TittleDiscount");
            mDiscountLabel = OndraHelper.GetLabel(canvas, "TittleDiscount/Label");
            mLabelTime = OndraHelper.GetLabel(canvas, "LabelTime");
        }
        mDiscount?.SetActive(false);
        // Banner and period stay blank until the first list is committed.
        mLabelTime?.Text = "";
        mLabelTime?.Node.SetActive(true);
        base.Start();
    }

    static void ShowRewards(UIGrid grid)
    {
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        foreach (var entry in (XmlModel.Get<XmlShowBaoxiang>(1)?.show ?? "").Split('|'))
        {
            // Splitting an empty text still yields one empty entry; the length check drops it, so
            // a missing table row leaves the grid empty.
            if (entry.Split(',').Length < 2 || ResourceValue.ChangeToValueByString(entry) is not { } reward) continue;
            var node = template?.Instantiate(grid.Node);
            if (node?.GetComponent<UIGoodsItemRenderer>() is not { } cell) continue;
            node.LocalScale = Vector3.One;
            node.GetComponent<UIBoxCollider>()?.Size = Touch;
            cell.eventHandler = (type, data) => { if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data); };
            cell.Data = reward.ToValueByBID();
        }
        // Once, after the last cell is in, so the layout covers them all.
        grid.Reposition();
    }

    void OnClickCell(string type, object? data)
    {
        if (type == BoxActivityItemRenderer.ITEM_CLICK && data is BoxActivityItemValue row) onTrigger?.Invoke(BoxActivityEventType.CLICK_BOX, row);
    }

    protected override void CommitData()
    {
        if (Data is not BoxActivityVO list) return;
        var rows = list.list ?? [];
        if (rows.Count > mCells.Count) Logger.Log("幸运开箱: " + (rows.Count - mCells.Count) + " box rows beyond the three cells are not shown", true);
        var global = ModelManager.GetModel<GlobalModel>();
        // Rows and cells are paired by position, not by ctid. With fewer rows than cells, the
        // remaining cells keep what they showed before.
        for (int i = 0; i < rows.Count && i < mCells.Count; i++)
        {
            var row = rows[i];
            // Counts are read from the bag at commit time, 0 when there is no entry. They must be
            // set before the cell gets the row, and stay as they are until the row is changed or a
            // new list is committed.
            row.boxnum = (global.GetDirectByID(BoxActivityRules.BoxItem(row.ctid))?.num ?? 0);
            row.keynum = (global.GetDirectByID(BoxActivityRules.KeyItem(row.ctid))?.num ?? 0);
            row.dis = BoxActivityRules.Factor(list.dis);
            mCells[i].Data = row;
        }
        bool discounted = !string.IsNullOrEmpty(list.dis);
        mDiscount?.SetActive(discounted);
        if (discounted) mDiscountLabel?.Text = "限时" + UILabel.Escape(list.dis) + "折";
        // The period depends on its own text alone, so it can show while the banner is hidden.
        mLabelTime?.Text = string.IsNullOrEmpty(list.time_str) ? "" : "限时折扣时间: " + UILabel.Escape(list.time_str);
    }
}
