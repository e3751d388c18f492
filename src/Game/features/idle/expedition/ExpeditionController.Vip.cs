using Platform.UI;

namespace Game;

/// <summary>The purchases of the screen, priced by the VIP row of the player's level: a revival before a fight that
/// needs one, and a reset once the free ones are spent. A missing row, or a price list shorter than its limit, offers
/// nothing rather than a purchase of no price.</summary>
public partial class ExpeditionController
{
    /// <summary>The training list's expedition red dot in the user record's counters.</summary>
    public const int ExpeditionCounter = 26;
    public const string NoFightsLeft = "今天的挑战次数已用完。";

    static XmlVip? VipRow() => XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);

    /// <summary>The gold price of entry <paramref name="index"/> of a "count,price|..." list; null without one.</summary>
    public static int? Price(string? list, int index)
    {
        var entries = (list ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (index < 0 || index >= entries.Length) return null;
        var parts = entries[index].Split(',');
        return parts.Length > 1 && int.TryParse(parts[1], out int price) ? price : null;
    }

    /// <summary>The paid reset while the VIP row allows one more, else the free button, dark from the top VIP level.</summary>
    void ShowResetOffer(ExpeditionValue ladder)
    {
        var row = VipRow();
        int? price = null;
        if (row != null && ladder.rnum < row.conquer_reload_limit)
        {
            price = Price(row.conquer_reload_cost, ladder.rnum);
            if (price == null) Logger.Log($"远征重置价格缺失: VIP {GlobalModel.GetUser().vip_lv} 第 {ladder.rnum} 项", false);
        }
        else if (row == null) Logger.Log($"远征没有VIP配置: {GlobalModel.GetUser().vip_lv}", false);
        if (price is { } gold)
        {
            mResetButton?.Node.SetActive(false);
            mCostResetButton?.Node.SetActive(true);
            if (mCostLabel != null) mCostLabel.Text = gold.ToString();
            return;
        }
        mCanBuy = false;
        mCostResetButton?.Node.SetActive(false);
        mResetButton?.Node.SetActive(true);
        if (mResetButton != null) mResetButton.isEnabled = GlobalModel.GetUser().vip_lv < TopVip;
    }

    /// <summary>Any event of the defender popup fights its stage: at once while no revival is needed, else after a
    /// bought one.</summary>
    public void OnUserTrigger(string type, object? data)
    {
        if (data is not ExpeditionNodeValue stage || mModel?.Data is not { } ladder) return;
        if (ladder.is_break == 1)
        {
            mModel.DoFight(stage.floor_id);
            return;
        }
        var row = VipRow();
        int? price = row != null && ladder.bnum < row.conquer_fight_limit ? Price(row.conquer_fight_cost, ladder.bnum) : null;
        if (price == null)
        {
            if (row == null) Logger.Log($"远征没有VIP配置: {GlobalModel.GetUser().vip_lv}", false);
            else if (ladder.bnum < row.conquer_fight_limit) Logger.Log($"远征复活价格缺失: VIP {row.vip_level} 第 {ladder.bnum} 项", false);
            StateHooks.Alerts.ShowToast(NoFightsLeft);
            return;
        }
        int floor = stage.floor_id;
        Alert.Show("是否花费" + price + "元宝复活，继续挑战？", "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            mBackupFloor = floor;
            mModel?.DoBuyTimes();
        });
    }

    public void OnClickReset()
    {
        AudioManager.PlayButtonSound();
        if (!mCanBuy)
        {
            StateHooks.Alerts.ShowMessage("提升VIP等级可获得更多重置次数", null);
            return;
        }
        var text = mResetButton?.Node.ActiveSelf == true ? "要重置本次挑战吗?" : "是否花费" + (mCostLabel?.Text ?? "") + "元宝重置？";
        Alert.Show(text, "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel?.DoResetFight();
        });
    }
}
