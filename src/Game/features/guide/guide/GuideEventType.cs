namespace Game;

/// <summary>The tutorial guide model's notifications.</summary>
public static class GuideEventType
{
    /// <summary>Ends the running guide (the shortage alerts raise it so that a guide never leads into a shop).</summary>
    public const string DESTROY_GUIDE = "DestroyGuide";
}
