namespace Game;

/// <summary>
/// The connection policy's view of the game: the player's tutorial flag, the running battle and the
/// moves of reconnecting and returning to login come from here; the dialogs go to the host installed before.
/// </summary>
sealed class GameConnectionHost : IConnectionHost
{
    readonly IConnectionHost mRest;

    public GameConnectionHost(IConnectionHost rest) => mRest = rest;

    public bool IsNewer => ModelManager.GetModel<GlobalModel>().User.is_newer != 0;

    public bool IsBattle => BattleModel.Existing?.IsBattle ?? false;

    public void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose) =>
        mRest.ShowAlert(text, title, confirmLabel, onClose);

    public void Reconnect() => GameManager.GetInstance().Reconnect();

    public void ReturnLogin() => GameManager.GetInstance().RetrunLogin();

    public void ErrorBattle(int detail) => BattleModel.Existing?.ErrorBattle((uint)detail);

    /// <summary>Puts itself in front of whatever host the router has, once.</summary>
    public static void Install()
    {
        if (SocketManager.Host is not GameConnectionHost) SocketManager.Host = new GameConnectionHost(SocketManager.Host);
    }
}
