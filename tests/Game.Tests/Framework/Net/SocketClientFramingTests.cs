/*
 * Feeds reply frames, whole, cut, damaged or oversized, to a client with no socket behind it and
 * checks what its listener is told. Receive takes the bytes, finds the frames and decodes them,
 * queueing a reply or a failure for each; Update then hands the listener one queued event per
 * call. A test therefore calls Receive first and Drain after it, and compares the recorded texts
 * in order. The test runner builds the class anew for each case, so no buffered bytes,
 * registrations or recorded calls carry over.
 */
using Network;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>Reassembly and decoding of reply frames, fed to the client as the adapter would feed chunks.</summary>
public class SocketClientFramingTests
{
    readonly RecordingListener listener = new();
    readonly SocketClient client;

    public SocketClientFramingTests() => client = new SocketClient(listener);

    /// <summary>
    /// A null body is replaced by one holding the serial number, so a frame with an empty body has
    /// to be built with ReplyFrame directly.
    /// </summary>
    static byte[] Reply(int sn, int dest = 24, int cmd = 35, long time = 0, object? body = null, BodyFormat format = BodyFormat.Amf3) =>
        ReplyFrame.Build(sn, dest, cmd, time, body ?? new ASObject { ["n"] = sn }, format);

    /// <summary>
    /// One Update delivers a single event, so 64 of them empty the queue of the few events a test
    /// makes. The calls are not cleared here: a second drain also returns what the first one saw.
    /// </summary>
    List<string> Drain()
    {
        for (int i = 0; i < 64; i++) client.Update(0);
        return listener.Calls;
    }

