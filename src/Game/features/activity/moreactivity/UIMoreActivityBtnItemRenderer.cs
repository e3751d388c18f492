/*
 * Draws one activity button from its MoreActivityBtnValue: Start finds the widgets and hooks the
 * click, CommitData paints the record, and OnClick changes that same record before passing it to
 * eventHandler.
 */
using Platform.UI;

namespace Game;

/// <summary>One hub button: the activity's sprite (the title is on the sprite), the selection frame and the red dot.</summary>
public class UIMoreActivityBtnItemRenderer : UIItemRenderer
{
    const int SelectedSize = 90, NormalSize = 95;

    UISprite? mActivityIcon;
    UILabel? mActivityName;
    UISprite? mActivityBox;
    UISprite? mRedDot;

    protected override void Start()
    {
        mActivityIcon = OndraHelper.GetSprite(this, "ActivityIcon");
        mActivityName = OndraHelper.GetLabel(this, "ActivityName");
        mActivityBox = OndraHelper.GetSprite(this, "ActivityBox");
        mRedDot = OndraHelper.GetSprite(this, "RedDot");
        mActivityName?.Text = "";
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MoreActivityBtnValue button) return;
        mActivityIcon?.SpriteName = button.activityIcon ?? "";
        mRedDot?.Node.SetActive(button.status == 1);
        bool selected = button.select == 1;
        mActivityBox?.Node.SetActive(selected);
        int size = selected ? SelectedSize : NormalSize;
        if (mActivityIcon != null) (mActivityIcon.Width, mActivityIcon.Height) = (size, size);
    }

    public void OnClick()
    {
        if (Data is not MoreActivityBtnValue button) return;
        // The marks are written into the shared record before the event goes out, so the receiver
        // already finds it selected and with its red dot cleared. This method paints nothing
        // itself; the new state shows once CommitData runs again.
        button.select = 1;
        button.status = 0;
        eventHandler?.Invoke(MoreActivityEventType.CLICK_ACTIVITY_BUTTON, button);
    }
}
