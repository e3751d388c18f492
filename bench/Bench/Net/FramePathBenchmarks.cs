/*
 * Setup builds one gzipped AMF3 frame and one client, and both benchmarks replay that same frame
 * through the same client. Receive is their shared path, so the cost of mapping alone is the
 * difference between the two results.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using TestServer;

namespace Bench.Net;

/// <summary>
/// A reply's whole road on the client: frame reassembly from 5,120-byte chunks, gunzip, AMF3
/// decode, hand-over to the listener, and mapping the hero list onto records.
/// </summary>
[MemoryDiagnoser]
public class FramePathBenchmarks
{
    [Params(300)]
    public int Heroes;

    byte[] frame = null!;
    SocketClient client = null!;
    readonly Listener listener = new();

    sealed class Listener : ISocketListener
    {
        public object? Last;
        public void OnConnected() { }
        public void OnDisconnected() { }
        public void OnSend(SocketProtocol message) { }
        public void OnReceive(SocketProtocol message) => Last = message.Response;
        public void OnConnectFailed(int error) { }
        /// <summary>
        /// Throwing stops the run; otherwise Last would still hold the previous reply and a failed
        /// receive would be timed as a good one.
        /// </summary>
        public void OnReceiveFailed(int error) => throw new InvalidOperationException("receive failed " + error);
        public void OnLog(string msg) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        frame = ReplyFrame.Build(1, 2, 1, 1_700_000_000_000, HeroReplies.HeroList(Heroes), BodyFormat.GzipAmf3);
        client = new SocketClient(listener);
    }

    object? Receive()
    {
        // The last slice is cut to what remains: a frame of 12,000 bytes goes in as 5,120, 5,120
        // and 1,760.
        for (int at = 0; at < frame.Length; at += Tozel.Plugins.StateObject.BufferSize)
            client.Receive(frame.AsSpan(at, Math.Min(Tozel.Plugins.StateObject.BufferSize, frame.Length - at)));
        // Last is read only after this call, which gives the client its turn to hand the reply
        // over.
        client.Update(0);
        return listener.Last;
    }

    [Benchmark]
    public object? FrameGzipDecode() => Receive();

    [Benchmark]
    public List<HeroValue> FrameGzipDecodeMap()
    {
        var reply = (ASObject)Receive()!;
        return ObjectHelper.Get<List<HeroValue>>(reply["herolist"]);
    }
}
