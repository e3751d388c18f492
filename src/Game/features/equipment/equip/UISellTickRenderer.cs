using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the two selling cells share: the icon in its quality frame, the name in the quality's colour, the slot
/// mark, and the tick "CheckToggle" whose label shows the unit price. The tick is drawn from the entry's
/// <c>priceValue</c>; every change of it, also one that drawing makes, writes the flag back and reports
/// "Click_check" with a new <see cref="SellItemValue"/>.
/// </summary>
public abstract class UISellTickRenderer : UIItemRenderer
{
    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    UIToggle? mCheck;
    UILabel? mPrice;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mCheck = OndraHelper.Get<UIToggle>(this, "CheckToggle");
        mPrice = OndraHelper.GetLabel(this, "CheckToggle/Label");
        BindLines();
        mCheck?.onChange.Add(OnTick);
        base.Start();
    }

    /// <summary>Binds the lines only this cell kind has.</summary>
    protected abstract void BindLines();

    /// <summary>The selection entry a tick of the shown entry makes, or null while the cell shows none.</summary>
    protected abstract SellItemValue? Tick(bool ticked);

    protected void ShowItem(string? icon, string? name, int quality, int price, bool ticked)
    {
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), icon, quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(name ?? "");
        mName?.Color = ColorConfig.GetColor(quality);
        mPrice?.Text = price.ToString();
        mCheck?.value = ticked;
    }

    void OnTick()
    {
        if (mData is not EquipItemValue entry || mCheck == null) return;
        entry.priceValue = mCheck.value;
        if (Tick(mCheck.value) is { } value) eventHandler?.Invoke(EquipEventType.CLICK_CHECK, value);
    }
}
