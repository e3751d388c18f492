/*
 * Turns a row's "region" number into a button's caption and pictures, and compares it with "is_on"
 * to decide whether it can be tapped. A tap only passes the row to the handler; the button changes
 * state when the row's "is_on" is rewritten and the cell is drawn again, as CopperController does
 * after a page reply.
 */
using Platform.UI;

namespace Game;

/// <summary>One region button, in its region's pictures, disabled while its region is the one shown.</summary>
public class CopperBtnRegionItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperBtnRegionItemRenderer";
    public const string BTN_CLICK = "clickBtn";
    /// <summary>
    /// Indexed directly by region number, so the blank entry at 0 keeps region 1 on the first name.
    /// </summary>
    static readonly string[] Names = ["", "普通区域", "高级区域", "元宝区域"];

    public UIButton? mButton;
    public UISprite? mSprite;
    public UILabel? mLabel;

    protected override void Start()
    {
        mButton = OndraHelper.GetButton(this, "BtnRegion");
        mSprite = OndraHelper.GetSprite(this, "BtnRegion");
        mLabel = OndraHelper.GetLabel(this, "BtnRegion/Label");
        mButton?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject row || !ReplyValues.TryReadInt(row.GetValueOrDefault("region"), out int region)) return;
        ReplyValues.TryReadInt(row.GetValueOrDefault("is_on"), out int on);
        // Region 3 takes the last name; 0 or 4 gets an empty caption instead of an index error.
        mLabel?.Text = region >= 1 && region < Names.Length ? Names[region] : "";
        if (mButton != null)
        {
            mButton.NormalSprite = "btnRegionUp_" + region;
            mButton.HoverSprite = "btnRegionUp_" + region;
            mButton.PressedSprite = "btnRegionDown_" + region;
            // Same picture as pressed, so the disabled button of the current region looks held
            // down.
            mButton.DisabledSprite = "btnRegionDown_" + region;
            mButton.isEnabled = region != on;
        }
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BTN_CLICK, Data);
    }
}
