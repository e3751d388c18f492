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

    public void ShowGoldShortage() => MoneyAlert.Show();

    public void ShowOrdersShortage() => ItemAlert.Show(ItemAlert.ORDERS, 0);

    public void ShowEnduraceShortage() => ItemAlert.Show(ItemAlert.ENDURACE, 0);
}
