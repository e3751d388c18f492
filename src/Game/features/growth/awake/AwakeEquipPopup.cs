namespace Game;

/// <summary>The awakening-equipment popup's entry; it only logs until hero growth builds the popup.</summary>
public static class AwakeEquipPopup
{
    public static void Show(AwakeBagValue data, TypeEventHandler? handler) =>
        Logger.Log("AwakeEquipPopup.Show(" + data.item_id + ", isShow " + data.isShow + ")", true);
}
