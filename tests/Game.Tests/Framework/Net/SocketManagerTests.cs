/*
 * Runs the router against a test server over a real connection and checks what both ends observe.
 * A test registers handlers for a dest and cmd pair, calls Connect, sends with PushMessage or has
 * the server push, then pumps frames with FramesUntil until the replies have been handled.
 * NextRequest reads the server's side, while the handled list and the recorded overlay calls show
 * the client's. The router, the server clock value and the log are shared by the process, so tests
 * seed the values they compare and dispose their log captures.
 */
using Game.Tests.Framework.Core;
using Network;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. That matters here because
/// TimeHelper.ServerTime and the SocketManager instance are static, and a test running alongside
/// would change them mid-assertion.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SocketManagerTests : RouterFixture
{
    [Fact]
    public void A_request_is_answered_with_its_arguments_handed_back_and_the_clock_set_after_the_handlers()
    {
        // The server's clock counts milliseconds and ServerTime whole seconds: 1,700,000,000,123
        // must end up as 1,700,000,000, with the 123 dropped.
        server.Clock = () => 1_700_000_000_123L;
        // A value no reply would bring: a handler that still reads 5 proves it ran before the
        // reply's time was stored.
        TimeHelper.ServerTime = 5;
        long seenByHandler = 0;
        Router.RegisterCallback(99, 1, (response, request) =>
        {
            // Both sides are written down as text at the moment of the call, so later changes to
            // either object cannot alter what is asserted.
            handled.Add($"{Amf3Text.Describe(response)} | {Amf3Text.Describe(request)}");
            seenByHandler = TimeHelper.ServerTime;
        }, true);
        Connect();
        Router.PushMessage(99, 1, new ASObject { ["userName"] = "li", ["domin_name"] = "127.0.0.1" });
        var request = NextRequest();
        FramesUntil(() => handled.Count == 1, "the reply");

        Assert.Equal((1, "99-1"), (request.Sn, request.Key));
        Assert.Equal("{actionResult: {status: int 0, result: int 1, msg: \"\"}, info: {userName: \"li\", domin_name: \"127.0.0.1\"}}"
                     + " | {userName: \"li\", domin_name: \"127.0.0.1\"}", handled[0]);
        Assert.Equal(5, seenByHandler);
        Assert.Equal(1_700_000_000, TimeHelper.ServerTime);
        // The first pair of calls comes from connecting, the second from the request, whose pair
        // was registered with true.
        Assert.Equal(["show false", "hide", "show true", "hide"], overlay.Calls);
    }

    /// <summary>
    /// A named method rather than a lambda, because the log assertion expects the text
    /// SocketManagerTests.Throwing; renaming the method or the class means changing that string
    /// too.
    /// </summary>
    static void Throwing(ASObject? response, ASObject? request) => throw new InvalidCastException("not a number");

    [Fact]
    public void A_failing_handler_is_logged_with_its_pair_and_name_and_the_others_and_the_clock_still_run()
    {
        using var log = new LogCapture();
        server.Clock = () => 1_700_000_000_123L;
        TimeHelper.ServerTime = 5;
        Router.RegisterCallback(99, 1, Throwing, true);
        // Registered after the throwing handler, so its entry in the handled list can only appear
        // if the exception did not end the run through the pair's handlers.
        Router.RegisterCallback(99, 1, Recorder("after"), true);
        Connect();
        Router.PushMessage(99, 1, null);
        FramesUntil(() => handled.Count == 1, "the second handler");

        Assert.Equal(1_700_000_000, TimeHelper.ServerTime);
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Error, "reply 99-1: handler SocketManagerTests.Throwing failed: System.InvalidCastException: not a number"), log.Errors());
    }

    [Fact]
    public void Requests_without_arguments_send_an_empty_object_and_numbers_only_grow()
    {
        Router.RegisterCallback(5, 6, Recorder("5-6"), false);
        Connect();
        Router.PushMessage(5, 6, null);
        Router.PushMessage(5, 6, null);
        // The array's elements are evaluated left to right, so the two requests are compared in
        // the order they reached the server. No frames are pumped for the replies, since only the
        // sent side matters here.
        Assert.Equal([(1, "{}"), (2, "{}")], new[] { NextRequest(), NextRequest() }.Select(r => (r.Sn, Amf3Text.Describe(r.Args))));
    }

    /// <summary>Requests without arguments share one empty object: a handler that writes into the one it is handed
    /// (as the login's fills in a missing name) must not send its writes with a later request nor show them to the
    /// handler of another, two in flight at once among them.</summary>
    [Fact]
    public void A_handler_writing_into_the_arguments_of_a_request_without_any_leaves_every_later_one_empty()
    {
        var seen = new List<string>();
        Router.RegisterCallback(99, 1, (_, request) =>
        {
            // The text is taken before the write below, so it shows the arguments as they arrived.
            // If a write leaked into the shared object, a later entry would read as a filled
            // object instead of {}.
            seen.Add(Amf3Text.Describe(request));
            request!["userName"] = "written by handler " + seen.Count;
        }, true);
        Connect();
        // Two requests go out before any frame is pumped, which puts both in flight when the first
        // handler writes. The third leaves after both writes, covering the case of a later send.
        Router.PushMessage(99, 1, null);
        Router.PushMessage(99, 1, null);
        FramesUntil(() => seen.Count == 2, "the two replies");
        Router.PushMessage(99, 1, null);
        FramesUntil(() => seen.Count == 3, "the third reply");

        Assert.Equal(["{}", "{}", "{}"], seen);
        Assert.Equal(["{}", "{}", "{}"], new[] { NextRequest(), NextRequest(), NextRequest() }.Select(r => Amf3Text.Describe(r.Args)));
    }

    [Fact]
    public void A_push_reaches_every_handler_of_its_pair_in_order_with_no_request()
    {
        // The push carries Time 0, and the final assertion expects 42 to survive: such a push must
        // leave the clock alone.
        TimeHelper.ServerTime = 42;
        Router.RegisterCallback(100, 101, Recorder("first"), false);
        Router.RegisterCallback(100, 101, Recorder("second"), false);
        Connect();
        Wait.Done(server.PushAsync(new PushFrame(100, 101, new ASObject { ["gold"] = 5 }, Time: 0)));
        FramesUntil(() => handled.Count == 2, "the push");
        Assert.Equal(["first: {gold: int 5} | no request", "second: {gold: int 5} | no request"], handled);
        Assert.Equal(42, TimeHelper.ServerTime);
    }

    /// <summary>The handlers a reply runs are those of its arrival: one that changes the pair's handlers changes them
    /// from the next reply on, and two replies in a row each see their own set.</summary>
    [Fact]
    public void A_handler_that_removes_and_adds_handlers_of_its_pair_changes_them_from_the_next_reply()
    {
        var later = Recorder("later");
        var second = Recorder("second");
        // Assigned in two steps because the lambda removes itself and so needs the variable to
        // exist before its body is written.
        SocketCallback first = null!;
        first = (response, request) =>
        {
            handled.Add("first");
            // The second handler still runs for the push being handled, although it is removed
            // here before its turn. Push 1 therefore gives first and second, and push 2 gives only
            // later, three entries in all.
            Router.RemoveCallback(100, 101, second);
            Router.RegisterCallback(100, 101, later, false);
            Router.RemoveCallback(100, 101, first);
        };
        Router.RegisterCallback(100, 101, first, false);
        Router.RegisterCallback(100, 101, second, false);
        Connect();
        Wait.Done(server.PushAsync(new PushFrame(100, 101, new ASObject { ["n"] = 1 }, Time: 0)));
        FramesUntil(() => handled.Count == 2, "the first push");
        Wait.Done(server.PushAsync(new PushFrame(100, 101, new ASObject { ["n"] = 2 }, Time: 0)));
        FramesUntil(() => handled.Count == 3, "the second push");

        Assert.Equal(["first", "second: {n: int 1} | no request", "later: {n: int 2} | no request"], handled);
    }

    [Fact]
    public void A_push_fixture_reaches_its_handler()
    {
        Router.RegisterCallback(100, 101, Recorder("user"), false);
        Connect();
        Wait.Done(server.PushFixtureAsync(100, 101));
        FramesUntil(() => handled.Count == 1, "the push");
        Assert.Equal("user: {list: [{type: \"level\", value: \"45\"}]} | no request", handled[0]);
    }

    [Fact]
    public void The_latest_registration_decides_the_overlay_policy_of_a_pair()
    {
        Router.RegisterCallback(5, 6, Recorder("a"), true);
        Router.RegisterCallback(5, 6, Recorder("b"), false);
        Connect();
        // Drops the calls made by connecting, so the empty list below speaks for the request
        // alone.
        overlay.Calls.Clear();
        Router.PushMessage(5, 6, null);
        // Checked without pumping a frame, because the overlay goes up inside PushMessage itself,
        // as the test after this one shows with IsUp.
        Assert.Empty(overlay.Calls);
    }

    [Fact]
    public void Removing_the_last_handler_drops_the_pair_but_its_reply_still_lowers_the_overlay_and_releases_the_arguments()
    {
        var handler = Recorder("h");
        Router.RegisterCallback(99, 1, handler, true);
        Router.RemoveCallback(99, 1, handler);
        Connect();
        Router.PushMessage(99, 1, new ASObject { ["big"] = new string('x', 1000) });
        Assert.True(overlay.IsUp);
        Assert.Equal(1, Router.KeptRequestCount);
        // With no handler left to record anything, the overlay coming down is the sign that the
        // reply was processed.
        FramesUntil(() => !overlay.IsUp, "the reply");
        Assert.Empty(handled);
        Assert.Equal(0, Router.KeptRequestCount);
    }

    [Fact]
    public void Start_without_arguments_before_any_server_is_stored_does_nothing()
    {
        Router.Start();
        for (int i = 0; i < 10; i++) Frame();
        Assert.Empty(overlay.Calls);
        Assert.False(Router.IsConnected);
    }

    [Fact]
    public void A_request_the_codec_cannot_write_fails_for_its_sender_and_one_the_buffer_cannot_hold_is_refused_with_a_warning()
    {
        Router.RegisterCallback(5, 6, Recorder("5-6"), true);
        Connect();
        using var log = new LogCapture();
        // Connecting has already made overlay calls, so the count is taken as a baseline and
        // compared after both failed sends.
        int overlays = overlay.Calls.Count;
        // The two failures surface differently: a value the codec cannot write, here an enum,
        // throws to the caller, while a body too large for the send buffer returns false and logs
        // a warning.
        Assert.Throws<Network.AMF3.AMF3FormatException>(() => Router.PushMessage(5, 6, new ASObject { ["day"] = DayOfWeek.Friday }));
        Assert.False(Router.PushMessage(5, 6, new ASObject { ["pad"] = new string('x', 60_000) }));
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "请求过大，未发送: 5 - 6"));
        // Nothing is kept or waited for.
        Assert.Equal((0, overlays), (Router.KeptRequestCount, overlay.Calls.Count));
        Assert.True(Router.PushMessage(5, 6, new ASObject { ["ok"] = true }));
        // The next request the server sees is the good one, so neither failed send put anything on
        // the wire.
        Assert.Equal("{ok: true}", Amf3Text.Describe(NextRequest().Args));
    }

    [Fact]
    public void Protocol_buffer_and_gzip_replies_reach_their_handlers_as_records_and_values()
    {
        BattleFightValue? fight = null;
        HandUpBattleListValue? idle = null;
        ASObject? heroes = null;
        // Ties a pair to a record type: its replies then carry the decoded record under the key
        // data. The pair 2-1 has no such registration, so its handler gets the plain object.
        Router.RegisterProtocol(4, 2, typeof(BattleFightValue));
        Router.RegisterProtocol(42, 1, typeof(HandUpBattleListValue));
        Router.RegisterCallback(4, 2, (response, _) => fight = (BattleFightValue)response!["data"]!, true);
        Router.RegisterCallback(42, 1, (response, _) => idle = (HandUpBattleListValue)response!["data"]!, true);
        Router.RegisterCallback(2, 1, (response, _) => heroes = response, false);
        Connect();
        Router.PushMessage(4, 2, new ASObject { ["npcID"] = 12 });
        Router.PushMessage(42, 1, null);
        Router.PushMessage(2, 1, null);
        FramesUntil(() => fight != null && idle != null && heroes != null, "three replies");

        Assert.Equal("k-12", fight!.battleInfo!.battle_key);
        // Single also fails if the list holds more or fewer than one element, so the lengths are
        // checked along with the value.
        Assert.Equal(3000, fight.battleInfo.result.Single().be_killer_update.Single().killNum);
        Assert.Equal([null, "exp"], fight.rewardInfo.Select(r => r.ctype));
        Assert.Equal((661003, 1), (idle!.gid, idle.qjump));
        Assert.NotEmpty((object?[])heroes!["herolist"]!);
    }

    [Fact]
    public void An_undecodable_reply_of_a_record_pair_reaches_its_handlers_without_data_and_with_its_request()
    {
        Router.RegisterProtocol(4, 2, typeof(BattleFightValue));
        Router.RegisterCallback(4, 2, Recorder("fight"), true);
        Router.RegisterCallback(5, 6, Recorder("plain"), true);
        Connect();
        server.InjectFault(new ReplyFault { Dest = 4, Cmd = 2, UndecodableBody = true });
        server.InjectFault(new ReplyFault { Dest = 5, Cmd = 6, UndecodableBody = true });
        Router.PushMessage(5, 6, null);
        Router.PushMessage(4, 2, new ASObject { ["npcID"] = 12 });
        // The 5-6 request was sent first, and its handler would have added an entry of its own.
        // Waiting for the overlay as well as the count keeps the test from ending while a reply is
        // outstanding.
        FramesUntil(() => handled.Count == 1 && !overlay.IsUp, "the unreadable reply");

        // An AMF3 pair's unreadable reply only lowers the overlay, as before.
        Assert.Equal(["fight: {} | {npcID: int 12}"], handled);
    }

    [Fact]
    public void A_new_router_after_dispose_numbers_from_1_and_the_old_connection_closes_without_stop_handlers()
    {
        int stops = 0;
        Router.onStop.Add(() => stops++);
        Connect();
        Router.PushMessage(5, 6, null);
        // Besides checking the number, this proves the server holds the connection. Otherwise the
        // wait for a count of 0 below could pass before the accept.
        Assert.Equal(1, NextRequest().Sn);
        SocketManager.DisposeInstance();
        Wait.Until(() => server.ConnectionCount == 0, what: "the close");
        Assert.Equal(0, stops);

        Connect();
        Router.PushMessage(5, 6, null);
        Assert.Equal(1, NextRequest().Sn);
    }

    [Fact]
    public void No_secret_of_a_request_reaches_the_log()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        var serverLines = new List<string>();
        // The server can raise Log from another thread, hence the lock around the list.
        server.Log += line => { lock (serverLines) serverLines.Add(line); };
        Router.RegisterCallback(99, 1, Recorder("login"), true);
        Connect();
        Router.PushMessage(99, 1, new ASObject { ["userName"] = "li", ["passWord"] = "s3cr&t=1", ["sign"] = "abc123sig" });
        FramesUntil(() => handled.Count == 1, "the reply");

        Assert.Contains(logs.Messages(), m => m.StartsWith("发送数据: 99 - 1 - 1"));
        // These two checks make the final one meaningful: both logs did describe the request, so
        // the secrets are missing because they were masked and not because nothing was logged.
        lock (serverLines) Assert.Contains(serverLines, l => l.Contains("userName") && l.Contains("***"));
        var everything = logs.Messages().Concat(serverLines).ToList();
        Assert.DoesNotContain(everything, m => m.Contains("s3cr") || m.Contains("abc123sig"));
    }

    [Fact]
    public void A_connection_the_server_ends_on_a_bad_frame_says_why_in_its_log()
    {
        var serverLines = new List<string>();
        server.Log += line => { lock (serverLines) serverLines.Add(line); };
        // A bare socket, since the client only sends well-formed frames. It stays open until the
        // test ends, so the close seen below is the server's own doing.
        using var raw = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        raw.Connect("127.0.0.1", server.Port);
        // These 18 bytes are fewer than the 28 that precede a request's body, so the server has to
        // refuse the stream without waiting for a whole head.
        raw.Send("GET / HTTP/1.1\r\n\r\n"u8.ToArray());

        // Waited for before the connection count, which is also 0 until the server has accepted
        // the socket.
        Wait.Until(() => { lock (serverLines) return serverLines.Any(l => l.Contains("InvalidDataException: not a request frame")); },
            what: "the server's reason for the close");
        Wait.Until(() => server.ConnectionCount == 0, what: "the close");
    }
}
