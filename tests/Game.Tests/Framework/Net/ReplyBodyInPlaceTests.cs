using Network;
using Network.AMF3;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Reply bodies decoded where they lie in the receive buffer, their short texts taken from the decoding thread's
/// pool: every value must equal what a decode of the body alone, on a thread that never decoded before, gives, the
/// first time and again, and a changed body must never get the texts of the one before.
/// </summary>
public class ReplyBodyInPlaceTests
{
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

    static void AssertInPlaceTwiceAsFresh(byte[] body)
    {
        string fresh = Fresh(body);
        var (buffer, offset) = Framed(body);
        Assert.Equal(fresh, Outcome(() => AMFCoder.Decode(buffer, offset, body.Length)));
        Assert.Equal(fresh, Outcome(() => AMFCoder.Decode(buffer, offset, body.Length)));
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
        Assert.True(Fresh(second) == Outcome(() => AMFCoder.Decode(buffer, offset, second.Length)), what);
    }

    [Fact]
    public void Bytes_that_are_no_UTF_8_fail_even_where_a_pooled_text_has_the_same_length_and_start()
    {
        var good = Body(("t", "ab"));
        AMFCoder.Decode(good);
        var bad = (byte[])good.Clone();
        int at = Array.LastIndexOf(bad, (byte)'b');
        bad[at] = 0xC3;
        var failure = Assert.Throws<AMF3FormatException>(() => AMFCoder.Decode([.. Before, .. bad], Before.Length, bad.Length));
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
}
