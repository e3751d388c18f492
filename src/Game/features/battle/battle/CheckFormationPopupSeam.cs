namespace Game;

/// <summary>The lineup viewer of another player, opened from a result screen; a log line until the viewer exists.</summary>
public static class CheckFormationPopupSeam
{
    public static Action<int, string, string> Show { get; set; } =
        (id, a, b) => Logger.Log("CheckFormationPopup.Show(" + id + ", \"" + a + "\", \"" + b + "\")", false);
}
