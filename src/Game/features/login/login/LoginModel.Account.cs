using Platform.UI;

namespace Game;

// The account road: the SDK's login result or an account turned into the login (99,1), then the
// enter (1,2) or, for an account without a role, the create (1,1) that is followed by the enter.
public partial class LoginModel
{
    const string NoAccountText = "请先登录一个账号!!";
    const string BadStatusText = "登录异常!!";
    const int FirstGuidePoint = 1001;

    SocketManager mSocketManager = null!;
    PlatformManager mPlatformManager = null!;
    AccountValue mLoginAccount = new();
    UdidValue mParameter = new();
    string? mLoginChannel;
    bool mIsEnter;

    /// <summary>This login created a role; reported to the platform facade after entering.</summary>
    public bool isCreateCharacter;

    /// <summary>The account window opens on its bind form; nothing sets it yet.</summary>
    public bool isBindAccound;

    /// <summary>The device id of the SDK's "Sdk_Init"; none until then.</summary>
    public string? mUdid = "";

    // Flags and texts of account-host login variants that nothing reads here.
    public bool mIsAgainGetAccount;
    public bool isFastLogin;
    public string mToken = "";
    public string mUid = "";

    public UdidValue Parameter => mParameter;

    public AccountValue LoginAccount => mLoginAccount;

    void RegisterAccountCallbacks()
    {
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.onStop.Add(OnSocketStop);
        mSocketManager.RegisterCallback(99, 1, LoginCallback, true);
        mSocketManager.RegisterCallback(1, 1, CreateCallback, true);
        mSocketManager.RegisterCallback(1, 2, EnterCallback, true);
        mSocketManager.RegisterCallback(25, 19, ShareRewardCallback, true);
        mPlatformManager = PlatformManager.GetInstance();
        mPlatformManager.Callback = OnPlatformCallback;
        mPlatformManager.Initialize();
        QuickMgr.GetIns().Handler = OnPlatformCallback;
    }

    /// <summary>Copies the name and password; the held record stays the same object.</summary>
    public void SetAccount(AccountValue value)
    {
        mLoginAccount.username = value.username;
        mLoginAccount.password = value.password;
    }

    /// <summary>The SDK login for the chosen server: the opening-time gate, then the stored SDK result or the SDK's login page.</summary>
    public void DoPlatformLogin(string type)
    {
        var server = mChannelValue;
        if (!EnvUtil.IsTestPackage && server.release == 1 && server.serverTime > TimeHelper.ServerTime)
        {
            LabelAlert.Show(UILabel.Escape(server.serverTimeStr + "开服"), null);
            return;
        }
        var quick = QuickMgr.GetIns();
        if (quick.LoginResutlInfo != null) quick.DealQuickLoginResult();
        else quick.Login(type);
    }

    /// <summary>Directly on self-login test packages, through the SDK otherwise.</summary>
    public void DoAccountLogin(AccountValue account)
    {
        if (EnvUtil.IsTestPackage && !EnvUtil.IsQuickPackage) DoLogin(account);
        else QuickMgr.GetIns().Login("sdk");
    }

    /// <summary>Connects to the chosen server and sends the login with the account's name and password.</summary>
    public void DoLogin(AccountValue account)
    {
        var args = new ASObject
        {
            ["userName"] = account.username,
            ["passWord"] = account.password,
            ["domin_name"] = mChannelValue.host,
            ["platform_id"] = Config.Platform,
        };
        mSocketManager.Start(mChannelValue.host, mChannelValue.port);
        mSocketManager.PushMessage(99, 1, args);
    }

    /// <summary>Enters with the current login, logging in again first when it belongs to another server.</summary>
    public void DoEnter()
    {
        if (string.IsNullOrEmpty(mLoginAccount.username))
        {
            NotifyAnObserver(LoginEventType.ENTER_FAILED, NoAccountText);
            return;
        }
        if (mLoginChannel == null || mLoginChannel != mChannelValue.name)
        {
            mIsEnter = true;
            DoAccountLogin(mLoginAccount);
            return;
        }
        switch (mParameter.status)
        {
            case 2: DoRawEnter(); break;
            case 1: NotifyAnObserver(LoginEventType.CREATE_CHARACTER, null); break;
            default: NotifyAnObserver(LoginEventType.ENTER_FAILED, BadStatusText); break;
        }
    }

