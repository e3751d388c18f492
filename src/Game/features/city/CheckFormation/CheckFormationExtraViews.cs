namespace Game;

/// <summary>
/// The door from another player's lineup to its rune-stone view. That view comes with the treasure screens;
/// until then the entry logs what it would show and closes at once, so the lineup view that hid itself for it
/// comes back.
/// </summary>
public static class CheckFormationExtraViews
{
    public static Action<List<StoneValue>, int, int, Action> StoneCheckOthersPopup = (stones, userId, level, onClose) =>
    {
        Logger.Log("StoneCheckOthersPopup.Show(" + stones.Count + ", " + userId + ", " + level + ")", false);
        onClose();
    };
}
