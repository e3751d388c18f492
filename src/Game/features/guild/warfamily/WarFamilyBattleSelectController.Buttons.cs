namespace Game;

// The panel's buttons: the one-key challenge (VIP 15, else the recharge offer), the refresh, buying a challenge at
// the VIP level's price, and the dojo's rank rewards. Every gate here is for show; the server decides.
public partial class WarFamilyBattleSelectController
{
    public void OnClickOneKey()
    {
        AudioManager.PlayButtonSound();
        if (GlobalModel.GetUser().vip_lv >= OneKeyVip)
        {
            mModel.DoBattleWarFamilyAuto(mModel.WarJodo);
            return;
        }
        Alert.Show(OneKeyOffer, Title, Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) RechargePopup.Show(1, null);
        });
    }

    void OnAuto(object? data)
    {
        StateHooks.Alerts.ShowToast(AutoDone);
        AskAgain();
    }

    public void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        mModel.DoRefreshWarFamilyBattleInfo(mModel.WarJodo);
    }

    void OnRefreshed(object? data)
    {
        StateHooks.Alerts.ShowToast(Refreshed);
        if (data is WarHeroInfoValue info) Data = info;
    }

    /// <summary>The gold price of the purchase after <paramref name="bought"/> today at VIP <paramref name="vip"/>:
    /// the second number of entry <paramref name="bought"/> of the row's <c>all_cost</c>; null when the day's
    /// purchases are spent or the row prices no such purchase.</summary>
    public static int? Price(XmlVip? vip, int bought)
    {
        if (vip == null || bought < 0 || bought >= vip.all_time) return null;
        var entries = (vip.all_cost ?? "").Split('|');
        if (bought >= entries.Length) return null;
        var parts = entries[bought].Split(',');
        return parts.Length >= 2 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int price)
            ? price : null;
    }

    public static string Offer(int price) => "是否消耗 " + price + "元宝 购买一次挑战次数";

    public void OnClickAdd()
    {
        AudioManager.PlayButtonSound();
        if (Info?.selfInfo is not { } self) return;
        if (Price(XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv), self.battleNumGold) is not { } price)
        {
            StateHooks.Alerts.ShowToast(NoPurchase);
            return;
        }
        Alert.Show(Offer(price), Title, Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel.DoGoldWarFamilyBattleNum();
        });
    }

    void OnBought(object? data)
    {
        StateHooks.Alerts.ShowToast(Bought);
        if (Info?.selfInfo is not { } self) return;
        self.battleNumGold++;
        self.battleNum++;
        mTimes?.Text = ChallengesLeft(self.battleNum);
    }

    public void OnClickRankReward()
    {
        AudioManager.PlayButtonSound();
        WarFamilyBattleRankRewardPopup.Show(mModel.WarJodo);
    }
}
