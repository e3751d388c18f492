namespace Game;

/// <summary>
/// Stand-ins the router uses until the overlay, dialogs and login moves are wired in: they only
/// log what they were asked to do.
/// </summary>
sealed class LoggingConnectOverlay : IConnectOverlay
{
    public void Show(bool check) => Logger.Log("ConnectAlert.Show(" + check + ")", false);
    public void Hide() => Logger.Log("ConnectAlert.Hide()", false);
}

sealed class LoggingConnectionHost : IConnectionHost
{
    public bool IsNewer => false;
    public bool IsBattle => false;

    public void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose) =>
        Logger.Log("Alert.Show(" + title + ": " + text + ")", true);

    public void Reconnect() => Logger.Log("GameManager.Reconnect()", true);
    public void ReturnLogin() => Logger.Log("GameManager.RetrunLogin()", true);
    public void ErrorBattle(int detail) => Logger.Log("BattleModel.ErrorBattle(" + detail + ")", true);
    public void StartServerTimer(long seconds) => Logger.Log("TimeHelper.StartServerTimer(" + seconds + ")", false);
}
