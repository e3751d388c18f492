using Platform.Hosting;

namespace Game;

/// <summary>
/// The two moves that concern a whole login: reconnecting to the same server and silently entering
/// the game again after a lost connection, and returning to the login screen with a clean slate.
/// </summary>
public sealed class GameManager
{
    const string EnteredAgainToast = "网络连接异常，组队已解散";

    static GameManager? mInstance;

    GameManager() { }

    public static GameManager GetInstance() => mInstance ??= new GameManager();

    /// <summary>Forgets the singleton; it has no state of its own, so the next GetInstance is the same as a fresh start.</summary>
    public static void DisposeInstance() => mInstance = null;

    /// <summary>Asks the engine to quit the application at the end of the frame.</summary>
    public void Quit() => Runtime.Current.App.Quit();

    /// <summary>Starts the connection to the stored server again and, once the player has entered the game before, re-enters.</summary>
    public void Reconnect()
    {
        SocketManager.GetInstance().Start();
        if (!Config.IsLogined) return;
        ShellHooks.Login.AddEnterObservers(OnReconnnectSucceed, OnReconnectFailed);
        ShellHooks.Login.DoRawEnter();
    }

    public void OnReconnnectSucceed(object? data)
    {
        ShellHooks.Login.RemoveEnterObservers(OnReconnnectSucceed, OnReconnectFailed);
        switch (ModuleManager.Current?.Name)
        {
            case ModuleName.DiamondBattle:
                ShellHooks.Features.RefreshDiamondBattle();
                break;
            case ModuleName.TreasureMap:
                ShellHooks.Features.ShowToast(EnteredAgainToast);
                ShellHooks.Features.CloseTreasureMap();
                break;
        }
    }

    public void OnReconnectFailed(object? data) => ShellHooks.Login.RemoveEnterObservers(OnReconnnectSucceed, OnReconnectFailed);

    /// <summary>
    /// Drops every model, timer and the connection (with its sequence numbers) and reloads the start
    /// scene, whose new start-up object opens the login screen. The logged-in flag, the settings of
    /// the last login and the sound service stay. Nothing happens while the login screen is current.
    /// </summary>
    public void RetrunLogin()
    {
        Platform.Diagnostics.Log.Debug("RetrunLogin");
        if (ModuleManager.Current?.Name == ModuleName.Login) return;
        HeroHelper.InvalidateCache();
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
        Runtime.Current.Scene.Load(Index.StartScene);
    }
}
