/*
 * Turns a click on CloseBtn into a ClickClose trigger without data; whoever set onTrigger does the
 * closing.
 */
namespace Game;

/// <summary>The tabbed board's close bar.</summary>
public class NewBulletinBoardCloseCanvas : UIScriptBehaviour
{
    public const string ClickClose = "ClickClose";

    Platform.UI.UIButton? mBtnClose;

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "CloseBtn");
        mBtnClose?.onClick.Add(() => onTrigger?.Invoke(ClickClose, null));
        base.Start();
    }
}
