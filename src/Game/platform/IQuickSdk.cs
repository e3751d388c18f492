namespace Game;

/// <summary>
/// Our narrow port to the publisher SDK. Calls are made on the main thread; the SDK answers
/// through the listener it was given (<see cref="QuickHandle"/>), also on the main thread.
/// </summary>
public interface IQuickSdk
{
    void SetListener(QuickHandle listener);

    /// <summary>Initialises with the SDK's configuration file; shows the privacy terms when it needs to.</summary>
    void Init(string configFile);

    void ReInit();

    void Login(string type);

    void Logout();

    void Pay(QuickOrderInfo order, QuickGameRoleInfo role);

    void CreateRole(QuickGameRoleInfo role);

    void EnterGame(QuickGameRoleInfo role);

    void UpdateRole(QuickGameRoleInfo role);

    /// <summary>Whether the channel shows an exit dialog of its own.</summary>
    bool IsChannelHasExitDialog();

    /// <summary>The channel's exit dialog.</summary>
    void Exit();

    /// <summary>Ends the game through the SDK.</summary>
    void ExitGame();

    /// <summary>A value of the SDK's configuration; empty when absent.</summary>
    string GetConfigValue(string key);

    /// <summary>The SDK's channel type number.</summary>
    int ChannelType { get; }

    string CallFunctionWithResult(int functionCode);
}
