namespace Game.Tests.Login;

/// <summary>
/// A scriptable publisher SDK: it answers at once through the listener as its script says, and
/// keeps a journal of the calls it received.
/// </summary>
sealed class FakeQuickSdk : IQuickSdk
{
    public readonly List<string> Calls = new();
    public readonly List<QuickGameRoleInfo> Roles = new();
    public readonly List<QuickOrderInfo> Orders = new();
    public readonly Dictionary<string, string> ConfigValues = new();
    QuickHandle? mListener;

    /// <summary>Init answers success (true), failure (false) or nothing (null).</summary>
    public bool? InitSucceeds { get; set; } = true;

    /// <summary>The next login's answer: an account, or the failure message ("cancel" for a cancellation).</summary>
    public QuickUserInfo? LoginUser { get; set; }
    public string LoginFailure { get; set; } = "";

    public bool HasExitDialog { get; set; }

    /// <summary>Whether a logout is answered with the logout callback.</summary>
    public bool AnswersLogout { get; set; } = true;

    public int ChannelType { get; set; } = 7;

    public QuickHandle Listener => mListener ?? throw new InvalidOperationException("no listener was set");

    public void SetListener(QuickHandle listener) => mListener = listener;

    public void Init(string configFile)
    {
        Calls.Add("Init " + configFile);
        if (InitSucceeds == true) Listener.OnInitSuccess();
        else if (InitSucceeds == false) Listener.OnInitFailed("no network");
    }

    public void ReInit() => Calls.Add("ReInit");

    public void Login(string type)
    {
        Calls.Add("Login " + type);
        if (LoginUser != null) Listener.OnLoginSuccess(LoginUser);
        else Listener.OnLoginFailed(LoginFailure);
    }

    public void Logout()
    {
        Calls.Add("Logout");
        if (AnswersLogout) Listener.OnLogoutSuccess();
    }

    public void Pay(QuickOrderInfo order, QuickGameRoleInfo role)
    {
        Calls.Add("Pay");
        Orders.Add(order);
        Roles.Add(role);
    }

    public void CreateRole(QuickGameRoleInfo role) => Role("CreateRole", role);

    public void EnterGame(QuickGameRoleInfo role) => Role("EnterGame", role);

    public void UpdateRole(QuickGameRoleInfo role) => Role("UpdateRole", role);

    void Role(string call, QuickGameRoleInfo role)
    {
        Calls.Add(call);
        Roles.Add(role);
    }

    public bool IsChannelHasExitDialog() => HasExitDialog;

    public void Exit() => Calls.Add("Exit");

    public void ExitGame() => Calls.Add("ExitGame");

    public string GetConfigValue(string key) => ConfigValues.GetValueOrDefault(key, "");

    public string CallFunctionWithResult(int functionCode)
    {
        Calls.Add("Function " + functionCode);
        return "true";
    }
}
