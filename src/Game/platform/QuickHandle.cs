using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The SDK's listener: its callbacks reach the bridge, the login model and the application here,
/// on the main thread. One per process, installed with the first start-up; it also takes the back
/// key (Escape), which it ignores while a text input has the keyboard.
/// </summary>
public sealed class QuickHandle
{
    /// <summary>The SDK's function code of the floating toolbar.</summary>
    public const int ShowToolBarFunction = 103;

    static QuickHandle? mInstance;

    /// <summary>Makes the listener, registers it with the SDK and takes the runtime's back key; once per runtime.</summary>
    public static QuickHandle Install(Runtime runtime)
    {
        var handle = new QuickHandle();
        runtime.App.BackKeyPressed += handle.OnBackKey;
        QuickMgr.GetIns().SetListener(handle);
        return mInstance = handle;
    }

    public static QuickHandle? Instance => mInstance;

    static QuickMgr Mgr => QuickMgr.GetIns();

    public void OnBackKey()
    {
        if (UIRoot.Find(Runtime.CurrentOrNull?.Scene)?.Router.IsTextInputFocused == true) return;
        Mgr.onExit();
    }

    public void OnInitSuccess()
    {
        Mgr.InitQuickSuccess = true;
        LoginModel.GetInstance().NotifyAnObserver(QuickMgr.EVENT_QUICK_INIT_SUCCESS, null);
    }

    public void OnInitFailed(string message)
    {
        Mgr.InitQuickSuccess = false;
        Logger.Log("msg: " + message, false);
    }

    public void OnLoginSuccess(QuickUserInfo user)
    {
        Mgr.LoginResutlInfo = user;
        Logger.Log("callFunctionWithResult is " + QuickMgr.Sdk.CallFunctionWithResult(ShowToolBarFunction), false);
    }

    public void OnSwitchAccountSuccess(QuickUserInfo user)
    {
        Mgr.LoginResutlInfo = user;
        Logger.Log("uid: " + user.uid + " ,username: " + user.userName + " ,userToken: " + Redact.Value(user.token) + ", msg: " + user.msg, false);
        Mgr.SwitchAccount();
    }

    public void OnLoginFailed(string message)
    {
        if (message == "cancel")
        {
            Mgr.DoLoginCancel();
            return;
        }
        Mgr.LoginResutlInfo = null;
        Mgr.DoLoginFailed("");
    }

    public void OnLogoutSuccess()
    {
        Mgr.LoginResutlInfo = null;
        GameManager.GetInstance().RetrunLogin();
    }

    public void OnPaySuccess(QuickPayResult result) => LogPay(result);

    public void OnPayCancel(QuickPayResult result) => LogPay(result);

    /// <summary>Nothing is credited: the pending purchase stays until the next one replaces it.</summary>
    public void OnPayFailed(QuickPayResult result)
    {
        LogPay(result);
        LabelAlert.Show(PayUnavailable, null);
    }

    public const string PayUnavailable = "当前版本暂不支持充值";

    public void OnExitSuccess() => QuickMgr.Sdk.ExitGame();

    public void OnPrivacyAgree()
    {
        QuickMgr.IsPrivateAgree = true;
        Mgr.InitCheck();
    }

    public void OnPrivacyRefuse()
    {
        QuickMgr.IsPrivateAgree = false;
        GameManager.GetInstance().Quit();
    }

    public void OnSucceed(string message) => Mgr.reInit();

    public void OnFailed(string message) => Logger.Log("onFailed: " + message, false);

    static void LogPay(QuickPayResult result) =>
        Logger.Log("orderId: " + result.orderId + ", cpOrderId: " + result.cpOrderId + " ,extraParam" + result.extraParam, false);
}
