using System.Net;
using System.Net.Sockets;
using System.Text;
using Tozel.Plugins;

namespace Game.Tests.Framework.Net;

/// <summary>The adapter over real loopback sockets.</summary>
public class SocketAdapterTests
{
    sealed class Completions
    {
        public readonly System.Collections.Concurrent.ConcurrentQueue<string> Events = new();
        public readonly List<byte> Bytes = [];
        public readonly List<int> ChunkSizes = [];
        public int ThreadOfLast;

        public void Bind(SocketAdapter adapter)
        {
            adapter.OnConnected = _ => Add("connected");
            adapter.OnConnectFailed = code => Add("connect failed " + code);
            adapter.OnSent = _ => Add("sent");
            adapter.OnSendFailed = code => Add("send failed " + code);
            adapter.OnReceiveFailed = code => Add("receive failed " + code);
            adapter.OnReceived = data =>
            {
                var chunk = (SocketData)data!;
                lock (Bytes)
                {
                    ChunkSizes.Add(chunk.length);
                    Bytes.AddRange(chunk.buffer.AsSpan(0, chunk.length).ToArray());
                }
                if (chunk.length == 0) Add("closed");
            };
        }

        void Add(string e)
        {
            ThreadOfLast = Environment.CurrentManagedThreadId;
            Events.Enqueue(e);
        }
    }

    static TcpListener Listen()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The name is looked up off the caller's thread, which a slow name server would otherwise hold: its
    /// outcome, the code 0 for a name that does not resolve, comes from a pool thread like the connect's.</summary>
    [Theory]
    [InlineData("no-such-host.invalid", "connect failed 0")]
    [InlineData("localhost", "connected")]
    public void A_host_name_is_resolved_on_a_pool_thread_and_connects_or_fails_with_0(string host, string outcome)
    {
        var listener = Listen();
        var adapter = new SocketAdapter();
        var completions = new Completions();
        completions.Bind(adapter);
        adapter.Connect(host, PortOf(listener));
        Wait.Until(() => !completions.Events.IsEmpty);
        Assert.Equal([outcome], completions.Events);
        Assert.NotEqual(Environment.CurrentManagedThreadId, completions.ThreadOfLast);
        adapter.Disconnect(false);
        listener.Stop();
    }

    [Fact]
    public void A_refused_connection_fails_with_minus_1_from_a_pool_thread()
    {
        var listener = Listen();
        int port = PortOf(listener);
        listener.Stop();
        var adapter = new SocketAdapter();
        var completions = new Completions();
        completions.Bind(adapter);
        adapter.Connect("127.0.0.1", port);
        Wait.Until(() => !completions.Events.IsEmpty);
        Assert.Equal(["connect failed -1"], completions.Events);
        Assert.NotEqual(Environment.CurrentManagedThreadId, completions.ThreadOfLast);
    }

    [Fact]
    public void A_large_frame_arrives_in_order_in_chunks_of_at_most_5120_bytes_and_the_close_as_an_empty_chunk()
    {
        var listener = Listen();
        var adapter = new SocketAdapter();
        var completions = new Completions();
        completions.Bind(adapter);
        adapter.Connect("127.0.0.1", PortOf(listener));
        using var server = listener.AcceptSocket();
        Wait.Until(() => completions.Events.Contains("connected"));
        adapter.Receive();
        var payload = Enumerable.Range(0, 12_000).Select(i => (byte)(i * 7)).ToArray();
        server.Send(payload);
        server.Shutdown(SocketShutdown.Send);
        Wait.Until(() => completions.Events.Contains("closed"));
        lock (completions.Bytes)
        {
            Assert.Equal(payload, completions.Bytes);
            Assert.All(completions.ChunkSizes, size => Assert.InRange(size, 0, StateObject.BufferSize));
            Assert.Equal(0, completions.ChunkSizes[^1]);
        }
        listener.Stop();
    }

