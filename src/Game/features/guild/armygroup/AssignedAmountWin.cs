using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The warehouse's amount popup (data: the available count of the chosen item). A typed number above the count is
/// replaced by the count; confirming a number above 0 raises "Join_allocation_num" with it, and either way the popup
/// hides with its text back at "0". Text that is no 32-bit number is ignored on confirm.
/// </summary>
public class AssignedAmountWin : UIItemRenderer
{
    public UIButton? mCloseBtn, mDefineBtn;
    public UIInput? mInput;

    protected override void Start()
    {
        mCloseBtn = OndraHelper.GetButton(this, "From/CloseBtn");
        mDefineBtn = OndraHelper.GetButton(this, "From/DefineBtn");
        mInput = OndraHelper.Get<UIInput>(this, "From/Canvas/Input");
        mInput?.value = "0";
        mInput?.onChange.Add(OnInputChange);
        mDefineBtn?.onClick.Add(OnDefine);
        mCloseBtn?.onClick.Add(Hide);
        base.Start();
    }

    long Available => Data is long count ? count : 0;

    static bool TryAmount(string? text, out int amount) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount);

    void OnInputChange()
    {
        if (mInput == null || string.IsNullOrEmpty(mInput.value)) return;
        if (TryAmount(mInput.value, out int amount) && amount > Available) mInput.value = Available.ToString(CultureInfo.InvariantCulture);
    }

    void OnDefine()
    {
        AudioManager.PlayButtonSound();
        if (mInput == null || !TryAmount(mInput.value, out int amount)) return;
        if (amount > 0) eventHandler?.Invoke(ArmyWarehouse.JOIN_ALLOCATION_NUM, amount);
        Hide();
        mInput.value = "0";
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
