using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// What the login model reports, the enter button and the windows of the screen.
public sealed partial class LoginController
{
    public const string GameVersionPath = "/api/gameapi/getGameVersion.php";
    const float VersionX = 306;
    const float VersionBelowTips = -235;
    const float VersionWithoutTips = -240;

    void OnQuickInitSuccess(object? data)
    {
        var quick = QuickMgr.GetIns();
        Logger.Log("LoginController OnQuickInitSuccess:" + quick.InitQuickSuccess + "|" + HasQuickAutoLogin, false);
        if (HasQuickAutoLogin || !EnvUtil.IsQuickPackage || !quick.InitQuickSuccess) return;
        quick.Login("sdk");
        HasQuickAutoLogin = true;
    }

    void OnLoadComplete(object? data)
    {
        RefreshButtons();
        OnQuickInitSuccess(null);
    }

    /// <summary>A chosen server: its name and flag, the announcement check over this screen, and the operator's version text.</summary>
    void OnSetChannel(object? data)
    {
        if (data is not ChannelValue server) return;
        SetText(mChannelLabel, UILabel.Escape(server.name));
        if (mChannelFlag != null)
        {
            mChannelFlag.SpriteName = "flag_" + server.flag;
            mChannelFlag.MakePixelPerfect();
            mChannelFlag.Enabled = true;
        }
        // A check still open from an earlier choice (its question failed) would answer this server's replies too.
        if (mAnnouncement is { IsDestroyed: false, IsDestroying: false }) mAnnouncement.Destroy();
        mAnnouncement = ModuleManager.Show(ModuleName.PreAnnouncement, null, false);
        mTipsBtn?.Node.SetActive(false);
        mModel?.GetGameVersion(server.prehost.TrimEnd('/') + GameVersionPath);
        // The chosen server fixes the archive and its table version: its cached copy decodes while the player is here.
        ArchiveAhead.Start();
    }

    void OnGetGameVersion(object? data)
    {
        var text = (data as string ?? "").Replace("<br>", "", StringComparison.Ordinal);
        SetText(mLblTips, UILabel.Escape(text));
        bool shown = text.Length > 0 && text != "Array";
        mTipsBtn?.Node.SetActive(shown);
        if (mVersionLabel == null) return;
        float y = shown && mLblTips != null ? mLblTips.Height + VersionBelowTips : VersionWithoutTips;
        mVersionLabel.Node.LocalPosition = new Vector3(VersionX, y, 0);
    }

    void OnLoginSucceed(object? data)
    {
        if (data is AccountValue account) SetText(mAccountLabel, UILabel.Escape(account.username));
    }

    void OnLoginFailed(object? data)
    {
        EnableEnter();
        if (data is string { Length: > 0 } text) Alert.Show(UILabel.Escape(text), "", Alert.YES, null, null);
    }

    void OnEnterFailed(object? data)
    {
        EnableEnter();
        Alert.Show(UILabel.Escape(data as string ?? ""), "", Alert.YES, null, null);
    }

    void OnEnterSucceed(object? data)
    {
        StoreServers(mModel!);
        ModuleManager.Show(ModuleName.Load);
    }

    void OnCreateCharacter(object? data) => ModuleManager.Show(ModuleName.Create);

    void OnResetLogin(object? data) => EnableEnter();

    void OnDoEnterGame(object? data)
    {
        RefreshButtons();
        OnEnterGame();
    }

    void EnableEnter()
    {
        if (mEnterGame != null) mEnterGame.isEnabled = true;
    }

    /// <summary>
    /// The enter button. A self-login test package without a name, or without a password in
    /// memory (none is remembered), opens the account window on its login form instead.
    /// </summary>
    public void OnEnterGame()
    {
        if (mCheckBox is not { value: true })
        {
            LabelAlert.Show(AgreeFirstText, null);
            return;
        }
        if (IsDirectLoginTest && (mAccountLabel?.Text == NoAccountText || string.IsNullOrEmpty(mModel!.LoginAccount.password)))
        {
            ShowAccountWindow();
            return;
        }
        if (EnvUtil.IsQuickPackage)
        {
            mModel!.DoPlatformLogin("");
            return;
        }
        if (mEnterGame != null) mEnterGame.isEnabled = false;
        mModel!.DoEnter();
    }

    /// <summary>The filing page is a build setting; without one the tips do nothing.</summary>
    void OnTips()
    {
        if (LoginSettings.IcpFilingUrl.Length > 0) Platform.Hosting.Runtime.Current.App.OpenUrl(LoginSettings.IcpFilingUrl);
    }

    public void ShowAccountWindow() => mAccountWindow = ShowKept(mAccountWindow, "AccountWindow");

    public void ShowChannelWindow() => mChannelWindow = ShowKept(mChannelWindow, "ChannelWindow");

    void ShowAgeWindow() => ShowNew("AgeWindow");

    /// <summary>The agreement window: <see cref="ProtocolController.PrivacyPolicy"/> (1) or <see cref="ProtocolController.UserAgreement"/> (2).</summary>
    public void ShowProtocol(int type)
    {
        ProtocolController.mIndex = type;
        ShowNew("ProtocolWindow");
    }

    /// <summary>A window made on first use and only shown again afterwards.</summary>
    Node? ShowKept(Node? window, string name)
    {
        if (window is { IsDestroyed: false, IsDestroying: false })
        {
            window.SetActive(true);
            return window;
        }
        return ShowNew(name);
    }

    Node? ShowNew(string name)
    {
        var window = AssetManager.LoadAtModule(name, ModuleName.Login)?.Instantiate();
        PopupManager.AddPopup(window, true, true, Node);
        return window;
    }
}
