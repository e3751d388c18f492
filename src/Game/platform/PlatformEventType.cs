namespace Game;

/// <summary>The event types of the login model's platform callback; only "Sdk_Login" is raised (by <see cref="QuickMgr"/>).</summary>
public static class PlatformEventType
{
    public const string SDK_INIT = "Sdk_Init";
    public const string SDK_LOGIN = "Sdk_Login";
    public const string SDK_PAY = "Sdk_Pay";
    public const string SDK_LOGOUT = "Sdk_Logout";
    public const string SDK_EXTRA = "Sdk_Extra";
}
