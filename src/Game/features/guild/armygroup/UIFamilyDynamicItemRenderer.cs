using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One line of the guild news (data: a <see cref="FamilyHistoryInfoValue"/>): the member's portrait and level,
/// the time on the device's clock and the server's text.</summary>
public class UIFamilyDynamicItemRenderer : UIItemRenderer
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public UIGoodsItemRenderer? mHeroIcon;
    public UILabel? mLvLabel, mTimeLabel, mDescLabel;

    protected override void Start()
    {
        mHeroIcon = OndraHelper.Get<UIGoodsItemRenderer>(this, "HeroIcon");
        mLvLabel = OndraHelper.GetLabel(this, "LvCanvas/Label");
        mTimeLabel = OndraHelper.GetLabel(this, "TimeLabel");
        mDescLabel = OndraHelper.GetLabel(this, "DescLabel");
        base.Start();
    }

    /// <summary>The news time, seconds since 1970 UTC, in the device's zone.</summary>
    public static string Time(int mtime) => TimeHelper.GetTime(mtime).ToString(TimeFormat, CultureInfo.InvariantCulture);

    protected override void CommitData()
    {
        if (Data is not FamilyHistoryInfoValue line) return;
        mHeroIcon?.Data = new ResourceValue { num = 1, id = line.hero_id, ctype = ResourceType.Hero }.ToValue();
        mLvLabel?.Text = line.level.ToString(CultureInfo.InvariantCulture);
        mTimeLabel?.Text = Time(line.mtime);
        mDescLabel?.Text = UILabel.Escape(line.desc ?? "");
    }
}
