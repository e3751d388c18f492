/*
 * Start finds the title and the grid; each CommitData rewrites the title and rebuilds the grid's
 * cells from the row's dictionary. A cell's click comes back through OnItemEvent, which shows the
 * item itself and reports nothing to this row's own eventHandler.
 */
using System.Collections;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One row of the temple's wage table (data: {"lv", "rewardList"}): "初始工资" for level 0, else the level's
/// wage, and one item cell per reward; a cell's press opens the item's detail.</summary>
public class UIFamilyRewardTipsItemRenderer : UIItemRenderer
{
    public UILabel? titleLabel;
    public UIGrid? itemGrid;

    protected override void Start()
    {
        titleLabel = OndraHelper.GetLabel(this, "TitleLabel");
        itemGrid = OndraHelper.Get<UIGrid>(this, "ItemGrid");
        base.Start();
    }

    /// <summary>
    /// Title(0) gives "初始工资" and Title(3) gives "3级工资".
    /// </summary>
    public static string Title(int lv) => lv == 0 ? "初始工资" : lv + "级工资";

    protected override void CommitData()
    {
        if (Data is not IDictionary<string, object?> row) return;
        // A missing "lv", or one that isn't an int, counts as 0 and gets the starting wage's
        // title.
        titleLabel?.Text = Title(row.TryGetValue("lv", out var lv) && lv is int level ? level : 0);
        if (itemGrid == null) return;
        // ToList takes a copy, because destroying a child changes the list being walked; the old
        // cells must be gone before Reposition lays out the new ones.
        foreach (var old in itemGrid.Node.Children.ToList()) old.DestroyImmediate();
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (row.TryGetValue("rewardList", out var list) && list is IList rewards)
            foreach (var reward in rewards)
            {
                var cell = template?.Instantiate(itemGrid.Node);
                if (cell?.GetComponent<UIGoodsItemRenderer>() is not { } goods) continue;
                cell.LocalScale = Vector3.One;
                goods.eventHandler = OnItemEvent;
                goods.Data = reward;
            }
        itemGrid.Reposition();
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
