/*
 * Serves two kinds of goods from one row by switching on the record's runtime type, once in
 * CommitData to draw and once in OnExchange to report the purchase; a further kind would need a
 * case in both. Price draws what the two share, the item cell and the cost line. The row sends no
 * request itself: it hands its listener an ASObject describing the goods.
 */
using Platform.UI;

namespace Game;

/// <summary>One row of the guild shop (data: a <see cref="FamilyShopListValue"/> or a
/// <see cref="FamilyShopListCommonValue"/>): the item, its price in contribution and what is left; the button buys it
/// at once ("Buy_family_fine" or "Buy_family_common").</summary>
public class UIArmyShopItemRenderer : UIItemRenderer
{
    public const string Template = "ArmyShopItemRenderer";

    public UIGoodsItemRenderer? item;
    public UILabel? dedicationLabel, surplusLabel;
    public UIButton? exchangeBtn;
    public UIAddSpriteAtLabel? mAddSprite;

    protected override void Start()
    {
        item = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        dedicationLabel = OndraHelper.GetLabel(this, "DedicationLabel");
        surplusLabel = OndraHelper.GetLabel(this, "SurplusLabel");
        exchangeBtn = OndraHelper.GetButton(this, "ExchangeBtn");
        exchangeBtn?.onClick.Add(OnExchange);
        item?.eventHandler = OnItemEvent;
        base.Start();
    }

    protected override void CommitData()
    {
        switch (Data)
        {
            case FamilyShopListValue fine:
                Price(fine, fine.price);
                surplusLabel?.Text = "帮派今日还剩" + fine.limit + "件";
                // Set explicitly because the same button may have been disabled by a common record
                // shown earlier.
                exchangeBtn?.isEnabled = true;
                break;
            case FamilyShopListCommonValue common:
                Price(common, common.price);
                // The remaining count is the limit less what was bought: a limit of 5 with 2
                // bought shows 3.
                surplusLabel?.Text = "你今日还可以换" + (common.limit - common.buy_num) + "次";
                exchangeBtn?.isEnabled = common.can_buy == 1;
                // Must follow the count line, whose text it replaces: at now_level 2 and
                // need_level 3 the label names level 3 instead. The button still follows can_buy
                // alone.
                if (common.now_level < common.need_level) surplusLabel?.Text = "帮派商店" + common.need_level + "级开放";
                break;
        }
    }

    void Price(ResourceValue goods, int price)
    {
        item?.Data = goods.ToValue();
        if (dedicationLabel == null) return;
        dedicationLabel.Text = "[ffffff]消耗贡献:" + price + "{daoju_gongxian}";
        // Looked up on the label's own node on first use and then kept; Refresh comes after the
        // text is set so that it works on the new price line.
        mAddSprite ??= dedicationLabel.Node.GetComponent<UIAddSpriteAtLabel>();
        mAddSprite?.Refresh();
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    void OnExchange()
    {
        AudioManager.PlayButtonSound();
        switch (Data)
        {
            case FamilyShopListValue fine:
                eventHandler?.Invoke(ArmyShopWin.BUY_FAMILY_FINE, new ASObject { ["item_id"] = fine.id, ["num"] = fine.num, ["reward"] = fine.ToValue() });
                break;
            case FamilyShopListCommonValue common:
                // Unlike the fine goods, this request also carries nlevel, taken from need_level
                // and not from now_level.
                eventHandler?.Invoke(ArmyShopWin.BUY_FAMILY_COMMON, new ASObject
                {
                    ["item_id"] = common.id, ["num"] = common.num, ["nlevel"] = common.need_level, ["reward"] = common.ToValue(),
                });
                break;
        }
    }
}
