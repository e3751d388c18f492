/*
 * Drives the router through a FaultProxy that sits between it and the fixture's test server. The
 * constructor starts the proxy and registers a callback for 2-1 that stores its response in
 * heroes. A test connects to proxy.Port, sets a fault on the upstream or downstream side, pushes a
 * request and runs frames until an effect shows. Outcomes are read from heroes, the overlay and
 * host.Calls, where a lost connection appears as "reconnect".
 */
using Game.Tests.Framework.Core;
using TestServer.Proxy;

namespace Game.Tests.Framework.Net;

/// <summary>The router through a fault-injecting proxy in front of the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ProxyToxicTests : RouterFixture
{
    readonly FaultProxy proxy;
    ASObject? heroes;

    public ProxyToxicTests()
    {
        proxy = new FaultProxy(server.Port, seed: 7);
        proxy.Start();
        Router.RegisterCallback(2, 1, (response, _) => heroes = response, true);
    }

    public override void Dispose()
    {
        // The proxy was started on the fixture's server, so it goes before the fixture's own
        // teardown.
        proxy.Dispose();
        base.Dispose();
    }

    /// <summary>The lost request's handler ran its failure path: no hero list, the refusal a toast shows.</summary>
    void AssertRefused()
    {
        // heroes is set only by the callback, so a value here proves the handler ran although no
        // whole reply came.
        Assert.NotNull(heroes);
        Assert.False(heroes.ContainsKey("herolist"));
        Assert.Equal((0, 99901), (heroes["result"], heroes["status"]));
    }

    public static TheoryData<string, Action<Toxics>> SlowLinks() => new()
    {
        { "latency with jitter", t => { t.LatencyMs = 20; t.JitterMs = 15; } },
        { "bandwidth limit", t => t.BytesPerSecond = 40_000 },
        { "small slices", t => { t.SliceSize = 3; t.LatencyMs = 1; } },
    };

    [Theory]
    [MemberData(nameof(SlowLinks))]
    public void A_slow_or_sliced_link_still_delivers_the_whole_reply(string what, Action<Toxics> toxic)
    {
        _ = what;
        // Both directions get the fault before connecting, so the request is slowed or sliced as
        // well as the reply.
        toxic(proxy.Downstream);
        toxic(proxy.Upstream);
        Connect(proxy.Port);
        Router.PushMessage(2, 1, null);
        FramesUntil(() => heroes != null, "the hero list");
        Assert.Equal(200, heroes!["max"]);
        Assert.Equal(3, ((object?[])heroes["herolist"]!).Length);
        Assert.False(overlay.IsUp);
    }

    [Fact]
    public void A_link_that_closes_after_some_bytes_is_a_lost_connection()
    {
        Connect(proxy.Port);
        // The limit is set once the connection is up; the reply is then cut short, which
        // AssertRefused confirms by the missing herolist.
        proxy.Downstream.CloseAfterBytes = 40;
        Router.PushMessage(2, 1, null);
        FramesUntil(() => host.Calls.Contains("reconnect"), "the lost connection");
        AssertRefused();
    }

    [Fact]
    public void A_reset_ends_the_receive_loop_and_is_a_lost_connection_at_once()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        Connect(proxy.Port);
        proxy.Downstream.ResetOnData = true;
        Router.PushMessage(2, 1, null);
        FramesUntil(() => host.Calls.Contains("reconnect"), "the lost connection");
        Assert.True(logs.Has("数据读取失败!! error:-1"));
        // Comparing the whole list also proves that the loss was reported once and no alert came
        // with it.
        Assert.Equal(["reconnect"], host.Calls);
    }

    [Fact]
    public void A_forged_length_after_a_good_frame_is_a_lost_connection_and_the_reconnected_client_gets_its_reply()
    {
        ASObject? other = null;
        Router.RegisterCallback(99, 1, (response, _) => other = response, false);
        Connect(proxy.Port);
        // A length that no receive buffer can hold, right behind the hero list.
        proxy.Downstream.InjectAfterNextChunk = Convert.FromHexString("88301C247FFFFFFF");
        Router.PushMessage(2, 1, null);
        FramesUntil(() => host.Calls.Contains("reconnect"), "the lost connection");
        Assert.Equal(["reconnect"], host.Calls);
        // The test makes no second Connect: running frames alone must bring the connection back
        // before the next request is pushed.
        FramesUntil(() => Router.IsConnected, "the new connection");

        Router.PushMessage(99, 1, null);
        FramesUntil(() => other != null, "the reply on the new connection");
        Assert.False(overlay.IsUp);
    }

    [Fact]
    public void A_black_hole_swallows_the_request_until_the_overlay_times_out()
    {
        Connect(proxy.Port);
        proxy.Upstream.BlackHole = true;
        Router.PushMessage(2, 1, null);
        // Sixteen frames of 1f pass the overlay's timeout without waiting in real time.
        for (int i = 0; i < 16; i++) Frame(1f);
        Assert.Equal(["reconnect"], host.Calls);
        AssertRefused();
    }

    [Fact]
    public void A_proxy_that_refuses_makes_the_connect_fail()
    {
        proxy.Refuse();
        Router.Start("127.0.0.1", proxy.Port);
        // Waits for any host call, not a certain one, so a wrong first call fails the comparison
        // below instead of running out the wait.
        FramesUntil(() => host.Calls.Count > 0, "the connect failure");
        Assert.Equal(["alert 提示: 连接服务器失败!\n请检查您的网络状态"], host.Calls);
    }
}
