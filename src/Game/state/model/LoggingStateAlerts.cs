using Platform.Diagnostics;

namespace Game;

/// <summary>Stands in for the shared dialogs until they are installed: each reaction becomes a log line.</summary>
public sealed class LoggingStateAlerts : IStateAlerts
{
    public void ShowMessage(string text, Action? onClose) => Log.Debug("[alert] " + text);
    public void ShowToast(string text) => Log.Debug("[toast] " + text);
    public void ShowGoldShortage() => Log.Debug("[alert] gold shortage");
    public void ShowOrdersShortage() => Log.Debug("[alert] stamina shortage");
    public void ShowEnduraceShortage() => Log.Debug("[alert] endurance shortage");
}
