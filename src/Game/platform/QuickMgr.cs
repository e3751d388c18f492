using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The game's single door to the publisher SDK: initialisation, login, the login result turned
/// into the game-server login, role reports, logout and the back key. One instance for the whole
/// process: it survives returns to login, so the SDK is initialised once. Main thread.
/// </summary>
public sealed partial class QuickMgr
{
    public const string EVENT_QUICK_INIT_SUCCESS = "EVENT_QUICK_INIT_SUCCESS";
    public const string EVENT_QUICK_LOGIN_VIEW = "EVENT_QUICK_LOGIN_VIEW";
    public const string KEY_CHANNEL_ID = "cusChannelId";
    public const string PrivaceStr = "PrivaceStr";

    static QuickMgr? mInstance;

    /// <summary>The SDK this build talks to; the desktop has none.</summary>
    public static IQuickSdk Sdk { get; set; } = new NullQuickSdk();

    public bool _inited;
    public bool InitQuickSuccess;
    TypeEventHandler? mHandler;
    Alert? mExitDialog;

    /// <summary>The account the SDK reported last, until the login request is sent.</summary>
    public QuickUserInfo? LoginResutlInfo;

    // Device and platform fields of the login record; nothing fills them on this platform.
    public string udid = "", appid = "", versionid = "", apptype = "", devicetype = "", deviceversion = "", mac = "";
    public string chanelType = "", platformType = "", platformSource = "";

    public static QuickMgr GetIns() => mInstance ??= new QuickMgr();

    /// <summary>Forgets the instance: a fresh process, for tests.</summary>
    public static void DisposeInstance() => mInstance = null;

    /// <summary>The receiver of the login data; replaced only by a different handler.</summary>
    public TypeEventHandler? Handler
    {
        get => mHandler;
        set
        {
            if (mHandler != value) mHandler = value;
        }
    }

    /// <summary>Whether the player agreed to the privacy terms (local setting "PrivaceStr" 1).</summary>
    public static bool IsPrivateAgree
    {
        get => Platform.Hosting.Runtime.Current.Settings.GetInt(PrivaceStr, 0) == 1;
        set => Platform.Hosting.Runtime.Current.Settings.SetInt(PrivaceStr, value ? 1 : 0);
    }

    public void SetListener(QuickHandle listener) => Sdk.SetListener(listener);

    /// <summary>SDK packages only: the Android SDK target, then the one initialisation.</summary>
    public void Init()
    {
        if (!EnvUtil.IsQuickPackage) return;
        Config.Target = PlatformTarget.QuickAndroid;
        InitCheck();
    }

    public void InitCheck()
    {
        if (!_inited)
        {
            LoginResutlInfo = null;
            _inited = true;
            Sdk.Init(LoginSettings.QuickSdkConfigFile);
        }
        Logger.Log("EnvUtil.IsChargeTest:" + Bool(EnvUtil.IsChargeTest), false);
    }

    public void reInit() => Sdk.ReInit();

    /// <summary>Opens the SDK's login page; its answer only stores the account (the player enters afterwards).</summary>
    public void Login(string type)
    {
        if (!EnvUtil.IsQuickPackage)
        {
            Log.Error("不是 quick 安装包");
            return;
        }
        if (!_inited)
        {
            Log.Error("quickMgr not init:" + Bool(_inited));
            return;
        }
        if (InitQuickSuccess)
        {
            Logger.Log("QuickMgr Login:" + type, false);
            Sdk.Login(type);
            return;
        }
        Log.Error("quick not init:|" + Bool(InitQuickSuccess));
        reInit();
        DoLoginFailed("登录失败，请稍后重试~");
    }

    public void SetLoginInfo(QuickUserInfo? info) => LoginResutlInfo = info;

    public void DoLoginFailed(string? errorMsg) =>
        LoginModel.GetInstance().NotifyAnObserver(LoginEventType.LOGIN_FAILED, string.IsNullOrEmpty(errorMsg) ? "登录失败~" : errorMsg);

    public void DoLoginCancel()
    {
        DebugUtil.LogColor("QuickMgr DoLoginCancel", false);
        LoginModel.GetInstance().NotifyAnObserver(LoginEventType.LOGIN_FAILED, null);
    }

    /// <summary>An account switched in the SDK's own interface: SDK targets return to login.</summary>
    public void SwitchAccount()
    {
        if (!IsSdkTarget) return;
        Logger.Log("SwitchAccount", false);
        GameManager.GetInstance().RetrunLogin();
    }

    /// <summary>The SDK's logout; its logout callback clears the account and returns to login.</summary>
    public void Logout()
    {
        Logger.Log("Logout:", false);
        Sdk.Logout();
    }

    /// <summary>
    /// The back key: the channel's own exit dialog, else the game's. While the game's dialog is
    /// open another press opens nothing.
    /// </summary>
    public void onExit()
    {
        if (mExitDialog?.Node is { IsDestroyed: false, IsDestroying: false }) return;
        bool own = Sdk.IsChannelHasExitDialog();
        Logger.Log("onExit:" + Bool(own), false);
        if (own) Sdk.Exit();
        else mExitDialog = ViewUtil.ShowExitDialog();
    }

    static bool IsSdkTarget => Config.Target is PlatformTarget.QuickIos or PlatformTarget.QuickAndroid;

    static string Bool(bool value) => value ? "True" : "False";
}
