namespace Game;

/// <summary>The qi-orb upgrade screen's entry; it only logs until the qi-orb feature builds the screen.</summary>
public static class GenuineStrengController
{
    public static void Show(GenuineValue value, CloseEventHandler? closeHandler, int type) =>
        Logger.Log("GenuineStrengController.Show(" + value.item_id + ", level " + value.level + ", type " + type + ")", true);
}
