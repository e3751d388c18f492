using Platform.UI;

namespace Game;

/// <summary>A daily spending reward (<c>XmlGodWishSpend</c>): the day's spending against its cost; claimable only at
/// <c>ged</c> 1.</summary>
public class UIGodWishingDayConsumeItemRenderer : UIGodWishingListItemRenderer
{
    protected override void CommitData()
    {
        if (Data is not GodWisherListTwoValue row) return;
        var config = XmlModel.Get<XmlGodWishSpend>(row.id);
        mLblTitle?.Text = UILabel.Escape(config?.name ?? "");
        mLblTimes?.Text = string.Format("进度：\n{0}/{1}", row.total, config?.cost ?? 0);
        ShowRewards(config?.reward);
        mLblControl?.Text = row.ged < 2 ? "领取" : "已领";
        mBtnControl?.isEnabled = row.ged == 1;
    }
}
