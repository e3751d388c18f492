/*
 * Labels one day's box from its record and turns a press on the box into a PREVIEW_BOX event that
 * carries the record.
 */
using Platform.UI;

namespace Game;

/// <summary>One day's box of the recharge-relax preview strip; the box shows that day's whole gift.</summary>
public class UIRewardPreviewItemRenderer : UIItemRenderer
{
    UILabel? mDay;
    UIButton? mBox;

    public UIButton? Box => mBox;
    public UILabel? DayLabel => mDay;

    protected override void Start()
    {
        mDay = OndraHelper.GetLabel(this, "Day");
        mBox = OndraHelper.GetButton(this, "Box");
        mBox?.onClick.Add(OnClickBox);
        base.Start();
    }

    void OnClickBox()
    {
        AudioManager.PlayButtonSound();
        // The click sound plays on every press, but the event goes out only while Data holds a
        // day, so listeners can rely on its type.
        if (Data is RechargeRelaxAccListValue day) eventHandler?.Invoke(RechargeRelaxEventType.PREVIEW_BOX, day);
    }

    protected override void CommitData()
    {
        if (Data is RechargeRelaxAccListValue day) mDay?.Text = RechargeRelaxTexts.PreviewDay(day.day);
    }
}
