using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// How many of one sundries goods to buy: from 0 to the purchases left, stepped by 1 and 10 or typed, with the total
/// price. Typed text is read as a whole number (no number or a negative one reads as 0, more than is left as all that
/// is left); confirming a quantity below 1 buys nothing. Closing hides the window and sets the quantity back to 1.
/// </summary>
public class SundriesShopBuyWin : Component
{
    public const string TemplateName = "SundriesShopBuyWin";

    object? mData;
    bool mInvalid;
    long mMax;
    UIInput? mInput;
    UILabel? mLblGold;
    bool mWriting;

    public TypeEventHandler? eventHandler;

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            mInvalid = true;
        }
    }

    public long Max => mMax;
    public UIInput? Input => mInput;
    public UILabel? GoldLabel => mLblGold;

    /// <summary>The quantity in the input.</summary>
    public long Value => long.TryParse(mInput?.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    protected override void Start()
    {
        mInput = OndraHelper.Get<UIInput>(Node, "Canvas/InputMenu/Input");
        mLblGold = OndraHelper.GetLabel(Node, "Canvas/GoldNum");
        if (mInput != null)
        {
            mInput.validation = UIInputValidation.Integer;
            mInput.onChange.Add(OnInputChange);
            Reset();
        }
        OndraHelper.GetButton(Node, "Canvas/InputMenu/MinusBtn")?.onClick.Add(() => Write(Value < 1 ? 0 : Value - 1));
        OndraHelper.GetButton(Node, "Canvas/InputMenu/AddBtn")?.onClick.Add(() => Write(Value < mMax ? Value + 1 : Value));
        OndraHelper.GetButton(Node, "Canvas/InputMenu/MinusTenBtn")?.onClick.Add(() => Write(Value - 10 < 1 ? 0 : Value - 10));
        OndraHelper.GetButton(Node, "Canvas/InputMenu/AddTenBtn")?.onClick.Add(() => Write(mMax - 10 < Value ? mMax : Value + 10));
        OndraHelper.GetButton(Node, "YesBtn")?.onClick.Add(OnClickYes);
        OndraHelper.GetButton(Node, "NoBtn")?.onClick.Add(OnClickNo);
        OndraHelper.GetButton(Node, "CloseBtn")?.onClick.Add(Close);
    }

    protected override void Update(float deltaTime)
    {
        if (!mInvalid) return;
        mInvalid = false;
        if (mData is not SundriesShopItemValue goods) return;
        mMax = goods.hnum;
        ShowGold();
    }

    void OnInputChange()
    {
        if (mWriting) return;
        Write(Value);
    }

    /// <summary>Writes a quantity kept within 0 and the purchases left, and the price of that many.</summary>
    void Write(long value)
    {
        long clamped = Math.Clamp(value, 0, Math.Max(mMax, 0));
        if (mInput != null)
        {
            mWriting = true;
            mInput.value = clamped.ToString(CultureInfo.InvariantCulture);
            mWriting = false;
        }
        ShowGold();
    }

    void ShowGold()
    {
        if (mData is SundriesShopItemValue goods) mLblGold?.Text = (goods.gold * Value).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickYes()
    {
        AudioManager.PlayButtonSound();
        if (mData is SundriesShopItemValue goods && Value >= 1)
        {
            goods.changeNum = (int)Math.Min(Value, int.MaxValue);
            eventHandler?.Invoke(SundriesShopType.CONFIRM_BUY_SUNDRIES_SHOP, goods);
        }
        Close();
    }

    public void OnClickNo()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        Node.SetActive(false);
        Reset();
    }

    /// <summary>The quantity a window opens with.</summary>
    void Reset()
    {
        mWriting = true;
        mInput?.value = "1";
        mWriting = false;
    }
}
