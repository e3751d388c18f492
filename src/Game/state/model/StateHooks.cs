namespace Game;

/// <summary>Where the player state reaches code that is built on top of it: the shared dialogs, the attribute
/// cache and red-dot rules, the feature models it notifies, and the local settings. The rules and the settings stay
/// empty until the game installs them at start (<see cref="GameRules.Install"/>, the runtime's settings).</summary>
public static class StateHooks
{
    public static IStateAlerts Alerts { get; set; } = new SharedAlerts();
    public static IStateRules Rules { get; set; } = new NoStateRules();
    public static IStateFeatures Features { get; set; } = new GameStateFeatures();

    /// <summary>Reads a text of the local settings (empty when absent); until the settings are wired nothing is stored.</summary>
    public static Func<string, string> ReadSetting { get; set; } = _ => "";

    /// <summary>Stores a text of the local settings; until the settings are wired it only logs.</summary>
    public static Action<string, string> WriteSetting { get; set; } = (key, _) => Logger.Log("Local settings are not wired: " + key + " not stored", false);
}
