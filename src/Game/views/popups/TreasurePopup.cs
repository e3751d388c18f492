namespace Game;

/// <summary>The treasure detail popup's entry; it only logs until the detail popups are built.</summary>
public static class TreasurePopup
{
    public static void Show(TreasureValue data, string flags, TypeEventHandler? handler) =>
        Logger.Log("TreasurePopup.Show(" + data.item_id + ", level " + data.level + ", " + flags + ")", true);
}
