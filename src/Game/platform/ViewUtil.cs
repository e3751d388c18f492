using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The standard dialogs shared by the login screen, the settings screen, the SDK bridge and the
/// player model: leaving the game, logging out, logged in elsewhere and a network error with
/// retry. Each call opens a new dialog. Main thread.
/// </summary>
public static class ViewUtil
{
    public const string ExitText = "确定要退出游戏吗？";
    public const string Back2LoginText = "确定要注销当前账号并返回登录界面吗？";
    public const string CrossAccountText = "您的账号在另一设备登录，密码或已泄漏。建议前往用户中心更改密码，如有疑问请联系客服";
    public const string NetworkErrorTitle = "网络错误";
    public const string LoadTimeoutText = "加载超时，请检查网络连接后重试";

    static readonly CloseEventHandler sExitHandler = OnExitClose;
    static readonly CloseEventHandler sBack2LoginHandler = OnBack2LoginClose;
    static readonly CloseEventHandler sCrossAccountHandler = OnCrossAccountClose;

    static bool IsSdkTarget => Config.Target is PlatformTarget.QuickIos or PlatformTarget.QuickAndroid;

    /// <summary>The exit dialog; null when its template is missing.</summary>
    public static Alert? ShowExitDialog() => Alert.Show(ExitText, "提示", Alert.YES | Alert.NO, null, sExitHandler);

    public static void ShowBack2LoginDialog() => Alert.Show(Back2LoginText, "提示", Alert.YES | Alert.NO, null, sBack2LoginHandler);

    public static void ShowCrossAccountDialog() => Alert.Show(CrossAccountText, "", Alert.YES, null, sCrossAccountHandler);

    /// <summary>Hides the waiting overlay first; "重试" calls <paramref name="comfirmCb"/>, "退出" <paramref name="cancelCb"/>.</summary>
    public static void ShowNetworkErrorDialog(string message, Node? parentTrans, Action? comfirmCb, Action? cancelCb)
    {
        ConnectAlert.Hide();
        var alert = Alert.Show(message, NetworkErrorTitle, Alert.YES | Alert.NO, parentTrans, detail =>
        {
            if (detail == Alert.YES) comfirmCb?.Invoke();
            else cancelCb?.Invoke();
        });
        if (alert == null) return;
        alert.LabelYes = "重试";
        alert.LabelNo = "退出";
    }

    /// <summary>The load-failure form: an empty message reads as the load time-out; "退出" always quits.</summary>
    public static void ShowNetworkErrorDialog(Node? transform, string? message, Action? cb) =>
        ShowNetworkErrorDialog(string.IsNullOrEmpty(message) ? LoadTimeoutText : message, transform, cb, Quit);

    /// <summary>Gold to yuan at 100 gold per yuan, truncated toward zero.</summary>
    public static int ToYuan(int goldNum) => goldNum / 100;

    static void Quit() => Runtime.Current.App.Quit();

    static void OnExitClose(uint detail)
    {
        if (detail == Alert.YES) Quit();
    }

    static void OnBack2LoginClose(uint detail)
    {
        if (detail != Alert.YES) return;
        if (IsSdkTarget) QuickMgr.GetIns().Logout();
        else GameManager.GetInstance().RetrunLogin();
    }

    static void OnCrossAccountClose(uint detail)
    {
        if (IsSdkTarget)
        {
            Log.Debug("Logout");
            QuickMgr.GetIns().Logout();
        }
        else GameManager.GetInstance().RetrunLogin();
    }
}
