/*
 * Breaks replies on the server side and checks what the router hands on. The constructor registers
 * recorders for the login reply 99-1 and the push 100-101, which write into the fixture's handled
 * list. Each test connects, injects a ReplyFault, sends the login request and runs frames; the
 * fault has to be injected before the request it is meant for.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>Replies broken on the wire, through the real adapter: what reaches the handlers and the overlay.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplyFaultTests : RouterFixture
{
    public ReplyFaultTests()
    {
        Router.RegisterCallback(99, 1, Recorder("login"), true);
        Router.RegisterCallback(100, 101, Recorder("push"), false);
    }

    /// <summary>
    /// The recorder's text is its name, the response, then the request after the bar; a push has
    /// "no request" there.
    /// </summary>
    const string Login = "login: {actionResult: {status: int 0, result: int 1, msg: \"\"}, info: {userName: \"a\", domin_name: null}} | {userName: \"a\"}";

    void Login_request()
    {
        Router.PushMessage(99, 1, new ASObject { ["userName"] = "a" });
        NextRequest();
    }

    /// <summary>
    /// Each array lists the cut points of one reply: 6 and 30 make three pieces.
    /// </summary>
    public static TheoryData<int[]> Cuts() => new() { new[] { 2 }, new[] { 6, 30 }, new[] { 1, 2, 3, 9, 40, 41 } };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_reply_split_at_any_bytes_is_handled_once_and_whole(int[] cuts)
    {
        Connect();
        server.InjectFault(new ReplyFault { SplitAt = cuts });
        Login_request();
        FramesUntil(() => handled.Count == 1, "the reply");
        // Ten further frames give a second handling of the same reply time to show up.
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal([Login], handled);
        Assert.False(overlay.IsUp);
    }

    [Fact]
    public void A_reply_and_a_push_in_one_chunk_are_handled_on_two_frames()
    {
        Connect();
        server.InjectFault(new ReplyFault { CoalescedPush = new PushFrame(100, 101, new ASObject { ["gold"] = 1 }, Time: 0) });
        Login_request();
        // This wait also checks the spacing: if one frame handled both, the count would go from 0
        // to 2 and never be 1.
        FramesUntil(() => handled.Count == 1, "the reply");
        Frame();
        Assert.Equal([Login, "push: {gold: int 1} | no request"], handled);
    }

    [Fact]
    public void Garbage_before_a_reply_is_skipped()
    {
        Connect();
        server.InjectFault(new ReplyFault { GarbageBefore = [1, 2, 3, 0x88, 0x30, 5] });
        Login_request();
        FramesUntil(() => handled.Count == 1, "the reply");
        Assert.Equal([Login], handled);
    }

    public static TheoryData<string, string> BrokenBodies() => new()
    {
        { "undecodable", "数据读取失败!! error:-2" },
        { "unregistered protocol buffer", "数据读取失败!! error:-3" },
    };

    [Theory]
    [MemberData(nameof(BrokenBodies))]
    public void A_reply_that_cannot_be_decoded_only_lowers_the_overlay_and_the_connection_goes_on(string fault, string failure)
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        Connect();
        server.InjectFault(fault == "undecodable"
            ? new ReplyFault { UndecodableBody = true }
            : new ReplyFault { AsUnregisteredProtobuf = true });
        Login_request();
        Assert.True(overlay.IsUp);
        FramesUntil(() => !overlay.IsUp, "the receive failure");
        Assert.Equal(1, logs.Count(failure));
        Assert.Empty(handled);
        Assert.True(Router.IsConnected);
        // An empty list means neither a reconnect nor an alert: a bad body is not treated as a
        // lost connection.
        Assert.Empty(host.Calls);

        // A second login on the same connection shows that the stream is still in step after the
        // bad body.
        Login_request();
        FramesUntil(() => handled.Count == 1, "the next reply");
        Assert.Equal([Login], handled);
    }

    [Fact]
    public void A_dropped_reply_leaves_the_overlay_to_time_out()
    {
        Connect();
        server.InjectFault(new ReplyFault { Drop = true });
        Login_request();
        // Fifty ordinary frames are too short for the timeout, so the overlay must still be up;
        // the single 16f frame then passes it.
        for (int i = 0; i < 50; i++) Frame();
        Assert.True(overlay.IsUp);
        Frame(16f);
        Assert.Equal(["reconnect"], host.Calls);
    }
}