    [Fact]
    public void A_send_reports_sent_once_every_byte_is_handed_over()
    {
        var listener = Listen();
        var adapter = new SocketAdapter();
        var completions = new Completions();
        completions.Bind(adapter);
        adapter.Connect("127.0.0.1", PortOf(listener));
        using var server = listener.AcceptSocket();
        Wait.Until(() => completions.Events.Contains("connected"));
        var bytes = Encoding.ASCII.GetBytes("..hello..");
        adapter.Send(bytes, 2, 5);
        Wait.Until(() => completions.Events.Contains("sent"));
        var got = new byte[5];
        Assert.Equal(5, server.Receive(got));
        Assert.Equal("hello", Encoding.ASCII.GetString(got));
        listener.Stop();
    }

    /// <summary>An adapter connected to a server that reads nothing, through a small receive window (inherited by the
    /// accepted socket) so that the kernel cannot take a large send at once: loopback windows grow to tens of megabytes.</summary>
    static (TcpListener Listener, SocketAdapter Adapter, Completions Completions, Socket Server) ConnectedThroughASmallWindow()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Server.ReceiveBufferSize = 4096;
        listener.Start();
        var adapter = new SocketAdapter();
        var completions = new Completions();
        completions.Bind(adapter);
        adapter.Connect("127.0.0.1", PortOf(listener));
        var server = listener.AcceptSocket();
        Wait.Until(() => completions.Events.Contains("connected"));
        return (listener, adapter, completions, server);
    }

    [Fact]
    public void After_disconnect_no_completion_of_the_old_socket_reaches_a_callback()
    {
        var (listener, adapter, completions, server) = ConnectedThroughASmallWindow();
        using var _ = server;
        adapter.Receive();
        // More than the socket buffers hold while the server reads nothing: the send is still running.
        adapter.Send(new byte[16 << 20], 0, 16 << 20);
        adapter.Disconnect(false);
        // The close reaches the server once the old socket's operations have been aborted.
        var sink = new byte[1 << 20];
        try { while (server.Receive(sink) > 0) { } }
        catch (SocketException) { }
        Thread.Sleep(20); // a negative check: give a stray completion the chance to show
        Assert.Equal(["connected"], completions.Events);
        listener.Stop();
    }

    /// <summary>
    /// The send operation goes with the adapter: at once when no send runs, else when the send in flight ends, aborted
    /// by the close. Whether the close finds the send done, not yet started on its pool thread, or waiting on a full
    /// socket, no completion is told, nothing is logged, and the operation ends disposed.
    /// </summary>
    [Theory]
    [InlineData("done")]
    [InlineData("just started")]
    [InlineData("in flight")]
    public void Disconnect_disposes_the_send_operation_without_racing_the_send(string send)
    {
        using var log = new Game.Tests.Framework.Core.LogCapture();
        for (int round = 0; round < (send == "just started" ? 40 : 3); round++)
        {
            var (listener, adapter, completions, server) = ConnectedThroughASmallWindow();
            using var _ = server;
            int size = send == "done" ? 64 : 16 << 20;
            adapter.Send(new byte[size], 0, size);
            if (send == "done") Wait.Until(() => completions.Events.Contains("sent"));
            if (send == "in flight") Thread.Sleep(20);
            var told = completions.Events.ToArray();
            adapter.Disconnect(false);
            if (send == "done") Assert.True(adapter.IsSendReleased);
            Wait.Until(() => adapter.IsSendReleased, what: "the send operation disposed");
            Thread.Sleep(5); // a negative check: give a stray completion the chance to show
            Assert.Equal(told, completions.Events);
            // A send asked after the close is refused, and reaches nobody.
            adapter.Send(new byte[8], 0, 8);
            Assert.Equal(told, completions.Events);
            listener.Stop();
        }
        // Other tests log too: only this adapter's lines count.
        Assert.False(log.Mentions(Platform.Diagnostics.LogLevel.Error, "socket send"), log.Errors());
    }

    [Fact]
    public void Decompress_returns_exactly_the_bytes_that_were_compressed()
    {
        var text = Encoding.UTF8.GetBytes("short text, 短文本");
        Assert.Equal(text, SocketAdapter.Decompress(TestServer.ReplyFrame.Gzip(text)));
    }

    [Fact]
    public void Decompress_refuses_a_stream_that_inflates_beyond_its_limit()
    {
        var bomb = TestServer.ReplyFrame.Gzip(new byte[SocketAdapter.MaxDecompressedSize + 1]);
        Assert.Throws<InvalidDataException>(() => SocketAdapter.Decompress(bomb));
    }
}
