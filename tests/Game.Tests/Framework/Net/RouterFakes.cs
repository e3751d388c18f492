namespace Game.Tests.Framework.Net;

/// <summary>Stands in for the dialogs, login moves and clock; writes down each call.</summary>
public sealed class FakeConnectionHost : IConnectionHost
{
    public readonly List<string> Calls = [];
    public VoidEventHandler? AlertClosed;
    public string? AlertLabel;

    public bool IsNewer { get; set; } = true;
    public bool IsBattle { get; set; }

    public void ShowAlert(string text, string title, string? confirmLabel, VoidEventHandler onClose)
    {
        Calls.Add($"alert {title}: {text}");
        AlertLabel = confirmLabel;
        AlertClosed = onClose;
    }

    /// <summary>Reconnecting starts the stored server again, as the game does.</summary>
    public void Reconnect()
    {
        Calls.Add("reconnect");
        SocketManager.GetInstance().Start();
    }

    public void ReturnLogin() => Calls.Add("return login");
    public void ErrorBattle(int detail) => Calls.Add("error battle " + detail);
}

/// <summary>
/// The waiting overlay with its timing on a stepped clock: visible after one second and, when
/// asked to check, stopping the connection 15 seconds after that.
/// </summary>
public sealed class FakeOverlay : IConnectOverlay
{
    public const float Timeout = 15f;

    public readonly List<string> Calls = [];
    bool mArmed;
    bool mCheck;
    float mElapsed;

    public bool IsUp => mArmed;

    public void Show(bool check)
    {
        Calls.Add("show " + check.ToString().ToLowerInvariant());
        mArmed = true;
        mCheck = check;
        mElapsed = 0;
    }

    public void Hide()
    {
        Calls.Add("hide");
        mArmed = false;
    }

    public void Advance(float deltaTime)
    {
        if (!mArmed || !mCheck) return;
        mElapsed += deltaTime;
        if (mElapsed < 1 + Timeout) return;
        mArmed = false;
        SocketManager.GetInstance().Stop(true);
    }
}
