/*
 * Drives the test account window, whose two panels are a guest panel and a normal one holding the
 * login, register and bind forms. Start looks up the children, subscribes to the login model,
 * fills in the remembered account and picks the first form. Buttons then send requests to the
 * model, and its notifications come back to the handlers here, which save the account, report a
 * failure or chain a login after a registration. The handlers use the fields without null checks,
 * so they rely on Start having found every child.
 */
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The test account window of self-login packages: log in with a test server's account, register
/// one, or decline binding it. The login screen makes it once and shows it again; it hides itself.
/// Only the account name is remembered: this build has no protected storage for the password.
/// </summary>
public sealed class AccountController : Component
{
    public const string EmptyLoginText = "账号或密码不能为空!!";
    public const string EmptyRegisterText = "账号或密码不能为空！";
    public const string PasswordsDifferText = "两次密码不一致！";
    /// <summary>
    /// Settings key read as an integer: 1 selects the guest panel, any other value the normal one.
    /// </summary>
    public const string IsGuestKey = "isGuest";
    public const string BindSuffix = "!bind";
    public const int BindDeclined = 102;

    Node? mFastGame;
    Node? mNormalGame;
    Node? mLogin;
    Node? mRegister;
    Node? mBind;
    UIInput? mLoginUsername;
    UIInput? mLoginPassword;
    UIInput? mRegisterUsername;
    UIInput? mRegisterPassword1;
    UIInput? mRegisterPassword2;
    LoginModel? mModel;

    protected override void Start()
    {
        mFastGame = OndraHelper.GetNode(Node, "FastGame");
        mNormalGame = OndraHelper.GetNode(Node, "NormalGame");
        mLogin = OndraHelper.GetNode(Node, "NormalGame/Login");
        mRegister = OndraHelper.GetNode(Node, "NormalGame/Register");
        mBind = OndraHelper.GetNode(Node, "NormalGame/Bind");
        mLoginUsername = OndraHelper.Get<UIInput>(Node, "NormalGame/Login/Form/Username/Input");
        mLoginPassword = OndraHelper.Get<UIInput>(Node, "NormalGame/Login/Form/Password/Input");
        mRegisterUsername = OndraHelper.Get<UIInput>(Node, "NormalGame/Register/Form/Username/Input");
        mRegisterPassword1 = OndraHelper.Get<UIInput>(Node, "NormalGame/Register/Form/Password1/Input");
        mRegisterPassword2 = OndraHelper.Get<UIInput>(Node, "NormalGame/Register/Form/Password2/Input");
        // Paths and actions share an index with the buttons looked up below, so a new button needs
        // just one entry here.
        var buttons = new (string Path, Action Click)[]
        {
            ("Close", Close),
            ("FastGame/Button/Register", OnGuestRegister),
            ("FastGame/Button/FastGame", () => { }),
            ("NormalGame/Login/Login", OnLogin),
            ("NormalGame/Login/Register", ShowRegister),
            ("NormalGame/Register/Register", OnRegister),
            ("NormalGame/Register/Login", ShowLogin),
            ("NormalGame/Bind/Bind", OnBind),
            ("NormalGame/Bind/Cancel", OnBindCancel),
        };
        var found = Array.ConvertAll(buttons, b => OndraHelper.GetButton(Node, b.Path));
        // Checked before anything is wired: a window with a missing child gets no click handlers
        // and no observers, and mModel stays null.
        if (mFastGame == null || mNormalGame == null || mLogin == null || mRegister == null || mBind == null || mLoginUsername == null
            || mLoginPassword == null || mRegisterUsername == null || mRegisterPassword1 == null || mRegisterPassword2 == null
            || Array.Exists(found, b => b == null))
        {
            Log.Error("AccountWindow lacks a form, an input or a button of its three forms and the guest panel");
            return;
        }
        mModel = LoginModel.GetInstance();
        mModel.AddObserver(LoginEventType.LOGIN_SUCCEED, OnLoginSucceed);
        mModel.AddObserver(LoginEventType.REGISTER_SUCCEED, OnRegisterSucceed);
        mModel.AddObserver(LoginEventType.REGISTER_FAILED, OnRegisterFailed);
        var remembered = RememberedAccount.Load();
        mLoginUsername.value = remembered.username;
        mLoginPassword.value = remembered.password;
        for (int i = 0; i < buttons.Length; i++) found[i]!.onClick.Add(buttons[i].Click);
        ChoosePanel();
        // The later call wins: an empty name opens the register form, but a pending bind replaces
        // it with the bind form.
        if (mLoginUsername.value.Length == 0) ShowRegister();
        if (mModel.isBindAccound) ShowBind();
    }

