namespace Game;

/// <summary>The fashion detail popup's entry; it only logs until the detail popups are built.</summary>
public static class DressPopup
{
    public static void Show(EquipDressValue value, uint flags, TypeEventHandler? handler) =>
        Logger.Log("DressPopup.Show(" + value.item_id + ", flags " + flags + ")", true);
}