    /// <summary>The enter request with the stored login reply; also the reconnect's silent re-enter.</summary>
    public void DoRawEnter() => mSocketManager.PushMessage(1, 2, new ASObject
    {
        ["p_uid"] = mParameter.p_uid,
        ["p_name"] = mParameter.p_name,
        ["user_id"] = mParameter.user_id,
        ["server_id"] = mParameter.server_id,
        ["sign"] = mParameter.check_key,
        ["domin_name"] = mChannelValue.host,
    });

    /// <summary>Creates the role; the server judges the name.</summary>
    public void DoCreate(string nickname, int sex)
    {
        isCreateCharacter = true;
        mSocketManager.PushMessage(1, 1, new ASObject
        {
            ["p_name"] = mParameter.p_name,
            ["p_uid"] = mParameter.p_uid,
            ["userName"] = nickname,
            ["user_id"] = mParameter.user_id,
            ["server_id"] = mParameter.server_id,
            ["sex_id"] = sex,
            ["sign"] = mParameter.check_key,
            ["domin_name"] = mChannelValue.host,
        });
        QuickMgr.GetIns().UpRoleInfoCreate(mParameter.server_id, mParameter.user_id, nickname, sex);
    }

    void LoginCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response?.GetValueOrDefault("actionResult"));
        mParameter = ObjectHelper.Get<UdidValue>(response?.GetValueOrDefault("info"));
        if (result.result != ActionResult.OK || mParameter.type != "ok")
        {
            NotifyAnObserver(LoginEventType.LOGIN_FAILED, result.msg);
            return;
        }
        request ??= new ASObject();
        var name = TypeHelper.ToString(request.GetValueOrDefault("userName"));
        if (string.IsNullOrEmpty(name)) request["userName"] = name = "username";
        var password = TypeHelper.ToString(request.GetValueOrDefault("passWord"));
        if (string.IsNullOrEmpty(password)) request["passWord"] = password = LoginSettings.DefaultPassword;
        mLoginChannel = mChannelValue.name;
        mLoginAccount.username = name;
        mLoginAccount.password = password;
        NotifyAnObserver(LoginEventType.LOGIN_SUCCEED, mLoginAccount);
        Config.ServerId = mParameter.server_id;
        if (mIsEnter) DoEnter();
    }

    void CreateCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (result.result != ActionResult.OK)
        {
            NotifyAnObserver(LoginEventType.CREATE_FAILED, result.msg);
            return;
        }
        // The player's record is not loaded yet: the point goes out with the login reply's id.
        ModelManager.GetModel<GuideModel>().DoSavePoint(FirstGuidePoint, mParameter.user_id);
        DoRawEnter();
    }

    void EnterCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response?.GetValueOrDefault("actionResult"));
        if (result.result != ActionResult.OK)
        {
            NotifyAnObserver(LoginEventType.ENTER_FAILED, result.msg);
            return;
        }
        mIsEnter = false;
        var global = ModelManager.GetModel<GlobalModel>();
        global.InitUser(response!.GetValueOrDefault("playerVO"));
        Config.IsLogined = true;
        global.User.createTime = result.cold_time;
        NotifyAnObserver(LoginEventType.ENTER_SUCCEED, null);
        if (!EnvUtil.IsQuickPackage) return;
        switch (Config.Target)
        {
            case PlatformTarget.QuickAndroid:
                QuickMgr.GetIns().UpRoleInfoEnterGame();
                mPlatformManager.ExtraFunction("1002," + (isCreateCharacter ? "True" : "False"));
                isCreateCharacter = false;
                break;
            case PlatformTarget.QuickIos:
                QuickMgr.GetIns().UpRoleInfoEnterGame();
                mPlatformManager.ExtraFunction("1001|" + (isCreateCharacter ? "1" : "0"));
                isCreateCharacter = false;
                break;
        }
    }

    void OnSocketStop()
    {
        if (HasObserver(LoginEventType.RESET_LOGIN)) NotifyAnObserver(LoginEventType.RESET_LOGIN, null);
    }

    /// <summary>Lets go of the platform facade, the SDK bridge and the connection's stop event, then the observers.</summary>
    public override void Destroy()
    {
        mPlatformManager.Callback = null;
        if (QuickMgr.GetIns().Handler == (TypeEventHandler)OnPlatformCallback) QuickMgr.GetIns().Handler = null;
        mSocketManager.onStop.Remove(OnSocketStop);
        base.Destroy();
    }
}
