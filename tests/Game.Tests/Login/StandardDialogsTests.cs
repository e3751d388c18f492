/*
 * Shows the confirm dialogs of ViewUtil in a ViewScene, closes them with a chosen button and
 * checks what followed. The usual path is to show a dialog, fetch the one live Alert through Only,
 * close it with Alert.YES or Alert.NO, and compare the string built by Outcome. Effects are
 * gathered from four places: callbacks adding to mDone, calls recorded by the fake SDK, the
 * runtime's quit request and a log line. Config.Target and QuickMgr.Sdk are static, so their
 * previous values are kept in fields and put back in Dispose.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Login;

/// <summary>The standard dialogs through the shipped alert: their texts, buttons and what each button does.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StandardDialogsTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LogCapture mLog = new();
    /// <summary>
    /// Read while the instance is built, before a test body can change the static target, so
    /// Dispose has the earlier value to restore.
    /// </summary>
    readonly PlatformTarget mTarget = Config.Target;
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly FakeQuickSdk mFake = new() { AnswersLogout = false };
    readonly List<string> mDone = new();

    /// <summary>
    /// Field initializers run before a constructor body, so mSdk already holds the previous SDK
    /// when the fake replaces it.
    /// </summary>
    public StandardDialogsTests() => QuickMgr.Sdk = mFake;

    public void Dispose()
    {
        mLog.Dispose();
        mScene.Dispose();
        Config.Target = mTarget;
        QuickMgr.Sdk = mSdk;
    }

    /// <summary>
    /// Steps the scene before looking, then fails on no alert as well as on two, so a dialog opened
    /// twice by mistake is caught here.
    /// </summary>
    Alert Only()
    {
        mScene.Step();
        return Assert.Single(mScene.Live<Alert>());
    }

    /// <summary>
    /// Joins the effects in a fixed order, callbacks first, then SDK logout, quit and login. An
    /// unwanted second effect therefore shows up, as in "sdk logout,login", and an empty string
    /// means that none of them happened.
    /// </summary>
    string Outcome()
    {
        var done = new List<string>(mDone);
        if (mFake.Calls.Contains("Logout")) done.Add("sdk logout");
        if (mScene.Host.Runtime.App.QuitRequested) done.Add("quit");
        if (mLog.Count("RetrunLogin") > 0) done.Add("login");
        return string.Join(",", done);
    }

    /// <summary>
    /// The target decides between "login" and "sdk logout" for the same button, and the "cross"
    /// rows expect the logout on NO as well as on YES.
    /// </summary>
    [Theory]
    [InlineData("exit", PlatformTarget.Test, Alert.YES, "quit")]
    [InlineData("exit", PlatformTarget.Test, Alert.NO, "")]
    [InlineData("back", PlatformTarget.Test, Alert.YES, "login")]
    [InlineData("back", PlatformTarget.QuickAndroid, Alert.YES, "sdk logout")]
    [InlineData("back", PlatformTarget.QuickIos, Alert.NO, "")]
    [InlineData("cross", PlatformTarget.Test, Alert.YES, "login")]
    [InlineData("cross", PlatformTarget.Test, Alert.NO, "login")]
    [InlineData("cross", PlatformTarget.QuickIos, Alert.NO, "sdk logout")]
    public void Each_fixed_dialog_does_what_its_button_says(string dialog, PlatformTarget target, uint button, string outcome)
    {
        Config.Target = target;
        var (text, title, no) = dialog switch
        {
            "exit" => Run(() => ViewUtil.ShowExitDialog(), "确定要退出游戏吗？", "提示", true),
            "back" => Run(ViewUtil.ShowBack2LoginDialog, "确定要注销当前账号并返回登录界面吗？", "提示", true),
            _ => Run(ViewUtil.ShowCrossAccountDialog, ViewUtil.CrossAccountText, "", false),
        };

        var alert = Only();
        Assert.Equal((text, title), (alert.uiText!.Text, alert.uiTitle!.Text));
        Assert.Equal((true, no), (alert.yesButton!.ActiveSelf, alert.noButton!.ActiveSelf));
        alert.Close(button);
        mScene.Step();

        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// Lets a switch arm both show its dialog and yield the expected text, title and visibility of
    /// the no button, since an arm has to produce a value.
    /// </summary>
    static (string, string, bool) Run(Action show, string text, string title, bool no)
    {
        show();
        return (text, title, no);
    }

    [Fact]
    public void The_logged_in_elsewhere_push_opens_its_dialog_through_the_player_state_hook()
    {
        StateHooks.Features.ShowCrossAccountDialog();
        Assert.Equal(ViewUtil.CrossAccountText, Only().uiText!.Text);
    }

    [Fact]
    public void Two_calls_show_two_dialogs()
    {
        ViewUtil.ShowExitDialog();
        ViewUtil.ShowExitDialog();
        mScene.Step();
        Assert.Equal(2, mScene.Live<Alert>().Count);
    }

    [Theory]
    [InlineData(Alert.YES, "retry")]
    [InlineData(Alert.NO, "cancel")]
    public void The_network_error_dialog_hides_the_overlay_and_relabels_its_buttons(uint button, string outcome)
    {
        // The overlay is put up first, so that finding it not blocking afterwards proves the
        // dialog took it down.
        ConnectAlert.Show(true);
        mScene.Step();
        ViewUtil.ShowNetworkErrorDialog("配置文件加载失败", null, () => mDone.Add("retry"), () => mDone.Add("cancel"));

        var alert = Only();
        Assert.False(ConnectAlert.Instance!.IsBlocking);
        Assert.Equal(("配置文件加载失败", "网络错误", "重试", "退出"), (alert.uiText!.Text, alert.uiTitle!.Text, alert.uiYesLabel!.Text, alert.uiNoLabel!.Text));
        alert.Close(button);
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// An empty message is replaced by the timeout text. YES without a retry callback just closes,
    /// giving "", while NO quits whether or not a callback was passed.
    /// </summary>
    [Theory]
    [InlineData("", true, Alert.YES, "加载超时，请检查网络连接后重试", "retry")]
    [InlineData("失败", false, Alert.YES, "失败", "")]
    [InlineData("失败", true, Alert.NO, "失败", "quit")]
    [InlineData("失败", false, Alert.NO, "失败", "quit")]
    public void The_load_failure_form_retries_when_asked_and_always_quits_on_exit(string message, bool withRetry, uint button, string text, string outcome)
    {
        ViewUtil.ShowNetworkErrorDialog(mScene.Root, message, withRetry ? () => mDone.Add("retry") : null);

        var alert = Only();
        Assert.Equal(text, alert.uiText!.Text);
        alert.Close(button);
        Assert.Equal(outcome, Outcome());
    }

    /// <summary>
    /// The negative row tells truncation from flooring: -150 / 100 is -1.5, which truncates to -1
    /// but would floor to -2.
    /// </summary>
    [Theory]
    [InlineData(199, 1)]
    [InlineData(100, 1)]
    [InlineData(99, 0)]
    [InlineData(-150, -1)]
    public void Gold_turns_into_whole_yuan_truncated_toward_zero(int gold, int yuan) => Assert.Equal(yuan, ViewUtil.ToYuan(gold));
}
