namespace Game;

/// <summary>
/// What the connection policy asks of the game around it when a connection fails or is lost:
/// the player's state, the dialogs, and the moves of reconnecting and returning
/// to login. The app, player-state, battle and alert code provide it.
/// </summary>
public interface IConnectionHost
{
    /// <summary>The player record's is_newer flag is not 0: the opening tutorial chain is over.</summary>
    bool IsNewer { get; }

    /// <summary>A battle is being played.</summary>
    bool IsBattle { get; }

    /// <summary>The message dialog with only its confirm button (labelled <paramref name="confirmLabel"/> when given).</summary>
    void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose);

    /// <summary>Reconnect to the stored server and re-enter silently.</summary>
    void Reconnect();

    /// <summary>Return to the login screen with a clean slate.</summary>
    void ReturnLogin();

    /// <summary>Abandon the battle being played.</summary>
    void ErrorBattle(int detail);
}
