namespace Game;

/// <summary>The welfare notice page's notifications.</summary>
public static class WelfareActivityEventType
{
    /// <summary>A notice has come; data: its <see cref="WelfareActivityValue"/>.</summary>
    public const string INIT_SUCCEED = "InitSucceed";
}
