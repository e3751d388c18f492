namespace Game;

/// <summary>Where the application shell reaches the login and feature code built on top of it. Tests may install their own.</summary>
public static class ShellHooks
{
    public static IShellLogin Login { get; set; } = new LoginShell();
    public static IShellFeatures Features { get; set; } = new GameShellFeatures();
}
