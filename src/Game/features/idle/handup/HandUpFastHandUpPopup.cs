using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// Asks the player to confirm a fast idle: two hours of idle gains at once for gold, a number of times a day by VIP
/// level. It only passes the confirmation ("OnClickFastHandUp") to the panel, which sends the request; with no use
/// left it offers the recharge instead, or at the top VIP level only says so.
/// </summary>
public class HandUpFastHandUpPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HandUpFastHangUpPopup";
    public const string ON_CLICK_FAST_HAND_UP = "OnClickFastHandUp";
    /// <summary>The highest VIP level that has a next one.</summary>
    public const int LastVipWithNext = 24;

    static HandUpFastHandUpPopup? mInstance;

    TypeEventHandler? mHandler;
    UILabel? mLblVipTips;
    HandUpBattleListValue? mData;

    public static HandUpFastHandUpPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(HandUpBattleListValue data, TypeEventHandler handler)
    {
        if (HandUpPopups.Reuse(ref mInstance, TemplateName) is not { } popup) return;
        popup.mData = data;
        popup.mHandler = handler;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        HandUpPopups.SetText(this, "Background/Title", "快速挂机");
        HandUpPopups.SetText(this, "Bottom/Confirm/Label", "确定");
        HandUpPopups.SetText(this, "Bottom/Cancel/Label", "取消");
        mLblVipTips = OndraHelper.GetLabel(this, "Tips");
        HandUpPopups.Bind(this, "Bottom/Confirm", OnClickConfirm);
        HandUpPopups.Bind(this, "Bottom/Cancel", Close);
        HandUpPopups.Bind(this, "Background/Close", Close);
        base.Start();
    }

    static int Vip => GlobalModel.GetUser().vip_lv;

    protected override void CommitData()
    {
        HandUpPopups.SetText(this, "Desc", Describe(Vip, mData?.qjump ?? 0));
        if (mLblVipTips != null) mLblVipTips.Text = "挂机加速能恢复18点体力";
    }

    /// <summary>The question with the next use's price and the uses left at <paramref name="vip"/>, and below the top
    /// level what the next level adds.</summary>
    public static string Describe(int vip, int qjump)
    {
        var row = Row(vip);
        int allowed = row?.fast_time ?? 0;
        var text = "是否消耗[FFFF00]" + Invariant(Price(row?.fast_cost, qjump)) + "元宝[-]挂机加速2小时?\n(当前VIP" + Invariant(vip)
            + "，挂机加速剩余[00ff00]" + Invariant(allowed - qjump) + "/" + Invariant(allowed) + "[-]次";
        if (vip <= LastVipWithNext)
            text += string.Format(CultureInfo.InvariantCulture, "，\n下级可额外购买数量[00ff00]{0}[-]次", (Row(vip + 1)?.fast_time ?? 0) - allowed);
        return text + ")";
    }

    /// <summary>The gold of use <paramref name="qjump"/> (from 0) of "n,price|n,price|…". Past the list the last price
    /// holds, since the table lists only as many prices as it cares to; an empty or unreadable list costs 0.</summary>
    public static long Price(string? fastCost, int qjump)
    {
        if (string.IsNullOrEmpty(fastCost)) return 0;
        var entries = fastCost.Split('|');
        var entry = entries[Math.Clamp(qjump, 0, entries.Length - 1)].Split(',');
        if (entry.Length >= 2 && long.TryParse(entry[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long price)) return price;
        Logger.Log("HandUpFastHandUpPopup: fast_cost \"" + fastCost + "\" has no price for use " + qjump, true);
        return 0;
    }

    static XmlVip? Row(int vip)
    {
        var row = XmlModel.Get<XmlVip>(vip);
        if (row == null) Logger.Log("HandUpFastHandUpPopup: no XmlVip row " + vip, true);
        return row;
    }

    static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);

    void OnClickConfirm()
    {
        int vip = Vip;
        if ((Row(vip)?.fast_time ?? 0) - (mData?.qjump ?? 0) > 0)
        {
            mHandler?.Invoke(ON_CLICK_FAST_HAND_UP, null);
            Close();
        }
        else if (vip > LastVipWithNext) LabelAlert.Show("快速挂机次数已用完", null);
        else Alert.Show("快速挂机次数已达上限，提升VIP等级可以获得更多的使用次数", "提示", Alert.YES, null, detail =>
        {
            if (detail == Alert.YES) RechargePopup.Show(1, null);
        });
    }

    void Close() => Node.Destroy();

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
