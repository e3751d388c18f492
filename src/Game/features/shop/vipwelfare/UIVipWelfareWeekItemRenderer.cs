using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One pack of the weekly VIP shop: its title, price in gold beside the former price of its level's <c>XmlVip</c> row,
/// the purchases left this week, its contents in a strip of item cells and the buy button "Change", enabled while
/// purchases are left. A pack above the player's VIP level answers the button with a toast; any other raises
/// "OnClickBuy" with the pack.
/// </summary>
public class UIVipWelfareWeekItemRenderer : UIItemRenderer
{
    public const string TooHigh = "请将VIP特权提升后再来哦!";
    public const string Bought = "已兑换", Buy = "兑换";
    const float ResetDelay = 0.5f;
    static readonly Vector2 CellCollider = new(110, 110);

    UIButton? mChange;
    UILabel? mChangeLabel, mTimes, mTitle, mOldPrice;
    UIAddSpriteAtLabel? mOldPriceSprites;
    UIGoodsItemRenderer? mPrice;
    UIGrid? mGrid;
    UIScrollView? mScroll;
    readonly List<UIGoodsItemRenderer> mCells = [];

    public UIButton? Change => mChange;
    public UILabel? ChangeLabel => mChangeLabel;
    public UILabel? Times => mTimes;
    public UILabel? Title => mTitle;
    public UILabel? OldPrice => mOldPrice;
    public UIGoodsItemRenderer? Price => mPrice;
    public IReadOnlyList<UIGoodsItemRenderer> Cells => mCells;

    protected override void Start()
    {
        mChange = OndraHelper.GetButton(this, "Change");
        mChangeLabel = OndraHelper.GetLabel(this, "Change/Label");
        mTimes = OndraHelper.GetLabel(this, "Times");
        mTitle = OndraHelper.GetLabel(this, "Title");
        mOldPrice = OndraHelper.GetLabel(this, "OldPrice/Price");
        mOldPriceSprites = OndraHelper.Get<UIAddSpriteAtLabel>(this, "OldPrice/Price");
        mGrid = OndraHelper.Get<UIGrid>(this, "GoodsBg/RewardList");
        mScroll = OndraHelper.Get<UIScrollView>(this, "GoodsBg");
        var price = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "PriceBg") ?? Node);
        if (price != null)
        {
            price.LocalScale = Vector3.One;
            price.LocalPosition = new Vector3(0, 13, 0);
            // The count says the price; the former price takes the name's place.
            price.Find("Name")?.SetActive(false);
            mPrice = price.GetComponent<UIGoodsItemRenderer>();
        }
        mChange?.onClick.Add(OnClickChange);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not VipWeekShopValue pack) return;
        mChange?.isEnabled = pack.hnum > 0;
        mChangeLabel?.Text = pack.hnum < 1 ? Bought : Buy;
        mTitle?.Text = string.Format("VIP{0}专属大礼包", pack.id);
        mPrice?.Data = new ResourceValue { bid = ResourceType.ResourceBid, id = 99902, num = pack.gold };
        mTimes?.Text = "[00FF00]剩余次数:[-]\n[FFFFFF]" + pack.hnum + "/" + pack.pnum;
        var contents = pack.list ?? [];
        while (mCells.Count < contents.Count && NewCell() is { } cell) mCells.Add(cell);
        for (int i = 0; i < mCells.Count; i++)
        {
            bool shown = i < contents.Count;
            mCells[i].Node.SetActive(shown);
            if (shown) mCells[i].Data = contents[i].ToValueByBID();
        }
        mGrid?.Reposition();
        mOldPrice?.Text = "{daoju_05}" + FormerPrice(pack.id);
        mOldPriceSprites?.Refresh();
        if (mScroll != null) UIDelayCall.Begin(Node, ResetDelay, () => mScroll.ResetPosition());
    }

    /// <summary>The fourth field of the first entry of the level's <c>vip_weekbuy</c>; empty when the row has none.</summary>
    public static string FormerPrice(int level)
    {
        var first = (XmlModel.Get<XmlVip>(level)?.vip_weekbuy ?? "").Split('|')[0].Split(',');
        return first.Length > 3 ? UILabel.Escape(first[3]) : "";
    }

    UIGoodsItemRenderer? NewCell()
    {
        if (mGrid == null) return null;
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = Vector3.One;
        if (cell.Node.GetComponent<UIDragScrollView>() is not { } drag) drag = cell.Node.AddComponent<UIDragScrollView>();
        drag.scrollView = mScroll;
        cell.Node.GetComponent<UIBoxCollider>()?.Size = CellCollider;
        cell.eventHandler = (type, data) =>
        {
            if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
        };
        return cell;
    }

    public void OnClickChange()
    {
        AudioManager.PlayButtonSound();
        if (Data is not VipWeekShopValue pack) return;
        if (GlobalModel.GetUser().vip_lv < pack.id)
        {
            LabelAlert.Show(TooHigh, null);
            return;
        }
        eventHandler?.Invoke(VipWelfareEventType.ON_CLICK_BUY, pack);
    }
}
