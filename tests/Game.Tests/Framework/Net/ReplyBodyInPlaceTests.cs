using Network;
using Network.AMF3;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Reply bodies decoded where they lie in the receive buffer by one reader, as a connection's are, their short texts
/// taken from its cache: every value must equal what a decode of the body alone, on a thread that never decoded
/// before, gives, the first time and again, and a changed body must never get the texts of the one before.
/// </summary>
public class ReplyBodyInPlaceTests
{
    /// <summary>The connection's reader of this test: its tables and texts carry over from body to body.</summary>
    readonly AMFReader mReader = AMFReader.ForConnection();

    object? InPlace(byte[] buffer, int offset, int count, object? previous = null) => mReader.Read(buffer, offset, count, previous);

    /// <summary>Bytes around the body that would read as values if the reader strayed out of it.</summary>
    static readonly byte[] Before = [0x06, 0x07, 0x61, 0x62, 0x63, 0x04, 0x05], After = [0x04, 0x7F, 0x06, 0x03, 0x7A];

    static (byte[] Buffer, int Offset) Framed(byte[] body) => ([.. Before, .. body, .. After], Before.Length);

    /// <summary>The value, or the failure's message, decoded on a new thread: a pool that holds nothing yet.</summary>
    static string Fresh(byte[] body)
    {
        string result = "";
        var thread = new Thread(() => result = Outcome(() => AMFCoder.Decode(body)));
        thread.Start();
        thread.Join();
        return result;
    }

    static string Outcome(Func<object?> decode)
    {
        try { return Amf3Text.Describe(decode()); }
        catch (AMF3FormatException e) { return "fails: " + e.Message; }
    }

    void AssertInPlaceTwiceAsFresh(byte[] body)
    {
        string fresh = Fresh(body);
        var (buffer, offset) = Framed(body);
        Assert.Equal(fresh, Outcome(() => InPlace(buffer, offset, body.Length)));
        Assert.Equal(fresh, Outcome(() => InPlace(buffer, offset, body.Length)));
    }

