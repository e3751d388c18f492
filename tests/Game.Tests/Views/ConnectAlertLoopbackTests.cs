/*
 * Sends requests through the router to a test server while the waiting overlay runs on the scene's
 * clock. The socket works in real time but the overlay's timers move only when the scene is
 * stepped, so waits on the network step by zero and waits on the overlay step by seconds. The
 * times checked are one second until the picture shows and sixteen until the connection is given
 * up, each tested just before and just after.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Views;

/// <summary>The real waiting overlay between the router and the test server, on a stepped frame clock.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ConnectAlertLoopbackTests : RouterFixture
{
    readonly ViewScene mScene = new();

    public ConnectAlertLoopbackTests()
    {
        // The overlay is plugged in before any test connects, so the router's requests raise it;
        // replies to 99/1 are noted in handled.
        SocketManager.Overlay = new ConnectAlertOverlay();
        Router.RegisterCallback(99, 1, Recorder("login"), true);
    }

    public override void Dispose()
    {
        mScene.Dispose();
        base.Dispose();
    }

    static ConnectAlert Overlay => ConnectAlert.Instance!;

    void ConnectHere()
    {
        Router.Start("127.0.0.1", server.Port);
        // Step(0) runs frames without moving the clock, so however long the socket takes, none of
        // the overlay's time is used up.
        Wait.Until(() => Router.IsConnected, () => mScene.Step(0), "the connection");
        ServerAccepted();
    }

    /// <summary>A button under the overlay, so that a tap shows whether the overlay takes it.</summary>
    Platform.Engine.Node Underneath()
    {
        var node = new Platform.Engine.Node("Under", mScene.Root);
        node.AddComponent<Platform.UI.UIPanel>().Depth = 1;
        node.AddComponent<Platform.UI.UISprite>().SetDimensions(200, 100);
        node.AddComponent<Platform.UI.UIBoxCollider>();
        return node;
    }

    [Fact]
    public void A_held_reply_blocks_at_once_shows_the_picture_after_a_second_and_at_16_seconds_loses_the_connection()
    {
        // This test reads the dialog the player gets, so the host here raises an Alert; the tests
        // of the other cases read host.Calls instead.
        SocketManager.Host = new GameConnectionHost(new AlertConnectionHost());
        var under = Underneath();
        ConnectHere();
        Assert.Same(under, mScene.HitAt(Vector2.Zero));
        // The server keeps the reply back, so nothing but the time-out can end the wait.
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        Router.PushMessage(99, 1, null);
        NextRequest();

        // Blocking starts with the request, before any time has passed, while the picture is still
        // hidden.
        Assert.True(Overlay.IsBlocking);
        Assert.NotSame(under, mScene.HitAt(Vector2.Zero));
        // 0.95 s is just short of the second; the next 0.1 s takes it to 1.05 s and the picture
        // shows.
        mScene.StepFor(0.95f);
        Assert.False(Overlay.IsVisible);
        Assert.Equal(0, Overlay.overlay!.Alpha);
        mScene.StepFor(0.1f);
        Assert.True(Overlay.IsVisible);
        Assert.Equal(1, Overlay.overlay.Alpha);

        // 1.05 + 14.8 = 15.85 s, still inside the limit; a further 0.3 s gives 16.15 s and passes
        // it.
        mScene.StepFor(14.8f);
        Assert.True(Router.IsConnected);
        Assert.Empty(mScene.Live<Alert>());
        mScene.StepFor(0.3f);
        Assert.False(Router.IsConnected);
        Assert.False(Overlay.IsBlocking);
        var dialog = Assert.Single(mScene.Live<Alert>());
        Assert.Equal("主人您的网络状态不稳定\n网络连接已断开，请重新登陆。", dialog.uiText!.Text);
        Assert.Equal("提示", dialog.uiTitle!.Text);
        Assert.Empty(handled);
    }

    [Fact]
    public void A_reply_within_half_a_second_leaves_nothing_visible_and_nothing_fires_later()
    {
        ConnectHere();
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        Router.PushMessage(99, 1, null);
        NextRequest();
        // Half a second is under the one-second delay, so the picture has had no chance to show.
        mScene.StepFor(0.5f);
        // The server may still be putting the reply aside when the request is reported: release until it arrives.
        Wait.Until(() => handled.Count > 0, () =>
        {
            Wait.Done(server.ReleaseHeldReplies());
            mScene.Step(0);
        }, "the reply");
        Assert.False(Overlay.IsBlocking);
        // Forty half-second steps make 20 s, past both the one-second and the sixteen-second
        // marks, so a timer left running would be caught.
        for (var i = 0; i < 40; i++)
        {
            mScene.Step(0.5f);
            Assert.False(Overlay.IsBlocking);
        }
        Assert.True(Router.IsConnected);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Showing_again_restarts_the_second_and_the_time_out_from_then()
    {
        ConnectHere();
        ConnectAlert.Show(true);
        mScene.StepFor(0.9f);
        ConnectAlert.Show(true);
        // 1.85 s have passed since the first Show but only 0.95 s since the second, so a hidden
        // picture proves the delay began again.
        mScene.StepFor(0.95f);
        Assert.False(Overlay.IsVisible);
        mScene.StepFor(0.1f);
        Assert.True(Overlay.IsVisible);
        // Now 15.85 s after the second Show and 16.75 s after the first: a time-out still counted
        // from the first would have fired.
        mScene.StepFor(14.8f);
        Assert.True(Router.IsConnected);
        Assert.Empty(host.Calls);
        // The connection is stopped as lost; the host's reconnect may already have opened it again.
        mScene.StepFor(0.3f);
        Assert.Equal(["reconnect"], host.Calls);
    }

    [Fact]
    public void Without_the_check_the_overlay_shows_and_never_times_out()
    {
        ConnectHere();
        ConnectAlert.Show(false);
        // 30 s is well past the sixteen-second limit that applies when the check is on.
        mScene.StepFor(30f, 0.5f);
        Assert.True(Overlay.IsVisible);
        Assert.True(Router.IsConnected);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Starting_again_towards_the_server_already_connected_raises_no_overlay()
    {
        ConnectHere();
        Assert.False(Overlay.IsBlocking);
        // Same address and port as the open connection, so there is nothing to wait for and no
        // overlay may appear, at once or two seconds later.
        Router.Start("127.0.0.1", server.Port);
        Assert.False(Overlay.IsBlocking);
        mScene.StepFor(2f);
        Assert.False(Overlay.IsBlocking);
        Assert.True(Router.IsConnected);
    }
}
