/*
 * Provokes failed and lost connections on the test server and checks how the router reacts. A test
 * sets the host's state or a server fault, connects, and steps frames by hand until the expected
 * effect shows. The host, the overlay and the registered callbacks record what they are told, and
 * the tests compare those records in order, so an extra dialog or a second reconnect fails as
 * surely as a missing one. Time-outs run on the seconds passed to Frame, not on the wall clock.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>What the router does when a connection fails or is lost, against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ConnectionLossTests : RouterFixture
{
    /// <summary>
    /// The shared start of both lost-connection dialogs; each test adds the ending that belongs to
    /// its case.
    /// </summary>
    const string Unstable = "主人您的网络状态不稳定\n网络连接已断开，";
    /// <summary>
    /// The failure reply a callback gets when its request is lost, as rendered text. Tests add " |
    /// " and the request's own arguments.
    /// </summary>
    const string Refusal = "{result: int 0, status: int 99901, msg: \"网络连接已断开，请重试\", actionResult: {result: int 0, status: int 99901, msg: \"网络连接已断开，请重试\"}}";

    [Fact]
    public void The_server_closing_the_connection_after_the_tutorial_reconnects_silently()
    {
        Connect();
        server.CloseConnections();
        FramesUntil(() => host.Calls.Contains("reconnect"), "the reconnect");
        Assert.Equal(["reconnect"], host.Calls);
        FramesUntil(() => Router.IsConnected, "the new connection");
        ServerAccepted();
    }

    [Fact]
    public void A_lost_connection_during_a_battle_asks_first_then_reconnects_and_abandons_the_battle()
    {
        // Set before the loss, since this flag is what turns the silent reconnect into a question.
        host.IsBattle = true;
        Connect();
        server.CloseConnections();
        FramesUntil(() => host.AlertClosed != null, "the dialog");
        Assert.Equal(["alert 提示: " + Unstable + "请尝试重新连接。"], host.Calls);
        Assert.Equal("重新连接", host.AlertLabel);
        Assert.False(Router.IsConnected);
        host.AlertClosed!();
        // Skip(1) passes over the alert checked above. The reconnect must come before the battle
        // is given up.
        Assert.Equal(["reconnect", "error battle 0"], host.Calls.Skip(1));
    }

    [Fact]
    public void A_lost_connection_in_the_opening_tutorial_returns_to_login_when_the_dialog_closes()
    {
        host.IsNewer = false;
        Connect();
        server.CloseConnections();
        FramesUntil(() => host.AlertClosed != null, "the dialog");
        Assert.Equal(["alert 提示: " + Unstable + "请重新登陆。"], host.Calls);
        // No label of its own is given to the button here, unlike the reconnect dialog in a
        // battle.
        Assert.Null(host.AlertLabel);
        host.AlertClosed!();
        Assert.Equal("return login", host.Calls[^1]);
    }

    [Fact]
    public void A_refused_connection_shows_the_connect_failure_and_returns_to_login()
    {
        server.Refuse();
        Router.Start("127.0.0.1", server.Port);
        FramesUntil(() => host.AlertClosed != null, "the dialog");
        Assert.Equal(["alert 提示: 连接服务器失败!\n请检查您的网络状态"], host.Calls);
        Assert.Equal(["show false", "hide"], overlay.Calls);
        host.AlertClosed!();
        Assert.Equal("return login", host.Calls[^1]);
    }

    /// <summary>
    /// The .invalid domain is reserved and does not resolve, so the second case fails at the name
    /// lookup, before there is an address to connect to.
    /// </summary>
    [Theory]
    [InlineData("localhost", true)]
    [InlineData("no-such-host.invalid", false)]
    public void A_server_given_by_name_connects_or_shows_the_connect_failure_as_one_given_by_address(string name, bool resolves)
    {
        Router.Start(name, server.Port);
        // Waiting for either outcome lets the wrong one fail in the asserts below instead of
        // running out the deadline.
        FramesUntil(() => Router.IsConnected || host.AlertClosed != null, "the connection or the dialog");
        Assert.Equal(resolves ? [] : ["alert 提示: 连接服务器失败!\n请检查您的网络状态"], host.Calls);
        Assert.Equal(["show false", "hide"], overlay.Calls);
        if (resolves) ServerAccepted();
    }

    [Fact]
    public void A_server_that_closes_right_after_accepting_is_a_lost_connection()
    {
        server.CloseAfterAccept = true;
        Router.Start("127.0.0.1", server.Port);
        FramesUntil(() => host.Calls.Contains("reconnect"), "the reconnect");
        // Later connections must be left open, or the one awaited below could be closed as well.
        server.CloseAfterAccept = false;
        FramesUntil(() => Router.IsConnected, "the new connection");
    }

    [Fact]
    public void A_server_that_never_accepts_times_out_after_30_seconds_of_frame_time()
    {
        server.NeverAccept();
        Router.Start("127.0.0.1", server.Port);
        // Thirty frames of 1 s reach exactly 30 s, which is not yet a time-out. The 50 frames of 0
        // s give pending work a chance to run without moving the clock, and the last half second,
        // at 30.5 s, crosses the limit.
        for (int i = 0; i < 30; i++) Frame(1f);
        for (int i = 0; i < 50; i++) Frame(0f);
        Assert.Empty(host.Calls);
        Frame(0.5f);
        Assert.Equal(["alert 提示: 连接服务器失败!\n请检查您的网络状态"], host.Calls);
        Assert.False(Router.IsConnected);
    }

    [Fact]
    public void A_reply_held_past_the_overlay_time_out_reconnects_runs_the_requests_failure_path_once_and_is_never_handled()
    {
        int stops = 0;
        Router.onStop.Add(() => stops++);
        Router.RegisterCallback(99, 1, Recorder("login"), true);
        Connect();
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        Router.PushMessage(99, 1, null);
        NextRequest();
        // After 15 s nothing has happened; the sixteenth second sets off the loss.
        for (int i = 0; i < 15; i++) Frame(1f);
        Assert.Empty(host.Calls);
        Frame(1f);
        // Stop(true) runs the stop once itself and once more inside the lost-connection rules.
        Assert.Equal(2, stops);
        Assert.Equal(["reconnect"], host.Calls);
        Assert.Equal(["login: " + Refusal + " | {}"], handled);
        FramesUntil(() => Router.IsConnected, "the new connection");

        // The held reply is let go once the new connection is up, then the same pair is asked
        // again. Had the old reply been handled too, the count after the 20 extra frames would be
        // 3 instead of 2.
        Wait.Done(server.ReleaseHeldReplies());
        Router.PushMessage(99, 1, null);
        FramesUntil(() => handled.Count > 1, "the reply on the new connection");
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(2, handled.Count);
        Assert.EndsWith("| {}", handled[1]);
        Assert.Equal(0, Router.KeptRequestCount);
    }

    /// <summary>A lost read is asked again behind the new connection; a lost change is never sent twice, and a pair
    /// without the waiting overlay (nothing waits on it) is left alone.</summary>
    [Fact]
    public void After_a_silent_reconnect_a_lost_read_is_asked_again_and_a_lost_change_gets_its_failure_once()
    {
        // Three kinds of request: 2-1 is repeatable and waits under the overlay, 5-6 waits but is
        // not repeatable, and 7-7 does not wait.
        Router.RegisterCallback(2, 1, Recorder("read"), true);
        Router.RegisterRepeatable(2, 1);
        Router.RegisterCallback(5, 6, Recorder("change"), true);
        Router.RegisterCallback(7, 7, Recorder("quiet"), false);
        Connect();
        server.InjectFault(new ReplyFault { Dest = 2, Cmd = 1, Hold = true });
        Router.PushMessage(2, 1, new ASObject { ["page"] = 3 });
        Router.PushMessage(5, 6, new ASObject { ["buy"] = 1 }); // no fixture: the server never answers
        Router.PushMessage(7, 7, null);
        // Taking all three requests off the server's queue here means the next one read below can
        // be nothing but a repeat.
        Assert.Equal(["2-1", "5-6", "7-7"], new[] { NextRequest(), NextRequest(), NextRequest() }.Select(r => r.Key));
        for (int i = 0; i < 17; i++) Frame(1f);
        Assert.Equal(["reconnect"], host.Calls);
        // The read has no entry yet, because it is to be asked again rather than failed, and 7-7
        // gets no failure at all.
        Assert.Equal(["change: " + Refusal + " | {buy: int 1}"], handled);

        FramesUntil(() => handled.Count == 2, "the read's reply on the new connection");
        Assert.StartsWith("read: {actionResult: ", handled[1]);
        Assert.EndsWith("| {page: int 3}", handled[1]);
        var again = NextRequest();
        // The repeat must carry the same arguments as the first request, here page 3.
        Assert.Equal(("2-1", 3), (again.Key, Convert.ToInt32(again.Args!["page"])));
        for (int i = 0; i < 20; i++) Frame();
        // The exception is the expected result: no further request arrives within 300 ms of real
        // time, so neither 5-6 nor 7-7 was sent again.
        Assert.ThrowsAny<Exception>(() => Wait.Result(server.NextRequestAsync(TimeSpan.FromMilliseconds(300))));
        Assert.Equal(2, handled.Count);
    }

    [Fact]
    public void The_server_closing_instead_of_replying_is_a_lost_connection()
    {
        Router.RegisterCallback(5, 6, Recorder("5-6"), true);
        Connect();
        server.InjectFault(new ReplyFault { Close = true });
        Router.PushMessage(5, 6, null);
        FramesUntil(() => host.Calls.Contains("reconnect"), "the lost connection");
        FramesUntil(() => Router.IsConnected, "the new connection");
        // The overlay raised for 5-6 must be down again although its reply did not come.
        Assert.False(overlay.IsUp);
        Assert.Equal(["5-6: " + Refusal + " | {}"], handled);
    }
}
