/*
 * Asks the player to confirm a purchase and returns the caller's own data object on confirmation.
 * Show fills the single instance and requests a redraw, Start binds the controls, and CommitData
 * writes the text. Confirm runs the handler and then closes, while the other two buttons go
 * straight to Close, so the handler never hears of a cancel.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A purchase confirmation whose text may hold icon tokens in braces ("{gold}"). Confirm hands the
/// stored data to the handler; cancel and close only close. One instance, rebuilt after it closed.
/// </summary>
public class BuyConfirmPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "BuyConfirmPopup";

    static BuyConfirmPopup? mInstance;

    string mDesc = "";
    UILabel? mLblDesc;
    UIAddSpriteAtLabel? mAddSprite;
    UIButton? mBtnConfirm;
    UIButton? mBtnCancel;
    UIButton? mBtnClose;
    object? mData;
    EventHandler? mCloseHandler;

    public static BuyConfirmPopup? Instance => mInstance;

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    /// <summary>
    /// A popup still open is refilled rather than stacked: its former handler is replaced without
    /// being called. Null comes back when the popup can't be created.
    /// </summary>
    public static BuyConfirmPopup? Show(object? data, string desc, EventHandler? closeHandler)
    {
        mInstance = PopupInstance.Live(mInstance) ?? PopupInstance.Create<BuyConfirmPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (mInstance == null) return null;
        mInstance.mCloseHandler = closeHandler;
        mInstance.mDesc = desc ?? "";
        mInstance.mData = data;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Description");
        mAddSprite = mLblDesc?.Node.GetComponent<UIAddSpriteAtLabel>();
        mBtnConfirm = OndraHelper.GetButton(this, "Confirm");
        mBtnCancel = OndraHelper.GetButton(this, "Cancel");
        mBtnClose = OndraHelper.GetButton(this, "Close");
        SetCaption(mBtnConfirm, "确定");
        SetCaption(mBtnCancel, "取消");
        mBtnConfirm?.onClick.Add(OnConfirm);
        mBtnCancel?.onClick.Add(Close);
        mBtnClose?.onClick.Add(Close);
        base.Start();
    }

    static void SetCaption(UIButton? button, string text)
    {
        var label = button?.Node.GetComponentInChildren<UILabel>();
        if (label != null) label.Text = text;
    }

    protected override void CommitData()
    {
        // Null data leaves the label untouched, so the text appears only when the caller passes
        // some object.
        if (mData == null || mLblDesc == null) return;
        mLblDesc.Text = mDesc;
        // The icons are refreshed after the text is set, so that they follow the new text and not
        // the former one.
        mAddSprite?.Refresh();
    }

    void OnConfirm()
    {
        // Must run before Close, which clears both the handler and the data it is given.
        mCloseHandler?.Invoke(mData);
        Close();
    }

    void Close()
    {
        mCloseHandler = null;
        mData = null;
        // Cleared here as well as in OnDestroy, so that a Show right after closing builds a new
        // popup. The comparison keeps an old popup from dropping a newer one.
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
