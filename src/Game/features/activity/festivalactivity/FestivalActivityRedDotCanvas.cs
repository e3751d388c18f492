using Platform.UI;

namespace Game;

/// <summary>The festival's red dots (1 welfare, 2 sale, 3 the task tab, 4 the shop) and the line of the player's
/// festival currency, drawn once the model holds a day list.</summary>
public class FestivalActivityRedDotCanvas : SevenDayRedDotCanvas
{
    public UISprite? mIcon;
    public UILabel? mIconNum, mIconTittle;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "DayCanvas/Icon");
        mIconNum = OndraHelper.GetLabel(this, "DayCanvas/Icon/Label");
        mIconTittle = OndraHelper.GetLabel(this, "DayCanvas/Icon/LabelTittle");
        mIconTittle?.Text = "";
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SevenDayRedVO record || ModelManager.GetModel<FestivalActivityModel>().InfoVo is not { } info) return;
        var item = XmlModel.GetInstance().GetXml(nameof(XmlItemDirect))?.GetValueOrDefault(info.rewardId.ToString(System.Globalization.CultureInfo.InvariantCulture)) as XmlItemDirect;
        mIcon?.SpriteName = item?.head_icon ?? "";
        mIconTittle?.Text = "[00ff00]拥有" + item?.name + "：";
        mIconNum?.Text = "[00ff00]" + (ModelManager.GetModel<GlobalModel>().GetDirectByID(info.rewardId)?.num ?? 0);
        HideAll();
        ShowDots(record, Tab);
    }

    UISprite? Tab(int code) => code switch { 1 => mTabAwardRed, 2 => mTabHalfRed, 3 => mTabDay1Red, 4 => mTabDay2Red, _ => null };
}
