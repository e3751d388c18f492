namespace Game;

/// <summary>
/// The doors from another player's lineup to its tactics and rune-stone views. Those views come with the
/// growth and treasure screens; until then each entry logs what it would show and closes at once, so the
/// lineup view that hid itself for it comes back.
/// </summary>
public static class CheckFormationExtraViews
{
    public static Action<TacticsValue, int, Action> TacticsCheckOthersPopup = (tactics, userId, onClose) =>
    {
        Logger.Log("TacticsCheckOthersPopup.Show(" + tactics.fid + ", " + userId + ")", false);
        onClose();
    };

    public static Action<List<StoneValue>, int, int, Action> StoneCheckOthersPopup = (stones, userId, level, onClose) =>
    {
        Logger.Log("StoneCheckOthersPopup.Show(" + stones.Count + ", " + userId + ", " + level + ")", false);
        onClose();
    };
}
