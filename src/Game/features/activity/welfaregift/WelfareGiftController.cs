/*
 * Runs the pack page from the first request to the purchase. Start collects the cells the template
 * holds under "Bottom", subscribes to the model and asks for the state, which
 * OpenWelfareGiftSucceed deals out to the cells by position. A buy click returns through Handler,
 * which sends the request; GetWelfareGiftSucceed then finds the pack by its id. Page and cells
 * share the same pack objects, so a change made here shows once the cell redraws.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The welfare gift page ("WelfareGift", hub row 6301 "福利礼包"): a fixed set of discounted packs, each bought
/// once for gold. The template fixes the number of cells; a cell without a pack of the state stays hidden.
/// </summary>
public class WelfareGiftController : Controller
{
    public const string Module = "WelfareGift";

    int mActivityID;
    WelfareGiftModel? mModel;
    Node? mGoTop;
    Node? mGoBottom;
    readonly List<UIWelfareGiftItemRenderer> mItems = new();

    public IReadOnlyList<UIWelfareGiftItemRenderer> Items => mItems;

    protected override void Start()
    {
        mGoTop = OndraHelper.GetNode(this, "Top");
        mGoBottom = OndraHelper.GetNode(this, "Bottom");
        // Above 0.6 both blocks shrink as the aspect grows: 0.75 gives a scale of 1.48 - 0.75 =
        // 0.73. At 0.6 or below the template's scale stays.
        if (Config.Aspect > 0.6f)
        {
            float scale = 1.48f - Config.Aspect;
            mGoTop?.LocalScale = new Vector3(scale, scale, 1);
            mGoBottom?.LocalScale = new Vector3(scale, scale, 1);
        }
        // Inactive cells are collected too, since OpenWelfareGiftSucceed decides which ones are
        // shown.
        mGoBottom?.GetComponentsInChildren(mItems, includeInactive: true);
        foreach (var item in mItems) item.eventHandler = Handler;
        mActivityID = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<WelfareGiftModel>();
        // Both observers are added before the request goes out, so its reply finds them in place.
        mModel.AddObserver(WelfareGiftModel.OPEN_WELFARE_GIFT_SUCCEED, OpenWelfareGiftSucceed);
        mModel.AddObserver(WelfareGiftModel.GET_WELFARE_GIFT_SUCCEED, GetWelfareGiftSucceed);
        mModel.DoOpenWelfareGift(mActivityID);
        base.Start();
    }

    public void OpenWelfareGiftSucceed(object? data)
    {
        if (data is not OpenFuLiLibaoServerListValue state) return;
        var packs = state.listInfo ?? [];
        for (int i = 0; i < mItems.Count; i++)
        {
            bool has = i < packs.Count;
            mItems[i].Node.SetActive(has);
            if (has) mItems[i].Data = packs[i];
        }
    }

    /// <summary>Only the bought pack changes: it reads bought, and its contents are shown.</summary>
    public void GetWelfareGiftSucceed(object? data)
    {
        // The data is the purchase request that the model hands back, so "id" is the pack's id;
        // without a readable one nothing changes.
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "id"), out int id)) return;
        var cell = mItems.Find(c => c.Data is FuLiLibaoServerListValue pack && pack.id == id);
        if (cell?.Data is not FuLiLibaoServerListValue bought) return;
        bought.buys = 2;
        // Data is still the same object, so the cell must be told to redraw after buys has
        // changed.
        cell.InvalidNow();
        ActivityRewards.Show(bought.list ?? []);
    }

    public void Handler(string name, object? data)
    {
        switch (name)
        {
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
            case UIWelfareGiftItemRenderer.ON_CLICK_BUY when data is FuLiLibaoServerListValue pack:
                mModel?.DoGetWelfareGift(mActivityID, pack.id, 1);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            // Otherwise the model would go on calling a page that is gone.
            mModel.RemoveObserver(WelfareGiftModel.OPEN_WELFARE_GIFT_SUCCEED, OpenWelfareGiftSucceed);
            mModel.RemoveObserver(WelfareGiftModel.GET_WELFARE_GIFT_SUCCEED, GetWelfareGiftSucceed);
        }
        base.OnDestroy();
    }
}
