namespace Game;

/// <summary>The router's waiting overlay until the shared view is wired in: it only logs.</summary>
sealed class LoggingConnectOverlay : IConnectOverlay
{
    public void Show(bool check) => Logger.Log("ConnectAlert.Show(" + check + ")", false);
    public void Hide() => Logger.Log("ConnectAlert.Hide()", false);
}
