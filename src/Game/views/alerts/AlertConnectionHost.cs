namespace Game;

/// <summary>
/// The router's view of the game behind <see cref="GameConnectionHost"/>: its dialogs are the shared
/// alert. Its moves (reconnecting, returning to login, a battle's error) only log: the game puts
/// <see cref="GameConnectionHost"/> in front of it at start.
/// </summary>
sealed class AlertConnectionHost : IConnectionHost
{
    public bool IsNewer => false;
    public bool IsBattle => false;

    public void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose)
    {
        var alert = Alert.Show(text, title, Alert.YES, null, _ => onClose());
        if (alert != null && confirmLabel != null) alert.LabelYes = confirmLabel;
    }

    public void Reconnect() => Logger.Log("GameManager.Reconnect()", true);
    public void ReturnLogin() => Logger.Log("GameManager.RetrunLogin()", true);
    public void ErrorBattle(int detail) => Logger.Log("BattleModel.ErrorBattle(" + detail + ")", true);
}
