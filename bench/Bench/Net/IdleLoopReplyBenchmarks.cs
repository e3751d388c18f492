using BenchmarkDotNet.Attributes;
using Game;
using Network;
using TestServer;

namespace Bench.Net;

/// <summary>
/// The idle loop's AMF3 replies (the daily award, the VIP offers, the monster poll) through the receive path as the
/// test server sends them, each decoded fresh or into the objects of the one before: what the receive thread
/// allocates per reply.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class IdleLoopReplyBenchmarks
{
    [Params("23-5", "25-23", "24-32")]
    public string Pair = "";

    [Params(false, true)]
    public bool Reused;

    byte[] frame = null!;
    SocketClient client = null!;
    readonly Listener listener = new();

    sealed class Listener : ISocketListener
    {
        public int Replies;
        public void OnConnected() { }
        public void OnDisconnected() { }
        public void OnSend(SocketProtocol message) { }
        public void OnReceive(SocketProtocol message) => Replies++;
        public void OnConnectFailed(int error) { }
        public void OnReceiveFailed(int error) => throw new InvalidOperationException("receive failed " + error);
        public void OnLog(string msg) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        var fixture = FixtureStore.Load(Path.Combine(FixtureStore.DefaultFolder, Pair + ".json"))!;
        var parts = Pair.Split('-');
        frame = ReplyFrame.Build(1, int.Parse(parts[0]), int.Parse(parts[1]), 0, FixtureStore.BodyFor(fixture, new ASObject()), BodyFormat.Amf3);
        client = new SocketClient(listener);
        if (Reused) client.ReuseReplies(Pair, true);
    }

    [Benchmark]
    public int Reply()
    {
        client.Receive(frame);
        client.Update(0);
        return listener.Replies;
    }
}
