namespace Game;

/// <summary>The desktop's SDK: there is none. Nothing answers but a payment, which fails at once ("not available"),
/// no channel dialog exists, every value is empty.</summary>
public sealed class NullQuickSdk : IQuickSdk
{
    public const string NotAvailable = "not available";

    QuickHandle? mListener;

    public void SetListener(QuickHandle listener) => mListener = listener;
    public void Init(string configFile) { }
    public void ReInit() { }
    public void Login(string type) { }
    public void Logout() { }
    public void Pay(QuickOrderInfo order, QuickGameRoleInfo role) =>
        mListener?.OnPayFailed(new QuickPayResult { cpOrderId = order.cpOrderID, extraParam = NotAvailable });
    public void CreateRole(QuickGameRoleInfo role) { }
    public void EnterGame(QuickGameRoleInfo role) { }
    public void UpdateRole(QuickGameRoleInfo role) { }
    public bool IsChannelHasExitDialog() => false;
    public void Exit() { }
    public void ExitGame() { }
    public string GetConfigValue(string key) => "";
    public int ChannelType => 0;
    public string CallFunctionWithResult(int functionCode) => "";
}
