using Platform.UI;

namespace Game;

/// <summary>
/// One box of the exchange: its picture, name and price. The button buys it; a click on the picture previews what
/// it may hold, and closing that preview by its 兑换 buys it too.
/// </summary>
public class AttributeGameBoxItemRenderer : UIItemRenderer
{
    UISprite? mIcon;
    UIButton? mBtn;
    UILabel? mLbl;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Box");
        mBtn = OndraHelper.GetButton(this, "Btn");
        mLbl = OndraHelper.GetLabel(this, "Label");
        if (OndraHelper.GetLabel(this, "Btn/Label") is { } caption) caption.Text = "[ffff00]兑换";
        mLbl?.Text = "";
        mBtn?.onClick.Add(OnClickBuy);
        OndraHelper.GetButton(this, "Box")?.onClick.Add(OnClickPreview);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlAttributeGameReward row) return;
        mIcon?.SpriteName = "box_" + row.id;
        mLbl?.Text = row.name + "\n[00ff00]积分：" + row.exchang_num;
    }

    public void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        if (Data is XmlAttributeGameReward row) eventHandler?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_BOX, row);
    }

    public void OnClickPreview()
    {
        AudioManager.PlayButtonSound();
        if (Data is not XmlAttributeGameReward row) return;
        RewardPopup.Show(AttributeGameModel.PreviewRewards(row.reward), OnPreviewClosed,
            "\n使用积分兑换[00ff00]" + row.name + "[-]有几率获得", RewardPopup.DefaultDepth, 1, "兑换");
    }

    void OnPreviewClosed(object? sender)
    {
        if (sender is RewardPopup.DetailConfirm && Data is XmlAttributeGameReward row)
            eventHandler?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_BOX, row);
    }
}
