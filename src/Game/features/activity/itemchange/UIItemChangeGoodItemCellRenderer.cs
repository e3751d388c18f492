using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One item given up in an exchange: its item cell (a click opens its details) and the plus sign after it,
/// left out after the last item.</summary>
public class UIItemChangeGoodItemCellRenderer : UIItemRenderer
{
    static readonly Vector2 TouchSize = new(110, 110);

    UIGoodsItemRenderer? mItem;
    UISprite? mSprAdd;

    public UIGoodsItemRenderer? Item => mItem;
    public UISprite? Add => mSprAdd;

    protected override void Start()
    {
        mSprAdd = OndraHelper.GetSprite(this, "Add");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.ResetLocalTransform();
            item.GetComponent<UIBoxCollider>()?.Size = TouchSize;
            mItem = item.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = OnClickItem;
        }
        base.Start();
    }

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        if (Data is not ItemChangeGoodItemCellValue value) return;
        mSprAdd?.Node.SetActive(!value.isLast);
        mItem?.Data = value.data;
    }
}
