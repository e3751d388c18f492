using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A tab of the limited VIP offers: the offer's number; a tap sends "VipLimitTitleSelect" with the offer.
/// Data: a <see cref="VipLimitChangerShopVO"/>.</summary>
public class UIVipLimitTitleItemRenderer : UIItemRenderer
{
    public const string TemplateName = "VipLimitTitleItemRenderer";
    public const string VIP_LIMIT_TITLE_SELECT = "VipLimitTitleSelect";

    UILabel? mTitle;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Label");
        UIEventListener.Get(Node).onClick = _ =>
        {
            AudioManager.PlayButtonSound();
            eventHandler?.Invoke(VIP_LIMIT_TITLE_SELECT, Data);
        };
        base.Start();
    }

    protected override void CommitData()
    {
        if (mTitle != null) mTitle.Text = Data is VipLimitChangerShopVO offer ? offer.order.ToString(CultureInfo.InvariantCulture) : "";
    }
}