    protected override void OnDestroy()
    {
        // A null model means Start stopped early or never ran, so there is nothing to unsubscribe.
        if (mModel == null) return;
        mModel.RemoveObserver(LoginEventType.LOGIN_SUCCEED, OnLoginSucceed);
        mModel.RemoveObserver(LoginEventType.REGISTER_SUCCEED, OnRegisterSucceed);
        mModel.RemoveObserver(LoginEventType.REGISTER_FAILED, OnRegisterFailed);
    }

    static bool IsGuest => Runtime.Current.Settings.GetInt(IsGuestKey) == 1;

    /// <summary>
    /// Reads the setting afresh on each call, so exactly one of the two panels is active
    /// afterwards.
    /// </summary>
    void ChoosePanel()
    {
        mFastGame!.SetActive(IsGuest);
        mNormalGame!.SetActive(!IsGuest);
    }

    /// <summary>
    /// Activates the given form and deactivates the other two; it shows on screen only while the
    /// normal panel is active.
    /// </summary>
    void ShowForm(Node form)
    {
        foreach (var each in new[] { mLogin, mRegister, mBind }) each!.SetActive(each == form);
    }

    void ShowLogin() => ShowForm(mLogin!);

    void ShowRegister() => ShowForm(mRegister!);

    void ShowBind() => ShowForm(mBind!);

    /// <summary>Hides the window, back on the login form of the chosen panel.</summary>
    public void Close()
    {
        Node.SetActive(false);
        // Resetting while hidden matters because the window is reused and Start does not run
        // again: the next showing begins on the login form.
        ShowLogin();
        ChoosePanel();
    }

    void OnLogin()
    {
        // The window hides before the check, so with an empty name or password the alert appears
        // with the window already closed.
        Close();
        LogIn(new AccountValue { username = mLoginUsername!.value, password = mLoginPassword!.value });
    }

    void LogIn(AccountValue account)
    {
        if (account.username.Length > 0 && account.password.Length > 0) mModel!.DoAccountLogin(account);
        else Alert.Show(EmptyLoginText, "", Alert.YES, null, null);
    }

    /// <summary>
    /// Emptiness is tested before equality, so a blank first password gives the empty-field text
    /// even when the second differs. The inputs stay filled, since OnRegisterSucceed reads them
    /// when the reply arrives.
    /// </summary>
    void OnRegister()
    {
        var name = mRegisterUsername!.value;
        var password = mRegisterPassword1!.value;
        if (name.Length == 0 || password.Length == 0) Alert.Show(EmptyRegisterText, "", Alert.YES, null, null);
        else if (password != mRegisterPassword2!.value) Alert.Show(PasswordsDifferText, "", Alert.YES, null, null);
        else mModel!.DoTestRegister(name, password);
    }

    void OnLoginSucceed(object? data)
    {
        // Other data saves nothing, yet the window still closes.
        if (data is AccountValue account) RememberedAccount.Save(account);
        Close();
    }

    void OnRegisterSucceed(object? data)
    {
        // Escaping keeps square brackets in the reply from being read as label markup such as a
        // colour tag.
        LabelAlert.Show(UILabel.Escape(data as string ?? ""), null);
        // The copy must come before the register inputs are cleared, as the login below takes its
        // name and password from the login form.
        mLoginUsername!.value = mRegisterUsername!.value;
        mLoginPassword!.value = mRegisterPassword1!.value;
        mRegisterUsername.value = mRegisterPassword1.value = mRegisterPassword2!.value = "";
        Close();
        LogIn(new AccountValue { username = mLoginUsername.value, password = mLoginPassword.value });
    }

    void OnRegisterFailed(object? data) => Alert.Show(UILabel.Escape(data as string ?? ""), "", Alert.YES, null, null);

    void OnBind()
    {
        mModel!.isBindAccound = false;
        mModel.DoPlatformLogin("sdk");
        ConnectAlert.Show(false);
    }

    void OnBindCancel()
    {
        // The refusal is stored per account name: for "bob" the key is "bob!bind" with the value
        // 102.
        Runtime.Current.Settings.SetInt(mLoginUsername!.value + BindSuffix, BindDeclined);
        mModel!.NotifyAnObserver(LoginEventType.ON_DO_ENTER_GAME, null);
    }

    /// <summary>
    /// Switches panels for this showing only; the guest setting is unchanged, so Close brings the
    /// guest panel back.
    /// </summary>
    void OnGuestRegister()
    {
        mFastGame!.SetActive(false);
        mNormalGame!.SetActive(true);
        ShowRegister();
    }
}
