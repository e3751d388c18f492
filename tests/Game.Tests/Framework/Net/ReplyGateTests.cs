using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>The gate of a button whose tap changes the player's state, against the test server: shut while what the
/// last tap sent (and what its replies' handlers sent in turn) is unanswered, open once it is or the connection stopped.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplyGateTests : RouterFixture
{
    readonly ReplyGate mGate = new();

    void Release() => Wait.Until(() => Router.KeptRequestCount == 0, () =>
    {
        Wait.Done(server.ReleaseHeldReplies());
        Frame();
    }, "the held replies");

    [Fact]
    public void A_tap_passes_again_only_once_its_reply_and_the_reply_its_handler_asked_for_have_been_handled()
    {
        int follow = 0;
        Router.RegisterCallback(99, 1, (_, request) =>
        {
            handled.Add("99-1");
            if (request?.ContainsKey("first") == true) Router.PushMessage(99, 1, new ASObject { ["follow"] = ++follow });
        }, true);
        Connect();
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        Assert.True(mGate.Tap(() => Router.PushMessage(99, 1, new ASObject { ["first"] = 1 })));
        Assert.Equal("99-1", NextRequest().Key);
        Assert.False(mGate.Tap(() => Router.PushMessage(99, 1, null)));

        // The first reply comes; the request its handler sends is held in turn.
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        // The server may still be putting the reply aside when the request is reported: release until it arrives.
        Wait.Until(() => handled.Count == 1, () =>
        {
            Wait.Done(server.ReleaseHeldReplies());
            Frame();
        }, "the first reply");
        Assert.Equal(1, Convert.ToInt32(NextRequest().Args!["follow"]));
        Assert.False(mGate.IsOpen);

        Release();
        Assert.True(mGate.IsOpen);
        Assert.Equal(1, follow);
    }

    [Fact]
    public void A_request_lost_with_the_connection_opens_the_gate_and_a_tap_that_sent_nothing_keeps_it_open()
    {
        Router.RegisterCallback(99, 1, Recorder("99-1"), true);
        Connect();
        Assert.True(mGate.Tap(() => { }));
        Assert.True(mGate.IsOpen);
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        mGate.Tap(() => Router.PushMessage(99, 1, null));
        NextRequest();
        Assert.False(mGate.IsOpen);
        Router.Stop(false);
        Assert.True(mGate.IsOpen);
    }
}
