namespace Game;

/// <summary>The events the handbook's cells raise to its screen.</summary>
public static class ChartEventType
{
    public const string DROP_SEARCH = "DropSearch";
    public const string CLICK_MINOR = "clickMinor";
}
