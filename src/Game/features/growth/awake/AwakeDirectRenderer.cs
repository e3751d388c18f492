using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One stack of the awakening bag: the material's framed icon, name in its quality colour, count and attributes two to
/// a line, and the melt button. A tap on the icon shows the material's details only. Data: an <see cref="AwakeBagValue"/>.
/// </summary>
public class AwakeDirectRenderer : UIItemRenderer
{
    UISprite? mColor, mBorder, mIcon;
    Node? mNew;
    UILabel? mLblName, mLblNum, mLblDesc;
    UIButton? mBtnUse;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mNew = OndraHelper.GetNode(this, "Item/New");
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblNum = OndraHelper.GetLabel(this, "Number/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Description/Label");
        mBtnUse = OndraHelper.GetButton(this, "ButtonUse");
        if (mBtnUse?.Node.FindChild("Label")?.GetComponent<UILabel>() is { } label) label.Text = "熔炼";
        mBtnUse?.onClick.Add(OnClickUse);
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = _ => OnClickIcon();
        base.Start();
    }

    AwakeBagValue? Stack => mData as AwakeBagValue;

    protected override void CommitData()
    {
        if (Stack is not { } stack) return;
        var row = XmlModel.Get<XmlHeroAwakenDirect>(stack.item_id);
        int quality = row?.quality ?? 1;
        mIcon?.SpriteName = row?.icon;
        mNew?.SetActive(false);
        mColor?.SpriteName = "frame_color_" + quality;
        mBorder?.SpriteName = "item_frame_" + quality;
        mLblName?.Text = UILabel.Escape(row?.name ?? "");
        mLblName?.Color = ColorConfig.GetColor(quality);
        mLblNum?.Text = "数量: " + stack.num;
        mLblDesc?.Text = Description(row);
    }

    /// <summary>The attribute lines of a material, two to a line: "name +value" joined by three spaces, then a line feed.</summary>
    public static string Description(XmlHeroAwakenDirect? row)
    {
        var lines = AwakeModel.AttributeText(row).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var text = new StringBuilder();
        for (int i = 0; i < lines.Length; i++) text.Append(lines[i]).Append(i % 2 == 1 ? "\n" : "   ");
        return text.ToString();
    }

    public void OnClickUse()
    {
        AudioManager.PlayButtonSound();
        if (Stack is { } stack) eventHandler?.Invoke(AwakeEventType.ON_CLICK_AWAKE_EQUIP_SELL, stack);
    }

    public void OnClickIcon()
    {
        if (eventHandler == null || Stack is not { } stack) return;
        AudioManager.PlayButtonSound();
        stack.isShow = 1;
        AwakeEquipPopup.Show(stack, null);
    }
}
