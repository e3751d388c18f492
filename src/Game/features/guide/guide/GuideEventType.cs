namespace Game;

/// <summary>The tutorial guide model's notifications.</summary>
public static class GuideEventType
{
    /// <summary>Never notified: a runner's observer of it marks a guide that has started, so that a second start is refused.</summary>
    public const string EXECUTE_ACTION = "ExecuteAction";

    /// <summary>Ends the running guide (the shortage alerts raise it so that a guide never leads into a shop).</summary>
    public const string DESTROY_GUIDE = "DestroyGuide";
}
