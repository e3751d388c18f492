/*
 * Feeds damaged and random bytes to the AMF3 decoder, the frame reader and the protocol-buffer
 * decoder. Inputs come either from valid encodings with a few edits or from noise biased toward
 * small values. The AMF3 and frame tests also measure the bytes allocated on the current thread
 * and hold them to a limit that grows with the input. Each test starts its own generator from the
 * shared seed plus its own offset, so a failing run can be repeated exactly.
 */
using Network;
using Network.AMF3;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Random and mutated input with a fixed seed: the reader either yields a value or a clean
/// decoding failure, never another exception, and allocates in proportion to the bytes it got.
/// </summary>
public class FuzzTests
{
    /// <summary>
    /// Changing this, or the number or order of the random calls, changes the inputs that follow.
    /// </summary>
    const int Seed = 20261227;

    /// <summary>
    /// Starting points for Mutate. 1 &lt;&lt; 28 is one past the largest AMF3 integer, so it has to
    /// travel as a double, and the repeated "x" gives the encoder a chance to write a string
    /// reference.
    /// </summary>
    static readonly byte[][] Seeds =
    [
        AMFCoder.Encode(Samples.HeroListReply(20)),
        AMFCoder.Encode(new object?[] { 1, -1, 1 << 28, "x", "x", null, true, new ASObject { ["k"] = new[] { 1.5, 2.5 } } }),
        AMFCoder.Encode(new ASObject("T") { ["a"] = 1, ["b"] = "b" }),
        Convert.FromHexString("09070109050A0B010766006F06076261720A0100060201060209050A040A06"),
        Convert.FromHexString("0903036B040701040509"),
    ];

