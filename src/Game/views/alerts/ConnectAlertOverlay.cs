namespace Game;

/// <summary>The router's waiting overlay: the shared <see cref="ConnectAlert"/>.</summary>
public sealed class ConnectAlertOverlay : IConnectOverlay
{
    public void Show(bool check) => ConnectAlert.Show(check);
    public void Hide() => ConnectAlert.Hide();
}
