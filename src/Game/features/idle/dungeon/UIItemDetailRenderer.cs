/*
 * Shows one item slot through a UIGoodsItemRenderer that InitView loads and places under this
 * node. CommitData copies the slot's count, type and id into the one ResourceValue in val and
 * gives the cell what ToValueByBID returns, or hides the cell when the record is no ItemValue.
 * Nothing is drawn until Start has run InitView.
 */
using System.Numerics;

namespace Game;

/// <summary>One item of the strip: the universal item cell, which opens the item's detail when tapped; hidden for an
/// empty slot.</summary>
public class UIItemDetailRenderer : UIItemRenderer
{
    public ItemValue? voData;
    public object? dataObject;
    public ResourceValue? val;
    public UIGoodsItemRenderer? itemRenderer;

    protected override void Start()
    {
        InitView();
        base.Start();
    }

    public void InitView()
    {
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (cell != null)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = new Vector3(0, -45, 0);
            itemRenderer = cell.GetComponent<UIGoodsItemRenderer>();
        }
        val = new ResourceValue();
    }

    protected override void CommitData()
    {
        voData = mData as ItemValue;
        if (itemRenderer == null || val == null) return;
        if (voData == null)
        {
            itemRenderer.Node.SetActive(false);
            return;
        }
        val.num = voData.count;
        val.bid = voData.type;
        val.id = voData.id;
        // Needed because an empty slot drawn earlier may have switched the cell off.
        itemRenderer.Node.SetActive(true);
        itemRenderer.Data = val.ToValueByBID();
        itemRenderer.eventHandler = OnClickItem;
    }

    public void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
