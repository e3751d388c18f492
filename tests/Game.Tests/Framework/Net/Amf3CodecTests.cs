/*
 * Fixes the byte form of the AMF3 writer and the values and failures of the reader. Values go
 * through AMFCoder.Encode and Decode, and Amf3Text.Describe turns decoded graphs into text that
 * shows number types and shared instances. Some tests compare exact bytes, so writer and reader
 * cannot agree on a shared mistake; others go round the full trip. ASObject is tested here as
 * well, because its key order decides the order of members on the wire.
 */
using Network;
using Network.AMF3;

namespace Game.Tests.Framework.Net;

public class Amf3CodecTests
{
    static string Hex(byte[] bytes) => Convert.ToHexString(bytes);
    /// <summary>
    /// Spaces are only for reading; FromHexString would reject them.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Integers from -2^28 to 2^28 - 1 use marker 04 with 7 bits a byte: 300 = 2 * 128 + 44 gives
    /// 82 2C. Outside that range they become doubles (05), and long and float do so even for small
    /// values. Lengths are doubled plus one, so "a" has length byte 03 and a two-item array 05.
    /// </summary>
    public static TheoryData<object?, string> EncodedVectors() => new()
    {
        { 300, "04 82 2C" },
        { (1 << 28) - 1, "04 BF FF FF FF" },
        { -1, "04 FF FF FF FF" },
        { 0, "04 00" },
        { 1 << 28, "05 41 B0 00 00 00 00 00 00" },
        { -(1 << 28) - 1, "05 C1 B0 00 00 01 00 00 00" },
        { (byte)7, "04 07" },
        { 7L, "05 40 1C 00 00 00 00 00 00" },
        { 3.5f, "05 40 0C 00 00 00 00 00 00" },
        { true, "03" },
        { false, "02" },
        { null, "01" },
        { 'a', "06 03 61" },
        { "", "06 01" },
        { new ASObject { ["a"] = 1 }, "0A 0B 01 03 61 04 01 01" },
        { new ASObject { ["a"] = "a" }, "0A 0B 01 03 61 06 00 01" },
        { new[] { 1, 2 }, "09 05 01 04 01 04 02" },
        { new Dictionary<string, object?> { ["k"] = 7 }, "0A 0B 01 03 6B 04 07 01" },
    };

    [Theory]
    [MemberData(nameof(EncodedVectors))]
    public void Values_encode_to_their_fixed_bytes(object? value, string hex) =>
        Assert.Equal(Hex(Bytes(hex)), Hex(AMFCoder.Encode(value)));

    [Fact]
    public void The_same_array_placed_twice_is_sent_once_then_as_a_reference()
    {
        var shared = new List<object> { 1 };
        var bytes = AMFCoder.Encode(new ASObject { ["x"] = shared, ["y"] = shared });
        // In 0902 the 02 is index 1 doubled, with the low bit clear to mark a reference. The outer
        // object took index 0, so the array is 1.
        Assert.Equal("0A0B0103780903010401" + "03790902" + "01", Hex(bytes));
    }

    [Fact]
    public void Each_body_starts_its_reference_tables_afresh_and_long_strings_keep_their_bytes()
    {
        // The same text twice makes the second a string reference, so a table left over from an
        // earlier body would change these bytes.
        var message = new ASObject { ["name"] = "将军", ["tag"] = "将军" };
        var first = AMFCoder.Encode(message);
        // A second body must not refer to the strings, traits or objects of the first.
        Assert.Equal(Hex(first), Hex(AMFCoder.Encode(message)));
        // Each character takes three UTF-8 bytes, 1200 in all, so the length no longer fits in one
        // byte.
        var text = new string('龙', 400);
        var decoded = (ASObject)AMFCoder.Decode(AMFCoder.Encode(new ASObject { ["t"] = text }))!;
        Assert.Equal(text, decoded["t"]);
        Assert.Equal(Hex(first), Hex(AMFCoder.Encode(message)));
    }

