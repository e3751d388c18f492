/*
 * Offers to start the furnace and reports the answer through the handler given to Show. It sends
 * no request itself: OnClickStart raises ON_CLICK_START and then closes the popup, so the opener
 * has to do the starting. The close button tells the handler nothing.
 */
namespace Game;

/// <summary>The offer to start a stopped furnace; its start button hands "OnClickStart" to the opener's handler.</summary>
public class FactoryStartWorkPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FactoryStartWorkPopup";
    public const string ON_CLICK_START = "OnClickStart";

    static FactoryStartWorkPopup? mInstance;

    TypeEventHandler? mHandler;
    FactoryModel mFactoryModel = null!;

    public static FactoryStartWorkPopup? Instance => PopupInstance.Live(mInstance);

    public static FactoryStartWorkPopup? Show(TypeEventHandler? handler)
    {
        var popup = FactoryViews.Popup(ref mInstance, TemplateName);
        if (popup == null) return null;
        // Replaced on each successful Show, so the latest caller hears the button; with a null
        // handler the start button just closes the popup.
        popup.mHandler = handler;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Background/Title/Label")?.Text = "启动炼丹炉";
        OndraHelper.GetLabel(this, "Start/Label")?.Text = "启动炼丹炉";
        OndraHelper.GetLabel(this, "Desc")?.Text = "炼丹炉还没启动，启动炼丹炉才能生产桃丹。";
        OndraHelper.GetButton(this, "Start")?.onClick.Add(OnClickStart);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        base.Start();
    }

    public void OnClickStart()
    {
        AudioManager.PlayButtonSound();
        // The handler runs before the close, with no data.
        mHandler?.Invoke(ON_CLICK_START, null);
        FactoryViews.Close(this);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        FactoryViews.Close(this);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