    /// <summary>
    /// Both numbers are offsets from the start of the frame, so 2 and 6 give chunks of 2 bytes, 4
    /// bytes and the rest. The magic takes bytes 0 to 3, the length 4 to 7, and the body starts at
    /// 32.
    /// </summary>
    public static TheoryData<int, int> Cuts() => new()
    {
        { 2, 6 },     // inside the magic, inside the length
        { 5, 30 },    // inside the length, inside the flag
        { 8, 33 },    // right after the length, one byte into the body
        { 1, 35 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_frame_split_over_three_chunks_is_delivered_once_and_complete(int first, int second)
    {
        var frame = Reply(7, body: new ASObject { ["text"] = "abcdef" });
        client.Receive(frame.AsSpan(0, first));
        client.Receive(frame.AsSpan(first, second - first));
        Assert.Empty(Drain());
        client.Receive(frame.AsSpan(second));
        Assert.Equal(["received 24-35 sn 7"], Drain());
        Assert.Equal("abcdef", ((ASObject)listener.Received[0].Response!)["text"]);
    }

    [Fact]
    public void Two_frames_in_one_chunk_reach_the_listener_on_two_consecutive_frames()
    {
        client.Receive([.. Reply(1), .. Reply(2)]);
        client.Update(0);
        Assert.Equal(["received 24-35 sn 1"], listener.Calls);
        client.Update(0);
        Assert.Equal(["received 24-35 sn 1", "received 24-35 sn 2"], listener.Calls);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(13)]
    public void Garbage_before_a_frame_is_skipped_whatever_its_length(int garbage)
    {
        // The garbage runs from 0x41 to at most 0x4D, so it never contains 0x88, the first byte of
        // the magic. Lengths that are no multiple of four put the magic at an odd place, which a
        // search in steps of four would miss.
        var bytes = Enumerable.Range(0, garbage).Select(i => (byte)(0x41 + i)).Concat(Reply(3)).ToArray();
        client.Receive(bytes);
        Assert.Equal(["received 24-35 sn 3"], Drain());
    }

    [Fact]
    public void A_chunk_of_fewer_than_eight_bytes_waits_for_the_next()
    {
        // Seven bytes are the whole magic and three of the four length bytes, so the length cannot
        // be read yet.
        var frame = Reply(4);
        client.Receive(frame.AsSpan(0, 7));
        Assert.Empty(Drain());
        client.Receive(frame.AsSpan(7));
        Assert.Equal(["received 24-35 sn 4"], Drain());
    }

    [Fact]
    public void The_frame_time_and_header_fields_arrive_with_the_message()
    {
        // The time needs more than 32 bits, so a decoder that cut it to an int would fail here.
        client.Receive(Reply(9, dest: 1, cmd: 2, time: 1_700_000_000_123L));
        Drain();
        var message = listener.Received.Single();
        Assert.Equal((5, 9, 1, 2, 1_700_000_000_123L), (message.Status, message.Sn, message.Dest, message.Cmd, message.Time));
    }

    /// <summary>
    /// The number before the body bytes is the flag that picks the decoder. A body that cannot be
    /// decoded gives -2; a pair with no registered record type gives -3, even when its body is
    /// empty. In the last case 0x12 announces a field of 0x7F, or 127, bytes and none follow.
    /// </summary>
    public static TheoryData<string, byte[], string> Undecodable() => new()
    {
        { "an AMF3 body with a date marker", ReplyFrame.Build(1, 24, 35, 0, 0, [0x08, 0x01, 0, 0, 0, 0, 0, 0, 0, 0]), "receive failed -2" },
        { "an empty AMF3 body", ReplyFrame.Build(1, 24, 35, 0, 0, []), "receive failed -2" },
        { "a gzip flag on bytes that are not gzip", ReplyFrame.Build(1, 24, 35, 0, 1, [1, 2, 3, 4]), "receive failed -2" },
        { "a protocol-buffer pair without a record type", ReplyFrame.Build(1, 24, 35, 0, 2, [0x08, 0x01]), "receive failed -3" },
        { "an unknown flag, read as protocol buffer, unregistered", ReplyFrame.Build(1, 24, 35, 0, 77, []), "receive failed -3" },
        { "a registered record with a broken body", ReplyFrame.Build(1, 4, 2, 0, 2, [0x12, 0x7F]), "receive failed -2" },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void An_undecodable_frame_is_one_receive_failure_and_reading_goes_on(string what, byte[] frame, string failure)
    {
        // The text only names the case in the test results.
        _ = what;
        client.RegisterProtocol("4-2", typeof(BattleFightValue));
        client.Receive([.. frame, .. Reply(2)]);
        Assert.Equal([failure, "received 24-35 sn 2"], Drain());
    }

    [Fact]
    public void A_length_shorter_than_a_reply_header_is_a_receive_failure_and_the_next_frame_is_found()
    {
        // The length field says 3, too short for a reply header. Reading must resume at the next
        // magic, not wait for more bytes.
        byte[] bad = [0x88, 0x30, 0x1C, 0x24, 0, 0, 0, 3, 9, 9, 9];
        client.Receive([.. bad, .. Reply(5)]);
        Assert.Equal(["receive failed -2", "received 24-35 sn 5"], Drain());
    }

    [Fact]
    public void A_length_the_buffer_can_never_hold_fails_the_connection_at_once()
    {
        // The length reads as 2147483647. No later chunk could complete such a frame, so Receive
        // throws at once instead of queueing a failure.
        byte[] huge = [0x88, 0x30, 0x1C, 0x24, 0x7F, 0xFF, 0xFF, 0xFF];
        Assert.Throws<InvalidDataException>(() => client.Receive(huge));
    }

    [Fact]
    public void The_largest_frame_the_buffer_holds_completes_from_chunks_of_any_size()
    {
        var body = new byte[SocketClient.MAX_FRAME_LENGTH - SocketClient.REPLY_HEAD_LENGTH - 3];
        body[0] = 0x06; // a string header announcing the rest as text
        int length = body.Length - 4;
        // AMF3 writes an inline string's length shifted left by one with the low bit set, seven
        // bits to a byte, the high bit marking that more follow. Three bytes are written here: a
        // length of 10000 would give 20001, stored as 0x81, 0x9C, 0x21.
        int header = (length << 1) | 1;
        body[1] = (byte)((header >> 14) | 0x80);
        body[2] = (byte)((header >> 7) | 0x80);
        body[3] = (byte)(header & 0x7F);
        Array.Fill(body, (byte)'x', 4, length);
        var frame = ReplyFrame.Build(1, 24, 35, 0, 0, body);
        // The first cut falls inside the magic; the rest comes in pieces of 5120 bytes, the last
        // one shorter.
        client.Receive(frame.AsSpan(0, 3));
        for (int at = 3; at < frame.Length; at += 5120) client.Receive(frame.AsSpan(at, Math.Min(5120, frame.Length - at)));
        Assert.Equal(["received 24-35 sn 1"], Drain());
        Assert.Equal(length, ((string)listener.Received[0].Response!).Length);
    }

    /// <summary>An AMF3 dense array: <paramref name="first"/> (when given), then <paramref name="element"/> up to <paramref name="count"/> values.</summary>
    internal static byte[] DenseArray(int count, byte[] element, byte[]? first = null)
    {
        var writer = new Network.AMF3.AMFWriter();
        writer.WriteByte(0x09);
        // The low bit marks an array given inline: 100 values give 201, written as 0x81 0x49. The
        // 0x01 after it is the empty key that ends the named part.
        writer.WriteU29((count << 1) | 1);
        writer.WriteByte(0x01);
        var body = new List<byte>(writer.ToArray());
        if (first != null) body.AddRange(first);
        // The first value counts towards the total, so the loop starts at 1 when there is one.
        for (int i = first == null ? 0 : 1; i < count; i++) body.AddRange(element);
        return body.ToArray();
    }

    // "0A 01 01": an object reusing the first object's traits, with no members. Three bytes each,
    // a hundred bytes each once decoded: 150 KB of gzip on the wire would hold half a gigabyte.
    static readonly byte[] FirstObject = [0x0A, 0x0B, 0x01, 0x01];
    /// <summary>
    /// The reference points at the first traits read in the body, so a FirstObject must come before
    /// any of these.
    /// </summary>
    static readonly byte[] NextObject = [0x0A, 0x01, 0x01];

    /// <summary>
    /// Both shapes hold five million objects. The nested one has no array longer than 50,000, so a
    /// limit on single array lengths alone would not catch it.
    /// </summary>
    static byte[] Bomb(string shape) => shape switch
    {
        "one array of five million objects" => DenseArray(5_000_000, NextObject, first: FirstObject),
        _ => DenseArray(50_000, DenseArray(100, NextObject), first: DenseArray(100, NextObject, first: FirstObject)),
    };

    [Theory]
    [InlineData("one array of five million objects")]
    [InlineData("fifty thousand arrays of a hundred objects")]
    public void A_small_gzip_frame_that_inflates_to_millions_of_objects_is_refused_before_they_are_built(string shape)
    {
        var body = Bomb(shape);
        var frame = ReplyFrame.Build(1, 24, 35, 0, 1, ReplyFrame.Gzip(body));
        // The frame must fit the buffer, or Receive would throw over its length before anything is
        // inflated.
        Assert.InRange(frame.Length, 1, SocketClient.MAX_FRAME_LENGTH);

        // The counter covers this thread alone, which is enough because Receive decodes on the
        // caller's thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        client.Receive([.. frame, .. Reply(2)]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["receive failed -2", "received 24-35 sn 2"], Drain());
        // The bound allows for the inflated bytes and their copies, plus 128 bytes for each value
        // the reader may build before it gives up.
        Assert.True(allocated < 4L * body.Length + Network.AMF3.AMFReader.MaxValues * 128L, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_small_gzip_protocol_buffer_frame_of_millions_of_empty_records_is_refused_before_they_are_built()
    {
        // "22 00": an empty reward record (field 4, length 0). Two bytes each, about seventy once
        // decoded: 140 KB of gzip would hold half a gigabyte.
        var body = new byte[14_000_000];
        // The tag is (4 << 3) | 2 = 0x22. The odd bytes stay zero as the lengths, which makes
        // seven million records.
        for (int i = 0; i < body.Length; i += 2) body[i] = (4 << 3) | 2;
        var frame = ReplyFrame.Build(1, 4, 2, 0, 3, ReplyFrame.Gzip(body));
        Assert.InRange(frame.Length, 1, SocketClient.MAX_FRAME_LENGTH);
        // Without the registration the frame would fail with -3 and its body would never be
        // decoded.
        client.RegisterProtocol("4-2", typeof(BattleFightValue));

        long before = GC.GetAllocatedBytesForCurrentThread();
        client.Receive([.. frame, .. Reply(2)]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["receive failed -2", "received 24-35 sn 2"], Drain());
        Assert.True(allocated < 4L * body.Length + ProtobufCoder.MaxDecodedBytes * 2, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_protocol_buffer_reply_arrives_as_an_object_holding_the_record_under_data()
    {
        client.RegisterProtocol("4-2", typeof(BattleFightValue));
        var record = new BattleFightValue { win = 1, battle_key = "k1" };
        client.Receive(Reply(1, 4, 2, body: record, format: BodyFormat.Protobuf));
        client.Receive(Reply(2, 4, 2, body: record, format: BodyFormat.GzipProtobuf));
        Drain();
        Assert.All(listener.Received, m => Assert.Equal("k1", Assert.IsType<BattleFightValue>(((ASObject)m.Response!)["data"]).battle_key));
    }

    /// <summary>
    /// The frame's flag chooses the decoder; a registration matters only to protocol-buffer bodies.
    /// </summary>
    [Fact]
    public void A_gzip_amf3_frame_of_a_registered_pair_is_still_read_as_amf3()
    {
        client.RegisterProtocol("4-2", typeof(BattleFightValue));
        client.Receive(Reply(1, 4, 2, body: new ASObject { ["win"] = 1 }, format: BodyFormat.GzipAmf3));
        Drain();
        Assert.Equal(1, ((ASObject)listener.Received.Single().Response!)["win"]);
    }

    [Fact]
    public void The_first_registration_of_a_key_wins_and_a_missing_type_is_ignored()
    {
        // The null must not occupy the key, or the real type after it would be refused as a second
        // registration.
        client.RegisterProtocol("4-23", null);
        client.RegisterProtocol("4-23", typeof(BattleFightValue));
        client.RegisterProtocol("4-23", typeof(HandUpBattleListValue));
        client.Receive(Reply(1, 4, 23, body: new BattleFightValue { win = 1 }, format: BodyFormat.Protobuf));
        Drain();
        Assert.IsType<BattleFightValue>(((ASObject)listener.Received.Single().Response!)["data"]);
    }

    /// <summary>
    /// Start 1 and end 4 take the bytes 2, 3, 4 and return them as 4, 3, 2; equal bounds return an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "040302")]
    [InlineData(0, 5, "0504030201")]
    [InlineData(2, 2, "")]
    public void A_byte_range_reverses_from_its_start_up_to_not_including_its_end(int start, int end, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(ByteConverter.GetReverseBytes([1, 2, 3, 4, 5], start, end)));

    [Fact]
    public void Stop_drops_buffered_bytes_and_queued_events()
    {
        var frame = Reply(1);
        // This leaves one complete reply queued and the first 20 bytes of another buffered. Had
        // Stop kept those bytes, the tail sent afterwards would complete serial number 1; alone it
        // has no magic and yields nothing.
        client.Receive([.. Reply(0), .. frame.AsSpan(0, 20)]);
        client.Stop();
        client.Receive(frame.AsSpan(20));
        Assert.Empty(Drain());
        Assert.Equal(ENetStatus.Uninitialized, client.Status);
    }
}
