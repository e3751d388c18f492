/*
 * Lets the player buy an immediate batch of pills and shows its price, yield and the tries left
 * today. CommitData draws these from the furnace state in mData and from the tables for VIP and
 * furnace level. OnClickOT sends the request, and its success comes back to OnQuickProduct, which
 * shows the reward and asks for a fresh furnace state. FactoryProcesseController passes that state
 * back to this popup through Data.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The quick production: an immediate batch of peach pills, a few times a day by VIP level at a rising gold
/// price, which the server may multiply. Shows the day's price and count and, on a success, the pills gained.</summary>
public class FactoryOTPopup : FactoryWorkPopup<FactoryOTPopup>
{
    public const string TemplateName = "FactoryOTPopup";
    public const string Description = "可以让炼丹炉进行快速生产桃丹，炼丹炉等级越高生产的桃丹越多。当然快速生产是要收费的，并且越来越贵。快速生产有几率产能爆发获得大量桃丹。VIP等级越高每日可快速生产次数越多。";

    public UILabel? mLblDesc, mLblNowGold, mLblGetGold, mLblOTCost, mLblOTTime;
    FactoryModel mFactoryModel = null!;

    public static FactoryOTPopup? Show(OpenFactoryWorkInfoValue? data) => Show(TemplateName, data);

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Background/Title/Label")?.Text = "快速生产";
        OndraHelper.GetLabel(this, "OT/Label")?.Text = "快速生产";
        mLblDesc = OndraHelper.GetLabel(this, "Desc");
        mLblNowGold = OndraHelper.GetLabel(this, "NowGold");
        mLblGetGold = OndraHelper.GetLabel(this, "GetGold");
        mLblOTCost = OndraHelper.GetLabel(this, "OTCost");
        mLblOTTime = OndraHelper.GetLabel(this, "OTTime");
        mLblDesc?.Text = Description;
        OndraHelper.GetButton(this, "OT")?.onClick.Add(OnClickOT);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mFactoryModel.AddObserver(FactoryTypeEvent.QUICK_PRODUCT_SUCCEED, OnQuickProduct);
        base.Start();
    }

    /// <summary>
    /// The remaining tries are not consulted here; a refusal is reported by the model's reply
    /// handler as a toast, and OnQuickProduct is then not called.
    /// </summary>
    public void OnClickOT()
    {
        AudioManager.PlayButtonSound();
        mFactoryModel.DoQuickProduct();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var vip = XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);
        // A VIP level without a row allows no tries, so the used-up words are shown.
        int limit = vip?.overwork_time ?? 0;
        string pill = "{" + FactoryRules.ResourceIcon(FactoryRules.Pill) + "} ";
        FactoryViews.IconText(mLblNowGold, "您拥有的桃丹:  " + pill + mData.vgold);
        var row = XmlModel.Get<XmlFactoryWorkBuy>(mData.lv);
        // A furnace level without a row takes the same branch as a day whose tries are used up.
        if (row != null && mData.daynum < limit)
        {
            // The price is looked up by the tries already used: with 2 of 5 used, PriceAt gets 2
            // and the count below reads 3/5. A null price leaves the place blank.
            FactoryViews.IconText(mLblOTCost, "所需元宝:  {" + FactoryRules.ResourceIcon(FactoryRules.Gold) + "} " + (FactoryRules.PriceAt(vip?.overwork_price, mData.daynum) ?? ""));
            FactoryViews.IconText(mLblGetGold, "预计获得桃丹:  " + pill + row.get_vgold);
        }
        else
        {
            FactoryViews.IconText(mLblOTCost, "今日快速生产次数已用完");
            FactoryViews.IconText(mLblGetGold, "预计获得桃丹:  " + pill + "0");
        }
        mLblOTTime?.Text = string.Format(CultureInfo.InvariantCulture, "今日还剩: {0}/{1}", limit - mData.daynum, limit);
    }

    /// <summary>The reward title of a multiplier.</summary>
    public static string RewardTitle(int multiple) =>
        multiple < 2 ? "恭喜您获得如下奖励:" : "炼丹炉热情高涨产能爆发，您获得了" + multiple + "倍桃丹:";

    void OnQuickProduct(object? data)
    {
        // The multiplier travels in cold_time; data that is no ActionResult counts as 1.
        int multiple = (data as ActionResult)?.cold_time ?? 1;
        if (mData != null && XmlModel.Get<XmlFactoryWorkBuy>(mData.lv) is { } row)
        {
            // The reward is worked out from the table and not read from the reply: 300 pills in
            // the row and a multiplier of 3 show 900. The cast comes before the multiplication, so
            // a large product does not overflow int.
            var pills = new List<ResourceValue> { new() { bid = 9, ctype = "resource", id = FactoryRules.Pill, num = (long)row.get_vgold * multiple } };
            RewardPopup.Show(pills, null, RewardTitle(multiple), 95, 0, "确 定");
        }
        // Pills owned and tries used have changed on the server; the reply redraws the furnace
        // view, which hands the new state on.
        mFactoryModel.DoOpenFactoryWork(0);
    }

    protected override void OnDestroy()
    {
        // The model is only set in Start, so it is null when the popup is destroyed before that.
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.QUICK_PRODUCT_SUCCEED, OnQuickProduct);
        base.OnDestroy();
    }
}
