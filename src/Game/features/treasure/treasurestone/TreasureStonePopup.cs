namespace Game;

/// <summary>The treasure-gem detail popup's entry; it only logs until the treasure-gem feature builds the popup.</summary>
public static class TreasureStonePopup
{
    public static void Show(TreasureStoneValue value, bool isCheck, TypeEventHandler? handler) =>
        Logger.Log("TreasureStonePopup.Show(" + value.item_id + ", check " + isCheck + ")", true);
}
