using Network;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>The socket client through the real adapter against the test server on loopback.</summary>
public sealed class SocketClientLoopbackTests : IDisposable
{
    static readonly TimeSpan Patience = Wait.Deadline;

    readonly GameServer server = new(RouterFixture.FixtureFolder);
    readonly RecordingListener listener = new();
    readonly SocketClient client;

    public SocketClientLoopbackTests()
    {
        server.Start();
        client = new SocketClient(listener);
    }

    public void Dispose()
    {
        client.Stop();
        server.Stop();
    }

    void Connect()
    {
        client.Start("127.0.0.1", server.Port);
        Wait.Until(() => listener.Calls.Contains("connected"), () => client.Update(0), "the connection");
        // The connect completes in the kernel before the server's accept loop holds the connection,
        // and the server sends only on connections it holds.
        Wait.Until(() => server.ConnectionCount == 1, what: "the server's accept");
    }

    static SocketProtocol Request(int sn, int dest, int cmd, byte[] body) =>
        new() { Sn = sn, Dest = dest, Cmd = cmd, Request = body };

    [Fact]
    public void A_request_goes_out_byte_for_byte_as_a_request_frame()
    {
        Connect();
        var body = Enumerable.Range(1, 10).Select(i => (byte)i).ToArray();
        client.PushMessage(Request(7, 1, 2, body));
        var frame = Wait.Result(server.NextRequestAsync(Patience)).Frame;
        Assert.Equal("88301C24" + "0000001E" + "00000007" + "00000001" + "00000002" + "0000000000000000" + "0102030405060708090A",
            Convert.ToHexString(frame));
    }

    [Fact]
    public void Requests_queued_while_connecting_leave_after_the_connection_comes_up_in_order_one_at_a_time()
    {
        client.Start("127.0.0.1", server.Port);
        for (int sn = 1; sn <= 30; sn++) client.PushMessage(Request(sn, 5, 6, AMFCoder.Encode(new ASObject { ["i"] = sn })));
        var seen = Enumerable.Range(0, 30).Select(_ => Wait.Result(server.NextRequestAsync(Patience))).ToList();
        Assert.Equal(Enumerable.Range(1, 30), seen.Select(r => r.Sn));
        Assert.Equal(Enumerable.Range(1, 30), seen.Select(r => (int)r.Args!["i"]!));
    }

    /// <summary>The client's own request messages go back to its pool once their frame is in the send buffer: two
    /// batches, the second in the messages of the first, each leave whole and in order, one body shared by many.</summary>
    [Fact]
    public void Requests_in_the_clients_own_messages_leave_whole_and_in_order_batch_after_batch()
    {
        var empty = AMFCoder.Encode(new ASObject());
        client.Start("127.0.0.1", server.Port);
        for (int round = 0; round < 2; round++)
        {
            for (int i = 1; i <= 20; i++)
            {
                int sn = round * 20 + i;
                client.PushRequest(sn, 5, i % 3 == 0 ? 7 : 6, i % 2 == 0 ? empty : AMFCoder.Encode(new ASObject { ["i"] = sn }));
            }
            var seen = Enumerable.Range(0, 20).Select(_ => Wait.Result(server.NextRequestAsync(Patience))).ToList();
            var expected = Enumerable.Range(1, 20).Select(i => (round * 20 + i, i % 3 == 0 ? "5-7" : "5-6", i % 2 == 0 ? "{}" : $"{{i: int {round * 20 + i}}}"));
            Assert.Equal(expected, seen.Select(r => (r.Sn, r.Key, Amf3Text.Describe(r.Args))));
        }
        int fits = SocketClient.MAX_SEND_BUFFER_SIZE - SocketClient.REQUEST_HEAD_LENGTH;
        Assert.Throws<RequestTooLargeException>(() => client.PushRequest(41, 5, 6, new byte[fits + 1]));
        client.PushRequest(42, 5, 6, empty);
        Assert.Equal(42, Wait.Result(server.NextRequestAsync(Patience)).Sn);
    }

    [Fact]
    public void A_request_too_large_for_the_send_buffer_fails_for_its_sender_and_blocks_nothing()
    {
        Connect();
        int fits = SocketClient.MAX_SEND_BUFFER_SIZE - SocketClient.REQUEST_HEAD_LENGTH;
        Assert.Throws<RequestTooLargeException>(() => client.PushMessage(Request(1, 5, 6, new byte[fits + 1])));
        client.PushMessage(Request(2, 5, 6, AMFCoder.Encode(new ASObject { ["pad"] = new string('x', fits - 20) })));
        client.PushMessage(Request(3, 5, 6, AMFCoder.Encode(null)));
        Assert.Equal(2, Wait.Result(server.NextRequestAsync(Patience)).Sn);
        Assert.Equal(3, Wait.Result(server.NextRequestAsync(Patience)).Sn);
    }

    [Fact]
    public void The_connect_time_out_runs_on_frame_time_and_stands_still_while_the_clock_is_paused()
    {
        server.NeverAccept();
        client.Start("127.0.0.1", server.Port);
        for (int i = 0; i < 100; i++) client.Update(0);
        client.Update(10);
        client.Update(10);
        client.Update(10);
        Assert.DoesNotContain("connect failed -2", listener.Calls);
        Assert.Equal(ENetStatus.Connecting, client.Status);
        client.Update(0.1f);
        Assert.Equal(["connect failed -2"], listener.Calls);
        Assert.Contains("连接超时!!", listener.Logs);
    }

