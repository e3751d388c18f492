namespace Game;

/// <summary>The qi-orb detail popup's entry; it only logs until the qi-orb feature builds the popup.</summary>
public static class GenuineAlert
{
    public static void Show(GenuineValue value, TypeEventHandler? handler, string label1, string label2, bool isStrengthen, string label3) =>
        Logger.Log("GenuineAlert.Show(" + value.item_id + ", level " + value.level + ", " + label2 + ")", true);
}
