namespace Game;

/// <summary>
/// The player state's reactions as the shared dialogs: the server's message in a one-button alert
/// or a toast, shown literally (escaped), and the shortage alerts.
/// </summary>
public sealed class SharedAlerts : IStateAlerts
{
    public void ShowMessage(string text, Action? onClose) =>
        Alert.Show(Platform.UI.UILabel.Escape(text), "", Alert.YES, null, onClose == null ? null : _ => onClose());

    public void ShowToast(string text) => LabelAlert.Show(Platform.UI.UILabel.Escape(text), null);

    public void ShowGoldShortage() => Logger.Log("MoneyAlert.Show()", false);

    public void ShowOrdersShortage() => Logger.Log("ItemAlert.Show(ORDERS)", false);

    public void ShowEnduraceShortage() => Logger.Log("ItemAlert.Show(ENDURACE)", false);
}
