namespace Game;

/// <summary>Where the player state reaches code that is built on top of it: the shared dialogs, the attribute
/// cache and red-dot rules, and the feature models it notifies. Each starts as a stand-in that only logs.</summary>
public static class StateHooks
{
    public static IStateAlerts Alerts { get; set; } = new LoggingStateAlerts();
    public static IStateRules Rules { get; set; } = new NoStateRules();
    public static IStateFeatures Features { get; set; } = new LoggingStateFeatures();
}
