namespace Game;

/// <summary>The equipment detail popup's entry; it only logs until the detail popups are built.</summary>
public static class EquipPopup
{
    public enum Type { Owner, Other }

    public static void Show(EquipValue data, string flags, TypeEventHandler? handler, Type type) =>
        Logger.Log("EquipPopup.Show(" + data.item_id + ", level " + data.level + ", " + flags + ", " + type + ")", true);
}
