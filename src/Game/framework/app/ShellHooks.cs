namespace Game;

/// <summary>Where the application shell reaches the login and feature code built on top of it. Each starts as a stand-in that only logs.</summary>
public static class ShellHooks
{
    public static IShellLogin Login { get; set; } = new LoggingShellLogin();
    public static IShellFeatures Features { get; set; } = new LoggingShellFeatures();
}
