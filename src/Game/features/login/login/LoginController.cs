/*
 * Drives the login screen from Start to OnDestroy. Start looks up the views by path, subscribes to
 * LoginModel's events, binds the buttons, fills in the remembered account and servers, and only
 * then starts the configuration load. Clicks go out to handlers or the model, and results come
 * back as model notifications. The load coroutines and the defaults use mModel without a null
 * check, so it must be set before either runs. OnDestroy stops the load and takes the observers
 * off again.
 */
using System.Collections;
using System.Globalization;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The login screen (module "Login"): loads the server configuration, the channel file and the
/// server list one after the other, shows the chosen server and checks its announcements, starts
/// the account login, and on "EnterSucceed" remembers the servers and opens the loading screen.
/// No login starts without the agreement box ticked.
/// </summary>
public sealed partial class LoginController : Controller
{
    /// <summary>
    /// Shown on the account label while no account name is remembered; LoginModel has a constant of
    /// the same name with a different text for a failed enter.
    /// </summary>
    public const string NoAccountText = "点击登录";
    public const string AgreeFirstText = "请勾选同意用户协议及隐私协议";
    const string LogoPicture = "Image/logo";

    /// <summary>
    /// The views are filled by path in Start and stay null when the path is absent, so uses go
    /// through a null check.
    /// </summary>
    UILabel? mAccountLabel;
    UIButton? accountButton;
    UILabel? mChannelLabel;
    UISprite? mChannelFlag;
    UIButton? channelButton;
    UILabel? mVersionLabel;
    UIButton? mEnterGame;
    UIButton? mFastEnterButton;
    UIButton? qqButton;
    UIButton? wxButton;
    UILabel? mLblTips;
    UIButton? mTipsBtn;
    UIButton? mUserBtn;
    UIButton? mPrivateBtn;
    UIToggle? mCheckBox;
    UIButton? mAgeBtn;
    Node? mBg1;
    Node? mBg2;
    UITexture? mLogo;

    Node? mAccountWindow;
    Node? mChannelWindow;
    Node? mAnnouncement;
    /// <summary>
    /// Null until Start has run; OnDestroy checks it for that reason.
    /// </summary>
    LoginModel? mModel;

    /// <summary>The SDK's login page has been opened by itself on this visit of the screen.</summary>
    public bool HasQuickAutoLogin;

    (string Event, NotificationObserver Observer)[] mObservers = [];

    protected override void Start()
    {
        mAccountLabel = OndraHelper.GetLabel(Node, "Bottom/AccountButton/Label");
        accountButton = OndraHelper.GetButton(Node, "Bottom/AccountButton");
        mChannelLabel = OndraHelper.GetLabel(Node, "Bottom/ChannelButton/Label");
        mChannelFlag = OndraHelper.GetSprite(Node, "Bottom/ChannelButton/Sprite");
        channelButton = OndraHelper.GetButton(Node, "Bottom/ChannelButton");
        mVersionLabel = OndraHelper.GetLabel(Node, "Bottom/Version");
        mEnterGame = OndraHelper.GetButton(Node, "Bottom/EnterButton");
        mFastEnterButton = OndraHelper.GetButton(Node, "Bottom/FastEnterButton");
        qqButton = OndraHelper.GetButton(Node, "Bottom/QQButton");
        wxButton = OndraHelper.GetButton(Node, "Bottom/WXButton");
        mLblTips = OndraHelper.GetLabel(Node, "Bottom/Tips");
        mTipsBtn = OndraHelper.GetButton(Node, "Bottom/Tips");
        mUserBtn = OndraHelper.GetButton(Node, "Bottom/Protocol/User");
        mPrivateBtn = OndraHelper.GetButton(Node, "Bottom/Protocol/Private");
        mCheckBox = OndraHelper.Get<UIToggle>(Node, "Bottom/Protocol/Box");
        mAgeBtn = OndraHelper.GetButton(Node, "AgeButton");
        mBg1 = OndraHelper.GetNode(Node, "Background/bg/bg1");
        mBg2 = OndraHelper.GetNode(Node, "Background/bg/bg2");
        mLogo = OndraHelper.Get<UITexture>(Node, "Logo");
        // A missing view is only logged and the screen carries on: Bind, SetText and the
        // null-conditional calls skip it.
        if (mAccountLabel == null || accountButton == null || mChannelLabel == null || mChannelFlag == null || channelButton == null
            || mVersionLabel == null || mEnterGame == null || mFastEnterButton == null || qqButton == null || wxButton == null
            || mLblTips == null || mTipsBtn == null || mUserBtn == null || mPrivateBtn == null || mCheckBox == null || mAgeBtn == null
            || mBg1 == null || mBg2 == null || mLogo == null)
            Log.Error("LoginModule lacks a view of Bottom (account, server, enter, tips, protocol), AgeButton, Background/bg or Logo");

        StartCoroutine(LoadLogo());
        mModel = LoginModel.GetInstance();
        HasQuickAutoLogin = false;
        mCheckBox?.onChange.Add(OnAgreeChange);
        // Kept in a field so that OnDestroy removes the same name and delegate pairs that were
        // added here. An event added to this table is therefore unsubscribed without further code.
        mObservers =
        [
            (QuickMgr.EVENT_QUICK_INIT_SUCCESS, OnQuickInitSuccess),
            (LoginEventType.LOAD_COMPLETE, OnLoadComplete),
            (LoginEventType.SET_CHANNEL, OnSetChannel),
            (LoginEventType.LOGIN_SUCCEED, OnLoginSucceed),
            (LoginEventType.LOGIN_FAILED, OnLoginFailed),
            (LoginEventType.ENTER_SUCCEED, OnEnterSucceed),
            (LoginEventType.ENTER_FAILED, OnEnterFailed),
            (LoginEventType.CREATE_CHARACTER, OnCreateCharacter),
            (LoginEventType.RESET_LOGIN, OnResetLogin),
            (LoginEventType.ON_DO_ENTER_GAME, OnDoEnterGame),
            (LoginEventType.GET_GAME_VERSION, OnGetGameVersion),
        ];
        foreach (var (name, observer) in mObservers) mModel.AddObserver(name, observer);
        Bind(accountButton, ShowAccountWindow);
        Bind(mFastEnterButton, ShowAccountWindow);
        Bind(channelButton, ShowChannelWindow);
        Bind(mEnterGame, OnEnterGame);
        // The string reaches the SDK's Login only when no SDK result is stored; DoPlatformLogin
        // otherwise handles the stored result.
        Bind(qqButton, () => mModel?.DoPlatformLogin("android_qq"));
        Bind(wxButton, () => mModel?.DoPlatformLogin("android_weixin"));
        Bind(mTipsBtn, OnTips);
        Bind(mUserBtn, () => ShowProtocol(ProtocolController.UserAgreement));
        Bind(mPrivateBtn, () => ShowProtocol(ProtocolController.PrivacyPolicy));
        Bind(mAgeBtn, ShowAgeWindow);
        RefreshButtons();
        ChooseBackground();
        // Must come before StartLoad: when a download fails, the load can fall back on the model's
        // chosen server, which is set from the remembered one here.
        SetDefaults();
        StartLoad();
        base.Start();
    }

