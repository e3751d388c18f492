/*
 * Shows two figures and a confirm button in a single shared popup. Show reuses the live instance
 * or creates one, stores the figures and the handler on it, and calls InvalidNow to have
 * CommitData write them to the labels. Both buttons end in Close, which drops the handler and the
 * static reference before the popup is removed.
 */
using Platform.UI;

namespace Game;

/// <summary>The month cards' recharge offer: the gold still to recharge and the gold recharged so far, and a confirm
/// that runs the page's handler (the recharge screen). One at a time.</summary>
public class MonthCardRechargePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "MonthCardRechargePopup";
    public const string Module = ModuleName.MonthCard;

    static MonthCardRechargePopup? mInstance;

    /// <summary>
    /// Holds the gold still to recharge, as the page passes it: with 200 recharged of 500 this is
    /// "300" and needGoldStr is "200".
    /// </summary>
    public string havePayStr = "";
    public string needGoldStr = "";
    public EventHandler? handler;

    UIButton? mClose;
    UIButton? mConfirm;
    UILabel? mHavePay;
    UILabel? mNeedGold;

    public static MonthCardRechargePopup? Instance => PopupInstance.Live(mInstance);
    public UILabel? HavePayLabel => mHavePay;
    public UILabel? NeedGoldLabel => mNeedGold;
    public UIButton? ConfirmButton => mConfirm;

    public static MonthCardRechargePopup? Show(string? havepay, string? needgold, EventHandler? handler)
    {
        // A call while the popup is open replaces its figures and handler; the earlier handler is
        // dropped uncalled.
        mInstance = Instance ?? PopupInstance.Create<MonthCardRechargePopup>(() => AssetManager.LoadAtModule(TemplateName, Module), true, true);
        if (mInstance == null) return null;
        mInstance.havePayStr = havepay ?? "";
        mInstance.needGoldStr = needgold ?? "";
        mInstance.handler = handler;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        mClose = OndraHelper.GetButton(this, "Popup/Background/Close");
        mConfirm = OndraHelper.GetButton(this, "Popup/Confirm");
        mHavePay = OndraHelper.GetLabel(this, "Popup/NeedGoldLabel/HavePayLabel");
        mNeedGold = OndraHelper.GetLabel(this, "Popup/NeedGoldLabel/NeedGoldLabel");
        mClose?.onClick.Add(OnClickClose);
        mConfirm?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        // An empty figure leaves the label's present text in place.
        if (havePayStr.Length > 0) mHavePay?.Text = havePayStr;
        if (needGoldStr.Length > 0) mNeedGold?.Text = needGoldStr;
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // Invoked before Close, which sets the handler to null.
        handler?.Invoke(null);
        Close();
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        handler = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    /// <summary>
    /// Clears the shared reference also when the node is destroyed without Close.
    /// </summary>
    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
