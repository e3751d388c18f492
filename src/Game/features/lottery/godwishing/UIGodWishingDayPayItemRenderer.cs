using Platform.UI;

namespace Game;

/// <summary>A daily recharge reward (<c>XmlGodWishRecharge</c>): "充值" opens the recharge screen until the day's
/// recharge is enough, then it claims while claims are left.</summary>
public class UIGodWishingDayPayItemRenderer : UIGodWishingListItemRenderer
{
    protected override void CommitData()
    {
        if (Data is not GodWisherListTwoValue row) return;
        var config = XmlModel.Get<XmlGodWishRecharge>(row.id);
        mLblTitle?.Text = UILabel.Escape(config?.name ?? "");
        mLblTimes?.Text = string.Format("剩余[00ff00]{0}[-]次", row.total);
        ShowRewards(config?.reward);
        mLblControl?.Text = row.ged switch { 0 => "充值", 1 => "领取", _ => "已领" };
        mBtnControl?.isEnabled = row.ged != 2;
    }

    public override void OnClickControl()
    {
        AudioManager.PlayButtonSound();
        if (Data is GodWisherListTwoValue { ged: 0 }) RechargePopup.Show(1, null);
        else base.OnClickControl();
    }
}
