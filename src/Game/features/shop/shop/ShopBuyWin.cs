using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The purchase window of a goods row: the quantity field with its four steps, the total the field costs and the
/// stack the player owns. Every change of the field is clamped to the purchases left (or 99) and cut to what the
/// player's gold pays; confirming hands {"shopid", "num"} to the shop screen. It redraws in the frame after its data
/// is set and keeps that data while hidden.
/// </summary>
public class ShopBuyWin : Component
{
    public const string RisingNote = "此商品元宝价格会随着购买次数递增";

    public TypeEventHandler? eventHandler;

    UIButton? mCloseBtn;
    UILabel? mHasNum;
    UILabel? mCenterLabel;
    UILabel? mGoldNum;
    UILabel? mInfoLabel;
    UIInput? mInput;
    UIButton? mMinusBtn;
    UIButton? mAddBtn;
    UIButton? mMinusTenBtn;
    UIButton? mAddTenBtn;
    UIButton? mYesBtn;
    UIButton? mNoBtn;
    XmlItemShop? mItemShop;
    bool mInvalidData;
    ShopGoodsValue? mData;
    bool mBound;
    bool mClamping;

    /// <summary>The goods being bought; setting it redraws the window in its next frame.</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value as ShopGoodsValue;
            mItemShop = null;
            mInvalidData = true;
        }
    }

    /// <summary>The quantity field's text.</summary>
    public string Quantity => mInput?.value ?? "";

    public string Total => mGoldNum?.Text ?? "";

    public UIInput? Input => mInput;

    protected override void Awake() => Bind();

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mCloseBtn = OndraHelper.GetButton(Node, "CloseBtn");
        mHasNum = OndraHelper.GetLabel(Node, "Canvas/HasNum");
        mCenterLabel = OndraHelper.GetLabel(Node, "Canvas/CenterLabel");
        mGoldNum = OndraHelper.GetLabel(Node, "Canvas/GoldNum");
        mInfoLabel = OndraHelper.GetLabel(Node, "Canvas/InfoLabel");
        mInput = OndraHelper.Get<UIInput>(Node, "Canvas/InputMenu/Input");
        mMinusBtn = OndraHelper.GetButton(Node, "Canvas/InputMenu/MinusBtn");
        mAddBtn = OndraHelper.GetButton(Node, "Canvas/InputMenu/AddBtn");
        mMinusTenBtn = OndraHelper.GetButton(Node, "Canvas/InputMenu/MinusTenBtn");
        mAddTenBtn = OndraHelper.GetButton(Node, "Canvas/InputMenu/AddTenBtn");
        mYesBtn = OndraHelper.GetButton(Node, "YesBtn");
        mNoBtn = OndraHelper.GetButton(Node, "NoBtn");
        if (mInfoLabel != null) mInfoLabel.Text = RisingNote;
        mCloseBtn?.onClick.Add(Close);
        mMinusBtn?.onClick.Add(() => Step(-1));
        mAddBtn?.onClick.Add(() => Step(1));
        mMinusTenBtn?.onClick.Add(() => Step(-10));
        mAddTenBtn?.onClick.Add(() => Step(10));
        mYesBtn?.onClick.Add(OnClickYes);
        mNoBtn?.onClick.Add(OnClickNo);
        mInput?.onChange.Add(OnInputChange);
    }

    protected override void OnCloned(Component original, CloneMap map) => mBound = false;

    public void Show()
    {
        Bind();
        Node.SetActive(true);
    }

    protected override void Update(float deltaTime)
    {
        if (!mInvalidData) return;
        mInvalidData = false;
        Commit();
    }

    void Commit()
    {
        if (mData == null) return;
        mItemShop = XmlModel.Get<XmlItemShop>(mData.shopid);
        if (mItemShop == null) return;
        if (mCenterLabel != null) mCenterLabel.Text = mItemShop.name;
        mInfoLabel?.Node.SetActive(ShopPrices.Rising(mItemShop) != null);
        if (mHasNum != null) mHasNum.Text = "共拥有[ffff00] " + ShopPrices.Text(Owned(mItemShop)) + "[-] 个";
        if (mGoldNum != null) mGoldNum.Text = ShopPrices.Text(ShopPrices.Total(mItemShop, mData.proc_count, Number(Quantity)));
        Reprice();
    }

    /// <summary>The player's stack of the goods' item: a consumable item's count or the copies of a hero.</summary>
    static int Owned(XmlItemShop row)
    {
        if (ShopPrices.Entry(row.goods_show) is not { } shown) return 0;
        var global = ModelManager.GetModel<GlobalModel>();
        return shown.Kind switch
        {
            6 => global.GetDirectByID(shown.Id)?.num ?? 0,
            7 => global.Heroes.Count(h => h.hero_id == shown.Id),
            _ => 0,
        };
    }

    static int Number(string text) => int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>A step down stops at "0"; the field's clamp caps a step up.</summary>
    void Step(int delta)
    {
        var n = Number(Quantity);
        SetField(delta switch
        {
            -1 => n < 1 ? 0 : n - 1,
            < 0 => n + delta < 1 ? 0 : n + delta,
            _ => n + delta,
        });
        Reprice();
    }

    void SetField(int n)
    {
        if (mInput != null) mInput.value = ShopPrices.Text(n);
    }

    void OnInputChange()
    {
        if (mClamping) return;
        mClamping = true;
        SetField(ShopPrices.Clamp(Quantity, mItemShop ?? (mData == null ? null : XmlModel.Get<XmlItemShop>(mData.shopid)), mData?.bproc ?? 0));
        mClamping = false;
        Reprice();
    }

    /// <summary>Cuts the field to what the player's gold pays and shows the total.</summary>
    void Reprice()
    {
        if (mData == null) return;
        mItemShop ??= XmlModel.Get<XmlItemShop>(mData.shopid);
        if (mItemShop == null) return;
        var (count, total) = ShopPrices.Affordable(mItemShop, mData.proc_count, Number(Quantity), GlobalModel.GetUser().gold);
        if (count != Number(Quantity))
        {
            mClamping = true;
            SetField(count);
            mClamping = false;
        }
        if (mGoldNum != null) mGoldNum.Text = ShopPrices.Text(total);
    }

    void OnClickYes()
    {
        AudioManager.PlayButtonSound();
        var num = Number(Quantity);
        // A field of 0 would buy nothing and report "获得0个": confirming does nothing then.
        if (num < 1 || mData == null) return;
        eventHandler?.Invoke(ShopEventType.CONFIRM_BUY_GOODS, new ASObject { ["shopid"] = mData.shopid, ["num"] = num });
        Close();
    }

    void OnClickNo()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        SetField(1);
        Node.SetActive(false);
    }
}
