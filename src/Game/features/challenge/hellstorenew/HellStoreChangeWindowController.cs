using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// How many of an exchange row to take at once: at most what the stock pays for, and what the row's limit leaves;
/// the count stays between 1 and that maximum (1 when the maximum is below 1). Confirming hands the count to the shop
/// in the row's <c>num</c> as "Exchange_item_num"; cancel and close only hide the window.
/// </summary>
public class HellStoreChangeWindowController : UIAutoCommitBehaviour
{
    public const string TemplateName = "HellStoreChangeWindow";
    public const string ExchangeNum = "Exchange_item_num";

    UILabel? mNumber, mName;
    UIInput? mInput;
    int mMax;
    XmlHellExchange? mData;
    public TypeEventHandler? eventHandler;

    public int Max => mMax;

    public XmlHellExchange? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mNumber = OndraHelper.GetLabel(this, "Form/Number");
        mName = OndraHelper.GetLabel(this, "Form/Name");
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        CountInput.Bind(this, mInput, OnChange, OnConfirm, OnCancel);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null || string.IsNullOrEmpty(mData.exchage_things)) return;
        int price = HellExchangeRows.Price(mData);
        mMax = price > 0 ? HellExchangeRows.Stock() / price : 0;
        if (mData.vo != null && (mData.times > 0 || mData.times_day >= 1)) mMax = Math.Min(mMax, mData.vo.times);
        HellViews.Text(mNumber, "共可购买 [ffff00]" + mMax + "[-] 个");
        if (mInput != null) mInput.value = "1";
        var parts = mData.exchage_things.Split(',');
        if (parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            && HellExchangeRows.Name(kind, id) is { } name)
            HellViews.Text(mName, UILabel.Escape(name));
    }

    public int Count => CountInput.Read(mInput?.value);

    /// <summary>The typed count held between 1 and the maximum.</summary>
    public void OnChange()
    {
        if (mInput == null) return;
        int count = Math.Min(Count, mMax);
        if (count < 2) count = 1;
        string text = count.ToString(CultureInfo.InvariantCulture);
        if (mInput.value != text) mInput.value = text;
    }

    public void OnConfirm()
    {
        if (mData == null) return;
        mData.num = Count;
        eventHandler?.Invoke(ExchangeNum, mData);
        Node.SetActive(false);
    }

    public void OnCancel() => Node.SetActive(false);
}
