namespace Game;

/// <summary>A fashion item of the recast choice: the fashion screen's spare-item cell without its wear button; the
/// item's icon opens its detail with only the confirm button. Data: an <see cref="EquipDressSaleValue"/>.</summary>
public class DragonDressItemRenderer : DragonTickCell
{
    public const string TemplateName = "DragonDressItemRenderer";
    const uint ConfirmOnly = 8;

    protected override (string, string) Inner => (DressBackupItemRenderer.TemplateName, ModuleName.Dress);

    protected override string[] Hidden => ["Setup"];

    protected override object? InnerData => (mData as EquipDressSaleValue)?.dress;

    protected override bool Ticked
    {
        get => mData is EquipDressSaleValue { selectFalg: true };
        set { if (mData is EquipDressSaleValue record) record.selectFalg = value; }
    }

    protected override void OnInnerEvent(string type, object? data)
    {
        if (type == DressEventType.SHOW_DRESS && mData is EquipDressSaleValue { dress: { } dress }) DressPopup.Show(dress, ConfirmOnly, null);
    }
}
