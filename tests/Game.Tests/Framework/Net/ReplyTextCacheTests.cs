using System.Text;
using Network;
using Network.AMF3;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// The short texts of a connection's replies: one cache per connection, whichever pool thread a chunk arrives on,
/// that keeps taking new texts however long the session, and never lets bytes that are no UTF-8 through.
/// </summary>
public class ReplyTextCacheTests
{
    static readonly UTF8Encoding Strict = new(false, true);

    sealed class KeepingListener : ISocketListener
    {
        public readonly List<ASObject> Replies = [];
        public void OnReceive(SocketProtocol message) => Replies.Add((ASObject)message.Response!);
        public void OnConnected() { }
        public void OnDisconnected() { }
        public void OnSend(SocketProtocol message) { }
        public void OnConnectFailed(int error) { }
        public void OnReceiveFailed(int error) => throw new InvalidOperationException("receive failed " + error);
        public void OnLog(string msg) { }
    }

    static byte[] Named(int sn, string name) =>
        ReplyFrame.Build(sn, 38, 2, 0, new ASObject { ["name"] = name, ["level"] = sn }, BodyFormat.Amf3);

    static void OnThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_connections_replies_share_their_texts_whichever_thread_their_chunks_came_on()
    {
        var listener = new KeepingListener();
        var client = new SocketClient(listener);
        OnThread(() => client.Receive(Named(1, "叶孤城")));
        OnThread(() => client.Receive(Named(2, "叶孤城")));
        client.Update(0);
        client.Update(0);
        Assert.Same(listener.Replies[0]["name"], listener.Replies[1]["name"]);
        // Another connection has a cache of its own: its texts are equal, not shared.
        var other = new KeepingListener();
        var second = new SocketClient(other);
        second.Receive(Named(1, "叶孤城"));
        second.Update(0);
        Assert.Equal("叶孤城", other.Replies[0]["name"]);
        Assert.NotSame(listener.Replies[0]["name"], other.Replies[0]["name"]);
    }

    [Fact]
    public void Names_met_late_in_a_long_session_are_still_shared()
    {
        var listener = new KeepingListener();
        var client = new SocketClient(listener);
        for (int sn = 1; sn <= 5_000; sn++)
        {
            client.Receive(Named(sn, "玩家" + sn));
            client.Update(0);
        }
        client.Receive(Named(5_001, "西门吹雪"));
        client.Receive(Named(5_002, "西门吹雪"));
        client.Update(0);
        client.Update(0);
        Assert.Equal("西门吹雪", listener.Replies[^1]["name"]);
        Assert.Same(listener.Replies[^2]["name"], listener.Replies[^1]["name"]);
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>One bucket of four: what it keeps is the four texts met most recently.</summary>
    [Fact]
    public void A_full_bucket_lets_go_of_the_text_met_longest_ago()
    {
        var cache = new Utf8TextCache(Strict, 1);
        string kept = cache.Get(Utf8("gold"));
        foreach (var other in new[] { "a", "bb", "ccc" }) cache.Get(Utf8(other));
        Assert.Same(kept, cache.Get(Utf8("gold")));
        // Met again, "gold" is the newest: three more texts leave it in place, a fourth pushes it out.
        foreach (var other in new[] { "d", "e", "f" }) cache.Get(Utf8(other));
        Assert.Same(kept, cache.Get(Utf8("gold")));
        foreach (var other in new[] { "g", "h", "i", "j" }) cache.Get(Utf8(other));
        string again = cache.Get(Utf8("gold"));
        Assert.NotSame(kept, again);
        Assert.Equal("gold", again);
    }

    /// <summary>Short and multi-byte texts, the longest cached one (32 bytes) and one byte longer, and a prefix pair.</summary>
    static readonly string[] Texts = ["x", "叶孤城", new string('x', Utf8TextCache.MaxBytes), "十个汉字的名字共三十", new string('y', Utf8TextCache.MaxBytes + 1), "ab", "abc"];

    /// <summary>Texts of every kind through a bucket too small for them all, again and again: each always reads as itself.</summary>
    [Fact]
    public void Texts_read_as_themselves_through_any_number_of_replacements()
    {
        var cache = new Utf8TextCache(Strict, 1);
        for (int round = 0; round < 5; round++)
            foreach (var text in Texts)
                Assert.Equal(text, cache.Get(Utf8(text)));
    }

    [Fact]
    public void Bytes_that_are_no_UTF_8_fail_every_time_and_never_enter_the_cache()
    {
        var cache = new Utf8TextCache(Strict, 1);
        cache.Get(Utf8("ab"));
        byte[] bad = [(byte)'a', 0xC3];
        Assert.Throws<DecoderFallbackException>(() => cache.Get(bad));
        Assert.Throws<DecoderFallbackException>(() => cache.Get(bad));
        Assert.Equal("ab", cache.Get(Utf8("ab")));
    }
}
