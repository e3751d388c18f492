/*
 * Sends messages through three entry points, a failed server reply, the router's connection alert
 * and the shell's toast, and reads the result back from the live scene. Each test creates or
 * installs the host object, triggers the message and expects a single Alert or LabelAlert. The
 * hooks are static state, which is why the class belongs to the global state collection.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Views;

/// <summary>The seams through which the player state, the router and the shell reach the shared dialogs.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AlertSeamTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    [Fact]
    public void A_failed_reply_shows_the_server_text_literally_in_a_titleless_alert_or_a_toast()
    {
        StateHooks.Alerts = new SharedAlerts();
        ActionResult.Check(new ActionResult { result = 0, status = 0, msg = "[ff0000]名字已被占用" }, true, false);
        ActionResult.Check(new ActionResult { result = 0, status = 99901, msg = "次数不足" }, false, false);
        mScene.Step();
        var alert = Assert.Single(mScene.Live<Alert>());
        // The opening bracket is escaped to "[[]", so "[ff0000]" from the server is drawn as text
        // instead of colouring the words after it.
        Assert.Equal(("[[]ff0000]名字已被占用", ""), (alert.uiText!.Text, alert.uiTitle!.Text));
        Assert.Equal((true, false), (alert.yesButton!.ActiveSelf, alert.noButton!.ActiveSelf));
        Assert.Equal("次数不足", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
    }

    [Fact]
    public void The_router_dialog_takes_its_title_and_caption_and_closing_it_runs_the_move()
    {
        var closed = 0;
        new AlertConnectionHost().ShowAlert("网络连接已断开", "提示", "重新连接", () => closed++);
        mScene.Step();
        var alert = Assert.Single(mScene.Live<Alert>());
        Assert.Equal(("网络连接已断开", "提示", "重新连接"), (alert.uiText!.Text, alert.uiTitle!.Text, alert.uiYesLabel!.Text));
        // The move is handed over as the dialog's callback, so the tap on the yes button has to
        // run it exactly once.
        mScene.Tap(alert.yesButton!);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_shell_toast_is_the_shared_toast()
    {
        ShellHooks.Features = new GameShellFeatures();
        ShellHooks.Features.ShowToast("您已在其他地方登录");
        Assert.Equal("您已在其他地方登录", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
    }
}
