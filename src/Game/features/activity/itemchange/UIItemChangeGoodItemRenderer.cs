using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One exchange: the items given up in a strip (a plus sign between them), the item received on the right, the
/// times left and the button "Change", enabled while times are left. The given-up item cells are kept and reused,
/// so a redraw leaves exactly one per item.
/// </summary>
public class UIItemChangeGoodItemRenderer : UIItemRenderer
{
    public const string BUY_SHOP_GOODS = "BuyShopGoods";
    public const string CellTemplate = "ItemChangeGoodItemCellRenderer";
    const float ResetDelay = 0.5f;
    static readonly Vector3 GiveAt = new(0, 13, 0);

    UISprite? mPriceBg;
    UILabel? mTimes;
    UIButton? mChange;
    UIGoodsItemRenderer? mUIGoodsItemRenderer;
    UIGrid? mItemGrid;
    UIScrollView? mScrollView;
    UIDragScrollView? mDrag;
    readonly List<UIItemChangeGoodItemCellRenderer> mGame = new();

    public UILabel? Times => mTimes;
    public UIButton? Change => mChange;
    public UIGoodsItemRenderer? Give => mUIGoodsItemRenderer;
    public IReadOnlyList<UIItemChangeGoodItemCellRenderer> Items => mGame;

    protected override void Start()
    {
        mPriceBg = OndraHelper.GetSprite(this, "PriceBg");
        mTimes = OndraHelper.GetLabel(this, "Times");
        mChange = OndraHelper.GetButton(this, "Change");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "GoodsBg/RewardList");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "GoodsBg/RewardList");
        mDrag = Node.GetComponent<UIDragScrollView>();
        var give = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mPriceBg?.Node ?? Node);
        if (give != null)
        {
            give.LocalScale = Vector3.One;
            give.LocalPosition = GiveAt;
            mUIGoodsItemRenderer = give.GetComponent<UIGoodsItemRenderer>();
            mUIGoodsItemRenderer?.eventHandler = OnClickItem;
        }
        mChange?.onClick.Add(OnClickChange);
        base.Start();
    }

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickChange()
    {
        AudioManager.PlayButtonSound();
        if (Data is ItemChangeListValue entry) eventHandler?.Invoke(ItemChangeType.ON_CLICK_CHANGE, entry);
    }

    /// <summary>Raises "BuyShopGoods" with <paramref name="goods"/>; the page does not answer it.</summary>
    public void OnBuyShopGoods(object? goods) => eventHandler?.Invoke(BUY_SHOP_GOODS, goods);

    /// <summary>The display records of <paramref name="list"/>, in order, each converted by its kind number.</summary>
    public static ListCollection GetCollection(IEnumerable<ResourceValue> list)
    {
        var collection = new ListCollection();
        foreach (var item in list) collection.Add(item.ToValueByBID());
        return collection;
    }

    protected override void CommitData()
    {
        if (Data is not ItemChangeListValue entry) return;
        mChange?.isEnabled = entry.hnum > 0;
        mUIGoodsItemRenderer?.Data = entry.give?.ToValue();
        mTimes?.Text = "[00FF00]剩余次数:[-]\n[FFFFFF]" + entry.hnum + "/" + entry.pnum;
        var list = entry.list ?? [];
        while (mGame.Count < list.Count && NewItem() is { } cell) mGame.Add(cell);
        for (int i = 0; i < mGame.Count; i++)
        {
            bool shown = i < list.Count;
            mGame[i].Node.SetActive(shown);
            if (shown) mGame[i].Data = new ItemChangeGoodItemCellValue { data = list[i].ToValueByBID(), isLast = i == list.Count - 1 };
        }
        mItemGrid?.Reposition();
        if (mScrollView != null) UIDelayCall.Begin(Node, ResetDelay, mScrollView.ResetPosition);
    }

    UIItemChangeGoodItemCellRenderer? NewItem()
    {
        if (mItemGrid == null) return null;
        var node = AssetManager.LoadAtModule(CellTemplate, ItemChangeController.Module)?.Instantiate(mItemGrid.Node);
        var cell = node?.GetComponent<UIItemChangeGoodItemCellRenderer>();
        if (node == null || cell == null)
        {
            node?.Destroy();
            return null;
        }
        node.LocalScale = Vector3.One;
        // Drags over an item move the page's list, as drags over the rest of the cell do.
        var drag = node.GetComponent<UIDragScrollView>() ?? node.AddComponent<UIDragScrollView>();
        drag.scrollView = mDrag?.scrollView;
        return cell;
    }

    protected override void OnDestroy() => mChange?.onClick.Remove(OnClickChange);
}
