/*
 * Runs LZMA-alone streams through both decoders and checks the decoded bytes, the size cap, the
 * handling of false header fields and the memory spent. Tests get their streams from
 * ArchiveBuilder or xz, often overwrite header fields in place, and pass them to Decode, which
 * parses the header and then decodes on the chosen road. The offsets they patch follow the
 * format's 13-byte header: properties at byte 0, dictionary size at bytes 1 to 4, and uncompressed
 * size at bytes 5 to 12, both little-endian. The mutation test goes through Outcome, so that
 * failures can be compared as well as bytes.
 */
using System.Buffers.Binary;
using Pelta.Util;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

/// <summary>Both decoders (the system's liblzma and the managed one) read the same streams under the same caps.</summary>
public class LzmaAloneTests
{
    /// <summary>
    /// 5000 elements of 13 fixed characters plus their digits: 65,000 + 18,890 = 83,890 bytes, well
    /// under the default cap of Decode.
    /// </summary>
    static readonly byte[] Text = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 5000).Select(i => $"<data id=\"{i}\"/>")));

    public static TheoryData<LzmaRoad> Roads => new() { LzmaRoad.Native, LzmaRoad.Managed };

    /// <summary>
    /// Only the native road depends on an installed library; the managed one runs everywhere.
    /// </summary>
    internal static void SkipWithout(LzmaRoad road) =>
        Skip.If(road == LzmaRoad.Native && LzmaNative.Instance == null, "liblzma is not installed");

    /// <summary>
    /// The size handed to the decoder is the one the header declares, so a test that patches the
    /// header changes what is decoded. The cap defaults to 1 MiB.
    /// </summary>
    static byte[] Decode(byte[] lzma, LzmaRoad road, long cap = 1 << 20)
    {
        SkipWithout(road);
        var (props, size, offset) = DecryptorUtil.ParseLzmaAloneHeader(lzma);
        return LzmaAlone.Decode(lzma, offset, props, size, cap, road);
    }

    /// <summary>Random numbers in markup, like the real tables: every kind of literal, match and repeat.</summary>
    static byte[] Tables(int rows, int seed)
    {
        var random = new Random(seed);
        return System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, rows).Select(i =>
            $"<data id=\"{i}\" name=\"英雄{random.Next(500)}\" hp=\"{random.Next()}\" lv=\"{random.Next(200)}\"/>\n")));
    }

    [SkippableTheory]
    [MemberData(nameof(Roads))]
    public void Streams_from_the_builder_and_from_xz_decode_to_their_text(LzmaRoad road)
    {
        var tables = Tables(20_000, 7);
        // 20,000 rows of nearly 60 bytes each come to more than 1 MiB, so the default cap would
        // refuse them.
        Assert.Equal(tables, Decode(ArchiveBuilder.Compress(tables), road, cap: 64 << 20));
        Assert.Equal(Text, Decode(ArchiveBuilder.Compress(Text), road));
        Assert.Empty(Decode(ArchiveBuilder.Compress([]), road));

        Skip.IfNot(ExternalTools.Available, "xz is not installed");
        // xz writes the unknown-size form, which ends with an end marker.
        var fromXz = ExternalTools.XzLzma(tables);
        // Eight bytes of 0xFF read as -1, the mark for an unknown size. Checking it proves that
        // the next decode really takes the end-marker path.
        Assert.Equal(-1, BinaryPrimitives.ReadInt64LittleEndian(fromXz.AsSpan(5)));
        Assert.Equal(tables, Decode(fromXz, road, cap: 64 << 20));
    }

    [SkippableTheory]
    [MemberData(nameof(Roads))]
    public void A_declared_size_above_the_cap_is_refused_before_decoding(LzmaRoad road)
    {
        var lzma = ArchiveBuilder.Compress(Text);
        // The cap is one byte short of the declared size, the narrowest case that has to be
        // refused.
        var e = Assert.Throws<InvalidDataException>(() => Decode(lzma, road, cap: Text.Length - 1));
        Assert.Contains("limit", e.Message);
    }

    [SkippableTheory]
    [MemberData(nameof(Roads))]
    public void An_unknown_size_stream_that_inflates_past_the_cap_is_refused(LzmaRoad road)
    {
        Skip.IfNot(ExternalTools.Available, "xz is not installed");
        var lzma = ExternalTools.XzLzma(Text);
        // With no declared size there is nothing to compare up front, so the limit can only be met
        // while output is produced. The last assertion shows that the cap is inclusive: output of
        // exactly that length passes.
        var e = Assert.Throws<InvalidDataException>(() => Decode(lzma, road, cap: Text.Length / 2));
        Assert.Contains("limit", e.Message);
        Assert.Equal(Text, Decode(lzma, road, cap: Text.Length));
    }

    /// <summary>
    /// The first size is 83,990, still under the 1 MiB cap, so the refusal must come from the
    /// missing 100 bytes and not from the limit.
    /// </summary>
    public static TheoryData<LzmaRoad, long> WrongSizes => new()
    {
        { LzmaRoad.Native, Text.Length + 100 }, { LzmaRoad.Managed, Text.Length + 100 },
        { LzmaRoad.Native, 100 }, { LzmaRoad.Managed, 100 },
        { LzmaRoad.Native, -2 }, { LzmaRoad.Managed, -2 },
        { LzmaRoad.Native, long.MinValue }, { LzmaRoad.Managed, long.MinValue },
    };

    /// <summary>A stream that ends before its size, one that runs past it, and negative sizes other than "unknown".</summary>
    [SkippableTheory]
    [MemberData(nameof(WrongSizes))]
    public void A_stream_whose_size_field_lies_fails(LzmaRoad road, long size)
    {
        var lzma = ArchiveBuilder.Compress(Text);
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), size);
        Assert.Throws<InvalidDataException>(() => Decode(lzma, road));
    }

    /// <summary>
    /// A few bytes that declare 255 MB and a dictionary as large: the output grows only as data
    /// comes, so the failure costs next to nothing.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Roads))]
    public void A_tiny_stream_declaring_a_huge_size_fails_without_allocating_it(LzmaRoad road)
    {
        SkipWithout(road);
        var lzma = ArchiveBuilder.Compress(new byte[24]);
        BinaryPrimitives.WriteUInt32LittleEndian(lzma.AsSpan(1), 255u << 20);
        // 255 MiB stays below the 256 MiB cap passed to Decode, so the cap cannot be what stops
        // this stream; the message has to speak of the declared size.
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), 255L << 20);
        // The header takes 13 of these bytes, which leaves fewer than 27 for the compressed data.
        Assert.True(lzma.Length < 40, $"{lzma.Length} bytes");

        // The counter covers managed allocations of this thread alone, so tests running in
        // parallel do not disturb the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<InvalidDataException>(() => Decode(lzma, road, cap: 256L << 20));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("declared", e.Message);
        Assert.True(allocated < 16L << 20, $"{allocated} bytes allocated");
    }

    [SkippableTheory]
    [MemberData(nameof(Roads))]
    public void A_forged_dictionary_size_does_not_reserve_it(LzmaRoad road)
    {
        var lzma = ArchiveBuilder.Compress(Text);
        // This claims a dictionary just under 2 GiB. The stream stays valid, because its matches
        // reach back no further than the 83,890 bytes of text.
        BinaryPrimitives.WriteUInt32LittleEndian(lzma.AsSpan(1), 0x7FFF_0000);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(Text, Decode(lzma, road));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64L << 20);
    }

    /// <summary>
    /// Seeded mutations of real streams (flipped, zeroed and dropped bytes, header fields): every
    /// one decodes, or fails with the format's own error, within the cap, and both roads agree.
    /// </summary>
    [SkippableFact]
    public void Mutated_streams_decode_or_fail_cleanly_and_both_roads_agree()
    {
        Skip.If(LzmaNative.Instance == null, "liblzma is not installed");
        var random = new Random(20261227);
        var seeds = new[] { ArchiveBuilder.Compress(Tables(300, 1)), ArchiveBuilder.Compress(Text[..3000]) };
        const long cap = 1 << 20;
        for (int round = 0; round < 3000; round++)
        {
            var lzma = Mutate(seeds[round % seeds.Length], random);
            var native = Outcome(lzma, LzmaRoad.Native, cap);
            var managed = Outcome(lzma, LzmaRoad.Managed, cap);
            // Bytes are compared only when both roads succeed. The message prints at most 40 bytes
            // of the stream, enough to show the whole header.
            Assert.True(native.Failed == managed.Failed && (native.Failed || native.Bytes.AsSpan().SequenceEqual(managed.Bytes)),
                $"round {round}: native {native.Failed}, managed {managed.Failed}: {Convert.ToHexString(lzma[..Math.Min(lzma.Length, 40)])}");
        }
    }

    /// <summary>
    /// Both caught exception types count as a clean failure; any other exception escapes and fails
    /// the test. The finally block applies the 16 MiB allocation budget to successes and failures
    /// alike.
    /// </summary>
    static (bool Failed, byte[] Bytes) Outcome(byte[] lzma, LzmaRoad road, long cap)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var bytes = Decode(lzma, road, cap);
            Assert.True(bytes.Length <= cap);
            return (false, bytes);
        }
        catch (InvalidDataException)
        {
            return (true, []);
        }
        catch (ArgumentException)
        {
            return (true, []);
        }
        finally
        {
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16L << 20);
        }
    }

    static byte[] Mutate(byte[] seed, Random random)
    {
        // The seeds are reused over all rounds, so the damage must go into a copy.
        var bytes = (byte[])seed.Clone();
        switch (random.Next(5))
        {
            case 0:
                // Flips one to three bits. Hitting the same bit twice restores it, so a stream may
                // come out unchanged and decode normally.
                for (int n = random.Next(1, 4); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                // Starting at 13 keeps the header intact and damages only the compressed data.
                bytes[random.Next(13, bytes.Length)] = (byte)random.Next(256);
                break;
            case 2:
                // The kept length runs from 0 to one less than the full length, so at least the
                // last byte is lost and the stream may be empty.
                return bytes[..random.Next(bytes.Length)];
            case 3:
                // Picks evenly between the unknown mark, a size below 4 GiB, and any non-negative
                // 64-bit size, which is nearly always far above the cap.
                BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(5), random.Next(3) switch
                {
                    0 => -1,
                    1 => random.NextInt64(0, 1L << 32),
                    _ => random.NextInt64(),
                });
                break;
            default:
                bytes[0] = (byte)random.Next(256);
                // The range covers every 32-bit value, so both tiny and huge dictionary sizes
                // occur.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(1), (uint)random.NextInt64(0, 1L << 32));
                break;
        }
        return bytes;
    }
}