    /// <summary>
    /// Applies one to five edits to a copy; the source array is untouched. Removing can empty the
    /// list, which ends the loop early, so an empty result is possible.
    /// </summary>
    static byte[] Mutate(Random random, byte[] source)
    {
        var bytes = source.ToList();
        int edits = random.Next(1, 6);
        for (int i = 0; i < edits && bytes.Count > 0; i++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 2: bytes.Insert(at, (byte)random.Next(256)); break;
                case 3: bytes.RemoveAt(at); break;
                // Cuts off everything from this position on; at position 0 nothing is left.
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Makes 0 to max - 1 bytes. Position 0, and then a position one to three further on each time,
    /// is overwritten with a value from 0 to 11, which touches about half the bytes.
    /// </summary>
    static byte[] RandomBytes(Random random, int max)
    {
        var bytes = new byte[random.Next(max)];
        random.NextBytes(bytes);
        // Bias toward markers and small headers, where the interesting paths are.
        for (int i = 0; i < bytes.Length; i += random.Next(1, 4)) bytes[i] = (byte)random.Next(12);
        return bytes;
    }

    /// <summary>
    /// Just AMF3FormatException is caught, so any other exception fails the calling test.
    /// </summary>
    static void DecodeBounded(byte[] body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try { AMFCoder.Decode(body); }
        catch (AMF3FormatException) { }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A body of 100 bytes may cost 25,600 + 65,536 = 91,136 bytes. The flat part leaves room
        // for costs that do not depend on length, and the hex in the message helps to rebuild the
        // failing input.
        Assert.True(allocated <= 256L * body.Length + 64 * 1024,
            $"{allocated} bytes allocated for a body of {body.Length}: {Convert.ToHexString(body.AsSpan(0, Math.Min(64, body.Length)))}");
    }

    [Fact]
    public void Random_amf3_bodies_decode_or_fail_cleanly_within_bounded_memory()
    {
        var random = new Random(Seed);
        for (int i = 0; i < 30_000; i++) DecodeBounded(RandomBytes(random, 160));
    }

    [Fact]
    public void Mutated_amf3_bodies_decode_or_fail_cleanly_within_bounded_memory()
    {
        var random = new Random(Seed + 1);
        for (int i = 0; i < 20_000; i++) DecodeBounded(Mutate(random, Seeds[random.Next(Seeds.Length)]));
    }

    // Gzip bodies inflate (deflate packs at most about 1,000 to 1), so the bound grows with what
    // arrived, plus a fixed cost per round.
    static long FrameAllocationLimit(int received) => 1024L * received + 64 * 1024;

    /// <summary>
    /// Each round joins one to four parts, each a good frame, a mutated one or noise, so damage in
    /// one part can shift where the next seems to begin. The same client serves all rounds, so it
    /// must also cope with whatever state the round before left behind.
    /// </summary>
    [Fact]
    public void Random_and_mutated_frames_never_break_the_reader()
    {
        var random = new Random(Seed + 2);
        var listener = new RecordingListener();
        var client = new SocketClient(listener);
        // The keys match the command pairs of the two protocol-buffer frames below, 4-2 and 42-1.
        client.RegisterProtocol("4-2", typeof(BattleFightValue));
        client.RegisterProtocol("42-1", typeof(HandUpBattleListValue));
        var good = new[]
        {
            ReplyFrame.Build(1, 24, 35, 5, Samples.HeroListReply(3), BodyFormat.Amf3),
            ReplyFrame.Build(2, 24, 35, 5, Samples.HeroListReply(3), BodyFormat.GzipAmf3),
            ReplyFrame.Build(3, 4, 2, 5, new BattleFightValue { win = 1, battleInfo = new BattleInfoValue { rounds = 2 } }, BodyFormat.Protobuf),
            ReplyFrame.Build(4, 42, 1, 5, new HandUpBattleListValue { gid = 661001 }, BodyFormat.GzipProtobuf),
        };
        int failedConnections = 0;
        for (int round = 0; round < 3_000; round++)
        {
            var stream = new List<byte>();
            for (int part = random.Next(1, 5); part > 0; part--)
            {
                var frame = good[random.Next(good.Length)];
                stream.AddRange(random.Next(3) switch
                {
                    0 => frame,
                    1 => Mutate(random, frame),
                    _ => RandomBytes(random, 64),
                });
            }
            var bytes = stream.ToArray();
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                for (int at = 0; at < bytes.Length;)
                {
                    // Pieces of 1 to 199 bytes split frames at arbitrary points, as a socket may.
                    int size = Math.Min(bytes.Length - at, random.Next(1, 200));
                    client.Receive(bytes.AsSpan(at, size));
                    at += size;
                }
            }
            catch (InvalidDataException)
            {
                // A length no buffer can hold ends the connection; the next one starts clean.
                failedConnections++;
                // The rest of this round's bytes are dropped with the connection.
                client.Stop();
            }
            while (client.QueuedCount > 0) client.Update(0);
            // Read after the queue is drained, so the work of both Receive and Update is counted.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated <= FrameAllocationLimit(bytes.Length), $"round {round}: {allocated} bytes allocated for {bytes.Length} bytes received");
        }
        // These checks keep the test from passing emptily: some reply was received, some failure
        // was reported, and at least one round ran without ending its connection.
        Assert.Contains(listener.Calls, c => c.StartsWith("received"));
        Assert.Contains("receive failed -2", listener.Calls);
        Assert.True(failedConnections < 3_000);
    }

    [Fact]
    public void Random_protocol_buffer_bodies_decode_or_fail_without_crashing()
    {
        var random = new Random(Seed + 3);
        // Records nested several levels deep, so that an edit can hit a length inside another
        // length.
        var good = ProtobufCoder.Encode(new BattleFightValue
        {
            battleInfo = new BattleInfoValue { result = [new BattleCourseValue { killer_update = [new BattleActionValue { killNum = -3 }] }] },
            rewardInfo = [new ResourceValue { ctype = "exp", num = 5 }],
        })!;
        for (int i = 0; i < 20_000; i++)
        {
            var body = i % 2 == 0 ? Mutate(random, good) : RandomBytes(random, 120);
            // Ordinary exceptions of any type are accepted here, unlike in the AMF3 tests; the
            // three kinds named in the filter are not.
            try { ProtobufCoder.Decode(body, typeof(BattleFightValue)); }
            catch (Exception e) when (e is not (OutOfMemoryException or StackOverflowException or AccessViolationException)) { }
        }
    }
}