    [Fact]
    public void A_refused_connection_is_a_connect_failure_with_minus_1()
    {
        server.Refuse();
        client.Start("127.0.0.1", server.Port);
        Wait.Until(() => listener.Calls.Count > 0, () => client.Update(0));
        Assert.Equal(["connect failed -1"], listener.Calls);
        Assert.Contains("连接失败!! error:-1", listener.Logs);
        Assert.Equal(ENetStatus.ConnectFailed, client.Status);
    }

    [Fact]
    public void The_server_closing_the_connection_is_a_disconnect_with_code_0()
    {
        server.CloseAfterAccept = true;
        client.Start("127.0.0.1", server.Port);
        Wait.Until(() => listener.Calls.Contains("disconnected"), () => client.Update(0));
        Assert.Equal(["connected", "disconnected"], listener.Calls);
        Assert.Contains("连接断开!! error:0", listener.Logs);
    }

    [Fact]
    public void A_close_from_the_server_side_always_arrives_as_the_end_of_the_stream()
    {
        // Closed while its read was pending, the server's socket could reset the connection
        // (a few times in a thousand), and the client would see a receive failure, not a close.
        var seen = new List<string>();
        for (int round = 0; round < 500; round++)
        {
            listener.Calls.Clear();
            Connect();
            server.CloseConnections();
            Wait.Until(() => listener.Calls.Count > 1, () => client.Update(0), "the close");
            seen.Add(listener.Calls[1]);
            client.Stop();
        }
        Assert.All(seen, call => Assert.Equal("disconnected", call));
    }

    [Fact]
    public void Starting_again_with_the_same_server_while_connected_changes_nothing()
    {
        Connect();
        client.Start("127.0.0.1", server.Port);
        client.PushMessage(Request(1, 5, 6, AMFCoder.Encode(null)));
        Assert.Equal(1, Wait.Result(server.NextRequestAsync(Patience)).Sn);
        Assert.Equal(1, server.ConnectionCount);
    }

    [Fact]
    public void A_flood_of_pushes_waits_in_the_socket_instead_of_in_memory_and_loses_nothing()
    {
        Connect();
        const int count = 3000;
        var frames = Enumerable.Range(1, count)
            .Select(i => server.PushBytes(new PushFrame(100, 101, new ASObject { ["i"] = i }, Time: 0)))
            .SelectMany(f => f).ToArray();
        Wait.Done(server.SendAsync(frames));
        // With the main thread idle the receive side fills its queue to the limit and then waits.
        Wait.Until(() => client.QueuedCount >= SocketClient.MAX_QUEUED_MESSAGES, what: "a full queue");
        Thread.Sleep(50); // a negative check: without the limit the rest would pour in meanwhile
        Assert.InRange(client.QueuedCount, SocketClient.MAX_QUEUED_MESSAGES, SocketClient.MAX_QUEUED_MESSAGES + StateObjectFrames);
        Wait.Until(() => listener.Received.Count == count, () => { for (int i = 0; i < 100; i++) client.Update(0); }, "every push");
        Assert.Equal(Enumerable.Range(1, count), listener.Received.Select(m => (int)((ASObject)m.Response!)["i"]!));
    }

    [Fact]
    public void Replies_that_decode_large_wait_in_the_socket_by_their_decoded_size_and_lose_nothing()
    {
        Connect();
        // Each reply is a kilobyte of gzip that decodes into 200,000 numbers: all of them together
        // are a few megabytes of body, far below the budget were it counted in body bytes.
        const int count = 16;
        var body = ReplyFrame.Gzip(SocketClientFramingTests.DenseArray(200_000, [0x04, 0x00]));
        var frames = Enumerable.Range(1, count).Select(i => ReplyFrame.Build(i, 24, 35, 0, 1, body)).ToArray();
        long before = GC.GetAllocatedBytesForCurrentThread();
        AMFCoder.Decode(Tozel.Plugins.SocketAdapter.Decompress(body));
        long decodedEach = GC.GetAllocatedBytesForCurrentThread() - before;
        Wait.Done(server.SendAsync(frames.SelectMany(f => f).ToArray()));

        Wait.Until(() => client.IsReceivePaused, what: "the receive side to wait");
        int perChunk = Tozel.Plugins.StateObject.BufferSize / frames[0].Length + 1;
        Assert.InRange(client.QueuedCount, 1, (int)(SocketClient.MAX_QUEUED_BYTES / decodedEach) + 1 + perChunk);

        Wait.Until(() => listener.Received.Count == count, () => client.Update(0), "every reply");
        Assert.Equal(Enumerable.Range(1, count), listener.Received.Select(m => m.Sn));
    }

    /// <summary>The most frames one received chunk can complete beyond the limit (the smallest frame is 32 bytes).</summary>
    const int StateObjectFrames = Tozel.Plugins.StateObject.BufferSize / 32 + 1;
}
