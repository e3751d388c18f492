namespace Game;

/// <summary>The common activity page's notifications.</summary>
public static class CommonActivityEventType
{
    /// <summary>The activity's record has come; data: the <see cref="CommonActivityVO"/>.</summary>
    public const string GET_COMMONACTIVITY_RESULT = "GetCommonActivityResult";
}
