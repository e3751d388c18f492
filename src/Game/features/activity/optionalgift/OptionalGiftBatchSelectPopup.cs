using Platform.UI;

namespace Game;

/// <summary>
/// How many of one optional gift to claim at once: from 1 to the claims available, stepped by 1 and 10, "Max" for
/// all of them, or typed (anything that is no number, or too large to be one, counts as 0 and is raised to 1).
/// A confirmation hands the quantity and the gift to the close handler.
/// </summary>
public class OptionalGiftBatchSelectPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "OptionalGiftBatchSelectPopup";

    object? mData;
    EventHandler? mCloseHandler;
    int mMax;
    OptionalGiftModel? mModel;
    UILabel? mNumber;
    UIInput? mInput;
    UILabel? mLblAddTen;
    UILabel? mLblTips;
    static OptionalGiftBatchSelectPopup? mInstance;

    public static OptionalGiftBatchSelectPopup? Instance => PopupInstance.Live(mInstance);
    public UIInput? Input => mInput;
    public UILabel? NumberLabel => mNumber;
    public UILabel? AddTenLabel => mLblAddTen;
    public int Max => mMax;

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public static OptionalGiftBatchSelectPopup? Show(object? data, EventHandler? closeHandler)
    {
        if (Instance is not { } popup)
        {
            popup = PopupInstance.Create<OptionalGiftBatchSelectPopup>(() => AssetManager.LoadAtModule(TemplateName, OptionalGiftController.Module), true, true);
            if (popup == null) return null;
            mInstance = popup;
        }
        if (!popup.Node.ActiveSelf) popup.Node.SetActive(true);
        popup.mCloseHandler = closeHandler;
        popup.Data = data;
        return popup;
    }

    static int Available => ModelManager.GetModel<OptionalGiftModel>().OpenOptionalGiftValue?.tnum ?? 0;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<OptionalGiftModel>();
        mNumber = OndraHelper.GetLabel(this, "Form/Number");
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        mLblAddTen = OndraHelper.GetLabel(this, "Form/Increase10/Label");
        mLblTips = OndraHelper.GetLabel(this, "Form/Tips");
        if (mInput != null)
        {
            mInput.validation = UIInputValidation.Integer;
            mInput.onChange.Add(OnInputChange);
        }
        OndraHelper.GetButton(this, "Form/Reduce")?.onClick.Add(() => Step(-1));
        OndraHelper.GetButton(this, "Form/Reduce10")?.onClick.Add(() => Step(-10));
        OndraHelper.GetButton(this, "Form/Increase")?.onClick.Add(() => Step(1));
        OndraHelper.GetButton(this, "Form/Increase10")?.onClick.Add(() => Write(Available));
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(OnClickClose);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        int available = Available;
        mNumber?.Text = "共拥有 [ffff00]" + available + "[-] 个";
        mMax = available >= 2 ? available : 1;
        Write(1);
        mLblAddTen?.Text = "Max";
        mLblTips?.Text = "";
    }

    void Step(int by) => Write((long)CountInput.Read(mInput?.value) + by);

    void Write(long value) => mInput?.value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Keeps the input a whole number from 1 to the largest quantity, whatever was typed or stepped.</summary>
    public void OnInputChange()
    {
        if (mInput == null) return;
        var clamped = Math.Clamp(CountInput.Read(mInput.value), 1, mMax).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mInput.value != clamped) mInput.value = clamped;
    }

    public void OnClickConfirm()
    {
        int num = CountInput.Read(mInput?.value);
        mCloseHandler?.Invoke(new ASObject { ["num"] = num, ["data"] = mData });
        Close();
    }

    public void OnClickClose() => Close();

    /// <summary>With a close handler the popup goes for good, so the next opening builds a new one; without one it only hides.</summary>
    void Close()
    {
        if (mCloseHandler != null)
        {
            PopupInstance.Forget(ref mInstance, this);
            PopupManager.RemovePopup(Node, true);
        }
        else PopupManager.RemovePopup(Node, false);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
