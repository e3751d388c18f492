namespace Game;

/// <summary>The router's view of the game until the real one is wired in: it only logs what it was asked to do.</summary>
sealed class LoggingConnectionHost : IConnectionHost
{
    public bool IsNewer => false;
    public bool IsBattle => false;

    public void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose) =>
        Logger.Log("Alert.Show(" + title + ": " + text + ")", true);

    public void Reconnect() => Logger.Log("GameManager.Reconnect()", true);
    public void ReturnLogin() => Logger.Log("GameManager.RetrunLogin()", true);
    public void ErrorBattle(int detail) => Logger.Log("BattleModel.ErrorBattle(" + detail + ")", true);
}