    [Fact]
    public void A_typed_object_uses_sealed_traits_and_refers_back_to_them()
    {
        var a = new ASObject("T.Point") { ["x"] = 1, ["y"] = 2 };
        // Keys are set in the other order on purpose: b must still be written as x, y, the order
        // of the traits it refers to.
        var b = new ASObject("T.Point") { ["y"] = 4, ["x"] = 3 };
        var bytes = AMFCoder.Encode(new object[] { a, b });
        // 0x23: two sealed members, inline traits; 0x01: a traits reference to definition 0.
        Assert.Equal("0905" + "01" + "0A23" + "0F542E506F696E74" + "0378" + "0379" + "0401" + "0402"
                     + "0A01" + "0403" + "0404", Hex(bytes));
        Assert.Equal("[{x: int 1, y: int 2}, {x: int 3, y: int 4}]", Amf3Text.Describe(AMFCoder.Decode(bytes)));
    }

    [Fact]
    public void A_key_set_again_after_a_remove_goes_last_and_is_sent_last()
    {
        var args = new ASObject { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        args.Remove("b");
        args["d"] = 4;
        args["b"] = 5;
        // Setting a key that is present keeps its place, so a stays first while the removed b
        // moves to the end.
        args["a"] = 6;

        Assert.Equal(["a", "c", "d", "b"], args.Keys);
        Assert.Equal("{a: int 6, c: int 3, d: int 4, b: int 5}", Amf3Text.Describe(AMFCoder.Decode(AMFCoder.Encode(args))));
    }

    /// <summary>Decoded records of one shape share their keys; changing one record changes no other.</summary>
    [Fact]
    public void Records_decoded_with_the_same_keys_change_independently()
    {
        var body = AMFCoder.Encode(Enumerable.Range(0, 4).Select(i => (object)new ASObject { ["id"] = i, ["name"] = "n" + i }).ToArray());
        var records = ((object?[])AMFCoder.Decode(body)!).Cast<ASObject>().ToArray();

        records[0]["extra"] = true;
        records[1].Remove("id");
        records[2].Clear();
        records[3]["name"] = "renamed";

        Assert.Equal("[{id: int 0, name: \"n0\", extra: true}, {name: \"n1\"}, {}, {id: int 3, name: \"renamed\"}]", Amf3Text.Describe(records));
        // Decoding the same body again shows that the changes did not reach key data kept for
        // later decodes.
        Assert.Equal("[{id: int 0, name: \"n0\"}, {id: int 1, name: \"n1\"}, {id: int 2, name: \"n2\"}, {id: int 3, name: \"n3\"}]", Amf3Text.Describe(AMFCoder.Decode(body)));
    }

    /// <summary>Small objects are searched in place, large ones through an index: both keep order and find every key.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(200)]
    public void Objects_of_any_size_keep_their_order_through_removes_and_repeats(int size)
    {
        var value = new ASObject();
        var expected = new List<string>();
        for (int i = 0; i < size; i++)
        {
            value["k" + i] = i;
            expected.Add("k" + i);
        }
        for (int i = 0; i < size; i += 3)
        {
            Assert.True(value.Remove("k" + i));
            expected.Remove("k" + i);
        }
        // Multiples of 6 are multiples of 3, so each of these keys was removed above and is now
        // appended. k3 stays out at both sizes, and k1 was never removed.
        for (int i = 0; i < size; i += 6)
        {
            value["k" + i] = -i;
            expected.Add("k" + i);
        }
        value["k1"] = "again";

        Assert.Equal(expected, value.Keys);
        Assert.Equal(expected, ((ASObject)AMFCoder.Decode(AMFCoder.Encode(value))!).Keys);
        Assert.Equal("again", value["k1"]);
        Assert.All(expected, key => Assert.True(value.ContainsKey(key)));
        Assert.False(value.ContainsKey("k3"));
        Assert.False(value.TryAdd("k1", 0));
        Assert.Throws<ArgumentException>(() => value.Add("k1", 0));
        Assert.Throws<KeyNotFoundException>(() => value["k3"]);
    }

    /// <summary>
    /// The first five pass: an array with a named part becomes a dictionary whose dense items are
    /// keyed by index, and bytes after the value are ignored. The failures are, in order, a
    /// reference to no object, a date marker, a length of 63 with no data, bad UTF-8, key "0"
    /// clashing with dense item 0, externalizable traits, and a reference to no traits.
    /// </summary>
    public static TheoryData<string, string> DecodedVectors() => new()
    {
        { "09 05 01 04 01 04 02", "[int 1, int 2]" },
        { "09 03 03 6B 04 07 01 04 05", "dict {\"k\": int 7, \"0\": int 5}" },
        { "04 FF FF FF FF", "int -1" },
        { "06 05 C3 A9", "\"é\"" },
        { "0A 0B 01 03 61 06 00 01 FF FF", "{a: \"a\"}" },
        { "0A 00", Fails },
        { "08 01 00 00 00 00 00 00 00 00", Fails },
        { "09 7F 01", Fails },
        { "06 05 C3 28", Fails },
        { "09 03 03 30 04 01 01 04 02", Fails },
        { "0A 07 01", Fails },
        { "0A 01", Fails },
    };

    /// <summary>
    /// Describe puts strings in quotes, so this bare word cannot be mistaken for a decoded string.
    /// </summary>
    const string Fails = "fails";

    [Theory]
    [MemberData(nameof(DecodedVectors))]
    public void Bodies_decode_to_their_values_or_fail(string hex, string expected)
    {
        // Assert.Throws wants this exact type, so an index or decoding exception leaking out of
        // the reader fails the test.
        if (expected == Fails) Assert.Throws<AMF3FormatException>(() => AMFCoder.Decode(Bytes(hex)));
        else Assert.Equal(expected, Amf3Text.Describe(AMFCoder.Decode(Bytes(hex))));
    }

    [Fact]
    public void Nesting_past_the_depth_limit_fails_instead_of_exhausting_the_stack()
    {
        // Each 09 03 01 opens an array of one item with no named part, so the arrays nest 100000
        // deep around a final null.
        var body = Enumerable.Repeat(new byte[] { 0x09, 0x03, 0x01 }, 100_000).SelectMany(b => b).Append((byte)1).ToArray();
        Assert.Throws<AMF3FormatException>(() => AMFCoder.Decode(body));
    }

    /// <summary>
    /// The describing text shows the wire type: -2^28 is still an int, 2^28 a double. long.MaxValue
    /// comes back rounded, and integer dictionary keys come back as text.
    /// </summary>
    public static TheoryData<object?, string> RoundTrips() => new()
    {
        { 0, "int 0" },
        { -(1 << 28), "int -268435456" },
        { 1 << 28, "double 268435456" },
        { int.MinValue, "double -2147483648" },
        { uint.MaxValue / 2, "double 2147483647" },
        { long.MaxValue, "double 9.223372036854776E+18" },
        { 0.1, "double 0.1" },
        { double.NaN, "double NaN" },
        { "テスト", "\"テスト\"" },
        { new object?[] { "a", "a", "", "", null, true }, "[\"a\", \"a\", \"\", \"\", null, true]" },
        { new ASObject { ["hero_id"] = 10001, ["name"] = "hero_id", ["list"] = new List<int> { 3 }, ["sub"] = new ASObject() },
          "{hero_id: int 10001, name: \"hero_id\", list: [int 3], sub: {}}" },
        { new Dictionary<int, string> { [5] = "five" }, "{5: \"five\"}" },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void What_the_writer_produces_reads_back(object? value, string expected) =>
        Assert.Equal(expected, Amf3Text.Describe(AMFCoder.Decode(AMFCoder.Encode(value))));

    [Fact]
    public void Shared_instances_read_back_as_shared_instances()
    {
        var child = new ASObject { ["n"] = 1 };
        var list = new List<object> { child, child };
        var decoded = AMFCoder.Decode(AMFCoder.Encode(new object[] { list, list, child }));
        // #n= marks an instance where it first appears and #n where it returns, so equal but
        // separate copies would not match.
        Assert.Equal("[#1=[#2={n: int 1}, #2], #1, #2]", Amf3Text.Describe(decoded));
    }

    /// <summary>
    /// uint.MaxValue is refused, although the uint 2147483647 in RoundTrips is written as a double.
    /// Enums and arbitrary classes are refused too.
    /// </summary>
    public static TheoryData<object> Unwritable() => new()
    {
        DayOfWeek.Monday,
        uint.MaxValue,
        new Uri("http://x/"),
        new ASObject { [""] = 1 },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Values_outside_the_subset_fail_to_encode(object value) =>
        Assert.Throws<AMF3FormatException>(() => AMFCoder.Encode(value));
}
