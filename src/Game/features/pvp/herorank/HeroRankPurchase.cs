namespace Game;

/// <summary>
/// Buying a challenge once none is left: the player's VIP level allows a number of purchases a day per race
/// (<c>jifen_times</c> for the point race, <c>paiwei_times</c> for the ranked race); the price of the n-th purchase is
/// row n of <c>XmlFightJifen</c> for both races. Once the allowance is spent the player hears why: a higher VIP level
/// would allow more while the allowance is below the table's rows, else the day's purchases are used up.
/// </summary>
public static class HeroRankPurchase
{
    public const string VipHigher = "请提高vip等级,可购买更多次数";
    public const string UsedUp = "今天购买挑战次数已用完";
    public const string Title = "提示";

    /// <summary>The purchases the VIP level <paramref name="vipLevel"/> allows in <paramref name="battleType"/>; null
    /// for a race of another type.</summary>
    public static int? Allowance(int battleType, int vipLevel)
    {
        var vip = XmlModel.Get<XmlVip>(vipLevel);
        return battleType switch
        {
            HeroRankModel.PointRace => vip?.jifen_times ?? 0,
            HeroRankModel.RankedRace => vip?.paiwei_times ?? 0,
            _ => null,
        };
    }

    /// <summary>The gold price of the purchase after <paramref name="bought"/> of them (0 without its row).</summary>
    public static int FightPrice(int bought) => XmlModel.Get<XmlFightJifen>(bought + 1)?.fight_buy ?? 0;

    /// <summary>The gold price of the refresh after <paramref name="bought"/> of them (0 without its row).</summary>
    public static int RefreshPrice(int bought) => XmlModel.Get<XmlFightJifen>(bought + 1)?.refresh_buy ?? 0;

    public static string FightOffer(int bought) => "购买挑战次数需要花费" + FightPrice(bought) + "元宝，是否购买?";

    public static string RefreshOffer(int bought) => "购买刷新数需要花费" + RefreshPrice(bought) + "元宝，是否购买?";

    /// <summary>Offers one challenge at its price, or says why none can be bought. <paramref name="isFight"/> 1 sends the
    /// kept challenge once the purchase is made.</summary>
    public static void OfferChallenge(HeroRankModel model, int priceRows, int isFight)
    {
        var other = model.OpenEnterArenaListValue?.otherinfo;
        if (other == null || Allowance(model.BattleType, GlobalModel.GetUser().vip_lv) is not { } allowance) return;
        if (other.buy_fight_num >= allowance)
        {
            if (allowance < priceRows) Alert.Show(VipHigher, "", Alert.YES, null, null);
            else StateHooks.Alerts.ShowToast(UsedUp);
            return;
        }
        Alert.Show(FightOffer(other.buy_fight_num), Title, Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) model.DoAddHeroRankTime(2, isFight);
        });
    }
}