    /// <summary>The AMF3 bodies the test server sends: the idle loop's (23-5, 25-23, 24-32) among them.</summary>
    public static TheoryData<string> ServerBodies() => new(Directory.GetFiles(FixtureStore.DefaultFolder, "*.json")
        .Where(f => FixtureStore.Load(f) is { Format: BodyFormat.Amf3 or BodyFormat.GzipAmf3, Prepared: null })
        .Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(ServerBodies))]
    public void A_test_server_body_decodes_in_place_as_a_fresh_decode_the_first_time_and_again(string file)
    {
        var fixture = FixtureStore.Load(Path.Combine(FixtureStore.DefaultFolder, file))!;
        AssertInPlaceTwiceAsFresh(AMFCoder.Encode(FixtureStore.BodyFor(fixture, new ASObject())));
    }

    [SkippableFact]
    public void Every_Flash_written_file_decodes_or_fails_in_place_as_alone_at_the_same_offset()
    {
        string? folder = RepositoryPaths.SharedFolder("amf3");
        Skip.If(folder == null, "shared/amf3 not found beside the checkout (set SHARED_DIR)");
        foreach (var file in Directory.GetFiles(folder!, "amf3-*.bin").Order())
            AssertInPlaceTwiceAsFresh(File.ReadAllBytes(file));
    }

    static byte[] Body(params (string Key, object? Value)[] entries)
    {
        var value = new ASObject();
        foreach (var (key, entry) in entries) value[key] = entry;
        return AMFCoder.Encode(value);
    }

    /// <summary>Pairs of bodies decoded one after the other on one thread: the second must read as it would alone.</summary>
    public static TheoryData<string, byte[], byte[]> ChangedBodies() => new()
    {
        { "a short text changes", Body(("name", "叶孤城"), ("n", 1)), Body(("name", "西门吹雪"), ("n", 2)) },
        { "a text becomes a key", Body(("id", "gold")), Body(("gold", "id")) },
        { "the pool's longest text, then one byte longer", Body(("t", new string('x', 32))), Body(("t", new string('x', 33))) },
        { "a prefix of a pooled text", Body(("t", "abcdef")), Body(("t", "abc")) },
        { "a list of records, then fewer with other values", Body(("listvo", new object?[] { new ASObject { ["id"] = 1, ["cimte"] = 10800 }, new ASObject { ["id"] = 2, ["cimte"] = 86400 } })),
            Body(("listvo", new object?[] { new ASObject { ["id"] = 3, ["cimte"] = 5 } })) },
    };

    [Theory]
    [MemberData(nameof(ChangedBodies))]
    public void A_changed_body_after_another_reads_as_it_would_alone(string what, byte[] first, byte[] second)
    {
        AssertInPlaceTwiceAsFresh(first);
        var (buffer, offset) = Framed(second);
        Assert.True(Fresh(second) == Outcome(() => InPlace(buffer, offset, second.Length)), what);
    }

    [Fact]
    public void Bytes_that_are_no_UTF_8_fail_even_where_a_pooled_text_has_the_same_length_and_start()
    {
        var good = Body(("t", "ab"));
        InPlace(good, 0, good.Length);
        var bad = (byte[])good.Clone();
        int at = Array.LastIndexOf(bad, (byte)'b');
        bad[at] = 0xC3;
        var failure = Assert.Throws<AMF3FormatException>(() => InPlace([.. Before, .. bad], Before.Length, bad.Length));
        Assert.Equal(Fresh(bad), "fails: " + failure.Message);
    }

    [Fact]
    public void The_fight_record_decodes_in_place_as_from_its_own_array()
    {
        var body = File.ReadAllBytes(Path.Combine(FixtureStore.DefaultFolder, "battle", "42-6.bin"));
        var (buffer, offset) = Framed(body);
        var alone = ProtobufCoder.Decode(body, typeof(BattleFightValue));
        var inPlace = ProtobufCoder.Decode(buffer, offset, body.Length, typeof(BattleFightValue));
        Assert.Equal(ProtobufCoder.Encode(alone), ProtobufCoder.Encode(inPlace));
        Assert.Equal(body.Length, ProtobufCoder.Encode(inPlace)!.Length);
    }

    /// <summary>A body decoded into the objects of the one before it: the same values as a new decode, in the old
    /// holders wherever the shapes agree.</summary>
    object? AssertReusedAsFresh(object? previous, byte[] body)
    {
        var (buffer, offset) = Framed(body);
        object? reused = null;
        string outcome = Outcome(() => reused = InPlace(buffer, offset, body.Length, previous));
        Assert.Equal(Fresh(body), outcome);
        return reused;
    }

    static object? Decoded(byte[] body)
    {
        try { return AMFCoder.Decode(body); }
        catch (AMF3FormatException) { return null; }
    }

    static byte[] FixtureBody(string path) => AMFCoder.Encode(FixtureStore.BodyFor(FixtureStore.Load(path)!, new ASObject()));

    /// <summary>The idle loop's replies as the server sends them one after another: the play reply, then each of the
    /// panel tests' variants (fewer offers, none, other seconds), then the play reply again.</summary>
    public static TheoryData<string> LoopPairs() => new("23-5", "25-23", "24-32");

    [Theory]
    [MemberData(nameof(LoopPairs))]
    public void An_idle_loop_reply_decoded_into_the_one_before_reads_as_a_new_decode_each_time(string pair)
    {
        var variants = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Idle", "fixtures", "panel"), pair + "-*.json").Order();
        var play = FixtureBody(Path.Combine(FixtureStore.DefaultFolder, pair + ".json"));
        var first = Decoded(play);
        var again = AssertReusedAsFresh(first, play);
        Assert.Same(first, again);
        var previous = again;
        foreach (var body in variants.Select(FixtureBody).Append(play)) previous = AssertReusedAsFresh(previous, body);
    }

    [SkippableFact]
    public void Every_Flash_written_file_decoded_into_any_others_value_reads_as_a_new_decode()
    {
        string? folder = RepositoryPaths.SharedFolder("amf3");
        Skip.If(folder == null, "shared/amf3 not found beside the checkout (set SHARED_DIR)");
        var bodies = Directory.GetFiles(folder!, "amf3-*.bin").Order().Select(File.ReadAllBytes).ToList();
        foreach (var before in bodies)
            foreach (var body in bodies)
                AssertReusedAsFresh(Decoded(before), body);
    }

    /// <summary>Places the old body shared (one object twice, an object inside itself) must not become one place in
    /// the new body, nor an old holder be taken twice.</summary>
    public static TheoryData<string, byte[], byte[]> SharedPlaces()
    {
        var shared = new ASObject { ["a"] = 1 };
        var cycle = new ASObject { ["a"] = 1 };
        cycle["self"] = cycle;
        var list = new object?[] { 1, 2 };
        var chain = new ASObject { ["a"] = 1, ["self"] = new ASObject { ["a"] = 2, ["self"] = null } };
        var data = new TheoryData<string, byte[], byte[]>();
        void Add(string what, object? before, object? after) => data.Add(what, AMFCoder.Encode(before), AMFCoder.Encode(after));
        Add("one object twice, then two", new object?[] { shared, shared }, new object?[] { new ASObject { ["a"] = 1 }, new ASObject { ["a"] = 2 } });
        Add("one array twice, then two", new object?[] { list, list }, new object?[] { new object?[] { 1, 2 }, new object?[] { 3, 4 } });
        Add("an object inside itself, then a chain", cycle, chain);
        Add("a chain, then an object inside itself", chain, cycle);
        Add("an object, then an array in its place", new ASObject { ["v"] = new ASObject { ["a"] = 1 } }, new ASObject { ["v"] = new object?[] { 1 } });
        Add("other keys in another order", new ASObject { ["a"] = 1, ["b"] = 2 }, new ASObject { ["b"] = 3, ["a"] = 4, ["c"] = 5 });
        return data;
    }

    [Theory]
    [MemberData(nameof(SharedPlaces))]
    public void Places_the_old_body_shared_stay_apart_in_the_new_one(string what, byte[] before, byte[] body)
    {
        var previous = Decoded(before);
        Assert.True(Fresh(body) == Outcome(() => InPlace(body, 0, body.Length, previous)), what);
    }

    sealed class TakingListener : ISocketListener
    {
        public readonly List<(object? Response, string Text)> Taken = [];
        public void OnReceive(SocketProtocol message) => Taken.Add((message.Response, Amf3Text.Describe(message.Response)));
        public void OnConnected() { }
        public void OnDisconnected() { }
        public void OnSend(SocketProtocol message) { }
        public void OnConnectFailed(int error) { }
        public void OnReceiveFailed(int error) => Taken.Add((null, "failed " + error));
        public void OnLog(string msg) { }
    }

    /// <summary>A pair that reuses its replies decodes one into the last one handed over, never into one still
    /// waiting in the queue or being handled; another pair's replies are always new.</summary>
    [Fact]
    public void A_reused_pairs_reply_goes_into_the_last_one_handed_over_and_never_into_one_still_queued()
    {
        var listener = new TakingListener();
        var client = new SocketClient(listener);
        client.ReuseReplies("25-23", true);
        byte[] Offers(int sn, int dest, params int[] seconds) => ReplyFrame.Build(sn, dest, 23, 0,
            new ASObject { ["status"] = 1, ["listvo"] = seconds.Select(s => (object?)new ASObject { ["id"] = 1, ["cimte"] = s }).ToArray() }, BodyFormat.Amf3);

        client.Receive(Offers(1, 25, 10800, 86400));
        client.Receive(Offers(2, 25, 10799, 86399));
        client.Update(0);
        client.Update(0);
        client.Receive(Offers(3, 25, 3));
        client.Receive(Offers(4, 26, 5));
        client.Update(0);
        client.Update(0);
        client.Receive(Offers(5, 26, 6));
        client.Receive(Offers(6, 25, 4));
        client.Update(0);
        client.Update(0);

        Assert.Equal([
            "{status: int 1, listvo: [{id: int 1, cimte: int 10800}, {id: int 1, cimte: int 86400}]}",
            "{status: int 1, listvo: [{id: int 1, cimte: int 10799}, {id: int 1, cimte: int 86399}]}",
            "{status: int 1, listvo: [{id: int 1, cimte: int 3}]}",
            "{status: int 1, listvo: [{id: int 1, cimte: int 5}]}",
            "{status: int 1, listvo: [{id: int 1, cimte: int 6}]}",
            "{status: int 1, listvo: [{id: int 1, cimte: int 4}]}",
        ], listener.Taken.Select(t => t.Text));
        var replies = listener.Taken.Select(t => t.Response).ToList();
        Assert.NotSame(replies[0], replies[1]);
        Assert.Same(replies[1], replies[2]);
        Assert.NotSame(replies[3], replies[4]);
        Assert.Same(replies[2], replies[5]);
    }
}