    protected override void OnDestroy()
    {
        // Stopped first, so that neither a running download nor the armed time-out calls back into
        // a destroyed screen.
        StopLoad();
        // Without this the model would keep notifying this screen. It also matters to the model's
        // OnSocketStop, which raises RESET_LOGIN only while someone observes it.
        if (mModel != null)
            foreach (var (name, observer) in mObservers) mModel.RemoveObserver(name, observer);
        mObservers = [];
        base.OnDestroy();
    }

    /// <summary>
    /// Adds a handler without replacing earlier ones, so binding the same button twice would run
    /// the click twice.
    /// </summary>
    static void Bind(UIButton? button, Action click) => button?.onClick.Add(click);

    IEnumerator LoadLogo()
    {
        // Waits one frame before touching the logo, hence the null check after it.
        yield return null;
        if (mLogo == null) yield break;
        mLogo.TexturePath = LogoPicture;
        mLogo.MakePixelPerfect();
        // The logo is given its texture and size but left hidden.
        mLogo.Node.SetActive(false);
    }

    void OnAgreeChange()
    {
        // The tick is held in a static, from which RefreshButtons restores the box on a later
        // visit to the screen.
        if (mCheckBox != null) QuickMgr.IsPrivateAgree = mCheckBox.value;
    }

    void RefreshButtons()
    {
        if (mCheckBox != null) mCheckBox.value = QuickMgr.IsPrivateAgree;
        // Visible only for a test package that is not a quick package, the same condition under
        // which DoAccountLogin bypasses the SDK.
        accountButton?.Node.SetActive(IsDirectLoginTest);
        mEnterGame?.Node.SetActive(true);
        qqButton?.Node.SetActive(false);
        wxButton?.Node.SetActive(false);
    }

    void ChooseBackground()
    {
        // Both are switched off first because this runs again once the channel map is loaded, when
        // the check may pick the other background.
        mBg1?.SetActive(false);
        mBg2?.SetActive(false);
        (LocalDefines.LoginBg2Check() ? mBg2 : mBg1)?.SetActive(true);
    }

    /// <summary>The remembered account and servers; the first remembered server is chosen without notice.</summary>
    void SetDefaults()
    {
        var settings = Runtime.Current.Settings;
        var account = RememberedAccount.Load();
        // With nothing stored the host is an empty string, which UseRememberedServer takes as no
        // remembered server and answers with the error dialog.
        var first = RememberedServer(settings, "");
        var second = RememberedServer(settings, "2");
        Config.XmlVersion = settings.GetInt(XmlVersionKey);
        Config.ScriptVersion = settings.GetInt(ScriptVersionKey);
        // StoreServers later compares this server with the entered one and moves it to the "2"
        // keys when the names differ.
        mModel!.LastChannel1 = first;
        mModel.LastChannel2 = second;
        mModel.SetAccount(account);
        mModel.SetChannel(first, false);
        // The stored name is escaped for the label; the fixed prompt needs no escaping.
        SetText(mAccountLabel, RememberedAccount.HasName ? UILabel.Escape(account.username) : NoAccountText);
    }

    /// <summary>A direct-login test package: accounts come from the test account window, not the SDK.</summary>
    static bool IsDirectLoginTest => EnvUtil.IsTestPackage && !EnvUtil.IsQuickPackage;

    static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
