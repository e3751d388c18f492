namespace Game;

/// <summary>A day-wish milestone (<c>XmlGodWishDay</c>): the day's wishing against the threshold; claimable only at
/// <c>ged</c> 1.</summary>
public class UIGodWishingDayWishItemRenderer : UIGodWishingListItemRenderer
{
    protected override void CommitData()
    {
        if (Data is not GodWishingDayWishItemValue { info: { } row }) return;
        var config = XmlModel.Get<XmlGodWishDay>(row.id);
        int need = config?.need_num ?? 0;
        mLblTitle?.Text = string.Format("许愿灵达到{0}", need);
        mLblTimes?.Text = string.Format("进度:\n{0}/{1}", row.total, need);
        ShowRewards(config?.reward);
        mLblControl?.Text = row.ged == 2 ? "已领取" : "领取";
        mBtnControl?.isEnabled = row.ged == 1;
    }
}
